using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>What a widget draws on, in canvas units: shapes and paths in a brush, under a transform it may save and restore.</summary>
public readonly struct Canvas
{
    internal Canvas(SKCanvas sk) => Sk = sk;

    internal SKCanvas Sk { get; }

    public void Save() => Sk.Save();

    public void Restore() => Sk.Restore();

    public void Translate(float x, float y) => Sk.Translate(x, y);

    public void Scale(float factor) => Sk.Scale(factor);

    /// <summary>Later drawing shows only inside the path (smoothed at its edge), until the next <see cref="Restore"/>.</summary>
    public void ClipPath(Outline path) => Sk.ClipPath(path.Sk, antialias: true);

    public void DrawPath(Outline path, Brush brush)
    {
        using var paint = brush.ToSk();
        Sk.DrawPath(path.Sk, paint);
    }

    public void DrawCircle(float x, float y, float radius, Brush brush)
    {
        using var paint = brush.ToSk();
        Sk.DrawCircle(x, y, radius, paint);
    }
}
