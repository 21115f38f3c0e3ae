using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A small panel at the foot of the window that its show button raises (with the main music) and its close button
/// lowers again, each in a second. Its tutorial and city-profile buttons lead nowhere yet, so no scene of the game
/// holds it; the gallery shows it.
/// </summary>
public sealed class GameUIBasePanelView : UIViewBase
{
    /// <summary>How far the raised panel stands up, as a share of the window's height, and how long a move takes.</summary>
    public const float RaisedShare = 0.315f, MoveSeconds = 1;

    public Widget panel { get; } = new Widget { Background = Theme.Current.Bar, Width = Length.Fill, Height = 0, ClipChildren = true, VAlign = Align.End }.Named("panel");
    public Button showPanelButton { get; } = new Button("", ButtonKind.Secondary, "plain-arrow").Named("showPanelButton");
    public Button closePanelButton { get; } = new Button("", ButtonKind.Secondary, "plain-arrow").Named("closePanelButton");
    public Button tutorialButton { get; } = new Button("Tutorial", ButtonKind.Secondary).Named("tutorialButton");
    public Button cityProfileButton { get; } = new Button("City profile", ButtonKind.Secondary).Named("cityProfileButton");

    /// <summary>The panel's height now, as a share of the window's.</summary>
    public float Share { get; private set; }

    protected override Widget Build()
    {
        showPanelButton.Children.OfType<Icon>().First().Rotation = 180;
        foreach (var b in new[] { showPanelButton, closePanelButton })
        {
            b.Padding = 0;
            b.Sized(Theme.Current.SmallButtonHeight, Theme.Current.SmallButtonHeight);
        }
        var row = Row(tutorialButton, cityProfileButton, Spacer(), closePanelButton);
        row.Width = Length.Fill;
        panel.Add(row);
        panel.Padding = Theme.Current.PanelPadding;
        showPanelButton.HAlign = Align.Center;
        showPanelButton.VAlign = Align.End;
        return new Widget(panel, showPanelButton) { Width = Length.Fill, Height = Length.Fill };
    }

    /// <summary>Moves the panel to a share of the window's height over <see cref="MoveSeconds"/>.</summary>
    public Tween MoveTo(float share)
    {
        _ = Root;
        WidgetTweens.For(panel).KillAll(panel);
        return WidgetTweens.For(panel).To(Share, share, MoveSeconds, v =>
        {
            Share = v;
            panel.Height = v * (panel.Layer?.Root.Frame.Height ?? Theme.ReferenceHeight / Theme.ReferencePxPerUnit);
        }, panel);
    }

    protected override void Awake() => TB_Facade.GetInstance()?.RegisterMediator(new GameUIBasePanelMediator(this));

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.HudLayer);
        EngineView.Show(instant: true);
    }

    protected override void OnDisable()
    {
        GameUi.Remove(this);
        if (TB_Facade.GetMediator(GameUIBasePanelMediator.NAME)?.ViewComponent == this) TB_Facade.GetInstance()?.RemoveMediator(GameUIBasePanelMediator.NAME);
    }
}
