namespace Tamberlow.Engine.Audio;

/// <summary>
/// A song of a playlist. A track given its clip keeps it; a track given the way to make it makes the clip when it is
/// first played (on a worker when <see cref="MadeAside"/>, as a long song takes a moment to make) and lets it go when
/// the player switches to a playlist that does not hold it.
/// </summary>
public sealed class MusicTrack
{
    readonly Func<AudioClip>? make;
    AudioClip? clip;
    Task<AudioClip>? making;

    public MusicTrack(AudioClip clip)
    {
        Name = clip.Name;
        this.clip = clip;
    }

    public MusicTrack(string name, Func<AudioClip> make, bool madeAside = false)
    {
        Name = name;
        this.make = make;
        MadeAside = madeAside;
    }

    public string Name { get; }

    /// <summary>Made on a worker: the player starts it once it is made.</summary>
    public bool MadeAside { get; }

    /// <summary>The clip when it is made, else null.</summary>
    public AudioClip? Clip => clip;

    /// <summary>The clip, made here first if it was not yet.</summary>
    internal AudioClip Made()
    {
        if (clip != null) return clip;
        clip = making is { IsCompletedSuccessfully: true } ? making.Result : make!();
        making = null;
        return clip;
    }

    /// <summary>The clip once it is made on a worker: null while it is being made, or when the making failed.</summary>
    internal AudioClip? MadeByNow(out bool failed)
    {
        failed = false;
        if (clip != null) return clip;
        making ??= Task.Run(make!);
        if (!making.IsCompleted) return null;
        if (making.IsCompletedSuccessfully) return Made();
        failed = true;
        making = null;
        return null;
    }

    /// <summary>Lets the made clip go, when the track can make it again.</summary>
    internal void Release()
    {
        if (make == null) return;
        clip = null;
        making = null;
    }

    public static implicit operator MusicTrack(AudioClip clip) => new(clip);
}
