namespace Tamberlow.Engine.Audio;

/// <summary>A sound held in memory: interleaved stereo float samples at the mixer's rate.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;

    public AudioClip(string name, float[] stereo)
    {
        if (stereo.Length % 2 != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(stereo));
        Name = name;
        Samples = stereo;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Frames => Samples.Length / 2;

    public double Length => (double)Frames / SampleRate;
}
