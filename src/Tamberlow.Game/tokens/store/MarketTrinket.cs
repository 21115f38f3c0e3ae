namespace Tamberlow;

/// <summary>What the token market shows of a trinket type: its name, whether it is a blueprint, and its quality.</summary>
public sealed record MarketTrinket(int Type, string Name, bool Blueprint, Quality Quality)
{
    /// <summary>The name as the popups and the trade log print it: a blueprint says so on a second line.</summary>
    public string ShownName => Blueprint ? Name + "\nBlueprint Trinket" : Name;

    /// <summary>The quality in capitals with its words apart: "ULTRA RARE".</summary>
    public string QualityText => Util.AddSpace(Quality.ToString()).ToUpperInvariant();
}
