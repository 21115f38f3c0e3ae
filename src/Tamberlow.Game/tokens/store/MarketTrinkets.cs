namespace Tamberlow;

/// <summary>What the token market shows of a trinket type: its name, whether it is a blueprint, and its quality.</summary>
public sealed record MarketTrinket(int Type, string Name, bool Blueprint, Quality Quality)
{
    /// <summary>The name as the popups and the trade log print it: a blueprint says so on a second line.</summary>
    public string ShownName => Blueprint ? Name + "\nBlueprint Trinket" : Name;

    /// <summary>The quality in capitals with its words apart: "ULTRA RARE".</summary>
    public string QualityText => Util.AddSpace(Quality.ToString()).ToUpperInvariant();
}

/// <summary>
/// The trinket definitions by type that the market's offers, popups and trade log are drawn from. The workshop's
/// catalogue sets <see cref="Catalogue"/>; a type it does not know is no definition.
/// </summary>
public static class MarketTrinkets
{
    /// <summary>The definitions by type.</summary>
    public static Func<int, MarketTrinket?> Catalogue { get; set; } = type => type > 0 ? new(type, $"Trinket {type}", false, Quality.Common) : null;

    public static MarketTrinket? Find(int type) => Catalogue(type);
}
