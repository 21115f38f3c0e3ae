using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The small panel that floats over an inspected settlement: its name, a loading indicator until the chain answers (or
/// an error when it cannot), the continent, owner and founding time, and a row of actions that features add.
/// Each frame it moves to where the settlement is seen.
/// </summary>
public abstract class InspectorView : UIViewBase
{
    /// <summary>The panel's width in canvas units, and how far above the settlement its lower edge stands.</summary>
    public const float PanelWidth = Metrics.Inspector.PanelWidth, Lift = 14;

    /// <summary>The room the HUD takes at the top and the least gap to the window's edges, in canvas units.</summary>
    public const float TopRoom = 44, EdgeGap = Metrics.Inspector.EdgeGap;

    public const string ErrorText = "The chain did not answer, so nothing can be shown of this settlement.";

    protected readonly Label title = Title("").Named("title");
    readonly Label subtitle = Caption("");
    // Escape closes the panel, as it closes a popup, before it is the frame's Back.
    readonly Button close = new Button("", ButtonKind.Plain, GameIcons.Close) { AnswersEscape = true }.Named("close");
    readonly ProgressRing loading = new ProgressRing(0.25f) { Spinning = true }.Named("loading");
    readonly Label error = new Label(ErrorText, Theme.Current.CaptionText.WithColor(Theme.Current.LossOnPanel)).Named("error");
    readonly Button retry = new Button("Try again", ButtonKind.Secondary, GameIcons.Retry).Named("retry");
    readonly Widget loadingObject, mainObject, actions;
    protected readonly Label continent = Value("continent"), owner = Value("owner"), time = Value("time");

    protected InspectorView()
    {
        title.Fit = TextFit.Shrink;
        title.Width = Length.Fill;
        error.Fit = TextFit.Wrap;
        error.Width = Length.Fill;
        error.TextAlign = Align.Center;
        close.Sized(Metrics.Inspector.Close, Metrics.Inspector.Close);
        close.Clicked += () => CloseClicked?.Invoke();
        loading.HAlign = Align.Center;
        loading.Margin = new Thickness(0, Metrics.Inspector.LoadingMargin);
        retry.HAlign = Align.Stretch;
        retry.Clicked += () => RetryClicked?.Invoke();
        loadingObject = Column(loading, error, retry).Named("loadingObject");
        mainObject = Column();
        // One action a line: three side by side cut their words short in the panel's width.
        actions = Column();
        actions.Width = Length.Fill;
        actions.Visible = false;
    }

    /// <summary>The world point of the shown settlement.</summary>
    public Vector3 cityWorldPos { get; protected set; }

    /// <summary>The close button was pressed.</summary>
    public event Action? CloseClicked;

    /// <summary>The try-again button of the error was pressed.</summary>
    public event Action? RetryClicked;

    public string TitleText => title.Text;



    public string TimeText => time.Text;

    /// <summary>The settlement kind under the name ("Capital", "Town").</summary>
    protected abstract string Kind { get; }

    /// <summary>The rows that follow the continent, owner and founding time.</summary>
    protected abstract IEnumerable<Widget> ExtraRows();

    protected override Widget Build()
    {
        foreach (var row in new[] { InfoRow("Continent", continent), InfoRow("Owner", owner), InfoRow("Founded", time) }.Concat(ExtraRows()))
            mainObject.Add(row);
        var panel = Panel(Row(Column(title, subtitle).Sized(Length.Fill, Length.Auto), close), loadingObject, mainObject, actions);
        panel.Width = PanelWidth;
        panel.HAlign = Align.Start;
        panel.VAlign = Align.Start;
        panel.BlocksInput = true;
        return panel;
    }

    /// <summary>
    /// Adds a control under the values, for a feature that acts on the shown settlement (attack, move, mail), on a line
    /// of its own. The actions appear with the first.
    /// </summary>
    public Button AddAction(string text, string? icon, Action act)
    {
        var button = new Button(text, ButtonKind.Secondary, icon) { Width = Length.Fill };
        button.Clicked += act;
        actions.Add(button);
        actions.Visible = true;
        return button;
    }

    /// <summary>Opens empty with the loading indicator, over the settlement at the world point.</summary>
    protected void BeginLoading(Vector3 worldPos, string? name)
    {
        cityWorldPos = worldPos;
        title.Text = name ?? "";
        subtitle.Text = Kind;
        loadingObject.Visible = true;
        loading.Visible = true;
        error.Visible = retry.Visible = false;
        mainObject.Visible = false;
        continent.Text = owner.Text = time.Text = "";
        ClearValues();
        Follow();
    }

    /// <summary>Ends the loading indicator with the error and its try-again, which stay until the panel closes or asks again.</summary>
    public void ShowError()
    {
        loadingObject.Visible = true;
        loading.Visible = false;
        error.Visible = retry.Visible = true;
        mainObject.Visible = false;
    }

    /// <summary>Shows the record's continent, owner and founding time; the panel's own values follow.</summary>
    protected void ShowCommon(InspectorData data)
    {
        loadingObject.Visible = false;
        mainObject.Visible = true;
        continent.Text = ConstString.TEXT_CONTINENT.GetValueOrDefault(data.continentType, "");
        owner.Text = data.owner;
        time.Text = data.time;
    }

    /// <summary>Empties the panel's own values when it opens.</summary>
    protected abstract void ClearValues();

    protected static Label Value(string name) => new Label("", Theme.Current.RowText) { Fit = TextFit.Shrink, TextAlign = Align.End, Width = Length.Fill }.Named(name);

    protected static Widget InfoRow(string caption, Widget value)
    {
        var name = Caption(caption);
        name.VAlign = Align.Center;
        value.VAlign = Align.Center;
        return PanelRow(name, value);
    }

    protected override void OnEnable() => GameUi.Place(this, GameUi.HudLayer);

    protected override void OnDisable() => GameUi.Remove(this);

    protected override void LateUpdate(float deltaTime)
    {
        if (IsShow()) Follow();
    }

    /// <summary>Stands the panel where <see cref="Place"/> says, over the settlement's screen point; a settlement behind the camera leaves it where it was.</summary>
    void Follow()
    {
        var camera = CameraManager.GetMainCamera();
        var layer = Root.Layer;
        if (camera == null || layer == null) return;
        var screen = camera.WorldToScreenPoint(cityWorldPos);
        if (screen.Z <= 0) return;
        float px = layer.PxPerUnit;
        var size = Root.Frame;
        var canvas = layer.CanvasSize;
        // The tablet frame, while it stands over the upper half of the window, takes the right of it away; pulled down,
        // its handle keeps the corner that it stands in.
        float free = canvas.Width;
        Rect? handle = null;
        if (FreeAreaLens.Covered() is { } covered)
        {
            var frame = new Rect(covered.Left / px, covered.Top / px, covered.Right / px, covered.Bottom / px);
            if (frame.Top < canvas.Height / 2) free = Math.Min(free, frame.Left);
            else handle = frame;
        }
        Root.Offset = Place(new Point(screen.X / px, screen.Y / px), new Size(size.Width, size.Height), canvas, free, handle);
    }

    /// <summary>
    /// Where the panel's top left stands for a settlement at a canvas point: centred above it, else below it where the HUD
    /// leaves no room above; where neither leaves room (a tall panel in a low window), beside it, on the side with room,
    /// so that the panel never covers the settlement it describes. Always inside the window, and left of
    /// <paramref name="freeRight"/> (the left edge of a frame that covers the window's right) where the panel fits there;
    /// never under <paramref name="handle"/>, the part of a pulled-down frame that shows, which is drawn over the panel.
    /// </summary>
    public static Point Place(Point settlement, Size panel, Size canvas, float? freeRight = null, Rect? handle = null)
    {
        var at = Place(settlement, panel, canvas, freeRight);
        if (handle is not { } h) return at;
        bool Under(Point p) => p.X + panel.Width > h.Left - EdgeGap && p.X < h.Right + EdgeGap && p.Y + panel.Height > h.Top - EdgeGap;
        if (!Under(at)) return at;
        // Above the handle where the panel fits there, else left of it.
        var raised = new Point(at.X, h.Top - EdgeGap - panel.Height);
        if (raised.Y >= TopRoom) return raised;
        return new Point(Math.Max(EdgeGap, h.Left - EdgeGap - panel.Width), at.Y);
    }

    static Point Place(Point settlement, Size panel, Size canvas, float? freeRight)
    {
        float right = Math.Min(canvas.Width, freeRight ?? canvas.Width);
        if (right - 2 * EdgeGap < panel.Width) right = canvas.Width;
        float bottom = canvas.Height - EdgeGap;
        float above = settlement.Y - panel.Height - Lift, below = settlement.Y + Lift;
        float x = settlement.X - panel.Width / 2, y = above;
        if (above < TopRoom) y = below;
        if (above < TopRoom && below + panel.Height > bottom)
        {
            bool toRight = settlement.X + Lift + panel.Width <= right - EdgeGap || settlement.X < right / 2;
            x = toRight ? settlement.X + Lift : settlement.X - Lift - panel.Width;
            y = settlement.Y - panel.Height / 2;
        }
        x = Math.Clamp(x, EdgeGap, Math.Max(EdgeGap, right - panel.Width - EdgeGap));
        y = Math.Clamp(y, TopRoom, Math.Max(TopRoom, bottom - panel.Height));
        return new Point(x, y);
    }
}
