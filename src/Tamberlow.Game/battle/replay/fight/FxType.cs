namespace Tamberlow;

/// <summary>The projectiles of the battle replay; their names are the stats table's effect names.</summary>
public enum FxType
{
    Arrow = 0,
    ArrowHeavy = 1,
}
