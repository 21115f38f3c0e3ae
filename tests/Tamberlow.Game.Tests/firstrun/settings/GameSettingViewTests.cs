using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests;

public sealed class GameSettingViewTests : AppStateTest
{
    readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
    readonly AudioSystem audio = new(openDevice: false);

    public GameSettingViewTests()
    {
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        audio.Player(AudioManager.MusicController).AddPlaylist(nameof(PlaylistName.BGM), ClipSynth.Click("Quiet"));
        AudioManager.Fallback = audio;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    GameSettingView Open() => new GameObject(nameof(GameSettingView), SceneManager.Persistent).AddComponent<GameSettingView>();

    [Fact]
    public void A_fresh_installation_starts_both_volumes_at_the_first_step_and_a_tap_past_the_last_step_wraps_and_is_stored()
    {
        var view = Open();
        Assert.Equal((0, 0), (view.musicIndex, view.volumeIndex));
        Assert.Equal(-30, audio.Mixer.Music.Decibels);

        Preferences.Store.SetInt(AudioManager.MusicVolume, 3);
        view = Open();
        Assert.Equal(3, view.musicIndex);
        view.MusicButton.Click();
        Assert.Equal(0, view.musicIndex);
        Assert.Equal(0, Preferences.Store.GetInt(AudioManager.MusicVolume, -1));
        Assert.Equal(-30, audio.Mixer.Music.Decibels);
        view.VolumeButton.Click();
        Assert.Equal(1, Preferences.Store.GetInt(AudioManager.UIVolume));
    }

    [Fact]
    public void The_quality_slider_runs_over_five_levels_puts_the_one_under_the_knob_in_use_and_the_choice_is_kept()
    {
        int before = QualitySettings.Level;
        using var kept = new QualityPreference(Preferences.Store);
        try
        {
            QualitySettings.Level = 1;
            var view = Open();
            view.Show();
            Assert.Equal((0f, 4f, 1f), (view.QualitySlider.Min, view.QualitySlider.Max, view.QualitySlider.Value));

            view.QualitySlider.Value = 3.4f;
            Assert.Equal(3, QualitySettings.Level);
            Assert.Equal(3, Preferences.Store.GetInt(QualityPreference.Key, -1));
            Assert.Equal([false, false, false, true, false], view.QualityButtons.Select(b => b.Selected));
            Assert.Contains("Graphics quality: High", LogLines);

            // A level's button moves the knob with it, and a level changed elsewhere shows at the next showing.
            view.QualityButtons[0].Click();
            Assert.Equal((0, 0f), (QualitySettings.Level, view.QualitySlider.Value));
            view.Hide();
            QualitySettings.Level = 4;
            view.Show();
            Assert.Equal(4f, view.QualitySlider.Value);
            Assert.Equal(4, new PreferenceStore(Path.Combine(folder, "preferences.json")).GetInt(QualityPreference.Key, -1));
        }
        finally
        {
            QualitySettings.Level = before;
        }
    }

    [Fact]
    public void Without_an_address_the_privacy_link_is_not_there_and_the_credits_are()
    {
        var view = Open();
        Assert.False(view.PrivacyPolicyButton.Visible);
        Assert.Contains(view.Root.Descendants().OfType<Engine.Widgets.Label>(), l => l.Text == Engine.Widgets.ArtCredits.Line);
    }
}
