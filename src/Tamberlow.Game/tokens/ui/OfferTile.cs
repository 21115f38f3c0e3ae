using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One cell of the market's grids: the good's icon, its name and its price; a tap hands the offer on.</summary>
public static class OfferTile
{
    public static Button Build(string name, NFTType kind, string icon, string title, string price, bool own)
    {
        var cell = new Button("", own ? ButtonKind.Secondary : ButtonKind.Primary).Named(name);
        cell.Width = Length.Fill;
        var label = Caption(title);
        label.Fit = TextFit.Wrap;
        label.Width = Length.Fill;
        cell.Add(Column(Icons.Ink(icon, Theme.Current.IconDisc), label, Amount(price).Named("price")));
        _ = kind;
        return cell;
    }
}

/// <summary>
/// What the buy and the sell screens share: the two tabs (trinkets, cosmetics), the title, the grid of offers (three
/// columns of trinkets, two of cosmetics) and the waiting label while the tab's list has not come.
/// </summary>
public abstract class OfferGridView : FramedView
{
    readonly Label title = Title("").Named("title");
    readonly Label waiting = Caption("Loading offers...").Named("waiting");
    readonly ToggleGroup tabs = new();
    readonly Toggle trinketTab = new Toggle("Trinkets", true).Named("trinkets");
    readonly Toggle cosmeticTab = new Toggle("Cosmetics").Named("cosmetics");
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
        tabs.Add(trinketTab);
        tabs.Add(cosmeticTab);
        trinketTab.Changed += on => { if (on) Pick(true); };
        cosmeticTab.Changed += on => { if (on) Pick(false); };
        scroll.Width = Length.Fill;
        scroll.Height = Length.Fill;
        scroll.Content.Add(grid);
        back.Width = Length.Fill;
        var page = Panel(title, Row(trinketTab, cosmeticTab), waiting, scroll, back);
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
        trinketTab.SetWithoutNotify(trinkets);
        cosmeticTab.SetWithoutNotify(!trinkets);
    }

    public void ShowWaiting(bool on) => waiting.Visible = on;

    /// <summary>Draws the tab's cells afresh.</summary>
    public void Draw(bool trinkets, IEnumerable<Widget> cells)
    {
        Columns = trinkets ? 3 : 2;
        title.Text = Heading(trinkets);
        scroll.Content.Clear();
        grid = Grid(Columns, [.. cells]);
        grid.Width = Length.Fill;
        scroll.Content.Add(grid);
    }
}
