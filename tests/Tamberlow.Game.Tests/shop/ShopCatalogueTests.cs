/*
 * Checks the shop's table from its CSV rows to what the player sees and buys. Loaded turns a few
 * written rows into a ShopProxy, and chain prices are then passed to its update methods as plain
 * numbers, so no realm is needed. Other tests build single ShopData rows, lay out the gallery's
 * pages without a window, read the packaged table, or compare the contract call made from a
 * cosmetic's parameters. Refused rows and updates are looked for in the log lines that the base
 * class collects.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class ShopCatalogueTests : AppStateTest
{
    /// <summary>
    /// Rows in these tests follow this order and need all twelve fields, the empty ones included.
    /// </summary>
    const string Header = "Type,ID,SubType,Name,Icon,Quality,Price,PriceUnDiscount,OnSale,Content,ContentPlus,Params";

    /// <summary>
    /// A malformed row's exception passes through to the caller, which the test of the short row
    /// relies on.
    /// </summary>
    static ShopProxy Loaded(params string[] rows)
    {
        var shop = new ShopProxy();
        shop.Load(CsvTable.Rows(string.Join("\n", [Header, .. rows])));
        return shop;
    }

    /// <summary>
    /// A bonus of zero and an empty one both drop the plus part; content that is no number is shown
    /// as it stands, while its bonus is still grouped.
    /// </summary>
    [Theory]
    [InlineData("2000", "300", "2,000 gold +300")]
    [InlineData("500", "0", "500 gold")]
    [InlineData("5000", "", "5,000 gold")]
    [InlineData("many", "1000", "many gold +1,000")]
    public void A_gold_pack_groups_the_figures_it_holds(string content, string plus, string shown) =>
        Assert.Equal(shown, ShopLook.GoldContent(new ShopData { Content = content, ContentPlus = plus }));

    [Fact]
    public void A_trinket_is_on_sale_only_once_the_chain_lists_it_and_then_at_the_chains_price()
    {
        var shop = Loaded("3,1,0,Wooden,ChestWood,1,300,0,,,,", "3,2,0,Silver,ChestSilver,3,1000,0,,,,", "3,4,7,Leather,Tr,1,150,0,1,,,");
        // The leather row, id 4, is in the table but held back until the update below.
        Assert.Equal([1, 2], shop.GetTypeData(ShopPage.Trinkets).Select(r => r.ID));
        // The chain counts in millionths: 2,500,000 becomes 2.5, which replaces the table's 150.
        shop.Update(ShopPage.Trinkets, 7, 2_500_000 / 1_000_000f, 0, 0);
        var leather = shop.GetTypeData(ShopPage.Trinkets).Single(r => r.SubType == 7);
        Assert.Equal((2.5f, false), (leather.Price, leather.DiscountActive));

        // The chain's chest list [3000000, 9000000] prices the rows of chest ids 1 and 2.
        foreach (var (k, price) in new[] { (0, 3_000_000f), (1, 9_000_000f) }) shop.UpdateById(ShopPage.Trinkets, k + 1, price / 1_000_000, 0, 0);
        // The list's position k is row id k + 1, so 3 goes to id 1 and 9 to id 2. Leather is
        // listed by now, hence the filter.
        Assert.Equal([3f, 9f], shop.GetTypeData(ShopPage.Trinkets).Where(r => !r.IsTrinket).Select(r => r.Price));

        // No row has sub type 99: the update is logged and does not throw.
        shop.Update(ShopPage.Trinkets, 99, 1, 0, 0);
        Assert.Contains(LogLines, l => l.Contains("ShopProxy Update error: PageType(Trinkets), SubType(99)", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("shop-gold")]
    [InlineData("shop-trinkets")]
    [InlineData("shop-nfts")]
    [InlineData("shop-packs")]
    public void Every_row_of_a_shop_page_has_its_action_button_of_one_width_with_its_whole_caption(string page)
    {
        var layer = new Engine.Widgets.Ui(new Engine.Platform.HeadlessPlatform(1280, 720)).AddLayer("screens", 0);
        layer.Root.Add(ShopGallery.Pages.Single(p => p.Name == page).Build());
        // Frames and text layouts are read below, so the layout has to run first.
        layer.UpdateLayout();
        var buttons = layer.Root.Descendants().OfType<Engine.Widgets.Button>().Where(b => b.Name?.StartsWith("buy", StringComparison.Ordinal) == true).ToList();
        // With a single button the check for one common width would prove nothing.
        Assert.True(buttons.Count > 1, $"{page} has {buttons.Count} rows");
        Assert.Single(buttons.Select(b => MathF.Round(b.Frame.Width, 2)).Distinct());
        Assert.All(buttons, b => Assert.False(b.Caption.TextLayout.Truncated, $"\"{b.Text}\" is cut"));
    }

    [Fact]
    public void A_discount_of_20_percent_on_80_gold_shows_100_before_it_and_a_badge_of_20()
    {
        var row = new ShopData { Type = ShopPage.Trinkets, SubType = 2 };
        // 80 is what remains after 20 percent off: 80 / 0.8 = 100.
        row.Update(80, 1, 20);
        Assert.Equal((true, 100f, 20), (row.DiscountActive, row.PriceUnDiscount, row.DiscountPercent));
        // A price of -1 leaves the 80 in place.
        row.Update(-1, 0, 0);
        Assert.Equal(80f, row.Price);
    }

    [Fact]
    public void A_repeated_id_keeps_the_first_row_and_a_name_takes_its_line_breaks()
    {
        // The CSV holds a backslash and an n, not a line break, which would end the row; loading
        // turns the pair into a real one.
        var shop = Loaded("4,1,3,First\\nLine,a,3,100,0,,,,4|0|12", "4,1,3,Second,b,3,100,0,,,,4|0|12");
        var row = Assert.Single(shop.GetTypeData(ShopPage.NFTs));
        Assert.Equal("First\nLine", row.Name);
        Assert.Single(LogLines, l => l.Contains("ShopData load shopData error(is Exsit):NFTs,1", StringComparison.Ordinal));
        // Four fields instead of twelve.
        Assert.Throws<FormatException>(() => Loaded("1,1,0,Short"));
    }

    [Fact]
    public void The_packaged_table_has_every_page_six_gold_packs_and_whole_prices()
    {
        var shop = new ShopProxy();
        shop.LoadFile();
        foreach (var page in Enum.GetValues<ShopPage>()) Assert.NotEmpty(shop.GetTypeData(page));
        // Compares order as well as content: each gold row's Params is the product id at the same
        // place in the list.
        Assert.Equal(IAPManager.productIds, shop.GetTypeData(ShopPage.Gold).Select(r => r.Params));
        foreach (var page in new[] { ShopPage.Packs, ShopPage.Trinkets, ShopPage.NFTs })
        {
            // From 1,000 up only full thousands pass: 150 and 2,000 do, 1,500 does not.
            foreach (var row in shop.GetTypeData(page))
                Assert.True(row.Price == MathF.Floor(row.Price) && (row.Price < 1000 || row.Price % 1000 == 0), $"{row.Name} costs {row.Price}");
        }
    }

    /// <summary>
    /// The table's order is not the call's: the crest's "12|1|3|7" goes out as 7, 12, 3, 1. The
    /// border's two parameters fill three fields.
    /// </summary>
    [Theory]
    [InlineData(PageNFTType.Crest, "12|1|3|7", "purchaseCrest", new[] { 7, 12, 3, 1 })]
    [InlineData(PageNFTType.Border, "5|1", "purchaseBorder", new[] { 1, 5, 1 })]
    [InlineData(PageNFTType.Architecture, "4|0|12", "purchaseArchitecture", new[] { 4, 12, 0 })]
    [InlineData(PageNFTType.Unit, "2|3|2", "purchaseClothing", new[] { 2, 2, 3 })]
    public void A_cosmetic_row_is_bought_with_its_fields_in_the_purchases_order(PageNFTType kind, string parameters, string function, int[] fields)
    {
        var request = new PurchaseCosmeticData(9, kind, parameters);
        var call = ShopUtility.PurchaseCall(request)!;
        Assert.Equal(function, call.GetType().GetCustomAttributes(typeof(Nethereum.ABI.FunctionEncoding.Attributes.FunctionAttribute), true)
            .Cast<Nethereum.ABI.FunctionEncoding.Attributes.FunctionAttribute>().Single().Name);
        // The calls are different types, so their fields are read by name, and only as many as the
        // case expects.
        var sent = new[] { "Field1", "Field2", "Field3", "Field4" }.Take(fields.Length).Select(p => Convert.ToInt32(call.GetType().GetProperty(p)!.GetValue(call), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(fields, sent);
    }
}
