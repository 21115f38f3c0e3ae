namespace Tamberlow;

/// <summary>What the market shows of the trinket definitions by type; a type without a definition is none.</summary>
public static class MarketTrinkets
{
    public static MarketTrinket? Find(int type) =>
        type > 0 && TrinketsDataManager.GetTrinketsData(type) is { } d
            ? new(type, d.GetTrinketName(), d.category == TrinketCategory.Blueprints, d.quality)
            : null;
}
