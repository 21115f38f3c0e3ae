using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A named show or hide animation: its length and how it poses a widget at a moment of it (0 hidden … 1 shown).
/// A hide plays the pose from 1 down to 0.
/// </summary>
public sealed record AnimationPreset(string Category, string Name, float Duration, Action<Widget, float> Pose)
{
    public const string TB = "TB";

    static readonly Dictionary<(string, string), AnimationPreset> presets = [];

    static AnimationPreset()
    {
        Add(new(TB, "MoveFromBottom", 0.3f, (w, t) => (w.Offset, w.Opacity) = (new(0, (1 - t) * 60), 1)));
        Add(new(TB, "SimpleScaleShow", 0.22f, (w, t) => (w.Scale, w.Opacity) = (0.85f + 0.15f * t, t)));
        Add(new(TB, "SimpleScaleHide", 0.18f, (w, t) => (w.Scale, w.Opacity) = (0.85f + 0.15f * t, t)));
        Add(new(TB, "DoNothing", 0, (_, _) => { }));
        Add(new(TB, "Immediately", 0, (w, _) => (w.Offset, w.Scale, w.Opacity) = (default, 1, 1)));
    }

    public static AnimationPreset Fade { get; } = new(TB, "Fade", 0.15f, (w, t) => w.Opacity = t);

    public static void Add(AnimationPreset preset) => presets[(preset.Category, preset.Name)] = preset;

    /// <summary>The preset of that name, or none.</summary>
    public static AnimationPreset? Find(string category, string name) => presets.GetValueOrDefault((category, name));
}
