using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Animation;

/// <summary>Tweens of a widget's drawing offset, scale, opacity, size and value, run by the widget's interface.</summary>
public static class WidgetTweens
{
    /// <summary>The tweener that runs a widget's tweens: its interface's, or the shared one for a widget in no interface.</summary>
    public static Tweener For(Widget w) => w.Layer?.Ui?.Tweens ?? Tweener.Shared;

    public static Tween MoveTo(this Widget w, Point offset, float duration)
    {
        var from = w.Offset;
        return For(w).Run(duration, t => w.Offset = new Point(from.X + (offset.X - from.X) * t, from.Y + (offset.Y - from.Y) * t), w);
    }

    public static Tween ScaleTo(this Widget w, float scale, float duration)
    {
        float from = w.Scale;
        return For(w).To(from, scale, duration, v => w.Scale = v, w);
    }

    public static Tween FadeTo(this Widget w, float opacity, float duration)
    {
        float from = w.Opacity;
        return For(w).To(from, opacity, duration, v => w.Opacity = v, w);
    }

    /// <summary>Tweens a fixed size (a panel growing); an automatic size starts from the current box.</summary>
    public static Tween SizeTo(this Widget w, Size size, float duration)
    {
        var from = w.Frame.Size;
        return For(w).Run(duration, t =>
        {
            w.Width = from.Width + (size.Width - from.Width) * t;
            w.Height = from.Height + (size.Height - from.Height) * t;
        }, w);
    }

    /// <summary>Tweens a progress bar, ring or slider to a value (a fill).</summary>
    public static Tween ValueTo(this IValueWidget w, float value, float duration)
    {
        float from = w.Value;
        return (w is Widget widget ? For(widget) : Tweener.Shared).To(from, value, duration, v => w.Value = v, w);
    }
}
