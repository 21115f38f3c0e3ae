namespace Tamberlow;

/// <summary>Rarity of trinkets, shop rows and cosmetics.</summary>
public enum Quality
{
    Fractured = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    UltraRare = 4,
    Mythic = 5,
}
