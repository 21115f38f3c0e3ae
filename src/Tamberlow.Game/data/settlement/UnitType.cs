namespace Tamberlow;

/// <summary>The eleven unit types, in the order of every unit-count list.</summary>
public enum UnitType
{
    SpearInfantry = 0,
    SwordInfantry = 1,
    TwoHandedInfantry = 2,
    Archer = 3,
    HeavyArcher = 4,
    LightCavalry = 5,
    HeavyCavalry = 6,
    Siege = 7,
    Wagon = 8,
    Scholar = 9,
    Settler = 10,
}
