namespace Tamberlow;

/// <summary>The ten regions that group the game's worlds.</summary>
public enum Region
{
    NorthAmerica = 0,
    SouthAmerica = 1,
    WesternEurope = 2,
    EasternEurope = 3,
    Africa = 4,
    MiddleEast = 5,
    EastAsia = 6,
    SoutheastAsia = 7,
    Oceania = 8,
    Global = 9,
}
