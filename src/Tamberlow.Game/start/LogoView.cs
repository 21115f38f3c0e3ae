using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The start scene's backdrop and logo: the crest rises and the game's name fades in under it, a line of gold grows
/// beneath both, and the logo fades away. The backdrop stays up behind the warning and the notices.
/// </summary>
public sealed class LogoView : UIViewBase
{
    readonly Icon crest = new(GameIcons.Crown, Theme.Current.Title, size: Theme.Current.IconDisc * 3);
    readonly Label title = new(GameInfo.Title, Theme.Current.LogoText);
    readonly Widget underline = new() { Background = Theme.Current.SelectedTab, Height = Theme.Current.SmallGap };
    readonly Widget logo;

    public LogoView()
    {
        crest.HAlign = Align.Center;
        title.HAlign = Align.Center;
        underline.HAlign = Align.Center;
        logo = Column(crest, title, underline).Aligned(Align.Center, Align.Center);
    }

    /// <summary>How far the logo has played, 0 to 1.</summary>
    public float Progress { get; private set; }

    protected override Widget Build() => Stack(new Widget { Background = Theme.Current.Space }, logo);

    /// <summary>Draws the logo at a point of its play: the first third brings it in, the next draws the underline, the last takes it away.</summary>
    public void SetProgress(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        float arrive = Easing.Evaluate(Ease.OutCubic, Math.Min(Progress / 0.35f, 1));
        crest.Opacity = arrive;
        crest.Offset = new Engine.Drawing.Point(0, (1 - arrive) * Theme.Current.ButtonHeight);
        title.Opacity = Easing.Evaluate(Ease.OutCubic, Math.Clamp((Progress - 0.15f) / 0.3f, 0, 1));
        float line = Easing.Evaluate(Ease.InOutCubic, Math.Clamp((Progress - 0.4f) / 0.4f, 0, 1));
        underline.Width = title.NaturalWidth * line;
        underline.Opacity = line;
        // Rounding must not leave a trace of the logo behind a notice at the end.
        float away = Progress >= 1 ? 1 : Math.Clamp((Progress - 0.85f) / 0.15f, 0, 1);
        logo.Opacity = 1 - Easing.Evaluate(Ease.InCubic, away);
    }

    protected override void Awake() => SetProgress(0);

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.HudLayer);
        EngineView.Show(instant: true);
    }

    protected override void OnDisable() => GameUi.Remove(this);
}
