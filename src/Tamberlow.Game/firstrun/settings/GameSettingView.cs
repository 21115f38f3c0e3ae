using System.Globalization;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The settings screen on the tablet frame: music and interface-sound volume in four steps, the way to the graphics
/// page (with the level in use), a test notice, the guide and invite pages, the privacy-policy link (where its address
/// is set) and the credit line of the icons and fonts.
/// </summary>
public sealed class GameSettingView : FramedView
{
    /// <summary>What each volume step is called, by step (the audio service's levels −30, −20, −10 dB and silent).</summary>
    public static readonly string[] StepNames = ["Soft", "Medium", "Loud", "Off"];

    readonly Button musicButton = new(StepNames[0], ButtonKind.Secondary);
    readonly Button volumeButton = new(StepNames[0], ButtonKind.Secondary);
    readonly Button graphics = new Button("", ButtonKind.Secondary).Named("graphics");
    readonly Button privacyPolicy = new("Privacy policy", ButtonKind.Secondary) { Visible = GuideLinks.PrivacyPolicy.Length > 0 };
    readonly Button notification = new("Test", ButtonKind.Secondary);
    readonly Button guide = new("Guide", ButtonKind.Secondary);
    readonly Button invite = new("Invite friends", ButtonKind.Secondary);
    readonly Label credits = Caption(ArtCredits.Line);

    /// <summary>The music's volume step as shown.</summary>
    public int musicIndex { get; private set; }

    /// <summary>The interface sounds' volume step as shown.</summary>
    public int volumeIndex { get; private set; }

    public Button MusicButton => musicButton;

    public Button VolumeButton => volumeButton;

    /// <summary>The graphics page's entry, named with the level in use.</summary>
    public Button GraphicsButton => graphics;

    public Button PrivacyPolicyButton => privacyPolicy;

    public Button NotificationButton => notification;

    /// <summary>The guide's entry, always shown: its page holds the getting-started guide, which needs no address.</summary>
    public Button GuideButton => guide;

    /// <summary>The invite page's entry; the page says how a friend starts even when the game has no website address.</summary>
    public Button InviteButton => invite;

    /// <summary>What the test-notice button does; the mediator points it at the notification service.</summary>
    public Action? OnActNotification { get; set; }

    protected override Widget Build()
    {
        foreach (var b in new[] { musicButton, volumeButton, notification, graphics }) b.Sized(Metrics.Popup.SettingsButtonWidth, Theme.Current.SmallButtonHeight);
        credits.Fit = TextFit.Wrap;
        credits.Width = Length.Fill;
        privacyPolicy.Width = Length.Fill;
        guide.Width = invite.Width = Length.Fill;
        var links = Row(guide, invite);
        links.Width = Length.Fill;
        var page = Panel(
            Title("Settings"),
            Setting("Music", musicButton),
            Setting("Sounds", volumeButton),
            Setting("Graphics", graphics),
            DeveloperRow(Setting("Test notice", notification)),
            Spacer(),
            links,
            privacyPolicy,
            credits);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        ShowQuality();
        return page;
    }

    /// <summary>A row with its name and its control; the row grows around a control taller than a plain row.</summary>
    /// <summary>A developer's control: on the page only in debug mode, never in a player's settings.</summary>
    static Widget DeveloperRow(Widget row)
    {
        row.Visible = AppSettings.Instance.isDebugMode;
        return row;
    }

    static Widget Setting(string name, Button control)
    {
        var row = PanelRow(Text(name), Spacer(), control);
        row.Height = Length.Auto;
        row.Padding = new Thickness(Theme.Current.Gap, Theme.Current.SmallGap / 2);
        return row;
    }

    protected override void Awake()
    {
        base.Awake();
        notification.Clicked += () => OnActNotification?.Invoke();
        LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
        AddShowListener(ShowQuality);
        AddShowListener(ShowLinks);
    }

    /// <summary>Shows the music's and the interface sounds' volume steps.</summary>
    public void ShowVolumes(int music, int sounds)
    {
        musicIndex = music;
        volumeIndex = sounds;
        musicButton.Text = StepNames[music];
        volumeButton.Text = StepNames[sounds];
    }

    void ShowLinks()
    {
        privacyPolicy.Visible = GuideLinks.PrivacyPolicy.Length > 0;
    }

    void ShowQuality() => graphics.Text = QualitySettings.Current.Name;
}
