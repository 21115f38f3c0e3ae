/*
 * Runs the city sync loop against scripted chain reads and checks what one or more passes leave in
 * the proxies, the badges and the recorded notices. A test queues replies on Chain, one per empire
 * read, then calls RunPasses, which starts the loop by notice, waits for the wanted number of
 * finished passes and stops it. A null reply plays a failed read and a throwing one an error
 * inside the pass. The last test needs no loop and calls the offer decoding directly.
 */
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;
using TB.Contracts.TamberMarket.ContractDefinition;
using static Tamberlow.Game.Tests.ScriptedSyncReads;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The collection keeps these tests from running in parallel with others of the same collection,
/// because they change static state such as GameServices.Current, the facade and
/// MyCitiesDataProxy.CurrentActiveIndex.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class SyncCitiesTownsDataTests : SyncLoopTest
{
    /// <summary>
    /// Slot 0 holds the capital and is skipped, so entry 0 of the result is slot 1. An empty slot,
    /// or one that holds no TownData, gives null instead of throwing.
    /// </summary>
    static int?[] TownIds(CityData?[] slots) => [.. slots.Skip(1).Select(s => (s as TownData)?.TownId)];

    [Fact]
    public async Task A_pass_fills_the_empire_marks_its_tiles_and_names_each_settlement()
    {
        Chain.Empire.Enqueue(() => EmpireWith((11, 200), (12, 201)));
        Chain.ReadyCount = 2;
        var walls = new ArchitectureTypeData { TokenID = 9, ArchitectureType = ArchitectureType.Walls, CityType = Culture.Viking };
        Gallery.SetEquipedArchitecture([walls]);
        await RunPasses(1);

        var capital = MyCities.GetCapitalData()!;
        Assert.Equal((7, 100, "Capital", 6_000_000), (capital.CityID, capital.TileID, capital.CityName, (int)capital.Gold));
        Assert.Equal([11, 12, null, null, null, null], TownIds(MyCities.GetDatas()));
        Assert.Equal("Town 12", MyCities.GetTownData(2)!.CityName);
        Assert.Equal(TileDetailTypeDynamic.Town, Tiles.GetTileType(201));
        // The order matters here: the capital's tile is announced first, then the towns in slot
        // order.
        Assert.Equal(
            [(100, TileDetailTypeDynamic.Capital), (200, TileDetailTypeDynamic.Town), (201, TileDetailTypeDynamic.Town)],
            Bodies("REFLASH_DYNAMIC_TILE_TYPE").Cast<(int, TileDetailTypeDynamic)>());
        Assert.Equal(["Capital", "Town 11", "Town 12"], Bodies("REFRESH_CITY_NAME").Cast<CityData>().Select(c => c.CityName));
        Assert.Equal(new BigInteger(2), Assert.Single(Bodies("CHECK_READY_UPGRADES_COUNT_CALLBACK")));
        // The whole sequence of a pass is compared, so a new, missing or moved notice fails here.
        // The two per-settlement notices are filtered out because their bodies were checked above.
        Assert.Equal(
            ["CHANGE_BORDER_TYPE", "CHANGE_CREST_TYPE", "SYNC_MY_CITIES_DATA_CALLBACK", "SYNC_MY_CITIES_INITED", "CHECK_READY_UPGRADES_COUNT_CALLBACK",
             "CHECK_ALL_PENDING_OFFERS_OF_WORLD_CALLBACK", "CHECK_ALL_OFFERS_OF_EMPIRE_CALLBACK", "CHECK_BATTLE_LOGS"],
            Notices.Select(n => n.Name).Where(n => n is not ("REFLASH_DYNAMIC_TILE_TYPE" or "REFRESH_CITY_NAME")));
        // The player's own equipped looks go to the map with the capital.
        Assert.Same(Gallery.GetEquippedCrest(false), Assert.Single(Bodies("CHANGE_CREST_TYPE")));
        Assert.Same(Gallery.GetEquippedBorderDatas(false), Assert.Single(Bodies("CHANGE_BORDER_TYPE")));
        // The equipped walls must also reach the table of all empires, filed under the player's
        // own id 7 and then by architecture type.
        Assert.Same(walls, Table.ArchitectureDatasAllEmpires[7][ArchitectureType.Walls]);
    }

    [Fact]
    public async Task A_pass_after_a_milestone_becomes_claimable_moves_the_quest_badge_and_a_failed_read_keeps_it()
    {
        var facade = TB_Facade.GetInstance()!;
        // The facade outlives a single test, so a MilestoneProxy that is already registered is
        // kept.
        if (TB_Facade.GetProxy<MilestoneProxy>() == null) facade.RegisterProxy(new MilestoneProxy());
        var panel = new MainPanelView([MilestoneScreens.Entry]);
        facade.RegisterMediator(new MainPanelMediator(panel));
        for (int i = 0; i < 3; i++) Chain.Empire.Enqueue(() => EmpireWith());
        // Two milestone replies stand against three empire replies, so the third pass finds none
        // left and its milestone read is the failing one.
        Chain.MilestonesAt(2);
        Chain.MilestonesAt(3);

        await RunPasses(1);
        // The argument of RunPasses is a running total for the test: the later calls with 2 and 3
        // each wait for one more pass.
        Assert.False(panel.QuestBadge.Visible);
        // The barracks reached its level between passes: the next pass shows the quest as claimable.
        await RunPasses(2);
        Assert.Equal((true, 1), (panel.QuestBadge.Visible, panel.QuestBadge.Count));
        // A pass whose milestone read fails leaves the badge as it was.
        await RunPasses(3);
        Assert.Equal(1, panel.QuestBadge.Count);
    }

    [Fact]
    public async Task Mail_that_arrives_between_passes_shows_on_the_Mail_badge_and_a_failed_inbox_read_keeps_it()
    {
        var inbox = new MailCommandTests.FakeInbox();
        GameServices.Current = GameServices.Current with { Inbox = inbox };
        var proxy = new InboxProxy();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(proxy);
        var ui = new GameObject(nameof(MainUI), SceneManager.Persistent).AddComponent<MainUI>();
        var panel = ui.Add(new MainPanelView([new(MailBadgeMediator.ButtonId, "Mail", "envelope", MailNames.ShowInboxPanel, MailNames.InboxPanel)]));
        _ = panel.Root;
        var badge = new MailBadgeMediator(ui);
        facade.RegisterMediator(badge);
        for (int i = 0; i < 3; i++) Chain.Empire.Enqueue(() => EmpireWith());
        inbox.Replies.Enqueue([]);
        // Between the passes two mails come, and a third that was opened here already; one of them is read on the server.
        inbox.Replies.Enqueue([MailCommandTests.Mail("1", "12"), MailCommandTests.Mail("2", "12"), MailCommandTests.Mail("3", "12", status: "3"), MailCommandTests.Mail("1", "12")]);
        // A null reply is a failed read, unlike the empty list above, which is a successful read
        // of an empty inbox.
        inbox.Replies.Enqueue(null);
        // The mark is set before mail 2 has ever been read, so it has to last until the second
        // pass brings that mail.
        proxy.MarkRead("2");

        await RunPasses(1);
        Assert.Equal(0, badge.Shown);
        await RunPasses(2);
        // Four rows come down to one unread mail: 1 is listed twice but counts once, 2 was marked
        // read here, and 3 comes back with a read status.
        Assert.Equal(1, badge.Shown);
        // The pass reads for the badge alone: the inbox's rows wait for the inbox to be opened.
        Assert.Empty(proxy.GetAllInboxItems());
        await RunPasses(3);
        Assert.Equal(1, badge.Shown);
        // An empty queue proves that the null reply was really taken; otherwise the unchanged
        // badge would show nothing about a failed read.
        Assert.Empty(inbox.Replies);
    }

    [Fact]
    public async Task A_lost_town_is_announced_by_its_slot_and_the_selection_follows_its_town()
    {
        // Slots per pass: 11 and 13, then 13 and 12, then none. Town 13 moves from slot 2 to slot
        // 1 when 11 is lost, and 12 fills the slot behind it.
        Chain.Empire.Enqueue(() => EmpireWith((11, 200), (13, 202)));
        Chain.Empire.Enqueue(() => EmpireWith((13, 202), (12, 201)));
        Chain.Empire.Enqueue(() => EmpireWith());
        var selected = new List<int>();
        // The probe notes the index at the moment each pass reports the cities ready, since
        // afterwards only the last value could be read.
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Selection", "SYNC_MY_CITIES_INITED")
        {
            OnHandle = _ => selected.Add(MyCitiesDataProxy.CurrentActiveIndex),
        });
        MyCitiesDataProxy.CurrentActiveIndex = 2;
        await RunPasses(3);

        var arrays = Bodies("SYNC_MY_CITIES_DATA_CALLBACK").Cast<CityData?[]>().Select(TownIds).ToList();
        Assert.Equal([13, 12, null, null, null, null], arrays[1]);
        Assert.All(arrays[2], Assert.Null);
        // Index 2 means town 13 in the first pass. The second pass turns it into 1 to stay with
        // that town, and the third falls back to the capital at 0.
        Assert.Equal([2, 1, 0], selected);
        // Slots are counted as they were before the loss: 11 leaves slot 1 in the second pass,
        // then 13 and 12 leave slots 1 and 2 in the third.
        Assert.Equal([1, 1, 2], Bodies("REMOVED_TOWN").Cast<int>());
        var names = Notices.Select(n => n.Name).ToList();
        Assert.Single(names, "MY_TOWN_DESTORYED");
        // The last removal belongs to the third pass, so the single destroyed notice comes after
        // it, and the second pass, which swapped 11 for 12, sent none.
        Assert.True(names.LastIndexOf("REMOVED_TOWN") < names.IndexOf("MY_TOWN_DESTORYED"));
        // Each pass that gains or loses a town has the army's capacity and what of it is taken read again for the top bar.
        Assert.Equal([new BigInteger(7), new BigInteger(7)], Bodies("CHECK_UNIT_CAPACITY"));
        Assert.Equal(2, Bodies("CHECK_UNIT_CAPCAITY_TAKEN").Count());
    }

    [Fact]
    public async Task A_failed_empire_read_changes_nothing_of_the_empire_but_the_pass_goes_on()
    {
        Chain.Empire.Enqueue(() => EmpireWith((11, 200)));
        Chain.Empire.Enqueue(() => null);
        await RunPasses(2);

        // Two passes ran but only the first had an empire to apply, so this notice comes once
        // while the two callbacks below come twice.
        Assert.Single(Bodies("SYNC_MY_CITIES_INITED"));
        Assert.Equal(11, MyCities.GetTownData(1)!.TownId);
        Assert.Equal(2, Bodies("CHECK_ALL_PENDING_OFFERS_OF_WORLD_CALLBACK").Count());
        Assert.Equal(2, Bodies("CHECK_READY_UPGRADES_COUNT_CALLBACK").Count());
    }

    [Fact]
    public async Task An_error_ends_the_pass_is_logged_with_logging_off_and_the_loop_starts_again()
    {
        // With no probe page to tell a realm away from a failing read, the pass's own error is logged.
        string probe = NetworkReachability.ProbeUrl;
        NetworkReachability.ProbeUrl = "";
        try
        {
            Chain.Empire.Enqueue(() => throw new HttpRequestException("The realm is down"));
            Chain.Empire.Enqueue(() => EmpireWith());
            // The failing pass never sends CHECK_BATTLE_LOGS, so the one pass counted here is the
            // restarted one, which takes the second reply.
            await RunPasses(1);
        }
        finally
        {
            NetworkReachability.ProbeUrl = probe;
        }

        Assert.False(Log.Enabled);
        Assert.Equal(["The realm is down", SyncCitiesTownsDataCommand.ReconnectLine], LogLines.Where(l => l.Contains("realm is down") || l.Contains("Reconnect")));
        Assert.Single(Bodies("SYNC_MY_CITIES_INITED"));
        var names = Notices.Select(n => n.Name).ToList();
        // IndexOf finds the first occurrence. Had the failed pass carried on, its offers notice
        // would stand before the first SYNC_MY_CITIES_INITED.
        Assert.True(names.IndexOf("SYNC_MY_CITIES_INITED") < names.IndexOf("CHECK_ALL_PENDING_OFFERS_OF_WORLD_CALLBACK"), "the failed pass went on");
    }

    [Fact]
    public async Task A_pass_that_fails_after_the_game_stopped_it_ends_the_loop_quietly()
    {
        // Deleting the wallet mid-pass: the sync is stopped, then the read in flight finds no wallet.
        Chain.Empire.Enqueue(() =>
        {
            // Cancelling from inside the read fixes the order: the stop is already requested when
            // the exception reaches the loop.
            TaskManager.Cancel(TaskKind.CheckCitiesTownData);
            throw new InvalidOperationException("No wallet is open.");
        });
        // RunPasses would not do here, as it waits for a finished pass and none comes; the test
        // awaits the loop's own task instead.
        TB_Facade.SendNtf(SyncCitiesTownsDataCommand.Name);
        var loop = TaskManager.Current(TaskKind.CheckCitiesTownData)!;
        await loop.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        // The task must end neither faulted nor cancelled, so that whoever awaits a stopped loop
        // gets no exception.
        Assert.True(loop.IsCompletedSuccessfully);
        Assert.DoesNotContain(LogLines, l => l.Contains("No wallet", StringComparison.Ordinal));
        Assert.Empty(Bodies("SYNC_MY_CITIES_INITED"));
    }

    [Fact]
    public async Task A_second_start_stops_the_first_loop()
    {
        TB_Facade.SendNtf(SyncCitiesTownsDataCommand.Name);
        var first = TaskManager.Current(TaskKind.CheckCitiesTownData)!;
        // RunPasses sends the start notice again while the first loop is still the current task,
        // which makes it the second start.
        await RunPasses(1);
        await first.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.NotSame(first, TaskManager.Current(TaskKind.CheckCitiesTownData));
    }

    [Fact]
    public async Task The_world_is_asked_for_while_the_empire_read_is_still_out()
    {
        // One read after another, the pass would wait for the empire for ever.
        Chain.Empire.Enqueue(() => EmpireWith((11, 200)));
        // The empire's reply is held back until the towns are asked for. A pass that read them in
        // turn would never finish, and the test would fail at the 30 second limit in RunPasses.
        Chain.EmpireWaitsFor = Chain.TownsAsked.Task;
        await RunPasses(1);
        Assert.Single(Bodies("SYNC_MY_CITIES_INITED"));
        Assert.Equal(11, MyCities.GetTownData(1)!.TownId);
    }

    [Fact]
    public async Task The_ready_count_is_read_for_the_selected_town()
    {
        Chain.Empire.Enqueue(() => EmpireWith((11, 200)));
        MyCitiesDataProxy.CurrentActiveIndex = 1;
        await RunPasses(2);
        // The chain is asked by town id 11, not by slot 1. Contains allows for a question about
        // another town before the slot is filled.
        Assert.Contains(new BigInteger(11), Chain.ReadyCountTowns);
    }

    [Fact]
    public async Task World_offers_skip_an_entry_that_does_not_decode()
    {
        // A side packs type and amount into one number: Side(2, 30) is 30 * 10^19 + 2, so dividing
        // by 10^19 gives the amount and the remainder gives the type.
        BigInteger Side(int type, int amount) => new BigInteger(amount) * BigInteger.Pow(10, 19) + type;
        Chain.WorldOffers.Enqueue(new GetAllPendingOffersOfWorldOutputDTO
        {
            OfferIds = [1, 2, 3],
            SellerEmpireIds = [4, 4, 5],
            SellerNames = ["A", "A", "B"],
            ResourceToGives = [Side(0, 10), BigInteger.Pow(10, 19) * uint.MaxValue, Side(2, 30)],
            ResourceToGets = [Side(1, 20), Side(1, 20), Side(3, 40)],
            CreationTimestamps = [0, 0, 0],
        });
        await RunPasses(1);

        // Offer 2 gives an amount of 4294967295, which is more than an int holds. The arrays are
        // parallel, so its place must be skipped in all of them for offer 3 to keep its own sides.
        Assert.Equal([1, 3], Market.PendingOfferData.Select(o => (int)o.OfferId));
        Assert.Equal([2, 30], Market.PendingOfferData[1].GiveResources[..2]);
        Assert.Equal([3, 40], Market.PendingOfferData[1].GetResources[..2]);
        Assert.Contains(LogLines, l => l.StartsWith("Offer 2 skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void An_accepted_offer_can_be_received_from_its_end_time_on()
    {
        var output = new GetAllActiveOffersOfEmpireOutputDTO
        {
            OfferIds = [1],
            SellerNames = ["A"],
            BuyerNames = ["B"],
            ResourceToGives = [BigInteger.One],
            ResourceToGets = [BigInteger.One],
            StartTimes = [900],
            EndTimes = [1000],
            SellerEmpireIds = [4],
            BuyerEmpireIds = [9],
        };
        Assert.Equal((4, 9), (OfferRecords.OwnActiveOffers(output, 1, 999)[1].SellerEmpireId, OfferRecords.OwnActiveOffers(output, 1, 999)[1].BuyerEmpireId));
        // The time is passed in as the last argument, so the boundary can be tested exactly: 999
        // is still Walk, and the end time 1000 itself already counts as Receive.
        Assert.Equal(ActiveOfferStatus.Walk, OfferRecords.OwnActiveOffers(output, 1, 999)[1].Status);
        Assert.Equal(ActiveOfferStatus.Receive, OfferRecords.OwnActiveOffers(output, 1, 1000)[1].Status);
    }
}
