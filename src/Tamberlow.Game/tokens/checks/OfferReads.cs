using System.Numerics;
using Market = TB.Contracts.TamberNFTMarket.ContractDefinition;

namespace Tamberlow;

/// <summary>How the token market's checks turn the contract's offers into the screens' records.</summary>
public static class OfferReads
{
    const int Millionths = 1_000_000;

    /// <summary>Whole gold of a price in millionths: divided as a big integer first, so that no price can fail the
    /// narrowing (one beyond the 64-bit range shows as the highest).</summary>
    public static ulong Price(BigInteger millionths)
    {
        var whole = BigInteger.Max(millionths, 0) / Millionths;
        return whole > ulong.MaxValue ? ulong.MaxValue : (ulong)whole;
    }

    /// <summary>A cosmetic offer record for the kind's token record; none for a trinket or an unknown record.</summary>
    public static CosmeticMarketData? Cosmetic(object? record) => record switch
    {
        ArchitectureTypeData a => new ArchitectureMarketData { typeData = a },
        ClothingTypeData c => new ClothingMarketData { typeData = c },
        CrestTypeData c => new CrestMarketData { typeData = c },
        BorderTypeData b => new BorderMarketData { typeData = b },
        _ => null,
    };

    public static T Fill<T>(T offer, Market.Offer source, string sellerName) where T : CosmeticMarketData
    {
        offer.sellerEmpireId = (int)source.SellerEmpireId;
        offer.sellEmpireName = sellerName;
        offer.price = Price(source.AskingPrice);
        offer.isSell = offer.sellerEmpireId == MyCitiesDataProxy.CapitalCityID;
        return offer;
    }

    public static TrinketMarketData Trinket(Market.Offer source, MarketTrinket definition, string sellerName) => new()
    {
        TokenID = (int)source.TokenId,
        sellerEmpireId = (int)source.SellerEmpireId,
        sellEmpireName = sellerName,
        Trinket = definition,
        price = Price(source.AskingPrice),
        isSell = (int)source.SellerEmpireId == MyCitiesDataProxy.CapitalCityID,
    };

    /// <summary>
    /// The records of many tokens of one cosmetic kind, in the order of the ids: one batch read, or, where the batch
    /// reader does not answer, one read a token. None when neither answers.
    /// </summary>
    public static async Task<List<object>?> CosmeticRecords(NFTType kind, List<BigInteger> ids)
    {
        var batch = await Batch(kind, ids);
        if (batch != null) return batch;
        var records = new List<object>();
        foreach (var id in ids)
        {
            try
            {
                if (await NFTMarketUtility.GetNFTData((int)kind, (int)id) is not { } record) return null;
                records.Add(record);
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
        return records;
    }

    static async Task<List<object>?> Batch(NFTType kind, List<BigInteger> ids)
    {
        switch (kind)
        {
            case NFTType.Architecture:
                var (okA, a) = await NFTMarketUtility.GetArchitectureDataBatch(ids);
                return okA && a != null && a.Culture.Count == ids.Count
                    ? [.. ids.Select((id, i) => (object)new ArchitectureTypeData { TokenID = (int)id, CityType = (Culture)a.Culture[i], ArchitecturePaint = (Colors)a.Colour[i], ArchitectureType = (ArchitectureType)a.BuildingId[i] })]
                    : null;
            case NFTType.Clothing:
                var (okC, c) = await NFTMarketUtility.GetClothingDataBatch(ids);
                return okC && c != null && c.Culture.Count == ids.Count
                    ? [.. ids.Select((id, i) => (object)new ClothingTypeData { TokenID = (int)id, CityType = (Culture)c.Culture[i], ClothingPaint = (Colors)c.Colour[i], UnitType = (UnitType)c.UnitId[i] })]
                    : null;
            case NFTType.Crest:
                var (okR, r) = await NFTMarketUtility.GetCrestDataBatch(ids);
                return okR && r != null && r.Foreground.Count == ids.Count
                    ? [.. ids.Select((id, i) => (object)new CrestTypeData { TokenID = (int)id, CrestFigureType = (CrestPatternType)r.Foreground[i], FigurePaint = (Colors)r.FgColour[i], CrestShapeType = (CrestShapeType)r.Background[i], ShapePaint = (Colors)r.BgColour[i] })]
                    : null;
            case NFTType.Border:
                var (okB, b) = await NFTMarketUtility.GetBorderDataBatch(ids);
                return okB && b != null && b.InnerColour.Count == ids.Count
                    ? [.. ids.Select((id, i) => (object)new BorderTypeData { TokenID = (int)id, InnerLayer = (Colors)b.InnerColour[i], Outlayer = (Colors)b.OuterColour[i], BorderType = (BorderType)b.BorderType[i] })]
                    : null;
            default:
                return null;
        }
    }

    /// <summary>The trinket type of each token, in the order of the ids: one batch read, else one read a token; none when neither answers.</summary>
    public static async Task<List<int>?> TrinketTypes(List<BigInteger> ids)
    {
        var (ok, batch) = await NFTMarketUtility.GetTokenTrinketTypeBatch(ids);
        if (ok && batch != null && batch.ReturnValue1.Count == ids.Count) return [.. batch.ReturnValue1.Select(t => (int)t)];
        var types = new List<int>();
        foreach (var id in ids)
        {
            var (okOne, one) = await NFTUtility.GetTrinketType((int)id);
            if (!okOne || one == null) return null;
            types.Add((int)one.ReturnValue1);
        }
        return types;
    }
}
