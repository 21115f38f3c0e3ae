using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Puts a drawer on widgets: the page follows the container's position (drawer space has y up, the canvas y down), the
/// overlay its opacity, the page takes input only while the container is enabled (all but the handle, when the page
/// holds it), and only touches that start on the handle move the drawer.
/// </summary>
public static class DrawerBinding
{
    public static void Bind(TB_UIDrawer drawer, Widget page, Widget handle, Widget? overlay = null)
    {
        drawer.IsOnHandle = p => handle.VisibleInHierarchy && handle.ScreenRect.Contains(p.X, p.Y);
        drawer.PixelsPerUnit = () => handle.Layer?.PxPerUnit ?? Theme.ReferencePxPerUnit;
        void Follow(float _)
        {
            if (drawer.Container is not { } c) return;
            var opened = c.OpenedPosition;
            var (scale, shift) = Enlarged(page, drawer.Scale.X);
            page.Offset = new(c.AnchoredPosition.X - opened.X + shift.X, opened.Y - c.AnchoredPosition.Y + shift.Y);
            page.Scale = scale;
            // A shut drawer's page takes no input, but its handle does: a tap or a pull on it opens the drawer again.
            if (page.Children.Contains(handle))
                foreach (var part in page.Children) part.Enabled = c.Enabled || part == handle;
            else page.Enabled = c.Enabled;
            if (c.FadeOut) page.Opacity = c.Opacity;
            if (overlay != null && drawer.Overlay is { } o)
            {
                overlay.Opacity = o.Opacity;
                overlay.Visible = o.Enabled;
            }
        }
        drawer.OnProgressChanged += Follow;
        Follow(drawer.VisibilityProgress);
    }

    /// <summary>
    /// An enlarged page grows from its bottom-right corner, where the frame stands, and only as far as its place holds it:
    /// no part of it leaves the window or rises over the top bar.
    /// </summary>
    static (float Scale, Engine.Drawing.Point Shift) Enlarged(Widget page, float wanted)
    {
        var f = page.Frame;
        if (wanted <= 1 || f.Width <= 0 || f.Height <= 0) return (wanted, default);
        float room = Math.Min((f.Bottom - Metrics.Hud.Foot) / f.Height, f.Right / f.Width);
        float scale = Math.Max(1, Math.Min(wanted, room));
        return (scale, new(-(scale - 1) * f.Width / 2, -(scale - 1) * f.Height / 2));
    }
}
