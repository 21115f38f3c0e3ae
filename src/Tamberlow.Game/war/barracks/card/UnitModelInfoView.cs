using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The unit card beside the tablet frame: the selected unit's class, its special role or combat bonus, its stats, what
/// one costs and the clothing it wears.
/// </summary>
public sealed class UnitModelInfoView : FramedView
{
    readonly Label name = Title("").Named("unitName");
    readonly UnitCardSlots slots = new(Theme.Current.IconDisc * 0.6f, compact: false);

    public string NameShown => name.Text;

    public string NumOf(IconType slot) => slots.NumOf(slot);

    public string TipOf(IconType slot) => slots.TipOf(slot);

    public bool SlotShown(IconType slot) => slots.SlotShown(slot);

    public float AlphaOf(IconType slot) => slots.AlphaOf(slot);

    protected override Widget Build()
    {
        var card = Panel(name, Grid(2, [.. slots.Cells]));
        card.Width = Metrics.UnitCard.CardWidth;
        card.HAlign = Align.Start;
        card.VAlign = Align.Center;
        card.Margin = new Thickness(Metrics.UnitCard.CardMargin, 0, 0, 0);
        return card;
    }

    /// <summary>Fills the card from a unit of the unit table and the culture of the clothing it wears.</summary>
    public void SetData(UnitData unit, string clothing)
    {
        _ = Root;
        name.Text = unit.Name;
        slots.SetData(unit, clothing);
    }
}
