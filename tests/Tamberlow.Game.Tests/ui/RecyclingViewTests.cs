/*
 * Checks that the list and grid controllers make only enough cells to fill the view and then move
 * those cells to new records as it scrolls. The first class sets size and offset by hand and
 * reports scrolling itself through ScrollTo, so the arithmetic is tested without an interface. The
 * second puts a list into a real scroll view on a headless platform and lets layout and scrolling
 * drive it. Most numbers follow from rows 37 high with a spacing of 4, a step of 41, in a view 186
 * high.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

public class RecyclingViewTests
{
    // Each record is its own row height, so that fixtures state heights directly.
    sealed class Row : TableViewCell<int>
    {
        /// <summary>
        /// Counts bindings, so that a test can tell a row bound again from one left alone.
        /// </summary>
        public int Binds;

        public override void UpdateContent(int item) => Binds++;
    }

    sealed class HeightList : TableViewController<int>
    {
        /// <summary>
        /// Counts cells really created; it stays still when scrolling reuses them.
        /// </summary>
        public int Made;

        public override float CellHeightAtIndex(int index) => tableData[index];

        protected override TableViewCell<int> CreateCell()
        {
            Made++;
            return new Row();
        }
    }

    sealed class HeightGrid : GridViewController<int>
    {
        public int Made;

        public override float CellHeightAtIndex(int index) => tableData[index];

        protected override TableViewCell<int> CreateCell()
        {
            Made++;
            return new Row();
        }
    }

    static readonly Vector2 Page = new(146, 186);

    static T Make<T>(T view, int count, int height = 37) where T : RecyclingViewController<int>
    {
        // The size must be set before the data, since SetData makes the cells that fit the view at
        // that moment.
        view.ViewSize = Page;
        view.SetData(Enumerable.Repeat(height, count));
        return view;
    }

    static void ScrollTo<T>(RecyclingViewController<T> view, float offset)
    {
        view.ContentOffset = offset;
        // At least 1, so that content no taller than the view does not divide by zero or turn the
        // sign.
        float range = Math.Max(1, view.ContentHeight - view.ViewSize.Y);
        // The scroll position runs from 1 at the top to 0 at the bottom. With 6 rows the content
        // is 242 high and the range 56, so an offset of 205 gives about -2.7, a pull well past the
        // end.
        view.OnScrollPosChanged(new Vector2(0, 1 - offset / range));
    }

    static int[] Indices<T>(RecyclingViewController<T> view) => [.. view.Cells.Select(c => c.DataIndex)];

    [Fact]
    public void Content_height_counts_rows_spacing_and_padding()
    {
        var empty = new HeightList { padding = new Padding(1, 2, 5, 6) };
        Make(empty, 0);
        // No rows and no spacing, only the top and bottom padding of 5 and 6.
        Assert.Equal(11, empty.ContentHeight);
        Assert.Equal(0, empty.CellCount);

        var one = new HeightList { padding = new Padding(1, 2, 5, 6) };
        Make(one, 1, 50);
        Assert.Equal(61, one.ContentHeight);

        var grid = new HeightGrid { padding = new Padding(1, 2, 5, 6) };
        Make(grid, 7);
        // Seven cells in threes take 3 rows, so there are 2 gaps: 111 + 8 + 11 = 130.
        Assert.Equal(3 * 37 + 2 * 4 + 11, grid.ContentHeight);
    }

    [Fact]
    public void A_long_list_makes_only_the_visible_rows_and_reuses_them_when_scrolled()
    {
        var list = Make(new HeightList(), 24_000);
        // Row 4 starts at 164, inside the 186 of the view, and row 5 would start at 205, so five
        // rows are enough.
        Assert.Equal(5, list.Made);
        Assert.Equal([0, 1, 2, 3, 4], Indices(list));

        ScrollTo(list, 50);
        // Row 0 ends at 37, above the offset of 50, so its cell moves to the end as row 5, at 5 *
        // 41 = 205 down.
        Assert.Equal([1, 2, 3, 4, 5], Indices(list));
        Assert.Equal(new Vector2(0, -205), list.Cells.Last().Top);

        // One jump across nearly the whole list: the same five cells must skip to the last
        // records, not pass through those between.
        ScrollTo(list, 41 * 23_995);
        Assert.Equal([23_995, 23_996, 23_997, 23_998, 23_999], Indices(list));
        Assert.All(list.Cells, c => Assert.True(c.Active));
        Assert.Equal(-41f * 23_995, list.Cells.First().Top.Y);
        Assert.Equal(5, list.Made);
    }

    [Fact]
    public void Rows_moved_past_the_end_are_deactivated_and_come_back_when_scrolled_up()
    {
        var list = Make(new HeightList(), 6);
        ScrollTo(list, 205);
        Assert.Equal([5, 6, 7, 8, 9], Indices(list));
        // Only record 5 exists. The cells for 6 to 9 have moved on past the data, so they are
        // switched off but kept for the way back.
        Assert.Equal([true, false, false, false, false], list.Cells.Select(c => c.Active));

        ScrollTo(list, 0);
        Assert.Equal([0, 1, 2, 3, 4], Indices(list));
        Assert.All(list.Cells, c => Assert.True(c.Active));
        Assert.Equal([0f, -41, -82, -123, -164], list.Cells.Select(c => c.Top.Y));
    }

    [Fact]
    public void A_scroll_event_with_an_unchanged_y_reuses_nothing()
    {
        var list = Make(new HeightList(), 100);
        // At 120 rows 0 to 2 are out of view, so they would be reused if the handler looked at the
        // offset; the y of 1 is still that of the top, and only x differs.
        list.ContentOffset = 120;
        list.OnScrollPosChanged(new Vector2(0.5f, 1));
        Assert.Equal([0, 1, 2, 3, 4], Indices(list));
    }

    [Fact]
    public void Updating_rebinds_rows_in_place_and_only_updates_never_add()
    {
        var list = Make(new HeightList(), 100);
        list.UpdateContents();
        Assert.Equal(5, list.Made);
        // One binding from SetData and one from UpdateContents, on the same five rows.
        Assert.All(list.Cells, c => Assert.Equal(2, ((Row)c).Binds));

        list.ClearCells();
        list.UpdateContentsOnly();
        // The count ends at one and not at the five that fill the page, so updating alone does not
        // add the missing rows.
        Assert.Equal(1, list.CellCount);
    }

    [Fact]
    public void A_row_taller_than_the_band_is_made_even_when_both_its_edges_are_off_screen()
    {
        // The view spans 200 to 386 and the row 0 to 500, so a test of the row's edges alone would
        // miss it.
        var list = new HeightList { ViewSize = Page, ContentOffset = 200 };
        list.SetData([500]);
        Assert.Equal(1, list.CellCount);
    }

    [Fact]
    public void Grid_cells_fill_rows_of_three_and_recycle_whole_rows()
    {
        var grid = Make(new HeightGrid(), 7);
        // The last row holds one cell; no cells are made for the two empty places beside it.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Indices(grid));
        Assert.Equal(
            [new(0, 0), new(41, 0), new(82, 0), new(0, -41), new(41, -41), new(82, -41), new(0, -82)],
            grid.Cells.Select(c => c.Top));

        var big = Make(new HeightGrid(), 300);
        int made = big.Made;
        ScrollTo(big, 45);
        Assert.Equal(made, big.Made);
        // Row 0 has left the view at 45, and its three cells move together, so the first cell left
        // is the start of row 1.
        Assert.Equal(3, big.Cells.First().DataIndex);
        ScrollTo(big, 0);
        Assert.Equal(Enumerable.Range(0, made), Indices(big));
        Assert.Equal([new(0, 0), new(41, 0), new(82, 0)], big.Cells.Take(3).Select(c => c.Top));
    }
}

[Collection(AppStateCollection.Name)]
public class RecyclingScrollTests : AppStateTest
{
    sealed class LogRow : TableViewCell<string>
    {
        readonly Engine.Widgets.Label text = Engine.Widgets.Compose.Text("");

        protected override Engine.Widgets.Widget BuildRow() => Engine.Widgets.Compose.PanelRow(text);

        public override void UpdateContent(string item) => text.Text = item;
    }

    sealed class TradeLog : TableViewController<string>
    {
        public override float CellHeightAtIndex(int index) => 37;

        protected override TableViewCell<string> CreateCell() => new LogRow();
    }

    [Fact]
    public void Scrolling_the_scroll_view_moves_rows_instead_of_making_them_and_an_empty_list_says_so()
    {
        var ui = new Engine.Widgets.Ui(new Engine.Platform.HeadlessPlatform(1280, 720));
        var layer = ui.AddLayer("screens", 0);
        var log = new TradeLog();
        log.Root.Width = 146;
        log.Root.Height = 186;
        log.Root.Visible = true;
        layer.Root.Add(log.Root);
        // Gives the scroll view its size before any data arrives, as setting ViewSize does in the
        // tests without an interface.
        layer.UpdateLayout();

        log.SetData([]);
        Assert.True(log.EmptyLabel.Visible);

        log.SetData(Enumerable.Range(0, 24_000).Select(i => "Trade " + i));
        layer.UpdateLayout();
        Assert.False(log.EmptyLabel.Visible);
        int rows = log.Content.Children.Count;
        // Five rows fill the height and a sixth is allowed; what matters is that the 24,000
        // records do not each get a widget.
        Assert.InRange(rows, 5, 6);

        log.Scroll.ScrollTo(41 * 100);
        layer.UpdateLayout();
        Assert.Equal(rows, log.Content.Children.Count);
        Assert.Equal(100, log.Cells.First().DataIndex);
        // Row 100 is at the top, so 101 is in view as well; finding its text in a visible label
        // shows that moved rows are bound again and not just placed.
        Assert.Contains(log.Content.Children, w => w.Visible && w.Descendants().OfType<Engine.Widgets.Label>().Any(l => l.Text == "Trade 101"));
    }
}
