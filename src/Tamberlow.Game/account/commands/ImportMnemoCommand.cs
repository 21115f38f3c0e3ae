using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Opens the account of a typed phrase and tops it up. A refused phrase gets the invalid-phrase popup, whose try-again
/// only closes it so that the page keeps its text; a network failure says so and its try-again repeats the import.
/// </summary>
public sealed class ImportMnemoCommand : ChainActionCommand
{
    bool invalidPhrase;

    protected override string WaitingText(INotification notification) => AccountTexts.Syncing;

    protected override string? SuccessText(INotification notification) => null;

    // The waiting popup is already closed when the page hears the answer.
    protected override object? CallbackBody(INotification notification) => null;

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        try
        {
            if (!await WalletManager.RetrieveAccount(notification.Body as string ?? "")) return Invalid();
            await WalletTopUp.Run();
            return (true, "");
        }
        catch (FormatException)
        {
            return Invalid();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Line("ImportMnemoCommand Exception: " + e.GetType().Name);
            return (false, AccountTexts.ImportNetworkFailed);
        }
    }

    (bool, string) Invalid()
    {
        Log.Line("ImportMnemoCommand Exception");
        invalidPhrase = true;
        return (false, AccountTexts.InvalidSeedPhrase);
    }

    protected override Action TryAgainAction(INotification notification) => invalidPhrase ? () => { } : base.TryAgainAction(notification);
}
