using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The overlay on which every tutorial step plays: a grey cover with holes round the lit controls, found by their ids,
/// and a speech bubble with the adviser, the typed line and a tap prompt. A tap on the cover moves the dialogue on by
/// its rule; a press in a hole presses the control beneath and then moves on once.
/// </summary>
public sealed class TutorialPanelView : UIViewBase
{
    readonly SpotlightCover cover = new() { Name = "cover" };
    readonly Icon adviser = new("farmer", Theme.Current.OnDisc, Theme.Current.Metal, Metrics.Tutorial.AdviserSize);
    readonly Label adviserName = new("", Theme.Current.RowText);
    readonly Label text = new("", Theme.Current.RowText) { Fit = TextFit.Wrap, Name = "text" };
    // The whole line, laid out but not drawn, so the bubble takes its full size at the first letter: a bubble that
    // grew as the text wrapped (and as the arrow came) moved Later from under a press, which then landed on the
    // bubble as a tap and left the step on screen.
    readonly Label textSpace = new("", Theme.Current.RowText) { Fit = TextFit.Wrap, Opacity = 0 };
    readonly Label continuePrompt = new("", Theme.Current.CaptionText);
    readonly Icon arrow = new("plain-arrow", Theme.Current.Ink, size: Theme.Current.SmallButtonHeight / 2) { Name = "arrow" };
    readonly Button back = new Button("Later", ButtonKind.Secondary).Named("back");
    readonly Icon metal = new(GameIcons.Resources[ResourcesType.Metal], Theme.Current.OnDisc, Theme.Current.Metal, Metrics.Tutorial.GiftSize) { Visible = false };
    float bob;
    bool flying;
    Widget? bubble;
    TutorialTextData? holesLine;

    public TutorialPanelView() => play.actComplete = () => onActComplete?.Invoke();

    readonly DialoguePlay play = new();

    public DialoguePlay dialoguePlay => play;

    public Action? onActComplete, onActBack;

    /// <summary>The step can be put off with the bubble's button (the real game); the story cannot.</summary>
    public bool CanPutOff { get; set; } = true;

    /// <summary>The rectangles of the controls the line lights, in canvas units.</summary>
    public IReadOnlyList<Rect> Holes => cover.Holes;

    public SpotlightCover Cover => cover;

    public string ShownText => text.Text;

    /// <summary>The bubble's button that puts the step off.</summary>
    public Button LaterButton => back;

    protected override Widget Build()
    {
        arrow.Rotation = -90;
        text.Width = Length.Fill;
        textSpace.Width = Length.Fill;
        var lineArea = Compose.Stack(textSpace, text);
        lineArea.Width = Length.Fill;
        // Later stands beside the arrow on the bubble's last line rather than on a line of its own under it.
        continuePrompt.VAlign = Align.Center;
        arrow.VAlign = Align.Center;
        var words = Column(adviserName, lineArea, Row(continuePrompt, Spacer(), back, arrow));
        words.Width = Length.Fill;
        // A press on the bubble is a tap on the dialogue; only its button takes its own.
        var tapArea = new TapArea(Row(adviser, words))
        {
            Name = "bubble",
            Background = Theme.Current.Panel,
            Padding = new Thickness(Theme.Current.PanelPadding),
        };
        tapArea.Tapped += () => play.Tap();
        bubble = tapArea.Sized(Metrics.Tutorial.BubbleWidth, Length.Auto).Aligned(Align.Start, Align.Start);
        // Beside the tablet frame, under the resource bar, so it covers neither the screens nor their popups' buttons.
        PlaceBubble(low: false);
        back.VAlign = Align.Center;
        back.Clicked += () => onActBack?.Invoke();
        cover.Tapped += () => play.Tap();
        back.Visible = false;
        metal.HAlign = Align.Center;
        metal.VAlign = Align.Center;
        return Stack(cover, bubble, metal);
    }

    protected override void Awake() => play.actMissing = () => onActBack?.Invoke();

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.TutorialLayer);
        if (GameUi.Current is { } ui)
        {
            ui.Released += OnReleased;
            ui.BackRequested += OnEscape;
        }
    }

    protected override void OnDisable()
    {
        if (GameUi.Current is { } ui)
        {
            ui.Released -= OnReleased;
            ui.BackRequested -= OnEscape;
        }
        LightBacks([]);
        GameUi.Remove(this);
        // However the overlay goes, the manager no longer counts a step as showing.
        if (play.curRGData != null && !play.DialogueHide) TutorialManager.Hide();
    }

    /// <summary>Starts the dialogue of a step.</summary>
    public void Refresh(TutorialRGData? step)
    {
        play.Refresh(step);
        Sync();
    }

    void OnReleased(Widget control, Point point)
    {
        // The holes as drawn count, and only while their line shows: a press that has already moved the story on counts once.
        if (control != cover && play.Visible && play.curTextData == holesLine && cover.InHole(point)) play.SpotlightClicked();
    }

    readonly List<(Button Button, bool Answered)> litBacks = [];

    /// <summary>
    /// Escape is Back also where the line asks for a Back while the frame's own is locked: a lit Back answers Escape
    /// for as long as it is lit, and its press moves the line on as a press through its hole does.
    /// </summary>
    void LightBacks(IEnumerable<Widget> lit)
    {
        var backs = lit.OfType<Button>().Where(b => b.Name == "back").ToList();
        if (backs.SequenceEqual(litBacks.Select(l => l.Button))) return;
        foreach (var (button, answered) in litBacks)
        {
            button.AnswersEscape = answered;
            button.Clicked -= OnLitBack;
        }
        litBacks.Clear();
        foreach (var button in backs)
        {
            litBacks.Add((button, button.AnswersEscape));
            button.AnswersEscape = true;
            button.Clicked += OnLitBack;
        }
    }

    // Where no frame answers Escape (the story's scene), the overlay presses the lit Back itself.
    bool OnEscape()
    {
        if (litBacks.Select(l => l.Button).LastOrDefault(b => b.EnabledInHierarchy && b.VisibleInHierarchy) is not { } back) return false;
        back.Click();
        return true;
    }

    // A press through the hole has moved the line on before its release is heard, which then counts no more.
    void OnLitBack()
    {
        if (play.Visible && play.curTextData == holesLine) play.SpotlightClicked();
    }

    /// <summary>The story's gift of metal: its icon bobs in the middle of the screen until it flies.</summary>
    public void TutorialProvideMetal()
    {
        _ = Root;
        WidgetTweens.For(metal).KillAll(metal);
        metal.Offset = Point.Empty;
        metal.Opacity = 1;
        metal.Visible = true;
        flying = false;
        bob = 0;
    }

    /// <summary>The gift flies to a point of the screen (the metal counter of the resource bar) and goes; then <paramref name="landed"/> runs.</summary>
    public void MetalFly(Point target, Action landed)
    {
        if (!metal.Visible)
        {
            landed();
            return;
        }
        flying = true;
        var from = metal.ScreenRect;
        float scale = metal.Layer is { } layer && layer.Root.Frame.Width > 0 ? layer.Root.ScreenRect.Width / layer.Root.Frame.Width : 1;
        var to = new Point(metal.Offset.X + (target.X - from.MidX) / scale, metal.Offset.Y + (target.Y - from.MidY) / scale);
        metal.MoveTo(to, Metrics.Tutorial.GiftFlySeconds);
        metal.FadeTo(0.3f, Metrics.Tutorial.GiftFlySeconds).OnComplete(() =>
        {
            metal.Visible = false;
            flying = false;
            landed();
        });
    }

    public bool MetalShown => metal.Visible;

    protected override void Update(float deltaTime)
    {
        if (metal.Visible && !flying)
        {
            // Up and down by a little, 1.2 s each way.
            bob = (bob + deltaTime) % 2.4f;
            float t = bob < 1.2f ? bob / 1.2f : 2 - bob / 1.2f;
            metal.Offset = new Point(0, -t * Metrics.Tutorial.GiftBob);
        }
        if (!IsShow()) return;
        // The line waits, untyped and untimed, while another popup has the player's attention.
        if (!WaitsForPopup) play.Tick(deltaTime);
        Sync();
    }

    /// <summary>Draws the dialogue's state: the line, the adviser, the prompt and the holes round the lit controls as they stand now.</summary>
    public void Sync()
    {
        _ = Root;
        WaitsForPopup = play.Visible && WaitsFor(play);
        bool shown = play.Visible && !WaitsForPopup;
        bubble!.Visible = shown;
        var speaker = play.curTextData is { } line ? TutorialAdvisers.Get(line.characterIndex) : null;
        adviser.Visible = adviserName.Visible = speaker != null;
        if (speaker is { } s)
        {
            adviser.IconName = s.Icon;
            adviserName.Text = s.Name;
        }
        text.Text = play.ShownText;
        textSpace.Text = shown ? play.curText : "";
        continuePrompt.Text = play.ContinueText;
        // The prompt and the arrow keep their room while hidden, so nothing in the bubble moves when they come.
        continuePrompt.Opacity = play.ContinueText.Length > 0 ? 1 : 0;
        arrow.Opacity = play.ArrowShown ? 1 : 0;
        back.Visible = shown && CanPutOff;
        cover.Visible = shown;
        cover.Blocks = play.BlockRayCast;
        // An open popup brings its own veil: the cover adds no second grey, so the popup stays fully lit.
        var popups = GameUi.Current == null ? [] : PopupManager.Host.Open.Where(p => p.IsShow).ToList();
        cover.Dims = popups.Count == 0;
        holesLine = play.curTextData;
        var lit = shown ? play.Spotlights.Select(FindControl).OfType<Widget>().ToList() : [];
        cover.SetHoles(lit.Select(w => w.VisualFrame.Inflated(Metrics.Tutorial.HoleMargin, Metrics.Tutorial.HoleMargin)));
        LightBacks(lit);
        // A popup whose controls the line does not light takes its own presses: its first click is never the guide's.
        cover.SetOpen(popups.Where(p => !lit.Any(w => Within(w, p.Root))).SelectMany(Cards));
        if (shown) AvoidCovering();
    }

    /// <summary>
    /// A popup is up that the step does not speak of: the overlay steps aside (no cover, no bubble, no typing) so the
    /// popup is on top, lit, and takes the first press; the line goes on where it was once the popup has gone.
    /// </summary>
    public bool WaitsForPopup { get; private set; }

    /// <summary>
    /// Whether a shown popup is foreign to the step: a step that a popup's opening brought, or a line that lights a
    /// control of a popup, speaks of the popups it finds; any other step waits for them.
    /// </summary>
    static bool WaitsFor(DialoguePlay play)
    {
        if (GameUi.Current == null) return false;
        var shown = PopupManager.Host.Open.Where(p => p.IsShow).ToList();
        if (shown.Count == 0) return false;
        if (play.curRGData?.triggerType == nameof(TriggerType.OpenPopup)) return false;
        var lit = play.Spotlights.Select(FindControl).OfType<Widget>().ToList();
        return !lit.Any(w => shown.Any(p => Within(w, p.Root)));
    }

    static bool Within(Widget control, Widget root)
    {
        for (var w = control; w != null; w = w.Parent)
            if (w == root) return true;
        return false;
    }

    /// <summary>
    /// The bubble stands at the top of the free side, or at its foot, or beside the card of the free area, wherever it
    /// covers least of an open popup, a lit control or that card.
    /// </summary>
    public bool BubbleLow { get; private set; }

    /// <summary>How far from the free side's left edge the bubble stands: beside a card there, or at the edge.</summary>
    float bubbleLeft;

    void PlaceBubble(bool low, float left = 0)
    {
        BubbleLow = low;
        bubbleLeft = left;
        var t = Theme.Current;
        bubble!.VAlign = low ? Align.End : Align.Start;
        bubble.Margin = low ? new Thickness(t.PanelPadding + left, 0, 0, t.PanelPadding) : new Thickness(t.PanelPadding + left, t.ButtonHeight * 2, 0, 0);
    }

    void AvoidCovering()
    {
        var area = Root.VisualFrame;
        var at = bubble!.VisualFrame;
        if (at.Height <= 0 || area.Height <= 0) return;
        var t = Theme.Current;
        var cards = OpenPopupCards().ToList();
        var sides = SideCards().ToList();
        // The free side ends at the tablet frame, or before an open popup, which the bubble leaves in sight.
        float right = FrameOnScreen() is { } frame ? frame.VisualFrame.Left : area.Right;
        if (cards.Count > 0) right = Math.Min(right, cards.Min(c => c.Left));
        var avoid = cover.Holes.Concat(cards).Concat(sides).ToList();
        float Covered(Rect r) => avoid.Sum(a => Overlap(r, a));
        float edge = area.Left + t.PanelPadding;
        // At the edge first, then just right of each card of the free area; each at the top and at the foot.
        var lefts = new List<float> { 0 };
        lefts.AddRange(sides.Select(s => s.Right + t.PanelPadding - edge).Where(l => l > 0).Order());
        (float Left, bool Low, float Width, float Covered)? best = null;
        foreach (float left in lefts)
        {
            float width = Math.Min(Metrics.Tutorial.BubbleWidth, right - t.PanelPadding - edge - left);
            // Beside a popup the bubble narrows so far and no further; a card's side that is narrower than that is no place.
            if (width < Metrics.Tutorial.BubbleNarrowWidth)
            {
                if (left > 0) continue;
                width = Metrics.Tutorial.BubbleNarrowWidth;
            }
            float height = Math.Abs(width - at.Width) < 0.5f ? at.Height : HeightAt(width);
            foreach (bool low in new[] { false, true })
            {
                float top = low ? area.Bottom - t.PanelPadding - height : area.Top + t.ButtonHeight * 2;
                float covered = Covered(Rect.Create(edge + left, top, width, height));
                if (best is not { } b || covered < b.Covered) best = (left, low, width, covered);
            }
        }
        if (best is not { } place) return;
        if (Math.Abs(at.Width - place.Width) > 0.5f) bubble.Width = place.Width;
        if (place.Low != BubbleLow || Math.Abs(place.Left - bubbleLeft) > 0.5f) PlaceBubble(place.Low, place.Left);
    }

    /// <summary>How tall the bubble is at a width, its line wrapped to it; the measure it had is measured again after.</summary>
    float HeightAt(float width)
    {
        var words = bubble!.Children[0];
        float height = words.Measure(new Size(width - bubble.Padding.Horizontal, float.PositiveInfinity)).Height + bubble.Padding.Vertical;
        words.Measure(new Size(bubble.VisualFrame.Width - bubble.Padding.Horizontal, float.PositiveInfinity));
        return height;
    }

    /// <summary>The tablet frame of the level on screen, in canvas units, while it shows.</summary>
    static Widget? FrameOnScreen() =>
        (MainUI.Instance?.Frame ?? TutorialMainUI.Instance?.Frame)?.Frame is { VisibleInHierarchy: true, Layer: not null } frame ? frame : null;

    static float Overlap(Rect a, Rect b)
    {
        float w = Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left), h = Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Top, b.Top);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>The views that stand in the free area beside the frame and that a step talks about (the unit's card and model).</summary>
    static readonly string[] SideViews = ["UnitModelInfoView", "UnitModelView"];

    /// <summary>Where the side views on screen stand, in canvas units.</summary>
    static IEnumerable<Rect> SideCards()
    {
        if (GameUi.Current is not { } ui) yield break;
        foreach (var layer in ui.UiLayers)
        {
            if (layer.Name == GameUi.TutorialLayer || !layer.Visible) continue;
            foreach (var view in layer.Root.Descendants().Where(w => w.Scope is { } scope && SideViews.Contains(scope) && w.VisibleInHierarchy))
                yield return view.VisualFrame;
        }
    }

    /// <summary>Where the open popups' cards stand, in canvas units.</summary>
    static IEnumerable<Rect> OpenPopupCards() =>
        GameUi.Current == null ? [] : PopupManager.Host.Open.Where(p => p.IsShow).SelectMany(Cards);

    static IEnumerable<Rect> Cards(Engine.Views.Popup popup) => popup.Root.Children.Where(c => c.Visible).Select(c => c.VisualFrame);

    /// <summary>The visible control of an id on any layer under the overlay, or none while it is not on screen.</summary>
    public static Widget? FindControl(string id)
    {
        if (GameUi.Current is not { } ui) return null;
        foreach (var layer in ui.UiLayers)
        {
            if (layer.Name == GameUi.TutorialLayer || !layer.Visible) continue;
            if (layer.Root.Descendants().FirstOrDefault(w => w.Id == id && w.VisibleInHierarchy) is { } found) return found;
        }
        return null;
    }
}
