using System.Globalization;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Views;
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
    readonly Label time = Caption("").Named("time");
    readonly Widget costs;
    readonly Widget palette = Column().Named("palette");
    readonly Button craft = new Button("Craft", ButtonKind.Primary, "anvil").Named("Craft");
    // Beside a greyed Craft the words that say why, for the player who never rests the pointer on it.
    readonly Label why = Caption("").Named("why");
    readonly Label workTitle = Title("");
    readonly ProgressBar bar = new();
    readonly Label left = Caption("").Named("left");
    readonly Button collect = new Button("Collect", ButtonKind.Primary, "anvil").Named("Collect");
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
        // Two lines: "Craft" and the piece's name.
        craft.Height = Metrics.Workshop.CraftButtonHeight;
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
        var list = Column(Choices(), palette, PanelRow(needRow).Sized(Length.Fill, Length.Auto), costs, why);
        list.Width = Length.Fill;
        var crafting = Column(Preview().Aligned(Align.Center, Align.Start), scroll = new ScrollView(list) { Width = Length.Fill, Height = Length.Fill }, craft);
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
    public void ShowRecipe(CraftNeeds recipe, string craftText)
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
        craft.Text = craftText;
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
        left.Text = TimeHelper.TimeConvertHourMins(Math.Max(0, secondsLeft));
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

/// <summary>The trinkets a craft spends and whether the wallet holds each, its costs against the capital's, and the verdict.</summary>
public sealed record CraftNeeds((string Name, bool Held, TrinketData? Trinket)[] Trinkets, ulong Gold, bool GoldShort, ulong Inspiration, bool InspirationShort, ulong Seconds, bool CanCraft)
{
    /// <summary>
    /// The needs of a recipe with the named trinkets (a name listed twice needs two), against the wallet and the
    /// capital's gold and inspiration in whole units; with no recipe (the choice is not whole) nothing can be crafted.
    /// </summary>
    public static CraftNeeds Of(WorkshopCraftData? recipe, IReadOnlyList<string> trinkets, long gold, long inspiration)
    {
        var counts = WorkshopCraftData.Needs(trinkets);
        (string, bool, TrinketData?)[] slots = [.. trinkets.Where(n => n.Length > 0)
            .Select(n => (TrinketsDataManager.GetTrinketsData(n)?.GetTrinketName() ?? n, TrinketProxy.Held(n) >= (ulong)counts[n], TrinketsDataManager.GetTrinketsData(n)))];
        ulong goldCost = recipe?.goldCost ?? 0, inspirationCost = recipe?.inspirationCost ?? 0;
        bool goldShort = (ulong)Math.Max(gold, 0) < goldCost, inspirationShort = (ulong)Math.Max(inspiration, 0) < inspirationCost;
        bool can = recipe != null && slots.All(s => s.Item2) && !goldShort && !inspirationShort;
        return new CraftNeeds(slots, goldCost, goldShort, inspirationCost, inspirationShort, recipe?.timeCost ?? 0, can);
    }

    /// <summary>Why Craft is off while a piece is being made.</summary>
    public const string CraftingNow = "A piece is being crafted: collect it first.";

    /// <summary>Where the player finds trinkets, said with any that a craft lacks.</summary>
    public const string WhereTrinkets = "Trinkets are sold in the Shop and at the token market, and quests reward them.";

    /// <summary>Why the craft cannot go ahead, in the player's words; none when it can.</summary>
    public string? Why
    {
        get
        {
            if (CanCraft) return null;
            var missing = Trinkets.Where(t => !t.Held).Select(t => t.Name).Distinct().ToList();
            var lines = new List<string>();
            if (Trinkets.Length == 0) lines.Add("Choose a whole design first.");
            if (missing.Count > 0) lines.Add("Needs " + string.Join(" and ", missing) + ". " + WhereTrinkets);
            if (GoldShort) lines.Add("Needs " + Util.Amount(Gold) + " gold in your capital.");
            if (InspirationShort) lines.Add("Needs " + Util.Amount(Inspiration) + " inspiration in your capital.");
            return lines.Count > 0 ? string.Join(" ", lines) : "This design cannot be crafted.";
        }
    }

    /// <summary>A cost as the craft screens and the craft popup write it: "-250", red while the capital has less.</summary>
    public static void Cost(Label label, ulong amount, bool shortOf)
    {
        label.Text = "-" + Util.Amount(amount);
        label.Style = shortOf ? Theme.Current.AmountText.WithColor(Theme.Current.CannotAfford) : Theme.Current.AmountText;
    }
}

/// <summary>
/// The course every craft screen shares: the choice redrawn with its needs, Craft asking in the craft popup, its
/// confirm behind "Beginning crafting...", the answer of its own kind only, the 5 s progress on success while the
/// owned check reads the new piece, and the collect that tells what was crafted and reads the trinkets and resources
/// again. A refused craft keeps the choice. Back walks the screen's pages backwards (closing an open palette first)
/// and leaves from the first page and from the progress page.
/// </summary>
public abstract class CosmeticCraftMediator : Mediator
{
    /// <summary>The seconds the progress page runs before the crafted piece can be collected, whatever the recipe's time.</summary>
    public const long ProgressSeconds = 5;

    /// <summary>The pause between a mined craft and its progress page.</summary>
    public const float ProgressDelaySeconds = 0.2f;

    readonly CosmeticCraftView view;
    Timer? toProgress;
    long readyAt;
    bool completeTold;
    string crafted = "";
    Popup? waiting;
    CraftPopup? asking;

    protected CosmeticCraftMediator(string name, CosmeticCraftView view) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            Begin();
            view.ShowPage(0, FirstTitle());
            Redraw();
            TutorialManager.TriggerEvent(TriggerType.OpenUI, OpenTrigger);
        });
        view.AddHideListener(() =>
        {
            PopupManager.Hide(asking);
            asking = null;
            TimerManager.ClearTimer(toProgress);
            toProgress = null;
            readyAt = 0;
            End();
        });
        view.CraftButton.Clicked += Ask;
        view.CollectButton.Clicked += Collect;
        view.GalleryButton.Clicked += () => UIEvent.Send(WorkshopUi.GalleryEvent(Kind));
        view.Ticked += () =>
        {
            AskAfterUnsettled();
            if (!view.Working || readyAt == 0) return;
            long left = readyAt - TimeHelper.GetCurrentOffsetUnixTimeSeconds();
            view.ShowProgress(1f - Math.Clamp((float)left / ProgressSeconds, 0, 1), left);
            if (left > 0 || completeTold) return;
            completeTold = true;
            Completed();
        };
    }

    protected abstract MintNftType Kind { get; }

    /// <summary>How often a shown screen asks after its craft in doubt.</summary>
    public const long SettleEverySeconds = 3;

    long nextSettle;

    /// <summary>
    /// A craft of this screen whose answer was lost is asked after while the screen shows its choice, so a craft that was
    /// mined moves on to its progress without another press, and one that was not keeps Craft for the player.
    /// </summary>
    void AskAfterUnsettled()
    {
        if (view.Working || MintNftCommand.Unsettled is not { } craft || craft.Body[0] is not MintNftType kind || kind != Kind) return;
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        if (now < nextSettle) return;
        nextSettle = now + SettleEverySeconds;
        SendNotification(SettleCraftCommand.Name);
    }

    /// <summary>The owned-and-equipped check that reads the crafted piece.</summary>
    protected abstract string OwnedCheck { get; }

    /// <summary>The tutorial's name of the screen.</summary>
    protected abstract string OpenTrigger { get; }

    /// <summary>The recipe of the current choice; none while the choice is not whole.</summary>
    protected abstract WorkshopCraftData? Recipe();

    /// <summary>The trinkets the current choice spends, by icon name, paints included.</summary>
    protected abstract IReadOnlyList<string> Trinkets();

    /// <summary>The name of the piece chosen; none while the choice is not whole.</summary>
    protected abstract string? PieceName();

    /// <summary>Opens the screen's own craft popup with the question and the piece chosen; its Craft runs <paramref name="confirm"/>.</summary>
    protected abstract CraftPopup AskCraft(string piece, CraftNeeds needs, Action confirm);

    /// <summary>The title of the crafting and progress pages.</summary>
    protected virtual string? WorkTitle() => null;

    /// <summary>The title of the first page; the screen's heading unless the screen starts on its crafting page.</summary>
    protected virtual string? FirstTitle() => null;

    /// <summary>The craft's body after its kind: the attributes as the crafter takes them.</summary>
    protected abstract IEnumerable<object> Attributes();

    /// <summary>The screen opens: the choice starts afresh.</summary>
    protected abstract void Begin();

    /// <summary>The choices and preview as they stand now.</summary>
    protected abstract void RedrawChoice();

    /// <summary>The screen closes.</summary>
    protected virtual void End() { }

    /// <summary>After each redraw, whether Craft is on.</summary>
    protected virtual void Redrawn(bool canCraft) { }

    /// <summary>The progress has run its course and Collect is on; once a craft.</summary>
    protected virtual void Completed() { }

    /// <summary>The page a collect returns to: the first.</summary>
    protected virtual int AfterCollect => 0;

    /// <summary>The choice changed: the choices, the preview and the needs are drawn again.</summary>
    protected void Redraw()
    {
        RedrawChoice();
        var needs = Needs();
        var name = PieceName();
        view.ShowRecipe(needs, name != null ? "Craft\n" + name : "Craft");
        Redrawn(needs.CanCraft);
    }

    CraftNeeds Needs() => CraftNeeds.Of(Recipe(), Trinkets(), WorkshopState.Whole(ResourcesType.Gold), WorkshopState.Whole(ResourcesType.Inspiration));

    /// <summary>Goes to a page of the screen under its title and draws it.</summary>
    protected void GoTo(int page)
    {
        view.ShowPage(page, page == 0 ? FirstTitle() : WorkTitle());
        Redraw();
    }

    /// <summary>Craft asks first: the popup names the piece and what it spends; its confirm sends the craft.</summary>
    void Ask()
    {
        if (toProgress != null || PieceName() is not { } name || Recipe() == null) return;
        var needs = Needs();
        if (!needs.CanCraft) return;
        asking = AskCraft(name, needs, () => Confirm(name));
    }

    void Confirm(string name)
    {
        PopupManager.Hide(asking);
        asking = null;
        crafted = name;
        waiting = PopupManager.ShowWaitingTipsPopup("Beginning crafting...", TipType.CraftTips);
        SendNotification(MintNftCommand.Name, new List<object> { Kind }.Concat(Attributes()).ToList());
    }

    void Collect()
    {
        readyAt = 0;
        PopupManager.ShowSuccessPopup("", crafted + " crafted!");
        SendNotification(CheckOwnedTrinketsCommand.Name);
        SendNotification(SyncMyCityResourcesCommand.Name);
        End();
        Begin();
        GoTo(AfterCollect);
    }

    void ShowProgressPage()
    {
        toProgress = null;
        if (!view.IsShow() || view.IsHiding()) return;
        readyAt = TimeHelper.GetCurrentOffsetUnixTimeSeconds() + ProgressSeconds;
        completeTold = false;
        view.ShowPage(view.ProgressPage, WorkTitle());
        view.ShowPiece(crafted);
        view.ShowProgress(0, ProgressSeconds);
    }

    public override void OnRegister() => UIEvent.TakeBack(TakeBack);

    public override void OnRemove() => UIEvent.ReleaseBack(TakeBack);

    /// <summary>
    /// Back while the screen shows: an open palette closes, a page after the first goes back one, up to the crafting
    /// page; from the first page and the progress page the screen is left.
    /// </summary>
    bool TakeBack()
    {
        if (!view.IsShow() || view.IsHiding()) return false;
        if (view.PaletteOpen)
        {
            view.HidePalette();
            return true;
        }
        if (view.Page == 0 || view.Working) return false;
        GoTo(view.Page - 1);
        return true;
    }

    public override IList<string> ListNotificationInterests() => [MintNftCommand.Callback, FirstSyncNames.TrinketsAnswer, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == MintNftCommand.Callback && notification.Body is List<object> { Count: > 0 } answer)
        {
            PopupManager.Hide(waiting);
            waiting = null;
            if (answer[0] is not MintNftType kind || kind != Kind) return;
            if (answer[^1] is true)
            {
                SendNotification(OwnedCheck);
                TimerManager.ClearTimer(toProgress);
                toProgress = TimerManager.SetTimeout(ProgressDelaySeconds, true, ShowProgressPage);
                view.CraftButton.EnableUnless(CraftNeeds.CraftingNow);
            }
            else
            {
                // A refused craft leaves nothing spent: the page reads the wallet's trinkets again.
                SendNotification(CheckOwnedTrinketsCommand.Name);
            }
            return;
        }
        if (!view.Working && toProgress == null) Redraw();
    }
}


/// <summary>A paint to pick: a disc of its colour, ringed while chosen.</summary>
public sealed class PaintSwatch : Widget
{
    Color colour;
    bool chosen;

    public PaintSwatch(Color colour)
    {
        this.colour = colour;
        Width = Metrics.Workshop.SwatchSize;
        Height = Metrics.Workshop.SwatchSize;
        Background = new Surface([colour], 6);
    }

    public static Color ColourOf(Colors paint) => WorkshopBorderIcon.Paint(paint);

    /// <summary>The disc's colour.</summary>
    public Color Colour
    {
        get => colour;
        set
        {
            colour = value;
            Chosen = chosen;
        }
    }

    public event Action? Clicked;

    public override bool Interactive => true;

    public bool Chosen
    {
        get => chosen;
        set
        {
            chosen = value;
            Background = new Surface([value ? Theme.Current.Ink : colour], 6);
            Padding = value ? new Thickness(1.2f) : new Thickness(0);
            Invalidate();
        }
    }

    protected override void Paint(Canvas canvas)
    {
        if (!chosen) return;
        var box = ContentBox;
        canvas.DrawCircle(box.MidX, box.MidY, Math.Min(box.Width, box.Height) / 2, new Brush(colour));
    }

    protected override void OnPointerUp(Point point, bool inside)
    {
        if (inside && EnabledInHierarchy) Clicked?.Invoke();
    }

    public void Click() => Clicked?.Invoke();
}

/// <summary>One value of a short list between a back and a forward arrow, as the craft and gallery screens step through kinds and cultures.</summary>
public sealed class Stepper : Widget
{
    readonly Label shown = Text("");
    readonly Button back, forward;

    /// <summary>The value is called <paramref name="name"/>, its arrows name + "Back" and name + "Forward".</summary>
    public Stepper(string name)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.Current.SmallGap;
        Width = Length.Fill;
        back = new Button("", ButtonKind.Secondary, "plain-arrow") { Name = name + "Back", Width = Theme.Current.SmallButtonHeight, Height = Theme.Current.SmallButtonHeight, Padding = 0 };
        forward = new Button("", ButtonKind.Secondary, "plain-arrow") { Name = name + "Forward", Width = Theme.Current.SmallButtonHeight, Height = Theme.Current.SmallButtonHeight, Padding = 0 };
        back.Children.OfType<Icon>().First().Rotation = 90;
        forward.Children.OfType<Icon>().First().Rotation = -90;
        shown.Width = Length.Fill;
        shown.TextAlign = Align.Center;
        shown.VAlign = Align.Center;
        back.Clicked += () => Stepped?.Invoke(-1);
        forward.Clicked += () => Stepped?.Invoke(1);
        Add(back);
        Add(shown.Named(name));
        Add(forward);
    }

    /// <summary>A step back (-1) or forward (1).</summary>
    public event Action<int>? Stepped;

    public string Value
    {
        get => shown.Text;
        set => shown.Text = value;
    }

    /// <summary>Steps from <paramref name="at"/> by <paramref name="step"/> round a list of <paramref name="count"/>.</summary>
    public static int Step(int at, int step, int count) => count <= 0 ? 0 : ((at + step) % count + count) % count;
}
