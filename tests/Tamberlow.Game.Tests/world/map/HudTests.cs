/*
 * Puts the HUD view and its mediator on a persistent game object, sends the notifications that the
 * empire's commands would send, and reads the labels, icons and bar. A probe collects the capacity
 * requests and camera flights that the HUD sends back. Time comes from two sides: the view reads
 * the now field, which the tests move by hand, while the upgrade proxy uses the real clock. The
 * selected slot and the capital's id are static in MyCitiesDataProxy, so the constructor sets them
 * and Dispose puts them back.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;
using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>The HUD over the planet, driven by the empire's notifications.</summary>
[Collection(AppStateCollection.Name)]
public sealed class HudTests : AppStateTest
{
    readonly ProbeMediator probe = new("HudProbe", OutSideUIMediator.CheckCapacityTaken, CameraMoveToTargetCityCommand.NAME);
    readonly List<INotification> sent = [];
    readonly MyCitiesDataProxy mine = new();
    readonly CityUpgradeSimpleProxy upgrades = new();
    readonly OutSideUIView view = new();
    // The upgrade proxy tells running upgrades by the real clock, so the test's times stand around it.
    static readonly long T = TimeHelper.GetCurrentUnixTimeSeconds();
    /// <summary>
    /// Read by the view through Now. Moving it has no effect on the display until the next
    /// SceneManager.Tick.
    /// </summary>
    long now = T;

    public HudTests()
    {
        probe.OnHandle = sent.Add;
        var facade = TB_Facade.GetInstance()!;
        // With these two commands removed, a camera flight ends at the probe and an index
        // notification reaches only the mediators. Tests that need CurrentActiveIndex changed must
        // therefore set it themselves.
        facade.RemoveCommand(CameraMoveToTargetCityCommand.NAME);
        facade.RemoveCommand(UpdateCurrentCityIndexCommand.Name);
        facade.RegisterMediator(probe);
        facade.RegisterProxy(mine);
        facade.RegisterProxy(upgrades);
        view.Now = () => now;
        // As a component of a persistent object the view is updated by SceneManager.Tick, which
        // the upgrade display needs to move.
        new GameObject("hud", SceneManager.Persistent).AddComponent(view);
        facade.RegisterMediator(new OutSideUIMediator(view));
        MyCitiesDataProxy.CapitalCityID = 7;
        MyCitiesDataProxy.CurrentActiveIndex = 0;
    }

    public override void Dispose()
    {
        // -1 and slot 0 are put back because static values would outlive this test's proxies.
        MyCitiesDataProxy.CapitalCityID = -1;
        MyCitiesDataProxy.CurrentActiveIndex = 0;
        base.Dispose();
    }

    /// <summary>
    /// Resources are held in millionths: 2_500_000 is 2.5 units.
    /// </summary>
    static BigInteger[] Amounts(params long[] millionths) => [.. millionths.Select(m => new BigInteger(m))];

    /// <summary>
    /// A capital with id 7 on tile 100 and its town with id 31 on tile 101, in slots 0 and 1; the
    /// other five slots are empty. Only the capital is given resources.
    /// </summary>
    void Empire()
    {
        var capital = new CityData(1, 7, 100, "Aurelia", false) { Archer = 12 };
        capital.SetResources(Amounts(2_500_000, 999_999, 0, 7_000_000, 1_000_000, 250_000_000));
        var town = new TownData(1, 31, 101, "Thornby", 7) { Settler = 3 };
        mine.SetCityDatas([capital, town, null, null, null, null, null]);
    }

    [Fact]
    public void TheFirstSyncShowsTheCapitalInWholeUnitsAndAskForTheCapacityEveryTime()
    {
        TB_Facade.SendNtf(SyncMyCityResourcesCommand.Callback);
        // No cities are stored yet, so the HUD stays hidden, but the capacity is already asked for
        // with the capital's id as a BigInteger.
        Assert.False(view.IsShow());
        Assert.Equal(7, (int)(BigInteger)sent.Single().Body!);

        Empire();
        TB_Facade.SendNtf(SyncMyCityResourcesCommand.Callback);
        Assert.True(view.IsShow());
        Assert.Equal("Aurelia", view.Widget<Engine.Widgets.Label>("cityName").Text);
        // Amounts are cut to whole units and not rounded: 2.5 shows as 2 and 0.999999 as 0.
        Assert.Equal(["2", "0", "0", "7", "1", "250"], Enum.GetValues<ResourcesType>().Select(view.ResourceText));
        Assert.Equal("12", view.UnitText(UnitType.Archer));
        // One request for each of the two syncs; the second is not skipped because the first was
        // sent.
        Assert.Equal(2, sent.Count(n => n.Name == OutSideUIMediator.CheckCapacityTaken));

        // A town slot: its name and units, the capital's resources; an empty slot: no name, the units stay.
        TB_Facade.SendNtf(UpdateCurrentCityIndexCommand.Name, 1);
        Assert.Equal(("Thornby", "3", "0"), (view.Widget<Engine.Widgets.Label>("cityName").Text, view.UnitText(UnitType.Settler), view.UnitText(UnitType.Archer)));
        Assert.Equal("250", view.ResourceText(ResourcesType.Gold));
        TB_Facade.SendNtf(UpdateCurrentCityIndexCommand.Name, 4);
        Assert.Equal(("", "3"), (view.Widget<Engine.Widgets.Label>("cityName").Text, view.UnitText(UnitType.Settler)));

        mine.UnitCapacity = 40;
        mine.UnitCapacityTaken = 15;
        TB_Facade.SendNtf(OutSideUIMediator.SyncCapacity);
        Assert.Equal("15/40", view.Widget<Engine.Widgets.Label>("textCapacity").Text);
    }

    [Fact]
    public void RenamesFollowOnlyTheSelectedSettlementAndTheNameFliesToIt()
    {
        Empire();
        TB_Facade.SendNtf(SyncMyCityResourcesCommand.Callback);
        // Slot 0 is selected, so the town's new name must not reach the title, and capital 8 is
        // not the one shown.
        TB_Facade.SendNtf(ModifyTownNameCommand.Name + "_CALLBACK", new Towns.SetTownNameFunction { TownId = 31, TownName = "Highgarth" });
        TB_Facade.SendNtf(ModifyCityNameCommand.Name + "_CALLBACK", new Capital.SetCapitalNameFunction { CapitalId = 8, CityName = "Other" });
        Assert.Equal("Aurelia", view.Widget<Engine.Widgets.Label>("cityName").Text);
        TB_Facade.SendNtf(ModifyCityNameCommand.Name + "_CALLBACK", new Capital.SetCapitalNameFunction { CapitalId = 7, CityName = "Saltmere" });
        Assert.Equal("Saltmere", view.Widget<Engine.Widgets.Label>("cityName").Text);
        TB_Facade.SendNtf(UpdateCurrentCityIndexCommand.Name, 1);
        // The notification above told the view which slot to show; the static index, which no
        // command sets here, has to follow by hand before the rename is checked against it.
        MyCitiesDataProxy.CurrentActiveIndex = 1;
        TB_Facade.SendNtf(ModifyTownNameCommand.Name + "_CALLBACK", new Towns.SetTownNameFunction { TownId = 31, TownName = "Highgarth" });
        Assert.Equal("Highgarth", view.Widget<Engine.Widgets.Label>("cityName").Text);

        view.TitleButton.Click();
        var flight = sent.Single(n => n.Name == CameraMoveToTargetCityCommand.NAME);
        // The flight carries the town's tile, 101, and not its id, 31, with the body's type name
        // as the notification's type.
        Assert.Equal((101, "System.Int32"), (flight.Body, flight.Type));

        // The shop hides all but the resource bar, which stays where it stood.
        var layer = new Engine.Widgets.Ui(new Engine.Platform.HeadlessPlatform()).AddLayer("hud", 0);
        // Frames are worked out only for widgets in a layer, so the view is put into one and laid
        // out before the bar's place is read.
        layer.Root.Add(view.Root);
        layer.UpdateLayout();
        var bar = view.Widget<Engine.Widgets.Widget>("resourceBar").Frame;
        TB_Facade.SendNtf(OutSideUIMediator.HideExceptRes, true);
        // Expanding the units while the shop is open must not bring their holder back.
        view.UnitsInfoExpand(true);
        layer.UpdateLayout();
        // A widget counts as shown only if it is visible and not fully transparent, so hiding by
        // either means passes.
        bool Shown(string id) => view.Widget<Engine.Widgets.Widget>(id) is { Visible: true, Opacity: > 0 };
        Assert.All(new[] { "nameChip", "unitsHolder" }, id => Assert.False(Shown(id)));
        Assert.Equal(bar, view.Widget<Engine.Widgets.Widget>("resourceBar").Frame);
        TB_Facade.SendNtf(OutSideUIMediator.HideExceptRes, false);
        Assert.All(new[] { "nameChip", "unitsHolder" }, id => Assert.True(Shown(id)));
    }

    /// <summary>
    /// Start and end are given on a scale where 1000 is T, so 1000 to 1100 runs from T to T + 100.
    /// Town 0 stands for the capital, and the end value serves as the upgrade's id.
    /// </summary>
    static BuildingData Upgrade(BuildingType type, long start, long end, int town = 0) =>
        new() { Type = type, TownID = town, StartTimeStamp = T + start - 1000, EndTimeStamp = T + end - 1000, UpgradeID = (int)end };

    [Fact]
    public void TheUpgradeDisplayRisesToItsEndAndANewOneReplacesTheOld()
    {
        upgrades.SetBuildingData([Upgrade(BuildingType.Barracks, 1000, 1100)]);
        TB_Facade.SendNtf(OutSideUIMediator.SyncProgressor, BigInteger.Zero);
        Assert.True(view.Widget<Engine.Widgets.Icon>("Arrow").Visible);
        Assert.Equal(GameIcons.Buildings[BuildingType.Barracks], view.Widget<Engine.Widgets.Icon>("UpgradeIcon").IconName);
        // At the start the grace seconds would make it negative: it is held at 0.
        Assert.Equal(0, view.Widget<Engine.Widgets.ProgressBar>("buildingUpgrade").Value);

        now = T + 50;
        SceneManager.Tick(0.1f);
        // Five grace seconds are taken off the time run: (50 - 5) / 100 = 0.45.
        Assert.Equal(0.45f, view.Widget<Engine.Widgets.ProgressBar>("buildingUpgrade").Value, 3);
        now = T + 104;
        SceneManager.Tick(0.1f);
        // (104 - 5) / 100 = 0.99. The upgrade's own end has passed, but the grace seconds have
        // not.
        Assert.Equal(0.99f, view.Widget<Engine.Widgets.ProgressBar>("buildingUpgrade").Value, 3);
        Assert.Equal(1, view.Widget<Engine.Widgets.Icon>("imageComplete").Opacity, 3);
        now = T + 105;
        SceneManager.Tick(0.1f);
        // At 105 the grace is used up: the arrow goes and the idle icon returns, while the bar
        // keeps the last value it was given, 0.99 and not 1.
        Assert.False(view.Widget<Engine.Widgets.Icon>("Arrow").Visible);
        Assert.Equal(OutSideUIView.UpgradeIdleIcon, view.Widget<Engine.Widgets.Icon>("UpgradeIcon").IconName);
        Assert.Equal(0.99f, view.Widget<Engine.Widgets.ProgressBar>("buildingUpgrade").Value, 3);

        // A second display replaces the first: the first's end no longer ends it.
        now = T + 0;
        view.SetUpgradingBuilding(Upgrade(BuildingType.Bank, 1000, 1100));
        view.SetUpgradingBuilding(Upgrade(BuildingType.Warehouse, 1000, 3000));
        now = T + 200;
        SceneManager.Tick(0.1f);
        Assert.True(view.Widget<Engine.Widgets.Icon>("Arrow").Visible);
        Assert.Equal(GameIcons.Buildings[BuildingType.Warehouse], view.Widget<Engine.Widgets.Icon>("UpgradeIcon").IconName);
        // The warehouse runs from T to T + 2000, so at T + 200 the bar is at (200 - 5) / 2000 =
        // 0.0975. The bank's display would have ended at T + 105.
        Assert.InRange(view.Widget<Engine.Widgets.ProgressBar>("buildingUpgrade").Value, 0.09f, 0.1f);

        // An upgrade long over ends at once without resetting the bar; none at all resets it.
        view.SetUpgradingBuilding(Upgrade(BuildingType.Bank, 100, 200));
        Assert.False(view.Widget<Engine.Widgets.Icon>("Arrow").Visible);
        Assert.InRange(view.Widget<Engine.Widgets.ProgressBar>("buildingUpgrade").Value, 0.09f, 0.1f);
        upgrades.SetBuildingData([]);
        TB_Facade.SendNtf("START_BUILDING_UPGRADE_CALLBACK");
        Assert.Equal(0, view.Widget<Engine.Widgets.ProgressBar>("buildingUpgrade").Value);
    }

    [Fact]
    public void AStartedUpgradeOfTheSelectedSettlementShowsAtOnce()
    {
        Empire();
        TB_Facade.SendNtf(SyncMyCityResourcesCommand.Callback);
        // Both upgrades run from T - 100 to T + 4000, so only the selected slot decides which is
        // shown: the temple for the capital, the market for town 31. The market stands first in
        // the list, so taking the first entry would fail.
        upgrades.SetBuildingData([Upgrade(BuildingType.Market, 900, 5000, town: 31), Upgrade(BuildingType.Temple, 900, 5000)]);
        TB_Facade.SendNtf("START_BUILDING_UPGRADE_CALLBACK");
        Assert.Equal(GameIcons.Buildings[BuildingType.Temple], view.Widget<Engine.Widgets.Icon>("UpgradeIcon").IconName);
        MyCitiesDataProxy.CurrentActiveIndex = 1;
        TB_Facade.SendNtf(UpdateCurrentCityIndexCommand.Name, 1);
        Assert.Equal(GameIcons.Buildings[BuildingType.Market], view.Widget<Engine.Widgets.Icon>("UpgradeIcon").IconName);
    }
}
