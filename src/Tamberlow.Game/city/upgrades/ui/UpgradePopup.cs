using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// Asks to confirm a building upgrade or a new modular building: the cost in each resource (in the loss colour, with
/// confirm off, where the empire cannot pay), the duration, and what the next level adds.
/// </summary>
public partial class UpgradePopup : UIPopupBase
{
    public const string Template = "ModularBuildingInfoPopup";
    const long Scale = CivicUpgrade.Scale;

    readonly Icon buildingIcon = Illustration("upgrade");
    readonly Label title = Centered(Title("")).Named("title");
    readonly ResourceChip[] resouces = [.. Enumerable.Range(0, CityData.ResourceCount).Select(r => new ResourceChip((ResourcesType)r))];
    readonly Label time = Amount("").Named("time");
    readonly Widget content = Column().Named("content");
    readonly Button close = new Button("Close", ButtonKind.Secondary).Named("close");
    readonly Button confirm = new Button("Confirm").Named("confirm");

    /// <summary>Run by the confirm button after it has closed the popup; set by the caller after filling.</summary>
    public Action? OnConfirm { get; set; }

    /// <summary>The bonus rows that the building's layout holds, each with one digit where the figure goes.</summary>
    protected virtual string[] BonusTexts => [];

    protected readonly List<Label> bonus = [];
    protected Label? UnitCapacity;

    public string TitleText => title.Text;

    public IReadOnlyList<ResourceChip> CostRows => resouces;

    public string TimeText => time.Text;


    /// <summary>The texts of the bonus and production rows as shown.</summary>
    public IEnumerable<string> RowTexts => content.Children.Where(c => c.Visible).Select(c => c.Descendants().OfType<Label>().FirstOrDefault()?.Text ?? "");

    protected override Widget Build()
    {
        Buttons.Add(close);
        Buttons.Add(confirm);
        content.Width = Length.Fill;
        foreach (var text in BonusTexts)
        {
            var row = Text(text);
            bonus.Add(row);
            content.Add(PanelRow(row));
        }
        if (bonus.Count > 0 && BonusTexts[0].Contains("unit capacity", StringComparison.Ordinal)) UnitCapacity = bonus[0];
        var costs = new CostRow(resouces);
        var duration = Row(new Icon("hourglass", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f), time);
        duration.HAlign = Align.Center;
        return Card(Header(buildingIcon), title, costs, duration, content, PopupCards.Buttons(close, confirm));
    }

    /// <summary>Close hides the popup; confirm hides it, then runs <see cref="OnConfirm"/>.</summary>
    public void SetPopup()
    {
        close.Clicked += Close;
        confirm.Clicked += () =>
        {
            Close();
            OnConfirm?.Invoke();
        };
    }

    /// <summary>One row per resource: the whole units it costs, in the loss colour and blocking confirm when the empire has less.</summary>
    public void SetResourceCost(IReadOnlyList<BigInteger> cost, IReadOnlyList<BigInteger> resources)
    {
        var lacking = new List<string>();
        for (int i = 0; i < Math.Min(cost.Count, resouces.Length); i++)
        {
            bool short_ = i < resources.Count && cost[i] > resources[i];
            resouces[i].Show("-" + Util.Amount(cost[i] / Scale), short_);
            resouces[i].Visible = cost[i] > 0;
            if (short_) lacking.Add(((ResourcesType)i).ToString().ToLowerInvariant());
        }
        if (lacking.Count > 0) confirm.EnableUnless("Not enough " + string.Join(" and ", lacking) + " in this settlement.");
    }

    public void SetTime(BigInteger seconds) => time.Text = TimeHelper.TimeConvertHourMins((long)seconds);

    public void SetTitle(BuildingType type, string text)
    {
        buildingIcon.IconName = SpritesPoolManager.GetIconBuilding(type) ?? "";
        title.Text = text;
    }

    /// <summary>The rows of what a civic building's next level adds, from its read's values, as its preview fills them.</summary>
    public void SetBouns(BuildingType type, params BigInteger[] values)
    {
        var kind = BuildingKinds.Of(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "Not a building.");
        var upgrade = CivicUpgrades.Of(type) ?? throw new InvalidOperationException($"The {kind.Name} has no rows of what its next level adds.");
        SetTitle(type, "Upgrade " + kind.Name);
        upgrade.Rows(this, values);
    }

    /// <summary>How many rows with a figure the building's layout holds.</summary>
    public int BonusRows => bonus.Count;

    /// <summary>Puts the figure into a row of the layout.</summary>
    public void FillBonus(int row, float figure) => Fill(bonus[row], figure);

    /// <summary>A row the next level adds nothing to is not shown: a "+0%" says nothing.</summary>
    public void HideBonus(int row) => bonus[row].Parent!.Visible = false;

    /// <summary>A town's barracks adds no unit capacity row.</summary>
    public void SetPopupForTownBarracks()
    {
        if (UnitCapacity != null) UnitCapacity.Parent!.Visible = false;
    }

    /// <summary>A modular building's heading ("Build" for a first build), cost and duration.</summary>
    public void SetModularBuilding(ModularBuildingUpgradeInfo info, IReadOnlyList<BigInteger> resources)
    {
        string name = BuildingKinds.Of(info.Type)?.Name ?? Util.AddSpace(info.Type.ToString());
        SetTitle(info.Type, (info.CurrentLevel > 0 ? "Upgrade " : "Build ") + name);
        SetResourceCost(info.cost, resources);
        SetTime(info.time);
    }

    /// <summary>
    /// What a modular building's next level brings: a building that works a terrain raises its resource's production
    /// per tile of it; the mine, the spice farm and the holy site say their own.
    /// </summary>
    public void SetProduction(BuildingType type, BigInteger productionSpeed, BigInteger productionYield, BigInteger extraGold)
    {
        float s = (float)productionSpeed / 10, y = (float)productionYield / Scale, g = (float)extraGold / Scale;
        switch (type)
        {
            case BuildingType.IronMine: SetProductionNumber(false, ResourcesType.Metal, " production", y); break;
            case BuildingType.SpiceFarm:
                SetProductionNumber(false, ResourcesType.Gold, "gold [increased by Food Production]", g);
                SetProductionNumber(true, ResourcesType.Food, "Surpresses all food yield from town", 0);
                break;
            case BuildingType.HolySite:
                SetProductionNumber(false, ResourcesType.Inspiration, " Inspiration Production", y);
                SetProductionNumber(false, ResourcesType.Gold, " gold", g);
                SetProductionNumber(true, ResourcesType.Wood, "Surpresses all food, wood, & stone yield from town", 0);
                break;
            default:
                if (BuildingKinds.Of(type) is { Modular: true, Resource: { } resource, Terrain: { } terrain })
                {
                    SetProductionNumber(false, resource, "% production efficiency per " + terrain + " Tile", s);
                }
                break;
        }
    }

    /// <summary>A plain row reads "+" and the figure before its text; a suppressed row only its text.</summary>
    public void SetProductionNumber(bool suppressed, ResourcesType resource, string text, float number)
    {
        var chip = new ResourceChip(resource, suppressed ? text : "+" + Util.Figure(number) + text);
        if (suppressed) chip.Opacity = 0.6f;
        chip.Figure.Style = Theme.Current.RowText;
        content.Add(PanelRow(chip));
    }

    /// <summary>A row of its own: an icon and a text.</summary>
    public void AddRow(string text, string icon) =>
        content.Add(PanelRow(new Icon(icon, Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f), Text(text)));

    static void Fill(Label row, float figure) => row.Text = Digit().Replace(row.Text, Util.Figure(figure));

    [GeneratedRegex(@"\d")]
    private static partial Regex Digit();
}
