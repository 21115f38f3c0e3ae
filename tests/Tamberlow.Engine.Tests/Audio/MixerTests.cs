/*
 * Tests the mixer with no audio system or device: Mix pulls blocks of samples and Advance moves
 * time on. Clips of one constant value make the output the sum of each voice's value times its
 * gains, so expected levels can be worked out by hand. AudioClip's scaling and Fade's timing are
 * checked on their own.
 */
using Tamberlow.Engine.Audio;

namespace Tamberlow.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>A clip holding one value, long enough for the test's mixes.</summary>
    static AudioClip Constant(string name, float value, double seconds)
    {
        // A frame holds two samples, one for each channel, hence the doubling.
        var samples = new float[(int)(seconds * AudioClip.SampleRate) * 2];
        Array.Fill(samples, value);
        return new AudioClip(name, samples);
    }

    /// <summary>The output after a short block, once gain ramps have settled.</summary>
    static float Level(AudioMixer mixer)
    {
        var block = new float[128];
        // The first block takes up the gain ramp; only the end of the second is read.
        mixer.Mix(block);
        mixer.Mix(block);
        return block[^1];
    }

    /// <summary>
    /// Gain is 10^(dB/20), so -20 dB turns 0.5 into 0.05. Bus and master decibels add up: -10 and
    /// -10 give the same 0.05. At -80 dB the 0.00005 left rounds to 0 at three places.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, 0.5f)]
    [InlineData(-20f, false, 0f, 0.05f)]
    [InlineData(-80f, false, 0f, 0f)]
    [InlineData(0f, true, 0f, 0f)]
    [InlineData(-10f, false, -10f, 0.05f)]
    public void Bus_and_master_levels_scale_the_voice(float musicDb, bool musicMuted, float masterDb, float expected)
    {
        var mixer = new AudioMixer();
        mixer.Music.Decibels = musicDb;
        mixer.Music.Muted = musicMuted;
        mixer.Master.Decibels = masterDb;
        mixer.Play(Constant("tone", 0.5f, 1), mixer.Music);
        Assert.Equal(expected, Level(mixer), 3);
    }

    [Fact]
    public void A_clip_keeps_its_samples_to_the_mixer_scale_clipping_louder_ones()
    {
        var clip = new AudioClip("loud", [2f, -2f, 0.5f, -0.25f]);
        Assert.Equal([1f, -1f], [clip.Sample(0), clip.Sample(1)]);
        Assert.Equal(0.5f, clip.Sample(2), 4);
        Assert.Equal(-0.25f, clip.Sample(3), 4);
        Assert.Equal(2, clip.Frames);
    }

    [Fact]
    public void A_clip_ends_unless_it_loops_and_a_voice_can_be_resumed()
    {
        var mixer = new AudioMixer();
        var once = mixer.Play(Constant("once", 0.25f, 0.01), mixer.Effects);
        var loop = mixer.Play(Constant("loop", 0.25f, 0.01), mixer.Effects, loop: true);
        // Five times the clips' 0.01 s, so the looping voice has wrapped round while the other has
        // ended.
        mixer.Advance(0.05);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(1, mixer.PlayingCount);
        // Resuming an ended voice makes it sound again, and the two voices at 0.25 add up to 0.5.
        once.Resume();
        Assert.Equal(2, mixer.PlayingCount);
        Assert.Equal(0.5f, Level(mixer), 3);
    }

    [Fact]
    public void A_fade_arrives_once_and_calls_back_once()
    {
        var fade = new Fade(0);
        int done = 0;
        fade.To(1, 1, () => done++);
        // A quarter of the 1 s fade gives 0.25. The step of 2 s overshoots, stops at 1 and calls
        // back; the step after it must do neither again.
        fade.Step(0.25);
        Assert.Equal(0.25f, fade.Value, 4);
        fade.Step(2);
        fade.Step(1);
        Assert.Equal(1f, fade.Value);
        Assert.Equal(1, done);
        // A fade of zero length arrives and calls back inside To, without a Step.
        fade.To(0, 0, () => done++);
        Assert.Equal(0f, fade.Value);
        Assert.Equal(2, done);
    }
}
