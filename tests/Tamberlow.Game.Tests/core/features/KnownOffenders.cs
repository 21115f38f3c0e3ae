namespace Tamberlow.Game.Tests;

/// <summary>
/// The game's files that broke a written rule when its check came, by rule. A list may only shrink: bring a file to the
/// rule and take it off; the check fails on a new file here as on a listed file that keeps the rule.
/// </summary>
static class KnownOffenders
{
    public static readonly string[] ManyTypes =
    [
        "firstrun/FadingPanelView.cs",
        "firstrun/GameUIBasePanelView.cs",
        "mail/IInboxServer.cs",
        "mail/MailMediators.cs",
        "market/screens/MarketMediators.cs",
        "progress/milestones/MilestoneUtility.cs",
        "progress/milestones/MilestonesDataBase.cs",
        "progress/milestones/MilestonesRewardsData.cs",
        "progress/milestones/PersistentMilestones.cs",
        "shop/ShopData.cs",
        "shop/ShopMediator.cs",
        "shop/ShopPopups.cs",
        "shop/store/StoreService.cs",
        "tokens/chain/NFTMarketUtility.cs",
        "tokens/store/MarketTrinkets.cs",
        "tokens/store/NFTMarketRecords.cs",
        "tokens/ui/MarketCreateSellView.cs",
        "tokens/ui/MarketOfferPopup.cs",
        "tokens/ui/MarketSellGalleryView.cs",
        "tokens/ui/NFTMarketBuyView.cs",
        "tokens/ui/NFTMarketHomeView.cs",
        "tokens/ui/NFTMarketLogView.cs",
        "tokens/ui/NFTMarketSellView.cs",
        "tokens/ui/OfferTile.cs",
        "tokens/ui/OwnedTokens.cs",
        "tutorial/guide/GuidePages.cs",
        "ui/drawer/DrawerPanel.cs",
        "ui/widgets/PictureScrollItem.cs",
        "ui/widgets/ToggleDecorations.cs",
        "world/settle/ProspectingPopup.cs",
    ];

    public static readonly string[] RawMetrics = [];

    public static readonly string[] GradientStops = [];

    public static readonly string[] IconLiterals =
    [
        "art/SceneryModels.cs", // a palette of model colours, one of which equals a paint
        "art/TerrainPalette.cs", // a palette of terrain colours, some of which equal paints
        "art/buildings/ArtColors.cs", // a palette of model colours, one of which equals a paint
        "art/buildings/CultureStyles.cs", // palettes of building colours, some of which equal paints
        "battle/replay/guide/BattleGuideTexts.cs",
        "city/panel/CityGallery.cs", // "warehouse" names a gallery picture
        "cosmetics/forge/ForgeStage.cs", // "fire" is the prefix of the flames' control ids
        "mail/InboxPanelView.cs",
        "mail/MailPanelView.cs",
        "market/popups/MarketOfferAcceptPopup.cs",
        "market/popups/MarketOfferCancelPopup.cs",
        "market/popups/MarketOfferCreatePopup.cs",
        "market/popups/MarketWalkingOfferPopup.cs",
        "market/screens/MarketMainPanelView.cs",
        "market/screens/MarketPanelView.cs",
        "market/screens/MarketTradeLogView.cs",
        "progress/milestones/MilestoneIcons.cs",
        "progress/milestones/ui/MilestoneView.cs",
        "shop/ShopFeature.cs",
        "shop/ShopLook.cs",
        "shop/ShopPopups.cs",
        "shop/ShopView.cs",
        "start/LogoView.cs",
        "tokens/ui/MarketCreateSellView.cs",
        "tokens/ui/MarketSellGalleryView.cs",
        "tokens/ui/NFTMarketHomeView.cs",
        "tokens/ui/NFTMarketSellView.cs",
        "tutorial/guide/GettingStartedContent.cs",
        "tutorial/guided/TutorialPanelView.cs",
        "tutorial/scene/TutorialBackgroundView.cs",
        "tutorial/scene/TutorialBarracksView.cs",
        "tutorial/scene/TutorialVideoView.cs",
        "ui/frame/TabletKeyboardPadding.cs",
        "ui/popups/ChangeNameConfirmPopup.cs",
        "ui/popups/tips/TipIllustrations.cs",
        "ui/widgets/ResourcesLabelCostRes.cs",
        "war/barracks/home/BarrackView.cs", // "log" is the battle-log button's control id
        "world/MapGallery.cs",
        "world/genesis/GenesisCitySaleView.cs",
        "world/hud/OutSideUIView.cs",
        "world/settle/ProspectingMarkers.cs",
        "world/settle/ProspectingPopup.cs",
        "world/settle/ProspectingView.cs",
    ];

    public static readonly string[] ServicesInViews =
    [
        "firstrun/settings/GraphicSettingView.cs",
        "tutorial/scene/TutorialVideoView.cs",
    ];

    public static readonly string[] StaticSetters =
    [
        "core/network/NetworkReachability.cs",
        "core/settings/RenderManager.cs",
        "core/util/Util.cs",
        "start/UpdateChecker.cs",
        "tutorial/guided/TutorialManager.cs",
        "ui/drawer/TB_UIDrawer.cs",
        "ui/popups/PopupManager.cs",
        "world/camera/FreeAreaLens.cs",
        "world/camera/PickRay.cs",
        "world/picking/EarthRaycaster.cs",
    ];
}
