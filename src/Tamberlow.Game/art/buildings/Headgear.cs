namespace Tamberlow;

/// <summary>What a culture's people wear on their heads; it tells cultures apart at unit size.</summary>
public enum Headgear
{
    Helmet,
    HornedHelmet,
    Turban,
    ConicalHat,
    Feathers,
    Plume,
    KnitCap,
}
