namespace Tamberlow;

/// <summary>A channel of the local notification service: its id, name and description.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
