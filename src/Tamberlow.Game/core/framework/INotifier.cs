namespace Tamberlow;

/// <summary>Anything that can send a notification through the facade.</summary>
public interface INotifier
{
    void SendNotification(string notificationName, object? body = null, string? type = null);
}
