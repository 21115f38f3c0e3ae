using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The game's music, jingles and clicks, made in code and put into the audio system's playlists.</summary>
static class GameSounds
{
    public const string ItemSounds = "ItemSFX";

    sealed record Tracks(List<(string Playlist, MusicTrack[] Tracks)> Music, List<AudioClipData> Direct);

    /// <summary>
    /// Adds the short sounds at once and the music when it is made: on a worker when called on the game's main thread
    /// (making the music takes a second or two), else here. <paramref name="ready"/> runs on the main thread once the
    /// playlists are in; nothing is made when the audio system already has them.
    /// </summary>
    public static void Install(AudioSystem audio, List<AudioClipData> clips, Dictionary<(string, string), AudioClip> groups, Action ready)
    {
        groups.TryAdd((ItemSounds, "OpenChestCommon"), ClipSynth.Jingle("OpenChestCommon", [(7, 0, 0.5), (12, 0.5, 1)], 150));
        groups.TryAdd((ItemSounds, "OpenChestRare"), ClipSynth.Jingle("OpenChestRare", [(7, 0, 0.5), (11, 0.5, 0.5), (14, 1, 0.5), (19, 1.5, 1.5)], 150));
        var click = audio.Player(AudioManager.ClickController);
        click.Bus = audio.Mixer.Effects;
        if (!click.HasPlaylist(AudioManager.DefaultClickPlaylist))
            click.AddPlaylist(AudioManager.DefaultClickPlaylist, ClipSynth.Click(AudioManager.DefaultClickPlaylist));

        if (audio.Player(AudioManager.MusicController).HasPlaylist(nameof(PlaylistName.BGM)))
        {
            ready();
            return;
        }
        if (SynchronizationContext.Current is not MainThread main)
        {
            Apply(audio, clips, Make());
            ready();
            return;
        }
        Task.Run(Make).ContinueWith(made => main.Post(_ =>
        {
            if (made.IsFaulted)
            {
                Log.Error("The game's music could not be made; it plays without music", made.Exception);
                return;
            }
            Apply(audio, clips, made.Result);
            ready();
        }, null), TaskScheduler.Default);
    }

    /// <summary>
    /// The main playlist's two songs, which play from the start, are made here; the story's songs and the jingles only
    /// when they first play (the story's songs on a worker, as each takes a moment), so a player who never hears them
    /// holds none of their samples.
    /// </summary>
    static Tracks Make()
    {
        var calm = ClipSynth.Music("Tamberlow", seed: 1);
        var fields = ClipSynth.Music("OpenFields", seed: 2);
        var deep = new MusicTrack(nameof(SoundName.ThatsKindaDeep), () => ClipSynth.Music(nameof(SoundName.ThatsKindaDeep), seed: 3), madeAside: true);
        var ablaze = new MusicTrack(nameof(SoundName.SetAblaze), () => ClipSynth.Music(nameof(SoundName.SetAblaze), seed: 4, bpm: 96), madeAside: true);
        static MusicTrack Jingle(SoundName name, Func<string, AudioClip> make) => new(name.ToString(), () => make(name.ToString()));
        return new Tracks(
            [
                (nameof(PlaylistName.BGM), [calm, fields]),
                (nameof(PlaylistName.TutorialBGM), [deep, ablaze]),
                (nameof(SoundName.ThatsKindaDeep), [deep]),
                (nameof(SoundName.SetAblaze), [ablaze]),
                (nameof(SoundName.VictoryRegular), [Jingle(SoundName.VictoryRegular, ClipSynth.Fanfare)]),
                (nameof(SoundName.VictoryOverwhelming), [Jingle(SoundName.VictoryOverwhelming, name => ClipSynth.Jingle(name,
                    [(0, 0, 1), (4, 1, 1), (7, 2, 1), (12, 3, 1), (16, 4, 3), (12, 4, 3), (7, 4, 3)], 132))]),
                (nameof(SoundName.DefeatRegular), [Jingle(SoundName.DefeatRegular, ClipSynth.Lament)]),
                (nameof(SoundName.GenesisCity), [Jingle(SoundName.GenesisCity, name => ClipSynth.Jingle(name,
                    [(7, 0, 0.5), (12, 0.5, 0.5), (16, 1, 0.5), (19, 1.5, 2), (12, 1.5, 2)], 110))]),
            ],
            [
                new(AudioName.BGM, calm, 0.8f),
                new(AudioName.BGM02, fields, 0.8f),
                new(AudioName.ButtonClick, ClipSynth.Click("ButtonClick")),
                new(AudioName.ReturnClick, ClipSynth.Click("ReturnClick", 0.8f)),
                new(AudioName.StartButton, ClipSynth.Click("StartButton", 1.25f)),
            ]);
    }

    static void Apply(AudioSystem audio, List<AudioClipData> clips, Tracks tracks)
    {
        var music = audio.Player(AudioManager.MusicController);
        foreach (var (playlist, list) in tracks.Music)
            if (!music.HasPlaylist(playlist)) music.AddPlaylist(playlist, list);
        foreach (var data in tracks.Direct)
            if (!clips.Exists(c => c.audioName == data.audioName)) clips.Add(data);
    }
}
