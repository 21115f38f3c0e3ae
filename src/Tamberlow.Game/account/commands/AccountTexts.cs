/*
 * Fixed wording for the account commands, kept apart from the logic that picks it:
 * CreateAccountCommand takes its waiting text here and turns a caught exception into one of these
 * refusals.
 */
namespace Tamberlow;

/// <summary>The texts the account commands show.</summary>
public static class AccountTexts
{
    public const string Syncing = "Syncing blockchain data...";
    /// <summary>
    /// The general refusal in CreateAccountCommand, for failures other than cancellation or an
    /// unreadable key file; the log gets just the exception's type name.
    /// </summary>
    public const string CreateFailed = "Failed to create account! \n Try again.";
    public const string InvalidSeedPhrase = "Invalid Seed Phrase. \nPlease try again.";
    public const string WalletCorrupted = "Your wallet may be corrupted. \nPlease uninstall and reinstall Tamberlow.";
    public const string RetrieveFailed = "Failed to retrieve account.\nPlease check your network connection.";
    public const string ImportNetworkFailed = "The account could not be opened.\nPlease check your network connection and try again.";
    public const string KeyFileUnreadable = "The wallet saved on this device cannot be opened.\nIt has been kept as it is. Please try again.";
    public const string KeyFileNotSaved = "Your wallet could not be saved on this device.\nPlease try again.";
    /// <summary>
    /// Phrases are sealed at one path, KeyFilePath, so a second wallet cannot be kept beside the
    /// first.
    /// </summary>
    public const string ReplaceWallet = "This device already holds a wallet.\nLogging in with other words replaces it here, and only its own twelve words bring it back.\nLog in anyway?";
    /// <summary>
    /// Answers KeyFileUnreadableException during wallet creation, caught ahead of the general
    /// handler that would give CreateFailed.
    /// </summary>
    public const string KeyFileInTheWay = "A wallet saved on this device cannot be opened, so nothing was saved over it.\nPlease try again.";
}
