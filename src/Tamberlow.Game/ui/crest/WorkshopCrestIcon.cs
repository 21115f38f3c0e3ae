using Tamberlow.Engine.Core;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Draws a crest from its record: the figure over its shape, the shape over its uncoloured base. A castle, a tiara, a
/// crown and the free default figure stand alone, in white, without a shape.
/// </summary>
public sealed class WorkshopCrestIcon : Widget
{
    readonly Icon shapeBase;
    readonly Icon shape;
    readonly Icon pattern;

    /// <summary>How much of the disc a figure drawn alone fills.</summary>
    const float AloneFigureShare = 0.7f;

    public WorkshopCrestIcon(float size)
    {
        Width = size;
        Height = size;
        shapeBase = new Icon("", Theme.Current.Ink, size: size);
        shape = new Icon("", GameTheme.CrestUnpainted, size: size * 0.86f);
        pattern = new Icon("", GameTheme.CrestFigure, size: size * 0.5f);
        Add(shapeBase);
        Add(shape);
        Add(pattern);
        shapeBase.Visible = shape.Visible = pattern.Visible = false;
    }

    public Icon GetPatternImage() => pattern;

    public Icon GetShapeImage() => shape;

    public Icon GetShapeBaseImage() => shapeBase;

    public void Refresh(CrestTypeData? data)
    {
        if (data == null)
        {
            Log.Line("CrestTypeData null");
            return;
        }
        string? figure = SpritesPoolManager.GetCrestFigureIcon(data.CrestFigureType);
        pattern.Visible = figure != null;
        pattern.IconName = figure ?? "";
        if (data.DrawnAlone)
        {
            pattern.Color = GameTheme.CrestFigure;
            pattern.Width = pattern.Height = Width.Value * AloneFigureShare;
            shapeBase.IconName = shape.IconName = "";
            shapeBase.Visible = shape.Visible = false;
            // White on parchment would vanish: a figure drawn alone stands on a navy disc, as the resources' icons do.
            Background = new Surface(Theme.Current.Bar.Fill, Width.Value / 2);
            return;
        }
        Background = null;
        var pair = SpritesPoolManager.GetCrestShapeIcons(data.CrestShapeType);
        pattern.Width = pattern.Height = Width.Value * 0.5f;
        pattern.Color = Paint(data.FigurePaint);
        shapeBase.IconName = pair[0] ?? "";
        shape.IconName = pair[1] ?? "";
        shape.Color = Paint(data.ShapePaint);
        shapeBase.Visible = shape.Visible = pair[0] != null;
    }

    static Color Paint(Colors paint) => WorkshopBorderIcon.Paint(paint);
}
