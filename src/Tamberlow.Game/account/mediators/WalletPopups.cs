using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>The two confirmation popups of a new wallet, added to the popup service's templates on first use.</summary>
public static class WalletPopups
{
    static PopupHost? registered;

    public static ConfirmWalletPopup? Show(string template, string phrase)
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
}
