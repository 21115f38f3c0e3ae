using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The board of one name bar on the map: a glossy bar in the owner's paint (navy for the player's own), the crest on a
/// gold-ringed disc at its left, the name in the title face and, for a genesis city, its sale tag. It is placed by the
/// name-bar group and paints only when it moves or changes. A clickable board (the far marks of the player's own
/// settlements) answers hover and press like a button.
/// </summary>
public sealed class NameBarBoard : Widget
{
    const float MaxNameWidth = 62;

    readonly Label name = new("", Theme.Current.NameBarText) { Fit = TextFit.Shrink, VAlign = Align.Center };
    readonly Label tag = new("", Theme.Current.CaptionText) { VAlign = Align.Center, Visible = false };
    CrestTypeData? crest;
    float size = 1;

    readonly bool clickable;

    public NameBarBoard(bool clickable = false)
    {
        this.clickable = clickable;
        IgnoreLayout = true;
        Layout = new LinearLayout(true);
        Add(name);
        Add(tag);
    }

    public string Text => name.Text;

    /// <summary>A clickable board was pressed and released over itself.</summary>
    public event Action? Clicked;

    public override bool Interactive => clickable;

    protected override bool DimsWhenDisabled => false;

    protected override void OnPointerUp(Point point, bool inside)
    {
        if (inside && clickable) Clicked?.Invoke();
    }

    /// <summary>Hovered it grows a little and pressed it sinks back, so it reads as something to press.</summary>
    protected override void OnStateChanged()
    {
        if (clickable) Scale = IsPressed ? 0.96f : IsHovered ? 1.08f : 1;
        base.OnStateChanged();
    }

    public string? Tag => tag.Visible ? tag.Text : null;

    public Color Color { get; private set; }

    /// <summary>How many times the board's look has changed (an unchanged update leaves it).</summary>
    public int Version { get; private set; }

    /// <summary>The crest drawn on the disc, or none (genesis cities and ruins).</summary>
    public CrestTypeData? Crest => crest;

    /// <summary>Sets everything the board shows at once; an unchanged board is not painted again.</summary>
    public void Show(string text, CrestTypeData? shownCrest, string? saleTag, Color saleColor, Color color, float scale)
    {
        bool changed = text != name.Text || !CrestArt.Same(crest, shownCrest) || saleTag != Tag || color != Color || scale != size
            || (saleTag != null && tag.Style.Color != saleColor);
        if (!changed) return;
        Version++;
        crest = shownCrest;
        Color = color;
        size = scale;
        name.Style = Theme.Current.NameBarText.WithSize(Metrics.NameBar.NameSize * scale);
        name.Text = text;
        // A long name shrinks into the usual width, and the bar grows past it rather than cut the name: a player reads
        // a settlement's whole name. A hair over the width, so rounding never cuts a name that fits.
        float natural = name.NaturalWidth;
        name.Width = Math.Max(Math.Min(natural, MaxNameWidth * scale), natural * Metrics.NameBar.NameShrink) + 0.5f;
        tag.Visible = saleTag != null;
        if (saleTag != null)
        {
            tag.Style = Theme.Current.CaptionText.WithColor(saleColor).WithSize(Math.Max(Metrics.NameBar.TagSize * scale, Theme.Current.CaptionText.Size));
            tag.Text = saleTag;
        }
        float height = Metrics.NameBar.Height * scale;
        Height = height;
        Spacing = Metrics.NameBar.Spacing * scale;
        // The name starts a gap clear of the crest's disc, which reaches past the bar's round end.
        Padding = new Thickness(crest == null ? Metrics.NameBar.Inset * scale : height * (DiscCentre + DiscRadius) + Metrics.NameBar.CrestGap * scale, 0,
            Metrics.NameBar.Inset * scale, 0);
        Background = new Surface([Lift(color, 0.16f), Sink(color, 0.22f)], height / 2)
        {
            Edge = GameTheme.NameBarEdge,
            EdgeWidth = Metrics.NameBar.Edge,
            Gloss = true,
            ShadowSigma = Metrics.NameBar.Shadow,
            ShadowColor = GameTheme.NameBarShadow,
        };
        var measured = Measure(new Size(400, 100));
        Arrange(new Rect(Frame.Left, Frame.Top, Frame.Left + measured.Width, Frame.Top + height));
        Invalidate();
    }

    /// <summary>Puts the board's pointer tip at a canvas point (the bar stands above it).</summary>
    public void PlaceTip(Point tip)
    {
        float w = Frame.Width, h = Frame.Height, pointer = h * 0.3f;
        var left = new Point(tip.X - w / 2, tip.Y - pointer - h);
        if (Math.Abs(left.X - Frame.Left) < 0.05f && Math.Abs(left.Y - Frame.Top) < 0.05f) return;
        Arrange(new Rect(left.X, left.Y, left.X + w, left.Y + h));
    }

    protected override float Overhang => base.Overhang + Frame.Height * 0.4f;

    protected override void PaintOver(Canvas canvas)
    {
        var f = Frame;
        float h = f.Height;
        float y = f.Bottom - 0.5f;
        using (var pointer = Outline.FromSvg(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"M{f.MidX - h * 0.25f} {y}H{f.MidX + h * 0.25f}L{f.MidX} {f.Bottom + h * 0.3f}Z")))
            canvas.DrawPath(pointer, new Brush(Sink(Color, 0.22f)));
        if (crest == null) return;
        // The disc overhangs the bar a little, as a medallion pinned to its end.
        float r = h * DiscRadius, cx = f.Left + h * DiscCentre, cy = f.MidY;
        canvas.DrawCircle(cx, cy, r, new Brush(Sink(Color, 0.22f)) { Gradient = new(new(0, cy - r), new(0, cy + r), GameTheme.NameBarRing) });
        canvas.DrawCircle(cx, cy, r * 0.86f, new Brush(GameTheme.NameBarDisc));
        CrestArt.Draw(canvas, Rect.Create(cx - r * 0.76f, cy - r * 0.76f, r * 1.52f, r * 1.52f), crest);
    }

    /// <summary>The crest disc's centre from the bar's left end and its radius, as shares of the bar's height.</summary>
    const float DiscCentre = 0.5f, DiscRadius = 0.62f;

    static Color Lift(Color c, float k) => new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k));

    static Color Sink(Color c, float k) => new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)));
}
