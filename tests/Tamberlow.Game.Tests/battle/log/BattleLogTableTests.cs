/*
 * Checks the battle-log panel on a headless 1280 by 720 layer, with no game window. Each test gets
 * its view from Shown, feeds it records in bulk through CreateItems, singly through CreateItem or
 * through the test harness, and calls UpdateLayout before it reads rows or frames, because a
 * change shows there only after a layout pass. The tests cover order and replacement, the height
 * of unfolded rows, and a 24,000-record list that must reuse its rows while scrolling. The last
 * one also points the static database path at a temporary folder and has to put it back.
 */
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>The battle log's table as the check feeds it, one battle at a time, and as it scrolls.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BattleLogTableTests : AppStateTest
{
    /// <summary>
    /// In these tests the time is both the sort key and the identity of a battle: two calls with
    /// the same time stand for one battle read twice, whatever the defender's name.
    /// </summary>
    static BattleData Battle(long time, string defender) => new()
    {
        Time = time,
        IsAttacker = true,
        Victory = true,
        AttackerName = "Thornby",
        DefenderName = defender,
        StartAttackerUnits = [10],
        StartDefenderUnits = [4],
        LossAttackerUnits = [1],
        LossDefenderUnits = [4],
    };

    /// <summary>The log laid out in a window of its own, so that its rows in view exist.</summary>
    static (BarracksLogPanelView View, UiLayer Layer) Shown()
    {
        var view = new BarracksLogPanelView();
        var layer = new Ui(new HeadlessPlatform(1280, 720)).AddLayer("log", 0);
        layer.Root.Add(view.Root);
        // Shown instantly, so that no test has to step through an opening transition before it
        // measures the layout.
        view.EngineView.Show(instant: true);
        layer.UpdateLayout();
        return (view, layer);
    }

    [Fact]
    public void A_new_battle_takes_its_place_by_time_and_the_same_battle_read_again_replaces_its_record()
    {
        var (view, layer) = Shown();
        view.CreateItems([Battle(300, "Borg"), Battle(100, "Lowmarch")]);

        // 200 belongs between the two records already there and 400 above them, so both a middle
        // and a top insertion are covered.
        view.CreateItem(Battle(200, "Reedmouth"));
        view.CreateItem(Battle(400, "Ashford"));
        // The same battle read again replaces its row.
        view.CreateItem(Battle(100, "Lowmarch Reach"));
        layer.UpdateLayout();

        // Five records went in, but 100 came twice and counts once, which leaves four rows with
        // the newest on top.
        Assert.Equal([400L, 300, 200, 100], view.Data.Select(b => (long)b.Time));
        // Rows can be compared with the whole data only because four folded rows fit in the
        // window; in a long list just the rows in view exist.
        Assert.Equal(view.Data, view.Rows.Select(r => r.Battle));
        Assert.Equal("Lowmarch Reach", view.Rows.Last().HeaderShown);
        Assert.False(view.Widget<Label>("hint").Visible);
    }

    [Fact]
    public void Each_unfolded_row_is_as_tall_as_its_content_however_many_units_each_side_brought()
    {
        var (view, layer) = Shown();
        // The defender with no soldiers, with three, and with five (two lines of counters).
        var battles = new[] { (new List<int>(), 100L), (new List<int> { 3 }, 200L), (new List<int> { 1, 1, 1, 1, 1 }, 300L) }.Select(b =>
        {
            var battle = Battle(b.Item2, "Borg");
            battle.StartDefenderUnits = b.Item1;
            // The single loss of 4 from Battle would not fit an empty defence or a count of 3, so
            // the losses are cleared.
            battle.LossDefenderUnits = [];
            battle.PlunderedResource = [5_000_000, 0, 0, 0, 0, 0];
            // Set on the record before the rows are made, so they come up unfolded without a
            // click.
            battle.isExpand = true;
            return battle;
        }).ToList();
        view.CreateItems(battles);
        layer.UpdateLayout();

        var rows = view.Rows.ToList();
        Assert.Equal(3, rows.Count);
        foreach (var row in rows)
        {
            // Measuring at the row's own width with unlimited height asks the content how tall it
            // wants to be; half a unit of difference is allowed for rounding.
            float needed = row.Measure(new Tamberlow.Engine.Drawing.Size(row.Frame.Width, float.PositiveInfinity)).Height;
            Assert.True(Math.Abs(row.Frame.Height - needed) < 0.5f, $"the row of {row.Battle!.Time} is {row.Frame.Height} high for {needed} of content");
        }
        // Sorted by time, the heights belong to no counter (100), one counter (200) and five
        // counters (300), so they must rise strictly.
        var heights = rows.OrderBy(r => r.Battle!.Time).Select(r => r.Frame.Height).ToList();
        Assert.True(heights[0] < heights[1] && heights[1] < heights[2], string.Join(", ", heights));
    }

    [Fact]
    public void The_generated_history_of_24000_battles_makes_only_the_rows_in_view_and_scrolls_to_its_last()
    {
        // A player database with one battle in it: the harness shows its own records and leaves the cache as it was.
        string previousDb = PlayerDatabaseManager.DBPath;
        string folder = Directory.CreateTempSubdirectory("tamberlow-log-").FullName;
        PlayerDatabaseManager.DBPath = Path.Combine(folder, PlayerDatabaseManager.FileName);
        var (view, layer) = Shown();
        try
        {
            PlayerDatabaseManager.CreateTable<BattleData>();
            PlayerDatabaseManager.Insert(Battle(5, "Borg"));
            BarracksLogPanelViewTest.Reset();
            BarracksLogPanelViewTest.TestBattleDatas(view);
            layer.UpdateLayout();
            Assert.Equal(["Borg"], PlayerDatabaseManager.GetTable<BattleData>().Select(b => b.DefenderName));
        }
        finally
        {
            // The connection is closed before the path changes and the folder goes, since an open
            // database file can block the deletion.
            PlayerDatabaseManager.CloseConnect();
            PlayerDatabaseManager.DBPath = previousDb;
            Directory.Delete(folder, recursive: true);
        }

        // The checks from here on run after the database folder is gone, so they rest on the
        // records the view holds in memory.
        Assert.Equal(24_000, view.Data.Count);
        Assert.Equal(("AttackerCity0", "DefenderCity0", 0L), (view.Data[0].AttackerName, view.Data[0].DefenderName, (long)view.Data[0].BattleTime));
        Assert.Equal(("AttackerCity23999", "DefenderCity23999", 23_999L), (view.Data[^1].AttackerName, view.Data[^1].DefenderName, (long)view.Data[^1].BattleTime));
        Assert.True(view.LoadingShown, "The harness leaves the log loading.");
        var table = (RecyclingList<BattleData>)view.Table;
        Assert.InRange(table.CreatedRows, 1, 30);
        Assert.Equal("DefenderCity0", view.Rows.First().HeaderShown);

        view.Table.ScrollToEnd();
        layer.UpdateLayout();
        Assert.Equal("DefenderCity23999", view.Rows.Last().HeaderShown);
        // Still at most 30 rows created after the jump to the far end, so rows are being reused
        // and not added for each battle passed.
        Assert.InRange(table.CreatedRows, 1, 30);

        // A row folded out makes room below it: the rows after it move down by its new height.
        view.Table.ScrollTo(0);
        layer.UpdateLayout();
        var first = view.Rows.First();
        // Read before the click, because the next layout pass moves the second row.
        float below = view.Rows.ElementAt(1).Frame.Top;
        first.OnButtonClick();
        layer.UpdateLayout();
        // The fold state is written to the record, so it does not depend on which recycled row
        // happens to show it.
        Assert.True(view.Data[0].isExpand);
        Assert.True(view.Rows.ElementAt(1).Frame.Top > below + 50, "The row below did not move down.");
    }
}
