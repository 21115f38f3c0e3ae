namespace Tamberlow;

/// <summary>
/// Makes the player's new wallet and answers with its phrase as soon as it exists, then has it topped up.
/// Given the phrase of the wallet already open, it keeps that wallet and shows its phrase again: a try-again after the
/// phrase was shown, or a second sign-up on the way back, never replaces a wallet whose phrase was shown.
/// </summary>
public sealed class CreateAccountCommand : ChainActionCommand
{
    public const string CallbackNotification = "CREATE_ACCOUNT_CALLBACK";

    string? shownPhrase;

    protected override string WaitingText(INotification notification) => AccountTexts.Syncing;

    protected override string? SuccessText(INotification notification) => null;

    protected override string? CallbackName(INotification notification) => null;

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        try
        {
            if (notification.Body is string kept && kept.Length > 0 && kept == WalletManager.Mnemo && WalletManager.ActiveWallet.Length > 0)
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
            return (true, "");
        }
        catch (KeyFileUnreadableException)
        {
            return (false, AccountTexts.KeyFileInTheWay);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Engine.Core.Log.Line("CreateAccountCommand: " + e.GetType().Name);
            return (false, AccountTexts.CreateFailed);
        }
    }

    protected override Action TryAgainAction(INotification notification)
    {
        var kept = shownPhrase;
        return () => TB_Facade.SendNtf(notification.Name, kept);
    }

    protected override Action? CancelAction(INotification notification) => () =>
    {
        if (GraphManager.Instance != null) GoToNode.GoTo("DisclaimerPanel");
    };
}
