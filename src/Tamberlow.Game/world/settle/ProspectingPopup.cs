/*
 * Builds and fills the card that asks the player to confirm founding a town. The constructor makes
 * the value labels and unit rows, Build lays them out as a card, and SetPopup writes the numbers
 * into those same labels. SettlePopups shows the popup first and then calls SetPopup on the
 * instance it gets back. The text accessors read straight from the labels, so they return empty
 * strings until SetPopup has run.
 */
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The settle confirmation: the units that march with the settlers (only kinds sent), the yield of the land round the
/// chosen tile and the travel time. The settler form wires its two buttons.
/// </summary>
public sealed class ProspectingPopup : UIPopupBase
{
    public const string Template = nameof(ProspectingPopup);

    /// <summary>
    /// Enum.GetValues sorts by value, so a position here equals (int)type only while UnitType runs
    /// from 0 without gaps; the accessors and SetPopup index by that.
    /// </summary>
    static readonly UnitType[] UnitOrder = Enum.GetValues<UnitType>();

    readonly Widget[] unitRows;
    readonly Label[] unitsNum;
    readonly Label[] resourcesNum;
    readonly Label timeCost = new Label("", Theme.Current.AmountText).Named("TimeCost");

    public ProspectingPopup()
    {
        unitsNum = [.. UnitOrder.Select(u => new Label("", Theme.Current.AmountText).Named($"unitsNum[{(int)u}]"))];
        // Needs unitsNum filled first, as each row embeds its own count label.
        unitRows = [.. UnitOrder.Select((u, i) => UnitRow(u, unitsNum[i]))];
        resourcesNum = [.. ProspectingView.Yields.Select(r => new Label("", Theme.Current.AmountText).Named($"resourcesNum[{(int)r}]"))];
    }

    public Button confirmButton { get; } = new Button("Settle", ButtonKind.Primary).Named("confirm");

    public Button cancelButton { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");

    public bool UnitRowShown(UnitType type) => unitRows[(int)type].Visible;

    public string UnitText(UnitType type) => unitsNum[(int)type].Text;

    /// <summary>
    /// A type outside ProspectingView.Yields gives index -1 and throws.
    /// </summary>
    public string YieldText(ResourcesType type) => resourcesNum[Array.IndexOf(ProspectingView.Yields, type)].Text;

    public string TimeText => timeCost.Text;

    protected override Widget Build()
    {
        var heading = Heading(this, "title");
        var yields = Row([.. ProspectingView.Yields.Select((r, i) => Row(Icons.Resource(r, Metrics.Prospecting.PopupYieldIcon), resourcesNum[i]))]);
        yields.HAlign = Align.Center;
        var time = Row(new Icon("hourglass", Theme.Current.Ink, size: Metrics.Prospecting.TimeIcon), timeCost);
        time.HAlign = Align.Center;
        var units = Grid(2, unitRows);
        Listed(this, confirmButton).Clicked += Close;
        Listed(this, cancelButton).Clicked += Close;
        return Card(Header(Illustration(GameIcons.UnitTypes[UnitType.Settler]), Mood.Good), heading, units, yields, time, Buttons(cancelButton, confirmButton));
    }

    /// <summary>Fills the popup: a unit kind's row only when it marches, the four yields and the travel time.</summary>
    public void SetPopup(SendMovementData movement, HarvestData yield, string timeText)
    {
        for (int i = 0; i < unitRows.Length; i++)
        {
            // A list shorter than the unit kinds counts as zero for the rest; entries beyond the
            // rows are ignored.
            var count = i < movement.Units.Count ? movement.Units[i] : 0;
            unitRows[i].Visible = count > 0;
            // A hidden row keeps its earlier text, so check UnitRowShown before relying on
            // UnitText.
            if (count > 0) unitsNum[i].Text = Util.Amount(count);
        }
        // Must follow the order of ProspectingView.Yields, from which resourcesNum was built.
        long[] values = [yield.Food, yield.Stone, yield.Wood, yield.Inspiration];
        for (int i = 0; i < values.Length; i++) resourcesNum[i].Text = ProspectingView.WholeUnits(values[i]);
        timeCost.Text = timeText;
    }

    static Widget UnitRow(UnitType type, Label count)
    {
        var icon = Icons.Unit(type, Theme.Current.Ink, Metrics.Prospecting.UnitIcon);
        // Puts a space wherever a lower-case letter meets a capital: TwoHandedInfantry becomes
        // "Two Handed Infantry".
        var name = Text(System.Text.RegularExpressions.Regex.Replace(type.ToString(), "(?<=[a-z])(?=[A-Z])", " "));
        name.Fit = TextFit.Shrink;
        name.Width = Length.Fill;
        icon.VAlign = name.VAlign = count.VAlign = Align.Center;
        return PanelRow(icon, name, count);
    }
}
