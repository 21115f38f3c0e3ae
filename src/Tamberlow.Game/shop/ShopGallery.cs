using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The shop's pages and popups filled from the shop table, for the gallery.</summary>
public static class ShopGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        .. new[] { ShopPage.MainPage, ShopPage.Gold, ShopPage.Packs, ShopPage.Trinkets, ShopPage.NFTs }
            .Select(p => ("shop-" + p.ToString().ToLowerInvariant(), (Func<Widget>)(() => Page(p)))),
        ("shop-pack-detail", () => Page(ShopPage.Packs, detail: true)),
        ("popup-shop-trinket", () => PopupPage<ShopTrinketCommonConfirmPopup>(ShopTrinketCommonConfirmPopup.Template, p => p.Refresh(Catalogue().GetTypeData(ShopPage.Trinkets).First(r => r.IsTrinket)))),
        ("popup-shop-cosmetic", () => PopupPage<ShopNFTCommonConfirmPopup>(ShopNFTCommonConfirmPopup.Template, p => p.Refresh(Catalogue().GetData(ShopPage.NFTs, 1)))),
        ("popup-test-store", () => PopupPage<TestStoreSheet>(TestStoreSheet.Template, p =>
        {
            // The sheet names the product from the shop's table, as it does in the game.
            TB_Facade.GetInstance()!.RegisterProxy(Catalogue());
            p.SetData("gold_2", () => { }, () => { });
        })),
    ];

    const int BuildIndex = 95;

    /// <summary>
    /// The popups with their models drawn by the real renderer: the first chest, a golden chest closed and opened on its
    /// won trinket, and the building and unit cosmetics in their looks.
    /// </summary>
    public static IReadOnlyList<string> RenderModels(Engine.Host.EngineHost host, string dir, string suffix) =>
        ModelSheets.Render(host, dir, suffix, BuildIndex, "ShopGallery",
        [
            ("popup-shop-chest", () => Chest(first: true, opened: false)),
            ("popup-shop-chest-model", () => Chest(first: false, opened: false)),
            ("popup-shop-chest-opened", () => Chest(first: false, opened: true)),
            ("popup-shop-cosmetic-architecture", () => Cosmetic(7)),
            ("popup-shop-cosmetic-clothing", () => Cosmetic(5)),
        ]);

    static Widget Chest(bool first, bool opened) => PopupPage<ShopTrinketChestConfirmPopup>(ShopTrinketChestConfirmPopup.Template, p =>
    {
        var chests = Catalogue().GetTypeData(ShopPage.Trinkets).Where(r => !r.IsTrinket).ToList();
        p.Refresh(first ? chests[0] : chests[^1]);
        if (opened && TrinketsDataManager.GetTrinketsData((int)TrinketType.Crown) is { } won)
        {
            p.ShowOpened(won);
            p.ShowWon(won);
        }
    });

    static Widget Cosmetic(int id) =>
        PopupPage<ShopNFTCommonConfirmPopup>(ShopNFTCommonConfirmPopup.Template, p => p.Refresh(Catalogue().GetData(ShopPage.NFTs, id)));

    static ShopProxy Catalogue()
    {
        var shop = new ShopProxy();
        shop.LoadFile();
        // The chain's catalogue as a new realm starts it: every trinket the table puts on sale, one of them at 20% off.
        foreach (var (id, price, off) in new[] { (2, 150f, 0), (7, 150f, 0), (4, 320f, 1), (10, 1000f, 0) }) shop.Update(ShopPage.Trinkets, id, price, off, 20);
        return shop;
    }

    static Widget Page(ShopPage page, bool detail = false)
    {
        var view = new ShopView();
        _ = view.Root;
        view.PacksSold = true;
        view.OnRefreshPage(page, Catalogue().GetTypeData(page));
        if (detail) view.Root.Descendants().OfType<Button>().First(b => b.Id?.EndsWith("buy0", StringComparison.Ordinal) == true).Click();
        return BankGallery.Framed(view);
    }

    // A fresh popup filled as its show fills it, drawn as the popup layer shows it without passing through that layer.
    static Widget PopupPage<T>(string template, Action<T> fill) where T : Engine.Views.Popup
    {
        ShopPopups.Ensure();
        var popup = PopupManager.Host.Create<T>(template)!;
        fill(popup);
        return GalleryFrames.PopupPage(popup);
    }
}
