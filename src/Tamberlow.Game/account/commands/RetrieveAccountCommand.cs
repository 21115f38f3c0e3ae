/*
 * Runs one chain: the key file is opened, the wallet is topped up, and the answer sends the
 * capital check. A failure in either step is logged by type name and turned into a refusal text.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Reopens the wallet of the key file at start, tops it up and asks for the player's capital.</summary>
public sealed class RetrieveAccountCommand : OrderCommand<NoBody>
{
    protected override string WaitingText(NoBody body) => AccountTexts.Syncing;

    protected override string? SuccessText(NoBody body) => null;

    protected override async Task<Sent> Send(NoBody body)
    {
        try
        {
            var address = await WalletManager.ReadFromKeystoreFile();
            Log.Line("player's address: " + address);
            // The top-up works on the active wallet, so the key file must be read first.
            await WalletTopUp.Run();
            return Sent.Done;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Line("RetrieveAccountCommand Exception: " + e.GetType().Name);
            // KeyFileUnreadableException is itself an IOException; other IOExceptions, such as
            // WalletNetworkException, get the general text.
            return Sent.Refused(e switch
            {
                FormatException => AccountTexts.WalletCorrupted,
                KeyFileUnreadableException => AccountTexts.KeyFileUnreadable,
                _ => AccountTexts.RetrieveFailed,
            });
        }
    }

    protected override void Answer(NoBody body) => SendNotification("CHECK_CAPITAL_CITY");

    protected override void Cancelled(NoBody body) => GameServices.Current.Quit();
}
