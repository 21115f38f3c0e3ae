using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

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
