namespace Tamberlow.Planet.Genesis;

/// <summary>The cultures a genesis city can have, with the game's culture codes.</summary>
public enum GenesisCulture
{
    Standard = 1,
    Viking = 2,
    Malian = 3,
    Persian = 4,
    Indian = 5,
    Chinese = 6,
    Mississippian = 7,
    Mayan = 8,
    Incan = 9,
}
