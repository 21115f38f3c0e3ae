using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Audio;

/// <summary>The mixer, its device (if any) and the named music controllers, stepped once a frame by the host.</summary>
public sealed class AudioSystem : IDisposable
{
    readonly Dictionary<string, MusicPlayer> players = new(StringComparer.Ordinal);
    readonly List<(Voice Voice, Scene Scene)> sceneBound = [];
    SdlAudioOutput? output;

    public AudioSystem(bool openDevice = true)
    {
        if (openDevice) output = SdlAudioOutput.TryOpen(Mixer);
    }

    /// <summary>The one shared instance the host opens; game code reaches audio through it.</summary>
    public static AudioSystem? Current { get; internal set; }

    public AudioMixer Mixer { get; } = new();

    /// <summary>No sound device: time still moves the clips along, nothing is heard.</summary>
    public bool IsSilent => output == null;

    /// <summary>The music controller of that name, made on first use.</summary>
    public MusicPlayer Player(string name)
    {
        if (!players.TryGetValue(name, out var player)) players[name] = player = new MusicPlayer(Mixer, name);
        return player;
    }

    public IEnumerable<MusicPlayer> Players => players.Values;

    /// <summary>An effect clip on the effects bus.</summary>
    public Voice PlayEffect(AudioClip clip, float volume = 1) => Mixer.Play(clip, Mixer.Effects, volume);

    /// <summary>
    /// A clip on the music bus, outside any playlist. Without <paramref name="persist"/> it stops when the scene that was
    /// active when it started is unloaded.
    /// </summary>
    public Voice PlayMusic(AudioClip clip, float volume = 1, bool loop = true, bool persist = true)
    {
        var voice = Mixer.Play(clip, Mixer.Music, volume, loop);
        if (!persist && SceneManager.ActiveScene is { } scene) sceneBound.Add((voice, scene));
        return voice;
    }

    /// <summary>Mutes or unmutes every music controller.</summary>
    public void MutePlayers(bool muted)
    {
        foreach (var player in players.Values) player.Muted = muted;
    }

    public void Update(double seconds)
    {
        Mixer.Update(seconds);
        if (IsSilent) Mixer.Advance(seconds);
        using (var playing = Snapshot<MusicPlayer>.Of(players.Values))
            foreach (var player in playing.Items) player.Update(seconds);
        for (int i = sceneBound.Count - 1; i >= 0; i--)
        {
            var (voice, scene) = sceneBound[i];
            if (scene.IsLoaded && voice.IsPlaying) continue;
            voice.Stop();
            sceneBound.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        Mixer.StopAll();
        output?.Dispose();
        output = null;
        if (Current == this) Current = null;
    }
}
