namespace Tamberlow;

/// <summary>The outcome category by which a battle's result is worded; stored as its number.</summary>
public enum BattleResultType
{
    Defeat_Conquer = 0,
    Defeat_Raze = 1,
    Defeat_Thieve = 2,
    Defeated_Conquer = 3,
    Defeated_Thieve = 4,
    DefensiveVictory_Conquer = 5,
    DefensiveVictory_Raze = 6,
    DefensiveVictory_Thieve = 7,
    Victory_Conquer = 8,
    Victory_Raze = 9,
    Victory_Thieve = 10,
}
