using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// What every craft screen shows, page by page: the screen's own choosing pages, if any; the crafting page with the
/// chosen look, the choices that make it, a palette that opens from a paint button, the trinkets the craft spends (half
/// transparent where the wallet lacks one), its gold and inspiration (red where the capital lacks them), time and Craft;
/// and the progress page that runs while the crafted piece is made ready to collect. Exactly one page shows.
/// </summary>
public abstract class CosmeticCraftView : FramedView
{
    readonly Label title = Title("").Named("title");
    readonly Label[] needs = [.. Enumerable.Range(0, WorkshopCraftData.TrinkietCount).Select(i => Caption("").Named("need" + i.ToString(CultureInfo.InvariantCulture)))];
    readonly Widget[] slots = new Widget[WorkshopCraftData.TrinkietCount];
    readonly Label gold = Amount("").Named("gold");
    readonly Label inspiration = Amount("").Named("inspiration");
    readonly Label time = Text("").Named("time");
    readonly Widget costs;
    readonly Widget palette = Column().Named("palette");
    readonly Button craft = new Button("Craft", ButtonKind.Primary, GameIcons.Craft).Named("Craft");
    // The piece the choices make, named under its preview; Craft itself stays one word on one line.
    readonly Label piece = Text("").Named("piece");
    // Beside a greyed Craft the words that say why, for the player who never rests the pointer on it.
    readonly Label why = Caption("").Named("why");
    readonly Label workTitle = Title("");
    readonly ProgressBar bar = new();
    readonly Label left = Text("").Named("left");
    readonly Button collect = new Button("Collect", ButtonKind.Primary, GameIcons.Craft).Named("Collect");
    readonly Button gallery = new Button("", ButtonKind.Secondary, "scroll-unfurled") { Tooltip = "Gallery" }.Named("Gallery");
    Widget[] pages = [];
    ScrollView? scroll;
    Colors paletteCurrent;
    Action<Colors>? palettePick;

    public event Action? Ticked;

    public Button CraftButton => craft;
    public Button CollectButton => collect;

    /// <summary>Opens the gallery on the page of the screen's kind.</summary>
    public Button GalleryButton => gallery;
    public string CraftText => craft.Text;
    public string PieceText => piece.Text;
    public string LeftText => left.Text;
    public string TitleText => title.Text;

    /// <summary>The page shown: the choosing pages from 0, then <see cref="CraftingPage"/> and <see cref="ProgressPage"/>.</summary>
    public int Page { get; private set; }

    public int CraftingPage => SelectPages.Length;

    public int ProgressPage => SelectPages.Length + 1;

    public bool Working => Page == ProgressPage;

    public bool PaletteOpen => palette.Visible;

    protected CosmeticCraftView()
    {
        craft.Width = Length.Fill;
        piece.Fit = TextFit.Wrap;
        piece.Width = Length.Fill;
        piece.TextAlign = Align.Center;
        collect.Width = Length.Fill;
        bar.Width = Length.Fill;
        palette.Width = Length.Fill;
        palette.Visible = false;
        costs = PanelRow(new ResourceAmount(ResourcesType.Gold, gold), new ResourceAmount(ResourcesType.Inspiration, inspiration), time)
            .Sized(Length.Fill, Theme.Current.RowHeight * 1.2f);
    }

    /// <summary>The screen's title on its first page.</summary>
    protected abstract string Heading { get; }

    /// <summary>The pages that choose what to craft before the crafting page, in order; none for a screen that starts there.</summary>
    Widget[]? selectPages;

    Widget[] SelectPages => selectPages ??= ChoosingPages();

    protected virtual Widget[] ChoosingPages() => [];

    /// <summary>The look being made, drawn above the choices.</summary>
    protected abstract Widget Preview();

    /// <summary>The choices of the crafting page that make the look; the palette opens below them.</summary>
    protected abstract Widget Choices();

    /// <summary>The piece being made, drawn on the progress page; none for a screen that shows only the bar.</summary>
    protected virtual Widget? WorkingPicture() => null;

    protected sealed override Widget Build()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            needs[i].VAlign = Align.Center;
            slots[i] = Row(needs[i]);
            slots[i].Spacing = Theme.Current.SmallGap;
        }
        var needRow = new Widget([.. slots]) { Layout = new GridLayout(2), Spacing = Theme.Current.SmallGap, Width = Length.Fill };
        why.Fit = TextFit.Wrap;
        why.Width = Length.Fill;
        why.Style = why.Style.WithColor(Theme.Current.CannotAfford);
        var list = Column(Choices(), palette, PanelRow(needRow).Sized(Length.Fill, Length.Auto), why);
        list.Width = Length.Fill;
        // The gold, inspiration and time stand with Craft under the scrolling choices, so the price is always in view.
        var crafting = Column(Preview().Aligned(Align.Center, Align.Start), piece, scroll = new ScrollView(list) { Width = Length.Fill, Height = Length.Fill }, costs, craft);
        var working = WorkingPicture() is { } picture ? Column(workTitle, picture.Aligned(Align.Center, Align.Start), bar, left, collect) : Column(workTitle, bar, left, collect);
        pages = [.. SelectPages, crafting, working];
        foreach (var p in pages)
        {
            p.Width = Length.Fill;
            p.Height = Length.Fill;
        }
        title.Text = Heading;
        var page = Panel([Row(title, Spacer(), gallery).Sized(Length.Fill, Length.Auto), .. pages, new FrameTicker(() => Ticked?.Invoke())]);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        for (int i = 1; i < pages.Length; i++) pages[i].Visible = false;
        return page;
    }

    /// <summary>Shows one page alone under a title: the screen's heading on the first page unless another is given.</summary>
    public void ShowPage(int page, string? heading = null)
    {
        _ = Root;
        Page = Math.Clamp(page, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++) pages[i].Visible = i == Page;
        title.Text = heading ?? Heading;
        if (Page == CraftingPage) scroll!.ScrollTo(0);
        HidePalette();
    }

    /// <summary>What the craft spends and whether it can go ahead; costs of nothing are not shown.</summary>
    public void ShowRecipe(CraftNeeds recipe, string? pieceName)
    {
        _ = Root;
        for (int i = 0; i < needs.Length; i++)
        {
            bool shown = i < recipe.Trinkets.Length;
            needs[i].Text = shown ? recipe.Trinkets[i].Name : "";
            slots[i].Visible = shown;
            slots[i].Opacity = shown && !recipe.Trinkets[i].Held ? 0.5f : 1f;
            while (slots[i].Children.Count > 1) slots[i].Remove(slots[i].Children[0]);
            if (shown && recipe.Trinkets[i].Trinket is { } trinket) slots[i].Insert(0, TrinketIcons.Icon(trinket, Theme.Current.IconDisc * 0.7f));
        }
        costs.Visible = recipe.Gold > 0 || recipe.Inspiration > 0;
        CraftNeeds.Cost(gold, recipe.Gold, recipe.GoldShort);
        CraftNeeds.Cost(inspiration, recipe.Inspiration, recipe.InspirationShort);
        time.Text = Util.GetTimeString2((int)Math.Min(recipe.Seconds, int.MaxValue));
        piece.Text = pieceName ?? "";
        piece.Visible = pieceName != null;
        craft.EnableUnless(recipe.Why);
        why.Text = recipe.Why ?? "";
        why.Visible = why.Text.Length > 0;
    }

    /// <summary>The name of the piece being made, over the progress page's bar.</summary>
    public void ShowPiece(string name)
    {
        _ = Root;
        workTitle.Text = name;
    }

    public void ShowProgress(float share, long secondsLeft)
    {
        bar.Value = share;
        // Once the piece is made the line says so, not a bare "0s" beside the lit Collect.
        left.Text = secondsLeft > 0 ? TimeHelper.TimeConvertHourMins(secondsLeft) : "Ready to collect";
        collect.EnableUnless(secondsLeft > 0 ? "Ready to collect in " + left.Text + "." : null);
    }

    /// <summary>
    /// Opens the palette below the choices with the paints in order, the current one ringed; each is named
    /// <paramref name="prefix"/> and the paint. Choosing the current paint only closes it; another is picked, then it closes.
    /// </summary>
    public void ShowPalette(string prefix, IEnumerable<Colors> paints, Colors current, Action<Colors> pick, int columns = 9)
    {
        _ = Root;
        paletteCurrent = current;
        palettePick = pick;
        palette.Clear();
        palette.Add(Palette(prefix, paints, current, Picked, columns));
        palette.Visible = true;
    }

    void Picked(Colors paint)
    {
        var pick = palettePick;
        HidePalette();
        if (paint != paletteCurrent) pick?.Invoke(paint);
    }

    public void HidePalette()
    {
        palette.Visible = false;
        palettePick = null;
    }

    /// <summary>A row of paints to pick from, one of them ringed; each reports its colour.</summary>
    public static Widget Palette(string prefix, IEnumerable<Colors> paints, Colors? chosen, Action<Colors> pick, int columns = 7)
    {
        var swatches = paints.Select(p =>
        {
            var swatch = new PaintSwatch(PaintSwatch.ColourOf(p)).Named(prefix + p);
            swatch.Chosen = p == chosen;
            swatch.Clicked += () => pick(p);
            return (Widget)swatch;
        });
        return Grid(columns, [.. swatches]);
    }

    /// <summary>A paint button: the paint's disc under a caption, half transparent while the wallet holds none of it.</summary>
    public static Widget PaintButton(string caption, PaintSwatch swatch)
    {
        var label = Caption(caption);
        label.VAlign = Align.Center;
        return PanelRow(label, swatch).Sized(Length.Auto, Length.Auto);
    }
}
