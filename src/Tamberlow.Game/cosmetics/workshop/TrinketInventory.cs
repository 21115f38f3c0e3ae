/*
 * Shows the trinkets held in one category, with their counts, and lets the player switch category.
 * A category button raises CategoryChosen; the mediator stores the choice and calls Redraw, which
 * passes Held's filter over the trinket table to Show. The choice lives in the mediator alone, so
 * the view must be told it at each Show, which rebuilds both the buttons and the grid.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The gallery's trinket page: one tab a category and, under it, every trinket held of that category with its count.</summary>
public sealed class TrinketInventoryView : FramedView
{
    readonly Widget categories = Column();
    readonly Widget grid = Column();

    public event Action<TrinketCategory>? CategoryChosen;

    protected override Widget Build()
    {
        // These tabs send their page's event rather than choosing a category; the one whose text
        // is "Trinkets" is marked as the current page.
        var tabs = CosmeticGalleryView.Tabs.Select(t =>
        {
            var b = new Button(t.Text, t.Text == "Trinkets" ? ButtonKind.Primary : ButtonKind.Secondary).Named("Tab" + t.Text);
            b.Clicked += () => UIEvent.Send(t.Event);
            return (Widget)b;
        });
        categories.Width = grid.Width = Length.Fill;
        var page = Panel(Title("Trinkets"), Grid(3, [.. tabs]), categories, new ScrollView(grid) { Width = Length.Fill, Height = Length.Fill });
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    public static string CategoryName(TrinketCategory category) => category == TrinketCategory.RawMaterials ? "Materials" : category.ToString();

    /// <summary>The chosen category's tab marked, and its held trinkets: icon, name and count.</summary>
    public void Show(TrinketCategory chosen, IEnumerable<TrinketData> held)
    {
        _ = Root;
        // Show runs again at each redraw, so the old buttons must go or a second set would be
        // added below them.
        categories.Clear();
        var tabs = Enum.GetValues<TrinketCategory>().Select(c =>
        {
            // The caption may differ from the control's name: RawMaterials reads "Materials" but
            // is still named "RawMaterials".
            var b = new Button(CategoryName(c), c == chosen ? ButtonKind.Primary : ButtonKind.Secondary).Named(c.ToString());
            b.Clicked += () => CategoryChosen?.Invoke(c);
            return (Widget)b;
        });
        categories.Add(Grid(3, [.. tabs]));
        grid.Clear();
        var items = held.Select(t =>
        {
            var name = Text(t.GetTrinketName());
            name.Width = Length.Fill;
            name.VAlign = Align.Center;
            var count = Amount("x" + t.amount.ToString(CultureInfo.InvariantCulture)).Named("count" + t.id);
            return (Widget)PanelRow(TrinketIcons.Icon(t, Theme.Current.IconDisc), name, count).Sized(Length.Fill, Length.Auto);
        }).ToArray();
        // With nothing held, RawMaterials gives "No materials held yet." in place of the grid.
        if (items.Length == 0) grid.Add(Caption("No " + CategoryName(chosen).ToLowerInvariant() + " held yet.").Named("empty"));
        else grid.Add(Grid(2, items));
    }
}

/// <summary>Reads the wallet's trinkets when the page opens and draws the chosen category's; the first category comes first.</summary>
public sealed class TrinketInventoryMediator : Mediator
{
    public new const string NAME = nameof(TrinketInventoryMediator);

    readonly TrinketInventoryView view;
    TrinketCategory category;

    public TrinketInventoryMediator(TrinketInventoryView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            // Each opening drops the category chosen last time. The page is drawn from the amounts
            // already in the table before the check is sent.
            category = TrinketCategory.RawMaterials;
            Redraw();
            SendNotification(CheckOwnedTrinketsCommand.Name);
        });
        view.CategoryChosen += c =>
        {
            category = c;
            Redraw();
        };
    }

    /// <summary>The held trinkets of a category, in table order.</summary>
    public static IEnumerable<TrinketData> Held(TrinketCategory category) =>
        TrinketsDataManager.TrinketDatas.Where(t => t.category == category && t.amount > 0);

    void Redraw() => view.Show(category, Held(category));

    public override IList<string> ListNotificationInterests() => [FirstSyncNames.TrinketsAnswer];

    /// <summary>
    /// Only one notification is listened for, so its name isn't tested; another interest would also
    /// land here and redraw.
    /// </summary>
    public override void HandleNotification(INotification notification) => Redraw();
}
