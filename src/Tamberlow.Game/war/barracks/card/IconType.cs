namespace Tamberlow;

/// <summary>The slots of both unit card layouts, indexed by <see cref="IconType"/>.</summary>
public enum IconType
{
    UnitType = 0, Bonus = 1, Strength = 2, Amor = 3, AmorPiercing = 4, Speed = 5, MovementCost = 6, Clothing = 7, Size = 8,
    RecruitTime = 9, Food = 10, Wood = 11, Stone = 12, Metal = 13, Inspiation = 14, Gold = 15, ThievingCapacity = 16,
}
