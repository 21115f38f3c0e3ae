namespace Tamberlow;

/// <summary>The goods of a kind that the player may list; none when a read failed.</summary>
public sealed record SellChoices(NFTType Kind, List<SellChoice>? Choices);
