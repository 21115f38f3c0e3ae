namespace Tamberlow;

/// <summary>The device's local notification service: one set of channels, notifications scheduled and cancelled by id.</summary>
public interface ILocalNotificationService
{
    void Initialize(IReadOnlyList<NotificationChannel> channels);

    /// <summary>A new, empty notification; none when the service cannot make one.</summary>
    LocalNotification? CreateNotification();

    /// <summary>Schedules the notification and gives back the pending item.</summary>
    LocalNotification Schedule(LocalNotification notification);

    void Cancel(int id);
}
