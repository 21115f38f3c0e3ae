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
            page.Offset = new(c.AnchoredPosition.X - opened.X, opened.Y - c.AnchoredPosition.Y);
            page.Scale = drawer.Scale.X;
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
}
