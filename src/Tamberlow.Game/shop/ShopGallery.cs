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
        ("popup-shop-trinket", () => PopupPage(p => PopupManager.ShowShopTrinketCommonPopup(Catalogue().GetTypeData(ShopPage.Trinkets).First(r => r.IsTrinket)))),
        ("popup-shop-chest", () => PopupPage(p => PopupManager.ShowShopTrinketChestPopup(Catalogue().GetTypeData(ShopPage.Trinkets)[0]))),
        ("popup-shop-cosmetic", () => PopupPage(p => PopupManager.ShowShopNFTCommonPopup(Catalogue().GetData(ShopPage.NFTs, 1)))),
        ("popup-test-store", () => PopupPage(p => PopupManager.ShowTestStoreSheet("gold_2", () => { }, () => { }))),
    ];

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

    static Widget PopupPage(Action<Widget?> show)
    {
        ShopPopups.Ensure();
        show(null);
        var popup = PopupManager.Host.Open[^1];
        var page = new Widget();
        page.Add(new Widget { Background = new Surface([Theme.Current.Dim, Theme.Current.Dim], 0) });
        popup.Show(instant: true);
        popup.Root.HAlign = Align.Center;
        popup.Root.VAlign = Align.Center;
        page.Add(popup.Root);
        return page;
    }
}
