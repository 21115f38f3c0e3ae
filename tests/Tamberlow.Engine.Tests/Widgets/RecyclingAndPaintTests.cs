/*
 * Checks which row widgets a long list makes and reuses, which pixels a layer paints again, and
 * what TextCheck reports about a finished layout. The list tests set row heights and items, lay
 * out, scroll, and lay out again before they read the visible rows. The paint tests call
 * PaintChanged, which lays out what has changed and tells whether it painted. The dirty area stays
 * until ClearDirty, so a test clears it before a change it wants to see alone. Frames are in
 * units, but painted areas, screen rectangles and the pixels of a snapshot are in pixels.
 */
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public class RecyclingAndPaintTests
{
    [Fact]
    public void ListOf24000RowsCreatesOnlyTheVisibleRowsAndReusesThemWhileScrolling()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        int bound = 0;
        // The first function makes an empty row widget, the second fills it for an item. Counting
        // the fills tells reuse apart from creation.
        var list = new RecyclingList<int>(() => new Label(), (row, item, _) =>
        {
            ((Label)row).Text = item.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bound++;
        });
        list.RowHeight = _ => 10;
        list.RowSpacing = 0;
        list.Height = 100;
        list.VAlign = Align.Start;
        layer.Root.Add(list);
        list.SetItems([.. Enumerable.Range(0, 24000)]);
        layer.UpdateLayout();

        // Ten rows of 10 fill the view of 100. An eleventh is needed when the scroll offset cuts a
        // row at both edges.
        Assert.InRange(list.CreatedRows, 10, 11);
        // The content has its full height, 24,000 * 10, though hardly any row exists: it comes
        // from the row heights, not from widgets.
        Assert.Equal(240000, list.Content.Frame.Height);
        int created = list.CreatedRows;
        // Events are in pixels, so this point is about 33 units in and down, over the list. No
        // layout is asked for between the turns of the wheel.
        for (int i = 0; i < 50; i++) ui.Handle(new WheelEvent(new Vector2(100, 100), -3));
        list.ScrollToEnd();
        layer.UpdateLayout();
        Assert.Equal(created, list.CreatedRows);
        Assert.Equal("23999", ((Label)list.VisibleRows.Last()).Text);
        // More fills than widgets means that rows were filled again for other items.
        Assert.True(bound > created);
    }

    /// <summary>
    /// Sets up the given list in a view 100 high and returns it already laid out. The items are the
    /// numbers from 0 up, so an item equals its index and the height function can be read either
    /// way.
    /// </summary>
    static (UiLayer Layer, RecyclingList<int> List) List(RecyclingList<int> list, Func<int, float> height, int count)
    {
        var layer = new Ui(new HeadlessPlatform()).AddLayer("main", 0);
        list.RowHeight = height;
        list.RowSpacing = 0;
        list.Height = 100;
        list.VAlign = Align.Start;
        layer.Root.Add(list);
        list.SetItems([.. Enumerable.Range(0, count)]);
        layer.UpdateLayout();
        return (layer, list);
    }

    /// <summary>
    /// Reads the items back from the labels' text, in the order of the visible rows, so it tells
    /// what a row really shows and not only which index it stands for.
    /// </summary>
    static int[] Shown(RecyclingList<int> list) => [.. list.VisibleRows.Select(r => int.Parse(((Label)r).Text, System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// Even one column is built as a RecyclingGrid, so the tests of plain lists run through the
    /// grid's code as well.
    /// </summary>
    static RecyclingList<int> Labels(int columns = 1) => new RecyclingGrid<int>(columns, () => new Label(), (row, item, _) =>
        ((Label)row).Text = item.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void ARowTallerThanTheViewIsShownWhileNeitherOfItsEdgesIsInView()
    {
        // Row 1 runs from 40 to 540 and the view from 200 to 300. A search for rows by an edge
        // inside the view would find none.
        var (layer, list) = List(Labels(), i => i == 1 ? 500 : 40, 4);
        list.ScrollTo(200);
        layer.UpdateLayout();
        Assert.Equal([1], Shown(list));
        // The row keeps its true place, 160 above the top of the view, and is not moved to the
        // view's edge.
        Assert.Equal(list.Content.Frame.Top + 40, list.VisibleRows.Single().Frame.Top);
    }

    [Fact]
    public void AGridShowsWholeRowsOfCellsAndRecyclesThemByTheRow()
    {
        var (layer, list) = List(Labels(columns: 3), _ => 25, 30);
        // Four rows of 25 fill the 100 exactly, which makes 12 cells. The fifth row only touches
        // the lower edge and is not shown.
        Assert.Equal([.. Enumerable.Range(0, 12)], Shown(list));
        var cells = list.VisibleRows.ToList();
        Assert.Equal(cells[0].Frame.Top, cells[2].Frame.Top);
        Assert.True(cells[1].Frame.Left >= cells[0].Frame.Right && cells[3].Frame.Top > cells[0].Frame.Top);
        int created = list.CreatedRows;
        list.ScrollTo(50);
        layer.UpdateLayout();
        // Scrolling by 50 passes two rows, that is six cells, so the view runs from item 6 to item
        // 17.
        Assert.Equal([.. Enumerable.Range(6, 12)], Shown(list));
        Assert.Equal(created, list.CreatedRows);
    }

    [Fact]
    public void NewRecordsKeepEachWidgetInViewAtItsIndexAndARevealScrollsARowWhollyIntoView()
    {
        var (layer, list) = List(Labels(), _ => 30, 10);
        var widgets = list.VisibleRows.ToList();
        // The records change under the rows in view: the same widgets show the new records, and none is made.
        list.SetItems([.. Enumerable.Range(100, 10)]);
        layer.UpdateLayout();
        // Compares the widgets in order: each must stay at its own index, or whatever the player
        // is pointing at would change place on a refresh.
        Assert.Equal(widgets, list.VisibleRows.Take(widgets.Count));
        // Four rows show because the last one has only its top 10 units in the view.
        Assert.Equal([100, 101, 102, 103], Shown(list));

        list.Reveal(6);
        layer.UpdateLayout();
        // Reveal takes an index, not a record. Row 6 ends at 210 and lies below the view, so its
        // end is brought to the view's lower edge: 110.
        Assert.Equal(6 * 30 + 30 - 100, list.ScrollY);
        list.Reveal(1);
        layer.UpdateLayout();
        // Row 1 begins above the view, so this time its top is brought to the upper edge.
        Assert.Equal(30, list.ScrollY);
        Assert.Equal(101, Shown(list)[0]);
    }

    [Fact]
    public void EmptyListSaysSo()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var list = layer.Root.Add(new RecyclingList<string>(() => new Label(), (_, _, _) => { }) { EmptyText = "No mail yet." });
        list.SetItems([]);
        layer.UpdateLayout();
        // The message is not a row, so showing it creates none.
        Assert.Equal(0, list.CreatedRows);
        Assert.Contains(ui.VisibleWidgets(), w => w.Text == "No mail yet.");
        list.SetItems(["a"]);
        layer.UpdateLayout();
        Assert.DoesNotContain(ui.VisibleWidgets(), w => w.Text == "No mail yet.");
    }

    [Fact]
    public void OnlyChangedAreasRepaintAndAnUnchangedFrameRepaintsNothing()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var left = layer.Root.Add(new Label("Food 12,480") { HAlign = Align.Start, VAlign = Align.Start });
        var right = layer.Root.Add(new Label("Gold 31.2K") { HAlign = Align.End, VAlign = Align.End });

        // The first call has everything to paint. No UpdateLayout is needed before it.
        Assert.True(layer.PaintChanged());
        // From here the dirty area holds only what later paints add, which the comparison with the
        // painted area below relies on.
        layer.ClearDirty();
        int paints = layer.PaintCount;
        Assert.False(layer.PaintChanged());
        Assert.Equal(paints, layer.PaintCount);
        Assert.True(layer.Dirty.IsEmpty);

        left.Text = "Food 12,500";
        Assert.True(layer.PaintChanged());
        var area = layer.LastPaintedArea;
        // 640 by 360 is the middle of the window in pixels, so the area has to stay within the top
        // left quarter.
        Assert.True(area.Right < 640 && area.Bottom < 360, $"painted {area}, expected only the top left corner");
        Assert.Equal(area, layer.Dirty);
        // Two changes in opposite corners paint two small areas, not the window between them.
        left.Text = "Food 12,520";
        right.Text = "Gold 31.3K";
        Assert.True(layer.PaintChanged());
        // A tenth of the window is 92,160 pixels. One rectangle round both labels would cover
        // nearly all of its 921,600.
        Assert.True(layer.LastPaintedPixels < 1280 * 720 / 10, $"painted {layer.LastPaintedPixels} px");
        var pixels = layer.Pixels;
        Assert.Equal(SkiaSharp.SKColorType.Rgba8888, pixels.ColorType);
        Assert.Equal(SkiaSharp.SKAlphaType.Premul, pixels.AlphaType);

        // A background set again as the same surface (a refresh from the same record) repaints nothing; a new one does.
        var fill = new Color[] { new(20, 30, 60) };
        left.Background = new Surface(fill, 4);
        Assert.True(layer.PaintChanged());
        // Another object with the same content, so surfaces have to be compared by what they hold
        // and not by reference.
        left.Background = new Surface(fill, 4);
        Assert.False(layer.PaintChanged());
        left.Background = new Surface(fill, 6);
        Assert.True(layer.PaintChanged());
        // Taking a background away is a change as well: the old one has to be wiped off.
        left.Background = null;
        Assert.True(layer.PaintChanged());
        left.Background = null;
        Assert.False(layer.PaintChanged());
    }

    [Fact]
    public void ALayerThatShowsNothingHoldsNoPixelsAndPaintsWholeWhenSomethingShowsAgain()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("popups", 0);
        var hidden = layer.Root.Add(new Widget { Visible = false, Width = 20, Height = 20, HAlign = Align.End, VAlign = Align.End, Background = new Surface([Color.White, Color.White], 0) });
        layer.PaintChanged();
        // A null pointer: with nothing to show, the layer has no raster at all.
        Assert.Equal(0, layer.Pixels.GetPixels());

        var corner = layer.Root.Add(new Label("Gold 31.2K") { HAlign = Align.Start, VAlign = Align.Start });
        Assert.True(layer.PaintChanged());
        Assert.NotEqual(0, layer.Pixels.GetPixels());
        // A new raster is handed over whole, so that nothing of an earlier one lingers on the GPU, but only what shows is painted.
        Assert.Equal(new SkiaSharp.SKRectI(0, 0, 1280, 720), layer.Dirty);
        Assert.True(layer.LastPaintedArea.Right < 640 && layer.LastPaintedArea.Bottom < 360, $"painted {layer.LastPaintedArea}");
        layer.ClearDirty();
        hidden.Visible = true;
        Assert.True(layer.PaintChanged());
        // The raster is there already, so now only the lower right corner is painted.
        Assert.True(layer.LastPaintedArea.Left > 640 && layer.LastPaintedArea.Top > 360, $"painted {layer.LastPaintedArea}");
        using (var shown = layer.Snapshot())
        using (var shownPixels = SkiaSharp.SKBitmap.FromImage(shown))
            Assert.Equal(255, shownPixels.GetPixel(1270, 710).Alpha);

        hidden.Visible = false;
        corner.Visible = false;
        Assert.True(layer.PaintChanged());
        Assert.Equal(0, layer.Pixels.GetPixels());
        // Only the pixels are given up. The layer still knows its size, and a snapshot can still
        // be taken and is transparent.
        Assert.Equal(new SkiaSharp.SKSizeI(1280, 720), layer.PixelSize);
        using var picture = layer.Snapshot();
        using var pixels = SkiaSharp.SKBitmap.FromImage(picture);
        Assert.Equal(0, pixels.GetPixel(10, 10).Alpha);
    }

    [Fact]
    public void ScrollingAListRepaintsOnlyItsViewAndTheRowsThatComeIntoItAreDrawn()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var list = new RecyclingList<int>(() => new Widget { Background = new Surface([Color.White, Color.White], 0) }, (_, _, _) => { });
        list.RowHeight = _ => 10;
        list.RowSpacing = 0;
        list.Width = 100;
        list.Height = 60;
        list.HAlign = Align.Start;
        list.VAlign = Align.Start;
        // Add returns the widget it was given, so the list goes into the padded box. The 40 units
        // above it are 120 pixels in which nothing may be drawn.
        layer.Root.Add(new Widget { Padding = new Thickness(0, 40, 0, 0), Layout = new LinearLayout(false) }).Add(list);
        list.SetItems([.. Enumerable.Range(0, 24000)]);
        layer.PaintChanged();
        layer.ClearDirty();

        // Ends in the middle of a row, 5 units into row 1234, so that the rows at both edges are
        // cut.
        list.ScrollTo(12_345);
        Assert.True(layer.PaintChanged());
        // The content is 240,000 units tall and every row moved, but only the list's own box can show them.
        var view = list.ScreenRect;
        var area = layer.LastPaintedArea;
        // (The list's own box reaches a little further, for its focus ring.)
        Assert.True(area.Top >= view.Top - 8 && area.Bottom <= view.Bottom + 8 && area.Right <= view.Right + 8, $"painted {area}, the list stands at {view}");
        using var picture = layer.Snapshot();
        using var pixels = SkiaSharp.SKBitmap.FromImage(picture);
        Assert.Equal(255, pixels.GetPixel((int)view.MidX, (int)view.MidY).Alpha);
        // Twenty pixels above the list, in the padding: a row that was not clipped to the view
        // would show here.
        Assert.Equal(0, pixels.GetPixel((int)view.MidX, (int)view.Top - 20).Alpha);
    }

    [Fact]
    public void TextCheckFindsAClippedLabelAndOverlappingTexts()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        // Each label has one fault, except the last, which fits at its own width and must not be
        // reported.
        var wrapped = layer.Root.Add(new Label("A message far too long for its little box, wrapped onto many lines") { Fit = TextFit.Wrap, Width = 40, Height = 8, HAlign = Align.Start, VAlign = Align.Start, Name = "wrapped" });
        var clip = layer.Root.Add(new Widget { ClipChildren = true, Width = 20, Height = 10, HAlign = Align.Start, VAlign = Align.End });
        clip.Add(new Label("Clipped by parent") { Width = 60, HAlign = Align.Start, Name = "cut" });
        var a = layer.Root.Add(new Label("Saltmere") { HAlign = Align.Center, VAlign = Align.Center, Name = "a" });
        var b = layer.Root.Add(new Label("Aurelia") { HAlign = Align.Center, VAlign = Align.Center, Name = "b" });
        var cut = layer.Root.Add(new Label("A long name that ends in an ellipsis") { Width = 30, Fit = TextFit.Ellipsis, HAlign = Align.End, VAlign = Align.Start, Name = "dots" });
        var fine = layer.Root.Add(new Label("Short") { Fit = TextFit.Ellipsis, HAlign = Align.End, VAlign = Align.End, Name = "fine" });
        layer.UpdateLayout();

        var problems = TextCheck.Find(layer.Root);
        Assert.Contains(problems, p => p.Label == wrapped && p.Message.Contains("high"));
        Assert.Contains(problems, p => p.Widget.Name == "cut");
        // Both names stand on the same spot, and the report may name either one.
        Assert.Contains(problems, p => p.Label == a || p.Label == b);
        // A text cut short with an ellipsis fits its box, yet the player cannot read it whole.
        Assert.EndsWith(TextLayout.Ellipsis, string.Concat(cut.TextLayout.Lines[0].Pieces.Select(x => x.Text)));
        Assert.Contains(problems, p => p.Label == cut && p.Message.Contains(TextLayout.Ellipsis));
        Assert.DoesNotContain(problems, p => p.Label == fine);
    }

    [Fact]
    public void TextCheckFindsAControlOutsideItsCardAndACharacterNoFontDraws()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var card = layer.Root.Add(Compose.Panel());
        card.Width = 60;
        card.HAlign = card.VAlign = Align.Center;
        // The button is 90 wide in a card of 60. The one below it fills the card and must pass.
        var wide = card.Add(new Button("Sign up") { Width = 90, Name = "wide" });
        var inside = card.Add(new Button("Back") { Width = Length.Fill, Name = "inside" });
        // U+F0000 and U+F0001 are private use characters, to which Unicode gives no shape. The
        // Greek letter is the counterpart: outside plain Latin, but drawable.
        var boxed = layer.Root.Add(new Label("Tile \U000F0000") { HAlign = Align.Start, VAlign = Align.Start, Name = "boxed" });
        var greek = layer.Root.Add(new Label("Ωmega") { HAlign = Align.End, VAlign = Align.Start, Name = "greek" });
        var field = layer.Root.Add(new TextInput { Text = "Saltmere \U000F0001", Width = 60, HAlign = Align.Start, VAlign = Align.End, Name = "field" });
        layer.UpdateLayout();

        var problems = TextCheck.Find(layer.Root);
        Assert.Contains(problems, p => p.Widget == wide && p.Message.Contains("sticks out"));
        Assert.Contains(problems, p => p.Widget == boxed && p.Message.Contains("no font draws"));
        Assert.Contains(problems, p => p.Widget == field && p.Message.Contains("no font draws"));
        Assert.DoesNotContain(problems, p => p.Widget == inside || p.Widget == greek);
    }
}
