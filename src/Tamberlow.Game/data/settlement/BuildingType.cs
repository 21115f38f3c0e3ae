namespace Tamberlow;

/// <summary>The buildings of a settlement; the codes index building levels and travel to the contracts.</summary>
public enum BuildingType
{
    CityHall = 0,
    Workshop = 1,
    Bank = 2,
    Warehouse = 3,
    Barracks = 4,
    Market = 5,
    Temple = 6,
    IronMine = 7,
    Sawmill = 8,
    Fishery = 9,
    Farm = 10,
    Noria = 11,
    TerraceFarm = 12,
    Quarry = 13,
    SpiceFarm = 14,
    HolySite = 15,
    EmptySlot = 16,
}
