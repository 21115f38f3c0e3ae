using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A carousel of guide pages side by side under one parent that slides: the arrow buttons and swipes turn the page, the
/// dots mark it, and a turn asked for while the pages still slide is ignored.
/// </summary>
public sealed class BattleGuidePanel : Widget
{
    public const float SlideSeconds = 0.2f;

    readonly Widget panelsParent;
    readonly List<Widget> pages;
    readonly List<Dot> dots = [];
    readonly Button nextButton = GuideTurner.Make(next: true);
    readonly Button previvousButton = GuideTurner.Make(next: false);
    readonly SwipeListener gesture;
    Tween? slide;
    int currentIndex;

    /// <param name="rectOffset">The width of a page, by which the pages slide.</param>
    public BattleGuidePanel(IReadOnlyList<Widget> pages, float rectOffset = 146)
    {
        this.rectOffset = rectOffset;
        maxIndex = pages.Count - 1;
        this.pages = [.. pages.Select(p => Page(p, rectOffset))];
        panelsParent = new Widget([.. this.pages]) { Layout = new LinearLayout(true), Spacing = 0 }.Named("panelsParent");
        gesture = new SwipeListener(panelsParent) { Width = rectOffset, ClipChildren = true };
        gesture.SwipedLeft += OnSwipeLeft;
        gesture.SwipedRight += OnSwipeRight;
        for (int i = 0; i < pages.Count; i++) dots.Add(new Dot());
        nextButton.Clicked += OnRight;
        previvousButton.Clicked += OnLeft;
        Layout = new LinearLayout(false);
        Spacing = Theme.Gap;
        var dotRow = Row([.. dots]);
        dotRow.HAlign = Align.Center;
        var turners = Row(previvousButton, Spacer(), nextButton);
        Add(gesture);
        Add(Row(turners));
        Add(dotRow);
        turners.Width = Length.Fill;
        UpdateButtons();
        ShowOnly(0);
    }

    // Pages out of sight stay hidden (and so unclipped); during a slide the neighbours show.
    void ShowOnly(int index)
    {
        for (int i = 0; i < pages.Count; i++) pages[i].Opacity = i == index ? 1 : 0;
    }

    static Widget Page(Widget content, float width) => new(content) { Width = width };

    public readonly float rectOffset;

    public readonly int maxIndex;

    public int CurrentIndex
    {
        get => currentIndex;
        set => currentIndex = Math.Clamp(value, 0, maxIndex);
    }

    public IReadOnlyList<Dot> Dots => dots;

    public Button NextButton => nextButton;

    public Button PreviousButton => previvousButton;

    public SwipeListener Gesture => gesture;

    /// <summary>Where the pages stand: minus the page width times the page shown, once the slide is over.</summary>
    public float PagesOffset => panelsParent.Offset.X;

    public bool IsSliding => slide is { IsAlive: true, IsComplete: false };

    public void OnRight() => Turn(+1);

    public void OnLeft() => Turn(-1);

    public void OnSwipeLeft() => OnRight();

    public void OnSwipeRight() => OnLeft();

    void Turn(int by)
    {
        if (IsSliding) return;
        CurrentIndex = currentIndex + by;
        UpdateButtons();
        // At either end the index stays and the slide still runs, to the same place.
        foreach (var page in pages) page.Opacity = 1;
        int shown = currentIndex;
        slide = panelsParent.MoveTo(new Point(-rectOffset * currentIndex, 0), SlideSeconds).OnComplete(() => ShowOnly(shown));
        UpdateDots();
    }

    /// <summary>Shows a page at once, without the slide.</summary>
    public void JumpTo(int index)
    {
        CurrentIndex = index;
        panelsParent.Offset = new Point(-rectOffset * currentIndex, 0);
        ShowOnly(currentIndex);
        UpdateButtons();
        UpdateDots();
    }

    /// <summary>The dot of the page shown is selected, every other one not.</summary>
    public void UpdateDots()
    {
        for (int i = 0; i < dots.Count; i++) dots[i].Select(i == currentIndex);
    }

    /// <summary>The arrows' graphics show only where there is a page to turn to; the buttons stay clickable.</summary>
    void UpdateButtons()
    {
        SetGraphic(previvousButton, currentIndex != 0);
        SetGraphic(nextButton, currentIndex != maxIndex);
    }

    static void SetGraphic(Button button, bool shown) => button.Opacity = shown ? 1 : 0;

    public bool PreviousShown => previvousButton.Opacity > 0;

    public bool NextShown => nextButton.Opacity > 0;
}
