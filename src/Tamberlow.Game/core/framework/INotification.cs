namespace Tamberlow;

/// <summary>A named message with an optional body; the type names the body's kind when one name carries several.</summary>
public interface INotification
{
    string Name { get; }

    object? Body { get; set; }

    string? Type { get; set; }
}
