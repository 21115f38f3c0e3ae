using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The confirm popup of an order form: the units of the order, its costs and time, where it goes from and to, and for
/// an attack the hints of the missions that will be open when it arrives. It lists only what the order uses.
/// </summary>
public class BarracksAttackConfirmPopup : UIPopupBase
{
    public const string AttackTemplate = "BarrackAttackConfirmPopup";

    readonly UnitCountsStrip unitsStrip = new(centred: true);
    readonly Dictionary<ResourcesType, (ResourceChip Row, Label Label)> costs = [];
    readonly ResourceChip durationRow = new("hourglass");
    readonly Label from = Text("").Named("from");
    readonly Label to = Text("").Named("to");
    // A recruit order goes nowhere: without a destination the arrow would point at nothing.
    readonly Label arrow = Caption("→");
    readonly Widget tips;

    public BarracksAttackConfirmPopup()
    {
        foreach (var type in new[] { ResourcesType.Food, ResourcesType.Wood, ResourcesType.Stone, ResourcesType.Metal, ResourcesType.Inspiration })
        {
            var row = new ResourceChip(type, "0") { Name = type + "Cost" };
            row.Figure.Named(type.ToString());
            // A cost shows only when the order costs that resource.
            row.Visible = false;
            costs[type] = (row, row.Figure);
        }
        missionSmallTips =
        [
            new MissionSmallTip(GameIcons.Thieve, "Thieve"),
            new MissionSmallTip(GameIcons.Loot, "Loot"),
            new MissionSmallTip(GameIcons.Conquer, "Conquer"),
            new MissionSmallTip(GameIcons.Raze, "Raze"),
        ];
        tips = Column([.. missionSmallTips]);
        tips.Visible = false;
        from.Fit = to.Fit = TextFit.Ellipsis;
        arrow.Visible = false;
        durationRow.Figure.Named("duration");
        // An order given no time shows no empty hourglass.
        durationRow.Visible = false;
    }

    protected virtual string Heading => "Confirm attack";

    public readonly MissionSmallTip[] missionSmallTips;

    public Button confrimButton { get; } = new Button("Confirm").Named("confirm");

    public Button cancelButton { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");

    public UnitCountsStrip Units => unitsStrip;

    /// <summary>The food label, which the forms overwrite with their own text.</summary>
    public Label costFood => costs[ResourcesType.Food].Label;

    /// <summary>Writes the form's food text, shown unless it is nothing.</summary>
    public void SetFoodText(string? text)
    {
        costFood.Text = text ?? "0";
        costs[ResourcesType.Food].Row.Visible = costFood.Text != "0";
    }

    public string? CostShown(ResourcesType type) => costs[type].Row.Visible ? costs[type].Label.Text : null;

    protected override Widget Build()
    {
        var route = Row(from, arrow, to);
        var costRow = new CostRow([.. costs.Values.Select(c => c.Row), durationRow]);
        return Card(Header(Illustration("crossed-swords")), Centered(Title(Heading)), route, unitsStrip, costRow, tips, Buttons(cancelButton, confrimButton));
    }

    /// <summary>An attack order with the form's names and costs.</summary>
    public void SetTexts(SendMovementData order, BarrackUnitsViewBase? form)
    {
        _ = Root;
        if (form != null) Names(form);
        SetDurationTime(order.Duration);
        unitsStrip.SetData([.. (order.Units ?? []).Select(u => (int)u)]);
    }

    /// <summary>The recruit, move and disband orders: counts by unit type, and the form's time.</summary>
    public void SetTexts(IReadOnlyDictionary<UnitType, int> counts, BarrackUnitsViewBase? form)
    {
        _ = Root;
        if (form != null)
        {
            Names(form);
            SetDurationTime(form.TimeCost);
        }
        unitsStrip.SetData([.. Enum.GetValues<UnitType>().Select(t => counts.GetValueOrDefault(t))]);
    }

    void Names(BarrackUnitsViewBase form)
    {
        from.Text = form.LeftName;
        SetTo(form.RightName);
        SetResourcesNum(ResourcesType.Food, form.FoodCost);
        SetResourcesNum(ResourcesType.Stone, form.StoneCost);
        SetResourcesNum(ResourcesType.Metal, form.MetalCost);
        SetResourcesNum(ResourcesType.Wood, form.WoodCost);
        SetResourcesNum(ResourcesType.Inspiration, form.InspirationCost);
    }

    void SetResourcesNum(ResourcesType type, int n)
    {
        costs[type].Label.Text = Util.Amount(n);
        costs[type].Row.Visible = n > 0;
    }

    public void SetDurationTime(long seconds)
    {
        durationRow.Show(Countdown.Trip(seconds));
        durationRow.Visible = true;
    }

    public void SetFromCityName(string? name) => from.Text = name ?? "";

    public void SetToCityName(string? name) => SetTo(name);

    void SetTo(string? name)
    {
        to.Text = name ?? "";
        arrow.Visible = to.Text.Length > 0;
    }

    /// <summary>The missions the army will be able to run: thieving with its chance, its loot, conquest with a Settler, razing with a Siege unit.</summary>
    public void SetMissionTips(IReadOnlyList<BigInteger> units)
    {
        _ = Root;
        tips.Visible = true;
        int N(UnitType t) => (int)t < units.Count ? (int)units[(int)t] : 0;
        uint scholars = (uint)N(UnitType.Scholar);
        missionSmallTips[0].SetPass(scholars > 0, Util.GetThieveRate(scholars).ToString(CultureInfo.InvariantCulture) + "%");
        var table = TB_Facade.GetProxy<UnitDataTableProxy>();
        uint loot = 0;
        if (table != null)
            foreach (var type in Enum.GetValues<UnitType>()) loot += table.GetData(type).LootCapacity * (uint)N(type);
        missionSmallTips[1].SetPass(true, Util.FormatToK(loot, wholeThousands: true));
        missionSmallTips[2].SetPass(N(UnitType.Settler) > 0, null);
        missionSmallTips[3].SetPass(N(UnitType.Siege) > 0, null);
    }
}
