namespace Tamberlow;

/// <summary>How a part of a unit moves in the poses.</summary>
public enum UnitPartRole
{
    /// <summary>Moves only with the whole model (a torso, a cart).</summary>
    Body,
    ArmLeft,
    ArmRight,
    LegLeft,
    LegRight,
    /// <summary>A mount's or draught animal's body, which pitches as it walks.</summary>
    Mount,
    MountLegFrontLeft,
    MountLegFrontRight,
    MountLegBackLeft,
    MountLegBackRight,
    /// <summary>Turns about its axle (along X) as the model moves.</summary>
    Wheel,
    /// <summary>A siege engine's throwing arm.</summary>
    ThrowArm,
}
