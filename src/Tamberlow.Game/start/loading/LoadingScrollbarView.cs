using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The main menu's loading screen: the game's name over a calm backdrop, what the start-up is doing, a bar whose
/// fill eases toward each reported fraction, and the build's version in a corner. It registers its own mediator while it exists.
/// </summary>
public sealed class LoadingScrollbarView : UIViewBase
{
    /// <summary>The fill advances in steps of this many seconds, so it eases alike at any frame rate.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>How fast the easing factor grows, per second of fill.</summary>
    public const float Speed = 0.005f;

    static float PanelWidth => Metrics.Loading.PanelWidth;
    static float PanelBottom => Metrics.Loading.PanelBottom;
    static float LogoTop => Metrics.Loading.LogoTop;

    readonly ProgressBar scrollbar = new ProgressBar(0, onNavy: true).Named("scrollbar");
    readonly Label stage = new Label(StageText(0), Theme.Current.RowOnNavy).Named("stage");
    readonly Label info = new(MainMenuInfoText.Text, Theme.Current.CaptionOnNavy);
    readonly Label version = new(VersionText, Theme.Current.CaptionOnNavy);
    float target, t;
    double unstepped;
    bool filling;


    public static string VersionText => "Version: " + AppSettings.Version;


    /// <summary>Restarts the fill toward the target; a target below the fill leaves the bar as it is.</summary>
    public void SetLoadingProcress(float target)
    {
        this.target = target;
        t = 0;
        filling = true;
        stage.Text = StageText(target);
    }

    /// <summary>What the start-up is doing once it has reported a fraction.</summary>
    public static string StageText(float fraction) => fraction switch
    {
        >= 1f => "Entering the world...",
        >= 0.8f => "Loading the planet...",
        >= 0.2f => "Setting up the game...",
        _ => "Checking the game data...",
    };

    /// <summary>One step of the fill: it ends at the target and slows as it nears it.</summary>
    internal void FillStep(float frameTime)
    {
        float size = scrollbar.Value;
        if (size >= target)
        {
            filling = false;
            return;
        }
        scrollbar.Value = size + (target - size) * Math.Clamp(t, 0, 1);
        t += frameTime * Speed;
    }

    protected override void Update(float deltaTime)
    {
        if (!filling) return;
        unstepped += deltaTime;
        // A small allowance, so that frames of a whole number of steps are not cut short by rounding.
        while (filling && unstepped >= FixedStep - 1e-6)
        {
            unstepped -= FixedStep;
            FillStep(FixedStep);
        }
        if (!filling) unstepped = 0;
    }

    protected override Widget Build()
    {
        var theme = Theme.Current;
        var backdrop = new Widget { Background = theme.Space };
        var logo = new Label(GameInfo.Title, theme.LogoText) { HAlign = Align.Center, VAlign = Align.Start, Margin = new Thickness(0, LogoTop, 0, 0) };
        stage.HAlign = Align.Center;
        info.HAlign = Align.Center;
        var panel = new Widget(stage, scrollbar, info)
        {
            Background = theme.Bar,
            Padding = theme.PanelPadding,
            Layout = new LinearLayout(false),
            Spacing = theme.Gap,
            Width = PanelWidth,
            HAlign = Align.Center,
            VAlign = Align.End,
            Margin = new Thickness(0, 0, 0, PanelBottom),
        };
        version.HAlign = Align.End;
        version.VAlign = Align.End;
        version.Margin = theme.PanelPadding;
        return Stack(backdrop, logo, panel, version);
    }

    protected override void Awake() => TB_Facade.GetInstance()!.RegisterMediator(new LoadingScrollbarMediator(this));

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.ScreensLayer);
        EngineView.Show(instant: true);
    }

    protected override void OnDisable() => GameUi.Remove(this);

    protected override void OnDestroy()
    {
        // Only this view's own mediator: a newer loading screen may have registered its own under the same name.
        if (TB_Facade.GetMediator(LoadingScrollbarMediator.NAME)?.ViewComponent == this) TB_Facade.GetInstance()!.RemoveMediator(LoadingScrollbarMediator.NAME);
        base.OnDestroy();
    }
}
