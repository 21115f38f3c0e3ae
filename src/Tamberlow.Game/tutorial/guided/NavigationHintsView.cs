using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The three hints of a first visit to the planet: close the tablet, zoom in and out, open the tablet again. Each
/// gesture also has a button that does it, so a mouse alone finishes them; the wheel zooms as a pinch does.
/// </summary>
public sealed class NavigationHintsView : UIViewBase
{
    public static readonly string[] Texts =
    [
        "Close the tablet to see your planet: pull it down, or press the button.",
        "Zoom in and out: pinch, turn the mouse wheel, or press the buttons.",
        "Pull the tablet up again to reach your screens.",
    ];

    readonly Label text = new Label("", Theme.Current.RowText) { Fit = TextFit.Wrap }.Named("text");
    readonly Button close = new Button("Close the tablet", ButtonKind.Secondary).Named("close");
    readonly Button zoomIn = new Button("Zoom in", ButtonKind.Secondary, "magnifying-glass").Named("zoomIn");
    readonly Button zoomOut = new Button("Zoom out", ButtonKind.Secondary, "magnifying-glass").Named("zoomOut");
    readonly Button open = new Button("Open the tablet", ButtonKind.Secondary).Named("open");

    public event Action? OnClose, OnZoomIn, OnZoomOut, OnOpen;

    /// <summary>The hint on screen: 0 to 2, or -1 for none.</summary>
    public int Stage { get; private set; } = -1;

    protected override Widget Build()
    {
        close.Clicked += () => OnClose?.Invoke();
        zoomIn.Clicked += () => OnZoomIn?.Invoke();
        zoomOut.Clicked += () => OnZoomOut?.Invoke();
        open.Clicked += () => OnOpen?.Invoke();
        text.Width = Length.Fill;
        var card = Panel(Row(Icons.Ink("pointing", Theme.Current.IconDisc), text), Row(close, zoomIn, zoomOut, open));
        card.Width = Metrics.Tutorial.BubbleWidth;
        card.HAlign = Align.Start;
        card.VAlign = Align.End;
        card.Margin = new Thickness(Theme.Current.PanelPadding);
        return card;
    }

    protected override void OnEnable() => GameUi.Place(this, GameUi.HudLayer);

    protected override void OnDisable() => GameUi.Remove(this);

    public void ShowStage(int stage)
    {
        _ = Root;
        Stage = stage;
        text.Text = stage is >= 0 and < 3 ? Texts[stage] : "";
        close.Visible = stage == 0;
        zoomIn.Visible = zoomOut.Visible = stage == 1;
        open.Visible = stage == 2;
        if (stage is >= 0 and < 3) Show();
        else Hide();
    }
}
