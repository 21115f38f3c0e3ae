using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Opens the account of a typed phrase and tops it up. A refused phrase gets the invalid-phrase popup, whose try-again
/// only closes it so that the page keeps its text; a network failure says so and its try-again repeats the import.
/// </summary>
public sealed class ImportMnemoCommand : OrderCommand<string>
{
    public const string Name = "IMPORT_MNEMO";

    public const string Callback = "IMPORT_MNEMO_CALLBACK";

    bool invalidPhrase;

    protected override string WaitingText(string body) => AccountTexts.Syncing;

    protected override string? SuccessText(string body) => null;

    /// <summary>A phrase found invalid is not tried again: the player corrects it on the page.</summary>
    protected override bool Accepts(string body) => !invalidPhrase;

    protected override async Task<Sent> Send(string body)
    {
        try
        {
            if (!await WalletManager.RetrieveAccount(body)) return Invalid();
            await WalletTopUp.Run();
            return Sent.Done;
        }
        catch (FormatException)
        {
            return Invalid();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Line("ImportMnemoCommand Exception: " + e.GetType().Name);
            return Sent.Refused(AccountTexts.ImportNetworkFailed);
        }
    }

    Sent Invalid()
    {
        Log.Line("ImportMnemoCommand Exception");
        invalidPhrase = true;
        return Sent.Refused(AccountTexts.InvalidSeedPhrase);
    }

    // The waiting popup is already closed when the page hears the answer.
    protected override void Answer(string body) => SendNotification(Callback);
}
