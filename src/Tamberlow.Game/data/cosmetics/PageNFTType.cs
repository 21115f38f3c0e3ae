namespace Tamberlow;

/// <summary>The cosmetic kinds as the shop's pages number them.</summary>
public enum PageNFTType
{
    Border = 0,
    Crest = 1,
    Unit = 2,
    Architecture = 3,
}
