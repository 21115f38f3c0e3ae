namespace Tamberlow;

/// <summary>The kinds of army movement; Defend is a foreign army heading for one of the player's settlements.</summary>
public enum MovementType
{
    Attack = 0,
    MoveOut = 1,
    MoveBack = 2,
    Settle = 3,
    Defend = 4,
}
