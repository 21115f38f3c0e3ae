/*
 * Draws the market's views without a window and reads their widgets back by id, then checks what
 * the player would see. The buy grid and the purchase popup share one set of offers, the sell
 * gallery gets its own trinket table, and the sell form and the posting command are each given a
 * price above the limit. Popups and the trinket table are static state, so the tests that touch
 * them put them back at the end.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>The token market's screens as the player meets them: each good's own picture, and a price the market would refuse.</summary>
[Collection(AppStateCollection.Name)]
public sealed class TokenMarketScreenTests : AppStateTest
{
    /// <summary>
    /// The id is the number of the Steel type, which is how the grid test can expect Steel's icon.
    /// </summary>
    static readonly MarketTrinket Lens = new((int)TrinketType.Steel, "Steel", false, Quality.UltraRare);

    /// <summary>
    /// One offer of each kind, each with its own token id, so an id such as Border-2-picture can
    /// only come from the border. The crest and the architecture name no seller.
    /// </summary>
    static NFTsData Offers()
    {
        var set = new NFTsData();
        set.TrinketDatas[1] = new TrinketMarketData { TokenID = 1, Trinket = Lens, price = 25, sellEmpireName = "Bramblecove" };
        set.Add(new BorderMarketData { typeData = new BorderTypeData { TokenID = 2, InnerLayer = Colors.Red, Outlayer = Colors.Blue }, price = 30, sellEmpireName = "Lowmarch" });
        set.Add(new CrestMarketData { typeData = new CrestTypeData { TokenID = 3, FigurePaint = Colors.Gold, ShapePaint = Colors.Green }, price = 40 });
        set.Add(new ArchitectureMarketData { typeData = new ArchitectureTypeData { TokenID = 4, ArchitectureType = ArchitectureType.Walls, CityType = Culture.Viking, ArchitecturePaint = Colors.Red }, price = 50 });
        return set;
    }

    [Fact]
    public void Each_offer_shows_its_own_picture_and_its_seller_in_the_grid_and_the_purchase_popup()
    {
        var view = new NFTMarketBuyPanelView { TrinketLoaded = true, NftLoaded = true };
        // The value is dropped on purpose: Root is read so that the view has its widgets before
        // DrawTab fills them.
        _ = view.Root;
        var set = Offers();
        view.DrawTab(true, set, (_, _) => { });
        var trinket = Assert.IsType<Icon>(view.Root.Find("NFTMarketBuyPanelView/Trinket-1-picture"));
        // The icon follows the trinket's type and the disc behind it follows the quality, so both
        // are compared.
        Assert.Equal((TrinketIcons.Of(TrinketType.Steel), GameTheme.Quality(Quality.UltraRare)), (trinket.IconName, trinket.Disc));
        Assert.Equal("From: Bramblecove", view.Widget<Label>("Trinket-1-seller").Text);

        // The same set drawn with false gives the cosmetics tab: border, crest and architecture.
        view.DrawTab(false, set, (_, _) => { });
        Assert.IsType<WorkshopBorderIcon>(view.Root.Find("NFTMarketBuyPanelView/Border-2-picture"));
        Assert.Equal("From: Lowmarch", view.Widget<Label>("Border-2-seller").Text);
        Assert.IsType<WorkshopCrestIcon>(view.Root.Find("NFTMarketBuyPanelView/Crest-3-picture"));
        // The right widget is not enough here, since a preview without a model would show nothing.
        Assert.NotNull(Assert.IsType<ModelPreview>(view.Root.Find("NFTMarketBuyPanelView/Architecture-4-picture")).Model);

        var popup = PopupManager.ShowMarketNFTConfirmPurchase();
        popup.SetPopup(true, set.BorderDatas[2], withdraw: false, null);
        Assert.Single(popup.Root.Descendants().OfType<WorkshopBorderIcon>());
        PopupManager.Reset();
    }

    [Fact]
    public void The_trinket_sell_gallery_lists_a_category_as_the_inventory_does_with_empty_trinkets_dimmed_and_off()
    {
        // Two raw materials and one object, so that the category filter has something to leave
        // out.
        TrinketsDataManager.Use(
        [
            new TrinketData { id = TrinketType.Cotton, category = TrinketCategory.RawMaterials, trinketName = "Cotton", itemIcon = "Tr_Raw_Cotton", quality = Quality.Common },
            new TrinketData { id = TrinketType.Leather, category = TrinketCategory.RawMaterials, trinketName = "Leather", itemIcon = "Tr_Raw_Leather", quality = Quality.Rare },
            new TrinketData { id = TrinketType.Steel, category = TrinketCategory.Objects, trinketName = "Steel", itemIcon = "Tr_Steel", quality = Quality.UltraRare },
        ]);
        try
        {
            var view = new MarketTrinketGalleryView();
            _ = view.Root;
            var cotton = MarketTrinkets.Find((int)TrinketType.Cotton)!;
            // One choice holding tokens 4 and 9 gives Cotton a count of 2. Leather has no choice
            // at all and must still be listed, with 0.
            view.DrawChoices([new(NFTType.Trinket, cotton.Name, [4, 9], cotton, false)]);
            Assert.Equal(("2", "0"), (view.Widget<Label>("count" + TrinketType.Cotton).Text, view.Widget<Label>("count" + TrinketType.Leather).Text));
            Assert.True(view.Widget<Toggle>("Trinket-4").Enabled);
            Assert.False(view.Widget<Toggle>("Trinket-type-" + (int)TrinketType.Leather).Enabled);
            // Only icons with a disc are trinket pictures. They come in table order: Cotton at
            // full opacity, then the empty Leather at half.
            Assert.Equal([1f, 0.5f], view.Root.Descendants().OfType<Icon>().Where(i => i.Disc != null).Select(i => i.Opacity));
            Assert.Null(view.Root.Find("MarketTrinketGalleryView/countSteel"));

            view.Widget<Toggle>("Trinket-4").IsOn = true;
            Assert.True(view.SellButton.Enabled);
            // Changing the category drops the choice of token 4, so the sell button goes off
            // again.
            view.SelectCategory(TrinketCategory.Objects);
            Assert.Equal(("0", false), (view.Widget<Label>("count" + TrinketType.Steel).Text, view.SellButton.Enabled));
        }
        finally
        {
            TrinketsDataManager.Use(null);
        }
    }

    /// <summary>
    /// 2147483647, the largest int, is the last price taken, and one more brings the sentence. "-1"
    /// is no price at all, so the button is off but nothing is said.
    /// </summary>
    [Theory]
    [InlineData("2147483647", true, false)]
    [InlineData("2147483648", false, true)]
    [InlineData("18446744073709551615", false, true)]
    [InlineData("-1", false, false)]
    public void A_price_above_what_the_market_takes_is_refused_on_the_form_with_a_sentence(string typed, bool sellable, bool refused)
    {
        var view = new MarketCreateSellPanelView();
        _ = view.Root;
        view.ResetEntry();
        view.Price.Text = typed;
        // Setting the text is not enough: the end of the edit stands for the player leaving the
        // field.
        view.Price.EndEdit();
        var refusal = view.Widget<Label>("refusal");
        Assert.Equal((sellable, refused), (view.SellButton.Enabled, refusal.Visible));
        if (refused) Assert.Equal(NFTMarketUtility.TooHighText, refusal.Text);
    }

    [Fact]
    public void A_refused_price_is_not_sent_and_its_try_again_refuses_it_again() => OnMainThread(async () =>
    {
        PopupManager.Reset();
        // No wallet is open: anything sent would fail with the network's sentence instead.
        var order = new PostNFTOfferCommand();
        // One above the limit is the smallest price that must be refused.
        order.Execute(new Notification(TokenMarketNames.PostNftOffer, new NFTOfferData { nftType = NFTType.Trinket, TokenID = 1, askingPrice = NFTMarketUtility.MaxPrice + 1 }));
        // Execute returns before the work is done, so the popup can only be looked for after
        // Running.
        await order.Running!;
        // A popup that is closing can still be in the open list. Without the IsHiding test the
        // first error could be counted beside the second one after the retry.
        var error = Assert.Single(PopupManager.Host.Open, p => p is ErrorPopup && !p.IsHiding);
        Assert.Equal(NFTMarketUtility.TooHighText, error.Labels[^1].Text);
        error.Buttons[0].Click();
        // The click starts a new run, so Running is read afresh here and not kept from above.
        await order.Running!;
        Assert.Equal(NFTMarketUtility.TooHighText, Assert.Single(PopupManager.Host.Open, p => p is ErrorPopup && !p.IsHiding).Labels[^1].Text);
        PopupManager.Reset();
    });
}
