using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Audio;

/// <summary>
/// A music controller with named playlists: plays their clips one after another on the music bus, loops the playlist,
/// fades its own volume and can be muted. Main thread only; <see cref="Update"/> runs each frame.
/// </summary>
public sealed class MusicPlayer(AudioMixer mixer, string name = "Music")
{
    readonly Dictionary<string, List<MusicTrack>> playlists = new(StringComparer.Ordinal);
    Voice? voice;
    MusicTrack? pending;
    int index;

    public string Name { get; } = name;

    public AudioBus Bus { get; set; } = mixer.Music;

    /// <summary>The controller's own volume (0..1), faded by <see cref="FadeTo"/>.</summary>
    public Fade Volume { get; } = new(1);

    public bool Muted { get; set; }

    /// <summary>When false, the playlist stops after its last clip instead of starting over.</summary>
    public bool Loop { get; set; } = true;

    public string? CurrentPlaylist { get; private set; }

    public AudioClip? CurrentClip => voice?.Clip;

    public bool IsPlaying => voice is { IsPlaying: true } || pending != null;

    /// <summary>Raised with the clip's name when a clip plays to its end.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Seconds into the current clip.</summary>
    public double Position
    {
        get => voice?.Position ?? 0;
        set { if (voice != null) voice.Position = value; }
    }

    public void AddPlaylist(string playlist, params AudioClip[] clips) => playlists[playlist] = [.. clips.Select(c => new MusicTrack(c))];

    /// <summary>A playlist of tracks; one track may be in several playlists.</summary>
    public void AddPlaylist(string playlist, params MusicTrack[] tracks) => playlists[playlist] = [.. tracks];

    public bool HasPlaylist(string playlist) => playlists.ContainsKey(playlist);

    public IReadOnlyList<MusicTrack> Tracks(string playlist) => playlists.TryGetValue(playlist, out var list) ? list : [];

    /// <summary>Switches to a playlist; with <paramref name="start"/> its first clip starts at once, else the music stops.</summary>
    public void SwitchTo(string playlist, bool start = true)
    {
        if (!playlists.TryGetValue(playlist, out var list))
        {
            Log.Error($"{Name} has no playlist named {playlist}");
            return;
        }
        CurrentPlaylist = playlist;
        Stop();
        // Songs that no longer play wait to be made again rather than hold their samples.
        foreach (var other in playlists.Values)
            foreach (var track in other)
                if (!list.Contains(track)) track.Release();
        index = 0;
        if (start && list.Count > 0) Start(list[0]);
    }

    /// <summary>Starts a clip of the current playlist by name; false when the playlist has none of that name.</summary>
    public bool PlayClip(string clipName)
    {
        if (CurrentPlaylist == null) return false;
        var list = playlists[CurrentPlaylist];
        int i = list.FindIndex(c => c.Name == clipName);
        if (i < 0)
        {
            Log.Error($"{Name}: playlist {CurrentPlaylist} has no clip named {clipName}");
            return false;
        }
        Stop();
        index = i;
        Start(list[i]);
        return true;
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        pending = null;
    }

    public void FadeTo(float volume, double seconds, Action? completed = null) => Volume.To(volume, seconds, completed);

    void Start(MusicTrack track)
    {
        if (track.MadeAside && track.Clip == null)
        {
            pending = track;
            StartMade();
            return;
        }
        voice = mixer.Play(track.Made(), Bus, Gain, loop: false);
    }

    /// <summary>Starts the song being made aside once it is made.</summary>
    void StartMade()
    {
        var clip = pending!.MadeByNow(out bool failed);
        if (failed)
        {
            Log.Error($"{Name}: the song {pending.Name} could not be made");
            pending = null;
            return;
        }
        if (clip == null) return;
        pending = null;
        voice = mixer.Play(clip, Bus, Gain, loop: false);
    }

    float Gain => Muted ? 0 : Volume.Value;

    /// <summary>Moves fades on and starts the next clip when one ends.</summary>
    public void Update(double seconds)
    {
        Volume.Step(seconds);
        if (pending != null) StartMade();
        if (voice == null) return;
        voice.Volume = Gain;
        if (voice.IsPlaying) return;
        var ended = voice.Clip.Name;
        voice = null;
        var list = CurrentPlaylist == null ? [] : playlists[CurrentPlaylist];
        try { ClipEnded?.Invoke(ended); }
        catch (Exception e) { Log.Fault($"{Name}: a clip-ended handler failed", e); }
        if (voice != null || list.Count == 0) return;
        index++;
        if (index >= list.Count)
        {
            if (!Loop) return;
            index = 0;
        }
        Start(list[index]);
    }
}
