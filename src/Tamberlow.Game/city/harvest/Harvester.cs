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

    /// <summary>Forgets every flag (a new main level).</summary>
    public static void Reset() => CanHarvest = [];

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
    /// </summary>
    public static void LabelSettlements(IEnumerable<CityData?> slots, bool resetFlags)
    {
        var labels = TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()?.hasResourceLabelTile;
        if (labels == null) return;
        var settlements = slots.OfType<CityData>().Take(MyCitiesDataProxy.SlotCount).ToList();
        for (int i = 0; i < settlements.Count; i++)
        {
            int tile = settlements[i].TileID;
            if (resetFlags || !CanHarvest.ContainsKey(tile)) CanHarvest[tile] = true;
            if (labels.TryAdd(tile, i)) TB_Facade.SendNtf(HarvestResourcesAllCommand.ShowResourceButton, i);
        }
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
