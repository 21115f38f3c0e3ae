namespace Tamberlow;

/// <summary>The kinds of row of the barracks list, in the order the list shows them.</summary>
public enum BarracksRowKind
{
    Recruit = 0,
    Attack = 1,
    Defend = 2,
    MoveOut = 3,
    MoveBack = 4,
    Settle = 5,
}
