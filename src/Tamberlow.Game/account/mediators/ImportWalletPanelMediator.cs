namespace Tamberlow;

/// <summary>
/// The import page: sends the typed phrase; once it opened, stores the key file and asks for the capital, and with an
/// empire goes straight to the first synchronisation. Other words than those of a wallet the device already holds are
/// sent only once the player confirms that the held wallet is replaced.
/// A capital answer after a plain reopening of the wallet is the wallet check's alone.
/// </summary>
public sealed class ImportWalletPanelMediator : Mediator
{
    public new const string NAME = nameof(ImportWalletPanelMediator);

    Engine.Views.Popup? waiting;
    bool imported;

    public ImportWalletPanelMediator(ImportWalletPanelView view) : base(NAME, view)
    {
        view.ConfirmButton.Clicked += () => Import(view.GetMnemo());
        view.CancelButton.Clicked += () => UIEvent.Send("GoRegisterPanel");
    }

    void Import(string typed)
    {
        if (!WalletManager.HoldsWallet || typed == WalletManager.Mnemo)
        {
            SendNotification(ImportMnemoCommand.Name, typed);
            return;
        }
        PopupManager.ShowCommonCheckPopup(AccountTexts.ReplaceWallet, () =>
        {
            PopupManager.HideCommonCheckPopup();
            SendNotification(ImportMnemoCommand.Name, typed);
        }, PopupManager.HideCommonCheckPopup);
    }

    public override IList<string> ListNotificationInterests() => [ImportMnemoCommand.Callback, CheckCapitalCityCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ImportMnemoCommand.Callback:
                waiting = notification.Body as Engine.Views.Popup;
                imported = true;
                SendNotification(SaveMnemoToKeystoreCommand.Name);
                SendNotification(CheckCapitalCityCommand.Name);
                break;
            case CheckCapitalCityCommand.Callback:
                PopupManager.Hide(waiting);
                waiting = null;
                // Only the answer to this page's own import goes on into the game: at a plain reopening the wallet check
                // alone leads on, so two pages never open at once.
                if (imported && MyCitiesDataProxy.CapitalAmount >= 1) UIEvent.Send(FirstRunScreens.StartSyncLoopEvent);
                imported = false;
                break;
        }
    }
}
