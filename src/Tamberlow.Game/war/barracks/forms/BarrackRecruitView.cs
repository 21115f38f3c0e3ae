/*
 * Prices a recruit order from per-unit costs and decides whether it can be confirmed. SetUnitCost
 * supplies the prices, SetCurrentCity the balances and limits, and each plus or minus on a cell
 * then runs RefreshUI through the base's callbacks. RefreshUI sums the order, copies the sums into
 * the base's cost properties and redraws labels, colours and the confirm button from them.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The recruit form: up to 99 of each kind, priced from the unit table and held against the empire's balances.</summary>
public sealed class BarrackRecruitView : BarrackUnitsViewBase
{
    public const int recruitMax = 99;

    readonly Dictionary<UnitType, UnitsCost> unitsCostStandard = [];
    readonly UnitsCost unitsCostTotal = new();

    /// <summary>
    /// All five resource labels must exist, because ResetDisplay uses CostLabel's result without a
    /// null check.
    /// </summary>
    public BarrackRecruitView() : base(allCosts: true) { }

    protected override string Heading => "Recruit";
    protected override string EnsureText => "Recruit";

    /// <summary>The confirm opens only while it is set.</summary>
    public bool notOver { get; set; } = true;

    /// <summary>Raised for a cell whose count is exactly 3.</summary>
    public Action<UnitType>? TutorialRecruitLimit;

    public void SetUnitCost(UnitType type, UnitsCost cost) => unitsCostStandard[type] = cost;

    /// <summary>
    /// Returns the one shared total, zeroed and refilled on each call, so a caller that keeps it
    /// sees later orders. Three units at 50 food each add 150.
    /// </summary>
    public UnitsCost GetTotallyCostResources()
    {
        (unitsCostTotal.Food, unitsCostTotal.Stone, unitsCostTotal.Wood, unitsCostTotal.Metal) = (0, 0, 0, 0);
        (unitsCostTotal.Inspiration, unitsCostTotal.Gold, unitsCostTotal.Time) = (0, 0, 0);
        foreach (var cell in selection)
        {
            // A type without a price adds nothing to the cost, though RefreshUI still counts its
            // units as chosen.
            if (!unitsCostStandard.TryGetValue(cell.unitType, out var c)) continue;
            int n = cell.TroopNum;
            unitsCostTotal.Food += c.Food * n;
            unitsCostTotal.Stone += c.Stone * n;
            unitsCostTotal.Wood += c.Wood * n;
            unitsCostTotal.Metal += c.Metal * n;
            unitsCostTotal.Inspiration += c.Inspiration * n;
            unitsCostTotal.Gold += c.Gold * n;
            unitsCostTotal.Time += c.Time * n;
        }
        return unitsCostTotal;
    }

    public override void ResetDisplay()
    {
        base.ResetDisplay();
        foreach (var type in new[] { ResourcesType.Food, ResourcesType.Stone, ResourcesType.Wood, ResourcesType.Metal, ResourcesType.Inspiration })
        {
            var label = CostLabel(type)!;
            label.Text = "0";
            Colour(label, false);
        }
        (WoodCost, StoneCost, MetalCost, InspirationCost, GoldCost) = (0, 0, 0, 0, 0);
        // Runs after the costs are zeroed, since it shows a chip only for a cost above 0.
        ShowOnlyCosts();
    }

    public override void SetCurrentCity(CityData?[]? settlements)
    {
        base.SetCurrentCity(settlements);
        // Replaces the limits the base took from the units at hand; the badges keep those numbers.
        foreach (var cell in selection) cell.SetTotallyNum(recruitMax);
    }

    /// <summary>
    /// Replaces the base's refresh without calling it, so no time or food estimate is requested.
    /// </summary>
    public override void RefreshUI()
    {
        var total = GetTotallyCostResources();
        (FoodCost, WoodCost, StoneCost, MetalCost) = (total.Food, total.Wood, total.Stone, total.Metal);
        (InspirationCost, GoldCost, TimeCost) = (total.Inspiration, total.Gold, total.Time);
        int sum = 0;
        foreach (var cell in selection)
        {
            cell.RefreshUI();
            units[cell.troopIndex] = cell.TroopNum;
            sum += cell.TroopNum;
            // Raised again at every refresh while the count stays 3.
            if (cell.TroopNum == 3) TutorialRecruitLimit?.Invoke(cell.unitType);
        }
        UpdateResourcesUI();
        // A cost equal to the balance is still affordable.
        bool food = FoodCost > totalFood, stone = StoneCost > totalStone, wood = WoodCost > totalWood, metal = MetalCost > totalMetal, inspiration = InspirationCost > totalInspiration;
        Colour(foodCost, food);
        Colour(stoneCost, stone);
        Colour(woodCost, wood);
        Colour(metalCost, metal);
        Colour(inspirationCost, inspiration);
        // With food and metal short the reason reads "Not enough food and metal in this
        // settlement."; with no units chosen, that reason comes first.
        ensureButton.EnableUnless(Why(sum > 0, (food, "food"), (wood, "wood"), (stone, "stone"), (metal, "metal"), (inspiration, "inspiration")));
        SetLeftCityName(Active?.CityName);
        // The summed recruit time, which the confirm popup also shows.
        if (timeCost != null) timeCost.Text = TimeHelper.TimeConvertHourMins(TimeCost);
        ShowOnlyCosts();
    }

    // The badge shows the units at hand plus the chosen count.
    protected override void OnPlusClick(UnitPick cell) => cell.HasTroopNum = AtHand(cell) + cell.TroopNum;
    /// <summary>
    /// Recomputed from both numbers, not stepped: 12 at hand and 3 chosen show 15.
    /// </summary>
    protected override void OnMinusClick(UnitPick cell) => cell.HasTroopNum = AtHand(cell) + cell.TroopNum;
    protected override void OnIncreaseLongClick(UnitPick cell) => cell.HasTroopNum = AtHand(cell) + cell.TroopNum;
    protected override void OnDecreaseLongClick(UnitPick cell) => cell.HasTroopNum = AtHand(cell) + cell.TroopNum;
}
