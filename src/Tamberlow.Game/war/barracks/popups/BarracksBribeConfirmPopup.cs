/*
 * Asks the player to confirm paying gold to a besieging army, with its units above the price.
 * SetInfo fills both, and SetCostGold can change the price alone afterwards. Cancel closes the
 * popup by itself, but the confirm button gets no handler here, so the opener must attach one.
 */
using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The bribe of a besieging army: its units and the gold it asks.</summary>
public sealed class BarracksBribeConfirmPopup : UIPopupBase
{
    public const string Template = "BribePopupConfirm";

    readonly ResourceChip gold = new(ResourcesType.Gold);

    public BarracksBribeConfirmPopup() => gold.Figure.Named("costGold");

    public UnitsInfoCenter unitsInfoCenter { get; } = new();
    public Button CancelButton { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");
    public Button ConfrimButton { get; } = new Button("Bribe", ButtonKind.Primary, GameIcons.Resources[ResourcesType.Gold]).Named("confirm");


    protected override Widget Build()
    {
        CancelButton.Clicked += Close;
        return Card(Header(Illustration(GameIcons.Resources[ResourcesType.Gold])), Centered(Title("Bribe the besiegers?")), unitsInfoCenter,
            new CostRow([gold]), Buttons(CancelButton, ConfrimButton));
    }

    public void SetInfo(IReadOnlyList<int> units, BigInteger cost)
    {
        _ = Root;
        unitsInfoCenter.SetUnitsInfo(units);
        SetCostGold(cost);
    }

    /// <summary>
    /// Expects the cost as a positive amount, because the minus that marks it as spending is added
    /// here.
    /// </summary>
    public void SetCostGold(BigInteger cost) => gold.Show("-" + Util.Amount(cost));
}
