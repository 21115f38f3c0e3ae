namespace Tamberlow;

/// <summary>The migration's popups: their templates join the popup service on first use, and each opens through it.</summary>
public static class MigrationPopups
{
    static Engine.Views.PopupHost? registered;

    static T Show<T>(string template) where T : Engine.Views.Popup
    {
        var host = PopupManager.Host;
        if (registered != host || !host.HasTemplate(MigrationPopup.Template))
        {
            PopupManager.Add<MigrationPopup>(host, MigrationPopup.Template);
            PopupManager.Add<MigrationConfirmPopup>(host, MigrationConfirmPopup.Template);
            registered = host;
        }
        return PopupManager.Show(host.Create<T>(template)!, addToPopupQueue: false);
    }

    /// <summary>The popup service's named operations for the migration's popups, not queued.</summary>
    extension(PopupManager)
    {
        public static MigrationPopup ShowMigrationPopup() => Show<MigrationPopup>(MigrationPopup.Template);

        public static MigrationConfirmPopup ShowMigrationConfirmPopup() => Show<MigrationConfirmPopup>(MigrationConfirmPopup.Template);
    }
}
