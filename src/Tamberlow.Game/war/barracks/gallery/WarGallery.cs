/*
 * Builds gallery pages of the barracks screens and popups from made-up data. A caller takes a
 * named entry of Pages and runs its Build, which makes the view or popup, fills it and, save for
 * the unit card, has GalleryFrames put it in a page. Unit forms pass through Form first, because a
 * pick refuses a count above its limit and so needs a settlement before its counts. The sample
 * helpers make new data on each call, with times counted from the current second, so the
 * countdowns do not go stale.
 */
using System.Numerics;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The barracks screens and popups filled with sample data, for the gallery.</summary>
public static class WarGallery
{
    /// <summary>
    /// Read anew at each use, so two times taken from it in one page can differ by a second if the
    /// clock ticks between them.
    /// </summary>
    static long Now => TimeHelper.GetCurrentUnixTimeSeconds();

    static UnitData SampleUnit => new(0, "Spear Infantry", 1, 4, [2], UnitType.SpearInfantry, UnitClass.Infantry, 10, 8, 2, 0, 0, 200,
        new Tamberlow.Planet.Records.UnitsCost(20, 0, 10, 10, 0, 0, 60), 100, 0, 0, 0);

    /// <summary>
    /// Holds builders, not widgets: loading the class makes no view, and a page's data and times
    /// are made when its Build runs.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("barracks-home", () => Framed(Home(), v => { })),
        ("barracks-home-empty", () =>
        {
            var view = new BarrackView();
            // Empty proxies stand for a player with nothing in training and no marches; the five
            // callbacks do nothing, as in Home.
            view.CreateItems([_ => { }, _ => { }, _ => { }, _ => { }, _ => { }], new BarracksRecruitQueuedUnitsProxy(), new BarracksMovementDataProxy());
            view.HideWaitingIcon();
            return Framed(view, _ => { });
        }),
        ("barracks-recruit", () => Framed(Form(new BarrackRecruitView(), v =>
        {
            v.SetUnitCost(UnitType.SpearInfantry, new Tamberlow.Planet.Records.UnitsCost(20, 0, 10, 10, 0, 0, 60));
            v.SetUnitCost(UnitType.Archer, new Tamberlow.Planet.Records.UnitsCost(25, 0, 20, 5, 0, 0, 90));
            // The picks are indexed by the number of their UnitType, so a change in that enum's
            // order would move these counts to other kinds.
            v.selection[0].TroopNum = 10;
            v.selection[3].TroopNum = 4;
            // A tap on a cell selects it and opens its plus and minus, as a player sees it.
            v.selection[0].OnGridClick();
            v.ShowUnitTitle("Spear Infantry");
            // Comes after the counts, since a cell draws Shown, which a pick copies from its count
            // only in its own RefreshUI. The tap above finds the calculator closed, so it opens it
            // and leaves the count at 10; a second tap would make it 11.
            v.RefreshUI();
        }), _ => { })),
        ("barracks-attack", () => Framed(Form(new BarrackAttackView(), v =>
        {
            // SampleCapital has 40 of this kind and 5 of the one at index 9, so 30 and 3 leave
            // some of both at home.
            v.selection[0].TroopNum = 30;
            v.selection[9].TroopNum = 3;
            v.RefreshUI();
            v.SetCitysName(new CityData { CityName = "Borg" });
            v.SetTimeCost(1860);
            v.SetFoodCost(120_000_000);
            // Takes the same number as SetFoodCost, so the cost shown and the cost checked agree;
            // change both together.
            v.CheckCondition(120_000_000);
        }), _ => { })),
        ("barracks-attack-pick", () => Framed(new BarrackAttackWhoView(), _ => { })),
        ("barracks-move-pick", () =>
        {
            var view = new BarrackMovementChooseDesView();
            var cities = new MyCitiesDataProxy();
            // Seven entries, as in Form, with the capital first; the four nulls let the page show
            // how the list treats places without a settlement.
            cities.SetCityDatas([SampleCapital(), new TownData(1, 3, 201, "Aria's town", 7), new TownData(1, 4, 305, "Thornby", 7), null, null, null, null]);
            view.RefreshUI(cities);
            return Framed(view, _ => { });
        }),
        ("barracks-move", () => Framed(Form(new BarrackMovementView(), v =>
        {
            v.RefreshUI(SampleCapital(), new TownData(1, 3, 201, "Aria's town", 7));
            v.selection[0].TroopNum = 12;
            // The call without arguments is still needed after the count is written, or the cell
            // would go on showing the count of the refresh before.
            v.RefreshUI();
            v.SetLeftCityName("Aurelia");
            v.SetRightCityName("Aria's town");
            v.SetTimeCost(540);
            v.SetFoodCost(18_000_000);
            v.CheckCondition(18_000_000);
        }), _ => { })),
        ("barracks-settle", () => Framed(Form(new SettlerChooseUnitsView(), v =>
        {
            v.selection[0].TroopNum = 5;
            v.selection[10].TroopNum = 1;
            // The form opens its confirm here, and only if the Settler's pick is above 0 by then,
            // so both counts have to be written first. SampleCapital has just one unit at index
            // 10, which is all this page asks for.
            v.RefreshUI();
            v.SetLeftCityName("Aurelia");
            v.SetRightCityName("Tile 812");
            v.SetTimeCost(720);
        }), _ => { })),
        ("barracks-disband", () => Framed(Form(new BarrackDisbandView(), v =>
        {
            // Writing TroopNum raises Changed but none of the plus or minus events, so what a form
            // does on those taps does not run here.
            v.selection[3].TroopNum = 4;
            v.RefreshUI();
        }), _ => { })),
        ("barracks-strike", () => Framed(Form(new BarrackStrikeView(), v =>
        {
            v.selection[0].TroopNum = 20;
            v.RefreshUI();
            v.SetRightCityName("Borg");
        }), _ => { })),
        ("barracks-log", () =>
        {
            var view = new BarracksLogPanelView();
            var won = SampleBattle(true, true);
            // One record is opened and the other two stay closed, so the page shows both states of
            // a row.
            won.isExpand = true;
            // Newest first: ten minutes ago by SampleBattle's default, two hours ago, and 86,000
            // seconds ago, which is 23 h 53 min 20 s and so still under a day.
            view.CreateItems([won, SampleBattle(false, false, Now - 7200), SampleBattle(true, false, Now - 86_000)]);
            view.ViewStatus = BarracksLogPanelView.Status.Finish;
            view.HideHint();
            return Framed(view, _ => { });
        }),
        ("barracks-log-empty", () =>
        {
            var view = new BarracksLogPanelView();
            view.CreateItems([]);
            view.OnShowPanel();
            return Framed(view, _ => { });
        }),
        ("unit-card", () =>
        {
            var view = new UnitModelInfoView();
            view.SetData(SampleUnit, "Standard");
            view.EngineView.Show(instant: true);
            // Goes round Framed: the view is shown by hand and its Root laid over a plain
            // background.
            return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
        }),
        ("popup-result-victory", () => Popup(() =>
        {
            var popup = BattleResultPopup.Make(SampleBattle(true, true));
            popup.SetMission("Thieve mission finished!");
            return popup;
        })),
        ("popup-result-robbed", () => Popup(() =>
        {
            var robbed = SampleBattle(false, true);
            // SampleBattle gives a defender DefensiveVictory_Thieve, so the type is replaced
            // before Make receives the record.
            robbed.ResultType = BattleResultType.Defeated_Thieve;
            return BattleResultPopup.Make(robbed);
        })),
        ("popup-result-scholar", () => Popup(() =>
        {
            var popup = BattleResultPopup.Make(SampleBattle(true, true));
            popup.SetScholarResult(true, TrinketsDataManager.GetTrinketsData(TrinketType.Jade), null);
            return popup;
        })),
        ("popup-scholar-pocket", () => Popup(() => WarPopups.Create<ScholarPocketPopup>(ScholarPocketPopup.Template))),
        ("popup-result-defeat", () => Popup(() =>
        {
            var razed = SampleBattle(false, false);
            razed.ResultType = BattleResultType.Victory_Raze;
            razed.Victory = true;
            // Null rather than a list of zeros, so the popup gets no plunder data at all; names,
            // armies and losses stay those of the sample.
            razed.PlunderedResource = null;
            return BattleResultPopup.Make(razed);
        })),
        ("popup-more-info", () => Popup(() => Made<BarracksAttackMissionMoreInfoPopup>(WarPopups.MoreInfoTemplate, p => p.SetBattleData(SampleBattle(true, true))))),
        ("popup-confirm-attack", () => Popup(() => Made<BarracksAttackConfirmPopup>(BarracksAttackConfirmPopup.AttackTemplate, p =>
        {
            // One list feeds both SetTexts and SetMissionTips, so the units and the tips on the
            // popup cannot disagree.
            var units = WarArmy((UnitType.SpearInfantry, 10), (UnitType.Scholar, 3));
            p.SetTexts(new SendMovementData { Units = units, Duration = 1860 }, null);
            p.SetFromCityName("Aurelia");
            p.SetToCityName("Borg");
            p.SetFoodText("120");
            p.SetMissionTips(units);
        }))),
        ("popup-confirm-recruit", () => Popup(() => Made<BarrackRecruitConfirmPopup>(BarrackRecruitConfirmPopup.Template, p =>
        {
            // SetTexts takes a recruit form beside the order, so one is filled just to be handed
            // over and is not framed itself. Keep its count of 10 equal to the 10 in the
            // dictionary, or the popup is given two different orders.
            var form = Form(new BarrackRecruitView(), v =>
            {
                v.SetUnitCost(UnitType.SpearInfantry, new Tamberlow.Planet.Records.UnitsCost(20, 0, 10, 10, 0, 0, 60));
                v.selection[0].TroopNum = 10;
                v.RefreshUI();
            });
            p.SetTexts(new Dictionary<UnitType, int> { [UnitType.SpearInfantry] = 10 }, form);
        }))),
        ("popup-confirm-move", () => Popup(() => Made<BarrackMovementConfirmPopup>(BarrackMovementConfirmPopup.Template, p =>
        {
            p.SetTexts(new Dictionary<UnitType, int> { [UnitType.SpearInfantry] = 12, [UnitType.Archer] = 4 }, null);
            p.SetFromCityName("Aurelia");
            p.SetToCityName("Aria's town");
            p.SetDurationTime(540);
        }))),
        ("popup-confirm-disband", () => Popup(() => Made<BarracksDisbandConfirmPopup>(BarracksDisbandConfirmPopup.Template, p =>
        {
            p.SetTexts(new Dictionary<UnitType, int> { [UnitType.HeavyCavalry] = 10, [UnitType.Archer] = 4 }, null);
            p.SetFromCityName("Aurelia");
            p.SetUnitCost(54);
        }))),
        ("popup-resolve-attack", () => Popup(() =>
        {
            var p = WarPopups.Create<BarracksAttackPopup>(BarracksAttackPopup.Template);
            p.EnableAll();
            p.SetButton(true, false, true, true);
            p.SetMissionTips(64, false, true, true);
            return p;
        })),
        ("popup-resolve-move", () => Popup(() => Made<MovementConfirmPopup>(MovementConfirmPopup.Template, p => p.SetButton(true)))),
        ("popup-resolve-settle", () => Popup(() => Made<SettleConfirmPopup>(SettleConfirmPopup.Template, p => p.SetButton(true)))),
        ("popup-bribe", () => Popup(() => Made<BarracksBribeConfirmPopup>(BarracksBribeConfirmPopup.Template, p =>
            p.SetInfo([12, 0, 0, 5, 0, 3, 0, 1, 0, 0, 0], 1200)))),
        ("popup-strike", () => Popup(() => Made<BarracksStrikeConfirmPopup>(BarracksStrikeConfirmPopup.Template, p =>
        {
            p.SetUpCityInfo("Borg", false, false);
            // Unit arrays hold eleven counts, one for each unit kind, placed by the kind's number.
            // This one is the same army as in Enemy.
            p.SetUpUnitsInfo([12, 0, 0, 5, 0, 3, 0, 1, 0, 0, 0]);
            p.SetDownCityInfo("Aurelia", true, true);
            p.SetDownUnitsInfo([20, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        }))),
        ("popup-notice-toward", () => Popup(() => Made<BarracksMoveNoticePopup>(BarracksMoveNoticePopup.TowardTemplate, p => p.SetData(Enemy())))),
        ("popup-notice-besieging", () => Popup(() => Made<BarracksMoveNoticePopup>(BarracksMoveNoticePopup.BesiegingTemplate, p => p.SetData(Enemy())))),
        ("popup-notice-arrived", () => Popup(() => Made<BarracksMoveNoticePopup>(BarracksMoveNoticePopup.ArrivedTemplate, p => p.SetData(new UnitMovementData
        {
            movementID = 9, fromEmpireName = "Aurelia", toEmpireName = "Borg", units = [30, 0, 0, 0, 0, 0, 0, 1, 0, 3, 0], movementType = MovementType.Attack,
        })))),
    ];

    /// <summary>
    /// Turns pairs of kind and count into the full list with one entry for each kind. Kinds not
    /// named stay 0, and a kind named twice keeps its last count. So 10 SpearInfantry and 3 Scholar
    /// give a list with two entries above 0.
    /// </summary>
    static List<BigInteger> WarArmy(params (UnitType Type, int Count)[] units)
    {
        var counts = Enumerable.Repeat(BigInteger.Zero, CityData.UnitTypeCount).ToList();
        foreach (var (type, count) in units) counts[(int)type] = count;
        return counts;
    }

    /// <summary>
    /// Shared by the toward and besieging notices, which therefore differ by their template alone.
    /// </summary>
    static UnitMovementData Enemy() => new()
    {
        movementID = 7,
        fromEmpireName = "Borg",
        toEmpireName = "Aurelia",
        units = [12, 0, 0, 5, 0, 3, 0, 1, 0, 0, 0],
        movementType = MovementType.Defend,
    };

    /// <summary>
    /// Its unit counts matter to the form pages: lower one below what a page chooses and a pick
    /// limited by it ignores the choice. The resource amounts are written as long because
    /// 2,400,000,000 does not fit an int.
    /// </summary>
    static CityData SampleCapital() =>
        new(100, "Aurelia", [.. new long[] { 1_250_000_000, 640_000_000, 345_678_901, 90_000_000, 15_000_000, 2_400_000_000 }.Select(v => (BigInteger)v)],
            [.. new[] { 40, 12, 0, 25, 0, 6, 0, 2, 3, 5, 1 }.Select(v => (BigInteger)v)]);

    /// <summary>
    /// The player is always Aurelia, so the two names swap with the attacker flag:
    /// SampleBattle(false, true) has Borg attacking Aurelia and the type DefensiveVictory_Thieve.
    /// Without a time the battle lies 600 seconds back. Armies, losses and plunder do not depend on
    /// the arguments, so a page that needs another outcome overwrites fields on the record it gets.
    /// </summary>
    static BattleData SampleBattle(bool attacker, bool victory, long? time = null) => new()
    {
        Time = time ?? Now - 600,
        IsAttacker = attacker,
        Victory = victory,
        AttackerName = attacker ? "Aurelia" : "Borg",
        DefenderName = attacker ? "Borg" : "Aurelia",
        DefenderTownID = 0,
        StartAttackerUnits = [30, 0, 0, 0, 0, 0, 0, 0, 0, 3, 0],
        StartDefenderUnits = [12, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0],
        LossAttackerUnits = [4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        LossDefenderUnits = [12, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0],
        PlunderedResource = [250_000_000, 120_000_000, 0, 40_000_000, 0, 49_000_000],
        ResultType = attacker ? (victory ? BattleResultType.Victory_Thieve : BattleResultType.Defeat_Thieve) : BattleResultType.DefensiveVictory_Thieve,
    };

    static BarrackView Home()
    {
        var view = new BarrackView();
        var queues = new BarracksRecruitQueuedUnitsProxy();
        // Started 120 seconds ago with 480 to go, so 120 of 600 seconds, a fifth, have passed.
        // TotalUnits repeats the unit counts of SampleCapital; keep the two in step.
        queues.Add(new RecruitQueuedUnits
        {
            recruitIndex = 1,
            cityName = "Aurelia",
            startTimestamp = Now - 120,
            endTimestamp = Now + 480,
            units = [10, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            TotalUnits = [40, 12, 0, 25, 0, 6, 0, 2, 3, 5, 1],
        });
        var movements = new BarracksMovementDataProxy();
        // Each kind of march, with its departure and arrival seconds from now: one arrived, three on the way.
        (int Id, MovementType Type, string From, string To, long Departed, long Arrives, int[] Units)[] marches =
        [
            (3, MovementType.Attack, "Aurelia", "Borg", -600, -30, [30, 0, 0, 0, 0, 0, 0, 0, 0, 3, 0]),
            (4, MovementType.Defend, "Borg", "Aurelia", -100, 1500, [12, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0]),
            (5, MovementType.MoveBack, "Borg", "Aurelia", -300, 2400, [24, 0, 0, 0, 0, 0, 0, 0, 0, 3, 0]),
            (6, MovementType.Settle, "Aurelia", "", -60, 700, [5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1]),
        ];
        // The offsets are signed and added to Now: march 3 left 600 seconds ago and arrived 30
        // ago, while march 4 left 100 ago and has 1500 left of 1600.
        foreach (var march in marches)
            movements.Add(new UnitMovementData
            {
                movementID = march.Id,
                movementType = march.Type,
                fromEmpireName = march.From,
                toEmpireName = march.To,
                departureTimestamp = Now + march.Departed,
                arrivalTimestamp = Now + march.Arrives,
                units = march.Units,
            });
        // Both proxies are full before the view gets them, so the page does not depend on the view
        // noticing later additions.
        view.CreateItems([_ => { }, _ => { }, _ => { }, _ => { }, _ => { }], queues, movements);
        view.HideWaitingIcon();
        return view;
    }

    /// <summary>
    /// Brings a unit form to the state its page needs and returns the same view. The order matters:
    /// fill comes last, so that it writes counts against limits already set and nothing here resets
    /// them afterwards.
    /// </summary>
    static T Form<T>(T view, Action<T> fill) where T : BarrackUnitsViewBase
    {
        // The value is dropped; only the effect of reading Root is wanted, before the calls below
        // use the view.
        _ = view.Root;
        view.ResetDisplay();
        // A pick starts with a limit of 0 and keeps its old count when asked for more than its
        // limit. With a limit of 40 a count of 30 is taken, but 50 would leave it at 0, not bring
        // it to 40.
        view.SetCurrentCity([SampleCapital(), null, null, null, null, null, null]);
        view.SetLeftCityName("Aurelia");
        fill(view);
        return view;
    }

    /// <summary>
    /// Runs fill before the view is framed. The form pages pass an empty fill, as Form has done
    /// that work; the type parameter lets a fill call the view's own methods without a cast.
    /// </summary>
    public static Widget Framed<T>(T view, Action<T> fill) where T : UIViewBase
    {
        fill(view);
        return GalleryFrames.Framed(view);
    }

    /// <summary>
    /// Creates the popup from its template, then fills it, since the texts and buttons are set on
    /// the finished popup. It returns the popup unframed, for Popup to put in a page.
    /// </summary>
    public static T Made<T>(string template, Action<T> fill) where T : Popup
    {
        var popup = WarPopups.Create<T>(template);
        fill(popup);
        return popup;
    }

    /// <summary>
    /// Takes a function, not a popup, so that creating and filling happen inside this call, just
    /// before PopupPage receives the result.
    /// </summary>
    public static Widget Popup(Func<Popup> open)
    {
        return GalleryFrames.PopupPage(open());
    }
}
