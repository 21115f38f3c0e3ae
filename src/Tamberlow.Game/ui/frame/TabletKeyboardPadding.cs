using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The tablet frame at the right of the window that holds every screen of the main level: a grip that pulls it up and down,
/// the page, and a pad with Back, Home, the pad title, the waiting circle and the drawer arrow. The whole frame lifts while
/// the on-screen keyboard is up, so that text fields stay in sight.
/// </summary>
public sealed class TabletKeyboardPadding : UIViewBase
{
    /// <summary>The page's size in canvas units.</summary>
    public const float PageWidth = Metrics.Frame.PageWidth, PageHeight = Metrics.Frame.PageHeight;

    /// <summary>Seconds of movement per unit of the keyboard lift, and how far it lifts.</summary>
    public const float upSpeed = 0.0025f, Lift = 150;

    readonly Widget page = new() { Width = PageWidth, Height = PageHeight, ClipChildren = true };
    // Back and Home close the popups, so a popup's veil does not keep them from the pointer.
    readonly Button btnBack = new("", ButtonKind.Secondary, "return-arrow") { Name = "back", ReachesOverVeils = true };
    readonly Button btnHome = new("", ButtonKind.Secondary, GameIcons.Home) { Name = "home", ReachesOverVeils = true };
    readonly Button btnBookmarks = new("", ButtonKind.Secondary, "bookmark") { Visible = false };
    readonly Label imgPadTitle = new(GameInfo.Title, Theme.Current.TitleOnNavy);
    readonly ProgressRing waitingCycle = new(0.25f, Theme.Current.SmallButtonHeight) { Spinning = true, Visible = false, Name = "waiting" };
    readonly Icon arrow = new("plain-arrow", Theme.Current.OnNavy, size: Theme.Current.SmallButtonHeight * 0.6f) { Visible = false, Name = "arrow" };
    readonly Widget frame;
    readonly Widget lift;
    Tween? movement;
    bool? keyboardShown;
    bool padInteractable = true;

    public TabletKeyboardPadding()
    {
        foreach (var button in new[] { btnBack, btnHome, btnBookmarks }) button.Sized(Theme.Current.SmallButtonHeight * 1.4f, Theme.Current.SmallButtonHeight);
        imgPadTitle.Fit = TextFit.Shrink;
        imgPadTitle.Width = Length.Fill;
        imgPadTitle.TextAlign = Align.Center;
        imgPadTitle.VAlign = Align.Center;
        var pad = Bar(btnBack, btnHome, btnBookmarks, imgPadTitle, waitingCycle, arrow);
        Handle = new DrawerHandle(() => Drawer) { Name = "handle" };
        frame = Column(Handle, page, pad);
        frame.Background = Theme.Current.Bar;
        frame.Padding = new Thickness(Theme.Current.SmallGap);
        frame.Spacing = Theme.Current.SmallGap;
        lift = Stack(frame).Aligned(Align.End, Align.End);
        lift.Margin = new Thickness(0, 0, Theme.Current.Gap, 0);
    }

    /// <summary>Where the screens of the main level are put.</summary>
    public Widget Page => page;

    /// <summary>The part that the drawer moves.</summary>
    public Widget Frame => frame;

    public DrawerHandle Handle { get; }

    /// <summary>The frame's drawer, when it has one.</summary>
    public TB_UIDrawer? Drawer { get; set; }

    public Action? actBack, actHome, actBookmarks;

    public Button BackButton => btnBack;

    public Button HomeButton => btnHome;

    public Button BookmarksButton => btnBookmarks;

    public bool ArrowShown => arrow.Visible;

    public bool PadInteractable => padInteractable;

    /// <summary>The lift's vertical place: 0 at rest, up to <see cref="Lift"/> with the keyboard up.</summary>
    public float LiftY => -lift.Offset.Y;

    /// <summary>Whether the on-screen keyboard is up; the window's by default.</summary>
    public Func<bool> KeyboardShown { get; set; } = () => GameUi.Current?.Platform.ScreenKeyboardShown ?? false;

    protected override Widget Build() => Stack(lift);

    protected override void Awake()
    {
        btnBack.Clicked += () => actBack?.Invoke();
        btnHome.Clicked += () => actHome?.Invoke();
        btnBookmarks.Clicked += () => actBookmarks?.Invoke();
        SetWaitingCircle(false);
    }

    // The road into the game stands in the middle of the window; the frame waits, pulled down, for its first screen.
    protected override void Start() => Drawer?.Close(instantAction: true);

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.ScreensLayer);
        EngineView.Show(instant: true);
    }

    protected override void OnDisable()
    {
        GameUi.Remove(this);
        TB_Facade.GetInstance()?.RemoveMediator(TabletKeyboardMediator.NAME);
    }

    /// <summary>Back and Home follow the flag; Bookmarks stays locked whatever the flag.</summary>
    public void SetInteractable(bool flag)
    {
        btnBack.Enabled = flag;
        btnHome.Enabled = flag;
        btnBookmarks.Enabled = false;
    }

    public void SetPadInteractable(bool flag)
    {
        padInteractable = flag;
        imgPadTitle.Enabled = flag;
    }

    public void SetButtonsAndPadInteractable(bool flag)
    {
        SetInteractable(flag);
        SetPadInteractable(flag);
    }

    public void SetArrowActive(bool flag) => arrow.Visible = flag;

    /// <summary>Below 0.3 open the arrow points the other way (it turns half round).</summary>
    public void UpdateDrawerProgress(float visibility) => arrow.Rotation = visibility < 0.3f ? 180 : 0;

    public void SetWaitingCircle(bool flag) => waitingCycle.Visible = flag;

    protected override void LateUpdate(float deltaTime) => Drawer?.Touch.EndFrame();

    protected override void Update(float deltaTime)
    {
        bool shown = KeyboardShown();
        if (keyboardShown == shown) return;
        bool first = keyboardShown == null;
        keyboardShown = shown;
        if (first && !shown) return;
        movement?.Kill();
        float target = shown ? Lift : 0;
        float duration = upSpeed * Math.Abs(target - LiftY);
        movement = WidgetTweens.For(lift).To(LiftY, target, duration, y => lift.Offset = new Engine.Drawing.Point(0, -y), lift);
    }
}
