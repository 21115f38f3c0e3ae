/*
 * Pairs a fixed name with a writable body and type; observers share the one object, so a change by
 * one is seen by those after it.
 */
namespace Tamberlow;

/// <summary>The one notification class that travels through the facade.</summary>
public class Notification(string name, object? body = null, string? type = null) : INotification
{
    public virtual string Name { get; } = name;

    public virtual object? Body { get; set; } = body;

    public virtual string? Type { get; set; } = type;

    public override string ToString() =>
        "Notification Name: " + Name + "\nBody:" + (Body?.ToString() ?? "null") + "\nType:" + (Type ?? "null");
}
