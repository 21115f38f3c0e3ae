/*
 * Turns the wallet's tokens of one kind into the choices a sell gallery offers, leaving out those
 * that the player's own offers already hold. Read groups trinkets by type itself; the cosmetic
 * kinds also read what is equipped and go through Choices, which makes one choice per token. The
 * chain results are parallel lists, so one index must reach into all of them. A null result means
 * a failed read, while an empty list means that nothing can be listed.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The player's tokens as the sell galleries offer them, read from the chain when a gallery shows.</summary>
public static class OwnedTokens
{
    /// <summary>
    /// The choices of a kind: free defaults never, tokens already on offer never; trinkets grouped by type with the
    /// tokens not on offer, so that a second trinket of a type can be listed while the first is. None when a read failed.
    /// </summary>
    public static async Task<List<SellChoice>?> Read(NFTType kind, NFTsData own)
    {
        string wallet = WalletManager.ActiveWallet;
        // Ownership is read by wallet but equipment by the capital's id, so a cosmetic kind needs
        // two reads with different keys.
        int empire = MyCitiesDataProxy.CapitalCityID;
        switch (kind)
        {
            case NFTType.Trinket:
                var (okT, t) = await NFTUtility.GetTrinketsOfOwner(wallet);
                if (!okT || t == null) return null;
                // Ids are paired with types before filtering, while the index still fits both
                // lists. With tokens 4, 7 and 9 of types 12, 31 and 12, and 4 on offer, the groups
                // are 12 with [9] and 31 with [7]. A type that MarketTrinkets does not know
                // becomes null and OfType drops it.
                return [.. t.TokenIds.Select((id, i) => (Id: (int)id, Type: (int)t.TrinketTypes[i]))
                    .Where(x => !own.Holds(NFTType.Trinket, x.Id))
                    .GroupBy(x => x.Type)
                    .Select(g => MarketTrinkets.Find(g.Key) is { } def ? new SellChoice(kind, def.Name, [.. g.Select(x => x.Id)], def, false) : null)
                    .OfType<SellChoice>()];
            case NFTType.Border:
                var (okB, b) = await NFTUtility.GetBordersOfOwner(wallet);
                var (_, worn) = await NFTUtility.GetEquippedBorderOfOwner(empire);
                if (!okB || b == null) return null;
                // With no equipped border the worn id is 0, which matches no choice because
                // Choices skips ids of zero and below.
                return Choices(kind, b.TokenIds, i => new BorderTypeData { TokenID = (int)b.TokenIds[i], InnerLayer = (Colors)b.InnerColours[i], Outlayer = (Colors)b.OuterColours[i], BorderType = (BorderType)b.BorderTypes[i] }, own, [worn?.TokenId ?? 0]);
            case NFTType.Crest:
                var (okC, c) = await NFTUtility.GetCrestsOfOwner(wallet);
                var (_, wornCrest) = await NFTUtility.GetEquippedCrestOfOwner(empire);
                if (!okC || c == null) return null;
                return Choices(kind, c.TokenIds, i => new CrestTypeData { TokenID = (int)c.TokenIds[i], CrestFigureType = (CrestPatternType)c.Foregrounds[i], FigurePaint = (Colors)c.ForegroundColours[i], CrestShapeType = (CrestShapeType)c.Backgrounds[i], ShapePaint = (Colors)c.BackgroundColours[i] }, own, [wornCrest?.TokenId ?? 0]);
            case NFTType.Clothing:
                var (okL, l) = await NFTUtility.GetClothingsOfOwner(wallet);
                var (_, wornL) = await NFTUtility.GetEquippedClothingsOfOwner(empire);
                if (!okL || l == null) return null;
                // Several clothings can be worn at once, so the whole list goes in; a worn one is
                // still shown, but SellChoice makes it unselectable.
                return Choices(kind, l.TokenIds, i => new ClothingTypeData { TokenID = (int)l.TokenIds[i], CityType = (Culture)(int)l.Cultures[i], ClothingPaint = (Colors)(int)l.Colours[i], UnitType = (UnitType)(int)l.UnitIds[i] }, own, wornL?.TokenIds ?? []);
            case NFTType.Architecture:
                var (okA, a) = await NFTUtility.GetArchitecturesOfOwner(wallet);
                var (_, wornA) = await NFTUtility.GetEquippedArchitecturesOfOwner(empire);
                if (!okA || a == null) return null;
                return Choices(kind, a.TokenIds, i => new ArchitectureTypeData { TokenID = (int)a.TokenIds[i], CityType = (Culture)(int)a.Cultures[i], ArchitecturePaint = (Colors)(int)a.Colours[i], ArchitectureType = (ArchitectureType)(int)a.BuildingIds[i] }, own, wornA?.TokenIds ?? []);
            default:
                return null;
        }
    }

    static List<SellChoice> Choices(NFTType kind, List<BigInteger> ids, Func<int, object> record, NFTsData own, List<BigInteger> worn)
    {
        var choices = new List<SellChoice>();
        for (int i = 0; i < ids.Count; i++)
        {
            int id = (int)ids[i];
            // The check comes before the record is built, so the callback runs only for tokens
            // that are kept, with their index in the chain's lists.
            if (id <= 0 || own.Holds(kind, id)) continue;
            var data = record(i);
            choices.Add(new SellChoice(kind, TokenTexts.Of(data), [id], data, worn.Contains(ids[i])));
        }
        return choices;
    }
}
