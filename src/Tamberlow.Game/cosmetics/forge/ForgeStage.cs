using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The forge's furnace: the ramps with their gate, the falling pieces as small resource icons, the fire in three
/// sizes, the spark and the bubbles of arriving pieces. It runs a frame action and draws what <see cref="World"/> holds.
/// </summary>
public sealed class ForgeStage : Widget
{
    readonly Dictionary<ForgeBody, Icon> pieces = [];
    readonly List<(Icon Icon, Vector2 At, float Age)> bubbles = [];
    readonly Icon[] fires;
    readonly Icon spark = new Icon("sparkles", Theme.Current.Title) { IgnoreLayout = true, Visible = false }.Named("spark");
    float fireScale = 1;
    bool moved;

    /// <summary>Something of the view's own moves over the stage this frame (the collected metal's flight).</summary>
    public bool Moving { get; set; }

    public ForgeWorld World { get; } = new();

    /// <summary>Run once a frame before the stage draws.</summary>
    public Action<float>? OnFrame { get; set; }

    public override bool WantsTick => true;

    public ForgeStage()
    {
        Name = "stage";
        fires = [.. ForgeLook.FireSizes.Select((_, i) => Add(new Icon(GameIcons.Fire, ForgeLook.Drawing.Fire) { IgnoreLayout = true, Visible = false }.Named("fire" + i)))];
        Add(spark);
        Height = Length.Fill;
        Width = Length.Fill;
    }

    /// <summary>Which fire shows (index 0 small, 1 normal, 2 big; -1 none) and its growth from 0 to 1.</summary>
    public void ShowFire(int index, float scale)
    {
        for (int i = 0; i < fires.Length; i++) fires[i].Visible = i == index;
        fireScale = scale;
        InvalidateLayout();
        Invalidate();
    }

    /// <summary>Whether the gate under the ramps stands; the stage is drawn anew with it.</summary>
    public bool GateClosed
    {
        get => World.GateClosed;
        set
        {
            World.GateClosed = value;
            Invalidate();
        }
    }

    public int FireShown => Array.FindIndex(fires, f => f.Visible);

    public bool SparkShown
    {
        get => spark.Visible;
        set
        {
            spark.Visible = value;
            InvalidateLayout();
            Invalidate();
        }
    }

    public ForgeBody Spawn(ResourcesType resource, Vector2 at)
    {
        var body = World.Spawn(resource, at);
        pieces[body] = Add(Icons.Resource(resource, ForgeLook.PieceRadius * 2 * Unit));
        pieces[body].IgnoreLayout = true;
        pieces[body].Name = resource + "Piece";
        InvalidateLayout();
        return body;
    }

    public void Destroy(ForgeBody body)
    {
        World.Destroy(body);
        Drop(body);
    }

    void Drop(ForgeBody body)
    {
        if (pieces.Remove(body, out var icon)) Remove(icon);
    }

    public void ClearPieces()
    {
        foreach (var b in World.Bodies.ToArray()) Destroy(b);
        foreach (var b in bubbles) Remove(b.Icon);
        bubbles.Clear();
    }

    /// <summary>A bubble of the piece's material rising from where it entered the furnace.</summary>
    public void Bubble(ResourcesType resource, Vector2 at)
    {
        var icon = Add(Icons.Resource(resource, ForgeLook.BubbleSize * Unit));
        icon.IgnoreLayout = true;
        bubbles.Add((icon, at, 0));
    }

    /// <summary>Stage units to pixels: the stage keeps its proportions inside its box.</summary>
    float Unit => Frame.Width > 0 ? Math.Min(Frame.Width / (2 * ForgeLook.StageHalfWidth), Frame.Height / (2 * ForgeLook.StageHalfHeight)) : Theme.Current.IconDisc / 20;

    Point ToPixels(Vector2 v) => new(Frame.MidX + v.X * Unit, Frame.MidY - v.Y * Unit);

    Rect Around(Vector2 centre, float side)
    {
        var p = ToPixels(centre);
        return new Rect(p.X - side / 2, p.Y - side / 2, p.X + side / 2, p.Y + side / 2);
    }

    protected override void Tick(float deltaTime)
    {
        OnFrame?.Invoke(deltaTime);
        foreach (var gone in pieces.Keys.Where(b => b.Gone).ToArray()) Drop(gone);
        for (int i = bubbles.Count - 1; i >= 0; i--)
        {
            var (icon, at, age) = bubbles[i];
            age += deltaTime;
            if (age >= ForgeLook.BubbleSeconds)
            {
                Remove(icon);
                bubbles.RemoveAt(i);
                continue;
            }
            icon.Opacity = 1 - age / ForgeLook.BubbleSeconds;
            bubbles[i] = (icon, at + new Vector2(0, deltaTime * ForgeLook.BubbleRise), age);
        }
        // Drawn anew while anything moves, and once more after, so nothing that has gone stays on the screen.
        bool moving = pieces.Count > 0 || bubbles.Count > 0 || Moving;
        if (moving || moved)
        {
            InvalidateLayout();
            Invalidate();
        }
        moved = moving;
    }

    protected override void ArrangeContent(Rect content)
    {
        base.ArrangeContent(content);
        float unit = Unit;
        foreach (var (body, icon) in pieces) icon.Arrange(Around(body.Position, ForgeLook.PieceRadius * 2 * unit));
        foreach (var (icon, at, _) in bubbles) icon.Arrange(Around(at, ForgeLook.BubbleSize * unit));
        var mouth = (ForgeLook.Furnace.Min + ForgeLook.Furnace.Max) / 2;
        var hearth = ToPixels(new Vector2(0, ForgeLook.Furnace.Min.Y + 2));
        for (int i = 0; i < fires.Length; i++)
        {
            float side = ForgeLook.FireSizes[i] * unit * fireScale;
            fires[i].Arrange(new Rect(hearth.X - side / 2, hearth.Y - side, hearth.X + side / 2, hearth.Y));
        }
        spark.Arrange(Around(mouth + new Vector2(0, 14), ForgeLook.SparkSize * unit));
    }

    /// <summary>A canvas rectangle in the stage's own frame (the stage may be scaled or moved by its parents).</summary>
    public Rect FromCanvas(Rect canvas)
    {
        var seen = VisualFrame;
        if (seen.Width <= 0 || seen.Height <= 0) return canvas;
        float sx = Frame.Width / seen.Width, sy = Frame.Height / seen.Height;
        return new Rect(Frame.Left + (canvas.Left - seen.Left) * sx, Frame.Top + (canvas.Top - seen.Top) * sy,
            Frame.Left + (canvas.Right - seen.Left) * sx, Frame.Top + (canvas.Bottom - seen.Top) * sy);
    }

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A rectangle given in stage units (corners at any two opposite points) in pixels, with rounded corners.</summary>
    Outline Rounded(Vector2 a, Vector2 b, float radius)
    {
        var (p, q) = (ToPixels(a), ToPixels(b));
        float l = Math.Min(p.X, q.X), r = Math.Max(p.X, q.X), t = Math.Min(p.Y, q.Y), d = Math.Max(p.Y, q.Y);
        float k = Math.Min(radius * Unit, Math.Min(r - l, d - t) / 2);
        return Outline.FromSvg($"M{F(l + k)} {F(t)}H{F(r - k)}A{F(k)} {F(k)} 0 0 1 {F(r)} {F(t + k)}V{F(d - k)}A{F(k)} {F(k)} 0 0 1 {F(r - k)} {F(d)}" +
            $"H{F(l + k)}A{F(k)} {F(k)} 0 0 1 {F(l)} {F(d - k)}V{F(t + k)}A{F(k)} {F(k)} 0 0 1 {F(l + k)} {F(t)}Z");
    }

    /// <summary>An arch in stage units: straight sides from the floor up and a half circle over them.</summary>
    Outline Arch(float left, float right, float floor, float top)
    {
        float radius = (right - left) / 2 * Unit;
        var (a, b, c) = (ToPixels(new Vector2(left, floor)), ToPixels(new Vector2(left, top - (right - left) / 2)), ToPixels(new Vector2(right, floor)));
        return Outline.FromSvg($"M{F(a.X)} {F(a.Y)}V{F(b.Y)}A{F(radius)} {F(radius)} 0 0 1 {F(c.X)} {F(b.Y)}V{F(c.Y)}Z");
    }

    Outline Line(Vector2 a, Vector2 b)
    {
        var (p, q) = (ToPixels(a), ToPixels(b));
        return Outline.FromSvg($"M{F(p.X)} {F(p.Y)}L{F(q.X)} {F(q.Y)}");
    }

    void Stroke(Canvas canvas, Vector2 a, Vector2 b, Color color, float width)
    {
        using var line = Line(a, b);
        canvas.DrawPath(line, new Brush(color) { Stroke = width * Unit, RoundCap = true });
    }

    protected override void Paint(Canvas canvas)
    {
        var look = ForgeLook.Drawing;
        var (min, max) = ForgeLook.Furnace;
        // The smithy's wall behind everything.
        using (var wall = Rounded(new Vector2(-ForgeLook.StageHalfWidth, ForgeLook.StageHalfHeight), new Vector2(ForgeLook.StageHalfWidth, -ForgeLook.StageHalfHeight), 14))
            canvas.DrawPath(wall, new Brush(look.Wall) { Gradient = new Gradient(ToPixels(new Vector2(0, ForgeLook.StageHalfHeight)), ToPixels(new Vector2(0, -ForgeLook.StageHalfHeight)), [look.Wall, look.WallFoot]) });
        // The furnace: a stone body with courses of mortar and an arched mouth.
        float bodyLeft = min.X - 16, bodyRight = max.X + 16, bodyTop = max.Y + 14, foot = ForgeLook.Floor.A.Y;
        using (var body = Rounded(new Vector2(bodyLeft, bodyTop), new Vector2(bodyRight, foot), 12))
            canvas.DrawPath(body, new Brush(look.StoneLight) { Gradient = new Gradient(ToPixels(new Vector2(bodyLeft, 0)), ToPixels(new Vector2(bodyRight, 0)), [look.StoneLight, look.StoneDark]) });
        for (float y = bodyTop - 14; y > foot + 4; y -= 14) Stroke(canvas, new Vector2(bodyLeft + 4, y), new Vector2(bodyRight - 4, y), look.Mortar, 1.2f);
        // The chute in the furnace's top that the pieces drop through.
        using (var chute = Rounded(new Vector2(-ForgeLook.GuideChuteHalfWidth, bodyTop - 3), new Vector2(ForgeLook.GuideChuteHalfWidth, bodyTop - 11), 4))
            canvas.DrawPath(chute, new Brush(look.Mouth));
        var glowTop = ToPixels(new Vector2(0, max.Y));
        var glowFoot = ToPixels(new Vector2(0, min.Y));
        bool burning = FireShown >= 0;
        using (var mouth = Arch(min.X, max.X, min.Y, max.Y))
            canvas.DrawPath(mouth, new Brush(look.Mouth) { Gradient = new Gradient(glowTop, glowFoot, burning ? [look.Mouth, look.Glow] : [look.Mouth, look.Mouth]) });
        Stroke(canvas, new Vector2(min.X - 4, min.Y), new Vector2(max.X + 4, min.Y), look.StoneDark, 4);
        // The ramps, as planks, and the gate at their feet while it stands.
        foreach (var (a, b) in ForgeLook.Ramps)
        {
            Stroke(canvas, a, b, look.PlankEdge, 7);
            Stroke(canvas, a, b, Theme.Current.Wood, 4.5f);
        }
        if (World.GateClosed)
        {
            Stroke(canvas, ForgeLook.Gate.A, ForgeLook.Gate.B, look.GateEdge, 6);
            Stroke(canvas, ForgeLook.Gate.A, ForgeLook.Gate.B, Theme.Current.Metal, 3.5f);
        }
    }
}
