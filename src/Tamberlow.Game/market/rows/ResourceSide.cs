/*
 * Shows a resource and its amount as an icon and a label in one row; both Set overloads end in the
 * one that writes type, icon, disc and text together, so these stay in step.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A resource's icon with an amount beside it: one side of an offer.</summary>
public sealed class ResourceSide : Widget
{
    readonly Icon icon;

    public ResourceSide(string name, float size)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        // Food only fills the icon until the first Set.
        icon = Icons.Resource(ResourcesType.Food, size);
        AmountLabel = Amount("").Named(name);
        AmountLabel.VAlign = Align.Center;
        Add(icon);
        Add(AmountLabel);
    }

    public Label AmountLabel { get; }

    public ResourcesType Type { get; private set; }

    public void Set(ResourcesType type, long amount)
    {
        Type = type;
        icon.IconName = SpritesPoolManager.GetIconResourceSmall(type) ?? "";
        icon.Disc = GameTheme.ResourceDisc(type);
        AmountLabel.Text = MarketText.Amount(amount);
    }

    /// <summary>
    /// The array is a pair, resource number then amount; an empty one shows Food with 0.
    /// </summary>
    public void Set(int[] side) => Set(MarketText.Resource(side), MarketText.AmountOf(side));

    /// <summary>Red when one caravan cannot carry the amount.</summary>
    public void MarkOver(bool over) => AmountLabel.Style = AmountLabel.Style.WithColor(over ? Theme.CannotAfford : Theme.Ink);
}
