using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// Illustrated pages turned one at a time by their arrows or a sideways swipe, with a dot a page. The arrows stay
/// pressable at the ends, where they only show no picture; input while the pages move is ignored.
/// </summary>
public sealed class GuidePages : Widget
{
    /// <summary>Seconds the strip takes to move by one page.</summary>
    public const float MoveSeconds = 0.2f;

    readonly PageView panelsParent = new() { Name = "pages" };
    readonly Dot[] dots;
    readonly List<Widget> bodies = [], pictures = [];
    readonly Widget column;
    readonly Button nextButton = Arrow("next", -90), previvousButton = Arrow("previous", 90);
    float from, to, moved = MoveSeconds;
    int currentIndex;

    public GuidePages(IReadOnlyList<GuidePage> pages, float pictureSize, Length textWidth)
    {
        foreach (var page in pages)
        {
            var title = new Label(page.Title, Theme.Current.TitleText) { Fit = TextFit.Shrink, HAlign = Align.Center };
            var text = new Label(page.Text, Theme.Current.RowText) { Fit = TextFit.Wrap, Width = textWidth, HAlign = Align.Center };
            var picture = Stack(new Icon(page.Icon, Theme.Current.OnDisc, page.Disc, pictureSize) { HAlign = Align.Center, VAlign = Align.Center });
            picture.HAlign = Align.Center;
            pictures.Add(picture);
            var body = Column(picture, title, text);
            body.HAlign = Align.Center;
            body.VAlign = Align.Start;
            bodies.Add(body);
            var holder = Stack(body);
            holder.Width = Length.Fill;
            panelsParent.AddPage(holder);
        }
        dots = [.. pages.Select((_, i) => new Dot { Name = $"dot{i}" })];
        maxIndex = pages.Count - 1;
        nextButton.Clicked += OnRight;
        previvousButton.Clicked += OnLeft;
        panelsParent.Width = Length.Fill;
        panelsParent.Height = pictureSize + Theme.Current.RowHeight * 5;
        panelsParent.ClipChildren = true;
        panelsParent.Dropped += OnDropped;
        var dotRow = Row([.. dots]);
        dotRow.HAlign = Align.Center;
        dotRow.VAlign = Align.Center;
        var bar = Row(previvousButton, Spacer(), nextButton);
        bar.Width = Length.Fill;
        column = Add(Column(panelsParent, new Widget(bar, dotRow) { Width = Length.Fill, Height = Theme.Current.SmallButtonHeight }));
        column.Width = Length.Fill;
        Width = Length.Fill;
        InitUI();
    }

    /// <summary>
    /// The pages take the whole height they are given, the arrows and dots at its foot, so a tall panel holds no empty
    /// band below the dots; each page starts under the panel's title, as every other page on the tablet does, its
    /// picture on a preview backdrop that takes the room its words leave.
    /// </summary>
    public void FillHeight()
    {
        Height = column.Height = panelsParent.Height = Length.Fill;
        foreach (var body in bodies)
        {
            body.VAlign = Align.Start;
            body.Width = body.Height = Length.Fill;
        }
        foreach (var picture in pictures) PictureBackdrop.Fill(picture);
    }

    static Button Arrow(string name, float rotation)
    {
        var button = new Button("", ButtonKind.Secondary, "plain-arrow") { Name = name, Padding = 0, Tooltip = name == "next" ? "Next page" : "Previous page" };
        button.Sized(Theme.Current.SmallButtonHeight, Theme.Current.SmallButtonHeight);
        button.Children.OfType<Icon>().First().Rotation = rotation;
        return button;
    }

    /// <summary>The index of the last page.</summary>
    public int maxIndex { get; }

    /// <summary>The page shown, from 0; set, it is kept within the pages.</summary>
    public int CurrentIndex
    {
        get => currentIndex;
        set => currentIndex = Math.Clamp(value, 0, maxIndex);
    }

    /// <summary>The strip is still moving to its page.</summary>
    public bool Moving => moved < MoveSeconds;

    public IReadOnlyList<Dot> Dots => dots;

    public bool NextShown => nextButton.Opacity > 0;

    public bool PreviousShown => previvousButton.Opacity > 0;

    /// <summary>Raised when a page comes into view.</summary>
    public event Action<int>? PageShown;

    void InitUI()
    {
        UpdateDots();
        SetArrows();
    }

    void SetArrows()
    {
        // At either end the arrow leaves its place empty: an arrow without its picture reads as a blank, dead button.
        previvousButton.Opacity = currentIndex != 0 ? 1 : 0;
        nextButton.Opacity = currentIndex != maxIndex ? 1 : 0;
    }

    public void UpdateDots()
    {
        for (int i = 0; i < dots.Length; i++) dots[i].Select(i == currentIndex);
    }

    public void OnLeft() => Turn(-1);

    public void OnRight() => Turn(1);

    /// <summary>A swipe to the left shows the next page, one to the right the previous; a short drag springs back.</summary>
    public void OnSwipeLeft() => OnRight();

    public void OnSwipeRight() => OnLeft();

    void OnDropped(float position)
    {
        float page = maxIndex == 0 ? 0 : position * maxIndex;
        if (page > currentIndex + 0.15f) OnSwipeLeft();
        else if (page < currentIndex - 0.15f) OnSwipeRight();
        else MoveTo(currentIndex);
    }

    void Turn(int step)
    {
        if (Moving) return;
        CurrentIndex = currentIndex + step;
        RefreshUI();
    }

    /// <summary>Arrows by the page, then the strip moves to it, and its dot and its page come with the move's start.</summary>
    public void RefreshUI()
    {
        SetArrows();
        MoveTo(currentIndex);
        UpdateDots();
        PageShown?.Invoke(currentIndex);
    }

    void MoveTo(int index)
    {
        from = panelsParent.Position;
        to = maxIndex == 0 ? 0 : (float)index / maxIndex;
        moved = from == to ? MoveSeconds : 0;
    }

    /// <summary>Puts the strip on its page at once.</summary>
    public void Finish()
    {
        moved = MoveSeconds;
        panelsParent.ScrollTo(to);
    }

    /// <summary>Where the strip stands: 0 the first page, 1 the last.</summary>
    public float StripPosition => panelsParent.Position;

    public override bool WantsTick => true;

    /// <summary>Moves the strip on by the frame's time.</summary>
    protected override void Tick(float deltaTime)
    {
        if (!Moving) return;
        moved = Math.Min(MoveSeconds, moved + deltaTime);
        float t = moved / MoveSeconds;
        panelsParent.ScrollTo(from + (to - from) * (1 - (1 - t) * (1 - t)));
    }
}
