/*
 * Draws the shop's pages and reports what the player chooses; it neither loads rows nor buys
 * anything itself. A tab raises onActPageBtn, and the page changes only when OnRefreshPage is
 * called with the new rows. That call stores the page and rows, then Rebuild draws the list from
 * pageType, curSubIndex and curShopData, so these must be set first. A row's button raises
 * onActRow, except for a bundle, whose detail opens inside the view from the rows already held.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The shop: a page of each kind (the main page's banner, gold packs, bundles, trinkets with their chests, cosmetics),
/// chosen by the tabs at the top; a row's button opens its purchase. Back leaves a list page for the main page, and a
/// bundle's detail for the list of bundles.
/// </summary>
public sealed class ShopView : FramedView
{
    public const string NotSoldText = TestStore.NotSoldText;

    /// <summary>
    /// The order here is the order of the tab bar. OnRefreshPage finds its title here with First,
    /// so a page without an entry would throw.
    /// </summary>
    static readonly (ShopPage Page, string Tab, string Title)[] Tabs =
    [
        (ShopPage.MainPage, "Shop", "Shop"), (ShopPage.Gold, "Gold", "Buy Gold"), (ShopPage.Packs, "Packs", "Buy Packs"),
        (ShopPage.Trinkets, "Trinkets", "Buy Trinkets"), (ShopPage.NFTs, "Cosmetics", "Season-Limited"),
    ];

    readonly Label title = Title("Shop").Named("title");
    readonly Widget list = Column().Named("list");
    readonly Dictionary<ShopPage, Button> tabs = [];
    readonly Button backButton = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    /// <summary>
    /// The row last drawn as the banner. It is kept when another page opens, so a price that
    /// arrives then still reaches it.
    /// </summary>
    ShopData? banner;

    /// <summary>
    /// Changed by Init and OnRefreshPage, not by pressing a tab.
    /// </summary>
    public ShopPage pageType { get; private set; } = ShopPage.MainPage;

    public List<ShopData> curShopData { get; } = [];

    /// <summary>The bundle whose detail shows; none for the list.</summary>
    public int? curSubIndex { get; private set; }

    /// <summary>Whether the realm sells gold packs; the Gold page says so when not.</summary>
    public bool PacksSold { get; set; } = true;

    /// <summary>A page was chosen.</summary>
    public event Action<ShopPage>? onActPageBtn;

    /// <summary>A row's button was pressed.</summary>
    public event Action<ShopData>? onActRow;

    /// <summary>Back on the main page: the screen is left.</summary>
    public event Action? onTrulyBack;

    /// <summary>
    /// Gathers the labels at any depth below the list, in tree order, so captions, prices and
    /// button labels that are Label widgets count too. Each read walks the tree again.
    /// </summary>
    public IReadOnlyList<string> RowTexts => [.. list.Descendants().OfType<Label>().Select(l => l.Text)];

    protected override Widget Build()
    {
        var bar = Grid(3);
        bar.Width = Length.Fill;
        foreach (var (tabPage, tab, _) in Tabs)
        {
            // Each pass has its own tabPage, so the click handler below keeps the page of its own
            // button.
            var button = new Button(tab, ButtonKind.Secondary).Named("tab" + tabPage);
            button.Width = Length.Fill;
            button.Caption.Fit = TextFit.Shrink;
            button.Clicked += () => onActPageBtn?.Invoke(tabPage);
            tabs[tabPage] = button;
            bar.Add(button);
        }
        // The tab is hidden but stays in the dictionary, so the selection loop needs no special
        // case. The setting is read once, when the view is built.
        tabs[ShopPage.NFTs].Visible = AppSettings.Instance.IsOpenNFTShop;
        backButton.Clicked += OnBack;
        list.Width = Length.Fill;
        var scroll = new ScrollView(list) { Width = Length.Fill, Height = Length.Fill };
        var page = Panel(title, bar, scroll, backButton);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>
    /// Resets the state only: the list, title and selected tab stay as they were until
    /// OnRefreshPage draws a page.
    /// </summary>
    public void Init()
    {
        pageType = ShopPage.MainPage;
        curSubIndex = null;
    }

    /// <summary>Shows a page with its rows, rebuilt from scratch.</summary>
    public void OnRefreshPage(ShopPage page, List<ShopData> rows)
    {
        // Reading Root makes sure Build has run; before that the tabs dictionary is empty and no
        // tab could be marked.
        _ = Root;
        pageType = page;
        // An index left from the former rows could point at another bundle, so a refresh returns
        // to the list.
        curSubIndex = null;
        curShopData.Clear();
        // Copies the list but shares the row objects: later additions to the caller's list do not
        // show, while a changed price does at the next rebuild.
        curShopData.AddRange(rows);
        title.Text = Tabs.First(t => t.Page == page).Title;
        foreach (var (p, tab) in tabs) tab.Selected = p == page;
        Rebuild();
    }

    /// <summary>
    /// Redraws from the stored state without asking for rows. Cases whose guard fails fall to the
    /// default, so a main page without rows ends up empty.
    /// </summary>
    void Rebuild()
    {
        list.Clear();
        switch (pageType)
        {
            case ShopPage.MainPage when curShopData.Count > 0:
                banner = curShopData[0];
                list.Add(BannerRow(banner));
                break;
            case ShopPage.Gold when !PacksSold || IAPManager.TEST_MODE:
                list.Add(Caption(NotSoldText).Named("notSold"));
                break;
            // The bounds check sends an index past the last bundle to the plain list instead of
            // failing.
            case ShopPage.Packs when curSubIndex is int index && index < curShopData.Count:
                list.Add(PackDetail(curShopData[index]));
                break;
            default:
                // The position names the row's widgets and, for a bundle, becomes curSubIndex, so
                // it must match the order of curShopData.
                for (int i = 0; i < curShopData.Count; i++) list.Add(ItemRow(curShopData[i], i));
                break;
        }
    }

    /// <summary>The banner's price, from the cosmetic it stands for.</summary>
    public void RefreshMainPagePrice(float price)
    {
        // Until a main page with rows has been drawn there is no banner, and the price is dropped.
        if (banner == null) return;
        banner.Price = price;
        // On another page the price is only stored, since a rebuild there would redraw rows that
        // do not show it.
        if (pageType == ShopPage.MainPage) Rebuild();
    }

    Widget BannerRow(ShopData row)
    {
        var open = new Button("See the offer", ButtonKind.Primary, GameIcons.Crown).Named("banner");
        open.Clicked += () => onActRow?.Invoke(row);
        var name = Title(row.Name);
        var parts = new List<Widget> { Icons.Ink(GameIcons.Crown, Theme.Current.IconDisc * 2), name, Caption(row.Content) };
        // A negative price leaves the line out; a price of 0 still gets one.
        if (row.Price >= 0) parts.Add(Amount(ShopPopups.Price(row.Price) + " gold").Named("bannerPrice"));
        parts.Add(open);
        return Panel([.. parts]).Sized(Length.Fill, Length.Auto);
    }

    /// <summary>
    /// Lays out icon, name with details, an optional discount badge and the button, in that order.
    /// </summary>
    Widget ItemRow(ShopData row, int position)
    {
        var name = Text(row.Name);
        name.Width = Length.Fill;
        var details = Column(name, Caption(Details(row))).Sized(Length.Fill, Length.Auto);
        // The guarded arm catches chests, which are trinket-page rows that are not trinkets; a
        // single trinket falls through to "Buy".
        string action = row.Type switch { ShopPage.Gold => "Buy", ShopPage.Packs => "See", ShopPage.Trinkets when !row.IsTrinket => "Open", _ => "Buy" };
        // A bundle's button carries no price because its details line already shows the present
        // and former ones.
        var button = new Button(action + (row.Type == ShopPage.Packs ? "" : " " + PriceText(row)), ButtonKind.Primary).Named("buy" + position.ToString(CultureInfo.InvariantCulture));
        button.Sized(Theme.Current.RowButtonWidth, Theme.Current.SmallButtonHeight);
        button.Clicked += () =>
        {
            if (row.Type == ShopPage.Packs)
            {
                // Opens the detail from the rows held here, so onActRow is not raised for a
                // bundle.
                curSubIndex = position;
                Rebuild();
            }
            else onActRow?.Invoke(row);
        };
        var parts = new List<Widget> { Icons.Ink(IconOf(row), Theme.Current.IconDisc), details };
        if (row.DiscountActive) parts.Add(Amount("-" + row.DiscountPercent.ToString(CultureInfo.InvariantCulture) + "%").Named("discount" + position.ToString(CultureInfo.InvariantCulture)));
        parts.Add(button);
        foreach (var part in parts) part.VAlign = Align.Center;
        var band = PanelRow([.. parts]);
        band.Height = Metrics.Shop.RowHeight;
        band.Width = Length.Fill;
        return band.Named("row" + position.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Gold packs are priced in dollars with up to two decimals: 4.99 gives "$4.99" and 5 gives
    /// "$5". Other rows are priced in gold, where cosmetics and chests keep a decimal ("2.5K") and
    /// single trinkets do not, matching their confirm popups.
    /// </summary>
    static string PriceText(ShopData row) => row.Type == ShopPage.Gold
        ? "$" + row.Price.ToString("0.##", CultureInfo.InvariantCulture)
        : ShopPopups.Price(row.Price, decimals: row.Type == ShopPage.NFTs || !row.IsTrinket);

    /// <summary>
    /// The guarded trinket arm must stay above the plain one, which then means a chest.
    /// </summary>
    static string Details(ShopData row) => row.Type switch
    {
        ShopPage.Gold => ShopLook.GoldContent(row),
        ShopPage.Packs => ShopPopups.Price(row.Price) + " gold, was " + ShopPopups.Price(row.PriceUnDiscount),
        ShopPage.Trinkets when row.IsTrinket => ShopPopups.QualityText(ShopLook.TrinketQuality(row.SubType, row.Quality)),
        ShopPage.Trinkets => "Trinket Chest",
        ShopPage.NFTs => ShopLook.KindName((PageNFTType)row.SubType) + " · " + ShopPopups.QualityText(row.Quality),
        _ => row.Content,
    };

    static string IconOf(ShopData row) => row.Type switch
    {
        ShopPage.Gold => GameIcons.Resources[ResourcesType.Gold],
        ShopPage.Packs => "locked-chest",
        ShopPage.Trinkets when row.IsTrinket => "sparkles",
        ShopPage.Trinkets => "locked-chest",
        ShopPage.NFTs => ShopLook.KindIcon((PageNFTType)row.SubType),
        _ => GameIcons.Shop,
    };

    /// <summary>
    /// Params holds items parted by "|", each a kind and a text parted by ";". So "0;A|2;B" gives a
    /// flag icon with A and a city icon with B. Empty items are skipped, and an item without ";"
    /// shows its icon with no text.
    /// </summary>
    Widget PackDetail(ShopData row)
    {
        var items = row.Params.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(item => item.Split(';')).ToList();
        var column = Column([Title(row.Name), .. items.Select(i => PanelRow(Icons.Ink(i[0] switch { "0" => GameIcons.CrestShapes[CrestShapeType.Flag], "1" => GameIcons.CrestShapes[CrestShapeType.Shield], _ => GameIcons.City }, Theme.Current.IconDisc), Text(i.Length > 1 ? i[1] : "")))]);
        column.Width = Length.Fill;
        return column.Named("packDetail");
    }

    /// <summary>Back: nothing while a popup shows; from a bundle's detail to the bundles; from a list to the main page; else the screen is left.</summary>
    public void OnBack()
    {
        if (PopupManager.HasPopup()) return;
        // Tested before the general case below, because the bundles' page is not the main page
        // either and Back would skip their list.
        if (pageType == ShopPage.Packs && curSubIndex != null)
        {
            curSubIndex = null;
            Rebuild();
        }
        else if (pageType != ShopPage.MainPage) onActPageBtn?.Invoke(ShopPage.MainPage);
        else TimerManager.SetWaitOneFrame(() => onTrulyBack?.Invoke());
    }
}
