namespace Tamberlow;

/// <summary>
/// How much of the globe a quality level draws in full: the reach of detailed chunks (bevels, peaks, trees), whether trees
/// are full models or plain cones and how far the full ones reach (cones stand in beyond), above which height the whole
/// globe is drawn from a few large flat chunks, how far sheep, boats and mills show and how many of them and of the
/// clouds there are.
/// </summary>
public sealed record GlobeDetail(float DetailRange, bool FullTrees, float CoarseAltitude, int HaloSegments, float TreeRange,
    float PropRange, float SceneryDensity, int Clouds)
{
    /// <summary>One profile per quality level, lowest first.</summary>
    public static IReadOnlyList<GlobeDetail> Levels { get; } =
    [
        new(120, false, 420, 48, 0, 70, 0.35f, 40),
        new(150, true, 520, 72, 110, 110, 0.6f, 80),
        new(420, true, 620, 96, 190, 190, 0.85f, 120),
        new(560, true, 760, 128, 300, 300, 1, 160),
        new(720, true, 900, 160, 720, 720, 1, 200),
    ];

    public static GlobeDetail For(int level) => Levels[Math.Clamp(level, 0, Levels.Count - 1)];
}
