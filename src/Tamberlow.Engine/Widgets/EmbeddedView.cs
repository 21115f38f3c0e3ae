using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A 3D picture inside the interface (a unit or building preview): the widget paints the preview backdrop, and the compositor
/// renders <see cref="Render"/> into the widget's window rectangle over it.
/// </summary>
public class EmbeddedView : Widget, IEmbeddedView
{
    public EmbeddedView(Action<IRenderer>? render = null)
    {
        Render = render;
        Width = Length.Fill;
        Height = Length.Fill;
    }

    /// <summary>Draws the 3D content; the viewport is already set to the widget's rectangle.</summary>
    public Action<IRenderer>? Render { get; set; }

    /// <summary>Paints the radial backdrop of previews behind the 3D content.</summary>
    public bool Backdrop { get; set; } = true;

    Rect IEmbeddedView.Rect => ScreenRect;

    Rect IEmbeddedView.Clip
    {
        get
        {
            var seen = VisualFrame;
            for (var p = Parent; p != null && !seen.IsEmpty; p = p.Parent)
                if (p.ClipChildren) seen = seen.Intersect(p.VisualFrame);
            if (Layer is { } layer) seen = layer.ToWindow(seen);
            float px = Layer?.PxPerUnit ?? Theme.ReferencePxPerUnit;
            return seen.IsEmpty ? Rect.Empty : new Rect(seen.Left * px, seen.Top * px, seen.Right * px, seen.Bottom * px);
        }
    }

    bool IEmbeddedView.Visible => VisibleInHierarchy && Render != null;

    void IEmbeddedView.Render3D(IRenderer renderer) => Render?.Invoke(renderer);

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        if (!Backdrop) return;
        var box = Frame;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new Point(box.MidX, box.MidY * 1.02f), Math.Max(box.Width, box.Height) * 0.75f,
            Theme.PreviewBackdrop.ToSk(), [0, 0.55f, 1], SKShaderTileMode.Clamp);
        float r = Theme.Panel.Radius * 0.6f;
        canvas.DrawRoundRect(box, r, r, paint);
    }
}
