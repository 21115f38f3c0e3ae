namespace Tamberlow;

/// <summary>The two sides of a replayed battle: the attacker stands at negative z, the defender at positive z.</summary>
public enum Side
{
    Army = 0,
    Enemy = 1,
}
