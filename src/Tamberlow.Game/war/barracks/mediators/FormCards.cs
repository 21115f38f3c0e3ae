namespace Tamberlow;

/// <summary>What every order form does when a cell is selected: the unit card opens on that unit, and its name titles the form.</summary>
public static class FormCards
{
    public static void Select(BarrackUnitsViewBase view, int position)
    {
        if (TB_Facade.GetProxy<UnitDataTableProxy>() is not { } table) return;
        var unit = table.GetData((UnitType)position);
        TB_Facade.SendNtf(UnitModelInfoMediator.ShowCard, unit);
        view.ShowUnitTitle(unit.Name);
    }
}
