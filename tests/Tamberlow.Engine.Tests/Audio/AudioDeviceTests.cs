/*
 * Runs AudioSystem with a driver that does not exist, with SDL's dummy driver, and with no device
 * asked for. The SDL hint and SceneManager are process-wide, so each test restores what it touched
 * in a finally block, and the engine collection keeps the tests from running in parallel. Load
 * steps the scene and main-thread queues by hand for the test that changes scenes.
 */
using Tamberlow.Engine.Audio;
using static SDL.SDL3;

namespace Tamberlow.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioDeviceTests
{
    [Fact]
    public void Without_a_sound_device_the_game_plays_on_silently()
    {
        // The hint must be set before AudioSystem is constructed, because the constructor picks
        // the device.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        try
        {
            using var audio = new AudioSystem(openDevice: true);
            Assert.True(audio.IsSilent);
            var click = audio.PlayEffect(ClipSynth.Click());
            var player = audio.Player("Music");
            player.AddPlaylist("BGM", ClipSynth.Fanfare("one"), ClipSynth.Lament("two"));
            player.SwitchTo("BGM");
            // Ten steps make 1 s of playback: longer than the click, and checked against 0.9 to
            // leave room for rounding.
            for (int i = 0; i < 10; i++) audio.Update(0.1);
            Assert.False(click.IsPlaying);
            Assert.True(player.Position > 0.9);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }

    [Fact]
    public void A_sound_device_pulls_the_mix_on_its_own_thread()
    {
        // The dummy driver consumes sound at the device's pace without any hardware.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        try
        {
            using var audio = new AudioSystem(openDevice: true);
            Assert.False(audio.IsSilent);
            var voice = audio.PlayEffect(ClipSynth.Click());
            // Nothing calls Update here, so only the device can use up the click. The deadline
            // turns a stalled device into a failure instead of a hang.
            var end = DateTime.UtcNow.AddSeconds(5);
            while (voice.IsPlaying && DateTime.UtcNow < end) Thread.Sleep(10);
            Assert.False(voice.IsPlaying, "the device never took the click");
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }

    /// <summary>Steps frames until the scene is in, running continuations as the frame loop would.</summary>
    static void Load(string name)
    {
        var loading = Tamberlow.Engine.Scenes.SceneManager.LoadSceneAsync(name);
        // Tick moves the load on and RunPending runs continuations posted to the main thread;
        // without either, the task might not finish. Five frames are the limit, and the assert
        // then reports a load that is still pending or has failed.
        for (int i = 0; i < 5 && !loading.IsCompleted; i++)
        {
            Tamberlow.Engine.Scenes.SceneManager.Tick(0.02f);
            Tamberlow.Engine.Core.MainThread.Instance?.RunPending();
        }
        Assert.True(loading.IsCompletedSuccessfully);
    }

    [Fact]
    public void Music_that_does_not_persist_stops_with_its_scene()
    {
        Tamberlow.Engine.Scenes.SceneManager.Reset();
        try
        {
            Tamberlow.Engine.Scenes.SceneManager.Register(0, "A", _ => { });
            Tamberlow.Engine.Scenes.SceneManager.Register(1, "B", _ => { });
            Load("A");
            using var audio = new AudioSystem(openDevice: false);
            var tune = ClipSynth.Music("tune", 1, bars: 1);
            // Both voices start from the same clip while scene A is in, so only the persist flag
            // can account for the difference after B loads.
            var kept = audio.PlayMusic(tune, persist: true);
            var local = audio.PlayMusic(tune, persist: false);
            audio.Update(0.1);
            Assert.True(local.IsPlaying);
            Load("B");
            audio.Update(0.1);
            Assert.False(local.IsPlaying);
            Assert.True(kept.IsPlaying);
        }
        finally
        {
            Tamberlow.Engine.Scenes.SceneManager.Reset();
        }
    }
}
