using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The passive view of every barracks order form: eleven unit cells, the costs and the time of the order, the origin
/// and target names, the confirm button and Back. It reads no chain and sends nothing: every change goes out through
/// its callbacks, and its mediator fills it.
/// </summary>
public abstract class BarrackUnitsViewBase : FramedView
{
    protected readonly Label? foodCost, woodCost, stoneCost, metalCost, inspirationCost;
    protected readonly Label? timeCost;
    protected readonly Label myCityNameText = Text("").Named("myCityNameText");
    protected readonly Label enemyCityNameText = Text("").Named("enemyCityNameText");
    readonly Label arrow = Caption("→").Named("arrow");
    readonly Label titleText = Text("").Named("titleText");
    readonly Widget titleObj;
    readonly Button back = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    readonly Widget costRow;
    readonly Dictionary<ResourcesType, ResourceChip> resourceChips = [];
    ResourceChip? timeChip;
    // In place of a row of nothing but naughts, while the form's order costs nothing yet.
    readonly Label noCost = Caption("Choose units to see what they cost.").Named("noCost");
    CityData?[]? cityDatas;

    protected BarrackUnitsViewBase(bool food = true, bool allCosts = false, bool time = true)
    {
        Label Cost(ResourcesType type) => Amount("0").Named(type.ToString());
        if (food || allCosts) foodCost = Cost(ResourcesType.Food);
        if (allCosts)
        {
            woodCost = Cost(ResourcesType.Wood);
            stoneCost = Cost(ResourcesType.Stone);
            metalCost = Cost(ResourcesType.Metal);
            inspirationCost = Cost(ResourcesType.Inspiration);
        }
        if (time) timeCost = Amount("0s").Named("timeCost");
        selection = [.. Enum.GetValues<UnitType>().Select(t => new UnitPick(t))];
        grid = new RecyclingList<UnitPick>(() => new SelectionItem(), (cell, pick, _) => ((SelectionItem)cell).Show(pick))
        {
            Name = "unitGrid",
            EmptyText = "",
            Height = Length.Fill,
            RowSpacing = Theme.Current.Gap,
            RowHeight = RowHeightAt,
        };
        grid.Columns = Columns;
        units = [.. selection.Select(_ => BigInteger.Zero)];
        titleObj = Row(Icons.Ink("scroll-unfurled", Theme.Current.IconDisc * 0.6f), titleText).Named("titleObj");
        titleObj.Visible = false;
        var costs = new List<ResourceChip>();
        void Add(ResourcesType type, Label? label)
        {
            if (label == null) return;
            resourceChips[type] = new ResourceChip(type, label);
            costs.Add(resourceChips[type]);
        }
        Add(ResourcesType.Food, foodCost);
        Add(ResourcesType.Wood, woodCost);
        Add(ResourcesType.Stone, stoneCost);
        Add(ResourcesType.Metal, metalCost);
        Add(ResourcesType.Inspiration, inspirationCost);
        if (timeCost != null) costs.Add(timeChip = new ResourceChip("hourglass", timeCost));
        noCost.HAlign = Align.Center;
        noCost.Visible = false;
        costRow = new CostRow(costs);
        ensureButton = new Button(EnsureText).Named("ensureButton");
        ensureButton.HAlign = Align.Stretch;
        back.Clicked += () => (actBack ?? UIEvent.Back)();
        for (int i = 0; i < selection.Length; i++)
        {
            var cell = selection[i];
            cell.troopIndex = i;
            cell.onPlusClick += OnPlusClick;
            cell.onMinusClick += OnMinusClick;
            cell.onIncreaseLongClick += OnIncreaseLongClick;
            cell.onDecreaseLongClick += OnDecreaseLongClick;
            cell.onPlusMinusButtonClick += RefreshUI;
            cell.onClick += OnClickUI;
            cell.Changed += OnPickChanged;
        }
        AddHideListener(HideUnitTitle);
    }

    /// <summary>The form's heading.</summary>
    protected abstract string Heading { get; }

    /// <summary>What the confirm button says.</summary>
    protected virtual string EnsureText => "Confirm";

    public readonly Button ensureButton;

    /// <summary>What Back does; without one, the navigation goes back.</summary>
    public Action? actBack;

    /// <summary>The cells, by unit type.</summary>
    public readonly UnitPick[] selection;

    const int Columns = 4;

    /// <summary>The unit grid: its cell widgets show the picks and are re-used as it scrolls.</summary>
    readonly RecyclingList<UnitPick> grid;

    /// <summary>A cell measured for each pick's height.</summary>
    readonly SelectionItem probe = new();

    bool reshaping;

    /// <summary>The chosen count per unit type, rewritten in place.</summary>
    public readonly List<BigInteger> units;

    public int FoodCost { get; protected set; }
    public int WoodCost { get; protected set; }
    public int StoneCost { get; protected set; }
    public int MetalCost { get; protected set; }
    public int InspirationCost { get; protected set; }
    public int GoldCost { get; protected set; }
    public int TimeCost { get; protected set; }

    /// <summary>The empire's balances in whole units.</summary>
    public BigInteger totalFood, totalWood, totalStone, totalMetal, totalInspiration, totalGold;

    public UnitPick? current { get; private set; }

    public event Action<int>? onSelectUnit, onDeSelectUnit;
    public event Action<List<BigInteger>>? onCalculatetime, onCalculateFoodCost;

    public CityData?[]? CityDatas => cityDatas;

    public Button BackButton => back;

    public string LeftName => myCityNameText.Text;
    public string RightName => enemyCityNameText.Text;

    public string? FoodText => foodCost?.Text;
    public string? TimeText => timeCost?.Text;

    protected Label? CostLabel(ResourcesType type) => type switch
    {
        ResourcesType.Food => foodCost,
        ResourcesType.Wood => woodCost,
        ResourcesType.Stone => stoneCost,
        ResourcesType.Metal => metalCost,
        ResourcesType.Inspiration => inspirationCost,
        _ => null,
    };

    protected override Widget Build()
    {
        var heading = Title(Heading);
        heading.Fit = TextFit.Shrink;
        heading.Width = Length.Fill;
        var names = Row(myCityNameText, arrow, enemyCityNameText);
        myCityNameText.Fit = enemyCityNameText.Fit = TextFit.Ellipsis;
        // The target takes the rest of the line, so its name is cut only when the line is really full.
        enemyCityNameText.Width = Length.Fill;
        grid.SetItems(selection);
        var page = Panel(Row(back, heading), names, titleObj, grid, costRow, noCost, ensureButton);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>The cells in view show a pick's change; one that opens or closes its plus and minus moves the rows below.</summary>
    void OnPickChanged(bool reshaped)
    {
        if (reshaping) return;
        if (reshaped) grid.SetItems(selection);
        else grid.Refresh();
    }

    /// <summary>A grid row is as tall as its tallest cell.</summary>
    float RowHeightAt(int first)
    {
        float width = grid.ContentBox.Width > 0 ? (grid.ContentBox.Width - grid.RowSpacing * (Columns - 1)) / Columns : 200;
        float height = 0;
        for (int i = first; i < Math.Min(first + Columns, selection.Length); i++)
        {
            probe.Show(selection[i]);
            height = Math.Max(height, probe.Measure(new Size(width, float.PositiveInfinity)).Height);
        }
        return height;
    }

    // Step hooks: the base leaves the badges at the units at hand.
    protected virtual void OnPlusClick(UnitPick cell) { }
    protected virtual void OnMinusClick(UnitPick cell) { }
    protected virtual void OnIncreaseLongClick(UnitPick cell) { }
    protected virtual void OnDecreaseLongClick(UnitPick cell) { }

    public virtual void OnClickUI(UnitPick cell)
    {
        if (current != null)
        {
            onDeSelectUnit?.Invoke(current.troopIndex);
            current.OnHideCal();
        }
        current = cell;
        onSelectUnit?.Invoke(cell.troopIndex);
    }

    /// <summary>An army order's refresh: only food counts, and the estimates are asked for again.</summary>
    public virtual void RefreshUI()
    {
        int sum = 0;
        foreach (var cell in selection)
        {
            cell.RefreshUI();
            units[cell.troopIndex] = cell.TroopNum;
            sum += cell.TroopNum;
        }
        WoodCost = StoneCost = MetalCost = InspirationCost = 0;
        UpdateResourcesUI();
        Colour(foodCost, FoodCost > totalFood);
        ensureButton.EnableUnless(Why(sum > 0, (FoodCost > totalFood, "food")));
        onCalculatetime?.Invoke(units);
        onCalculateFoodCost?.Invoke(units);
        if (sum == 0 && timeCost != null) timeCost.Text = "0s";
    }

    /// <summary>The food rule with an estimate: usable only for a non-zero, affordable amount.</summary>
    public void CheckCondition(ulong amount)
    {
        Colour(foodCost, FoodCost > totalFood);
        ensureButton.EnableUnless(Why(amount != 0, (FoodCost > totalFood, "food")));
    }

    /// <summary>Why the form's confirm is off while no unit is chosen.</summary>
    public const string NoneChosen = "Choose at least one unit first.";

    /// <summary>Why the confirm is off while the chain works out the march.</summary>
    public const string Estimating = "Working out the march: a moment.";

    /// <summary>Why the confirm is off: nothing chosen, or the resources that the settlement is short of; none when it can go.</summary>
    protected static string? Why(bool anyChosen, params (bool Short, string Resource)[] costs)
    {
        if (!anyChosen) return NoneChosen;
        var lacking = costs.Where(c => c.Short).Select(c => c.Resource).ToList();
        return lacking.Count == 0 ? null : "Not enough " + string.Join(" and ", lacking) + " in this settlement.";
    }

    protected static void Colour(Label? label, bool over)
    {
        if (label != null) label.Style = label.Style.WithColor(over ? Theme.Current.CannotAfford : Theme.Current.Ink);
    }

    public void UpdateResourcesUI()
    {
        static void Write(Label? label, int value)
        {
            if (label != null) label.Text = Util.Amount(value);
        }
        Write(foodCost, FoodCost);
        Write(woodCost, WoodCost);
        Write(stoneCost, StoneCost);
        Write(metalCost, MetalCost);
        Write(inspirationCost, InspirationCost);
    }

    /// <summary>
    /// Shows only the costs the order has: a resource it takes none of shows no figure, and while it costs nothing
    /// at all the row says what to do instead.
    /// </summary>
    protected void ShowOnlyCosts()
    {
        bool any = false;
        foreach (var (type, chip) in resourceChips)
        {
            chip.Visible = CostOf(type) > 0;
            any |= chip.Visible;
        }
        if (timeChip != null)
        {
            timeChip.Visible = TimeCost > 0;
            any |= timeChip.Visible;
        }
        costRow.Visible = any;
        noCost.Visible = !any;
    }

    int CostOf(ResourcesType type) => type switch
    {
        ResourcesType.Food => FoodCost,
        ResourcesType.Wood => WoodCost,
        ResourcesType.Stone => StoneCost,
        ResourcesType.Metal => MetalCost,
        ResourcesType.Inspiration => InspirationCost,
        _ => 0,
    };

    public virtual void ResetDisplay()
    {
        SetNames("", "");
        FoodCost = 0;
        if (foodCost != null)
        {
            foodCost.Text = "0";
            Colour(foodCost, false);
        }
        TimeCost = 0;
        if (timeCost != null) timeCost.Text = "0s";
        ensureButton.EnableUnless(NoneChosen);
        HideUnitTitle();
        var policies = TB_Facade.GetProxy<PolicyProxy>();
        reshaping = true;
        foreach (var cell in selection)
        {
            cell.ResetDisplay();
            var needs = cell.unitType switch
            {
                UnitType.TwoHandedInfantry => PolicyIDs.HeavyWeapons,
                UnitType.HeavyArcher => PolicyIDs.Machinery,
                UnitType.HeavyCavalry => PolicyIDs.Barding,
                _ => PolicyIDs.INVALIDPOLICY,
            };
            cell.SetLock(needs != PolicyIDs.INVALIDPOLICY && policies?.IsPolicyActive(needs) != true,
                "Needs the " + Util.AddSpace(needs.ToString()) + " policy: enact it in the city hall.");
        }
        reshaping = false;
        grid.SetItems(selection);
        current = null;
    }

    /// <summary>The active settlement's units become the cells' limits and badges; the balances are the empire's.</summary>
    public virtual void SetCurrentCity(CityData?[]? settlements)
    {
        if (settlements == null) return;
        cityDatas = settlements;
        if (Active is { } city)
        {
            var atHand = city.GetUnits();
            foreach (var cell in selection)
            {
                cell.SetTotallyNum(atHand[(int)cell.unitType]);
                cell.HasTroopNum = atHand[(int)cell.unitType];
            }
        }
        RefreshResources(settlements);
    }

    /// <summary>The settlement slot the form acts for when it is not the selected one (the besieged settlement of a strike).</summary>
    public int? ActingSlot { get; set; }

    /// <summary>The settlement the forms act for.</summary>
    protected CityData? Active => cityDatas is { } slots && (ActingSlot ?? MyCitiesDataProxy.CurrentActiveIndex) is var i && i >= 0 && i < slots.Length ? slots[i] : null;

    protected int AtHand(UnitPick cell) => Active?.GetUnits()[(int)cell.unitType] ?? 0;

    public void RefreshResources(CityData?[] settlements)
    {
        if (settlements.Length == 0 || settlements[0] is not { } capital) return;
        BigInteger Whole(ResourcesType type) => capital.GetResource(type) / CityData.FixedPointUnit;
        (totalFood, totalWood, totalStone, totalMetal, totalInspiration, totalGold) =
            (Whole(ResourcesType.Food), Whole(ResourcesType.Wood), Whole(ResourcesType.Stone), Whole(ResourcesType.Metal), Whole(ResourcesType.Inspiration), Whole(ResourcesType.Gold));
    }

    public void SetTimeCost(int seconds)
    {
        TimeCost = seconds;
        if (timeCost != null) timeCost.Text = Countdown.Trip(seconds);
    }

    /// <summary>The food of a chain estimate, in millionths, shown in whole units.</summary>
    public void SetFoodCost(ulong amount)
    {
        FoodCost = (int)(amount / 1_000_000);
        if (foodCost != null) foodCost.Text = Util.Amount(FoodCost);
    }

    public List<BigInteger> GetUnits()
    {
        foreach (var cell in selection) units[cell.troopIndex] = cell.TroopNum;
        return units;
    }

    public void SetCitysName(CityData target) => SetNames(Active?.CityName ?? MyCitiesDataProxy.CapitalCityName, target.CityName);

    public void SetLeftCityName(string? name) => SetNames(name, enemyCityNameText.Text);

    public void SetRightCityName(string? name) => SetNames(myCityNameText.Text, name);

    /// <summary>A form without a target (disband) shows its settlement alone, with no arrow pointing at nothing.</summary>
    void SetNames(string? left, string? right)
    {
        myCityNameText.Text = left ?? "";
        enemyCityNameText.Text = right ?? "";
        arrow.Visible = enemyCityNameText.Text.Length > 0;
    }

    public void ShowUnitTitle(string text)
    {
        titleText.Text = text;
        titleObj.Visible = true;
    }

    public void HideUnitTitle() => titleObj.Visible = false;
}
