namespace Tamberlow.Engine.Audio;

/// <summary>
/// Sums the playing voices through their buses into stereo. The audio device's thread pulls <see cref="Mix"/>;
/// with no device the frame loop calls <see cref="Advance"/> so that clips still end and fades still finish.
/// </summary>
public sealed class AudioMixer
{
    readonly List<Voice> voices = [];
    /// <summary>Where <see cref="Advance"/> mixes, block by block: a fixed size, so a long frame allocates nothing.</summary>
    readonly float[] scratch = new float[2 * 1024];

    internal readonly Lock Gate = new();

    public AudioBus Master { get; } = new("Master");

    public AudioBus Music { get; } = new("Music");

    public AudioBus Effects { get; } = new("Effects");

    public IEnumerable<AudioBus> Buses => [Master, Music, Effects];

    public AudioBus? Bus(string name) => Buses.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));

    public int PlayingCount
    {
        get { lock (Gate) return voices.Count; }
    }

    public Voice Play(AudioClip clip, AudioBus bus, float volume = 1, bool loop = false)
    {
        var voice = new Voice(this, clip, bus, volume, loop);
        Attach(voice);
        return voice;
    }

    internal void Attach(Voice voice)
    {
        lock (Gate)
            if (!voices.Contains(voice)) voices.Add(voice);
    }

    public void StopAll()
    {
        lock (Gate)
        {
            foreach (var v in voices) v.IsPlaying = false;
            voices.Clear();
        }
    }

    /// <summary>Moves the bus fades on (frame loop).</summary>
    public void Update(double seconds)
    {
        // Each bus by name: the list that Buses makes is not for every frame.
        Master.Volume.Step(seconds);
        Music.Volume.Step(seconds);
        Effects.Volume.Step(seconds);
    }

    /// <summary>Renders and drops the given span of time, for a run with no audio device.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Round(Math.Clamp(seconds, 0, 1) * AudioClip.SampleRate);
        if (frames == 0) return;
        for (int done = 0; done < frames; done += scratch.Length / 2)
            Mix(scratch.AsSpan(0, Math.Min(frames - done, scratch.Length / 2) * 2));
    }

    /// <summary>Fills interleaved stereo with every voice's next samples; gain changes ramp across the block to avoid clicks.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / 2;
        lock (Gate)
        {
            float master = Master.Gain;
            for (int n = voices.Count - 1; n >= 0; n--)
            {
                var v = voices[n];
                if (!v.IsPlaying)
                {
                    voices.RemoveAt(n);
                    continue;
                }
                if (v.Paused) continue;
                float target = v.Volume * v.Bus.Gain * master;
                float start = v.AppliedGain < 0 ? target : v.AppliedGain;
                var samples = v.Clip.Samples;
                long total = v.Clip.Frames;
                for (int i = 0; i < frames; i++)
                {
                    if (v.Frame >= total)
                    {
                        if (!v.Loop || total == 0)
                        {
                            v.IsPlaying = false;
                            break;
                        }
                        v.Frame = 0;
                    }
                    float gain = (start + (target - start) * (i + 1) / frames) * AudioClip.Step;
                    long k = v.Frame * 2;
                    output[i * 2] += samples[k] * gain;
                    output[i * 2 + 1] += samples[k + 1] * gain;
                    v.Frame++;
                }
                v.AppliedGain = target;
                if (!v.IsPlaying) voices.RemoveAt(n);
            }
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1, 1);
    }
}
