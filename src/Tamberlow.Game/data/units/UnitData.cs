using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The description of one unit type: size, speed, combat values, recruitment cost and loot capacity.</summary>
public class UnitData
{
    public UnitData() { }

    public UnitData(int unitId, string name, uint size, uint movementSpeed, List<uint> resourceIdToCost, UnitType unitType,
        UnitClass unitClass, uint strength, uint armor, uint armorPiercing, uint vsInfBonus, uint vsArchBonus, uint vsCavBonus,
        UnitsCost unitsCost, uint lootCapacity, int silver, int gold, int treasure)
    {
        UnitID = unitId;
        Name = name;
        Size = size;
        MovementSpeed = movementSpeed;
        ResourceIdToCost = resourceIdToCost;
        UnitType = unitType;
        UnitClass = unitClass;
        Strength = strength;
        Armor = armor;
        ArmorPiercing = armorPiercing;
        VsInfBonus = vsInfBonus;
        VsArchBonus = vsArchBonus;
        VsCavBonus = vsCavBonus;
        UnitsCost = unitsCost;
        LootCapacity = lootCapacity;
        Silver = silver;
        Gold = gold;
        Treasure = treasure;
    }

    /// <summary>Equals the unit type's index.</summary>
    public int UnitID { get; set; }
    public string Name { get; set; } = "";
    /// <summary>Unit capacity one unit of this type occupies.</summary>
    public uint Size { get; set; }
    public uint MovementSpeed { get; set; }
    /// <summary>One entry per type; entry 0 is shown as the unit's movement cost.</summary>
    public List<uint> ResourceIdToCost { get; set; } = [];
    public UnitType UnitType { get; set; }
    public UnitClass UnitClass { get; set; }
    public uint Strength { get; set; }
    public uint Armor { get; set; }
    public uint ArmorPiercing { get; set; }
    /// <summary>Bonus factor against infantry in hundredths (133 stands for 1.33).</summary>
    public uint VsInfBonus { get; set; }
    public uint VsArchBonus { get; set; }
    public uint VsCavBonus { get; set; }
    /// <summary>Cost of recruiting one unit, in whole resources, and its recruit time in seconds.</summary>
    public UnitsCost UnitsCost { get; set; } = new();
    /// <summary>Resources one unit can carry away.</summary>
    public uint LootCapacity { get; set; }
    public int Silver { get; set; }
    public int Gold { get; set; }
    public int Treasure { get; set; }
}
