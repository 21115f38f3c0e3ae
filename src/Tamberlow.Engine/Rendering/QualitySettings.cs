namespace Tamberlow.Engine.Rendering;

/// <summary>The graphics presets the settings screen offers, and the one in use. A software renderer starts low, a GPU high.</summary>
public static class QualitySettings
{
    static int level = 2;

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Very Low", 0.75f, 60),
        new("Low", 1f, 120),
        new("Medium", 1f, 250),
        new("High", 1.5f, 400),
        new("Ultra", 2f, 600),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. Levels.Select(l => l.Name)];

    /// <summary>The index into <see cref="Levels"/>; out-of-range values are clamped.</summary>
    public static int Level
    {
        get => level;
        set
        {
            int clamped = Math.Clamp(value, 0, Levels.Count - 1);
            if (clamped == level) return;
            level = clamped;
            Changed?.Invoke(level);
        }
    }

    public static QualityLevel Current => Levels[level];

    public static event Action<int>? Changed;

    /// <summary>The level to start at for an OpenGL renderer name: software rasterisers get "Low", GPUs "High".</summary>
    public static int DefaultFor(string renderer)
    {
        string[] software = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader"];
        return software.Any(s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase)) ? 1 : 3;
    }
}
