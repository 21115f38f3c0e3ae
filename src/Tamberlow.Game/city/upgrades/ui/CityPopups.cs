namespace Tamberlow;

/// <summary>The city screens' popups: their templates join the popup service on first use.</summary>
public static class CityPopups
{
    static Engine.Views.PopupHost? registered;

    /// <summary>Adds the templates to the current popup host, once per host.</summary>
    public static void Ensure()
    {
        TextSprites.Install();
        var host = PopupManager.Host;
        if (registered == host && host.HasTemplate(UpgradePopup.Template)) return;
        PopupManager.Add<UpgradePopup>(host, UpgradePopup.Template);
        PopupManager.Add<UpgradeWarehousePopup>(host, UpgradeWarehousePopup.Template);
        PopupManager.Add<UpgradeBarracksPopup>(host, UpgradeBarracksPopup.Template);
        PopupManager.Add<UpgradeWorkshop>(host, UpgradeWorkshop.Template);
        PopupManager.Add<BuildingLockPopup>(host, BuildingLockPopup.Template);
        PopupManager.Add<PolicyConfirmPopup>(host, PolicyConfirmPopup.EnactTemplate);
        PopupManager.Add<PolicyConfirmPopup>(host, PolicyConfirmPopup.RescindTemplate);
        PopupManager.Add<ModularBuildingPopup>(host, ModularBuildingPopup.Template);
        PopupManager.Add<RebuildConfirmPopup>(host, RebuildConfirmPopup.Template);
        PopupManager.Add<HarvestResourcesResultPopup>(host, HarvestResourcesResultPopup.Template);
        PopupManager.Add<CityNoticePopup>(host, CityNoticePopup.Template);
        registered = host;
    }

    /// <summary>Shows a fresh popup of a city template, not queued.</summary>
    public static T? Show<T>(string template, bool addToQueue = false) where T : Engine.Views.Popup
    {
        Ensure();
        var popup = PopupManager.Host.Create<T>(template);
        if (popup != null) PopupManager.Show(popup, addToQueue);
        return popup;
    }
}
