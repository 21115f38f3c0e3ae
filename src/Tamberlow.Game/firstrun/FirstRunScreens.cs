namespace Tamberlow;

/// <summary>The frame, the start-sync panel and the main panel of the main level: their objects, their mediators and their graph nodes.</summary>
public static class FirstRunScreens
{
    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        TabletFrame.Mediator,
        new(StartSyncLoopPanelMediator.NAME, ui => new StartSyncLoopPanelMediator(ui.Require<StartSyncLoopPanelView>())),
        new(MainPanelMediator.NAME, ui => new MainPanelMediator(ui.Require<MainPanelView>())),
        new(GameSettingMediator.NAME, ui => new GameSettingMediator(ui.Require<GameSettingView>())),
        new(GraphicSettingMediator.NAME, ui => new GraphicSettingMediator(ui.Require<GraphicSettingView>())),
        new(TransactionLogMediator.NAME, ui => new TransactionLogMediator(ui.Require<TransactionLogView>())),
        new(UserSettingMediator.NAME, ui => new UserSettingMediator(ui.Require<UserSettingView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = TabletFrame.AddTo(ui);
        ui.Add(new StartSyncLoopPanelView());
        ui.Add(new MainPanelView { Frame = frame });
        ui.Add(new GameSettingView { Frame = frame });
        ui.Add(new GraphicSettingView { Frame = frame });
        ui.Add(new TransactionLogView { Frame = frame });
        ui.Add(new UserSettingView { Frame = frame });
        ui.Add(new GuideView { Frame = frame });
        ui.Add(new InviteFriendsView { Frame = frame });
    }

    public const string SettingsPanel = "SettingsPanel", SettingsEvent = "GoSettingsPanel";
    public const string AccountPanel = "UserSettingPanel", AccountEvent = "GoUserSettingPanel";
    public const string TransactionLogPanel = "TransactionLogPanel", TransactionLogEvent = "GoTransactionLogPanel";
    public const string GraphicsPanel = "GraphicSettingPanel", GraphicsEvent = "GoGraphicSettingPanel";
    public const string GuidePanel = "GuidePanel", GuideEvent = "GoGuidePanel", InvitePanel = "InviteFriendsPanel", InviteEvent = "GoInviteFriendsPanel";

    public const string StartSyncLoopPanel = AccountItem.StartSyncLoopPanel, StartSyncLoopEvent = "GoStartSyncLoopPanel";

    /// <summary>
    /// The first sync and the main panel after the road into the game; the settings and account pages, reached from the
    /// main panel, and the graphics, guide and invite pages, from the settings; Back and Home lead back.
    /// </summary>
    public static void AddTo(Engine.Navigation.NavGraph main, MainUI ui)
    {
        // A registry without these screens (a test of the road alone) still gets their nodes.
        main.AddNode(StartSyncLoopPanel, ui.Nodes<StartSyncLoopPanelView>());
        main.AddNode(GoToNode.PlayerMainPanel, ui.Nodes<MainPanelView>());
        main.Connect(StartSyncLoopPanel, StartSyncLoopPanelMediator.MainPanelEvent, GoToNode.PlayerMainPanel);
        // The main panel is the game's home: Back there never leads into the road that reached it (the first sync, the sign-up).
        main.Node(GoToNode.PlayerMainPanel)!.Entered += _ => main.ForgetHistory();
        main.Connect(null, StartSyncLoopEvent, StartSyncLoopPanel);
        main.AddNode(SettingsPanel, ui.Nodes<GameSettingView>());
        main.AddNode(AccountPanel, ui.Nodes<UserSettingView>());
        main.Connect(GoToNode.PlayerMainPanel, SettingsEvent, SettingsPanel);
        main.Connect(GoToNode.PlayerMainPanel, AccountEvent, AccountPanel);
        main.AddNode(GuidePanel, ui.Nodes<GuideView>());
        main.AddNode(InvitePanel, ui.Nodes<InviteFriendsView>());
        main.AddNode(TransactionLogPanel, ui.Nodes<TransactionLogView>());
        main.AddNode(GraphicsPanel, ui.Nodes<GraphicSettingView>());
        main.Connect(SettingsPanel, GraphicsEvent, GraphicsPanel);
        main.Connect(SettingsPanel, GuideEvent, GuidePanel);
        main.Connect(SettingsPanel, InviteEvent, InvitePanel);
    }
}
