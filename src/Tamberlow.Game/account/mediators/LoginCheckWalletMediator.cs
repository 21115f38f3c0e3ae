namespace Tamberlow;

/// <summary>
/// The wallet check's gate: with no wallet on the device, on to the disclaimer; with one, reopen it and, once the
/// capital check has answered, on to the login page, the welcome road or the before-game tutorial.
/// </summary>
public sealed class LoginCheckWalletMediator : Mediator
{
    public new const string NAME = nameof(LoginCheckWalletMediator);
    public const string ApprovalFailed = "Could not read your wallet's approvals.\nPlease check your network connection.";

    public LoginCheckWalletMediator(LoginCheckWalletPanelView view) : base(NAME, view) => view.AddShowListener(CheckWallet);

    public override IList<string> ListNotificationInterests() => ["CHECK_WALLET_CALLBACK", "CHECK_CAPITAL_CITY_CALLBACK", CheckApprovalsCommand.Callback];

    public void CheckWallet()
    {
        WalletManager.CreateKeyStorePath();
        SendNotification("CHECK_WALLET");
    }

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "CHECK_WALLET_CALLBACK" when notification.Body is true:
                SendNotification("RETRIEVE_ACCOUNT");
                break;
            case "CHECK_WALLET_CALLBACK":
                SendNotification("NEW_WALLET");
                UIEvent.Send("GoDisclaimerPanel");
                break;
            case "CHECK_CAPITAL_CITY_CALLBACK":
                SendNotification(CheckApprovalsCommand.Name);
                break;
            case CheckApprovalsCommand.Callback:
                OnApprovalsChecked(notification.Body as bool?);
                break;
        }
    }

    /// <summary>Once the capital and the approvals are known: the approvals asked for if missing, then on.</summary>
    void OnApprovalsChecked(bool? read)
    {
        if (read is not { } approved)
        {
            PopupManager.ShowErrorPopup(ApprovalFailed, () => TB_Facade.SendNtf("CHECK_CAPITAL_CITY_CALLBACK"), () => GameServices.Current.Quit());
            return;
        }
        if (!approved) SendNotification(SetApprovedOfAllCommand.Name);
        if (MyCitiesDataProxy.CapitalAmount >= 1)
        {
            UIEvent.Send("GoLoginPagePanel");
            return;
        }
        var settings = AppSettings.Instance;
        if (!settings.isTriggerBeforeGameTutorial || Preferences.Store.GetInt("BeforeGameTutorialFinished") != 0)
            UIEvent.Send("GoWelcomeSubGraph");
        else
            SendNotification("START_ASYNC_SCENE", 3);
    }
}
