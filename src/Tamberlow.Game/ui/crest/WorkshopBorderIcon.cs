using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Draws a border from its record as two rings around a plain middle: the outer ring in the outer paint, the inner ring
/// in the inner paint. The free default's layers are the default border's colour, as on the map.
/// </summary>
public sealed class WorkshopBorderIcon : Widget
{
    readonly Widget inside;
    readonly Widget middle;

    public WorkshopBorderIcon(float size)
    {
        Width = Height = size;
        inside = new Widget { Width = size * 0.68f, Height = size * 0.68f };
        middle = new Widget { Width = size * 0.4f, Height = size * 0.4f };
        inside.Add(middle.Aligned(Align.Center, Align.Center));
        Add(inside.Aligned(Align.Center, Align.Center));
        Refresh(new BorderTypeData { InnerLayer = Colors.BorderDefault, Outlayer = Colors.BorderDefault });
    }

    /// <summary>The inner ring.</summary>
    public Widget GetInside() => inside;

    /// <summary>The outer ring: the icon itself.</summary>
    public Widget GetOutside() => this;

    public void Refresh(BorderTypeData data)
    {
        // A thin darker ring keeps a white or cream outer ring from vanishing on parchment.
        Background = new Surface([Paint(data.Outlayer)], Width.Value / 2) { Edge = [GameTheme.SwatchRing], EdgeWidth = Width.Value * 0.03f };
        inside.Background = new Surface([Paint(data.InnerLayer)], inside.Width.Value / 2);
        middle.Background = new Surface([GameTheme.PanelFill], middle.Width.Value / 2);
    }

    public static Color Paint(Colors paint)
    {
        var c = SpritesPoolManager.GetColor(paint);
        return new Color(c.R, c.G, c.B, c.A);
    }
}
