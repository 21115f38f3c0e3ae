using System.Globalization;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The settings screen on the tablet frame: music and interface-sound volume in four steps, the graphics quality on a
/// slider of five levels with each level's name below it to tap, a test notice, the privacy-policy link (where its address is set) and the credit line of the icons and fonts.
/// </summary>
public sealed class GameSettingView : FramedView
{
    /// <summary>What each volume step is called, by step (the audio service's levels −30, −20, −10 dB and silent).</summary>
    public static readonly string[] StepNames = ["Soft", "Medium", "Loud", "Off"];

    readonly Button musicButton = new(StepNames[0], ButtonKind.Secondary);
    readonly Button volumeButton = new(StepNames[0], ButtonKind.Secondary);
    readonly Button[] buttons = [.. QualitySettings.Names.Select(name => new Button(name, ButtonKind.Tab))];
    readonly Slider slider = new(0, SliderLevels - 1) { Step = 1 };
    readonly Label qualitySettingName = Caption("");
    readonly Button privacyPolicy = new("Privacy policy", ButtonKind.Secondary) { Visible = GuideLinks.PrivacyPolicy.Length > 0 };
    readonly Button notification = new("Test", ButtonKind.Secondary);
    readonly Button guide = new("Guide", ButtonKind.Secondary);
    readonly Button invite = new("Invite friends", ButtonKind.Secondary);
    readonly Label credits = Caption(ArtCredits.Line);

    public int musicIndex { get; private set; }

    public int volumeIndex { get; private set; }

    public Button MusicButton => musicButton;

    public Button VolumeButton => volumeButton;

    /// <summary>The slider always runs over five levels, whatever the number of quality levels.</summary>
    public const int SliderLevels = 5;

    public IReadOnlyList<Button> QualityButtons => buttons;

    public Slider QualitySlider => slider;

    public Button PrivacyPolicyButton => privacyPolicy;

    public Button NotificationButton => notification;

    /// <summary>The guide's entry; shown only when a guide link has an address.</summary>
    public Button GuideButton => guide;

    /// <summary>The invite page's entry; shown only when the game's website has an address.</summary>
    public Button InviteButton => invite;

    /// <summary>What the test-notice button does; the mediator points it at the notification service.</summary>
    public Action? OnActNotification { get; set; }

    protected override Widget Build()
    {
        foreach (var b in new[] { musicButton, volumeButton, notification }) b.Sized(Metrics.Popup.SettingsButtonWidth, Theme.Current.SmallButtonHeight);
        foreach (var b in buttons)
        {
            b.Sized(Length.Fill, Theme.Current.SmallButtonHeight);
            b.Padding = new Thickness(Theme.Current.SmallGap / 2, 0);
        }
        // The level names sit on a navy bar, as tabs do, the one in use in gold.
        var levels = Row(buttons);
        levels.Width = Length.Fill;
        levels.Spacing = Theme.Current.SmallGap / 2;
        levels.Padding = new Thickness(Theme.Current.SmallGap / 2);
        levels.Background = Theme.Current.Bar;
        credits.Fit = TextFit.Wrap;
        credits.Width = Length.Fill;
        privacyPolicy.Width = Length.Fill;
        guide.Width = invite.Width = Length.Fill;
        var page = Panel(
            Title("Settings"),
            PanelRow(Text("Music"), Spacer(), musicButton),
            PanelRow(Text("Sounds"), Spacer(), volumeButton),
            PanelRow(Text("Graphics"), Spacer(), qualitySettingName),
            slider,
            levels,
            PanelRow(Text("Test notice"), Spacer(), notification),
            Spacer(),
            Row(guide, invite),
            privacyPolicy,
            credits);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        ShowQuality();
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        musicButton.Clicked += () => musicIndex = Step(AudioManager.MusicVolume, musicIndex, "CHANGE_MUSIC_VOLUME");
        volumeButton.Clicked += () => volumeIndex = Step(AudioManager.UIVolume, volumeIndex, "CHANGE_SFX_VOLUME");
        for (int i = 0; i < buttons.Length; i++)
        {
            int level = i;
            buttons[i].Clicked += () => SetQuality(level);
        }
        slider.Changed += OnSliderValueChanged;
        notification.Clicked += () => OnActNotification?.Invoke();
        LoadSettings();
        LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
        AddShowListener(ShowQuality);
        AddShowListener(ShowLinks);
    }

    /// <summary>Applies the stored steps (0 when none is stored).</summary>
    public void LoadSettings()
    {
        musicIndex = Apply(AudioManager.MusicVolume, Preferences.Store.GetInt(AudioManager.MusicVolume));
        volumeIndex = Apply(AudioManager.UIVolume, Preferences.Store.GetInt(AudioManager.UIVolume));
    }

    int Step(string key, int index, string analyticsEvent)
    {
        int next = Apply(key, (index + 1) % StepNames.Length);
        AnalyticsManager.Custom(analyticsEvent, "volume_type", next);
        return next;
    }

    int Apply(string key, int step)
    {
        step = Math.Clamp(step, 0, StepNames.Length - 1);
        AudioManager.Instance.SetMixer(key, step);
        (key == AudioManager.MusicVolume ? musicButton : volumeButton).Text = StepNames[step];
        return step;
    }

    /// <summary>A level's button: switches to it and says which is in use.</summary>
    public void SetQuality(int level)
    {
        QualitySettings.Level = level;
        Log.Line("Graphics quality: " + QualitySettings.Current.Name);
        ShowQuality();
    }

    /// <summary>The slider moved: the level under the knob is put in use, said and reported.</summary>
    public void OnSliderValueChanged(float value)
    {
        int level = (int)value;
        SetQuality(level);
        AnalyticsManager.Custom("CHANGE_GRAPHICS", "graphics_type", level);
    }

    void ShowLinks()
    {
        guide.Visible = GuideLinks.AnyGuide;
        invite.Visible = GuideLinks.Website.Length > 0;
        privacyPolicy.Visible = GuideLinks.PrivacyPolicy.Length > 0;
    }

    void ShowQuality()
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i].Selected = i == QualitySettings.Level;
        slider.SetWithoutNotify(QualitySettings.Level);
        qualitySettingName.Text = QualitySettings.Current.Name;
    }
}
