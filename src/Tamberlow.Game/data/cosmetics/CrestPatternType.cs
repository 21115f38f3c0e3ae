namespace Tamberlow;

/// <summary>The figure drawn on a crest's shape.</summary>
public enum CrestPatternType
{
    Invalid = 0,
    AsianDragon = 1,
    FleurDeLis = 2,
    Kanaga = 3,
    AztecBird = 4,
    Castle = 5,
    Tiara = 6,
    Crown = 7,
}
