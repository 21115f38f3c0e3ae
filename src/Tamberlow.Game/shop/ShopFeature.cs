/*
 * Plugs the shop into the game by handing the framework its commands, proxy, view, mediator and
 * navigation node. Screens reach the commands only by notification name, and the answers come back
 * to ShopMediator the same way. AddViews has to run before the mediator is created and before
 * AddNavigation, because both look up the ShopView it adds.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The shop: trinkets, trinket chests and cosmetics for gold, and gold packs through the store.</summary>
public sealed class ShopFeature : GameFeature
{
    public const string ShopPanel = "ShopPanel", GoShop = "GoShop";

    /// <summary>
    /// Factories, not shared instances: OpenTrinketBoxCommand keeps the won trinket in a field and
    /// the catalogue reads keep their running task, so two runs on one instance would overwrite
    /// each other.
    /// </summary>
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (ShopNames.CheckTrinketCatalogue, () => new CheckTrinketCatalogueCommand()),
        (ShopNames.GetTrinketRarity, () => new GetTrinketRarityCommand()),
        (ShopNames.CheckNftCatalogue, () => new CheckNFTCatalogueCommand()),
        (ShopNames.PurchaseShopItem, () => new PurchaseShopItemCommand()),
        (ShopNames.OpenTrinketBox, () => new OpenTrinketBoxCommand()),
        (ShopNames.PurchaseNft, () => new PurchaseNFTCommand()),
        (IAPManager.VerifyReceipt, () => new IAPVerifyReceiptCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new ShopProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators => [new(ShopMediator.NAME, ui => new ShopMediator(ui.Require<ShopView>()))];

    public override void AddViews(MainUI ui) => ui.Add(new ShopView { Frame = ui.Frame });

    public override IEnumerable<MainPanelEntry> MainPanelEntries => [new("Shop", "Shop", GameIcons.Shop, GoShop, ShopPanel)];

    public override void AddNavigation(NavGraph main, MainUI ui) => main.AddNode(ShopPanel, ui.Nodes<ShopView>());

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => ShopGallery.Pages;

    public override IEnumerable<GallerySheet> GallerySheets => [new("shop-models", EachSize: true, ShopGallery.RenderModels)];
}
