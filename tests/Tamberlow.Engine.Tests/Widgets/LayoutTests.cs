/*
 * Checks how widgets are measured and placed, without a window. Each test builds its own layer on
 * a headless platform, adds widgets to its root, calls UpdateLayout and then reads the frames that
 * call worked out. Sizes and frames are in units, three pixels each in the default window. A
 * change made after a layout shows in the frames only after another UpdateLayout, so tests that
 * compare before and after run it twice. The digit or two given to many assertions is a number of
 * decimals, there to absorb float rounding.
 */
using SkiaSharp;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow.Engine.Tests.Widgets;

public class LayoutTests
{
    /// <summary>
    /// Each call makes a Ui of its own, so no test sees another's widgets, and a single test can
    /// hold two windows of different sizes.
    /// </summary>
    static UiLayer NewLayer(int width = 1280, int height = 720) => new Ui(new HeadlessPlatform(width, height)).AddLayer("main", 0);

    [Fact]
    public void RowSharesSpaceLeftByWeightAfterFixedChildrenAndSpacing()
    {
        var layer = NewLayer(); // 1280 x 720 px = 426.67 x 240 units
        var a = new Widget { Width = 40 };
        var b = new Widget { Width = Length.Share(1) };
        var c = new Widget { Width = Length.Share(3) };
        // Padding counts on both sides, so the children get a box of 190 by 40. None of them sets
        // a height, which is why a comes out 40 high.
        var row = new Widget(a, b, c) { Layout = new LinearLayout(true), Spacing = 10, Padding = 5, Width = 200, Height = 50, HAlign = Align.Start, VAlign = Align.Start };
        layer.Root.Add(row);
        layer.UpdateLayout();

        // The sizes set on the row are outer sizes: the padding of 5 is taken from inside the 200
        // by 50, not added to it.
        Assert.Equal(Tamberlow.Engine.Drawing.Rect.Create(0, 0, 200, 50), row.Frame);
        Assert.Equal(Tamberlow.Engine.Drawing.Rect.Create(5, 5, 40, 40), a.Frame);
        // 190 inside the padding, minus 40 and two gaps of 10, leaves 130 shared 1 : 3.
        Assert.Equal(55, b.Frame.Left, 3);
        // One share is 130 / 4 = 32.5. The next child then starts at 55 + 32.5 + 10 = 97.5.
        Assert.Equal(32.5f, b.Frame.Width, 3);
        Assert.Equal(97.5f, c.Frame.Left, 3);
        // Three shares are 97.5, the same number as the left edge only by chance. The row ends at
        // 195, which leaves the right padding of 5.
        Assert.Equal(97.5f, c.Frame.Width, 3);
    }

    [Fact]
    public void A_badge_on_a_tab_stands_at_its_top_right_corner_and_showing_it_moves_neither_icon_nor_caption()
    {
        var layer = NewLayer();
        var tab = new Button("Quests", ButtonKind.Tab, "castle") { Width = 100, Height = 32, HAlign = Align.Start, VAlign = Align.Start };
        var badge = tab.AddBadge(new Badge());
        layer.Root.Add(tab);
        layer.UpdateLayout();
        // Taken while the badge has no count yet, to be compared with the frames after the second
        // layout.
        var caption = tab.Caption.Frame;
        var icon = tab.Children.OfType<Icon>().Single().Frame;

        badge.Count = 12;
        layer.UpdateLayout();

        Assert.Equal((caption, icon), (tab.Caption.Frame, tab.Children.OfType<Icon>().Single().Frame));
        // An empty frame standing at the corner would pass the position checks below, so the badge
        // must first prove that it takes up room.
        Assert.True(badge.Frame.Width > 0 && badge.Frame.Height > 0);
        // Only the gap inwards is bounded, here and at the top: a badge that reaches past the
        // tab's edge gives a negative distance and passes too.
        Assert.True(tab.Frame.Right - badge.Frame.Right < Theme.Current.SmallGap, $"badge at {badge.Frame} in {tab.Frame}");
        Assert.True(badge.Frame.Top - tab.Frame.Top < Theme.Current.SmallGap, $"badge at {badge.Frame} in {tab.Frame}");
        Assert.True(badge.Frame.Bottom <= caption.Top + caption.Height / 2, "the badge stands above the caption's middle");
        // A press on the badge is the tab's.
        Assert.True(badge.PassesPointer);
    }

    [Fact]
    public void ColumnAlignsAndGridFillsRowsOfEqualCells()
    {
        var layer = NewLayer();
        // In a column 100 wide, End puts a child of 20 at 100 - 20 = 80 and Center puts it at (100
        // - 20) / 2 = 40.
        var small = new Widget { Width = 20, Height = 10, HAlign = Align.End };
        var centred = new Widget { Width = 20, Height = 10, HAlign = Align.Center };
        var column = new Widget(small, centred) { Layout = new LinearLayout(false), Width = 100, Height = 100, HAlign = Align.Start, VAlign = Align.Start };
        var cells = Enumerable.Range(0, 7).Select(_ => new Widget { Height = 12 }).ToArray();
        var grid = Grid(3, cells);
        grid.Spacing = 4;
        grid.Width = 100;
        grid.HAlign = Align.Start;
        grid.VAlign = Align.Start;
        // The root does not stack its children: each is placed in the root's box by its own
        // alignment and margin. The top margin of 120 is what keeps the grid clear of the column,
        // which is 100 high.
        grid.Margin = new Thickness(0, 120, 0, 0);
        layer.Root.Add(column);
        layer.Root.Add(grid);
        layer.UpdateLayout();

        Assert.Equal(Tamberlow.Engine.Drawing.Rect.Create(80, 0, 20, 10), small.Frame);
        // The second child starts at 10, right under the first, since the column sets no spacing.
        Assert.Equal(Tamberlow.Engine.Drawing.Rect.Create(40, 10, 20, 10), centred.Frame);
        // Seven cells in three columns make three rows, the last with one cell, and two gaps
        // between them: 44.
        Assert.Equal(3 * 12 + 2 * 4, grid.Frame.Height, 3);
        // With the width given, the columns share it: (100 - 2 * 4) / 3 = 30.6667. The third cell
        // begins after two columns and two gaps, at 69.33.
        Assert.Equal(Tamberlow.Engine.Drawing.Rect.Create(2 * (30.6667f + 4), 120, 30.6667f, 12).Left, cells[2].Frame.Left, 2);
        // Index 6 is the first cell of the third row, so it lies two steps of 12 + 4 below the
        // grid's top.
        Assert.Equal(120 + 2 * 16, cells[6].Frame.Top, 3);
    }

    [Fact]
    public void A_grid_that_takes_its_own_width_gives_every_column_its_widest_cell_and_keeps_a_short_row_whole()
    {
        var layer = NewLayer();
        static Widget[] Cells(params float[] widths) => [.. widths.Select(w => new Widget { Width = w, Height = 10 })];
        // Three costs, the first one's amount longer; and two costs in a grid of three.
        var costs = Cells(40, 20, 20);
        var pair = Cells(20, 20);
        var grids = new[] { Grid(3, costs), Grid(3, pair) };
        for (int i = 0; i < grids.Length; i++)
        {
            grids[i].Spacing = 4;
            grids[i].HAlign = Align.Center;
            grids[i].VAlign = Align.Start;
            // The second grid stands 40 lower, clear of the first, whose cells are 10 high.
            grids[i].Margin = new Thickness(0, 40 * i, 0, 0);
            layer.Root.Add(grids[i]);
        }
        layer.UpdateLayout();

        foreach (var (grid, cells) in new[] { (grids[0], costs), (grids[1], pair) })
        {
            for (int i = 0; i < cells.Length; i++)
            {
                // No width is set on the grid, so the cells must keep their own widths and not be
                // stretched or squeezed to a share.
                Assert.Equal(cells[i].Width.Value, cells[i].Frame.Width, 3);
                // The gap may be wider than 4, because a column can be wider than the cell in it.
                // The 0.01 allows for float rounding.
                if (i > 0) Assert.True(cells[i - 1].Frame.Right + 4 <= cells[i].Frame.Left + 0.01f, $"cell {i} of {grid.Frame} at {cells[i].Frame} meets the one before at {cells[i - 1].Frame}");
            }
            Assert.True(cells[^1].Frame.Right <= grid.Frame.Right + 0.01f, $"the last cell {cells[^1].Frame} runs out of its grid {grid.Frame}");
            Assert.Equal(layer.Root.Frame.MidX, grid.Frame.MidX, 2);
        }
    }

    /// <summary>
    /// A line holds three at most, and the children are spread evenly: four become 2 and 2, not 3
    /// and 1. In a room of 60 the pair 40 + 4 + 20 = 64 is too wide, so two lines of 2 and 1 fail
    /// and each child gets its own, although 20 and 30 would fit together. In a room of 70 the
    /// pairs need 64 and 44, and both fit.
    /// </summary>
    [Theory]
    // Widths of the shown children, the room, and the counts per line expected.
    [InlineData(new float[] { 40, 20, 30, 25 }, 400f, new[] { 2, 2 })]
    [InlineData(new float[] { 40, 20, 30, 25, 20 }, 400f, new[] { 3, 2 })]
    [InlineData(new float[] { 40, 20, 30 }, 400f, new[] { 3 })]
    [InlineData(new float[] { 40, 20, 30 }, 60f, new[] { 1, 1, 1 })]
    [InlineData(new float[] { 40, 20, 30, 10 }, 70f, new[] { 2, 2 })]
    public void Lines_share_their_children_evenly_at_their_own_widths_with_one_gap_between(float[] widths, float room, int[] perLine)
    {
        var layer = NewLayer();
        var cells = widths.Select(w => new Widget { Width = w, Height = 10 }).ToArray();
        var lines = new Widget(cells) { Layout = new LinesLayout(3), Spacing = 4, HAlign = Align.Center, VAlign = Align.Start };
        // The outer box sets the room. The lines have no width of their own and are centred in it.
        var box = new Widget(lines) { Width = room, HAlign = Align.Start, VAlign = Align.Start, Layout = new LinearLayout(false) };
        layer.Root.Add(box);
        layer.UpdateLayout();

        // Cells count as one line only if their tops are exactly equal. GroupBy keeps the order in
        // which tops first appear, so the counts come out in the order of the children.
        var rows = cells.GroupBy(c => c.Frame.Top).Select(g => g.OrderBy(c => c.Frame.Left).ToList()).ToList();
        Assert.Equal(perLine, rows.Select(r => r.Count));
        for (int i = 0; i < cells.Length; i++) Assert.Equal(widths[i], cells[i].Frame.Width, 3);
        foreach (var row in rows)
        {
            for (int i = 1; i < row.Count; i++) Assert.Equal(4, row[i].Frame.Left - row[i - 1].Frame.Right, 3);
            // A shorter line is centred under a longer one and does not start at its left edge.
            Assert.Equal(lines.Frame.MidX, (row[0].Frame.Left + row[^1].Frame.Right) / 2, 2);
        }
    }

    [Fact]
    public void ARowThatOpensBelowTheFoldIsScrolledIntoViewByTheNextLayout()
    {
        var layer = NewLayer();
        var rows = Enumerable.Range(0, 4).Select(_ => new Widget { Height = 30 }).ToArray();
        // Hidden for the first layout, so that showing it later makes the last row 50 taller.
        var details = new Widget { Height = 50, Visible = false };
        var last = new Widget(rows[3], details) { Layout = new LinearLayout(false) };
        var list = new ScrollView(Column(rows[0], rows[1], rows[2], last)) { Width = 100, Height = 100, HAlign = Align.Start, VAlign = Align.Start };
        layer.Root.Add(list);
        layer.UpdateLayout();
        // The rows alone are 120 high in a view of 100, so the list can scroll, but it starts at
        // the top.
        Assert.Equal(0, list.ScrollY);

        details.Visible = true;
        // Asked for before the layout, while the row still has its old height. The scroll has to
        // wait until UpdateLayout knows the new one.
        list.ScrollIntoViewAfterLayout(last);
        layer.UpdateLayout();

        var (top, height) = list.VisibleBand;
        // Frames move with the scrolled content. Taking off the content's top gives the row's
        // place within the content, which is how the band is measured.
        float bottom = last.Frame.Bottom - list.Content.Frame.Top;
        // The row must end within the last unit of the band: scrolled far enough to show it, and
        // no further.
        Assert.True(bottom <= top + height + 0.01f && bottom > top + height - 1, $"the opened row ends at {bottom}, the band is {top}..{top + height}");
    }

    /// <summary>
    /// Three rows of 30 fit the view of 100; six need at least 180 and scroll.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void RowsOfAListThatScrollsEndBeforeItsScrollBar(int count, bool scrolls)
    {
        var layer = NewLayer();
        var rows = Enumerable.Range(0, count).Select(_ => new Widget { Height = 30, Width = Length.Fill }).ToArray();
        var list = new ScrollView(Column(rows)) { Width = 100, Height = 100, HAlign = Align.Start, VAlign = Align.Start };
        layer.Root.Add(list);
        layer.UpdateLayout();

        Assert.Equal(scrolls, list.MaxScroll > 0);
        // The left edge of the bar, worked out from the theme: its width, and three pixels between
        // it and the list's edge.
        float barLeft = list.Frame.Right - Theme.Current.ScrollbarWidth - Theme.Px(3);
        foreach (var row in rows)
            if (scrolls) Assert.True(row.Frame.Right < barLeft, $"a row ends at {row.Frame.Right}, under the bar from {barLeft}");
            else Assert.Equal(list.Frame.Right, row.Frame.Right, 2);
    }

    [Fact]
    public void TabsOfOneRowDrawTheirLabelsAtTheSizeOfTheOneThatShrinksMost()
    {
        var layer = NewLayer();
        var tabs = new[] { "Tax", "Army", "Government" }.Select(t => new Button(t, ButtonKind.Tab) { Width = Length.Fill }).ToArray();
        var row = new TabRow(0, tabs) { Width = 110, HAlign = Align.Start, VAlign = Align.Start };
        layer.Root.Add(row);
        layer.UpdateLayout();

        var sizes = tabs.Select(t => t.Caption.TextLayout.Size).ToArray();
        // Without this, tabs that fitted at full size would be equal as well and the next check
        // would prove nothing.
        Assert.True(sizes[2] < Theme.Current.RowOnNavy.Size, $"the long label was not shrunk: {sizes[2]}");
        Assert.All(sizes, s => Assert.Equal(sizes[2], s, 2));
    }

    [Fact]
    public void OneUnitIsThreePixelsAt720AndScalesWithTheWindow()
    {
        var small = NewLayer(1280, 720);
        var large = NewLayer(2560, 1440);
        Assert.Equal(3, small.PxPerUnit);
        Assert.Equal(6, large.PxPerUnit);
        var page = new Widget { Width = 146, Height = 186, HAlign = Align.Start, VAlign = Align.Start };
        small.Root.Add(page);
        small.UpdateLayout();
        // ScreenRect is in pixels where Frame is in units: 146 * 3 = 438 and 186 * 3 = 558.
        Assert.Equal(new Tamberlow.Engine.Drawing.Rect(0, 0, 438, 558), page.ScreenRect);
    }

    [Theory]
    [InlineData("Food")]
    [InlineData("Wood")]
    [InlineData("Stone")]
    public void ACaptionPlacedAtItsOwnWidthIsNotCutWhereverItStands(string name)
    {
        // A box measured to the text's width comes back a rounding narrower once placed far from the origin.
        var layer = NewLayer();
        // Floats between 256 and 512 lie about 0.00003 apart, so adding a width to such a left
        // edge and taking it off again need not give the same width. At 0 nothing is lost, which
        // makes it the plain case.
        foreach (float left in new[] { 0f, 283.137f, 301.77f, 355.4183f, 412.0519f })
        {
            var label = new Label(name, Theme.Current.RowText) { Fit = TextFit.Ellipsis };
            var row = new Widget(label) { Layout = new LinearLayout(true), Width = 60, Height = 20, HAlign = Align.Start, VAlign = Align.Start, Margin = new Thickness(left, 0, 0, 0) };
            layer.Root.Clear();
            layer.Root.Add(row);
            layer.UpdateLayout();
            Assert.False(label.TextLayout.Truncated, $"\"{name}\" at {left} was cut to {label.Frame.Width} of {label.NaturalWidth}");
        }
    }

    [Fact]
    public void ButtonsSharingARowShrinkTheirCaptionsIntoTheirOwnShare()
    {
        // Three buttons filling a row each get a third of it; a caption wider than a third must shrink inside its button.
        var layer = NewLayer();
        var buttons = new[] { new Button("Back"), new Button("Copy"), new Button("I wrote them down") };
        var row = new Widget(buttons) { Layout = new LinearLayout(true), Spacing = 6, Width = 220, HAlign = Align.Start, VAlign = Align.Start };
        // Each share is (220 - 2 * 6) / 3 = 69.33, and the caption has the button's content box
        // within that.
        foreach (var button in buttons) button.Width = Length.Fill;
        layer.Root.Add(row);
        layer.UpdateLayout();

        foreach (var button in buttons)
        {
            var caption = button.Caption;
            Assert.True(caption.Frame.Right <= button.ContentBox.Right + 0.01f && caption.Frame.Left >= button.ContentBox.Left - 0.01f,
                $"\"{button.Text}\" spans {caption.Frame.Left}..{caption.Frame.Right} in a box of {button.ContentBox.Left}..{button.ContentBox.Right}");
        }
        // A caption's frame can lie inside the button while its text runs over, so the width of
        // the text itself is checked too.
        Assert.True(buttons[2].Caption.TextLayout.Width <= buttons[2].ContentBox.Width + 0.01f);
    }
}
