/*
 * Checks which notices are pending after a start of the game, a change of focus, a quit or a click
 * in the settings. The constructor puts a clock held in a field and a list for shown notices in
 * place of the real ones, so a test moves time by assigning the field. Start plays the next run:
 * it drops the old manager, opens a new service on the same file and lets the new manager schedule
 * its reminders. What outlives a run is thus only what the file holds.
 */
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class NotificationManagerTests : AppStateTest
{
    /// <summary>
    /// The folder is unique to the test and is not created here. Disposing deletes it and would
    /// throw if it were missing, so each test has to cause a write to it.
    /// </summary>
    readonly string file = Path.Combine(Path.GetTempPath(), "tamberlow-notices-" + Guid.NewGuid().ToString("N"), "notifications.json");
    readonly List<LocalNotification> shown = [];
    DateTime now = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    public NotificationManagerTests()
    {
        // The lambda reads the field at each call, so a later change of now is seen by services
        // that are already running.
        GameServices.Current = GameServices.Current with { NoticeClock = () => now };
        GameServices.Current = GameServices.Current with { ShowNotice = shown.Add };
    }

    public override void Dispose()
    {
        // The delegates bound to this test go first and the manager is forgotten after them, so a
        // later test neither reads this clock nor adds to this list.
        GameServices.Reset();
        GameServices.Current = GameServices.Current with { NoticeClock = () => DateTime.Now };
        GameServices.Current = GameServices.Current with { ShowNotice = n => PopupManager.ShowSnackBarPopup(n.Title, n.Body) };
        NotificationManager.Forget();
        base.Dispose();
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    /// <summary>A start of the game: a fresh service on the same file, as the next run reads it.</summary>
    NotificationManager Start()
    {
        // The order matters: the old component and the remembered instance go first, and the new
        // service is in place before Instance is read, because making the manager already
        // schedules reminders 201, 203 and 207.
        SceneObjects.FindComponent<NotificationManager>()?.GameObject.Destroy();
        NotificationManager.Forget();
        GameServices.Current = GameServices.Current with { LocalNotices = new ToastNotificationService(file) };
        return NotificationManager.Instance;
    }

    static ToastNotificationService Service => (ToastNotificationService)GameServices.Current.LocalNotices;

    static Dictionary<int, DateTime> Pending() => Service.Pending.ToDictionary(n => n.Id, n => n.DeliveryTime);

    [Fact]
    public void A_start_withdraws_the_last_runs_harvest_notice_and_pushes_the_reminders_on_while_an_upgrade_notice_survives()
    {
        var first = Start();
        Assert.Equal(new Dictionary<int, DateTime> { [201] = now.AddDays(1), [203] = now.AddDays(3), [207] = now.AddDays(7) }, Pending());
        first.SendHarvestNotification("Thornby");
        first.SendHarvestNotification("Thornby");
        // The end is in seconds of the real UTC clock, while delivery is told on the test's clock.
        // The 3600 seconds left are added to now, and the range below leaves room for real time
        // passing during the call.
        long end = (long)(DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds + 3600;
        first.SendBuildingUpgradeNotification("Thornby", (int)BuildingType.Barracks, 0, end);
        var upgrade = Service.Pending.Single(n => n.Id == (int)BuildingType.Barracks);
        Assert.Equal(("Upgrade complete!", "Return to Thornby to confirm the Barracks's upgrade!"), (upgrade.Title, upgrade.Body));
        Assert.InRange((upgrade.DeliveryTime - now).TotalSeconds, 3598, 3602);
        // Two sends under the same id leave one pending notice.
        Assert.Single(Service.Pending, n => n.Id == NotificationManager.HARVEST_ID);

        now = now.AddHours(2.5);
        // The upgrade notice was due one hour after the first start, so at 2.5 hours it is
        // overdue. A start neither shows nor drops it; that takes a tick.
        Start();
        var pending = Pending();
        Assert.False(pending.ContainsKey(NotificationManager.HARVEST_ID));
        Assert.True(pending.ContainsKey((int)BuildingType.Barracks));
        Assert.Equal(now.AddDays(1), pending[201]);

        // Once due it shows once, as a toast, and is pending no more.
        now = now.AddHours(1);
        var running = Start();
        SceneManager.Tick(1.1f);
        Assert.Equal(["Upgrade complete!"], shown.Select(n => n.Title));
        SceneManager.Tick(1.1f);
        Assert.Single(shown);
        Assert.DoesNotContain(Service.Pending, n => n.Id == (int)BuildingType.Barracks);
        // Cancelling a notice that was already shown must simply pass without an exception.
        running.CancelBuildingUpgradeNotification((int)BuildingType.Barracks);
    }

    [Fact]
    public void Leaving_the_window_and_quitting_push_the_reminders_on_from_that_moment_and_coming_back_changes_nothing()
    {
        Start();
        Dictionary<int, DateTime> From(DateTime t) => new() { [201] = t.AddDays(1), [203] = t.AddDays(3), [207] = t.AddDays(7) };
        var started = now;

        now = started.AddHours(2.5);
        AppLifecycle.RaiseFocusChanged(true);
        // Gaining focus at 12:30 leaves the reminders counted from 10:00; losing it moves them to
        // count from 12:30.
        Assert.Equal(From(started), Pending());
        AppLifecycle.RaiseFocusChanged(false);
        Assert.Equal(From(now), Pending());

        now = now.AddMinutes(30);
        AppLifecycle.RaiseQuitting();
        Assert.Equal(From(now), Pending());
        // What was scheduled at the quit is what the next start finds on the device.
        Assert.Equal(From(now), new ToastNotificationService(file).Pending.ToDictionary(n => n.Id, n => n.DeliveryTime));
    }

    [Fact]
    public void The_settings_test_notice_is_logged_and_due_five_seconds_later()
    {
        GameServices.Current = GameServices.Current with
        {
            LocalNotices = new ToastNotificationService(file),
            Preferences = new PreferenceStore(Path.Combine(Path.GetDirectoryName(file)!, "preferences.json")),
            SilentAudio = new AudioSystem(openDevice: false),
        };
        var view = new GameObject(nameof(GameSettingView), SceneManager.Persistent).AddComponent<GameSettingView>();
        _ = new GameSettingMediator(view);
        view.NotificationButton.Click();
        Assert.Contains("Ntf Mgr Queueing event: \"SendTestNotification!\"", LogLines);
        var test = Service.Pending.Single(n => n.Id == NotificationManager.TEST_ID);
        Assert.Equal(("Hello!", "This is a test notification.", now.AddSeconds(5)), (test.Title, test.Body, test.DeliveryTime));
    }

    [Fact]
    public void A_damaged_file_loses_only_the_pending_notices()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{ not json");
        Start();
        // The unreadable file counts as holding no notices, so the start goes on and schedules its
        // three reminders as on a first run.
        Assert.Equal([201, 203, 207], Service.Pending.Select(n => n.Id).Order());
    }
}
