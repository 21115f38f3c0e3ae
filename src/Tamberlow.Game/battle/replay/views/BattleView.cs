using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The replay's overlay: a white cover that lifts when the armies stand and falls again at the end, a black flash over each
/// cut, the VICTORY or DEFEAT banner at the top with Continue, which leaves before the banner's time is out, and Skip in the
/// lower left corner, where a popup in the middle leaves it free. It stands above the popups and takes no touch but
/// those of Skip and Continue.
/// </summary>
public sealed class BattleView : UIViewBase
{
    public const string VictoryText = "Victory";
    public const string DefeatText = "Defeat";
    public const string VictoryLine = "The field is yours.";
    public const string DefeatLine = "Your lines were broken.";
    public const string SkipText = "Skip";
    public const string ContinueText = "Continue";

    /// <summary>Seconds of each fade.</summary>
    public const float CoverFade = 0.6f, FlashIn = 0.28f, FlashOut = 0.3f, SkipFade = 2f;

    readonly Widget whiteShow = Cover(GameTheme.FlashLight).Named("whiteShow");
    readonly Widget whiteHide = Cover(GameTheme.FlashLight).Named("whiteHide");
    readonly Widget blackShow = Cover(GameTheme.FlashDark).Named("blackShow");
    readonly Widget blackHide = Cover(GameTheme.FlashDark).Named("blackHide");
    readonly Label resultTitle = new(VictoryText, Theme.Current.LogoText) { HAlign = Align.Center, Fit = TextFit.Shrink };
    readonly Label resultLine = new(VictoryLine, Theme.Current.RowOnNavy) { HAlign = Align.Center, Fit = TextFit.Ellipsis };
    readonly Icon leftCrest = new("crossed-swords", Theme.Current.Title, size: Metrics.Battle.Crest);
    readonly Icon rightCrest = new("crossed-swords", Theme.Current.Title, size: Metrics.Battle.Crest);
    readonly Widget panelResult;
    // Escape during the replay does what Skip does.
    readonly Button skip = new Button(SkipText, ButtonKind.Secondary) { AnswersEscape = true }.Named("skip");
    readonly Widget skipMenu;
    // Escape on the banner does what Continue does.
    readonly Button proceed = new Button(ContinueText, ButtonKind.Secondary) { AnswersEscape = true }.Named("continue");

    public BattleView()
    {
        panelResult = Banner().Named("panelResult");
        skipMenu = new Widget(skip) { HAlign = Align.Start, VAlign = Align.End, Margin = new Thickness(Theme.Current.Gap * 2) }.Named("skipMenu");
        skip.Clicked += Skip;
        proceed.Clicked += () => onContinue?.Invoke();
    }

    /// <summary>Runs when Skip is pressed; the mediator sets it.</summary>
    public Action? onSkip { get; set; }

    /// <summary>Runs when Continue is pressed on the banner; the mediator sets it.</summary>
    public Action? onContinue { get; set; }

    protected override Widget Build()
    {
        // Until the armies stand, the field is under the white cover.
        foreach (var o in new[] { whiteShow, blackShow, blackHide }) o.Visible = false;
        panelResult.Visible = false;
        skipMenu.Visible = false;
        return new Widget(whiteHide, blackShow, blackHide, panelResult, skipMenu, whiteShow) { Width = Length.Fill, Height = Length.Fill };
    }

    // A fade lies above the popups as Skip does, but is only seen: a press goes through it to a result popup below.
    static Widget Cover(Color colour) => new()
    {
        Background = new Surface([colour, colour], 0),
        Width = Length.Fill,
        Height = Length.Fill,
        PassesPointer = true,
    };

    Widget Banner()
    {
        var t = Theme.Current;
        var glass = t.Bar with { Radius = Metrics.Battle.BannerRadius };
        var banner = new Widget(
            new Widget(leftCrest, new Widget(resultTitle, resultLine, proceed) { Layout = new LinearLayout(false), Spacing = t.SmallGap }, rightCrest)
            {
                Layout = new LinearLayout(true) { Justify = Align.Center },
                Spacing = t.Gap * 1.5f,
            })
        {
            Background = glass,
            Padding = new Thickness(t.Gap * 2.5f, t.Gap),
            Width = Metrics.Battle.BannerWidth,
            HAlign = Align.Center,
            VAlign = Align.Start,
            // Below the top bar, above where a popup stands.
            Margin = new Thickness(0, Metrics.Battle.BannerTop, 0, 0),
        };
        leftCrest.VAlign = rightCrest.VAlign = Align.Center;
        proceed.HAlign = Align.Center;
        proceed.Sized(Length.Auto, t.SmallButtonHeight);
        return banner;
    }

    /// <summary>Hides every overlay, the banner and Skip (a view used again starts clean).</summary>
    public void ResetOverlay()
    {
        _ = Root;
        foreach (var o in new[] { whiteShow, whiteHide, blackShow, blackHide }) o.Visible = false;
        panelResult.Visible = false;
        skipMenu.Visible = false;
    }

    /// <summary>The armies stand: the white cover lifts and Skip appears.</summary>
    public void BattleStart()
    {
        _ = Root;
        Play(whiteHide, 1, 0, CoverFade);
        skipMenu.Visible = true;
        skipMenu.Opacity = 1;
        skip.Visible = true;
    }

    /// <summary>A black flash over a cut: in, then out.</summary>
    public void BlackScreen()
    {
        _ = Root;
        blackShow.Visible = true;
        blackShow.Opacity = 0;
        blackShow.FadeTo(1, FlashIn).OnComplete(() => blackShow.FadeTo(0, FlashOut).OnComplete(() => blackShow.Visible = false));
    }

    public void ShowResult(bool victory, string? attacker = null, string? defender = null)
    {
        _ = Root;
        var t = Theme.Current;
        resultTitle.Text = victory ? VictoryText : DefeatText;
        resultTitle.Style = t.LogoText.WithColor(victory ? GameTheme.ReplayVictory : GameTheme.ReplayDefeat);
        resultLine.Text = Matchup(victory, attacker, defender);
        leftCrest.IconName = rightCrest.IconName = victory ? "laurels-trophy" : "broken-shield";
        leftCrest.Color = rightCrest.Color = victory ? t.Title : GameTheme.ReplayDefeat;
        panelResult.Visible = true;
        panelResult.Opacity = 0;
        panelResult.Scale = 0.85f;
        panelResult.FadeTo(1, 0.35f);
        panelResult.ScaleTo(1, 0.35f);
        skipMenu.Visible = false;
    }

    static string Matchup(bool victory, string? attacker, string? defender) =>
        string.IsNullOrWhiteSpace(attacker) || string.IsNullOrWhiteSpace(defender)
            ? victory ? VictoryLine : DefeatLine
            : $"{attacker} against {defender}";

    /// <summary>The end: the screen fades to white before the field leaves.</summary>
    public void BattleOver()
    {
        _ = Root;
        Play(whiteShow, 0, 1, CoverFade);
    }

    static void Play(Widget cover, float from, float to, float seconds)
    {
        cover.Visible = true;
        cover.Opacity = from;
        cover.FadeTo(to, seconds).OnComplete(() => cover.Visible = to > 0);
    }

    /// <summary>Skip: the replay's skip handler, then the skip menu fades away.</summary>
    public void Skip()
    {
        onSkip?.Invoke();
        skip.Visible = skipMenu.Visible;
        skipMenu.FadeTo(0, SkipFade).OnComplete(() => skipMenu.Visible = false);
    }

    protected override void Awake()
    {
        GameUi.Place(this, GameUi.BattleLayer);
        EngineView.Show(instant: true);
    }

    protected override void OnDestroy()
    {
        GameUi.Remove(this);
        base.OnDestroy();
    }
}
