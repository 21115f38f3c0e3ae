using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The confirm popup of a disband order, with the unit capacity it frees.</summary>
public sealed class BarracksDisbandConfirmPopup : BarracksAttackConfirmPopup
{
    public const string Template = "BarrackDisbandConfirmPopup";

    readonly Label freed = Amount("+0").Named("unitCostContent");

    protected override string Heading => "Confirm disband";

    protected override Widget Build()
    {
        var card = base.Build();
        // Centred as the units and costs above it are.
        var row = Row(Caption("Capacity freed"), freed);
        row.HAlign = Align.Center;
        card.Insert(card.Children.Count - 1, row);
        return card;
    }

    public void SetUnitCost(int capacity) => freed.Text = "+" + capacity.ToString(CultureInfo.InvariantCulture);
}
