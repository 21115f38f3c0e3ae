using Tamberlow.Engine.Core;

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

    /// <summary>Whether all of the wallet's approvals are in place; a failed read throws.</summary>
    public static Func<Task<bool>> IsApproved { get; set; } = WalletApprovals.AllGiven;

    /// <summary>The task of the last capital answer (tests wait for it).</summary>
    public Task? Gate { get; private set; }

    public override IList<string> ListNotificationInterests() => [CheckingWalletCommand.CheckWalletCallback, CheckCapitalCityCommand.Callback];

    public void CheckWallet()
    {
        WalletManager.CreateKeyStorePath();
        SendNotification(CheckingWalletCommand.Name);
    }

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case CheckingWalletCommand.CheckWalletCallback when notification.Body is true:
                SendNotification(RetrieveAccountCommand.Name);
                break;
            case CheckingWalletCommand.CheckWalletCallback:
                SendNotification(NewWalletCommand.Name);
                UIEvent.Send("GoDisclaimerPanel");
                break;
            case CheckCapitalCityCommand.Callback:
                Gate = OnCapitalChecked();
                break;
        }
    }

    async Task OnCapitalChecked()
    {
        bool approved;
        try
        {
            approved = await IsApproved();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Line("Approval check failed: " + e.GetType().Name);
            PopupManager.ShowErrorPopup(ApprovalFailed, () => TB_Facade.SendNtf(CheckCapitalCityCommand.Callback), () => App.Quit());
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
            SendNotification(StartUpNames.StartAsyncScene, 3);
    }
}
