namespace Tamberlow;

/// <summary>
/// The account page: each showing fills the empire's lines, its names and the phrase, and covers the phrase again; a valid
/// edit of a name or address is kept on this device; deleting the account asks first, then starts the game over.
/// </summary>
public sealed class UserSettingMediator : Mediator
{
    public new const string NAME = nameof(UserSettingMediator);

    public const string DeleteQuestion = "This removes your wallet from this device and starts the game over. " +
        "Your empire can only be opened again with your twelve words. Delete it?";

    readonly UserSettingView view;

    public UserSettingMediator(UserSettingView view) : base(NAME, view)
    {
        this.view = view;
        _ = view.Root;
        view.AddShowListener(OnShow);
        view.EmpireNameField.onSucess += name =>
        {
            AccountProxies.Account.SetEmpireName(name);
            AccountProxies.Account.Update();
        };
        view.EmailField.onSucess += address =>
        {
            AccountProxies.Account.SetEmail(address);
            AccountProxies.Account.Update();
        };
        view.DeleteAccountButton.Clicked += AskToDelete;
        view.MigrateButton.Clicked += () => UIEvent.Send(MigrationScreens.SubGraphEvent);
    }

    void OnShow()
    {
        view.SetEmpire(MyCitiesDataProxy.CapitalCityID, MyCitiesDataProxy.WorldID);
        view.SetAccountData(AccountProxies.Account.Account);
        view.SetMnemo(WalletManager.Mnemo);
        view.Lock();
    }

    static void AskToDelete() => PopupManager.ShowCommonCheckPopup(DeleteQuestion, () =>
    {
        DeleteAccountWarning.DeleteAccount();
        DeleteAccountWarning.GoToBegining();
    }, null);
}
