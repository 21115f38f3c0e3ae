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
        Entry(LoginCheckWalletMediator.NAME, ui => new LoginCheckWalletMediator(ui.Require<LoginCheckWalletPanelView>())),
        Entry(LogInMediator.NAME, ui => new LogInMediator(ui.Require<LogInView>())),
        Entry(DisclaimerPanelMediator.NAME, ui => new DisclaimerPanelMediator(ui.Require<DisclaimerPagePanelView>())),
        Entry(RegisterMediator.NAME, ui => new RegisterMediator(ui.Require<RegisterView>())),
        Entry(WelcomebackMediator.NAME, ui => new WelcomebackMediator(ui.Require<WelcomebackView>())),
        Entry(CreateWalletPanelMediator.NAME, ui => new CreateWalletPanelMediator(ui.Require<CreateWalletPanelView>())),
        Entry(ImportWalletPanelMediator.NAME, ui => new ImportWalletPanelMediator(ui.Require<ImportWalletPanelView>())),
        Entry(MigrationMediator.NAME, ui => new MigrationMediator(ui.Require<MigrationPanelView>())),
        Entry(ChooseServerMediator.NAME, ui => new ChooseServerMediator(ui.Require<ChooseServerView>())),
        Entry(SignUpPageMediator.NAME, ui => new SignUpPageMediator(ui.Require<SignUpPageView>())),
        Entry(AccountConfirmationMediator.NAME, ui => new AccountConfirmationMediator(ui.Require<AccountConfirmationView>())),
        Entry(AccountCreatedMediator.NAME, ui => new AccountCreatedMediator(ui.Require<AccountCreatedView>())),
    ];

    static MediatorEntry Entry(string name, Func<MainUI, IMediator> create) => new(name, create);

    /// <summary>Adds the pages below the registry's object, each on its own child object.</summary>
    public static void AddTo(MainUI ui)
    {
        ui.Add(new LoginCheckWalletPanelView());
        ui.Add(new DisclaimerPagePanelView());
        ui.Add(new RegisterView());
        ui.Add(new CreateWalletPanelView());
        ui.Add(new ImportWalletPanelView());
        ui.Add(new LogInView());
        ui.Add(new WelcomebackView());
        ui.Add(new MigrationPanelView());
        ui.Add(new ChooseServerView());
        ui.Add(new SignUpPageView());
        ui.Add(new AccountConfirmationView());
        ui.Add(new AccountCreatedView());
    }


    /// <summary>
    /// Adds the road's nodes and events to the main graph. The wallet check's three answers lead on from the wallet check
    /// and the import page; no event leads from a wallet with an empire back to sign-up or import. Sign-up's Back returns to
    /// the disclaimer. The phrase page and the welcome page (a wallet without an empire) lead back to sign-up, also by the
    /// Back key; the wallet stays on the device.
    /// </summary>
    public static void AddTo(NavGraph main, MainUI ui)
    {
        main.AddNode(LoginCheckWalletPanel, ui.Require<LoginCheckWalletPanelView>().EngineView);
        main.AddNode(DisclaimerPanel, ui.Require<DisclaimerPagePanelView>().EngineView);
        main.AddNode(RegisterPanel, ui.Require<RegisterView>().EngineView);
        main.AddNode(CreateWalletPanel, ui.Require<CreateWalletPanelView>().EngineView);
        main.AddNode(ImportWalletPanel, ui.Require<ImportWalletPanelView>().EngineView);
        main.AddNode(LoginPagePanel, ui.Require<LogInView>().EngineView);

        var welcome = new NavGraph(WelcomeSubGraph);
        welcome.AddNode(WelcomebackPanel, ui.Require<WelcomebackView>().EngineView);
        welcome.AddNode(MigrationPanel, ui.Require<MigrationPanelView>().EngineView);
        welcome.AddNode(ChooseServerPanel, ui.Require<ChooseServerView>().EngineView);
        welcome.AddNode(WelcomePanel, ui.Require<SignUpPageView>().EngineView);
        welcome.AddNode(AccountConfirmationPanel, ui.Require<AccountConfirmationView>().EngineView);
        welcome.AddNode(AccountCreatedPanel, ui.Require<AccountCreatedView>().EngineView);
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
            .Connect(RegisterPanel, "GoDisclaimerPanel", DisclaimerPanel)
            .Connect(ImportWalletPanel, "GoRegisterPanel", RegisterPanel)
            .Connect(RegisterPanel, "GoCreateWalletPanel", CreateWalletPanel)
            .Connect(RegisterPanel, "GoImportWalletPanel", ImportWalletPanel);
        foreach (var backToSignUp in new[] { CreateWalletPanel, WelcomeSubGraph })
            main.Connect(backToSignUp, "GoRegisterPanel", RegisterPanel)
                .Connect(backToSignUp, NavGraph.BackEvent, RegisterPanel);
    }
}
