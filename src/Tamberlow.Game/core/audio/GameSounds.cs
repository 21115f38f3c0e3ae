using Tamberlow.Engine.Audio;

namespace Tamberlow;

/// <summary>The game's music, jingles and clicks, made in code and put into the audio system's playlists.</summary>
static class GameSounds
{
    /// <summary>Fills the playlists and clips the audio manager names, unless the audio system has them already.</summary>
    public static void Install(AudioSystem audio, List<AudioClipData> clips)
    {
        var music = audio.Player(AudioManager.MusicController);
        if (music.HasPlaylist(nameof(PlaylistName.BGM))) return;
        var calm = ClipSynth.Music("Tamberlow", seed: 1);
        var fields = ClipSynth.Music("OpenFields", seed: 2);
        var deep = ClipSynth.Music(nameof(SoundName.ThatsKindaDeep), seed: 3);
        var ablaze = ClipSynth.Music(nameof(SoundName.SetAblaze), seed: 4, bpm: 96);
        Add(music, nameof(PlaylistName.BGM), calm, fields);
        Add(music, nameof(PlaylistName.TutorialBGM), deep, ablaze);
        Add(music, nameof(SoundName.ThatsKindaDeep), deep);
        Add(music, nameof(SoundName.SetAblaze), ablaze);
        Add(music, nameof(SoundName.VictoryRegular), ClipSynth.Fanfare(nameof(SoundName.VictoryRegular)));
        Add(music, nameof(SoundName.VictoryOverwhelming), ClipSynth.Jingle(nameof(SoundName.VictoryOverwhelming),
            [(0, 0, 1), (4, 1, 1), (7, 2, 1), (12, 3, 1), (16, 4, 3), (12, 4, 3), (7, 4, 3)], 132));
        Add(music, nameof(SoundName.DefeatRegular), ClipSynth.Lament(nameof(SoundName.DefeatRegular)));
        Add(music, nameof(SoundName.GenesisCity), ClipSynth.Jingle(nameof(SoundName.GenesisCity),
            [(7, 0, 0.5), (12, 0.5, 0.5), (16, 1, 0.5), (19, 1.5, 2), (12, 1.5, 2)], 110));

        var click = audio.Player(AudioManager.ClickController);
        click.Bus = audio.Mixer.Effects;
        Add(click, AudioManager.DefaultClickPlaylist, ClipSynth.Click("DefaultUIClick"));

        if (clips.Count > 0) return;
        clips.Add(new AudioClipData(AudioName.BGM, calm, 0.8f));
        clips.Add(new AudioClipData(AudioName.BGM02, fields, 0.8f));
        clips.Add(new AudioClipData(AudioName.ButtonClick, ClipSynth.Click("ButtonClick")));
        clips.Add(new AudioClipData(AudioName.ReturnClick, ClipSynth.Click("ReturnClick", 0.8f)));
        clips.Add(new AudioClipData(AudioName.StartButton, ClipSynth.Click("StartButton", 1.25f)));
    }

    static void Add(MusicPlayer player, string playlist, params AudioClip[] clips) => player.AddPlaylist(playlist, clips);
}
