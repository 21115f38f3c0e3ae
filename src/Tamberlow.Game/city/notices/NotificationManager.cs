using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reminders the game gives itself: a notice scheduled under an integer id is shown as a note on screen when it is due
/// while the game runs; scheduling an id again replaces its notice, and cancelling withdraws it.
/// </summary>
public static class NotificationManager
{
    public const int HARVEST_ID = 100;
    public const string UpgradeTitle = "Upgrade complete!", HarvestTitle = "Harvest ready!";
    public static readonly TimeSpan HarvestDelay = TimeSpan.FromDays(2);

    static readonly Dictionary<int, Timer> pending = [];

    /// <summary>What a due notice does; a note on screen by default.</summary>
    public static Action<string, string> Deliver { get; set; } = (title, body) => PopupManager.ShowSnackBarPopup(title, body);

    /// <summary>The ids of the notices still to come.</summary>
    public static IReadOnlyCollection<int> Pending => pending.Keys;

    public static void SendHarvestNotification(string? townName) =>
        SendNotification(HarvestTitle, string.Format(CultureInfo.InvariantCulture, "Return to {0} and Harvest your Resources!", townName), HARVEST_ID, HarvestDelay);

    /// <summary>The notice for the moment an upgrade ends, by the device clock, under the building type's number.</summary>
    public static void SendBuildingUpgradeNotification(string? townName, int buildingType, long beginTime, long endTime)
    {
        long delay = endTime - DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string body = string.Format(CultureInfo.InvariantCulture, "Return to {0} to confirm the {1}'s upgrade!", townName, (BuildingType)buildingType);
        SendNotification(UpgradeTitle, body, buildingType, TimeSpan.FromSeconds(Math.Max(0, delay)));
    }

    public static void CancelBuildingUpgradeNotification(int buildingType) => Cancel(buildingType);

    public static void SendNotification(string title, string body, int id, TimeSpan delay)
    {
        Cancel(id);
        pending[id] = TimerManager.SetTimeout((float)delay.TotalSeconds, true, () =>
        {
            pending.Remove(id);
            Deliver(title, body);
        });
        Log.Line(string.Format(CultureInfo.InvariantCulture, "Ntf Mgr Queueing event: \"Queued event with ID \"{0}\" at time {1:HH:mm}\"", id, DateTime.Now + delay));
    }

    public static void Cancel(int id)
    {
        if (pending.Remove(id, out var timer)) TimerManager.ClearTimer(timer);
    }

    /// <summary>Withdraws every notice (a fresh run in tests).</summary>
    internal static void Reset()
    {
        foreach (var id in pending.Keys.ToList()) Cancel(id);
    }
}
