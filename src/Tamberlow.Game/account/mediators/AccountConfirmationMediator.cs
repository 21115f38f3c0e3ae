namespace Tamberlow;

/// <summary>
/// The summary: shows the account, and its confirm stores the account and mints the capital once; a second press
/// while that mint runs, or once the wallet has a capital, sends nothing.
/// </summary>
public sealed class AccountConfirmationMediator : Mediator
{
    public new const string NAME = nameof(AccountConfirmationMediator);

    readonly AccountConfirmationView view;
    bool minting;

    public AccountConfirmationMediator(AccountConfirmationView view) : base(NAME, view)
    {
        this.view = view;
        view.ConfirmButton.Clicked += Confirm;
        view.CancelButton.Clicked += () => UIEvent.Back();
    }

    public override IList<string> ListNotificationInterests() => ["ACCOUNT_CONFIRM", "MINT_CAPITAL_CALLBACK"];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "ACCOUNT_CONFIRM":
                // A new summary is a new request: the mint before it ended without a capital.
                minting = false;
                view.ConfirmButton.Enabled = true;
                view.SetAccountInfo(AccountProxies.Account.Account);
                break;
            case "MINT_CAPITAL_CALLBACK":
                UIEvent.Send("GoToAccountCreatedPanel");
                break;
        }
    }

    void Confirm()
    {
        if (minting || MyCitiesDataProxy.CapitalAmount >= 1) return;
        minting = true;
        view.ConfirmButton.Enabled = false;
        SendNotification("ACCOUNT_CREATED");
        SendNotification("MINT_CAPITAL", AccountProxies.Account.Account);
    }
}
