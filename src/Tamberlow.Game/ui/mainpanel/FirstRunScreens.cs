/*
 * Wires a group of screens into the main level in three separate steps: one overload of AddTo
 * creates the views under the interface object, Mediators lists how to make a mediator for a view,
 * and the other overload gives the pages nodes and events in the main graph. The views must be on
 * the MainUI before the other two steps read them from it. All views but the start-sync panel
 * share one tablet frame.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The frame, the start-sync panel and the main panel of the main level: their objects, their mediators and their graph nodes.</summary>
public static class FirstRunScreens
{
    /// <summary>
    /// The factories take their view from the MainUI when they run, and the null-forgiving mark
    /// checks nothing, so the views must be there by then.
    /// </summary>
    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        TabletFrame.Mediator,
        new(StartSyncLoopPanelMediator.NAME, ui => new StartSyncLoopPanelMediator(ui.StartSyncLoopPanelView!)),
        new(MainPanelMediator.NAME, ui => new MainPanelMediator(ui.MainPanelView!)),
        new(GameSettingMediator.NAME, ui => new GameSettingMediator(ui.GameSettingView!)),
        new(UserSettingMediator.NAME, ui => new UserSettingMediator(ui.UserSettingView!)),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = TabletFrame.AddTo(ui);
        Add(ui, new StartSyncLoopPanelView());
        Add(ui, new MainPanelView { Frame = frame });
        Add(ui, new GameSettingView { Frame = frame });
        Add(ui, new UserSettingView { Frame = frame });
        Add(ui, new GuideView { Frame = frame });
        Add(ui, new InviteFriendsView { Frame = frame });
    }

    public const string SettingsPanel = "SettingsPanel", SettingsEvent = "GoSettingsPanel";
    public const string AccountPanel = "UserSettingPanel", AccountEvent = "GoUserSettingPanel";
    public const string GuidePanel = "GuidePanel", GuideEvent = "GoGuidePanel", InvitePanel = "InviteFriendsPanel", InviteEvent = "GoInviteFriendsPanel";

    /// <summary>The settings and account pages, reached from the main panel, and the guide and invite pages, from the settings; Back and Home lead back.</summary>
    public static void AddTo(Engine.Navigation.NavGraph main, MainUI ui)
    {
        // A missing view still gets its node, with an empty view list, so the connections below
        // have a node to lead to.
        main.AddNode(SettingsPanel, ui.GameSettingView is { } settings ? [settings.EngineView] : []);
        main.AddNode(AccountPanel, ui.UserSettingView is { } account ? [account.EngineView] : []);
        // PlayerMainPanel is only named here as the starting point; this method does not add it.
        main.Connect(GoToNode.PlayerMainPanel, SettingsEvent, SettingsPanel);
        main.Connect(GoToNode.PlayerMainPanel, AccountEvent, AccountPanel);
        main.AddNode(GuidePanel, ui.GuideView is { } guide ? [guide.EngineView] : []);
        main.AddNode(InvitePanel, ui.InviteFriendsView is { } invite ? [invite.EngineView] : []);
        main.Connect(SettingsPanel, GuideEvent, GuidePanel);
        main.Connect(SettingsPanel, InviteEvent, InvitePanel);
    }

    /// <summary>
    /// T is inferred from the argument's compile-time type and names the object, so pass the
    /// concrete view type. The object is parented before the view is added, so the view already
    /// sits under the interface when it joins.
    /// </summary>
    static void Add<T>(MainUI ui, T view) where T : UIViewBase
    {
        var child = new GameObject(typeof(T).Name, ui.GameObject.Scene);
        child.Transform.SetParent(ui.GameObject.Transform);
        child.AddComponent(view);
    }
}
