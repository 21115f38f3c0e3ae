/*
 * Checks the upgrade commands from the notification that starts them to the queue, the popups and
 * the callbacks they leave behind. The constructor puts one ScriptedUpgrades behind both the reads
 * and the orders, registers the two proxies, and adds a probe that collects callbacks in notices.
 * A test then sends a command by name, or executes it directly when it must await its Running
 * task, and compares chain.Sends, queue.buildingDatas, notices and the open popups. Try-again
 * paths click the first button of the last popup after the scripted failure has been lifted.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class UpgradeTests : AppStateTest
{
    readonly ScriptedUpgrades chain = new();
    readonly MyCitiesDataProxy myCities = new();
    readonly CityUpgradeSimpleProxy queue = new();
    readonly List<(string Name, object? Body)> notices = [];

    public UpgradeTests()
    {
        PopupManager.Reset();
        // One object takes the orders and answers the reads, so what a command sends is what it
        // later reads back.
        GameServices.Current = GameServices.Current with { UpgradeChain = chain, OrderSender = chain };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(myCities);
        facade.RegisterProxy(queue);
        // The probe listens to just these names. Tests that need another callback register a probe
        // of their own.
        facade.RegisterMediator(new ProbeMediator("UpgradeProbe", "START_BUILDING_UPGRADE_CALLBACK", "START_BUILDING_UPGRADE_FAILED",
            "RESOLVE_BUILDING_UPGRADE_CALLBACK", "CANCEL_BUILDING_UPGRADE_CALLBACK", "CHECK_BUILDING_UPGRADES_OF_EMPIRE_CALLBACK")
        {
            OnHandle = n => notices.Add((n.Name, n.Body)),
        });
        // The 7 given here is also the capital's CityID and the empire id that the tests send.
        myCities.SetCapitalIDs(1, 7, 100, "Capital");
        var capital = new CityData { TileID = 100, CityID = 7 };
        // Level 3 is what a queued Warehouse upgrade is expected to show. It differs from the
        // chain's default level of 1, so a test can tell which of the two was used.
        capital.SetBuildingLevel(BuildingType.Warehouse, 3);
        // The capital takes the first of seven slots and the others are empty. The level check
        // later puts a town in the second.
        myCities.SetCityDatas([capital, null, null, null, null, null, null]);
    }

    /// <summary>
    /// Popups, tweens, the time offset and the own empire are class-wide, so they are cleared here
    /// before the base class resets the services.
    /// </summary>
    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        TimeHelper.ResetOffset();
        myCities.ClearOwnEmpire();
        base.Dispose();
    }

    static void Send(string name, object body) => TB_Facade.SendNtf(name, body);

    /// <summary>
    /// Town 0 stands for the capital, in empire 7 as set up in the constructor.
    /// </summary>
    static SendUpgradeData Start(BuildingType type) => new() { Location = new BuildingLocation { EmpireID = 7, TownID = 0 }, Type = type };

    /// <summary>
    /// Moves the shared tweens on by 1 before reading, so the result shows the popups as they stand
    /// after that step. It gives the last label of each open popup, and an empty array when none is
    /// open.
    /// </summary>
    static string[] OpenTexts()
    {
        Tweener.Shared.Tick(1);
        return [.. PopupManager.Host.Open.Select(p => p.Labels[^1].Text)];
    }

    /// <summary>
    /// Each row gives a building, the building it depends on and the lowest level that unlocks it.
    /// For CityHall, Bank at 7 keeps the lock and Bank at 8 lifts it.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.CityHall, BuildingType.Bank, 8)]
    [InlineData(BuildingType.Bank, BuildingType.Market, 7)]
    [InlineData(BuildingType.Market, BuildingType.Workshop, 1)]
    [InlineData(BuildingType.Workshop, BuildingType.Warehouse, 1)]
    public void A_building_is_locked_until_the_selected_settlement_has_what_it_needs(BuildingType type, BuildingType needs, int level)
    {
        // The lock check takes only a building type and finds the settlement itself, so the test
        // changes the capital's own data in place between the two calls.
        var capital = myCities.GetCapitalData()!;
        capital.SetBuildingLevel(needs, level - 1);
        Assert.True(CityUpgradeSimpleProxy.CheckBuildingLock(type));
        capital.SetBuildingLevel(needs, level);
        Assert.False(CityUpgradeSimpleProxy.CheckBuildingLock(type));
        // Barracks and Farm are open whatever level the row has set.
        Assert.False(CityUpgradeSimpleProxy.CheckBuildingLock(BuildingType.Barracks) || CityUpgradeSimpleProxy.CheckBuildingLock(BuildingType.Farm));
    }

    [Fact]
    public void An_upgrade_is_neither_running_nor_ready_in_its_end_second_and_a_modular_ask_resolves_every_ready_one()
    {
        // A fixed clock keeps the second from changing between building the entries and asking the
        // queue, which would move the boundary under test.
        GameServices.Current = GameServices.Current with { UtcNow = () => DateTimeOffset.FromUnixTimeSeconds(1002) };
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        // The end times lie on, one second before and one second after now, one entry for each
        // side of the boundary.
        queue.SetBuildingData([
            new BuildingData { UpgradeID = 1, TownID = 0, Type = BuildingType.Warehouse, EndTimeStamp = now },
            new BuildingData { UpgradeID = 2, TownID = 5, Type = BuildingType.Barracks, EndTimeStamp = now - 1 },
            new BuildingData { UpgradeID = 3, TownID = 0, Type = BuildingType.Bank, EndTimeStamp = now + 1 },
        ]);
        // Upgrade 1 ends exactly now and is not ready yet: an end time must lie before now to
        // count.
        Assert.Empty(queue.LocateUpgradeIDs(0, BuildingType.Warehouse));
        // Upgrade 1 is in town 0 as well but no longer counts as running, so the lookup passes
        // over it and finds upgrade 3, which has a second left.
        Assert.Equal(3, queue.LocateCancelUpgrade(0)!.UpgradeID);
        // The question names Farm in town 0, yet the answer is the Barracks upgrade of town 5. For
        // a modular type, neither the town nor the exact type narrows the search.
        Assert.Equal([new BigInteger(2)], queue.LocateUpgradeIDs(0, BuildingType.Farm));
        Assert.False(queue.HasFreeQueue);
        // Removing town 5 takes upgrade 2 with it and leaves the two entries of town 0.
        queue.RemovedRazedTownData(5);
        Assert.Equal([1, 3], queue.buildingDatas.Select(b => b.UpgradeID));
    }

    [Fact]
    public void Two_quick_starts_record_two_different_upgrades() => OnMainThread(async () =>
    {
        // As in the game, both commands continue on the one main thread.
        var gate = new TaskCompletionSource();
        // The gate holds both starts after the chain has stored them. When it opens, both upgrades
        // are already listed, so each command has to pick out its own instead of taking the
        // newest.
        chain.Gate = gate.Task;
        var first = new BuildingUpgradeCommand();
        var second = new BuildingUpgradeCommand();
        // The commands are executed directly, not sent by name, because the test needs their
        // Running tasks to await.
        first.Execute(new Notification(BuildingUpgradeCommand.Name, Start(BuildingType.Warehouse)));
        second.Execute(new Notification(BuildingUpgradeCommand.Name, Start(BuildingType.Barracks)));
        gate.SetResult();
        await Task.WhenAll(first.Running!, second.Running!);

        // Ordering by id makes the check independent of which command finished first. The levels
        // are the capital's own: 3 for Warehouse and 0 for Barracks.
        Assert.Equal([(1, BuildingType.Warehouse, 3), (2, BuildingType.Barracks, 0)], queue.buildingDatas.OrderBy(b => b.UpgradeID).Select(b => (b.UpgradeID, b.Type, b.BuildingLevel)));
        Assert.Equal(2, notices.Count(n => n.Name == "START_BUILDING_UPGRADE_CALLBACK"));
    });

    [Fact]
    public void A_refused_start_shows_the_reason_and_clears_the_slot()
    {
        chain.RefuseStart = "Not enough wood.";
        Send(BuildingUpgradeCommand.Name, Start(BuildingType.Warehouse));
        Assert.Equal(["Not enough wood."], OpenTexts());
        // The failure notice carries the building type as its body, and Single also proves that no
        // success callback was sent.
        Assert.Equal(("START_BUILDING_UPGRADE_FAILED", (object?)BuildingType.Warehouse), Assert.Single(notices));
        Assert.Empty(queue.buildingDatas);
    }

    [Fact]
    public void When_only_the_read_back_fails_try_again_reads_and_starts_nothing_more()
    {
        // The start itself succeeds and is stored as upgrade 1. Only the list read after it
        // answers null.
        chain.ListFails = true;
        Send(BuildingUpgradeCommand.Name, Start(BuildingType.Warehouse));
        Assert.Equal([BuildingUpgradeCommand.ReadFailedText], OpenTexts());
        // The read has to work again before the click, since the click runs the retry.
        chain.ListFails = false;
        PopupManager.Host.Open[^1].Buttons[0].Click();

        // Still one start after the retry: a second would order the same upgrade twice.
        Assert.Equal(["start 0 Warehouse"], chain.Sends);
        Assert.Equal(1, Assert.Single(queue.buildingDatas).UpgradeID);
    }

    [Fact]
    public void A_failed_resolve_does_not_stop_the_others_and_try_again_resolves_only_it()
    {
        // The starts run in order, so Warehouse is upgrade 1, Barracks 2 and Temple 3.
        foreach (var type in new[] { BuildingType.Warehouse, BuildingType.Barracks, BuildingType.Temple })
            Send(BuildingUpgradeCommand.Name, Start(type));
        chain.RefuseFinish.Add(2);
        // Set after the starts, so a 4 in the queue can only come from a level read made while
        // resolving.
        chain.Level = 4;
        Send(FinishBuildingUpgradeCommand.Name, new List<BigInteger> { 1, 2, 3 });

        Assert.Equal([TBWeb3.FailedStatusText], OpenTexts());
        // The callback lists the ids that were resolved, here 1 and 3, not the ids that were asked
        // for.
        Assert.Equal([new BigInteger(1), new BigInteger(3)], (List<BigInteger>)notices[^1].Body!);
        // Barracks keeps its 0 because its finish was refused. The other two carry the level read
        // from the chain.
        Assert.Equal([4, 0, 4], queue.buildingDatas.Select(b => b.BuildingLevel));
        chain.RefuseFinish.Clear();
        PopupManager.Host.Open[^1].Buttons[0].Click();

        // The retry adds a single order, for upgrade 2. The ones already finished are not sent
        // again.
        Assert.Equal(["finish 1", "finish 2", "finish 3", "finish 2"], chain.Sends.Where(s => s.StartsWith("finish", StringComparison.Ordinal)));
        Assert.Equal([new BigInteger(2)], (List<BigInteger>)notices[^1].Body!);
        Assert.Empty(OpenTexts());
    }

    [Fact]
    public void A_resolve_stopped_by_an_error_reports_what_finished_and_try_again_resolves_only_the_rest()
    {
        foreach (var type in new[] { BuildingType.Warehouse, BuildingType.Barracks, BuildingType.Temple })
            Send(BuildingUpgradeCommand.Name, Start(type));
        // Upgrade 2 is Barracks: its finish goes through, and then the read of its new level
        // throws, which ends the run before upgrade 3 is tried.
        chain.LevelRaisesFor = BuildingType.Barracks;
        Send(FinishBuildingUpgradeCommand.Name, new List<BigInteger> { 1, 2, 3 });

        // The second was resolved on chain before its level read raised: it counts as finished and is never sent again.
        Assert.Equal([FinishBuildingUpgradeCommand.FailedText], OpenTexts());
        Assert.Equal([new BigInteger(1), new BigInteger(2)], (List<BigInteger>)notices[^1].Body!);
        chain.LevelRaisesFor = null;
        PopupManager.Host.Open[^1].Buttons[0].Click();

        Assert.Equal([new BigInteger(3)], (List<BigInteger>)notices[^1].Body!);
        // Each id appears once over both runs: 1 and 2 from the first, 3 from the retry.
        Assert.Equal(["finish 1", "finish 2", "finish 3"], chain.Sends.Where(s => s.StartsWith("finish", StringComparison.Ordinal)));
        Assert.Empty(OpenTexts());
    }

    /// <summary>
    /// The flag says whether the reminder should still be pending afterwards. It stays after a
    /// refused finish, since the upgrade still waits to be confirmed.
    /// </summary>
    [Theory]
    [InlineData("resolve", false)]
    [InlineData("cancel", false)]
    [InlineData("refused resolve", true)]
    public void Confirming_or_cancelling_an_upgrade_withdraws_its_reminder_and_a_refusal_keeps_it(string ending, bool stillPending)
    {
        // A fresh file name for each run keeps reminders saved by another run out of this one.
        var file = Path.Combine(Path.GetTempPath(), $"upgrade-notices-{Guid.NewGuid():N}.json");
        var service = new ToastNotificationService(file);
        GameServices.Current = GameServices.Current with { LocalNotices = service };
        try
        {
            Send(BuildingUpgradeCommand.Name, Start(BuildingType.Warehouse));
            // The reminder's id is the number of the building type. Checking that it exists first
            // keeps the later check of its absence from passing on nothing.
            Assert.Contains(service.Pending, n => n.Id == (int)BuildingType.Warehouse && n.Body.Contains("to confirm", StringComparison.Ordinal));
            if (ending == "refused resolve") chain.RefuseFinish.Add(1);
            if (ending == "cancel") Send(CancelBuildingUpgradeCommand.Name, new BigInteger(1));
            else Send(FinishBuildingUpgradeCommand.Name, new List<BigInteger> { 1 });
            Assert.Equal(stillPending, service.Pending.Any(n => n.Id == (int)BuildingType.Warehouse));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_cancel_drops_the_upgrade_from_the_queue()
    {
        Send(BuildingUpgradeCommand.Name, Start(BuildingType.Warehouse));
        Send(CancelBuildingUpgradeCommand.Name, new BigInteger(1));
        Assert.Empty(queue.buildingDatas);
        // The callback hands over the cancelled upgrade's data, although the queue no longer holds
        // it.
        Assert.Equal(1, Assert.IsType<BuildingData>(notices[^1].Body).UpgradeID);
    }

    [Fact]
    public void The_empire_check_restores_pending_upgrades_and_a_failed_read_offers_try_again()
    {
        Send(BuildingUpgradeCommand.Name, Start(BuildingType.Warehouse));
        // Empties the local queue while the chain keeps upgrade 1, so the entry can only come back
        // through the empire check.
        queue.SetBuildingData([]);
        // Drops the callback of the start, so the later Single counts only what the check sends.
        notices.Clear();
        chain.ListFails = true;
        Send(CheckBuildingUpgradesOfEmpireCommand.Name, new BigInteger(7));
        Assert.Equal([CheckBuildingUpgradesOfEmpireCommand.FailedText], OpenTexts());
        Assert.Empty(notices);

        chain.ListFails = false;
        PopupManager.Host.Open[^1].Buttons[0].Click();
        // The restored level is the capital's 3, not the chain's level of 1.
        Assert.Equal((1, 3), (queue.buildingDatas.Single().UpgradeID, queue.buildingDatas.Single().BuildingLevel));
        Assert.Equal("CHECK_BUILDING_UPGRADES_OF_EMPIRE_CALLBACK", Assert.Single(notices).Name);
    }

    /// <summary>
    /// Two failures are followed by a good third read and one answer. With as many failures as
    /// there are tries, no answer is sent.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(CheckReadyUpgradesCountOfSettlementCommand.Tries, 0)]
    public async Task The_ready_count_is_read_again_a_bounded_number_of_times(int failures, int answers)
    {
        var reads = new ScriptedSyncReads { ReadyCount = 3, ReadyCountFailures = failures };
        GameServices.Current = GameServices.Current with { SyncReads = reads };
        // Without a pause between tries, the test does not wait in real time.
        GameServices.Current = GameServices.Current with { ReadyUpgradesRetryPause = TimeSpan.Zero };
        var counts = new List<object?>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Ready", "CHECK_READY_UPGRADES_COUNT_CALLBACK") { OnHandle = n => counts.Add(n.Body) });
        var command = new CheckReadyUpgradesCountOfSettlementCommand();
        command.Execute(new Notification(CheckReadyUpgradesCountOfSettlementCommand.Name, new List<BigInteger> { 7, 0 }));
        await command.Running!;
        Assert.Equal(answers, counts.Count);
        // Reads are the failures plus the one that succeeds, capped at Tries: two failures make
        // three reads, and Tries failures make Tries reads, not one more.
        Assert.Equal(Math.Min(failures + 1, CheckReadyUpgradesCountOfSettlementCommand.Tries), reads.ReadyCountTowns.Count);
    }

    [Fact]
    public async Task The_ready_check_lists_only_finished_upgrades_and_leaves_the_queue()
    {
        // The entries are put straight on the chain, so no start command touches the queue and it
        // must still be empty at the end.
        chain.Upgrades[1] = new() { EmpireId = 7, TownId = 0, BuildingId = (int)BuildingType.Bank, UpgradeBeginTime = 10, UpgradeEndTime = 20 };
        chain.Upgrades[2] = new() { EmpireId = 7, TownId = 4, BuildingId = (int)BuildingType.Market, UpgradeBeginTime = 10, UpgradeEndTime = 30 };
        // Both end times are long past, but only upgrade 2 is marked finished, so the list has to
        // follow the chain's answer.
        chain.Finished.Add(2);
        var answers = new List<object?>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Ready", CheckReadyUpgradeCommand.Callback) { OnHandle = n => answers.Add(n.Body) });

        var command = new CheckReadyUpgradeCommand();
        command.Execute(new Notification(CheckReadyUpgradeCommand.Name, new BigInteger(7)));
        await command.Running!;
        var ready = Assert.IsType<List<BuildingData>>(Assert.Single(answers)).Single();
        Assert.Equal((2, new BigInteger(4), BuildingType.Market, 0), (ready.UpgradeID, ready.TownID, ready.Type, ready.BuildingLevel));
        Assert.Empty(queue.buildingDatas);

        chain.ListFails = true;
        command = new CheckReadyUpgradeCommand();
        command.Execute(new Notification(CheckReadyUpgradeCommand.Name, new BigInteger(7)));
        await command.Running!;
        // Still the one answer from the first run: a failed read sends no callback, not even an
        // empty list.
        Assert.Single(answers);
    }

    /// <summary>
    /// The rows are the selected capital, the selected town, a town that is not selected, and an id
    /// that no settlement has. The third is reloaded without telling the panel, and the last is not
    /// even read.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(12, 1, true)]
    [InlineData(12, 0, false)]
    [InlineData(99, 0, false)]
    public async Task The_level_check_reloads_the_named_settlement_and_tells_the_panel_only_of_the_selected_one(int townId, int selected, bool answered)
    {
        var town = new TownData(1, 12, 300, "Aria's town", 7);
        myCities.SetCityDatas([myCities.GetCapitalData(), town, null, null, null, null, null]);
        myCities.UpdateCurrentIndex(selected);
        chain.Towns.Add(12);
        // The levels count up from 1, so index 1 holds 2. The checks below use that value to see
        // which settlement was written.
        chain.AllLevels = [.. Enumerable.Range(1, CityData.BuildingLevelCount).Select(l => new BigInteger(l))];
        var answers = new List<object?>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Levels", CitiesPanelMediator.CheckLevelOfAllBuildingsCallback) { OnHandle = n => answers.Add(n.Body) });

        var command = new CheckLevelOfAllBuildingsCommand();
        command.Execute(new Notification(CheckLevelOfAllBuildingsCommand.Name, new List<BigInteger> { 7, townId }));
        await command.Running!;

        var changed = townId == 0 ? myCities.GetCapitalData()! : town;
        var other = townId == 0 ? (CityData)town : myCities.GetCapitalData()!;
        bool known = townId is 0 or 12;
        Assert.Equal(known ? [new BigInteger(townId)] : [], chain.LevelsAskedOf);
        if (known) Assert.Equal(2, changed.BuildingsLv[1]);
        // The settlement that was not named must keep its levels, also when the id is unknown.
        Assert.NotEqual(2, other.BuildingsLv[1]);
        Assert.Equal(answered ? 1 : 0, answers.Count);
        // The panel is given the settlement's own level list, not a copy of it.
        if (answered) Assert.Same(changed.BuildingsLv, answers[0]);
    }
}
