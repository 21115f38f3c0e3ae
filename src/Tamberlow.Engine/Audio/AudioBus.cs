namespace Tamberlow.Engine.Audio;

/// <summary>A mixer group (master, music, effects): a level in decibels or linear, a fade and a mute.</summary>
public sealed class AudioBus(string name)
{
    /// <summary>At or below this the bus is silent.</summary>
    public const float SilentDecibels = -80;

    public string Name { get; } = name;

    public Fade Volume { get; } = new(1);

    /// <summary>The level set by a mixer parameter, in decibels (0 = as recorded).</summary>
    public float Decibels { get; set; }

    public bool Muted { get; set; }

    /// <summary>The gain the mixer applies: level times fade, or zero when muted.</summary>
    public float Gain => Muted || Decibels <= SilentDecibels ? 0 : ToLinear(Decibels) * Volume.Value;

    public static float ToLinear(float decibels) => MathF.Pow(10, decibels / 20);
}
