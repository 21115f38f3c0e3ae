/*
 * Tests playlists, named clips, fades and songs made on demand, using players of an AudioSystem
 * without a device. Playback moves only when Update is called, mostly through Run, so clip ends
 * fall at known times. The clips are silent buffers of a chosen length; only the last test looks
 * at synthesised samples, and it needs no player.
 */
using Tamberlow.Engine.Audio;

namespace Tamberlow.Engine.Tests.Audio;

public sealed class MusicPlayerTests
{
    static AudioClip Clip(string name, double seconds) => new(name, new float[(int)(seconds * AudioClip.SampleRate) * 2]);

    /// <summary>Steps a silent audio system as the frame loop does.</summary>
    static void Run(AudioSystem audio, double seconds)
    {
        // Rounding in t can add one more 0.05 s step, so the checks keep clear of exact clip ends.
        for (double t = 0; t < seconds; t += 0.05) audio.Update(0.05);
    }

    [Fact]
    public void A_playlist_plays_its_clips_in_turn_and_starts_over()
    {
        using var audio = new AudioSystem(openDevice: false);
        var player = audio.Player("PlaylistControllerBGM");
        player.AddPlaylist("BGM", Clip("first", 0.3), Clip("second", 0.3));
        var ended = new List<string>();
        player.ClipEnded += ended.Add;
        player.SwitchTo("BGM");
        Assert.Equal("first", player.CurrentClip?.Name);
        // 0.45 s falls inside the second clip (0.3 to 0.6 s), and 0.3 s more reaches 0.75 s,
        // inside the first again. Two clips have ended by then.
        Run(audio, 0.45);
        Assert.Equal("second", player.CurrentClip?.Name);
        Run(audio, 0.3);
        Assert.Equal("first", player.CurrentClip?.Name);
        Assert.Equal(["first", "second"], ended);

        player.Loop = false;
        // At most 0.15 s of the first clip and 0.3 s of the second remain, so 0.8 s outlasts the
        // list.
        Run(audio, 0.8);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_named_clip_starts_where_it_is_asked_and_fades_reach_the_voice()
    {
        using var audio = new AudioSystem(openDevice: false);
        var player = audio.Player("Music");
        player.AddPlaylist("TutorialBGM", Clip("ThatsKindaDeep", 60), Clip("SetAblaze", 60));
        // With start: false the playlist is chosen but stays quiet; PlayClip then searches it by
        // name and returns false for a name it lacks.
        player.SwitchTo("TutorialBGM", start: false);
        Assert.False(player.IsPlaying);
        Assert.False(player.PlayClip("Missing"));
        Assert.True(player.PlayClip("SetAblaze"));
        player.Position = 42.5;
        Run(audio, 0.5);
        Assert.InRange(player.Position, 42.9, 43.1);

        bool faded = false;
        player.FadeTo(0, 1, () => faded = true);
        // Half of the 1 s fade leaves the volume near 0.5. The next 0.6 s ends it, and the player
        // goes on playing at volume 0.
        Run(audio, 0.5);
        Assert.InRange(player.Volume.Value, 0.4f, 0.6f);
        Run(audio, 0.6);
        Assert.True(faded);
        Assert.Equal(0f, player.Volume.Value);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_song_is_made_when_it_first_plays_and_let_go_when_its_playlist_is_left()
    {
        using var audio = new AudioSystem(openDevice: false);
        var player = audio.Player("Music");
        int made = 0;
        // The counter shows each time the song is made. Two playlists share this one track, and so
        // its clip.
        var story = new MusicTrack("Story", () => { made++; return Clip("Story", 0.3); });
        var aside = new MusicTrack("Long", () => Clip("Long", 5), madeAside: true);
        player.AddPlaylist("BGM", Clip("Theme", 5));
        player.AddPlaylist("TutorialBGM", story, aside);
        player.AddPlaylist("Story", story);
        Assert.Equal(0, made);

        player.SwitchTo("TutorialBGM");
        Assert.Equal(1, made);
        Assert.Equal("Story", player.CurrentClip?.Name);
        // A playlist that holds the same song plays the one made.
        player.SwitchTo("Story");
        Assert.Equal(1, made);

        // The song made aside starts once it is made; meanwhile the player counts as playing.
        player.SwitchTo("TutorialBGM", start: false);
        Assert.True(player.PlayClip("Long"));
        Assert.True(player.IsPlaying);
        // The song is made outside this loop, so real time must pass, about 2 s at most. Update is
        // what lets the player pick up the finished clip, and its small steps cannot use up the 5
        // s song.
        for (int i = 0; i < 200 && player.CurrentClip == null; i++)
        {
            Thread.Sleep(10);
            audio.Update(0.01);
        }
        Assert.Equal("Long", player.CurrentClip?.Name);

        // BGM holds neither track, so both clips are released and going back to Story makes the
        // song a second time.
        player.SwitchTo("BGM");
        Assert.Null(story.Clip);
        Assert.Null(aside.Clip);
        Assert.Equal("Theme", player.CurrentClip?.Name);
        player.SwitchTo("Story");
        Assert.Equal(2, made);
    }

    /// <summary>
    /// Two bars of four beats at 76 beats a minute last about 6.32 s. The seam check reads the
    /// sample at Length - 2 because channels alternate: that one and sample 0 belong to the same
    /// channel.
    /// </summary>
    [Fact]
    public void Synthesised_music_loops_seamlessly_and_stays_in_range()
    {
        var music = ClipSynth.Music("calm", seed: 4, bars: 2);
        Assert.Equal(2 * 4 * 60 / 76.0, music.Length, 2);
        Assert.True(music.Samples.Max() * AudioClip.Step > 0.3f);
        // The last sample leads into the first without a jump (the pads wrap round the end).
        Assert.True(MathF.Abs(music.Sample(music.Samples.Length - 2) - music.Sample(0)) < 0.1f);
        Assert.True(ClipSynth.Click().Length < 0.1);
    }
}
