namespace Tamberlow;

/// <summary>The four animation states of a unit model.</summary>
public enum UnitPose
{
    Idle,
    Walk,
    Attack,
    Dead,
}
