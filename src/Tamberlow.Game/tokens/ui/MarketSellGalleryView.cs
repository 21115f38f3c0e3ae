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

    public Button SellButton { get; } = new Button("Sell", ButtonKind.Primary, GameIcons.Shop).Named("sellButton");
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
        status.Visible = status.Text.Length > 0;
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

    /// <summary>The line under the tabs; an empty one takes no room above the list.</summary>
    public void ShowStatus(string text)
    {
        status.Text = text;
        status.Visible = text.Length > 0;
    }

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
        ShowStatus(choices.Count == 0 ? "Nothing to list here." : "");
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
