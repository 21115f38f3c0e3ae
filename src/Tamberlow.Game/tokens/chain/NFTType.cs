namespace Tamberlow;

/// <summary>The kind of a good on the token market; its name is the key that every market call carries.</summary>
public enum NFTType
{
    Trinket = 0,
    Architecture = 1,
    Clothing = 2,
    Crest = 3,
    Border = 4,
}
