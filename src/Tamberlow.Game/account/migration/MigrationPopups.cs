namespace Tamberlow;

/// <summary>The migration's two popups: their templates join the popup service on first use.</summary>
public static class MigrationPopups
{
    static Engine.Views.PopupHost? registered;

    /// <summary>Shows a fresh popup of a migration template, not queued.</summary>
    public static T? Show<T>(string template) where T : Engine.Views.Popup
    {
        var host = PopupManager.Host;
        if (registered != host || !host.HasTemplate(MigrationPopup.Template))
        {
            PopupManager.Add<MigrationPopup>(host, MigrationPopup.Template);
            PopupManager.Add<MigrationConfirmPopup>(host, MigrationConfirmPopup.Template);
            registered = host;
        }
        var popup = host.Create<T>(template);
        if (popup != null) host.Show(popup, false);
        return popup;
    }
}
