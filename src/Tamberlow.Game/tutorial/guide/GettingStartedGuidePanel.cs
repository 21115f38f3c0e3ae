using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The guide to the game, to be read again at any time: a wide card of pages beside the tablet, turned by the arrows or a swipe.</summary>
public sealed class GettingStartedGuidePanel : UIViewBase
{
    readonly GuidePages pages = new(GettingStartedContent.Guide, Theme.Current.IconDisc * 2.4f, Metrics.Tutorial.GuideTextWidth);
    readonly Button close = new Button("Close", ButtonKind.Secondary).Named("close");

    public GuidePages Pages => pages;

    public event Action? OnClose;

    protected override Widget Build()
    {
        close.Clicked += () => OnClose?.Invoke();
        close.HAlign = Align.End;
        close.AnswersEscape = true;
        var card = Panel(Title("Guide"), pages, close);
        card.Width = Metrics.Tutorial.GuideWidth;
        card.HAlign = Align.Start;
        card.VAlign = Align.Center;
        card.Margin = new Thickness(Theme.Current.PanelPadding);
        return card;
    }

    protected override void Awake() => AddShowListener(pages.UpdateDots);

    protected override void OnEnable() => GameUi.Place(this, GameUi.ScreensLayer);

    protected override void OnDisable() => GameUi.Remove(this);
}
