namespace Tamberlow;

/// <summary>Whether a settlement is idle or has an attack under way.</summary>
public enum CityState
{
    Idle = 0,
    Attacking = 1,
}
