using System.Text.Json;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The desktop's local notifications: what is pending is kept in a file of the data folder, so a notice survives a restart
/// until it is due or withdrawn, and a due notice is handed out once (the game shows it as a toast). Scheduling an id that
/// is still pending replaces the earlier notice.
/// </summary>
public sealed class ToastNotificationService(string file) : ILocalNotificationService
{
    List<LocalNotification>? pending;

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    public IReadOnlyList<LocalNotification> Pending => Load();

    public void Initialize(IReadOnlyList<NotificationChannel> channels) => Channels = channels;

    public LocalNotification? CreateNotification() => new();

    public LocalNotification Schedule(LocalNotification notification)
    {
        var list = Load();
        list.RemoveAll(n => n.Id == notification.Id);
        list.Add(notification);
        Save(list);
        return notification;
    }

    public void Cancel(int id)
    {
        var list = Load();
        if (list.RemoveAll(n => n.Id == id) > 0) Save(list);
    }

    /// <summary>The notices due by <paramref name="now"/>, earliest first; they are no longer pending.</summary>
    public List<LocalNotification> TakeDue(DateTime now)
    {
        var list = Load();
        var due = list.Where(n => n.DeliveryTime <= now).OrderBy(n => n.DeliveryTime).ToList();
        if (due.Count == 0) return due;
        list.RemoveAll(due.Contains);
        Save(list);
        return due;
    }

    List<LocalNotification> Load()
    {
        if (pending != null) return pending;
        try
        {
            pending = File.Exists(file) ? JsonSerializer.Deserialize<List<LocalNotification>>(File.ReadAllText(file)) ?? [] : [];
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A damaged file costs the pending reminders only; the next schedule writes a good one.
            Log.Line("The pending notifications could not be read: " + e.Message);
            pending = [];
        }
        return pending;
    }

    void Save(List<LocalNotification> list)
    {
        try
        {
            Tamberlow.Engine.Storage.AtomicFile.WriteAllText(file, JsonSerializer.Serialize(list));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line("The pending notifications could not be saved: " + e.Message);
        }
    }
}
