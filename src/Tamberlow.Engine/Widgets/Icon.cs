using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>An icon of the icon library in one colour, or white on a coloured disc (the resource look).</summary>
public class Icon : Widget
{
    string name;
    Color color;
    Color? disc;

    public Icon(string name, Color? color = null, Color? disc = null, float? size = null)
    {
        this.name = name;
        this.color = color ?? Theme.Current.OnNavy;
        this.disc = disc;
        float side = size ?? Theme.Current.IconDisc;
        Width = side;
        Height = side;
        HAlign = Align.Center;
        VAlign = Align.Center;
    }

    public string IconName
    {
        get => name;
        set { if (name == value) return; name = value; Invalidate(); }
    }

    public Color Color
    {
        get => color;
        set { if (color == value) return; color = value; Invalidate(); }
    }

    /// <summary>The disc behind the icon; none draws the bare icon in <see cref="Color"/>.</summary>
    public Color? Disc
    {
        get => disc;
        set { if (disc == value) return; disc = value; Invalidate(); }
    }

    /// <summary>Turns the icon about its centre, in degrees clockwise (arrows).</summary>
    public float Rotation
    {
        get;
        set { if (field == value) return; field = value; Invalidate(); }
    }

    protected override float Overhang => 1;

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        using var turn = new SKAutoCanvasRestore(canvas);
        if (Rotation != 0) canvas.RotateDegrees(Rotation, Frame.MidX, Frame.MidY);
        if (disc is { } d) IconLibrary.Shared.DrawOnDisc(canvas, name, Frame, d);
        else IconLibrary.Shared.Draw(canvas, name, Frame, color);
    }
}
