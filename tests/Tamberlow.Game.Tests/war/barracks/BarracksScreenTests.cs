/*
 * Runs the real BarrackMediator and BarrackView with the game's commands taken off the shared
 * facade, so each test plays the answers itself by sending callback notifications. A probe records
 * which orders and reads the screen asks for. Tests that look at row widgets call Shown first,
 * because a row exists as a widget only once the list is laid out; tests that need just the
 * records or a popup show the view directly. Facade, popups, preferences and clock are static
 * state, so the constructor resets or refills what it uses and the collection keeps these tests
 * from running in parallel with its others.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>The barracks home, its notices and its navigation, driven by notifications as the commands and the reader send them.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BarracksScreenTests : DataTest
{
    readonly BarrackView view = new();
    /// <summary>
    /// The names must match the sent strings letter for letter, "CAPCAITY" included; a corrected
    /// spelling here would simply hear nothing.
    /// </summary>
    readonly ProbeMediator probe = new("ScreenProbe", "CHECK_ATTACK_MISSION", "CHECK_UNIT_CAPCAITY_TAKEN", "CHECK_BARRACK_LOGS", RazeCommand.Name, ThieveCommand.Name);
    readonly List<INotification> heard = [];

    public BarracksScreenTests()
    {
        PopupManager.Reset();
        PlayerPrefsManager.Init();
        var facade = TB_Facade.GetInstance()!;
        // Only the screens answer here: the orders are heard by the probe, not run.
        foreach (var (name, _) in CommandTable.All) facade.RemoveCommand(name);
        foreach (var proxy in new IProxy[] { new MyCitiesDataProxy(), new BarracksMovementDataProxy(), new BarracksRecruitQueuedUnitsProxy() }) facade.RegisterProxy(proxy);
        // Received holds names only, so the whole notifications are kept here for tests that need
        // the body of an order.
        probe.OnHandle = heard.Add;
        facade.RegisterMediator(probe);
        facade.RegisterMediator(new BarrackMediator(view));
    }

    /// <summary>
    /// Both stay null until Shown runs. RowOf relies on the layer, so it can't be used in a test
    /// that shows the view directly.
    /// </summary>
    Ui? ui;
    UiLayer? layer;

    /// <summary>The barracks shown in a window of its own, so that its rows in view exist.</summary>
    void Shown(int width = 1280, int height = 720)
    {
        ui = new Ui(new HeadlessPlatform(width, height));
        layer = ui.AddLayer("barracks", 0);
        // The popups get a layer of their own at 100, against 0 for the barracks, and replace
        // whatever host the reset left, so popup assertions read this window.
        PopupManager.Host = new Engine.Views.PopupHost(ui.AddLayer("popups", 100));
        layer.Root.Add(view.Root);
        view.EngineView.Show(instant: true);
        // Without this pass the list has records but no row widgets to find.
        layer.UpdateLayout();
    }

    /// <summary>The barracks list, found by its id.</summary>
    RecyclingList<BarracksRow> List => view.Widget<RecyclingList<BarracksRow>>("itemContainer");

    IReadOnlyList<BarracksRow> Rows => List.Items;

    IEnumerable<BarracksListItem> VisibleRows => List.VisibleRows.OfType<BarracksListItem>();

    /// <summary>The row widget that shows the record of that id, after the list has been laid out.</summary>
    BarracksListItem RowOf(BigInteger key)
    {
        // Adding, scrolling or expanding changes which widgets show which records, so the layout
        // is brought up to date before the search. Single then fails when the record is scrolled
        // out of view, which means callers must scroll to it first.
        layer!.UpdateLayout();
        return VisibleRows.Single(r => r.Row?.Key == key);
    }

    /// <summary>
    /// Tweens live in a shared instance, so a popup animation left running here would carry on into
    /// the next test.
    /// </summary>
    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// An outgoing army that left 600 seconds before it arrives, with 10 units in slot 0 and 3 in
    /// slot 9. An arrival in the past makes it ready to resolve. Tests turn it into an incoming
    /// enemy by setting movementType to Defend afterwards.
    /// </summary>
    static UnitMovementData Attack(int id, long arrival) => new()
    {
        movementID = id,
        movementType = MovementType.Attack,
        fromEmpireName = "Aurelia",
        toEmpireName = "Borg",
        departureTimestamp = arrival - 600,
        arrivalTimestamp = arrival,
        units = [10, 0, 0, 0, 0, 0, 0, 0, 0, 3, 0],
    };

    [Fact]
    public void A_bribes_waiting_popup_ends_when_the_barracks_is_hidden_before_its_price_comes()
    {
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        var asks = new List<BribeAsk>();
        // A second probe collects the bribe questions with their bodies, since the answer sent
        // later must carry the same BribeAsk that was asked.
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Bribes", CheckBribeCommand.Name) { OnHandle = n => asks.Add((BribeAsk)n.Body!) });
        Shown();
        var enemy = Attack(5, now - 400);
        enemy.movementType = MovementType.Defend;
        ((BarrackMediator)TB_Facade.GetMediator(BarrackMediator.NAME)!).AddDefend(enemy);
        // A countdown of 0 with a price of 12 means nothing is left to wait for, so the bribe
        // button can be pressed.
        TB_Facade.SendNtf(CheckBribeCommand.Callback, new BribeReading(new BribeAsk(5, true), 0, 12));

        // The bribe is in the row's details, which a tap on the row opens.
        RowOf(5).Press("itemButton");
        RowOf(5).Press("bribeButton");
        Assert.True(asks.Last().CountdownOver);
        // A popup can still be listed in Open while its hide animation runs, so IsHiding is
        // checked along with its type, here and after the barracks is hidden.
        Assert.Contains(PopupManager.Host.Open, p => p is WaitingTipsPopup && !p.IsHiding);
        view.EngineView.Hide(instant: true);
        Assert.DoesNotContain(PopupManager.Host.Open, p => p is WaitingTipsPopup && !p.IsHiding);
        // The price arrives after the screen has gone. It must not open a confirm popup over
        // whatever the player is looking at by then.
        TB_Facade.SendNtf(CheckBribeCommand.Callback, new BribeReading(asks.Last(), 0, 12));
        Assert.Empty(PopupManager.Host.Open.OfType<BarracksBribeConfirmPopup>());
    }

    [Fact]
    public void Rows_are_kept_by_id_resolve_through_their_check_and_leave_on_the_answer_only_while_shown()
    {
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        // Sent before the view is shown: the list stays empty, but the movement is kept in the
        // proxy and turns up once the barracks opens.
        TB_Facade.SendNtf("NEW_BARRACKS_LOG_ATTACK", Attack(1, now - 10));
        Assert.Empty(Rows);
        Shown();
        Assert.Contains("CHECK_BARRACK_LOGS", probe.Received);
        // The movement that came while hidden is in the cache, so the list shows it.
        var mediator = (BarrackMediator)TB_Facade.GetMediator(BarrackMediator.NAME)!;
        // Id 1 is already there from the cache and is added twice more, then id 2 once: four
        // arrivals, two rows, because a known id replaces or keeps its row.
        mediator.AddAttack(Attack(1, now - 10));
        mediator.AddAttack(Attack(1, now - 10));
        mediator.AddAttack(Attack(2, now + 600));
        Assert.Equal(2, Rows.Count);
        // Army 2 arrives in 600 seconds and has nothing to resolve yet, while army 1 arrived 10
        // seconds ago and offers the button.
        Assert.False(RowOf(2).Widget<Button>("resolve").Visible);
        var resolve = RowOf(1).Widget<Button>("resolve");
        Assert.True(resolve.Visible);

        resolve.Press();
        // The asked ResolveInfo is reused in both answers below, as the index in it ties an answer
        // to its row.
        var asked = Assert.IsType<ResolveInfo>(heard.Last(n => n.Name == "CHECK_ATTACK_MISSION").Body);
        Assert.Equal(1, asked.index);
        // The body is read by position: after the ResolveInfo come the flags for thieve, conquer,
        // raze and abort, in that order. Here true, false, true, true leaves only Conquer
        // disabled.
        TB_Facade.SendNtf("CHECK_ATTACK_MISSION_CALLBACK", new List<object> { asked, true, false, true, true, 64u });
        var popup = PopupManager.Host.Open.OfType<BarracksAttackPopup>().Single();
        Assert.Equal((true, false, true, true), (popup.Thieve.Enabled, popup.Conquer.Enabled, popup.Raze.Enabled, popup.AbortMission.Enabled));
        popup.Raze.Press();
        Assert.Contains(RazeCommand.Name, probe.Received);

        // An answer without battleData removes the row of army 1 and leaves army 2, opens no
        // result popup, and has the unit capacity read again.
        TB_Facade.SendNtf("THIEVE_CALLBACK", new AttackMissionCallBackData { resolveInfo = asked });
        Assert.Single(Rows);
        Assert.Empty(PopupManager.Host.Open.OfType<AttackResultPopUp>());
        Assert.Contains("CHECK_UNIT_CAPCAITY_TAKEN", probe.Received);

        view.EngineView.Hide(instant: true);
        Assert.Empty(Rows);
        // An answer that comes after hiding finds an empty list. Nothing is asserted after it: the
        // send only has to return without throwing.
        TB_Facade.SendNtf("RESOLVE_RECRUIT_CALLBACK", BigInteger.One);
    }

    [Fact]
    public void Scrolled_out_and_back_every_row_keeps_its_open_details_its_countdown_and_its_siege_zone()
    {
        var clock = DateTimeOffset.FromUnixTimeSeconds(1_000_000);
        // The lambda captures the variable, not its value, so assigning clock later in the test
        // moves the game's time forward without waiting.
        GameServices.Current = GameServices.Current with { UtcNow = () => clock };
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        var asks = new List<BribeAsk>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Bribes", CheckBribeCommand.Name) { OnHandle = n => asks.Add((BribeAsk)n.Body!) });
        Shown();
        var mediator = (BarrackMediator)TB_Facade.GetMediator(BarrackMediator.NAME)!;
        var enemy = Attack(50, now - 10);
        enemy.movementType = MovementType.Defend;
        mediator.AddDefend(enemy);
        // Army i arrives 600 + 60i seconds from now, so army 20 is due in 1800 seconds. With the
        // enemy that makes 21 records, more than the window can show.
        for (int i = 1; i <= 20; i++) mediator.AddAttack(Attack(i, now + 600 + i * 60));
        // The enemy at the gates asks for its bribe; two minutes of attrition are left, at twelve gold.
        Assert.Equal(new BribeAsk(50, false), asks.Single());
        TB_Facade.SendNtf(CheckBribeCommand.Callback, new BribeReading(asks[0], 120, 12));
        RowOf(3).Press("itemButton");
        // Brings the enemy's row back into view, as RowOf finds only rows that are.
        List.ScrollTo(0);
        RowOf(50).Press("itemButton");
        var list = List;
        // Widgets are reused for other records as the list scrolls, so at most 12 serve all 21.
        // State such as open details must therefore live in the BarracksRow record and not in the
        // widget.
        Assert.InRange(list.CreatedRows, 1, 12);

        // Far down the list, the widgets that showed the open rows show closed ones.
        layer!.UpdateLayout();
        List.ScrollToEnd();
        layer.UpdateLayout();
        Assert.DoesNotContain(VisibleRows, r => r.Row!.Key == 50 || r.Row.Key == 3);
        Assert.All(VisibleRows, r => Assert.False(r.Widget<Widget>("expandedUI").Visible));
        Assert.Equal(TimeHelper.TimeConvertHourMins(600 + 20 * 60 + BarracksRow.Grace), RowOf(20).Widget<Label>("remaining").Text);

        // The countdown ran on while the enemy's row was out of view.
        clock = clock.AddSeconds(60);
        // The 0.1 second tick only gives the screen a chance to update. The 60 seconds come from
        // the clock, so 120 - 60 leaves 60 to wait.
        ui!.Tick(0.1f);
        List.ScrollTo(0);
        var siege = RowOf(50);
        Assert.True(siege.Widget<Widget>("expandedUI").Visible);
        Assert.True(Rows.Single(r => r.Key == 3).Expanded);
        Assert.Equal("Wait " + TimeHelper.TimeConvertDayHourMins(60), siege.Widget<Label>("waitingTime").Text);
        Assert.Equal("-12", siege.Widget<Label>("costGold").Text);
        Assert.True(siege.Widget<Button>("strikeFirstButton").Enabled);
        // While the attrition runs, the bribe is refused but the first strike stays allowed.
        Assert.Equal("disabled", siege.PressRefused("bribeButton"));

        // Once the attrition is over the price is read again, and its answer offers the bribe.
        clock = clock.AddSeconds(61);
        // 60 + 61 = 121 seconds have now passed, one more than the 120 of the reading, so the row
        // asks again with CountdownOver set.
        ui.Tick(0.1f);
        Assert.Equal(new BribeAsk(50, true), asks.Last());
        TB_Facade.SendNtf(CheckBribeCommand.Callback, new BribeReading(asks.Last(), 0, 12));
        Assert.True(RowOf(50).Widget<Button>("bribeButton").Enabled);
        Assert.True(RowOf(50).Widget<Widget>("expandedUI").Visible);
    }

    /// <summary>
    /// A thieve mission won against an empty settlement without losses. Each call builds a new
    /// object, so a test may change its copy. The plunder in slot 0 is food, and 2,500,000 of it is
    /// shown as "2.5".
    /// </summary>
    static BattleData WonThieve() => new()
    {
        Victory = true,
        IsAttacker = true,
        ResultType = BattleResultType.Victory_Thieve,
        StartAttackerUnits = [10, 0, 0, 0, 0, 0, 0, 0, 0, 11, 0],
        StartDefenderUnits = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        LossAttackerUnits = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        LossDefenderUnits = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        PlunderedResource = [2_500_000, 0, 0, 0, 0, 0],
        DefenderName = "Borg",
    };

    /// <summary>
    /// 0 stands for no find, and 9999 is a number outside the known trinkets. Both must fall back
    /// to the ordinary MoreInfo button, so exactly one of the two buttons is visible in each case.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(9999, false)]
    [InlineData((int)TrinketType.Jade, true)]
    public void A_won_thieve_offers_the_scholars_find_only_for_a_known_trinket(int found, bool offered)
    {
        view.EngineView.Show(instant: true);
        TB_Facade.SendNtf("THIEVE_CALLBACK", new AttackMissionCallBackData { resolveInfo = new ResolveInfo { index = 1 }, battleData = WonThieve(), scholarTrinket = found });
        var result = PopupManager.Host.Open.OfType<AttackResultPopUp>().Single();
        Assert.Equal(offered, result.ScholarButton.Visible);
        Assert.Equal(!offered, result.MoreInfo.Visible);
        Assert.Equal("2.5", result.Widget<Engine.Widgets.Label>("Food").Text);
    }

    [Fact]
    public void A_thieve_result_tells_either_side_what_moved_and_where_it_went()
    {
        var battle = WonThieve();
        battle.AttackerName = "Aurelia";
        // Slot 5 is gold: 49,000,000 reads "49" for the attacker and "-49" for the side that lost
        // it.
        battle.PlunderedResource = [2_500_000, 0, 0, 0, 0, 49_000_000];
        // This local function hides the class's Shown method inside the test. It gathers the four
        // texts so that each side is compared in one assertion.
        static (string, string, string, string) Shown(AttackResultPopUp popup) => (popup.Widget<Engine.Widgets.Label>("Food").Text,
            popup.Widget<Engine.Widgets.Label>("Gold").Text, popup.Widget<Engine.Widgets.Label>("lootNote").Text, popup.Widget<Engine.Widgets.Label>("BattleResultText").Text);

        Assert.Equal(("2.5", "49", AttackResultPopUp.CarriedHomeText, "Borg Thieved"), Shown(BattleResultPopup.Make(battle)));
        // The robbed side reads its losses, not that it resisted.
        battle.IsAttacker = false;
        // The side and the result type have to change together, since the sign and the note follow
        // the player's side and the heading follows the type.
        battle.ResultType = BattleResultType.Defeated_Thieve;
        Assert.Equal(("-2.5", "-49", AttackResultPopUp.TakenText, "Borg was plundered"), Shown(BattleResultPopup.Make(battle)));
    }

    [Fact]
    public void The_scholars_pockets_give_way_to_their_trinket_once_by_time_or_at_once_when_closed()
    {
        var jade = TrinketsDataManager.GetTrinketsData(TrinketType.Jade)!;
        var found = new List<MarketOfferPopup>();
        // Collects each scholar popup the first time it is seen. Counting over time, and not just
        // at the end, is what would reveal a second one.
        void Count() => found.AddRange(PopupManager.Host.Open.OfType<MarketOfferPopup>().Where(p => p.TemplateName == MarketOfferPopup.ScholarTemplate && !found.Contains(p)));

        BarrackMediator.ShowScholarFind(jade);
        var pocket = PopupManager.Host.Open.OfType<ScholarPocketPopup>().Single();
        // 20 ticks of 0.1 make 2 seconds, still too early. The 10 ticks further down bring it to
        // 3, so the change falls between the two.
        for (int i = 0; i < 20; i++) SceneManager.Tick(0.1f);
        Count();
        Assert.Empty(found);
        for (int i = 0; i < 10; i++) SceneManager.Tick(0.1f);
        Count();
        var shown = Assert.Single(found);
        Assert.DoesNotContain(PopupManager.Host.Open, p => p == pocket && !p.IsHiding);
        Assert.Equal(jade.GetTrinketName(), shown.Widget<Engine.Widgets.Label>("name").Text);
        Assert.Equal(ShopPopups.QualityText(jade.quality), shown.Widget<Engine.Widgets.Label>("quality").Text);
        // Checked through the hierarchy, because a label can be hidden by its parent while its own
        // Visible stays true.
        Assert.False(shown.Widget<Engine.Widgets.Label>("cost").VisibleInHierarchy);
        Assert.False(shown.Widget<Engine.Widgets.Button>("confirm").Visible);
        shown.Widget<Engine.Widgets.Button>("close").Click();
        // Both the open popups and the collected ones are cleared, or the first half's popup would
        // be counted in the second.
        PopupManager.Reset();
        found.Clear();

        // Closed before its time, the pockets show the trinket at once, and their timer shows no second one.
        BarrackMediator.ShowScholarFind(jade);
        PopupManager.Host.Open.OfType<ScholarPocketPopup>().Single().Close();
        Count();
        Assert.Single(found);
        // 4 seconds in all, well past the moment the timer would have fired had closing not
        // settled it.
        for (int i = 0; i < 40; i++) SceneManager.Tick(0.1f);
        Count();
        Assert.Single(found);
    }

    [Fact]
    public void An_army_that_a_read_no_longer_lists_leaves_the_open_list_at_once()
    {
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        view.EngineView.Show(instant: true);
        var mediator = (BarrackMediator)TB_Facade.GetMediator(BarrackMediator.NAME)!;
        mediator.AddAttack(Attack(1, now + 600));
        var enemy = Attack(2, now - 10);
        enemy.movementType = MovementType.Defend;
        mediator.AddDefend(enemy);
        Assert.Equal(2, Rows.Count);

        // The enemy resolved its army on its own: the next read of incoming armies no longer lists it.
        TB_Facade.GetProxy<BarracksMovementDataProxy>()!.KeepOnly(new HashSet<BigInteger>(), MovementType.Defend);
        // The empty set names no army to keep, but only for the Defend type, so the outgoing army
        // 1 stays although the set doesn't list it.
        Assert.Equal([1], Rows.Select(r => (int)r.Key));
        Assert.Null(TB_Facade.GetProxy<BarracksMovementDataProxy>()!.FindMovementById(2));
    }

    [Fact]
    public void Each_movement_is_noticed_once_one_at_a_time_and_any_close_lets_the_next_show()
    {
        var notices = new BarrackPopupMediator();
        TB_Facade.GetInstance()!.RegisterMediator(notices);
        var enemy = new UnitMovementData { movementID = 7, movementType = MovementType.Defend, fromEmpireName = "Borg", toEmpireName = "Aurelia", units = [5] };
        // Of four notifications two deserve a notice: army 7 is announced twice but counts once,
        // army 8 has arrived, and the returning army 9 is passed over. So 7 shows and one waits.
        TB_Facade.SendNtf("NEW_MOVEMENT", enemy);
        TB_Facade.SendNtf("CAN_RESOVLE_MOVEMENT", enemy);
        TB_Facade.SendNtf("CAN_RESOVLE_MOVEMENT", Attack(8, 0));
        TB_Facade.SendNtf("NEW_MOVEMENT", new UnitMovementData { movementID = 9, movementType = MovementType.MoveBack });
        var shown = PopupManager.Host.Open.OfType<BarracksMoveNoticePopup>().Single();
        Assert.Equal("An army from Borg\nis marching towards Aurelia!", shown.Widget<Engine.Widgets.Label>("txtContent").Text);
        Assert.Equal(1, notices.Waiting);

        // Closed without its OK: remembered, and the next one shows.
        PopupManager.Hide(shown);
        // Finishes the hide animation, after which the next notice is allowed to show.
        Tweener.Shared.Tick(1);
        var next = PopupManager.Host.Open.OfType<BarracksMoveNoticePopup>().Single();
        Assert.StartsWith("An army from Aurelia\nhas arrived at Borg", next.Widget<Engine.Widgets.Label>("txtContent").Text);
        Assert.Contains(new BigInteger(7), PlayerPrefsManager.barracksPopupData);

        // After a restart the closed one does not come back.
        PlayerPrefsManager.ResetForNewRun();
        PlayerPrefsManager.Init();
        // A new mediator has seen no notifications, so it can know id 7 only from the saved
        // preferences that were just loaded again.
        Assert.True(new BarrackPopupMediator().IsExsitID(7));
    }

    [Fact]
    public void Every_form_goes_back_to_the_barracks_home_and_the_two_picks_have_a_visible_back()
    {
        var ui = new GameObject(nameof(MainUI), SceneManager.Persistent).AddComponent<MainUI>();
        ui.Add(view);
        UIViewBase[] forms = [new BarrackRecruitView(), new BarrackAttackWhoView(), new BarrackAttackView(), new BarrackMovementChooseDesView(),
            new BarrackMovementView(), new SettlerChooseUnitsView(), new BarrackDisbandView(), new BarrackStrikeView(), new BarracksLogPanelView()];
        foreach (var form in forms) ui.Add(form);
        ui.BindUIView();
        var main = new NavGraph("Main");
        main.AddNode(CityScreens.CityPanel);
        WarUi.AddTo(main, ui);
        main.GoTo(CityScreens.CityPanel);
        Assert.True(main.Send(WarUi.GoBarracks));
        // Each form is entered from the barracks home and left by Back, so every round must end
        // where the next one starts.
        foreach (var go in new[] { WarUi.GoRecruit, WarUi.GoDisband, WarUi.GoLog, WarUi.GoStrike, WarUi.GoSettler })
        {
            Assert.True(main.Send(go), go);
            Assert.True(main.Back(), go);
            Assert.Equal(WarUi.BarrackScreenPanel, main.Active?.Name);
        }
        main.Send(WarUi.GoAttackWho);
        main.Send(WarUi.ShowAttack);
        Assert.Equal(WarUi.AttackPanel, main.Active?.Name);
        // Back goes one step, to the pick of the target and not straight home; the pick's own back
        // then leads home.
        main.Back();
        Assert.Equal(WarUi.AttackWhoPanel, main.Active?.Name);
        Assert.True(ui.Require<BarrackAttackWhoView>().BackButton.Visible);
        main.Send(WarUi.AttackWhoBack);
        Assert.Equal(WarUi.BarrackScreenPanel, main.Active?.Name);
        main.Send(WarUi.GoMovementChooseDes);
        Assert.True(ui.Require<BarrackMovementChooseDesView>().BackButton.Visible);
        main.Send(WarUi.GoMovement);
        // GoHome leaves neither the destination pick nor the movement form in the history: the
        // Back after it lands on the city, not on a form.
        main.Send(WarUi.GoHome);
        Assert.Equal(WarUi.BarrackScreenPanel, main.Active?.Name);
        main.Back();
        Assert.Equal(CityScreens.CityPanel, main.Active?.Name);
    }
}
