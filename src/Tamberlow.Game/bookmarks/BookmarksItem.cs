/*
 * Lays out one row of the bookmarks list, built empty by the constructor and filled by
 * RefreshData. The presses report through two callbacks with the tile id held at that moment, so a
 * row can be given another record without wiring its buttons again.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One bookmarked settlement: its name and owner, its distance in steps, a tap that flies there and a remove button.</summary>
public sealed class BookmarksItem : Widget
{
    readonly Label textName = Text("").Named("name");
    readonly Label owner = Caption("").Named("owner");
    readonly Label distance = Text("").Named("distance");
    readonly Label steps = Caption("steps");
    readonly Button btnGrid = new Button("", ButtonKind.Plain).Named("row");
    readonly Button btnRemove = new Button("", ButtonKind.Plain, GameIcons.Remove).Named("remove");

    public BookmarksItem()
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        Width = Length.Fill;
        // Long names wrap onto further lines instead of being cut.
        textName.Fit = owner.Fit = TextFit.Wrap;
        textName.Width = owner.Width = Length.Fill;
        distance.VAlign = steps.VAlign = Align.Center;
        var inner = Row(new Icon("bookmark", Theme.Muted, size: Theme.IconDisc) { VAlign = Align.Center }, Column(textName, owner).Sized(Length.Fill, Length.Auto), distance, steps);
        inner.Width = Length.Fill;
        btnGrid.Add(inner);
        btnGrid.Width = Length.Fill;
        btnGrid.Clicked += () => onClickGrid?.Invoke(tileID);
        btnRemove.VAlign = Align.Center;
        btnRemove.Clicked += () => onRemoveMark?.Invoke(this, tileID);
        // The remove button stands beside the row button, not inside it, so each has its own press
        // and callback.
        Add(btnGrid);
        Add(btnRemove);
    }

    /// <summary>
    /// Stays 0 until the first RefreshData.
    /// </summary>
    public int tileID { get; private set; }

    public BookmarkData? data { get; private set; }

    public Action<int>? onClickGrid;

    /// <summary>
    /// Passes the row as well as the tile, so the listener knows which widget was pressed.
    /// </summary>
    public Action<BookmarksItem, int>? onRemoveMark;

    public Button RemoveButton => btnRemove;

    public Button RowButton => btnGrid;

    public void RefreshData(BookmarkData record)
    {
        data = record;
        tileID = record.tileID;
        textName.Text = record.name;
        owner.Text = record.owner;
        // Number and word come from the same whole division, so they agree: 48,000 gives "8" and
        // "steps", 6,000 gives "1" and "step".
        distance.Text = record.DistanceText;
        steps.Text = record.StepsWord;
    }
}
