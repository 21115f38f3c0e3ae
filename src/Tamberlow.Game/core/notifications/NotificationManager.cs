using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The game's local notifications: three reminders to come back, pushed one, three and seven days ahead at every start,
/// whenever the window loses the focus, when the game quits and when its object ends, and the harvest, upgrade and test notices that other screens ask for. On the desktop a due
/// notice shows as a toast while the game runs.
/// </summary>
public sealed class NotificationManager : PersistentSingleton<NotificationManager>
{
    public const string CHANNEL_NAME = "Default";
    public const int HARVEST_ID = 100;
    public const int TEST_ID = 101;
    public const int DAY_1_REMINDER = 201;
    public const int DAY_3_REMINDER = 203;
    public const int DAY_7_REMINDER = 207;
    public const string SmallIcon = "icon_small", LargeIcon = "icon_large";
    public const string ReminderTitle = "Return to your Empire!";

    /// <summary>Seconds between two looks for due notices.</summary>
    const float DuePoll = 1;

    public ILocalNotificationService manager => GameServices.Current.LocalNotices;

    float sinceLook;

    protected override void Init()
    {
        manager.Initialize([new NotificationChannel(CHANNEL_NAME, "Default Channel", "Default notifications")]);
        CancelNotifications();
        SendReminderNotification();
        AppLifecycle.FocusChanged += OnFocusChanged;
        AppLifecycle.Quitting += OnQuitting;
    }

    /// <summary>The object ends (its scenes are reset): the reminders count from now. Without a service nothing is written.</summary>
    protected override void OnDestroy()
    {
        AppLifecycle.FocusChanged -= OnFocusChanged;
        AppLifecycle.Quitting -= OnQuitting;
        if (GameServices.Current.HasLocalNotices) SendReminderNotification();
    }

    /// <summary>Leaving the window pushes the reminders on from now; coming back changes nothing.</summary>
    void OnFocusChanged(bool focused)
    {
        if (!focused) SendReminderNotification();
    }

    void OnQuitting() => SendReminderNotification();

    protected override void Update(float deltaTime)
    {
        sinceLook += deltaTime;
        if (sinceLook < DuePoll || manager is not ToastNotificationService toasts) return;
        sinceLook = 0;
        foreach (var due in toasts.TakeDue(GameServices.Current.NoticeClock())) GameServices.Current.ShowNotice(due);
    }

    public void SendReminderNotification()
    {
        SendNotification(ReminderTitle, "Your people await your orders.", DAY_1_REMINDER, GameServices.Current.NoticeClock().AddHours(24));
        SendNotification(ReminderTitle, "We can only grow stronger through battle, crafting, and trade.", DAY_3_REMINDER, GameServices.Current.NoticeClock().AddHours(72));
        SendNotification(ReminderTitle, "Our Advisors can help us forge a path to victory.", DAY_7_REMINDER, GameServices.Current.NoticeClock().AddHours(168));
    }

    /// <summary>Withdraws the harvest notice and the reminders of an earlier run; upgrade notices stay.</summary>
    public void CancelNotifications()
    {
        foreach (int id in new[] { HARVEST_ID, DAY_1_REMINDER, DAY_3_REMINDER, DAY_7_REMINDER }) manager.Cancel(id);
    }

    public void SendHarvestNotification(string townName) =>
        SendNotification("Harvest ready!", string.Format(CultureInfo.InvariantCulture, "Return to {0} and Harvest your Resources!", townName), HARVEST_ID, GameServices.Current.NoticeClock().AddDays(2));

    /// <summary>A notice when the upgrade ends, by the device's clock; one id per building type.</summary>
    public void SendBuildingUpgradeNotification(string townName, int buildingType, long beginTime, long endTime)
    {
        long nowUnix = (long)(DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var delivery = GameServices.Current.NoticeClock().AddSeconds(endTime - nowUnix);
        string building = ((BuildingType)buildingType).ToString();
        SendNotification("Upgrade complete!", string.Format(CultureInfo.InvariantCulture, "Return to {0} to confirm the {1}'s upgrade!", townName, building), buildingType, delivery);
    }

    public void CancelBuildingUpgradeNotification(int buildingType) => manager.Cancel(buildingType);

    public void SendTestNotification()
    {
        QueueEvent("SendTestNotification!");
        SendNotification("Hello!", "This is a test notification.", TEST_ID, GameServices.Current.NoticeClock().AddSeconds(5));
    }

    public void SendNotification(string title, string body, int id, DateTime deliveryTime, int? badgeNumber = null, bool reschedule = false,
        string? channelId = null, string smallIcon = SmallIcon, string largeIcon = LargeIcon)
    {
        var notification = manager.CreateNotification();
        if (notification == null) return;
        notification.Title = title;
        notification.Body = body;
        notification.Group = CHANNEL_NAME;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        notification.Id = id;
        if (badgeNumber is { } badge) notification.BadgeNumber = badge;
        manager.Schedule(notification).Reschedule = reschedule;
        QueueEvent(string.Format(CultureInfo.InvariantCulture, "Queued event with ID \"{0}\" at time {1:HH:mm}", id, deliveryTime));
    }

    public void CancelPendingNotificationItem(LocalNotification item)
    {
        manager.Cancel(item.Id);
        QueueEvent(string.Format(CultureInfo.InvariantCulture, "Cancelled notification with ID \"{0}\"", item.Id));
    }

    public static void QueueEvent(string eventText) => Log.Line($"Ntf Mgr Queueing event: \"{eventText}\"");
}
