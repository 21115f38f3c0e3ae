namespace Tamberlow;

/// <summary>
/// Makes the player's new wallet and answers with its phrase as soon as it exists, then has it topped up.
/// Given the phrase of the wallet already open, it keeps that wallet and shows its phrase again: a try-again after the
/// phrase was shown, or a second sign-up on the way back, never replaces a wallet whose phrase was shown.
/// </summary>
/// <remarks>Body: the phrase of the wallet already open, or none.</remarks>
public sealed class CreateAccountCommand : OrderCommand<string>
{
    public const string Name = "CREAT_ACCOUNT";

    public const string CallbackNotification = "CREATE_ACCOUNT_CALLBACK";

    string? shownPhrase;

    protected override string WaitingText(string body) => AccountTexts.Syncing;

    protected override string? SuccessText(string body) => null;

    public override void Execute(INotification notification) =>
        base.Execute(notification.Body is null ? new Notification(notification.Name, "", notification.Type) : notification);

    /// <summary>The wallet's work; a try-again keeps the wallet whose phrase was shown.</summary>
    protected override async Task<Sent> Send(string body)
    {
        var kept = shownPhrase ?? body;
        try
        {
            if (kept.Length > 0 && kept == WalletManager.Mnemo && WalletManager.ActiveWallet.Length > 0)
            {
                shownPhrase = kept;
                SendNotification(CallbackNotification, kept);
            }
            else
            {
                var phrase = await WalletManager.CreateHDWallet();
                shownPhrase = phrase;
                SendNotification(CallbackNotification, phrase);
            }
            await WalletTopUp.Run();
            return Sent.Done;
        }
        catch (KeyFileUnreadableException)
        {
            return Sent.Refused(AccountTexts.KeyFileInTheWay);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Engine.Core.Log.Line("CreateAccountCommand: " + e.GetType().Name);
            return Sent.Refused(AccountTexts.CreateFailed);
        }
    }

    /// <summary>The phrase went out on the way; nothing more answers.</summary>
    protected override void Answer(string body) { }

    protected override void Cancelled(string body)
    {
        if (GraphManager.Instance != null) GoToNode.GoTo("DisclaimerPanel");
    }
}
