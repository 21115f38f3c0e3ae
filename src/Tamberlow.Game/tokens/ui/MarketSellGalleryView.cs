using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A sell gallery: the player's goods of each kind that may be listed, one tab a kind; choosing one turns Sell on.
/// Equipped goods carry "In use"; an equipped clothing cannot be chosen.
/// </summary>
public abstract class MarketSellGalleryView : FramedView
{
    readonly Label title = Title("").Named("title");
    readonly Label status = Caption("").Named("status");
    readonly ScrollView scroll = new();
    MarketTabs? tabs;

    public Button SellButton { get; } = new Button("Sell", ButtonKind.Primary, "shop").Named("sellButton");
    public Button Back { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    public NFTType Kind { get; private set; }
    public SellChoice? Chosen { get; private set; }
    public IReadOnlyList<SellChoice> Shown { get; private set; } = [];

    public event Action<NFTType>? OnTab;

    public abstract IReadOnlyList<NFTType> Kinds { get; }
    protected abstract string Heading { get; }

    protected override Widget Build()
    {
        title.Text = Heading;
        Kind = Kinds[0];
        tabs = new([.. Kinds.Select(k => (k.ToString(), k switch { NFTType.Trinket => "Trinkets", NFTType.Architecture => "Buildings", NFTType.Clothing => "Clothing", _ => k + "s" }))]);
        tabs.Picked += index =>
        {
            Kind = Kinds[index];
            OnTab?.Invoke(Kind);
        };
        scroll.Width = Length.Fill;
        scroll.Height = Length.Fill;
        SellButton.Width = Length.Fill;
        Back.Width = Length.Fill;
        SellButton.EnableUnless(ChooseFirst);
        var page = Panel(title, TabBar(tabs), status, scroll, SellButton, Back);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>What stands under the title: the kinds' tabs.</summary>
    protected virtual Widget TabBar(MarketTabs kinds) => kinds.Bar(Kinds.Count > 2 ? 2 : 0);

    const string ChooseFirst = "Choose what to sell first.";

    public void SelectTab(NFTType kind)
    {
        Kind = kind;
        tabs?.Select(Math.Max(0, Kinds.ToList().IndexOf(kind)));
    }

    public void ShowStatus(string text) => status.Text = text;

    /// <summary>Draws the tab's choices, each with the good's own picture; nothing is chosen and Sell is off.</summary>
    public virtual void DrawChoices(IReadOnlyList<SellChoice> choices)
    {
        var group = Begin(choices);
        var items = new List<Widget>();
        foreach (var choice in choices)
        {
            var item = ChoiceToggle(group, choice, choice.Name + (choice.InUse ? " (In use)" : ""));
            item.Width = Length.Fill;
            item.VAlign = Align.Center;
            items.Add(PanelRow(TokenPictures.Of(choice.Record, Theme.Current.IconDisc), item).Sized(Length.Fill, Length.Auto));
        }
        ShowList(items);
    }

    /// <summary>A new drawing: the choices kept, none chosen, Sell off, the status said; the toggles' group.</summary>
    protected ToggleGroup Begin(IReadOnlyList<SellChoice> choices)
    {
        Shown = choices;
        Chosen = null;
        SellButton.EnableUnless(ChooseFirst);
        status.Text = choices.Count == 0 ? "Nothing to list here." : "";
        return new ToggleGroup { AllowNone = true };
    }

    /// <summary>The toggle of a choice, named for its kind and first token; switching it on chooses it.</summary>
    protected Toggle ChoiceToggle(ToggleGroup group, SellChoice choice, string text)
    {
        var item = group.Add(new Toggle(text).Named($"{choice.Kind}-{choice.Tokens[0]}"));
        item.EnableUnless(choice.Selectable ? null : choice.InUse ? "In use: take it off before you sell it." : "This cannot be sold.");
        item.Changed += on =>
        {
            Chosen = on ? choice : group.Active == null ? null : Chosen;
            SellButton.EnableUnless(Chosen != null ? null : ChooseFirst);
        };
        return item;
    }

    protected void ShowList(IEnumerable<Widget> items)
    {
        scroll.Content.Clear();
        var list = Column([.. items]);
        list.Width = Length.Fill;
        scroll.Content.Add(list);
    }
}

/// <summary>
/// The trinket sell gallery, drawn as the workshop's trinket inventory: one tab a category, and every trinket of it with
/// its icon and the amount that may be listed; one of which none is free is dimmed and cannot be chosen.
/// </summary>
public sealed class MarketTrinketGalleryView : MarketSellGalleryView
{
    readonly Widget categories = Column();
    IReadOnlyList<SellChoice> choices = [];

    public override IReadOnlyList<NFTType> Kinds => [NFTType.Trinket];
    protected override string Heading => "Choose a Trinket";

    public TrinketCategory Category { get; private set; }

    /// <summary>The categories stand under the title, in place of the one kind's tab.</summary>
    protected override Widget TabBar(MarketTabs kinds)
    {
        categories.Width = Length.Fill;
        return categories;
    }

    /// <summary>Shows a category's trinkets with the amounts of the last choices read.</summary>
    public void SelectCategory(TrinketCategory category)
    {
        Category = category;
        DrawChoices(choices);
    }

    public override void DrawChoices(IReadOnlyList<SellChoice> choices)
    {
        _ = Root;
        this.choices = choices;
        categories.Clear();
        categories.Add(TrinketInventoryView.CategoryTabs(Category, SelectCategory));
        var group = Begin(choices);
        var byType = choices.Where(c => c.Record is MarketTrinket).ToDictionary(c => ((MarketTrinket)c.Record).Type);
        var rows = TrinketInventoryMediator.Listed(Category, TrinketsDataManager.TrinketDatas).Select(t =>
        {
            Widget name;
            ulong count = 0;
            if (byType.GetValueOrDefault((int)t.id) is { } choice)
            {
                name = ChoiceToggle(group, choice, t.GetTrinketName());
                count = (ulong)choice.Tokens.Count;
            }
            else
            {
                name = new Toggle(t.GetTrinketName()) { Enabled = false }.Named("Trinket-type-" + ((int)t.id).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            return TrinketInventoryView.Row(t, count, name, greyEmpty: true);
        });
        ShowList(rows);
    }
}

public sealed class MarketNFTGalleryView : MarketSellGalleryView
{
    public override IReadOnlyList<NFTType> Kinds => [NFTType.Border, NFTType.Crest, NFTType.Clothing, NFTType.Architecture];
    protected override string Heading => "Choose a Cosmetic";
}

/// <summary>A sell gallery's mediator: each show and tab reads the owned goods again; Sell hands the choice to the create-sell screen.</summary>
public sealed class MarketSellGalleryMediator : Mediator
{
    readonly MarketSellGalleryView view;

    public MarketSellGalleryMediator(string name, MarketSellGalleryView view) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            view.SelectTab(view.Kinds[0]);
            if (view is MarketTrinketGalleryView trinkets) trinkets.SelectCategory(TrinketCategory.RawMaterials);
            Draw(view.Kinds[0]);
        });
        view.OnTab += Draw;
        view.SellButton.Clicked += Sell;
        view.Back.Clicked += UIEvent.Back;
    }

    void Draw(NFTType kind)
    {
        view.DrawChoices([]);
        view.ShowStatus("Loading...");
        SendNotification(TokenMarketNames.CheckSellChoices, kind);
    }

    public override IList<string> ListNotificationInterests() => [TokenMarketNames.CheckSellChoicesAnswer];

    public override void HandleNotification(INotification notification)
    {
        // Only the answer for the tab still shown is drawn.
        if (notification.Body is not SellChoices answer || answer.Kind != view.Kind || !view.Kinds.Contains(answer.Kind)) return;
        if (answer.Choices == null) view.ShowStatus("Your tokens could not be read. Please try again.");
        else view.DrawChoices(answer.Choices);
    }

    void Sell()
    {
        if (view.Chosen is not { } choice) return;
        var offer = new NFTOfferData { nftType = choice.Kind, TokenID = choice.Tokens[0], trinket = choice.Record as MarketTrinket };
        SendNotification(choice.Kind == NFTType.Trinket ? TokenMarketNames.SendTrinketToCreateSell : TokenMarketNames.SendTokenToCreateSell, new SellChoiceOffer(choice, offer));
        UIEvent.Send(TokenMarketUi.GoCreateSell);
    }
}

/// <summary>What a gallery hands the create-sell screen: the chosen good and the offer to post.</summary>
public sealed record SellChoiceOffer(SellChoice Choice, NFTOfferData Offer);
