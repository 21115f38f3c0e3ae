using System.Numerics;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>Whether an arrived settler army may found its town: nobody holds its destination tile.</summary>
public sealed class CheckSettleMissionCommand() : MissionCheckCommand(Callback, "BARRACKS_SETTLE_RESOLVE",
    "Checking attack mission ...", "Check Settle Mission Fails.")
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_SETTLE_MISSION";

    protected override object[] Examine(Movement.Movement movement, BigInteger empire, BigInteger town) =>
        [empire.IsZero && town.IsZero];
}
