/*
 * Runs CityUpgradeMediator and the city page against proxies filled in memory. A probe mediator
 * records the watched notifications in sent, and the tests play the chain's part by sending the
 * callback notifications themselves, then look at slots, popups, the queue and building levels.
 * The constructor fills the proxies before it makes the mediator, and replaces the start command
 * with one that does nothing. MyCitiesDataProxy.CurrentActiveIndex is static and decides which
 * settlement a start is for, so Dispose sets it back to the capital.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

/// <summary>The upgrade panels of the city page with their mediator, on a capital and one town, with no chain behind them.</summary>
[Collection(AppStateCollection.Name)]
public sealed class CityUpgradeScreenTests : AppStateTest
{
    /// <summary>
    /// A fixed time that the view's clock also returns, so progress depends on the records alone
    /// and not on when the test runs.
    /// </summary>
    const long Now = 1_800_000_000;

    readonly MyCitiesDataProxy myCities = new();
    readonly CityUpgradeSimpleProxy queue = new();
    readonly CitiesPanelView view = new() { Clock = () => Now };
    /// <summary>
    /// Holds the watched notifications in the order they were sent, so sent[^1] is the latest.
    /// Tests clear it before checking that a step sends nothing.
    /// </summary>
    readonly List<(string Name, object? Body)> sent = [];
    readonly CityUpgradeMediator mediator;

    public CityUpgradeScreenTests()
    {
        PopupManager.Reset();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(myCities);
        facade.RegisterProxy(queue);
        facade.RegisterProxy(new CityDataTableProxy());
        string[] watched =
        [
            CheckWarehouseUpgradeCommand.Name, CheckCityHallUpgradeCommand.Name, BuildingUpgradeCommand.Name, FinishBuildingUpgradeCommand.Name,
            CancelBuildingUpgradeCommand.Name, CheckWarehouseCapacityCommand.Name, "SHOW_MODULAR_BUILDING_SELECTION",
        ];
        facade.RegisterMediator(new ProbeMediator("ScreenProbe", watched) { OnHandle = n => sent.Add((n.Name, n.Body)) });
        // The starts stay unanswered until a test answers them: with no wallet the real order would refuse at once.
        facade.RegisterCommand(BuildingUpgradeCommand.Name, () => new SimpleCommand());
        myCities.SetCapitalIDs(1, 7, 100, "Aurelia");
        var capital = new CityData { TileID = 100, CityID = 7, CityName = "Aurelia" };
        // A building's level stands at the numeric value of its BuildingType, which is how the
        // tests read BuildingsLv back.
        capital.SetBuildingLevel([0, 0, 7, 3, 1, 7, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // The town has id 11 but stands at index 1 of the settlements. Upgrade records name it by
        // id, while panels, GetTownData and CurrentActiveIndex use the index.
        var town = new TownData(1, 11, 200, "Thornby", 7);
        town.SetBuildingLevel([0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // The capital comes first and the towns follow; null marks a place with no town.
        myCities.SetCityDatas([capital, town, null, null, null, null, null]);
        mediator = new CityUpgradeMediator(view);
        facade.RegisterMediator(mediator);
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        MyCitiesDataProxy.CurrentActiveIndex = 0;
        myCities.ClearOwnEmpire();
        base.Dispose();
    }

    /// <summary>
    /// Town 0 means the capital. With the default times the upgrade is running and, at Now, 100 of
    /// its 200 seconds are gone. A start later than Now makes it a queued one.
    /// </summary>
    static BuildingData Pending(int id, BuildingType type, int town = 0, long start = Now - 100, long end = Now + 100, int level = 3) =>
        new() { UpgradeID = id, EmpireID = 7, TownID = town, Type = type, StartTimeStamp = start, EndTimeStamp = end, BuildingLevel = level };

    /// <summary>
    /// The panel is chosen by settlement index, 0 for the capital and 1 for the town. The building
    /// must have a slot there.
    /// </summary>
    BuildingItem Slot(int panel, BuildingType type) => view.CityUpgradeItems[panel].Slot(type)!;

    string[] PopupTexts()
    {
        // Lets the popups' opening tweens run before the texts are read. The lock popup's message
        // is taken from its own Message property and added to the label texts.
        Tweener.Shared.Tick(1);
        return [.. PopupManager.Host.Open.SelectMany(p => p.Labels.Select(l => l.Text))
            .Concat(PopupManager.Host.Open.OfType<BuildingLockPopup>().Select(p => p.Message))];
    }

    [Fact]
    public void A_tap_goes_through_the_lock_and_the_empire_wide_limit_before_any_preview_is_asked_for()
    {
        // The city hall is locked until the bank reaches level 8, so the tap ends in a popup that
        // names this condition. The temple's tap is stopped as well, and neither sends a check
        // command.
        mediator.OnStartUpgrade(BuildingType.CityHall, false);
        Assert.Contains(PopupTexts(), t => t.StartsWith("Lv. 8 Bank", StringComparison.Ordinal) && t.EndsWith("required to build City Hall", StringComparison.Ordinal));
        mediator.OnStartUpgrade(BuildingType.Temple, false);
        Assert.Empty(sent);

        mediator.OnStartUpgrade(BuildingType.Warehouse, false);
        var asked = Assert.Single(sent);
        Assert.Equal(CheckWarehouseUpgradeCommand.Name, asked.Name);
        // An unlocked building goes on to its check command, whose body names the settlement:
        // empire 7 and town 0, the capital.
        Assert.Equal((7, 0), ((int)((BuildingLocation)asked.Body!).EmpireID, (int)((BuildingLocation)asked.Body!).TownID));

        // One upgrade is in the capital and one in the town. Together they use up the limit, so a
        // further start in the capital is refused although only one upgrade is running there.
        queue.SetBuildingData([Pending(1, BuildingType.Warehouse), Pending(2, BuildingType.Barracks, town: 11)]);
        sent.Clear();
        mediator.OnStartUpgrade(BuildingType.Barracks, false);
        Assert.Empty(sent);
        Assert.Contains(CityUpgradeMediator.LimitText, PopupTexts());
    }

    [Theory]
    [InlineData(20, 50, new[] { "+20 unit capacity", "+5% recruit speed" })]
    [InlineData(20, 0, new[] { "+20 unit capacity" })]
    [InlineData(0, 0, new string[0])]
    public void The_barracks_preview_shows_only_the_rows_its_next_level_adds_to(int capacity, int effect, string[] rows)
    {
        // The first entry is the added capacity and the second the effect in tenths of a percent,
        // so 50 reads "+5%". A value of 0 leaves its row out altogether.
        TB_Facade.SendNtf("CHECK_BARRACKS_UPGRADE_DATA_CALLBACK", new List<object> { new BigInteger(capacity), new BigInteger(effect), new List<BigInteger> { 0, 0, 0, 0, 0, 0 }, new BigInteger(15) });
        var popup = Assert.IsType<UpgradeBarracksPopup>(mediator.UpgradeConfirmPopup);
        Assert.Equal(rows, popup.RowTexts);
    }

    [Fact]
    public void A_confirmed_preview_starts_the_upgrade_and_a_refused_start_shows_what_the_queue_really_holds()
    {
        var popup = (UpgradeWarehousePopup?)null;
        // Storage is sent in raw units, a million to one, so 1,600,000,000 is shown as 1,600.
        TB_Facade.SendNtf("CHECK_WAREHOUSE_UPGRADE_DATA_CALLBACK", new WarehouseUpgradeInfo { cost = [28_000_000, 56_000_000, 28_000_000, 0, 0, 0], time = 15, resourceCapacity = [1_600_000_000, 1_600_000_000, 1_600_000_000, 1_600_000_000] });
        popup = Assert.IsType<UpgradeWarehousePopup>(mediator.UpgradeConfirmPopup);
        Assert.False(popup.Widget<Engine.Widgets.Button>("confirm").Enabled, "The capital has no resources, so the cost cannot be paid.");
        Assert.Equal(["+1,600 Food storage", "+1,600 Wood storage", "+1,600 Stone storage", "+1,600 Metal storage"], popup.RowTexts);

        // The start is called directly, since the confirm button is disabled here. The slot turns
        // to Queue at once, before any answer, which is why a refusal has to undo it.
        mediator.StartBuildingUpgrade(BuildingType.Warehouse);
        Assert.Equal(BuildingUpgradeCommand.Name, sent[^1].Name);
        Assert.Equal(BuildingItem.Status.Queue, Slot(0, BuildingType.Warehouse).status);
        TB_Facade.SendNtf("START_BUILDING_UPGRADE_FAILED", BuildingType.Warehouse);
        Assert.Equal(BuildingItem.Status.Normal, Slot(0, BuildingType.Warehouse).status);

        // With record 4 in the queue, a refusal must put that record back in the slot. Simply
        // clearing the slot would hide an upgrade that is still running.
        queue.SetBuildingData([Pending(4, BuildingType.Warehouse)]);
        mediator.StartBuildingUpgrade(BuildingType.Warehouse);
        TB_Facade.SendNtf("START_BUILDING_UPGRADE_FAILED", BuildingType.Warehouse);
        Assert.Equal(4, Slot(0, BuildingType.Warehouse).data?.UpgradeID);

        // A start sent from the town and refused after the player went back to the capital clears the town's slot.
        MyCitiesDataProxy.CurrentActiveIndex = 1;
        // The refusal's body names only the building, and by then the current index is 0 again.
        // The mediator therefore has to remember the settlement from the moment of the start.
        mediator.StartBuildingUpgrade(BuildingType.Warehouse);
        MyCitiesDataProxy.CurrentActiveIndex = 0;
        TB_Facade.SendNtf("START_BUILDING_UPGRADE_FAILED", BuildingType.Warehouse);
        Assert.Equal(BuildingItem.Status.Normal, Slot(1, BuildingType.Warehouse).status);
        Assert.Equal(4, Slot(0, BuildingType.Warehouse).data?.UpgradeID);
    }

    [Fact]
    public void Each_resolved_upgrade_raises_the_building_of_its_own_settlement_whichever_is_selected()
    {
        queue.SetBuildingData([Pending(1, BuildingType.Warehouse, level: 4), Pending(2, BuildingType.Warehouse, town: 11, level: 2)]);
        MyCitiesDataProxy.CurrentActiveIndex = 1;
        // The callback carries only upgrade ids. Settlement, building and new level come from the
        // queue's records, so the capital gets level 4 and the town level 2 although the town is
        // selected. The records leave the queue once applied.
        TB_Facade.SendNtf("RESOLVE_BUILDING_UPGRADE_CALLBACK", new List<BigInteger> { 1, 2 });

        Assert.Empty(queue.buildingDatas);
        Assert.Equal(4, myCities.GetCapitalData()!.BuildingsLv[(int)BuildingType.Warehouse]);
        Assert.Equal(2, myCities.GetTownData(1)!.BuildingsLv[(int)BuildingType.Warehouse]);
        Assert.Equal((4, 2), (Slot(0, BuildingType.Warehouse).Level, Slot(1, BuildingType.Warehouse).Level));
        Assert.Equal(BuildingItem.Status.Complete, Slot(1, BuildingType.Warehouse).status);
        // Each raised warehouse changes what its settlement can store, so a capacity check is
        // asked for once per settlement.
        Assert.Equal(2, sent.Count(s => s.Name == CheckWarehouseCapacityCommand.Name));
    }

    [Fact]
    public void A_farm_built_in_the_towns_plot_becomes_the_towns_modular_building_for_the_map()
    {
        queue.SetBuildingData([Pending(3, BuildingType.Farm, town: 11, level: 1)]);
        // Besides the building's level, a resolved farm must set the town's ModularType and
        // ModularLevel.
        TB_Facade.SendNtf("RESOLVE_BUILDING_UPGRADE_CALLBACK", new List<BigInteger> { 3 });
        var town = Assert.IsType<TownData>(myCities.GetTownData(1));
        Assert.Equal(((int)BuildingType.Farm, 1), (town.ModularType, town.ModularLevel));
    }

    [Fact]
    public void A_cancel_changes_the_slot_only_once_the_chain_has_cancelled()
    {
        var record = Pending(3, BuildingType.Barracks);
        queue.SetBuildingData([record]);
        // The slot is filled and ticked by hand to bring it to the progressing state, in which the
        // cancel button can be shown.
        view.CityUpgradeItems[0].SetData(record, Now);
        view.CityUpgradeItems[0].Tick(Now);
        view.CityUpgradeItems[0].ShowCancelButton(BuildingType.Barracks);
        Assert.True(Slot(0, BuildingType.Barracks).Root.Widget<Engine.Widgets.Button>("cancel").Visible);

        var cancel = (Tamberlow.Engine.Widgets.Button)Slot(0, BuildingType.Barracks).Root.Descendants().First(w => w.Name == "cancel");
        cancel.Click();
        // The click only sends the upgrade's id; the slot keeps progressing until the callback
        // comes.
        Assert.Equal((CancelBuildingUpgradeCommand.Name, (object?)new BigInteger(3)), sent[^1]);
        Assert.Equal(BuildingItem.Status.Progressing, Slot(0, BuildingType.Barracks).status);

        // The record is taken out of the queue before the callback is sent, so the slot is
        // refreshed from a queue that no longer holds it.
        queue.RemoveBuildingData(3);
        TB_Facade.SendNtf("CANCEL_BUILDING_UPGRADE_CALLBACK", record);
        Assert.Equal(BuildingItem.Status.Normal, Slot(0, BuildingType.Barracks).status);
    }

    [Fact]
    public void Cancelling_the_queued_upgrade_moves_the_cancel_button_to_the_one_still_running()
    {
        var running = Pending(3, BuildingType.Barracks);
        // The workshop starts at Now + 100, just when the barracks end, so it waits in the queue
        // behind them.
        var queued = Pending(4, BuildingType.Workshop, start: Now + 100, end: Now + 400, level: 0);
        queue.SetBuildingData([running, queued]);
        foreach (var record in new[] { running, queued }) view.CityUpgradeItems[0].SetData(record, Now);
        // Only one slot shows the cancel button at a time: giving it to the queued workshop takes
        // it from the barracks.
        view.CityUpgradeItems[0].ShowCancelButton(BuildingType.Workshop);
        Assert.False(Slot(0, BuildingType.Barracks).Root.Widget<Engine.Widgets.Button>("cancel").Visible);

        queue.RemoveBuildingData(4);
        // With the workshop gone, the barracks are the only upgrade left, so the button goes back
        // to them.
        TB_Facade.SendNtf("CANCEL_BUILDING_UPGRADE_CALLBACK", queued);
        Assert.Equal(BuildingItem.Status.Normal, Slot(0, BuildingType.Workshop).status);
        Assert.False(Slot(0, BuildingType.Workshop).Root.Widget<Engine.Widgets.Button>("cancel").Visible);
        Assert.True(Slot(0, BuildingType.Barracks).Root.Widget<Engine.Widgets.Button>("cancel").Visible);
    }
}
