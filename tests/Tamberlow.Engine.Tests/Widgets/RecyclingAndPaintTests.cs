using System.Numerics;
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

        Assert.InRange(list.CreatedRows, 10, 11);
        Assert.Equal(240000, list.Content.Frame.Height);
        int created = list.CreatedRows;
        for (int i = 0; i < 50; i++) ui.Handle(new WheelEvent(new Vector2(100, 100), -3));
        list.ScrollToEnd();
        layer.UpdateLayout();
        Assert.Equal(created, list.CreatedRows);
        Assert.Equal("23999", ((Label)list.VisibleRows.Last()).Text);
        Assert.True(bound > created);
    }

    [Fact]
    public void EmptyListSaysSo()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var list = layer.Root.Add(new RecyclingList<string>(() => new Label(), (_, _, _) => { }) { EmptyText = "No mail yet." });
        list.SetItems([]);
        layer.UpdateLayout();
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
        layer.Root.Add(new Label("Gold 31.2K") { HAlign = Align.End, VAlign = Align.End });

        Assert.True(layer.PaintChanged());
        layer.ClearDirty();
        int paints = layer.PaintCount;
        Assert.False(layer.PaintChanged());
        Assert.Equal(paints, layer.PaintCount);
        Assert.True(layer.Dirty.IsEmpty);

        left.Text = "Food 12,500";
        Assert.True(layer.PaintChanged());
        var area = layer.LastPaintedArea;
        Assert.True(area.Right < 640 && area.Bottom < 360, $"painted {area}, expected only the top left corner");
        Assert.Equal(area, layer.Dirty);
        var pixels = layer.Pixels;
        Assert.Equal(SkiaSharp.SKColorType.Rgba8888, pixels.ColorType);
        Assert.Equal(SkiaSharp.SKAlphaType.Premul, pixels.AlphaType);
    }

    [Fact]
    public void TextCheckFindsAClippedLabelAndOverlappingTexts()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var wrapped = layer.Root.Add(new Label("A message far too long for its little box, wrapped onto many lines") { Fit = TextFit.Wrap, Width = 40, Height = 8, HAlign = Align.Start, VAlign = Align.Start, Name = "wrapped" });
        var clip = layer.Root.Add(new Widget { ClipChildren = true, Width = 20, Height = 10, HAlign = Align.Start, VAlign = Align.End });
        clip.Add(new Label("Clipped by parent") { Width = 60, HAlign = Align.Start, Name = "cut" });
        var a = layer.Root.Add(new Label("Saltmere") { HAlign = Align.Center, VAlign = Align.Center, Name = "a" });
        var b = layer.Root.Add(new Label("Aurelia") { HAlign = Align.Center, VAlign = Align.Center, Name = "b" });
        var fine = layer.Root.Add(new Label("A long name that ends in an ellipsis") { Width = 30, Fit = TextFit.Ellipsis, HAlign = Align.End, VAlign = Align.Start, Name = "fine" });
        layer.UpdateLayout();

        var problems = TextCheck.Find(layer.Root);
        Assert.Contains(problems, p => p.Label == wrapped && p.Message.Contains("high"));
        Assert.Contains(problems, p => p.Label.Name == "cut");
        Assert.Contains(problems, p => p.Label == a || p.Label == b);
        Assert.DoesNotContain(problems, p => p.Label == fine);
        Assert.EndsWith(TextLayout.Ellipsis, string.Concat(fine.TextLayout.Lines[0].Pieces.Select(x => x.Text)));
    }
}
