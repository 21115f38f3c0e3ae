/*
 * Wires the war screens into the main level in three parts that must agree: views, mediators and
 * navigation edges. AddTo(MainUI) creates the views, which the mediator factories and
 * AddTo(NavGraph) then look up by type, so it has to run before them. Mediators and inspector
 * actions move the player by sending the event names declared here, and the graph's edges decide
 * which panel each event opens.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The barracks screens of the main level: their objects on the tablet frame, their mediators and their graph nodes.
/// Every form has Back to the barracks home and returns there after its order; the strike form returns through the
/// Back that its order sends when it is done.
/// </summary>
public static class WarUi
{
    /// <summary>
    /// These name the graph nodes, while the Go, Show and Back constants below name the events on
    /// the edges between them. A new form needs one of each, plus a view and usually a mediator.
    /// </summary>
    public const string BarrackScreenPanel = "BarrackScreenPanel", RecruitPanel = "BarrackRecruitPanel", AttackWhoPanel = "BarrackAttackWhoPanel",
        AttackPanel = "BarrackAttackPanel", MovementChooseDesPanel = "BarrackMovementChooseDesPanel", MovementPanel = "BarrackMovementPanel",
        SettlerPanel = "SettlerChooseUnitsPanel", DisbandPanel = "BarrackDisbandPanel", StrikePanel = "BarrackStrikePanel", LogPanel = "BarrackLogPanel";

    public const string GoBarracks = "GoBarracks", GoHome = "GoBarrackScreenPanel", GoRecruit = "GoBarrackRecruit", GoAttackWho = "GoBarrackAttackWho",
        ShowAttack = "ShowBarracksAttackPanel", AttackWhoBack = "OnAttackWhoBack", GoMovementChooseDes = "GoBarrackMovementChooseDes",
        GoMovement = "GoToMovementPanel", MovementChooseDesBack = "OnMovementChooseDesBack", GoSettler = "GoSettlerChooseUnits",
        GoDisband = "GoBarrackDisband", GoStrike = "GoBarrackStrike", GoLog = "GoBarrackLog";

    /// <summary>
    /// Each entry pairs a mediator's name with a factory that runs later, when the UI is at hand.
    /// Factories that call Require depend on the view added in AddTo(MainUI); the popup mediator
    /// takes no view and ignores the argument.
    /// </summary>
    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(BarrackMediator.NAME, ui => new BarrackMediator(ui.Require<BarrackView>())),
        new(BarrackRecruitMediator.NAME, ui => new BarrackRecruitMediator(ui.Require<BarrackRecruitView>())),
        new(BarrackAttackWhoMediator.NAME, ui => new BarrackAttackWhoMediator(ui.Require<BarrackAttackWhoView>())),
        new(BarrackAttackMediator.NAME, ui => new BarrackAttackMediator(ui.Require<BarrackAttackView>())),
        new(BarrackMovementChooseDesMediator.NAME, ui => new BarrackMovementChooseDesMediator(ui.Require<BarrackMovementChooseDesView>())),
        new(BarrackMovementMediator.NAME, ui => new BarrackMovementMediator(ui.Require<BarrackMovementView>())),
        new(SettlerChooseUnitsMediator.NAME, ui => new SettlerChooseUnitsMediator(ui.Require<SettlerChooseUnitsView>())),
        new(BarrackDisbandMediator.NAME, ui => new BarrackDisbandMediator(ui.Require<BarrackDisbandView>())),
        new(BarrackStrikeMediator.NAME, ui => new BarrackStrikeMediator(ui.Require<BarrackStrikeView>())),
        new(BarrackLogPanelMediator.NAME, ui => new BarrackLogPanelMediator(ui.Require<BarracksLogPanelView>())),
        new(BarrackPopupMediator.NAME, _ => new BarrackPopupMediator()),
        new(UnitModelInfoMediator.NAME, ui => new UnitModelInfoMediator(ui.Require<UnitModelInfoView>())),
        new(UnitsCardPanelMediator.NAME, ui => new UnitsCardPanelMediator(ui.Require<UnitsCardPanelView>())),
        new(UnitModelViewMediator.NAME, ui => new UnitModelViewMediator(ui.Require<UnitModelView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = ui.Frame;
        ui.Add(new BarrackView { Frame = frame });
        ui.Add(new BarrackRecruitView { Frame = frame });
        ui.Add(new BarrackAttackWhoView { Frame = frame });
        ui.Add(new BarrackAttackView { Frame = frame });
        ui.Add(new BarrackMovementChooseDesView { Frame = frame });
        ui.Add(new BarrackMovementView { Frame = frame });
        ui.Add(new SettlerChooseUnitsView { Frame = frame });
        ui.Add(new BarrackDisbandView { Frame = frame });
        ui.Add(new BarrackStrikeView { Frame = frame });
        ui.Add(new BarracksLogPanelView { Frame = frame });
        ui.Add(new UnitModelInfoView());
        ui.Add(new UnitModelView());
        ui.Add(new UnitsCardPanelView());
        // Ties the barracks building to GoBarracks, the event that leads from the city panel to
        // the barracks home in the graph below.
        CityScreens.Register(BuildingType.Barracks, GoBarracks);
        AddInspectorActions(ui);
    }

    /// <summary>The words of the inspector's ways into the forms.</summary>
    public const string AttackAction = "Attack", MoveAction = "Move troops";

    /// <summary>The inspector's ways into the forms: attack a foreign settlement, move troops to an own one.</summary>
    static void AddInspectorActions(MainUI ui)
    {
        // The inspector views are not created here, so they must already be in the UI when this
        // runs. If one is absent, its action is left out without an error.
        var enemy = ui.View<InspectorEnemyView>();
        enemy?.AddAction(AttackAction, "crossed-swords", () =>
        {
            // The city is read when the action is clicked, not when it is added, so the action
            // follows whatever the inspector shows at that moment.
            if (enemy.City is not { } city || !BarrackAttackWhoMediator.IsTarget(city.TileID)) return;
            // The enemy is selected before ShowAttack is sent, so the form has its target when it
            // opens. ShowAttack skips the target pick.
            TB_Facade.SendNtf(BarrackAttackMediator.SelectEnemy, city.TileID);
            TB_Facade.SendNtf(CheckEnemyCityCommand.Name, city.TileID);
            TB_Facade.SendNtf(MapScreens.HideInspector);
            UIEvent.Send(ShowAttack);
        });
        var mine = ui.View<InspectorMineView>();
        mine?.AddAction(MoveAction, GameIcons.Move, () =>
        {
            if (mine.cityData is not { } city || !mine.MoveAllowed) return;
            // Same notification as the destination pick sends, so the move form needs no separate
            // way in. It has to precede GoMovement, as the form looks up its target on show.
            TB_Facade.SendNtf(BarrackMovementMediator.SelectTarget, city.TileID);
            TB_Facade.SendNtf(MapScreens.HideInspector);
            UIEvent.Send(GoMovement);
        });
    }

    public static void AddTo(NavGraph main, MainUI ui)
    {
        // A missing view gives an empty array, so the node and its edges still exist but show
        // nothing.
        static Engine.Views.View[] Of(UIViewBase? view) => view is { } v ? [v.EngineView] : [];
        main.AddNode(BarrackScreenPanel, Of(ui.View<BarrackView>()));
        (string Node, UIViewBase? View, string Event)[] forms =
        [
            (RecruitPanel, ui.View<BarrackRecruitView>(), GoRecruit),
            (AttackWhoPanel, ui.View<BarrackAttackWhoView>(), GoAttackWho),
            (MovementChooseDesPanel, ui.View<BarrackMovementChooseDesView>(), GoMovementChooseDes),
            (DisbandPanel, ui.View<BarrackDisbandView>(), GoDisband),
            (StrikePanel, ui.View<BarrackStrikeView>(), GoStrike),
            (LogPanel, ui.View<BarracksLogPanelView>(), GoLog),
            (SettlerPanel, ui.View<SettlerChooseUnitsView>(), GoSettler),
        ];
        // Each form here gets an edge from the barracks home and a Back edge to it. For example,
        // GoRecruit opens RecruitPanel from BarrackScreenPanel, and BackEvent returns there.
        foreach (var (node, view, uiEvent) in forms)
        {
            main.AddNode(node, Of(view));
            main.Connect(BarrackScreenPanel, uiEvent, node);
            main.Connect(node, NavGraph.BackEvent, BarrackScreenPanel);
        }
        // The attack and move forms stay out of the table because their Back leads to the target
        // pick before them, not to the barracks home.
        main.AddNode(AttackPanel, Of(ui.View<BarrackAttackView>()));
        main.AddNode(MovementPanel, Of(ui.View<BarrackMovementView>()));
        main.Connect(AttackWhoPanel, ShowAttack, AttackPanel);
        main.Connect(AttackWhoPanel, AttackWhoBack, BarrackScreenPanel);
        main.Connect(AttackPanel, NavGraph.BackEvent, AttackWhoPanel);
        main.Connect(MovementChooseDesPanel, GoMovement, MovementPanel);
        // The pick's own Back button sends this event instead of BackEvent, as the mediator's
        // constructor passes it to TilePickMediator. Both events lead to the barracks home, so a
        // change to one edge usually needs the other changed too.
        main.Connect(MovementChooseDesPanel, MovementChooseDesBack, BarrackScreenPanel);
        main.Connect(MovementPanel, NavGraph.BackEvent, MovementChooseDesPanel);
        // The inspector's attack and settle picks start the forms from anywhere.
        main.Connect(null, ShowAttack, AttackPanel);
        // A null source makes the edge valid from any node, which the inspector's move action
        // relies on. The form's Back still leads to the destination pick, even if the player never
        // came through it.
        main.Connect(null, GoMovement, MovementPanel);
        main.Connect(null, GoSettler, SettlerPanel);
        // Forms send GoHome after their order or on Back, and this single edge serves them all, so
        // they need no home edge of their own for it.
        main.Connect(null, GoHome, BarrackScreenPanel);
        main.Connect(CityScreens.CityPanel, GoBarracks, BarrackScreenPanel);
        main.Connect(BarrackScreenPanel, NavGraph.BackEvent, CityScreens.CityPanel);
    }

}
