/*
 * Checks the token market's data code by calling it directly, with no screen or window. Raw
 * amounts arrive as big integers in millionths of gold, are narrowed to whole gold, and then
 * become the short or full texts the rows show. The store's test walks one proxy through posting,
 * cancelling, accepting and clearing, so its steps build on each other and their order matters.
 * The other tests only compare a result with its input.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

/// <summary>The token market's records, store and texts: what the screens show of a price, a trade and a typed number.</summary>
public sealed class TokenMarketRecordTests
{
    /// <summary>
    /// Blanks around the number, leading zeros and a plus are accepted, while a minus, point,
    /// exponent or stray letter gives null instead of part of a number. 18446744073709551615 is the
    /// largest ulong, and one more gives null instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("007", 7ul)]
    [InlineData(" 25 ", 25ul)]
    [InlineData("+3", 3ul)]
    [InlineData("0", 0ul)]
    [InlineData("18446744073709551615", ulong.MaxValue)]
    [InlineData("-1", null)]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    [InlineData("1e3", null)]
    [InlineData("12a", null)]
    [InlineData("18446744073709551616", null)]
    public void A_typed_price_is_a_whole_number_of_gold_or_nothing(string typed, ulong? price) => Assert.Equal(price, TokenTexts.ParsePrice(typed));

    [Fact]
    public void Prices_are_divided_as_big_integers_before_they_narrow()
    {
        // The division by 1,000,000 rounds down: 2,500,000 gives 2 and 999,999 gives 0.
        Assert.Equal(2ul, OfferReads.Price(2_500_000));
        Assert.Equal(0ul, OfferReads.Price(999_999));
        // Even after the division 2^200 is about 1.6e54, far beyond a ulong, so the price stops at
        // the maximum; a negative amount stops at 0.
        Assert.Equal(ulong.MaxValue, OfferReads.Price(BigInteger.Pow(2, 200)));
        Assert.Equal(0ul, OfferReads.Price(-5));
    }

    [Fact]
    public void The_texts_of_prices_trades_and_trinkets()
    {
        Assert.Equal("1.5K", TokenTexts.K(1500));
        // The kind picks the form: architecture rows shorten 2000, border rows write it out.
        Assert.Equal(("2K", "2,000"), (TokenTexts.RowPrice(NFTType.Architecture, 2000), TokenTexts.RowPrice(NFTType.Border, 2000)));
        var sale = new NFTTradeLogData { type = NFTType.Trinket, TokenID = 4, isSale = true, price = 2500, timeCreation = 100 };
        var purchase = new NFTTradeLogData { type = NFTType.Trinket, TokenID = 4, isSale = false, price = 999, timeCreation = 100 };
        Assert.Equal(("-2.5K", "+999"), (sale.SignedPrice, purchase.SignedPrice));
        // Two trades in one second are two rows: the side, the token and the kind tell them apart.
        Assert.False(sale.SameTrade(purchase));
        Assert.False(sale.SameTrade(new NFTTradeLogData { type = NFTType.Trinket, TokenID = 5, isSale = true, timeCreation = 100 }));
        // The price is no part of a trade's identity: 1 here against 2500 in the sale, and still
        // the same trade.
        Assert.True(sale.SameTrade(new NFTTradeLogData { type = NFTType.Trinket, TokenID = 4, isSale = true, timeCreation = 100, price = 1 }));
        var plan = new MarketTrinket(51, "Walls Plan", true, Quality.UltraRare);
        Assert.Equal(("Walls Plan\nBlueprint Trinket", "ULTRA RARE"), (plan.ShownName, plan.QualityText));
        // The buy grid names a border with a blank before its last word; the popups, log rows and create-sell page join it.
        var border = new BorderTypeData { InnerLayer = Colors.Red, Outlayer = Colors.Blue };
        Assert.Equal(("Red & Blue Border", "Red & BlueBorder"), (TokenTexts.Of(border), TokenTexts.Detailed(border)));
        // The price is in whole gold and the balance in millionths, so 25 needs exactly
        // 25,000,000.
        Assert.True(TokenTexts.Affordable(25, 25_000_000));
        Assert.False(TokenTexts.Affordable(25, 24_999_999));
    }

    [Fact]
    public void The_store_keeps_its_sets_apart()
    {
        var proxy = new NFTMarketDataProxy();
        var first = new TrinketMarketData { TokenID = 3, price = 10 };
        proxy.PostOfferSuccess(first);
        // A second offer for a token already held is dropped; the first object stays, with its
        // price of 10.
        proxy.PostOfferSuccess(new TrinketMarketData { TokenID = 3, price = 99 });
        proxy.PostOfferSuccess(new CrestMarketData { typeData = new() { TokenID = 8 } });
        Assert.Same(first, proxy.ReturnEmpireTrinketData(3));
        // A trinket and a crest are both held by now, yet the count is 1, so it does not span both
        // sets.
        Assert.Equal(1, proxy.EmpireOfferData.NFTofferCount);
        // Crest 9 was never offered: cancelling it must pass quietly and leave crest 8 alone.
        proxy.CancelOffer(new CancelOfferData(NFTType.Crest, 9));
        proxy.CancelOffer(new CancelOfferData(NFTType.Crest, 8));
        Assert.Null(proxy.ReturnEmpireCosmetic(NFTType.Crest, 8));

        var world = new NFTsData();
        world.TrinketDatas[1] = new TrinketMarketData { TokenID = 1 };
        proxy.SetNFTMarketWolrdOfferForTrinets(world);
        var cosmetics = new NFTsData();
        cosmetics.Add(new BorderMarketData { typeData = new() { TokenID = 2 } });
        // Setting the cosmetics must not wipe the trinkets set just before.
        proxy.SetNFTMarketWolrdOfferForCosmetics(cosmetics);
        Assert.NotNull(proxy.ReturnWorldTrinketData(1));
        // Token 1 exists, but not under kind 7, so the trinket stays: an accepted offer is removed
        // by kind and token together.
        proxy.AcceptMarketOffer(7, 1);
        Assert.NotNull(proxy.ReturnWorldTrinketData(1));
        proxy.AcceptMarketOffer((int)NFTType.Border, 2);
        Assert.Null(proxy.ReturnWorldCosmetic(NFTType.Border, 2));
        proxy.ClearWorldsNftOffersData();
        Assert.Null(proxy.ReturnWorldTrinketData(1));
    }

    [Fact]
    public void The_hashed_kind_keys_are_the_topics_of_the_sale_events()
    {
        // "0x" and 64 hex digits, the length of a 32-byte hash.
        Assert.Equal(66, NFTMarketUtility.TrinketABIEncoded.Length);
        Assert.Same(NFTMarketUtility.TrinketABIEncoded, NFTMarketUtility.TrinketABIEncoded);
        // Only the digits are upper-cased, the prefix stays "0x": the lookup must ignore the case
        // of hex letters.
        Assert.Equal(NFTType.Border, NFTMarketUtility.KindOfHashed(NFTMarketUtility.BorderABIEncoded.ToUpperInvariant().Replace("0X", "0x", StringComparison.Ordinal)));
        Assert.Null(NFTMarketUtility.KindOfHashed("0x00"));
        Assert.Equal("Architecture", NFTMarketUtility.Key(NFTType.Architecture));
    }
}
