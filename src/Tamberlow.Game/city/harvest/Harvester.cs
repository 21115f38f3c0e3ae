using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Turns a tap on a settlement's harvest button into a harvest order, and keeps which own settlements may be
/// harvested now: a settlement that joins the empire while playing is labelled and harvestable at once.
/// </summary>
public sealed class Harvester() : Mediator(NAME)
{
    public new const string NAME = "Harvester";

    /// <summary>Tile id to whether its settlement may be harvested now; a tile absent here has no harvest at all.</summary>
    public static Dictionary<int, bool> CanHarvest { get; private set; } = [];

    /// <summary>The timer that ends each resting settlement's rest.</summary>
    static readonly Dictionary<int, Timer> restTimers = [];

    /// <summary>Forgets every flag and rest timer (a new main level); the stored rests stay for the next labelling.</summary>
    public static void Reset()
    {
        CanHarvest = [];
        foreach (var timer in restTimers.Values) TimerManager.ClearTimer(timer);
        restTimers.Clear();
    }

    /// <summary>A new main level starts with no settlement harvestable until the buttons are placed.</summary>
    public override void OnRegister() => Reset();

    public override IList<string> ListNotificationInterests() => [CitiesPanelMediator.OnHarvestRes, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case CitiesPanelMediator.OnHarvestRes when notification.Body is int tile:
                OnHarvest(tile);
                break;
            case SyncMyCityResourcesCommand.Callback when notification.Body is CityData?[] slots:
                LabelSettlements(slots, resetFlags: false);
                break;
        }
    }

    /// <summary>
    /// Labels each settlement not yet labelled with its position and announces its button. With <paramref name="resetFlags"/>
    /// every settlement becomes harvestable again; otherwise only settlements new to the map are added, so a resting one keeps resting.
    /// Either way a settlement whose stored rest is not over (a harvest just before a restart) rests for what is left of it.
    /// </summary>
    public static void LabelSettlements(IEnumerable<CityData?> slots, bool resetFlags)
    {
        var labels = TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()?.hasResourceLabelTile;
        if (labels == null) return;
        var settlements = slots.OfType<CityData>().Take(MyCitiesDataProxy.SlotCount).ToList();
        for (int i = 0; i < settlements.Count; i++)
        {
            int tile = settlements[i].TileID;
            if (resetFlags || !CanHarvest.ContainsKey(tile))
            {
                double left = HarvestRest.Left(tile);
                if (left > 0) RestFor(tile, left);
                else CanHarvest[tile] = true;
            }
            if (labels.TryAdd(tile, i)) TB_Facade.SendNtf(HarvestResourcesAllCommand.ShowResourceButton, i);
        }
    }

    /// <summary>
    /// A harvested settlement rests for <see cref="HarvestResourcesAllCommand.RestSeconds"/>, also across a restart; the
    /// stored rest, a file flushed to disk, is written after the frame that may show the harvest's answer.
    /// </summary>
    public static void Rest(int tile)
    {
        RestFor(tile, HarvestResourcesAllCommand.RestSeconds);
        MainThread.AfterThisFrame(() => HarvestRest.Begin(tile, HarvestResourcesAllCommand.RestSeconds));
    }

    /// <summary>No harvest for that long on real time; then the settlement is harvestable and its button comes back.</summary>
    static void RestFor(int tile, double seconds)
    {
        CanHarvest[tile] = false;
        if (restTimers.Remove(tile, out var running)) TimerManager.ClearTimer(running);
        restTimers[tile] = TimerManager.SetTimeout((float)seconds, true, () =>
        {
            restTimers.Remove(tile);
            CanHarvest[tile] = true;
            if (TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()?.hasResourceLabelTile.TryGetValue(tile, out int position) == true)
                TB_Facade.SendNtf(HarvestResourcesAllCommand.ShowResourceButton, position);
        });
    }

    void OnHarvest(int tile)
    {
        var labels = TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()?.hasResourceLabelTile;
        var myCities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        if (labels == null || myCities == null || !CanHarvest.ContainsKey(tile) || !labels.ContainsKey(tile)) return;
        int empireId = MyCitiesDataProxy.CapitalCityID;
        int townId = myCities.GetDataByTileID(tile) is TownData town ? town.TownId : 0;
        Log.Line(string.Format(CultureInfo.InvariantCulture, "Harvest :  WorldId {0} ,EmpireId {1}, TownId {2}", MyCitiesDataProxy.WorldID, empireId, townId));
        SendNotification(HarvestResourcesAllCommand.Name, new List<int> { empireId, townId, tile });
    }
}
