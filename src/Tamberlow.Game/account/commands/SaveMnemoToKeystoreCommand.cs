using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Seals the open wallet's phrase into the key file after an import; a failed write is shown with try-again.</summary>
public sealed class SaveMnemoToKeystoreCommand : SimpleCommand
{
    public const string Name = "WRITE_TO_KEYSTORE";

    public const string WriteToKeystoreCallback = "WRITE_TO_KEYSTORE_CALLBACK";
    /// <summary>The task of the last run (tests wait for it).</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run(notification.Name);

    async Task Run(string name)
    {
        try
        {
            await WalletManager.WriteToKeystoreFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            Log.Line("SaveMnemoToKeystoreCommand: " + e.GetType().Name);
            var text = e is KeyFileUnreadableException ? AccountTexts.KeyFileInTheWay : AccountTexts.KeyFileNotSaved;
            PopupManager.ShowErrorPopup(text, () => TB_Facade.SendNtf(name));
            return;
        }
        SendNotification(SaveMnemoToKeystoreCommand.WriteToKeystoreCallback);
    }
}
