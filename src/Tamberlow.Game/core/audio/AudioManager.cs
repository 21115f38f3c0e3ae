using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The game's one audio service: background playlists, jingles over the music with the music brought back where it
/// stopped, direct clips, the default click, and the music and interface levels kept in the preferences.
/// </summary>
public sealed class AudioManager : PersistentSingleton<AudioManager>
{
    public const string MusicController = "PlaylistControllerBGM";
    public const string ClickController = "UIClick";
    public const string DefaultClickPlaylist = "DefaultUIClick";
    public const string MusicVolume = "MusicVolume";
    public const string UIVolume = "UIVolume";

    AudioSystem? audio;
    Action? musicRequest;
    bool musicReady;

    /// <summary>Clips played directly by name.</summary>
    public List<AudioClipData> AudioDatas { get; } = [];

    /// <summary>Interface sounds by group and name (for example "ItemSFX" and "OpenChestRare").</summary>
    public Dictionary<(string Group, string Sound), AudioClip> SoundGroups { get; } = [];

    /// <summary>The music clip that played when the last jingle started, and where it was.</summary>
    public string? playingSong { get; private set; }

    public double playbackTime { get; private set; }

    // Without a window the services' silent system plays, unless a test gave its own.
    AudioSystem Audio => audio ??= AudioSystem.Current ?? GameServices.Current.SilentAudio;

    AudioMixer audioMixer => Audio.Mixer;

    MusicPlayer Music => Audio.Player(MusicController);

    protected override void Init()
    {
        GameSounds.Install(Audio, AudioDatas, SoundGroups, MusicReady);
        ApplyStoredLevel(MusicVolume);
        ApplyStoredLevel(UIVolume);
    }

    /// <summary>Level in decibels of a level index: 0 → −30, 1 → −20, 2 → −10, 3 → silent.</summary>
    public static float GetMixerVolume(int index) => index switch
    {
        1 => -20,
        2 => -10,
        3 => AudioBus.SilentDecibels,
        _ => -30,
    };

    /// <summary>Sets "MusicVolume" or "UIVolume" to a level index; an index outside 0 to 3 changes no level but is still stored.</summary>
    public void SetMixer(string key, int index)
    {
        if (index is >= 0 and <= 3) Bus(key).Decibels = GetMixerVolume(index);
        Preferences.Store.SetInt(key, index);
    }

    /// <summary>Runs the latest music request that came while the music was still being made.</summary>
    void MusicReady()
    {
        musicReady = true;
        var request = musicRequest;
        musicRequest = null;
        request?.Invoke();
    }

    /// <summary>Keeps a music request for later while the music is being made; true when it was kept.</summary>
    bool Deferred(Action request)
    {
        if (musicReady) return false;
        musicRequest = request;
        return true;
    }

    public void PlayPlaylist(PlaylistName playlist)
    {
        if (Deferred(() => PlayPlaylist(playlist))) return;
        Music.Loop = true;
        Music.SwitchTo(playlist.ToString());
        ApplyStoredLevel(MusicVolume);
    }

    /// <summary>Plays a jingle or track once through, without looping.</summary>
    public void StartPlaylist(SoundName sound)
    {
        if (Deferred(() => StartPlaylist(sound))) return;
        Music.Loop = false;
        Music.SwitchTo(sound.ToString());
        ApplyStoredLevel(MusicVolume);
    }

    public void ChangeSound(PlaylistName playlist, SoundName sound)
    {
        if (Deferred(() => ChangeSound(playlist, sound))) return;
        Music.SwitchTo(playlist.ToString(), start: false);
        Music.PlayClip(sound.ToString());
    }

    /// <summary>Fades the music out, plays the jingle, and after the two battle-result jingles brings the music back where it was.</summary>
    public void TriggerSound(SoundName jingle, PlaylistName next, bool loop, float fadeOut)
    {
        playingSong = Music.CurrentClip?.Name;
        playbackTime = Music.Position;
        var song = playingSong;
        Music.FadeTo(0, fadeOut, () => PopupSound(jingle, next, song, loop, 0));
    }

    public void PopupSound(SoundName jingle, PlaylistName next, string? song, bool loop, float fadeIn)
    {
        Music.Loop = loop;
        Music.SwitchTo(jingle.ToString());
        Music.FadeTo(1, fadeIn);
        if (loop) return;
        double length = Music.CurrentClip?.Length ?? 0;
        TimerManager.SetTimeout(length - 1, () => AudioManager_SongEnded(jingle.ToString(), next.ToString(), song));
    }

    /// <summary>Resumes the music after a victory or defeat jingle; other jingles leave that to their caller.</summary>
    public void AudioManager_SongEnded(string jingle, string next, string? song)
    {
        if (jingle is not (nameof(SoundName.DefeatRegular) or nameof(SoundName.VictoryRegular))) return;
        ResumeSong(next, song);
        audioMixer.Music.Volume.To(1, 1);
    }

    /// <summary>Fades the music out and, after the fade-in time, brings the remembered song back, fading it in.</summary>
    public void FadeinBGM(float fadeOut, float fadeIn)
    {
        Music.FadeTo(0, fadeOut);
        StartCoroutine(FadeBackIn(fadeIn));
    }

    IEnumerator<object?> FadeBackIn(float fadeIn)
    {
        yield return new WaitForSeconds(fadeIn);
        ResumeSong(nameof(PlaylistName.BGM), playingSong);
        audioMixer.Music.Volume.To(1, fadeIn);
        Music.FadeTo(1, fadeIn);
    }

    void ResumeSong(string playlist, string? song)
    {
        Music.Loop = true;
        // A song that the next playlist does not hold (the story's, after a battle jingle that returns to the main
        // playlist) starts that playlist from its first song, rather than leaving the music silent.
        bool held = song != null && Music.Tracks(playlist).Any(c => c.Name == song);
        Music.SwitchTo(playlist, start: song != null && !held);
        if (!held || !Music.PlayClip(song!)) return;
        Music.Position = playbackTime;
    }

    public void MutePlayList() => SetMuted(true);

    public void ResumePlayList() => SetMuted(false);

    void SetMuted(bool muted)
    {
        foreach (var player in Audio.Players) player.Muted = muted;
    }

    /// <summary>The default tap sound.</summary>
    public void PlayDefaultUI() => Audio.Player(ClickController).SwitchTo(DefaultClickPlaylist);

    /// <summary>Plays a configured clip as an effect; a name without a clip fails.</summary>
    public void PlaySound(AudioName name)
    {
        var data = Find(name);
        Audio.PlayEffect(data.audioclip, data.volume);
    }

    /// <summary>Plays a sound of a named group as an effect; a missing sound is logged and the game goes on.</summary>
    public void PlayGroupSound(string group, string sound)
    {
        if (SoundGroups.TryGetValue((group, sound), out var clip)) Audio.PlayEffect(clip);
        else Log.Error($"The sound group {group} has no sound {sound}");
    }

    /// <summary>Plays a configured clip as music, reusing its one voice: a paused one continues, any other starts over.</summary>
    public void PlayMusic(AudioName name, bool loop)
    {
        var data = Find(name);
        if (data.audio == null)
        {
            data.audio = Audio.PlayMusic(data.audioclip, data.volume, loop);
            return;
        }
        if (!data.audio.Paused) data.audio.Position = 0;
        data.audio.Loop = loop;
        data.audio.Resume();
    }

    AudioClipData Find(AudioName name) =>
        AudioDatas.FirstOrDefault(d => d.audioName == name) ?? throw new InvalidOperationException($"No clip is set for {name}.");

    void ApplyStoredLevel(string key)
    {
        int index = Preferences.Store.GetInt(key, 0);
        if (index is >= 0 and <= 3) Bus(key).Decibels = GetMixerVolume(index);
    }

    AudioBus Bus(string key) => key switch
    {
        MusicVolume => audioMixer.Music,
        UIVolume => audioMixer.Effects,
        _ => throw new ArgumentException($"{key} is not a mixer level.", nameof(key)),
    };
}
