/*
 * Checks the settings screens against a file-backed preference store and an audio system opened
 * without a device. The constructor puts both into GameServices.Current, so it has to run before a
 * test builds a screen. Open then joins a settings view to its mediator, and the tests click
 * buttons and compare the view with the stored preference, the mixer or the quality level. Calling
 * Open again shows what a new screen makes of preferences changed in the meantime.
 */
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class GameSettingViewTests : AppStateTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name keeps one test's preferences
    /// out of another's.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
    readonly AudioSystem audio = new(openDevice: false);

    public GameSettingViewTests()
    {
        GameServices.Current = GameServices.Current with { Preferences = new PreferenceStore(Path.Combine(folder, "preferences.json")) };
        audio.Player(AudioManager.MusicController).AddPlaylist(nameof(PlaylistName.BGM), ClipSynth.Click("Quiet"));
        GameServices.Current = GameServices.Current with { SilentAudio = audio };
    }

    public override void Dispose()
    {
        base.Dispose();
        // Throws if the folder is missing; this class does not create it itself and relies on the
        // store to have done so.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The screen with its mediator, which applies the stored volumes and steps them.</summary>
    static GameSettingView Open()
    {
        var view = new GameObject(nameof(GameSettingView), SceneManager.Persistent).AddComponent<GameSettingView>();
        _ = new GameSettingMediator(view);
        return view;
    }

    [Fact]
    public void A_fresh_installation_starts_both_volumes_at_the_first_step_and_a_tap_past_the_last_step_wraps_and_is_stored()
    {
        var view = Open();
        Assert.Equal((0, 0), (view.musicIndex, view.volumeIndex));
        Assert.Equal(-30, audio.Mixer.Music.Decibels);

        // Step 3 is the last one: the click below goes from 3 back to 0. Writing the store alone
        // changes no open view, hence the second Open.
        Preferences.Store.SetInt(AudioManager.MusicVolume, 3);
        view = Open();
        Assert.Equal(3, view.musicIndex);
        view.MusicButton.Click();
        Assert.Equal(0, view.musicIndex);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Preferences.Store.GetInt(AudioManager.MusicVolume, -1));
        Assert.Equal(-30, audio.Mixer.Music.Decibels);
        view.VolumeButton.Click();
        Assert.Equal(1, Preferences.Store.GetInt(AudioManager.UIVolume));
    }

    [Fact]
    public void A_quality_level_tapped_on_the_graphics_page_is_put_in_use_named_on_the_settings_page_and_kept()
    {
        // The level is static, so the finally block puts it back even when an assertion fails.
        int before = QualitySettings.Level;
        using var kept = new QualityPreference(Preferences.Store);
        try
        {
            QualitySettings.Level = 1;
            var settings = Open();
            var view = new GameObject(nameof(GraphicSettingView), SceneManager.Persistent).AddComponent<GraphicSettingView>();
            _ = new GraphicSettingMediator(view);
            view.Show();
            Assert.Equal([false, true, false, false, false], view.QualityButtons.Select(b => b.Selected));

            view.QualityButtons[3].Click();
            Assert.Equal(3, QualitySettings.Level);
            Assert.Equal(3, Preferences.Store.GetInt(QualityPreference.Key, -1));
            Assert.Equal([false, false, false, true, false], view.QualityButtons.Select(b => b.Selected));
            Assert.Contains("Graphics quality: High", LogLines);
            settings.Show();
            Assert.Equal("High", settings.GraphicsButton.Text);

            // A level changed elsewhere shows at the next showing.
            view.Hide();
            QualitySettings.Level = 4;
            view.Show();
            Assert.True(view.QualityButtons[4].Selected);
            // A second store on the same path has to read the file, so this proves that the level
            // reached the disk.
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
