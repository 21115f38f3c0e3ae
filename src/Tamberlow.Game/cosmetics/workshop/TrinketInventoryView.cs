using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The gallery's trinket page: one tab a category and, under it, every trinket of that category with an icon and the amount held, 0 included.</summary>
public sealed class TrinketInventoryView : FramedView
{
    readonly Widget categories = Column();
    readonly Widget grid = Column();

    public event Action<TrinketCategory>? CategoryChosen;

    protected override Widget Build()
    {
        var tabs = CosmeticGalleryView.Tabs.Select(t =>
        {
            var b = new Button(t.Text, ButtonKind.Secondary) { Selected = t.Text == "Trinkets" }.Named("Tab" + t.Text);
            b.Clicked += () => UIEvent.Send(t.Event);
            return (Widget)b;
        });
        categories.Width = grid.Width = Length.Fill;
        var page = Panel(Title("Trinkets"), new TabRow(3, [.. tabs]), categories, new ScrollView(grid) { Width = Length.Fill, Height = Length.Fill });
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    public static string CategoryName(TrinketCategory category) => category == TrinketCategory.RawMaterials ? "Materials" : category.ToString();

    /// <summary>One tab a category, the chosen one marked; each tab is named after its category.</summary>
    public static Widget CategoryTabs(TrinketCategory chosen, Action<TrinketCategory> choose) => new TabRow(3, [.. Enum.GetValues<TrinketCategory>().Select(c =>
    {
        var b = new Button(CategoryName(c), ButtonKind.Secondary) { Selected = c == chosen }.Named(c.ToString());
        b.Clicked += () => choose(c);
        return (Widget)b;
    })]);

    /// <summary>
    /// One trinket's row: its icon, its name (or the control that carries it) and the amount; with
    /// <paramref name="greyEmpty"/> an amount of none dims the icon.
    /// </summary>
    public static Widget Row(TrinketData trinket, ulong amount, Widget? named = null, bool greyEmpty = false)
    {
        var icon = TrinketIcons.Icon(trinket, Theme.Current.IconDisc);
        if (greyEmpty && amount == 0) icon.Opacity = 0.5f;
        var name = named ?? Text(trinket.GetTrinketName());
        name.Width = Length.Fill;
        name.VAlign = Align.Center;
        var count = Amount(amount.ToString(CultureInfo.InvariantCulture)).Named("count" + trinket.id);
        return PanelRow(icon, name, count).Sized(Length.Fill, Length.Auto);
    }

    /// <summary>The chosen category's tab marked, and its trinkets: icon, name and amount held.</summary>
    public void Show(TrinketCategory chosen, IEnumerable<TrinketData> listed)
    {
        _ = Root;
        categories.Clear();
        categories.Add(CategoryTabs(chosen, c => CategoryChosen?.Invoke(c)));
        grid.Clear();
        grid.Add(Grid(2, [.. listed.Select(t => Row(t, t.amount))]));
    }
}
