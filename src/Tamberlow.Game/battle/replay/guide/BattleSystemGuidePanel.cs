using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One page of a chain of separate guide pages, each knowing its neighbours: turning the page hides this one with a slide
/// to one side and shows the neighbour sliding in from the other. A page at an end of the chain ignores turns past it.
/// </summary>
public sealed class BattleSystemGuidePanel : UIViewBase
{
    public const string PresetCategory = "TB";

    readonly string heading, text;
    readonly Button nextButton = GuideTurner.Make(next: true);
    readonly Button previvousButton = GuideTurner.Make(next: false);
    SwipeListener? gesture;

    public BattleSystemGuidePanel(string heading, string text)
    {
        this.heading = heading;
        this.text = text;
    }

    public BattleSystemGuidePanel? NextPanel { get; private set; }

    public BattleSystemGuidePanel? PreviousPanel { get; private set; }

    public SwipeListener Gesture => gesture ?? throw new InvalidOperationException("The page is not built yet.");

    /// <summary>Links pages in order into a chain and returns its first page.</summary>
    public static BattleSystemGuidePanel Chain(IReadOnlyList<BattleSystemGuidePanel> pages)
    {
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].PreviousPanel = i > 0 ? pages[i - 1] : null;
            pages[i].NextPanel = i + 1 < pages.Count ? pages[i + 1] : null;
            pages[i].Bind();
        }
        return pages[0];
    }

    protected override Widget Build()
    {
        var title = Title(heading);
        var words = Text(text);
        words.Fit = TextFit.Wrap;
        gesture = new SwipeListener(Column(title, words)) { Width = Length.Fill };
        return Column(gesture, Row(previvousButton, Spacer(), nextButton).Sized(Length.Fill, Length.Auto));
    }

    // Only the turns that lead somewhere are bound, so a page at an end of the chain ignores the rest.
    void Bind()
    {
        _ = Root;
        previvousButton.Visible = PreviousPanel != null;
        nextButton.Visible = NextPanel != null;
        if (NextPanel != null)
        {
            Gesture.SwipedLeft += OnSwipeLeft;
            nextButton.Clicked += OnRight;
        }
        if (PreviousPanel != null)
        {
            Gesture.SwipedRight += OnSwipeRight;
            previvousButton.Clicked += OnLeft;
        }
    }

    public void OnSwipeLeft() => OnRight();

    public void OnSwipeRight() => OnLeft();

    /// <summary>To the next page: it slides in from the right while this one leaves to the left.</summary>
    public void OnRight() => TurnTo(NextPanel, "MoveFromRight", "MoveToLeft");

    public void OnLeft() => TurnTo(PreviousPanel, "MoveFromLeft", "MoveToRight");

    void TurnTo(BattleSystemGuidePanel? page, string showPreset, string hidePreset)
    {
        if (page == null || !IsShow()) return;
        page.LoadShowPreset(PresetCategory, showPreset);
        LoadHidePreset(PresetCategory, hidePreset);
        Hide();
        page.Show();
    }
}
