using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The getting-started pages on the tablet, after the planet's hints: the round of the game a page, turned by the
/// arrows or a swipe; the tablet does not follow a swipe while they show. The last page leads into the game.
/// </summary>
public sealed class GettingStartedPanel : FramedView
{
    readonly GuidePages pages = new(GettingStartedContent.Begin, Theme.Current.IconDisc * 3, Length.Fill);
    readonly Button begin = new Button("Start playing", ButtonKind.Primary).Named("begin");

    public GuidePages Pages => pages;

    public event Action? OnBegin;

    protected override Widget Build()
    {
        begin.Width = Length.Fill;
        begin.Clicked += () => OnBegin?.Invoke();
        pages.PageShown += index => begin.Visible = index == pages.maxIndex;
        begin.Visible = false;
        pages.FillHeight();
        var page = Panel(Title("Getting started"), pages, begin);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        // A swipe over the pages turns them; it does not also move the tablet.
        AddShowListener(() => SetDrawerGestures(false));
        AddHideListener(() => SetDrawerGestures(true));
        AddShowListener(pages.UpdateDots);
    }

    static void SetDrawerGestures(bool on)
    {
        if (TB_UIDrawer.Drawers.FirstOrDefault() is { } drawer) drawer.DetectGestures = on;
    }
}
