namespace Tamberlow.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved stereo samples at the mixer's rate, kept as 16-bit values, which hold the game's
/// music and jingles as finely as floats would at half the memory.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;

    /// <summary>What one step of a stored sample is worth on the mixer's -1..1 scale.</summary>
    public const float Step = 1f / short.MaxValue;

    /// <summary>Takes float samples in -1..1 (louder ones are clipped) and keeps them as 16-bit values.</summary>
    public AudioClip(string name, float[] stereo)
    {
        if (stereo.Length % 2 != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(stereo));
        Name = name;
        Samples = new short[stereo.Length];
        for (int i = 0; i < stereo.Length; i++) Samples[i] = (short)MathF.Round(Math.Clamp(stereo[i], -1, 1) * short.MaxValue);
    }

    public string Name { get; }

    /// <summary>The stored samples; times <see cref="Step"/> they are on the -1..1 scale.</summary>
    public short[] Samples { get; }

    /// <summary>One sample on the -1..1 scale.</summary>
    public float Sample(int index) => Samples[index] * Step;

    public int Frames => Samples.Length / 2;

    public double Length => (double)Frames / SampleRate;
}
