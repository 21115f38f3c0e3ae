namespace Tamberlow;

/// <summary>The building kind an architecture design applies to; 0 to 15 equal the <see cref="BuildingType"/> codes.</summary>
public enum ArchitectureType
{
    CityHall = 0,
    Workshop = 1,
    Bank = 2,
    Warehouse = 3,
    Barracks = 4,
    Market = 5,
    Temple = 6,
    Mine = 7,
    Sawmill = 8,
    Fishery = 9,
    Farm = 10,
    Noria = 11,
    TerraceFarm = 12,
    Quarry = 13,
    SpiceFarm = 14,
    HolySite = 15,
    Walls = 10000,
    Houses = 10001,
    Fields = 20001,
}
