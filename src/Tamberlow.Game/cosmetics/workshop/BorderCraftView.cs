using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The border craft screen: a paint button for each ring of the border, whose palette opens below them, and the preview of the two rings.</summary>
public sealed class BorderCraftView : CosmeticCraftView
{
    /// <summary>The paints a ring can take, in the palette's order: those of the crest's palette.</summary>
    public static IReadOnlyList<Colors> Paints => CrestCraftView.Paints;

    /// <summary>The palette's paints stand in two even rows.</summary>
    public const int PaletteColumns = 5;

    readonly WorkshopBorderIcon preview = new WorkshopBorderIcon(Metrics.Workshop.BorderIconSize).Named("previewBorderIcon");
    readonly PaintSwatch innerPaint = new PaintSwatch(PaintSwatch.ColourOf(Colors.BorderDefault)).Named("paintInside");
    readonly PaintSwatch outerPaint = new PaintSwatch(PaintSwatch.ColourOf(Colors.BorderDefault)).Named("paintOutside");
    readonly WorkshopBorderIcon made = new WorkshopBorderIcon(Metrics.Workshop.BorderIconSize).Named("madeBorderIcon");
    readonly Widget grey = new Widget { Width = Metrics.Workshop.GreyBorderSize, Height = Metrics.Workshop.GreyBorderSize }.Named("borderGrey");

    /// <summary>A ring's paint button was pressed: true for the inner ring's, false for the outer's.</summary>
    public event Action<bool>? PaintOpened;

    public BorderCraftView()
    {
        innerPaint.Clicked += () => PaintOpened?.Invoke(true);
        outerPaint.Clicked += () => PaintOpened?.Invoke(false);
    }

    protected override string Heading => "Craft Border";

    protected override Widget Preview() => preview;

    protected override Widget WorkingPicture()
    {
        grey.Background = new Surface([GameTheme.CraftCover], 20);
        made.Add(grey.Aligned(Align.Center, Align.Center));
        return made;
    }

    public bool BorderIconGray => grey.Visible;

    public void SetBorderIconGray(bool shown)
    {
        _ = Root;
        grey.Visible = shown;
    }

    protected override Widget Choices()
    {
        var row = Row(PaintButton("Inner ring", innerPaint), PaintButton("Outer ring", outerPaint));
        row.Width = Length.Fill;
        return row;
    }

    /// <summary>The rings as designed; an unpainted ring shows the default border's colour on its button.</summary>
    public void ShowChoice(BorderTypeData design)
    {
        _ = Root;
        preview.Refresh(design);
        made.Refresh(design);
        // A new choice is a border not made yet: grey until its craft is done.
        grey.Visible = true;
        innerPaint.Colour = PaintSwatch.ColourOf(design.InnerLayer);
        outerPaint.Colour = PaintSwatch.ColourOf(design.Outlayer);
    }
}
