namespace Tamberlow;

/// <summary>The combat class of a unit type, against which the bonuses count.</summary>
public enum UnitClass
{
    None = 0,
    Infantry = 1,
    Archer = 2,
    Cavalry = 3,
    Siege = 4,
}
