/*
 * Fixes the stage's palette in get-only properties filled at construction, so every instance
 * carries the same values and none can be reassigned afterwards.
 */
using Tamberlow.Engine.Drawing;

namespace Tamberlow;

/// <summary>The colours of the forge's stage.</summary>
public sealed class ForgeColours
{
    public Color Wall { get; } = Color.FromRgb(0xF0E6CD);
    public Color WallFoot { get; } = Color.FromRgb(0xDDD0AF);
    public Color StoneLight { get; } = Color.FromRgb(0x9AA6BA);
    public Color StoneDark { get; } = Color.FromRgb(0x5E6A80);
    /// <summary>
    /// Mortar alone passes a second argument, 150; the other colours use the one-argument call.
    /// </summary>
    public Color Mortar { get; } = Color.FromRgb(0x4E586B, 150);
    public Color Mouth { get; } = Color.FromRgb(0x2A1A14);
    public Color Glow { get; } = Color.FromRgb(0xD6552B);
    public Color Fire { get; } = Color.FromRgb(0xF0AC32);
    public Color PlankEdge { get; } = Color.FromRgb(0x6E3E1C);
    public Color GateEdge { get; } = Color.FromRgb(0x25506A);
}
