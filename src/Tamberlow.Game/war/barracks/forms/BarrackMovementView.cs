namespace Tamberlow;

/// <summary>The move form: an army from the origin to another own settlement, with the chain's travel time and food.</summary>
public sealed class BarrackMovementView : BarrackUnitsViewBase
{
    protected override string Heading => "Move troops";
    protected override string EnsureText => "Move";

    /// <summary>Names both ends and takes the origin's units as the limits.</summary>
    public void RefreshUI(CityData origin, CityData target)
    {
        ResetDisplay();
        SetLeftCityName(origin.CityName);
        SetRightCityName(target.CityName);
        var atHand = origin.GetUnits();
        foreach (var cell in selection)
        {
            cell.SetTotallyNum(atHand[(int)cell.unitType]);
            cell.RefreshUI();
        }
    }
}
