namespace Tamberlow;

/// <summary>
/// The summary: shows the account, and its confirm stores the account and mints the capital once; a second press
/// while that mint runs, or once the capital is founded, sends nothing. A mint that ended without a capital (its error
/// closed) opens confirm again, so the page is no dead end.
/// </summary>
public sealed class AccountConfirmationMediator : Mediator
{
    public new const string NAME = nameof(AccountConfirmationMediator);

    readonly AccountConfirmationView view;
    bool minting, founded;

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
                founded = true;
                UIEvent.Send("GoToAccountCreatedPanel");
                break;
        }
    }

    /// <summary>The wait for the mint to end, for tests.</summary>
    public Task? Reopening { get; private set; }

    void Confirm()
    {
        if (minting || founded || MyCitiesDataProxy.CapitalAmount >= 1) return;
        minting = true;
        view.ConfirmButton.Enabled = false;
        SendNotification("ACCOUNT_CREATED");
        SendNotification("MINT_CAPITAL", AccountProxies.Account.Account);
        if (MintCapitalCommand.Current is { IsCompleted: false } run) Reopening = ReopenAfter(run);
    }

    async Task ReopenAfter(Task run)
    {
        await run;
        if (founded) return;
        minting = false;
        view.ConfirmButton.Enabled = true;
    }
}
