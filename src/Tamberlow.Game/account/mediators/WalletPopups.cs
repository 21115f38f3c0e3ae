using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>The two confirmation popups of a new wallet, added to the popup service's templates on first use.</summary>
public static class WalletPopups
{
    static PopupHost? registered;

    static ConfirmWalletPopup? Show(string template, string phrase)
    {
        var host = PopupManager.Host;
        if (registered != host)
        {
            PopupManager.Add<ConfirmWalletPopup>(host, ConfirmWalletPopup.SnapshotTemplate);
            PopupManager.Add<ConfirmWalletPopup>(host, ConfirmWalletPopup.FinalConfirmTemplate);
            registered = host;
        }
        var popup = PopupManager.Show(template, "", "") as ConfirmWalletPopup;
        popup?.Fill(template, phrase);
        return popup;
    }

    /// <summary>The popup service's named operations for the new wallet's confirmations, not queued.</summary>
    extension(PopupManager)
    {
        public static ConfirmWalletPopup? ShowCreateWalletSnapshotPopup(string phrase) => Show(ConfirmWalletPopup.SnapshotTemplate, phrase);

        public static ConfirmWalletPopup? ShowCreateWalletFinalConfirmPopup(string phrase) => Show(ConfirmWalletPopup.FinalConfirmTemplate, phrase);
    }
}
