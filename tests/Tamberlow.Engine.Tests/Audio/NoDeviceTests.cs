/*
 * Checks that an AudioSystem which cannot open its device still moves voices and players on
 * through Update. The driver hint is process-wide, so it is set before construction and reset in
 * finally.
 */
using Tamberlow.Engine.Audio;
using static SDL.SDL3;

namespace Tamberlow.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class NoDeviceTests
{
    [Fact]
    public void Without_a_sound_device_the_game_plays_on_silently()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        try
        {
            using var audio = new AudioSystem(openDevice: true);
            Assert.True(audio.IsSilent);
            var click = audio.PlayEffect(ClipSynth.Click());
            var player = audio.Player("Music");
            player.AddPlaylist("BGM", ClipSynth.Fanfare("one"), ClipSynth.Lament("two"));
            player.SwitchTo("BGM");
            // 1 s in all: the click, shorter than 0.1 s, must have ended.
            for (int i = 0; i < 10; i++) audio.Update(0.1);
            Assert.False(click.IsPlaying);
            Assert.True(player.Position > 0.9);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }
}
