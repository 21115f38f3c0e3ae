namespace Tamberlow;

/// <summary>One good the player may list: a cosmetic token, or every unlisted trinket of one type.</summary>
public sealed record SellChoice(NFTType Kind, string Name, IReadOnlyList<int> Tokens, object Record, bool InUse)
{
    /// <summary>An equipped clothing cannot be listed; an equipped architecture, crest or border can (the sale takes it off).</summary>
    public bool Selectable => Tokens.Count > 0 && !(InUse && Kind == NFTType.Clothing);
}
