using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The border craft screen: a palette for each ring of the border and the preview of the two rings.</summary>
public sealed class BorderCraftView : CosmeticCraftView
{
    /// <summary>The paints a border can take: every colour that has a paint trinket.</summary>
    public static readonly Colors[] Paints = [.. Enumerable.Range(1, 13).Select(c => (Colors)c)];

    readonly WorkshopBorderIcon preview = new WorkshopBorderIcon(40).Named("previewBorderIcon");
    readonly Widget outer = Column(), inner = Column();
    readonly WorkshopBorderIcon made = new WorkshopBorderIcon(40).Named("madeBorderIcon");
    readonly Widget grey = new Widget { Width = 40, Height = 40 }.Named("borderGrey");

    public event Action<bool, Colors>? PaintChosen;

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
        outer.Width = inner.Width = Length.Fill;
        return Column(Caption("Outer ring"), outer, Caption("Inner ring"), inner);
    }

    /// <summary>The rings as chosen; unpainted rings in the default border's colour.</summary>
    public void ShowChoice(Colors? outerColour, Colors? innerColour)
    {
        _ = Root;
        var border = new BorderTypeData { Outlayer = outerColour ?? Colors.BorderDefault, InnerLayer = innerColour ?? Colors.BorderDefault };
        preview.Refresh(border);
        made.Refresh(border);
        // A new choice is a border not made yet: grey until its craft is done.
        grey.Visible = true;
        outer.Clear();
        outer.Add(Palette("Outer", Paints, outerColour, p => PaintChosen?.Invoke(true, p)));
        inner.Clear();
        inner.Add(Palette("Inner", Paints, innerColour, p => PaintChosen?.Invoke(false, p)));
    }
}
