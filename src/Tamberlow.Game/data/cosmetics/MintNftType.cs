namespace Tamberlow;

/// <summary>The cosmetic kinds as the craft list and the craft analytics number them.</summary>
public enum MintNftType
{
    MintArchitecture = 0,
    MintClothing = 1,
    MintBorder = 2,
    MintCrest = 3,
}
