namespace Tamberlow;

/// <summary>
/// How much of the globe a quality level draws in full: the reach of detailed chunks (bevels, peaks, trees), whether trees
/// are full models or plain cones and how far the full ones reach (cones stand in beyond), and above which height the whole
/// globe is drawn from a few large flat chunks.
/// </summary>
public sealed record GlobeDetail(float DetailRange, bool FullTrees, float CoarseAltitude, int HaloSegments, float TreeRange)
{
    /// <summary>One profile per quality level, lowest first.</summary>
    public static IReadOnlyList<GlobeDetail> Levels { get; } =
    [
        new(120, false, 420, 48, 0),
        new(150, true, 520, 72, 110),
        new(420, true, 620, 96, 190),
        new(560, true, 760, 128, 300),
        new(720, true, 900, 160, 720),
    ];

    public static GlobeDetail For(int level) => Levels[Math.Clamp(level, 0, Levels.Count - 1)];
}
