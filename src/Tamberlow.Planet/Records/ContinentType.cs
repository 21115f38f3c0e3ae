namespace Tamberlow.Planet.Records;

/// <summary>The seven continents; every tile, land or sea, belongs to the nearest.</summary>
public enum ContinentType
{
    NorthAmerica = 0,
    SouthAmerica = 1,
    Europe = 2,
    Africa = 3,
    Antarctica = 4,
    Asia = 5,
    Australia = 6,
}
