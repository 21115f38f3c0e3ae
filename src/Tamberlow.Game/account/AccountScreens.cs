using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The road into the game on the main level: its pages under the screen-view registry, their mediators in the login
/// registry, and their nodes and events in the main navigation graph.
/// </summary>
public static class AccountScreens
{
    public const string LoginCheckWalletPanel = GoToNode.LoginCheckWalletPanel;
    public const string DisclaimerPanel = "DisclaimerPanel", RegisterPanel = "RegisterPanel", CreateWalletPanel = "CreateWalletPanel",
        ImportWalletPanel = "ImportWalletPanel", LoginPagePanel = "LoginPagePanel", WelcomeSubGraph = "WelcomeSubGraph",
        WelcomebackPanel = "WelcomebackPanel", MigrationPanel = "MigrationPanel", ChooseServerPanel = "ChooseServerPanel",
        WelcomePanel = "WelcomePanel", AccountConfirmationPanel = "AccountConfirmationPanel", AccountCreatedPanel = "AccountCreatedPanel";

    /// <summary>The login screens' mediators; the wallet check comes before the import page, so it hears the capital answer first.</summary>
    public static readonly IReadOnlyList<MediatorEntry> LoginMediators =
    [
        Entry(LoginCheckWalletMediator.NAME, ui => new LoginCheckWalletMediator(ui.LoginCheckWalletPanelView!)),
        Entry(LogInMediator.NAME, ui => new LogInMediator(ui.LogInView!)),
        Entry(DisclaimerPanelMediator.NAME, ui => new DisclaimerPanelMediator(ui.DisclaimerPagePanelView!)),
        Entry(RegisterMediator.NAME, ui => new RegisterMediator(ui.RegisterView!)),
        Entry(WelcomebackMediator.NAME, ui => new WelcomebackMediator(ui.WelcomebackView!)),
        Entry(CreateWalletPanelMediator.NAME, ui => new CreateWalletPanelMediator(ui.CreateWalletPanelView!)),
        Entry(ImportWalletPanelMediator.NAME, ui => new ImportWalletPanelMediator(ui.ImportWalletPanelView!)),
        Entry(MigrationMediator.NAME, ui => new MigrationMediator(ui.MigrationPanelView!)),
        Entry(ChooseServerMediator.NAME, ui => new ChooseServerMediator(ui.ChooseServerView!)),
        Entry(SignUpPageMediator.NAME, ui => new SignUpPageMediator(ui.SignUpPageView!)),
        Entry(AccountConfirmationMediator.NAME, ui => new AccountConfirmationMediator(ui.AccountConfirmationView!)),
        Entry(AccountCreatedMediator.NAME, ui => new AccountCreatedMediator(ui.AccountCreatedView!)),
    ];

    static MediatorEntry Entry(string name, Func<MainUI, IMediator> create) => new(name, create);

    /// <summary>Adds the pages below the registry's object, each on its own child object.</summary>
    public static MainUI AddTo(MainUI ui)
    {
        Add(ui, new LoginCheckWalletPanelView());
        Add(ui, new DisclaimerPagePanelView());
        Add(ui, new RegisterView());
        Add(ui, new CreateWalletPanelView());
        Add(ui, new ImportWalletPanelView());
        Add(ui, new LogInView());
        Add(ui, new WelcomebackView());
        Add(ui, new MigrationPanelView());
        Add(ui, new ChooseServerView());
        Add(ui, new SignUpPageView());
        Add(ui, new AccountConfirmationView());
        Add(ui, new AccountCreatedView());
        return ui;
    }

    static void Add<T>(MainUI ui, T view) where T : UIViewBase
    {
        var child = new GameObject(typeof(T).Name, ui.GameObject.Scene);
        child.Transform.SetParent(ui.GameObject.Transform);
        child.AddComponent(view);
    }

    /// <summary>
    /// Adds the road's nodes and events to the main graph. The wallet check's three answers lead on from the wallet check
    /// and the import page; no event leads from a wallet with an empire back to sign-up or import. The phrase page and the
    /// welcome page (a wallet without an empire) lead back to sign-up, also by the Back key; the wallet stays on the device.
    /// </summary>
    public static void AddTo(NavGraph main, MainUI ui)
    {
        main.AddNode(LoginCheckWalletPanel, ui.LoginCheckWalletPanelView!.EngineView);
        main.AddNode(DisclaimerPanel, ui.DisclaimerPagePanelView!.EngineView);
        main.AddNode(RegisterPanel, ui.RegisterView!.EngineView);
        main.AddNode(CreateWalletPanel, ui.CreateWalletPanelView!.EngineView);
        main.AddNode(ImportWalletPanel, ui.ImportWalletPanelView!.EngineView);
        main.AddNode(LoginPagePanel, ui.LogInView!.EngineView);

        var welcome = new NavGraph(WelcomeSubGraph);
        welcome.AddNode(WelcomebackPanel, ui.WelcomebackView!.EngineView);
        welcome.AddNode(MigrationPanel, ui.MigrationPanelView!.EngineView);
        welcome.AddNode(ChooseServerPanel, ui.ChooseServerView!.EngineView);
        welcome.AddNode(WelcomePanel, ui.SignUpPageView!.EngineView);
        welcome.AddNode(AccountConfirmationPanel, ui.AccountConfirmationView!.EngineView);
        welcome.AddNode(AccountCreatedPanel, ui.AccountCreatedView!.EngineView);
        welcome.Connect(WelcomebackPanel, "GoMigrationPanel", MigrationPanel)
            .Connect(MigrationPanel, "GoChooseServerPanel", ChooseServerPanel)
            .Connect(ChooseServerPanel, "GoWelcomePanel", WelcomePanel)
            .Connect(WelcomePanel, "GoAccountConfirmationPanel", AccountConfirmationPanel)
            .Connect(AccountConfirmationPanel, "GoToAccountCreatedPanel", AccountCreatedPanel);
        main.AddSubGraph(WelcomeSubGraph, welcome);

        // The gate's answers lead on from the pages that ask for them, the wallet check and the import page; one that comes
        // late, after the first synchronisation has begun, leaves the player where they are.
        foreach (var asking in new[] { LoginCheckWalletPanel, ImportWalletPanel })
            main.Connect(asking, "GoDisclaimerPanel", DisclaimerPanel)
                .Connect(asking, "GoLoginPagePanel", LoginPagePanel)
                .Connect(asking, "GoWelcomeSubGraph", WelcomeSubGraph);
        main.Connect(DisclaimerPanel, "GoRegisterPanel", RegisterPanel)
            .Connect(ImportWalletPanel, "GoRegisterPanel", RegisterPanel)
            .Connect(RegisterPanel, "GoCreateWalletPanel", CreateWalletPanel)
            .Connect(RegisterPanel, "GoImportWalletPanel", ImportWalletPanel);
        foreach (var backToSignUp in new[] { CreateWalletPanel, WelcomeSubGraph })
            main.Connect(backToSignUp, "GoRegisterPanel", RegisterPanel)
                .Connect(backToSignUp, NavGraph.BackEvent, RegisterPanel);
    }
}
