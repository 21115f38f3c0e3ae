namespace Tamberlow;

/// <summary>A form that takes units out of the active settlement (disband, strike first): any count above 0 confirms, and the badges show what stays.</summary>
public abstract class ReleaseFormView : BarrackUnitsViewBase
{
    protected ReleaseFormView() : base(food: false, time: false) { }

    /// <summary>The confirm opens only while it is set.</summary>
    public bool notOver { get; set; } = true;

    public override void RefreshUI()
    {
        int sum = 0;
        foreach (var cell in selection)
        {
            cell.RefreshUI();
            units[cell.troopIndex] = cell.TroopNum;
            sum += cell.TroopNum;
        }
        ensureButton.EnableUnless(Why(sum > 0));
        SetLeftCityName(Active?.CityName);
    }

    public override void SetCurrentCity(CityData?[]? settlements)
    {
        base.SetCurrentCity(settlements);
        foreach (var cell in selection) cell.SetTotallyNum(AtHand(cell));
    }

    void Badge(UnitPick cell) => cell.HasTroopNum = Math.Max(0, AtHand(cell) - cell.TroopNum);

    protected override void OnPlusClick(UnitPick cell) => Badge(cell);
    protected override void OnMinusClick(UnitPick cell) => Badge(cell);
    protected override void OnIncreaseLongClick(UnitPick cell) => Badge(cell);
    protected override void OnDecreaseLongClick(UnitPick cell) => Badge(cell);
}
