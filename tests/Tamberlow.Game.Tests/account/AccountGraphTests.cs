/*
 * Walks the main screen graph with UI events and checks which page is active after each step.
 * Build binds the account screens to a MainUI and makes the graph from it; a test then jumps to a
 * starting page with GoToNode.GoTo, moves on with UIEvent.Send or UIEvent.Back, and reads the page
 * with Where. The events name no graph and GraphManager.Instance is static, so each test builds
 * its own graph before sending any.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.Account;

[Collection(AppStateCollection.Name)]
public class AccountGraphTests : AppStateTest
{
    static GraphManager Build() => Build(out _);

    /// <summary>
    /// The screens are added and bound before the graph is built from the same MainUI. The out
    /// parameter is for tests that also need a view from it.
    /// </summary>
    static GraphManager Build(out MainUI ui)
    {
        ui = new GameObject(nameof(MainUI), SceneManager.Persistent).AddComponent<MainUI>();
        AccountScreens.AddTo(ui);
        ui.BindUIView();
        return MainGraph.Build(ui, SceneManager.Persistent);
    }

    /// <summary>
    /// Deepest goes down into an active sub graph, so on the welcome road this gives the page
    /// inside it and not the node that holds it. It needs an active page.
    /// </summary>
    static string Where(GraphManager manager) => manager.GetGraph(GraphManager.GraphType.Main).Deepest.Active!.Name;

    [Fact]
    public void The_road_leads_from_the_wallet_check_to_the_first_synchronisation_with_a_way_back_before_the_mint()
    {
        // The first graph is built only to be replaced: the second must become the Instance and
        // answer the events.
        Build();
        var manager = Build();
        Assert.Same(manager, GraphManager.Instance);
        GoToNode.GoTo(GoToNode.LoginCheckWalletPanel);

        (string Event, string To)[] road =
        [
            ("GoDisclaimerPanel", AccountScreens.DisclaimerPanel), ("GoRegisterPanel", AccountScreens.RegisterPanel),
            ("GoImportWalletPanel", AccountScreens.ImportWalletPanel), ("GoRegisterPanel", AccountScreens.RegisterPanel),
            ("GoCreateWalletPanel", AccountScreens.CreateWalletPanel),
        ];
        (string Event, string To)[] welcome =
        [
            ("GoWelcomeSubGraph", AccountScreens.WelcomebackPanel),
            ("GoMigrationPanel", AccountScreens.MigrationPanel), ("GoChooseServerPanel", AccountScreens.ChooseServerPanel),
            ("GoWelcomePanel", AccountScreens.WelcomePanel), ("GoAccountConfirmationPanel", AccountScreens.AccountConfirmationPanel),
        ];
        // Each event is sent from the page the one before it reached, so the order counts:
        // GoRegisterPanel is tried from the disclaimer and again from the import page.
        foreach (var (uiEvent, to) in road)
        {
            UIEvent.Send(uiEvent);
            Assert.Equal(to, Where(manager));
        }
        // The new wallet's page hands over to the wallet check, whose answer opens the welcome road.
        GoToNode.GoTo(GoToNode.LoginCheckWalletPanel);
        foreach (var (uiEvent, to) in welcome)
        {
            UIEvent.Send(uiEvent);
            Assert.Equal(to, Where(manager));
        }
        UIEvent.Back();
        Assert.Equal(AccountScreens.WelcomePanel, Where(manager));
        UIEvent.Send("GoAccountConfirmationPanel");
        UIEvent.Send("GoToAccountCreatedPanel");
        UIEvent.Send("GoStartSyncLoopPanel");
        Assert.Equal(FirstRunScreens.StartSyncLoopPanel, Where(manager));
        // The synchronisation page lies outside the welcome sub graph, which must have no active
        // page once it is left.
        Assert.False(manager.GetGraph(GraphManager.GraphType.Main).Node(AccountScreens.WelcomeSubGraph)!.SubGraph!.Active != null);

        // Once in the game, Back from the main panel leads nowhere: not into the first sync again, nor the sign-up road.
        UIEvent.Send(StartSyncLoopPanelMediator.MainPanelEvent);
        Assert.Equal(GoToNode.PlayerMainPanel, Where(manager));
        // Pressed twice, so that an older page remembered behind the first step back would show up
        // as well.
        UIEvent.Back();
        UIEvent.Back();
        Assert.Equal(GoToNode.PlayerMainPanel, Where(manager));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("Back key")]
    public void The_phrase_page_and_the_welcome_page_lead_back_to_sign_up(string how)
    {
        var manager = Build();
        // The page's button and the Back key take different paths through the graph and must end
        // on the same page.
        void GoBack()
        {
            if (how == "button") UIEvent.Send("GoRegisterPanel");
            else UIEvent.Back();
        }
        GoToNode.GoTo(AccountScreens.RegisterPanel);
        UIEvent.Send("GoCreateWalletPanel");
        GoBack();
        Assert.Equal(AccountScreens.RegisterPanel, Where(manager));

        // The welcome page is the wallet check's answer; going back does not run the check again.
        GoToNode.GoTo(GoToNode.LoginCheckWalletPanel);
        UIEvent.Send("GoWelcomeSubGraph");
        Assert.Equal(AccountScreens.WelcomebackPanel, Where(manager));
        GoBack();
        Assert.Equal(AccountScreens.RegisterPanel, Where(manager));
        // Going back has to leave the sub graph as well, not just show another page over it.
        Assert.Null(manager.GetGraph(GraphManager.GraphType.Main).Node(AccountScreens.WelcomeSubGraph)!.SubGraph!.Active);
    }

    [Fact]
    public void Back_on_the_sign_up_page_returns_to_the_welcome_page()
    {
        var manager = Build(out var ui);
        var view = ui.Require<RegisterView>();
        // Constructed only for what it attaches to the view: the click below needs its handler.
        _ = new RegisterMediator(view);
        GoToNode.GoTo(AccountScreens.RegisterPanel);
        view.BackButton.Click();
        // The disclaimer was not visited in this test, so the button's target does not come from
        // the pages seen before.
        Assert.Equal(AccountScreens.DisclaimerPanel, Where(manager));
    }

    [Fact]
    public void From_the_login_page_of_an_empire_no_event_leads_to_sign_up_or_import()
    {
        var manager = Build();
        GoToNode.GoTo(GoToNode.LoginCheckWalletPanel);
        UIEvent.Send("GoLoginPagePanel");
        // These events lead somewhere from other pages; here each must leave the login page
        // active.
        foreach (var uiEvent in new[] { "GoRegisterPanel", "GoImportWalletPanel", "GoCreateWalletPanel" })
        {
            UIEvent.Send(uiEvent);
            Assert.Equal(AccountScreens.LoginPagePanel, Where(manager));
        }
        // An event that is allowed still works, so the graph had not simply stopped listening.
        UIEvent.Send("GoStartSyncLoopPanel");
        Assert.Equal(FirstRunScreens.StartSyncLoopPanel, Where(manager));
    }

    [Fact]
    public void After_an_import_with_an_empire_the_synchronisation_runs_and_the_gates_late_answer_changes_nothing()
    {
        var manager = Build();
        GoToNode.GoTo(AccountScreens.ImportWalletPanel);
        UIEvent.Send("GoStartSyncLoopPanel");
        // The three answers the wallet check can give, arriving after the player has moved on to
        // the synchronisation.
        foreach (var late in new[] { "GoLoginPagePanel", "GoWelcomeSubGraph", "GoDisclaimerPanel" })
        {
            UIEvent.Send(late);
            Assert.Equal(FirstRunScreens.StartSyncLoopPanel, Where(manager));
        }
    }
}
