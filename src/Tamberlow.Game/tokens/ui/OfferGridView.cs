using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// What the buy and the sell screens share: the two tabs (trinkets, cosmetics), the title, the grid of offers (three
/// columns of trinkets, two of cosmetics) and the waiting label while the tab's list has not come.
/// </summary>
public abstract class OfferGridView : FramedView
{
    readonly Label title = Title("").Named("title");
    readonly Widget waiting = PopupCards.Waiting("Loading offers...").Named("waiting");
    readonly MarketTabs tabs = new(("trinkets", "Trinkets"), ("cosmetics", "Cosmetics"));
    readonly Button back = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    Widget grid = Grid(3);
    readonly ScrollView scroll = new();

    public bool OnTrinket { get; private set; } = true;
    public string TitleText => title.Text;
    public int Columns { get; private set; } = 3;
    public Widget Cells => grid;
    public Button Back => back;

    /// <summary>The player picked a tab: true for trinkets.</summary>
    public event Action<bool>? OnToggle;

    protected abstract string Heading(bool trinkets);

    protected override Widget Build()
    {
        tabs.Picked += index => Pick(index == 0);
        scroll.Width = Length.Fill;
        scroll.Height = Length.Fill;
        scroll.Content.Add(grid);
        back.Width = Length.Fill;
        var page = Panel(title, tabs.Bar(), waiting, scroll, back);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    void Pick(bool trinkets)
    {
        OnTrinket = trinkets;
        OnToggle?.Invoke(trinkets);
    }

    /// <summary>Puts the tab on without telling anyone.</summary>
    public void SelectTab(bool trinkets)
    {
        OnTrinket = trinkets;
        tabs.Select(trinkets ? 0 : 1);
    }

    public void ShowWaiting(bool on) => waiting.Visible = on;

    bool? drawnTab;

    /// <summary>Draws the tab's cells afresh; another tab than the one drawn last starts at its top.</summary>
    public void Draw(bool trinkets, IEnumerable<Widget> cells)
    {
        if (drawnTab != trinkets) scroll.ScrollTo(0);
        drawnTab = trinkets;
        Columns = trinkets ? 3 : 2;
        title.Text = Heading(trinkets);
        scroll.Content.Clear();
        grid = Grid(Columns, [.. cells]);
        grid.Width = Length.Fill;
        scroll.Content.Add(grid);
    }
}
