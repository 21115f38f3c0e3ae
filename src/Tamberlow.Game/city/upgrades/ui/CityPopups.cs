namespace Tamberlow;

/// <summary>The city screens' popups: their templates join the popup service on first use.</summary>
public static class CityPopups
{
    static readonly PopupSet set = new(UpgradePopup.Template, host =>
    {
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
    });

    /// <summary>Adds the templates to the current popup host, once per host.</summary>
    public static void Ensure()
    {
        TextSprites.Install();
        set.Ensure();
    }

    /// <summary>Shows a fresh popup of a city template, not queued.</summary>
    public static T? Show<T>(string template, bool addToQueue = false) where T : Engine.Views.Popup
    {
        TextSprites.Install();
        return set.Show<T>(template, addToQueue);
    }

    /// <summary>The popup service's named operations for the city screens' popups.</summary>
    extension(PopupManager)
    {
        public static HarvestResourcesResultPopup ShowHarvestResourcesResult() => Show<HarvestResourcesResultPopup>(HarvestResourcesResultPopup.Template)!;

        public static UpgradeBarracksPopup ShowBarracksUpgradePopup() => Show<UpgradeBarracksPopup>(UpgradeBarracksPopup.Template)!;

        public static UpgradeWarehousePopup ShowWarehouseUpgradePopup() => Show<UpgradeWarehousePopup>(UpgradeWarehousePopup.Template)!;

        public static UpgradeWorkshop ShowWorkshopUpgradePopup() => Show<UpgradeWorkshop>(UpgradeWorkshop.Template)!;

        /// <summary>The upgrade popup of the other buildings and of a modular building's build.</summary>
        public static UpgradePopup ShowModularBuildingInfoPopup(bool addToPopupQueue = false) => Show<UpgradePopup>(UpgradePopup.Template, addToPopupQueue)!;

        public static ModularBuildingPopup ShowModularBuildingPopup() => Show<ModularBuildingPopup>(ModularBuildingPopup.Template, addToQueue: true)!;

        public static RebuildConfirmPopup ShowRebuildConfirmPopup(bool addToPopupQueue = false) => Show<RebuildConfirmPopup>(RebuildConfirmPopup.Template, addToPopupQueue)!;

        /// <summary>A locked building's requirement, with its icon and message.</summary>
        public static BuildingLockPopup ShowBuildingLockPopup(string icon, string message, bool addToPopupQueue = true)
        {
            var popup = Show<BuildingLockPopup>(BuildingLockPopup.Template, addToPopupQueue)!;
            popup.SetData(icon, message);
            return popup;
        }
    }
}
