/*
 * Exercises the barracks order forms, their unit cells, the confirm and result popups, the siege
 * zone and the march estimates with fixed data. Most tests build a view or model directly, feed it
 * cities or readings, then read back its widgets and properties. The forms follow one order:
 * ResetDisplay, then SetCurrentCity, then changes to the selection, and RefreshUI to bring costs
 * and buttons up to date. Popups and tweens live in shared state, which is cleared around each
 * test.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

/// <summary>The order forms and their cells, filled with fixed data as the tutorial fills them, without a chain.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BarracksFormTests : AppStateTest
{
    public BarracksFormTests() => PopupManager.Reset();

    public override void Dispose()
    {
        PopupManager.Reset();
        // The tweener is shared, so animations started by one test would otherwise run on into the
        // next.
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The values are limit, taps, expected count, and whether plus and minus are enabled. Seven
    /// taps on a limit of 5 stop at 5 and turn plus off. With a limit of 150 the count stops at 99,
    /// yet plus stays on because units are left.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 5, false, true)]
    [InlineData(150, 120, 99, true, true)]
    [InlineData(0, 1, 0, false, false)]
    [InlineData(10, 3, 3, true, true)]
    public void A_cell_holds_its_count_within_the_limit_and_99(int limit, int taps, int count, bool plus, bool minus)
    {
        var cell = new UnitPick(UnitType.Archer);
        cell.SetTotallyNum(limit);
        int reported = 0;
        cell.onPlusClick += _ => reported++;
        for (int i = 0; i < taps; i++)
        {
            // The click that opens a closed cell is not reported as a plus, so it comes on top of
            // the counted taps.
            if (!cell.CalculatorOpen) cell.OnGridClick();
            cell.OnGridClick();
        }
        cell.RefreshUI();
        var shown = new SelectionItem();
        shown.Show(cell);
        Assert.Equal((count, plus, minus), (cell.TroopNum, shown.Widget<Button>("ArcherPlus").Enabled, shown.Widget<Button>("ArcherMinus").Enabled));
        // Taps are reported even when the count cannot rise: seven reports for a count of 5.
        Assert.Equal(taps, reported);
        // The bar is filled in hundredths, not as a share of the limit, so 5 of 5 fills only 0.05.
        Assert.Equal((count.ToString(System.Globalization.CultureInfo.InvariantCulture), count / 100f), (shown.Widget<Label>("troopText").Text, cell.Fill));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void An_open_cell_shows_its_plus_and_minus_whole(int width, int height)
    {
        // The page is found by its name in the gallery, and Single throws if that name is missing
        // or used twice.
        var (_, build) = WarGallery.Pages.Single(p => p.Name == "barracks-recruit");
        var problems = Gallery.Render(build(), width, height, Path.Combine(TestPictures.Folder("recruit"), $"recruit-{width}x{height}.png"));
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Fact]
    public void A_held_plus_stays_off_through_the_forms_refreshes_until_the_count_changes()
    {
        var pick = new UnitPick(UnitType.SpearInfantry);
        var shown = new SelectionItem();
        pick.SetTotallyNum(10);
        // Three of ten leaves room for more, so only the hold can turn plus off here.
        pick.TroopNum = 3;
        pick.HoldPlus();
        pick.RefreshUI();
        shown.Show(pick);
        Assert.False(shown.Widget<Button>("SpearInfantryPlus").Enabled);
        // Stepping from 3 to 2 changes the count, and that releases the hold. A refresh alone, as
        // above, does not.
        pick.Step(-1, repeat: false);
        shown.Show(pick);
        Assert.True(shown.Widget<Button>("SpearInfantryPlus").Enabled);
    }

    [Fact]
    public void The_unit_grid_reuses_its_cells_and_a_scrolled_back_cell_keeps_its_count_and_open_plus_and_minus()
    {
        var view = new BarrackDisbandView();
        // A short window, where the grid's last row is out of view.
        var layer = new Ui(new Engine.Platform.HeadlessPlatform(1024, 600)).AddLayer("form", 0);
        // At a height of 110 the grid cannot show all its rows, which forces it to reuse cells
        // when scrolled.
        layer.Root.Add(new Widget(view.Root) { Height = 110, VAlign = Align.Start });
        view.EngineView.Show(instant: true);
        view.ResetDisplay();
        view.SetCurrentCity([new CityData(100, "Aurelia", new BigInteger[6], [.. Enumerable.Repeat(new BigInteger(50), 11)]), null, null, null, null, null, null]);
        layer.UpdateLayout();
        var grid = view.Widget<RecyclingList<UnitPick>>("unitGrid");
        var spears = grid.VisibleRows.OfType<SelectionItem>().First();
        // The first click opens the cell's plus and minus; the two clicks on plus then make the
        // count 2.
        spears.Widget<Button>("SpearInfantry").Click();
        spears.Widget<Button>("SpearInfantryPlus").Click();
        spears.Widget<Button>("SpearInfantryPlus").Click();
        view.RefreshUI();
        layer.UpdateLayout();
        // Guards the rest of the test: if everything fitted, no cell would leave the view and no
        // reuse would be tested.
        Assert.True(grid.MaxScroll > 0, "The grid fits its window: nothing scrolls out.");

        grid.ScrollToEnd();
        layer.UpdateLayout();
        Assert.DoesNotContain(grid.VisibleRows.OfType<SelectionItem>(), c => c.Pick!.unitType == UnitType.SpearInfantry);
        // A cell that showed the open spearmen may now show another kind, and it must not carry
        // the open state over.
        Assert.All(grid.VisibleRows.OfType<SelectionItem>(), c => Assert.False(c.Widget<Widget>("calculator").Visible));
        // There are eleven kinds, so at most ten created rows means the grid did not make one for
        // each of them.
        Assert.InRange(grid.CreatedRows, 1, 10);
        grid.ScrollTo(0);
        layer.UpdateLayout();
        var back = grid.VisibleRows.OfType<SelectionItem>().First();
        Assert.Equal(UnitType.SpearInfantry, back.Pick!.unitType);
        // Count and open state come back because they belong to the UnitPick, not to the cell that
        // happens to show it.
        Assert.Equal(("2", true), (back.Widget<Label>("troopText").Text, back.Widget<Widget>("calculator").Visible));
        // The badge shows what is left of the settlement's units: 50 - 2 = 48.
        Assert.Equal(48, back.Descendants().OfType<Badge>().Single().Count);
    }

    /// <summary>
    /// Takes whole amounts and scales them to the millionths that CityData holds. One unit of each
    /// kind stands in the settlement.
    /// </summary>
    static CityData Capital(long food, long wood = 1000, long metal = 1000) =>
        new(100, "Aurelia", [.. new[] { food, wood, 1000, metal, 1000, 1000 }.Select(v => new BigInteger(v) * 1_000_000)], [.. Enumerable.Repeat(BigInteger.One, 11)]);

    /// <summary>
    /// Ten spearmen need 200 food. A balance of exactly 200 is enough; with 150 the order button is
    /// off and the food figure turns red.
    /// </summary>
    [Theory]
    [InlineData(200, true, false)]
    [InlineData(150, false, true)]
    public void Ten_spearmen_cost_200_food_100_wood_and_100_metal_against_the_balance(long food, bool usable, bool red)
    {
        var view = new BarrackRecruitView();
        _ = view.Root;
        view.ResetDisplay();
        view.SetCurrentCity([Capital(food, wood: 100, metal: 100), null, null, null, null, null, null]);
        // The costs are per unit and the last figure is seconds: ten spearmen take 10 × 60 = 600
        // seconds, shown as 10m.
        view.SetUnitCost(UnitType.SpearInfantry, new UnitsCost(20, 0, 10, 10, 0, 0, 60));
        // A figure shows while its chip and the row that holds it do.
        bool Shown(string name) => view.Widget<Label>(name).Parent is { Visible: true, Parent.Visible: true };
        view.RefreshUI();
        // Nothing chosen costs nothing: the row says what to do, with no figures of 0.
        Assert.True(view.Widget<Label>("noCost").Visible);
        Assert.False(Shown("Food"));
        // Setting the count directly leaves the costs as they were until RefreshUI adds them up
        // again.
        view.selection[0].TroopNum = 10;
        view.RefreshUI();
        Assert.Equal((200, 100, 100), (view.FoodCost, view.WoodCost, view.MetalCost));
        // The stone and inspiration that spearmen do not take show no 0.
        Assert.Equal([true, true, false, true, false], new[] { "Food", "Wood", "Stone", "Metal", "Inspiration" }.Select(Shown));
        Assert.False(view.Widget<Label>("noCost").Visible);
        Assert.Equal(usable, view.ensureButton.Enabled);
        Assert.Equal(red ? Theme.Current.CannotAfford : Theme.Current.Ink, view.Widget<Label>("Food").Style.Color);
        Assert.Equal("10m", view.Widget<Label>("timeCost").Text);
    }

    [Fact]
    public void Policy_locked_kinds_cannot_be_chosen_in_any_form_and_disband_badges_show_what_stays()
    {
        var view = new BarrackDisbandView();
        _ = view.Root;
        view.ResetDisplay();
        // The locks are in place after ResetDisplay alone, before any settlement is set. The
        // selection is indexed by unit type.
        Assert.True(view.selection[(int)UnitType.TwoHandedInfantry].Locked);
        Assert.True(view.selection[(int)UnitType.HeavyCavalry].Locked);
        Assert.False(view.selection[(int)UnitType.Archer].Locked);
        // Only index 3, the archers, has units, and 150 of them is more than a cell can count.
        var capital = new CityData(100, "Aurelia", new BigInteger[6], [.. new[] { 0, 0, 0, 150, 0, 0, 0, 0, 0, 0, 0 }.Select(v => new BigInteger(v))]);
        view.SetCurrentCity([capital, null, null, null, null, null, null]);
        var archers = view.selection[(int)UnitType.Archer];
        archers.OnGridClick();
        for (int i = 0; i < 120; i++) archers.OnGridClick();
        // The opening click counts nothing and the next 120 stop at 99, which leaves 150 - 99 = 51
        // on the badge.
        Assert.Equal((99, 51), (archers.TroopNum, archers.HasTroopNum));
        Assert.True(view.ensureButton.Enabled);
    }

    [Fact]
    public void A_form_without_a_target_names_its_settlement_alone_and_one_with_a_target_points_at_it()
    {
        var capital = new CityData(100, "Aurelia", new BigInteger[6], new BigInteger[11]);
        var disband = new BarrackDisbandView();
        _ = disband.Root;
        disband.ResetDisplay();
        disband.SetCurrentCity([capital, null, null, null, null, null, null]);
        disband.RefreshUI();
        Assert.Equal("Aurelia", Route(disband));

        var attack = new BarrackAttackView();
        _ = attack.Root;
        attack.ResetDisplay();
        attack.SetCurrentCity([capital, null, null, null, null, null, null]);
        attack.SetCitysName(new CityData(200, "Borg", new BigInteger[6], new BigInteger[11]));
        Assert.Equal("Aurelia → Borg", Route(attack));
        // A reset clears the origin as well as the target, so a form that is opened again shows no
        // route from its last use.
        attack.ResetDisplay();
        Assert.Equal("", Route(attack));
    }

    [Fact]
    public void The_attack_form_names_only_the_target_picked_last_however_late_an_earlier_name_comes()
    {
        var capital = new CityData(100, "Aurelia", new BigInteger[6], new BigInteger[11]);
        var attack = new BarrackAttackView();
        _ = attack.Root;
        attack.ResetDisplay();
        attack.SetCurrentCity([capital, null, null, null, null, null, null]);
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(new BarrackAttackMediator(attack));
        // The pick is remembered by its tile. An answer for tile 200 is dropped because 300 was
        // picked last, and the target stays unnamed until the answer for 300 comes.
        TB_Facade.SendNtf(BarrackAttackMediator.SelectEnemy, 300);
        TB_Facade.SendNtf(CheckEnemyCityCommand.Callback, new CityData { CityName = "Borg", TileID = 200 });
        Assert.Equal("", Route(attack));
        TB_Facade.SendNtf(CheckEnemyCityCommand.Callback, new CityData { CityName = "Carn", TileID = 300 });
        Assert.Equal("Aurelia → Carn", Route(attack));
    }

    [Fact]
    public void The_target_pick_takes_taps_only_while_it_shows_however_often_it_was_shown_again_while_leaving()
    {
        var routed = new List<int>();
        // A second listener on the tap event. Once the pick has left, it must get the tap on tile
        // 42 again, and only once.
        Action<int> router = routed.Add;
        EarthRaycaster.OnClickOnAllTiles += router;
        try
        {
            var view = new BarrackAttackWhoView();
            TB_Facade.GetInstance()!.RegisterMediator(new BarrackAttackWhoMediator(view));
            view.EngineView.Show(instant: true);
            // Back from the form while the pick still slides out shows it again before it has left.
            view.EngineView.Hide();
            view.EngineView.Show(instant: true);
            // The instant hide completes the leaving, so the tap below comes when the pick no
            // longer shows.
            view.EngineView.Hide(instant: true);
            EarthRaycaster.Pick(42);
            Assert.Equal([42], routed);
        }
        finally
        {
            // The event is static, so the router is removed even when an assertion above fails.
            EarthRaycaster.OnClickOnAllTiles -= router;
        }
    }

    /// <summary>The route line as a player reads it: the visible parts of origin, arrow and target.</summary>
    static string Route(BarrackUnitsViewBase form) => string.Join(" ", new[] { "myCityNameText", "arrow", "enemyCityNameText" }
        .Select(form.Widget<Label>).Where(l => l.Visible && l.Text.Length > 0).Select(l => l.Text));

    [Fact]
    public void The_attack_confirm_tells_which_missions_will_be_open()
    {
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new UnitDataTableProxy());
        var popup = WarPopups.Create<BarracksAttackConfirmPopup>(BarracksAttackConfirmPopup.AttackTemplate);
        var units = WarRealm.Army((UnitType.Scholar, 3), (UnitType.SpearInfantry, 10));
        // A duration of 150 seconds is shown as 2m, with the half minute dropped. No costs are
        // passed, so the popup shows none for wood.
        popup.SetTexts(new SendMovementData { Units = units, Duration = 150 }, null);
        popup.SetMissionTips(units);
        var tips = popup.missionSmallTips;
        Assert.Equal(("64%", true), (TipValue(tips[0]), tips[0].Passed));
        Assert.Equal("1K", TipValue(tips[1]));
        Assert.False(tips[2].Passed || tips[3].Passed);
        Assert.Equal("2m", popup.Widget<Engine.Widgets.Label>("duration").Text);
        // A kind that is not in the army has an empty count, not "0".
        Assert.Equal(("10", "3", ""), (popup.Units.CountOf(UnitType.SpearInfantry), popup.Units.CountOf(UnitType.Scholar), popup.Units.CountOf(UnitType.Archer)));
        Assert.Null(popup.CostShown(ResourcesType.Wood));
    }

    [Fact]
    public void A_confirm_s_route_shows_its_arrow_only_towards_a_destination()
    {
        static string Route(BarracksAttackConfirmPopup popup) => string.Join(" ", new[] { "from", "arrow", "to" }
            .Select(popup.Widget<Label>).Where(l => l.Visible && l.Text.Length > 0).Select(l => l.Text));
        var recruit = new BarrackRecruitConfirmPopup();
        recruit.SetFromCityName("Aurelia");
        // A null destination hides the arrow too, as for a recruitment, which goes nowhere.
        recruit.SetToCityName(null);
        Assert.Equal("Aurelia", Route(recruit));
        var attack = new BarracksAttackConfirmPopup();
        attack.SetFromCityName("Aurelia");
        attack.SetToCityName("Borg");
        Assert.Equal("Aurelia → Borg", Route(attack));
    }

    /// <summary>
    /// Returns null when the value is hidden, so a hidden tip value cannot pass for one that shows
    /// an empty text.
    /// </summary>
    static string? TipValue(MissionSmallTip tip) => tip.Widget<Label>("value") is { Visible: true } value ? value.Text : null;

    [Fact]
    public void Units_fill_the_first_row_with_the_first_three_kinds_present()
    {
        var center = new UnitsInfoCenter();
        // Counts are in unit type order. Indexes 0, 3, 5, 7 and 10 are not zero: the first three
        // go to the first row and the other two to the second.
        center.SetUnitsInfo([4, 0, 0, 2, 0, 7, 0, 1, 0, 0, 1]);
        Assert.Equal([UnitType.SpearInfantry, UnitType.Archer, UnitType.LightCavalry], center.FirstRow);
        Assert.Equal([UnitType.Siege, UnitType.Settler], center.SecondRow);
    }

    [Fact]
    public void A_drag_on_a_cell_s_bar_sets_its_count_within_the_limit_and_tells_the_form_as_a_tap_would()
    {
        var pick = new UnitPick(UnitType.SpearInfantry);
        pick.SetTotallyNum(10);
        int plus = 0, minus = 0, refreshed = 0;
        pick.onPlusClick += _ => plus++;
        pick.onMinusClick += _ => minus++;
        pick.onPlusMinusButtonClick += () => refreshed++;
        // A drag to 40 stops at the limit of 10, opens the cell and reports a single plus, not
        // ten. The form is told to refresh once.
        pick.Drag(40);
        Assert.Equal((10, true, 1, 0, 1), (pick.TroopNum, pick.CalculatorOpen, plus, minus, refreshed));
        // Going down from 10 to 3 is one minus, however many units it takes off.
        pick.Drag(3);
        Assert.Equal((3, 1, 1, 2), (pick.TroopNum, plus, minus, refreshed));
        // Standing still on the bar changes nothing and tells nothing.
        pick.Drag(3);
        Assert.Equal(2, refreshed);
    }

    [Fact]
    public void The_result_popup_words_the_outcome_and_keeps_plunder_only_for_a_thieve()
    {
        var thieve = new BattleData
        {
            IsAttacker = true,
            Victory = true,
            DefenderName = "Borg",
            ResultType = BattleResultType.Victory_Thieve,
            StartAttackerUnits = [10],
            LossAttackerUnits = [1],
            PlunderedResource = [171_400_000, 1_250_999_999, 999_999, 0, 2_500_000, 7_000_000],
        };
        var popup = BattleResultPopup.Make(thieve);
        // The amounts are rounded, not cut off: 999,999 millionths show as 1 and 1,250.999999
        // shows as 1,251.
        Assert.Equal(("Borg Thieved", true, 0), (popup.Widget<Label>("BattleResultText").Text, popup.Widget<Widget>("ResourceContent").Visible, popup.Grade));
        // Millionths shown with one decimal where the amount is not whole, gold among them.
        Assert.Equal(["171.4", "1,251", "1", "0", "2.5", "7"],
            new[] { ResourcesType.Food, ResourcesType.Wood, ResourcesType.Stone, ResourcesType.Metal, ResourcesType.Inspiration, ResourcesType.Gold }.Select(type => popup.Widget<Label>(type.ToString()).Text));
        // The same outcome words work for the defender's side. A razed settlement hides the
        // resources, since only a thieve shows plunder.
        var razed = BattleResultPopup.Make(new BattleData { IsAttacker = false, Victory = true, DefenderName = "Thornby", ResultType = BattleResultType.Victory_Raze });
        Assert.Equal(("Thornby Razed", false), (razed.Widget<Label>("BattleResultText").Text, razed.Widget<Widget>("ResourceContent").Visible));
        Assert.IsType<AttackResultPopUp>(PopupManager.Host.Create(AttackResultPopUp.DefeatTemplate));
    }

    /// <summary>
    /// Packs the zone's flags in a fixed order, strike, bribe, hint, waiting and cost, so that each
    /// state can be compared in one line.
    /// </summary>
    static (bool Strike, bool Bribe, bool Hint, bool Waiting, bool Cost) Zone(SiegeZone zone) =>
        (zone.StrikeEnabled, zone.BribeEnabled, zone.HintShown, zone.WaitingShown, zone.CostShown);

    [Fact]
    public void The_siege_zone_takes_its_state_from_each_bribe_reading()
    {
        const long now = 1_000_000;
        var zone = new SiegeZone();
        var ask = new BribeAsk(7, CountdownOver: false);
        zone.ShowMarching();
        Assert.Equal((false, false, true, false, false), Zone(zone));

        // Arrived, with the countdown still being read, or a read that failed: strike first, and the bribe waits.
        zone.ShowArrived(null, now);
        Assert.Equal((true, false, false, true, false), Zone(zone));
        zone.ShowArrived(new BribeReading(ask, null, 10), now);
        Assert.Equal((true, false, false, true, false), Zone(zone));

        // Two minutes to go: the countdown runs and the price is known, but the bribe stays locked.
        zone.ShowArrived(new BribeReading(ask, 120, 10), now);
        Assert.Equal((true, false, false, true, false), Zone(zone));
        var shown = new DefendItemExtendContent();
        shown.Show(zone, now + 20);
        // The end was fixed at now + 120 when the reading came, so 20 seconds later 100 are left.
        Assert.Equal("Wait " + TimeHelper.TimeConvertDayHourMins(100), shown.Widget<Label>("waitingTime").Text);
        // The label already holds the price while CostShown is still false.
        Assert.Equal("-10", shown.Widget<Label>("costGold").Text);
        Assert.False(zone.CanBribe);
        // A second countdown read does not start it again; its end shows the price.
        zone.ShowArrived(new BribeReading(ask, 500, 10), now + 60);
        // The later reading of 500 is ignored and the end stays at now + 120. Update returns true
        // only on the call that reaches the end, so a caller can redraw on that result.
        Assert.False(zone.Update(now + 119));
        Assert.True(zone.Update(now + 120));
        Assert.False(zone.Update(now + 121));
        // When the local countdown ends, the price shows but the bribe button stays off. It is
        // enabled only after a reading whose ask has CountdownOver set.
        Assert.Equal((true, false, false, false, true), Zone(zone));
        Assert.True(zone.CanBribe);

        // Once the chain says the countdown is over, the bribe is offered at its price; a failed price read offers nothing.
        var fresh = new SiegeZone();
        fresh.ShowArrived(new BribeReading(ask, 0, null), now);
        // With the countdown at 0 there is nothing to wait for, and without a price there is no
        // cost to show, so only the strike is on.
        Assert.Equal((true, false, false, false, false), Zone(fresh));
        Assert.True(fresh.CanBribe);
        fresh.ShowArrived(new BribeReading(ask with { CountdownOver = true }, 0, 12), now);
        Assert.Equal((true, true, false, false, true), Zone(fresh));
        shown.Show(fresh, now);
        Assert.Equal(("-12", true), (shown.Widget<Label>("costGold").Text, shown.Widget<Button>("bribeButton").Enabled));
    }

    [Fact]
    public void A_newer_estimate_of_a_form_drops_the_answer_to_the_older_one()
    {
        var reads = new ArmyReadsProxy();
        var first = new MarchEstimateAsk("Form", EstimateKind.Time, 1, 2, [1]);
        // The units are the same but the array is new, so this counts as a separate ask that
        // replaces the first.
        var again = first with { Units = [1] };
        var food = first with { Kind = EstimateKind.Food };
        reads.Ask(first);
        // Asks are kept per form and kind, so the food ask does not replace the time ask, and the
        // second time ask leaves the food one valid.
        reads.Ask(food);
        reads.Ask(again);

        // Hold returns false for an answer whose ask has been replaced. The late 10 is dropped,
        // and the estimate read below is the 20 of the newer ask.
        Assert.False(reads.Hold(new MarchEstimate(first, 10)));
        Assert.True(reads.Hold(new MarchEstimate(food, 5)));
        Assert.True(reads.Hold(new MarchEstimate(again, 20)));
        Assert.Equal(20UL, reads.Estimate("Form", EstimateKind.Time)!.Value);
        Assert.Null(reads.Estimate("Other", EstimateKind.Time));
    }
}
