/*
 * Checks the arithmetic of small interface helpers, such as progress bars, swipe rows, edge
 * snapping and scaling. Each test feeds plain numbers to an object or a static function and
 * compares the result, so no scene or window has to be set up.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class WidgetLogicTests : AppStateTest
{
    /// <summary>
    /// A part shows when its level is at least the other's. With levels 2 and 3 only the added 0.7
    /// shows, with 3 and 3 both show, and with 4 and 3 only the existing 0.4 remains.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0f, 0.7f)]
    [InlineData(3, 3, 0.4f, 0.7f)]
    [InlineData(4, 3, 0.4f, 0f)]
    public void Two_part_progress_shows_each_part_only_at_its_level(int existLevel, int addLevel, float existFill, float addFill)
    {
        var bar = new MultiProgress();
        bar.SetProgressExist(0.4f, existLevel);
        bar.SetProgressAdd(0.7f, addLevel);
        Assert.Equal((existFill, addFill), (bar.ExistFill, bar.AddFill));

        // With alsoExisting false only the added part is cleared; the existing fill keeps its
        // value.
        bar.Init(alsoExisting: false);
        Assert.Equal((existFill, 0f), (bar.ExistFill, bar.AddFill));
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(50, 1)]
    [InlineData(-20, 0)]
    [InlineData(500, 1)]
    public void A_swipe_row_fills_when_let_go_past_forty_percent(float percentLeft, float after)
    {
        var row = new ItemDragToProgressor(maxWidth: 140);
        row.OnBeginDrag(200);
        // Moving left raises the progress. For 50 percent the pointer goes from 200 to 130, and 70
        // of 140 gives 0.5; a move to the right or past the full width is clamped to 0 or 1.
        row.OnDrag(200 - percentLeft / 100 * 140);
        Assert.Equal(Math.Clamp(percentLeft / 100, 0, 1), row.progress, 4);
        row.OnEndDrag();
        Assert.Equal(after, row.progress);
    }

    [Fact]
    public void Starting_a_swipe_clears_the_other_rows_of_its_group()
    {
        var group = new ItemDragToProgressorGroup();
        var first = new ItemDragToProgressor(100, group);
        var second = new ItemDragToProgressor(100, group);
        first.OnBeginDrag(100);
        // The move covers 80 of 100, which is past the forty percent mark, so letting go fills the
        // row.
        first.OnDrag(20);
        first.OnEndDrag();
        Assert.Equal(1, first.progress);

        second.OnBeginDrag(100);
        // Beginning the drag is enough to clear the first row; the second has not moved yet.
        Assert.Equal(0, first.progress);
        second.Leave();
        Assert.Equal([first], group.Items);
    }

    [Theory]
    [InlineData(0, 0, 0, 40)]       // the very middle of a square: a tie, which goes to the top
    [InlineData(-45, 10, -40, 10)]  // near the left edge
    [InlineData(45, -48, 40, -40)]  // near the right edge and past the bottom: x to the side, y kept inside
    [InlineData(5, -44, 5, -40)]    // near the bottom
    [InlineData(-49, 49, -40, 40)]  // a corner, equally near two edges: top, x kept inside
    public void A_released_element_snaps_to_the_nearest_edge(float x, float y, float tx, float ty)
    {
        // The square reaches 50 from its middle each way, and the target stays 10 inside that,
        // hence 40. From (5, -44) the bottom is nearest, so y becomes -40 and x keeps its 5.
        var target = AutoAdsorptiontoEdge.SnapTarget(new Vector2(100, 100), new Vector2(10, 10), new Vector2(x, y));
        Assert.Equal(new Vector2(tx, ty), target);
    }

    [Fact]
    public void The_snap_glides_there_in_a_quarter_second_and_a_drag_stops_it()
    {
        var element = new AutoAdsorptiontoEdge(new Vector2(100, 100), new Vector2(10, 10), new Vector2(-30, 0));
        // The glide starts on construction and is linear: half of the quarter second covers half
        // the way from -30 to -45. The next tick overshoots the time and must stop exactly at the
        // target.
        element.Tick(0.125f);
        Assert.Equal(new Vector2(-37.5f, 0), element.Position);
        element.Tick(0.2f);
        Assert.Equal(new Vector2(-45, 0), element.Position);
        Assert.False(element.IsSnapping);

        element.EndDrag();
        // Taking hold again cancels the glide, so a full second of ticking leaves the element
        // where it was dragged.
        element.BeginDrag();
        element.Drag(new Vector2(20, 20));
        element.Tick(1);
        Assert.Equal(new Vector2(20, 20), element.Position);
    }

    /// <summary>
    /// The result exceeds the canvas on both axes, with 1010 on the tighter one. The second case is
    /// the first with its axes swapped.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 1000, 1000, 2031, 1010)]
    [InlineData(1000, 2000, 1000, 1000, 1010, 2031)]
    public void A_backdrop_covers_its_canvas(float w, float h, float cw, float ch, float ew, float eh) =>
        Assert.Equal(new Vector2(ew, eh), BGAutoScale.Scale(new Vector2(w, h), new Vector2(cw, ch)));

    /// <summary>
    /// The canvas is 4 times as wide and 8 times as high as the element. All takes the larger
    /// factor for both axes and gives 800 by 400; the other two stretch one axis and leave the
    /// other alone.
    /// </summary>
    [Theory]
    [InlineData(UIFullScreenImageScale.Direction.All, 800, 400)]
    [InlineData(UIFullScreenImageScale.Direction.Horizontal, 400, 50)]
    [InlineData(UIFullScreenImageScale.Direction.Vertical, 100, 400)]
    public void A_full_screen_element_grows_with_the_canvas(UIFullScreenImageScale.Direction direction, float ew, float eh) =>
        Assert.Equal(new Vector2(ew, eh), UIFullScreenImageScale.SetTransformScale(direction, new Vector2(100, 50), new Vector2(400, 400)));

    [Fact]
    public void A_size_follower_keeps_its_first_offset_and_its_minimum()
    {
        var follower = new AutoResizeByTarget { axis = AutoResizeByTarget.Axis.Horizontal, miniumSize = new Vector2(50, 0) };
        // The first call fixes the offset at 120 - 100 = 20. A target of 200 then gives 220, and a
        // target of 10 would give 30 but is raised to the minimum of 50. The height stays 30
        // because only the horizontal axis follows.
        Assert.Equal(new Vector2(120, 30), follower.Resize(new Vector2(120, 30), new Vector2(100, 20)));
        Assert.Equal(new Vector2(220, 30), follower.Resize(new Vector2(120, 30), new Vector2(200, 99)));
        Assert.Equal(new Vector2(50, 30), follower.Resize(new Vector2(120, 30), new Vector2(10, 99)));
    }
}
