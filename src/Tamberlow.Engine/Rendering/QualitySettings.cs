namespace Tamberlow.Engine.Rendering;

/// <summary>The graphics presets the settings screen offers, and the one in use. A software renderer starts low, a GPU high.</summary>
public static class QualitySettings
{
    static int level = 2;
    static float? renderScale;

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Very Low", 1f, 60, 0, 0),
        new("Low", 1f, 120, 0, 0),
        new("Medium", 1f, 250, 2048, 4),
        new("High", 1.5f, 400, 4096, 4),
        new("Ultra", 2f, 600, 4096, 16),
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
            renderScale = null;
            Core.Redraw.Request();
            Changed?.Invoke(level);
        }
    }

    public static QualityLevel Current => Levels[level];

    /// <summary>The 3D frame's size against the window: the level's own until set, and back to it when the level changes.</summary>
    public static float RenderScale
    {
        get => renderScale ?? Current.RenderScale;
        set => renderScale = Math.Clamp(value, 0.25f, 2f);
    }

    public static event Action<int>? Changed;

    /// <summary>The level to start at for an OpenGL renderer name: software rasterisers get "Low", GPUs "High".</summary>
    public static int DefaultFor(string renderer)
    {
        string[] software = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader"];
        return software.Any(s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase)) ? 1 : 3;
    }
}
