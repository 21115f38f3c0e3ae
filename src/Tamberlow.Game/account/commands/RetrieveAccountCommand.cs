using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Reopens the wallet of the key file at start, tops it up and asks for the player's capital.</summary>
public sealed class RetrieveAccountCommand : ChainActionCommand
{
    protected override string WaitingText(INotification notification) => AccountTexts.Syncing;

    protected override string? SuccessText(INotification notification) => null;

    protected override string? CallbackName(INotification notification) => "CHECK_CAPITAL_CITY";

    protected override object? CallbackBody(INotification notification) => null;

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        try
        {
            var address = await WalletManager.ReadFromKeystoreFile();
            Log.Line("player's address: " + address);
            await WalletTopUp.Run();
            return (true, "");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Line("RetrieveAccountCommand Exception: " + e.GetType().Name);
            return (false, e switch
            {
                FormatException => AccountTexts.WalletCorrupted,
                KeyFileUnreadableException => AccountTexts.KeyFileUnreadable,
                _ => AccountTexts.RetrieveFailed,
            });
        }
    }

    protected override Action? CancelAction(INotification notification) => () => App.Quit();
}
