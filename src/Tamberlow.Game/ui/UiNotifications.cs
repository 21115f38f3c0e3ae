namespace Tamberlow;

/// <summary>Where the interface framework's own notifications go.</summary>
static class UiNotifications
{
    public static Action<string, object?> Sink { get; set; } = (_, _) => { };

    public static void Send(string name, object? body) => Sink(name, body);
}
