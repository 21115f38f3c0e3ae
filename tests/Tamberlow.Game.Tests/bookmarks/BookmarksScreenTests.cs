/*
 * Tests the bookmarks view and its mediator through the rows they show and the notifications they
 * send. The first test fills the view alone and sorts it; the others register the mediator beside
 * a probe that records what is sent. The tests play the rest of the game themselves, reporting a
 * finished camera flight or a completed removal by notification. A view is initialised before its
 * rows are filled.
 */
namespace Tamberlow.Game.Tests;

/// <summary>The bookmarks screen: which entries get rows, the five sorts, and a row's flight that opens the inspector.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BookmarksScreenTests : AppStateTest
{
    /// <summary>
    /// Only the first three entries can get rows: tile 4 is not marked, and tile 5 is marked but
    /// has no details yet. Owner, distance, garrison and wealth differ among the three, so no sort
    /// meets a tie.
    /// </summary>
    static readonly (int Tile, BookmarkDataEx Entry)[] Table =
    [
        (1, new BookmarkDataEx { data = new BookmarkData(1, "Carrow", "Zed", 60_000, GarrisonType.Weak, ProductivityType.High) }),
        (2, new BookmarkDataEx { data = new BookmarkData(2, "Ashby", "Mora", 6_000, GarrisonType.Overwhelming, ProductivityType.None) }),
        (3, new BookmarkDataEx { data = new BookmarkData(3, "Brill", "Abel", 30_000, GarrisonType.Undefended, ProductivityType.Low) }),
        (4, new BookmarkDataEx { isMark = false, data = new BookmarkData(4, "Unmarked", "X", 1, 0, 0) }),
        (5, new BookmarkDataEx()),
    ];

    /// <summary>
    /// Owner sorts by Abel, Mora, Zed; Garrison runs from undefended through weak to overwhelming;
    /// Dis runs from 6,000 through 30,000 to 60,000; Wealth runs from none through low to high.
    /// Default, Dis and Wealth keep the order in which the list first appears.
    /// </summary>
    [Theory]
    [InlineData(BookmarksView.SortType.Default, new[] { "Ashby", "Brill", "Carrow" })]
    [InlineData(BookmarksView.SortType.Dis, new[] { "Ashby", "Brill", "Carrow" })]
    [InlineData(BookmarksView.SortType.Owner, new[] { "Brill", "Ashby", "Carrow" })]
    [InlineData(BookmarksView.SortType.Garrison, new[] { "Brill", "Carrow", "Ashby" })]
    [InlineData(BookmarksView.SortType.Wealth, new[] { "Ashby", "Brill", "Carrow" })]
    public void Marked_entries_with_details_get_rows_in_the_sort_asked_for(BookmarksView.SortType sort, string[] names)
    {
        var view = new BookmarksView();
        view.Init();
        // Before the list is filled the sort list neither opens nor sorts.
        view.OnSortSelecting();
        Assert.False(view.Widget<Engine.Widgets.Widget>("sortList").Visible);
        view.RefreshData(Table);
        Assert.Equal(["Ashby", "Brill", "Carrow"], view.Rows.Select(r => r.Widget<Engine.Widgets.Label>("name").Text));
        view.OnSortSelecting();
        Assert.True(view.Widget<Engine.Widgets.Widget>("sortList").Visible);
        view.OnSort(sort);
        Assert.False(view.Widget<Engine.Widgets.Widget>("sortList").Visible);
        Assert.Equal(names, view.Rows.Select(r => r.Widget<Engine.Widgets.Label>("name").Text));
    }

    [Fact]
    public void A_row_flies_the_camera_and_only_that_flight_opens_the_inspector_and_remove_drops_the_row()
    {
        // Keeps the notifications in the order sent, so the test can check the sequence as well as
        // the content.
        var sent = new List<(string Name, object? Body)>();
        var view = new BookmarksView();
        var mediator = new BookmarksMediator(view);
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(mediator);
        facade.RegisterMediator(new ProbeMediator("Sent", FirstSyncNames.MoveCameraToTarget, InspectorRaycasterMediator.ShowToTarget, BookmarkNames.Remove)
        {
            OnHandle = n => sent.Add((n.Name, n.Body)),
        });
        view.Init();
        view.RefreshData(Table);

        // No row has been clicked yet, so this finished flight belongs to something else and must
        // not open the inspector.
        TB_Facade.SendNtf(SphereMoveCam.MoveComplete, 9);
        Assert.Empty(sent);
        // Rows follow the sorted order, not the table: row 1 is Brill on tile 3, and row 0 is
        // Ashby on tile 2.
        view.Rows[1].RowButton.Click();
        TB_Facade.SendNtf(SphereMoveCam.MoveComplete, 3);
        // The first arrival uses up the pending flight, so the second one for the same tile sends
        // nothing.
        TB_Facade.SendNtf(SphereMoveCam.MoveComplete, 3);
        Assert.Equal([(FirstSyncNames.MoveCameraToTarget, (object?)3), (InspectorRaycasterMediator.ShowToTarget, 3)], sent);

        view.Rows[0].RemoveButton.Click();
        Assert.Equal((BookmarkNames.Remove, (object?)2), sent[^1]);
        // The row goes when the removal is answered; the test sends that answer for tile 2 itself.
        TB_Facade.SendNtf(BookmarkNames.RemoveCallback, 2);
        Assert.Equal(["Brill", "Carrow"], view.Rows.Select(r => r.Widget<Engine.Widgets.Label>("name").Text));
    }

    [Fact]
    public void The_screen_saves_the_bookmarks_when_its_view_is_destroyed()
    {
        var saves = 0;
        var view = new Engine.Scenes.GameObject("Bookmarks").AddComponent(new BookmarksView());
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(new BookmarksMediator(view));
        facade.RegisterMediator(new ProbeMediator("Saves", BookmarkNames.Save) { OnHandle = _ => saves++ });
        view.GameObject.Destroy();
        // Exactly one save is expected, and it must be sent while Destroy runs, since nothing is
        // awaited here.
        Assert.Equal(1, saves);
    }
}
