namespace Tamberlow.Game.Tests;

/// <summary>
/// The game's files that broke a written rule when its check came, by rule. A list may only shrink: bring a file to the
/// rule and take it off; the check fails on a new file here as on a listed file that keeps the rule.
/// </summary>
static class KnownOffenders
{
    public static readonly string[] ManyTypes =
    [
        "account/migration/CheckMigrationTileCommand.cs",
        "art/catalogue/ArchitectureModelData.cs",
        "art/catalogue/ModelCatalogue.cs",
        "bank/BankData.cs",
        "bank/BankUtility.cs",
        "bookmarks/BookmarkCommands.cs",
        "bookmarks/BookmarkData.cs",
        "bookmarks/IBookmarkReads.cs",
        "chain/ChainErrors.cs",
        "chain/ContractType.cs",
        "chain/NetConfig.cs",
        "chain/server/FaucetServerUtility.cs",
        "chain/server/IAPServerUtility.cs",
        "chain/server/InboxUtility.cs",
        "city/policies/PolicyData.cs",
        "city/policies/PolicyIDs.cs",
        "city/upgrades/UpgradeRequests.cs",
        "cosmetics/checks/CheckOwnedNFTsCommands.cs",
        "cosmetics/craft/WorkshopCraftData.cs",
        "cosmetics/equip/EquipCommands.cs",
        "cosmetics/forge/ForgeCommands.cs",
        "cosmetics/forge/ForgeData.cs",
        "cosmetics/forge/ForgePhysics.cs",
        "cosmetics/forge/WorkshopProxy.cs",
        "cosmetics/workshop/BorderGalleryView.cs",
        "cosmetics/workshop/CraftScreen.cs",
        "cosmetics/workshop/CrestCraft.cs",
        "cosmetics/workshop/GalleryMediators.cs",
        "cosmetics/workshop/StyleCraft.cs",
        "cosmetics/workshop/TrinketInventory.cs",
        "cosmetics/workshop/WorkshopCraftPopup.cs",
        "cosmetics/workshop/WorkshopMediators.cs",
        "cosmetics/workshop/WorkshopViews.cs",
        "data/csv/InitLoadCsv.cs",
        "devtools/harness/BarracksHarnesses.cs",
        "devtools/harness/ScreenHarnesses.cs",
        "devtools/tiles/TapTools.cs",
        "devtools/tiles/TileChecks.cs",
        "mail/MailCommands.cs",
        "market/checks/CheckCaravanTravelTimeCommand.cs",
        "tokens/checks/CheckTradeLogCommands.cs",
        "tokens/checks/CheckWorldOffersCommands.cs",
        "tokens/orders/NFTOfferCommands.cs",
        "ui/orders/OrderCommand.cs",
        "war/armies/queries/ArmyReadsProxy.cs",
        "war/barracks/card/UnitCardSlots.cs",
        "war/barracks/home/BarracksRow.cs",
    ];

    public static readonly string[] RawMetrics = [];

    public static readonly string[] GradientStops = [];

    public static readonly string[] IconLiterals =
    [
        "account/migration/MigrationConfirmPopup.cs",
        "account/migration/MigrationPopup.cs",
        "art/SceneryModels.cs",
        "art/TerrainPalette.cs",
        "art/buildings/ArtColors.cs",
        "art/buildings/CultureStyles.cs",
        "bank/BankItem.cs",
        "bank/BankScreenView.cs",
        "city/CityFeature.cs",
        "city/harvest/HarvestResourcesResultPopup.cs",
        "city/modular/ModularBuildingButtonItem.cs",
        "city/modular/ModularPanelView.cs",
        "city/panel/CityBranchPanel.cs",
        "city/panel/CityGallery.cs",
        "city/policies/ui/CityHallPanelView.cs",
        "city/upgrades/ui/UpgradePopup.cs",
        "cosmetics/forge/ForgeStage.cs",
        "cosmetics/forge/ForgeView.cs",
        "cosmetics/trinkets/TrinketIcons.cs",
        "cosmetics/workshop/CraftScreen.cs",
        "cosmetics/workshop/WorkshopCraftPopup.cs",
        "cosmetics/workshop/WorkshopViews.cs",
        "data/settlement/BuildingTable.cs",
        "tokens/ui/NFTMarketHomePanelView.cs", // the trade log button is named "log", as the plays press it: a name, not the wood icon
        "war/WarFeature.cs",
        "war/barracks/card/UnitCardSlots.cs",
        "war/barracks/home/BarrackView.cs",
        "war/barracks/home/BarracksListItem.cs",
        "war/barracks/home/BarracksRow.cs",
        "war/barracks/home/DefendItemExtendContent.cs",
        "war/barracks/mediators/BarrackMovementChooseDesView.cs",
        "war/barracks/mediators/WarUi.cs",
        "war/barracks/popups/AttackResultPopUp.cs",
        "war/barracks/popups/BarracksAttackConfirmPopup.cs",
        "war/barracks/popups/BarracksAttackPopup.cs",
        "war/barracks/popups/BarracksBribeConfirmPopup.cs",
        "war/barracks/popups/BarracksMoveNoticePopup.cs",
        "war/barracks/popups/MovementConfirmPopup.cs",
        "war/barracks/popups/SettleConfirmPopup.cs",
        "world/settle/ProspectingMarkers.cs", // a terrain colour of the prospecting map that equals a paint, not an icon
    ];

    public static readonly string[] ServicesInViews = [];

    public static readonly string[] StaticSetters =
    [
        "account/WalletManager.cs",
        "bank/BankScreenView.cs",
        "chain/ChainConfig.cs",
        "chain/server/FaucetServerUtility.cs",
        "chain/server/IAPServerUtility.cs",
        "chain/server/InboxUtility.cs",
        "chain/server/ServerUtility.cs",
        "city/harvest/HarvestResourcesResultPopup.cs",
        "city/policies/CityHallController.cs",
        "core/util/Util.cs", // the data folder, which the desktop program gives from its --data-dir at start
        "data/planet/DatabaseManager.cs",
        "data/settlement/MyCitiesDataProxy.cs",
        "war/barracks/mediators/BattleReplayHandOver.cs",
    ];
}
