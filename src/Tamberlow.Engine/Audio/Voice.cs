namespace Tamberlow.Engine.Audio;

/// <summary>One playing instance of a clip on a bus. Its fields are shared with the mixing thread under the mixer's lock.</summary>
public sealed class Voice
{
    readonly AudioMixer mixer;
    internal long Frame;
    internal float AppliedGain = -1;

    internal Voice(AudioMixer mixer, AudioClip clip, AudioBus bus, float volume, bool loop)
    {
        this.mixer = mixer;
        Clip = clip;
        Bus = bus;
        Volume = volume;
        Loop = loop;
    }

    public AudioClip Clip { get; }

    public AudioBus Bus { get; }

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    /// <summary>True until the clip ends (without looping) or the voice is stopped.</summary>
    public bool IsPlaying { get; internal set; } = true;

    /// <summary>Seconds into the clip.</summary>
    public double Position
    {
        get { lock (mixer.Gate) return (double)Frame / AudioClip.SampleRate; }
        set { lock (mixer.Gate) Frame = Math.Clamp((long)(value * AudioClip.SampleRate), 0, Clip.Frames); }
    }

    public void Stop()
    {
        lock (mixer.Gate) IsPlaying = false;
    }

    /// <summary>Plays a stopped voice again from the start, or continues a paused one.</summary>
    public void Resume()
    {
        lock (mixer.Gate)
        {
            if (!IsPlaying) Frame = 0;
            Paused = false;
            IsPlaying = true;
        }
        mixer.Attach(this);
    }
}
