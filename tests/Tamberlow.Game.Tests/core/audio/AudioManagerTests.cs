/*
 * Exercises AudioManager against an AudioSystem built without an output device, so the tests move
 * time on themselves. The constructor puts a private preference file and that audio system into
 * GameServices.Current, then takes AudioManager.Instance, which the tests drive. Silent clips of
 * known length stand in for music, so timings can be asserted from clip names, positions and mixer
 * levels. Tests that depend on time passing go through Run, which ticks the scenes and then the
 * audio.
 */
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class AudioManagerTests : AppStateTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and no stored level
    /// carries over to the next.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
    readonly AudioSystem audio = new(openDevice: false);
    readonly AudioManager manager;

    public AudioManagerTests()
    {
        // Both replacements of Current come before AudioManager.Instance is read below; keep that
        // order so the manager is obtained with the test's services in place.
        GameServices.Current = GameServices.Current with { Preferences = new PreferenceStore(Path.Combine(folder, "preferences.json")) };
        var music = audio.Player(AudioManager.MusicController);
        music.AddPlaylist("BGM", Silent("Theme", 45));
        music.AddPlaylist("VictoryRegular", Silent("Victory", 6));
        music.AddPlaylist("GenesisCity", Silent("Genesis", 4));
        GameServices.Current = GameServices.Current with { SilentAudio = audio };
        manager = AudioManager.Instance;
        manager.AudioDatas.Add(new AudioClipData(AudioName.BGM02, Silent("Second", 3)));
    }

    public override void Dispose()
    {
        audio.Dispose();
        base.Dispose();
        // The constructor only composes the path, so the folder may not exist if nothing was
        // written to it.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// The cast truncates seconds times the rate to whole frames before doubling, so the array
    /// length is always even, two floats a frame.
    /// </summary>
    static AudioClip Silent(string name, double seconds) => new(name, new float[(int)(seconds * AudioClip.SampleRate) * 2]);

    MusicPlayer Music => audio.Player(AudioManager.MusicController);

    void Run(double seconds, Action<double>? each = null)
    {
        // Repeated adding of 0.1 drifts (three steps give 0.30000000000000004), so the small
        // margin keeps the last step; Run(8) makes 80 steps. The callback sees the state after
        // both updates.
        for (double t = 0.1; t <= seconds + 1e-6; t += 0.1)
        {
            SceneManager.Tick(0.1f);
            audio.Update(0.1);
            each?.Invoke(t);
        }
    }

    [Fact]
    public void WithNothingStoredBothLevelsAreThirtyDecibelsDown()
    {
        Assert.Equal((-30f, -30f), (audio.Mixer.Music.Decibels, audio.Mixer.Effects.Decibels));
    }

    [Fact]
    public void SteppingTheSettingsIndexSetsAndStoresEachLevel()
    {
        var levels = new List<float>();
        for (int step = 1; step <= 4; step++)
        {
            int index = LimitLoopTool.LimitLoop(step, 4);
            manager.SetMixer(AudioManager.MusicVolume, index);
            levels.Add(audio.Mixer.Music.Decibels);
            // A second store opened on the same path shows that the level reached the file, and
            // the default of -1 would expose a missing key.
            Assert.Equal(index, new PreferenceStore(Preferences.Store.FilePath).GetInt(AudioManager.MusicVolume, -1));
        }
        Assert.Equal([-20f, -10f, -80f, -30f], levels);

        // An index beyond the four steps gives -30 decibels, yet is stored unchanged as 7.
        manager.SetMixer(AudioManager.UIVolume, 7);
        Assert.Equal((-30f, 7), (audio.Mixer.Effects.Decibels, Preferences.Store.GetInt(AudioManager.UIVolume)));
    }

    [Fact]
    public void AVictoryJingleBringsTheMusicBackWhereItStopped()
    {
        manager.PlayPlaylist(PlaylistName.BGM);
        Music.Position = 42.5;
        manager.TriggerSound(SoundName.VictoryRegular, PlaylistName.BGM, loop: false, fadeOut: 1);

        double? jingleAt = null, resumedAt = null;
        double resumedPosition = 0;
        Run(8, t =>
        {
            var clip = Music.CurrentClip?.Name;
            if (clip == "Victory") jingleAt ??= t;
            // Theme is still the current clip during the one-second fade, so it counts as resumed
            // only once the jingle has been seen.
            if (clip == "Theme" && jingleAt != null && resumedAt == null)
            {
                resumedAt = t;
                resumedPosition = Music.Position;
            }
        });

        Assert.InRange(jingleAt!.Value, 0.9, 1.2);
        // The jingle lasts 6 seconds, but the music is expected back about 5 seconds after it
        // starts.
        Assert.InRange(resumedAt!.Value - jingleAt.Value, 4.9, 5.3);
        // The position is the one held when the jingle was triggered, not 43.5 after the fade; the
        // 0.2 allows for steps already played.
        Assert.InRange(resumedPosition, 42.5, 42.7);
        Assert.Equal(1, Music.Volume.Value);
    }

    [Fact]
    public void AJingleOverTheStorysSongGoesBackToTheMainPlaylistFromItsFirstSong()
    {
        Music.AddPlaylist("TutorialBGM", Silent("ThatsKindaDeep", 30), Silent("SetAblaze", 30));
        manager.ChangeSound(PlaylistName.TutorialBGM, SoundName.SetAblaze);
        Assert.Equal("SetAblaze", Music.CurrentClip?.Name);
        manager.TriggerSound(SoundName.VictoryRegular, PlaylistName.BGM, loop: false, fadeOut: 1);
        Run(8);
        // The interrupted song belonged to TutorialBGM, while TriggerSound named BGM, so BGM is
        // what plays afterwards.
        Assert.Equal(("BGM", "Theme", true), (Music.CurrentPlaylist, Music.CurrentClip?.Name, Music.IsPlaying));
    }

    [Fact]
    public void TheGenesisJingleLeavesTheMusicToItsCaller()
    {
        manager.PlayPlaylist(PlaylistName.BGM);
        manager.TriggerSound(SoundName.GenesisCity, PlaylistName.BGM, loop: false, fadeOut: 1);
        // Eight seconds outlast the fade and the 4-second jingle, so Theme would have returned by
        // now if it came back unasked.
        Run(8);
        Assert.NotEqual("Theme", Music.CurrentClip?.Name);

        manager.FadeinBGM(0.8f, 0.8f);
        Run(1.5);
        Assert.Equal("Theme", Music.CurrentClip?.Name);
    }

    [Fact]
    public void PlayingMusicTwiceReusesItsOneVoice()
    {
        manager.PlayMusic(AudioName.BGM02, loop: true);
        var voice = manager.AudioDatas.Single(d => d.audioName == AudioName.BGM02).audio;
        manager.PlayMusic(AudioName.BGM02, loop: true);
        Assert.Same(voice, manager.AudioDatas.Single(d => d.audioName == AudioName.BGM02).audio);
        Assert.Equal(1, audio.Mixer.PlayingCount);
        // The constructor adds clip data for BGM02 but none for StartButton, and asking for that
        // sound throws.
        Assert.Throws<InvalidOperationException>(() => manager.PlaySound(AudioName.StartButton));
    }

    [Fact]
    public void ChestSoundsComeFromTheItemGroupAndAMissingSoundIsOnlyLogged()
    {
        Util.PlaySound(common: false);
        Assert.Equal(1, audio.Mixer.PlayingCount);
        manager.PlayGroupSound("ItemSFX", "NoSuchSound");
        // No time passes between the two calls, so the first sound still counts and the missing
        // one adds no voice.
        Assert.Equal(1, audio.Mixer.PlayingCount);
        Assert.Contains(LogLines, line => line.Contains("NoSuchSound"));
    }

    [Fact]
    public void ASecondAudioManagerSwitchesItselfOff()
    {
        var scene = SceneManager.Persistent;
        var second = new GameObject("Music&SFX", scene).AddComponent<AudioManager>();
        // The constructor has already obtained the first manager, so this one finds the place
        // taken.
        Assert.False(second.Enabled);
        Assert.Same(manager, AudioManager.Instance);
    }
}
