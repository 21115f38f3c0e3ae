namespace Tamberlow;

/// <summary>The planet's sizes in world units: the tile table times ten, the sea at the tile centres, land standing above it.</summary>
public static class GlobeMetrics
{
    /// <summary>World units per table unit (tile centres lie at radius 103 in the table, 1030 in the world).</summary>
    public const float WorldScale = 10f;

    public const float SeaRadius = 1030f;

    /// <summary>How far a land tile's top stands above the sea.</summary>
    public const float LandHeight = 3.2f;

    public const float LandRadius = SeaRadius + LandHeight;

    /// <summary>Where a coastal cliff ends, a little under the water so no seam shows.</summary>
    public const float CliffFoot = SeaRadius - 1.2f;

    /// <summary>The drop of a land tile's bevel, from its inset top to its full-width edge.</summary>
    public const float Bevel = 0.45f;

    /// <summary>The share of the tile's width its top keeps (the rest is the bevel).</summary>
    public const float TopInset = 0.945f;

    /// <summary>The highest prop (a mountain peak), for horizon tests.</summary>
    public const float TallestProp = 14f;
}
