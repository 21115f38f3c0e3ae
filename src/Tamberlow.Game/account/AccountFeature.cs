/*
 * Plugs the wallet and sign-up steps into the game by overriding what GameFeature asks of a
 * feature. Provide supplies the wallet when GameServices builds its real set, and the commands are
 * offered as names with factories. Screens, mediators and navigation are passed on to
 * AccountScreens, and sample pages to AccountGallery.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The wallet and the road into the game: check, create, import and reopen a wallet, sign up, choose a world.</summary>
public sealed class AccountFeature : GameFeature
{
    /// <summary>
    /// Copies the record with only the wallet replaced, so what earlier features provided stays.
    /// GameServices.Reset runs this again and so brings a new OpenWallet.
    /// </summary>
    public override GameServices Provide(GameServices services) => services with { Wallet = new OpenWallet() };

    /// <summary>
    /// The names are lookup keys, so keep their spelling, "CREAT_ACCOUNT" included.
    /// </summary>
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        ("CHECK_WALLET", () => new CheckingWalletCommand()),
        ("RETRIEVE_ACCOUNT", () => new RetrieveAccountCommand()),
        ("NEW_WALLET", () => new NewWalletCommand()),
        ("CREAT_ACCOUNT", () => new CreateAccountCommand()),
        ("IMPORT_MNEMO", () => new ImportMnemoCommand()),
        ("WRITE_TO_KEYSTORE", () => new SaveMnemoToKeystoreCommand()),
        ("ACCOUNT_CONFIRM", () => new AccountConfirmCommand()),
        ("ACCOUNT_CREATED", () => new AccountCreatedCommand()),
        (SetApprovedOfAllCommand.Name, () => new SetApprovedOfAllCommand()),
        (CheckApprovalsCommand.Name, () => new CheckApprovalsCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new AccountDataProxy(), new MigrationDataProxy()];

    public override IEnumerable<MediatorEntry> LoginMediators => AccountScreens.LoginMediators;

    public override void AddViews(MainUI ui) => AccountScreens.AddTo(ui);

    public override void AddNavigation(NavGraph main, MainUI ui) => AccountScreens.AddTo(main, ui);

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => AccountGallery.Pages();
}
