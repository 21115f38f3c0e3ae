using System.Numerics;
using Tamberlow.Engine.Core;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Which missions an arrived attack may run: thieve always, conquer and raze only against a town and only with a
/// Settler or a Siege unit along, and the chance of a trinket find that its Scholars give.
/// </summary>
public sealed class CheckAttackCommand() : MissionCheckCommand(Callback, "BARRACKS_ATTACK_RESOLVE",
    "Checking attack mission ...", "Check attack mission fails.\nPlease check your network connection.")
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_ATTACK_MISSION";

    protected override object[] Examine(Movement.Movement movement, BigInteger empire, BigInteger town)
    {
        Log.Line("helperFunResult.TownId " + town.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var units = movement.Units;
        bool Has(UnitType type) => (int)type < units.Count && units[(int)type] >= 1;
        bool isTown = !town.IsZero;
        uint scholars = (int)UnitType.Scholar < units.Count ? (uint)units[(int)UnitType.Scholar] : 0;
        return [true, isTown && Has(UnitType.Settler), isTown && Has(UnitType.Siege), true, Util.GetThieveRate(scholars)];
    }
}
