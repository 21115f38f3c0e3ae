using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The border craft screen: a palette for each ring of the border and the preview of the two rings.</summary>
public sealed class BorderCraftView : CosmeticCraftView
{
    /// <summary>The paints a border can take: every colour that has a paint trinket.</summary>
    public static readonly Colors[] Paints = [.. Enumerable.Range(1, 13).Select(c => (Colors)c)];

    readonly Widget outerRing = new() { Width = 40, Height = 40 };
    readonly Widget innerRing = new() { Width = 27, Height = 27 };
    readonly Widget middle = new() { Width = 16, Height = 16 };
    readonly Widget outer = Column(), inner = Column();
    readonly Widget madeOuter = new() { Width = 40, Height = 40 };
    readonly Widget madeInner = new() { Width = 27, Height = 27 };
    readonly Widget madeMiddle = new() { Width = 16, Height = 16 };
    readonly Widget grey = new Widget { Width = 40, Height = 40 }.Named("borderGrey");

    /// <summary>The cover that greys the border being made until the tutorial lifts it.</summary>
    static readonly Color GreyCover = new(120, 120, 120, 230);

    public event Action<bool, Colors>? PaintChosen;

    protected override string Heading => "Craft Border";

    protected override Widget Preview()
    {
        innerRing.Add(middle.Aligned(Align.Center, Align.Center));
        outerRing.Add(innerRing.Aligned(Align.Center, Align.Center));
        return outerRing;
    }

    protected override Widget WorkingPicture()
    {
        madeInner.Add(madeMiddle.Aligned(Align.Center, Align.Center));
        madeOuter.Add(madeInner.Aligned(Align.Center, Align.Center));
        grey.Background = new Surface([GreyCover], 20);
        madeOuter.Add(grey.Aligned(Align.Center, Align.Center));
        return madeOuter;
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
        outerRing.Background = new Surface([PaintSwatch.ColourOf(outerColour ?? Colors.BorderDefault)], 20);
        innerRing.Background = new Surface([PaintSwatch.ColourOf(innerColour ?? Colors.BorderDefault)], 14);
        middle.Background = new Surface([Theme.Current.Panel.Fill[0]], 8);
        // A new choice is a border not made yet: grey until its craft is done.
        grey.Visible = true;
        madeOuter.Background = outerRing.Background;
        madeMiddle.Background = middle.Background;
        madeInner.Background = new Surface([PaintSwatch.ColourOf(innerColour ?? Colors.BorderDefault)], 14);
        outer.Clear();
        outer.Add(Palette("Outer", Paints, outerColour, p => PaintChosen?.Invoke(true, p)));
        inner.Clear();
        inner.Add(Palette("Inner", Paints, innerColour, p => PaintChosen?.Invoke(false, p)));
    }
}
