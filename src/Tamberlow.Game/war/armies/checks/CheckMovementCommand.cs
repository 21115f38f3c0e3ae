using System.Numerics;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>Whether an arrived own move may garrison: its destination is one of the player's settlements, the capital included.</summary>
public sealed class CheckMovementCommand() : MissionCheckCommand(Callback, "BARRACKS_MOVEMENT_RESOLVE",
    "Waiting on army...", "Failed to check movement status.")
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_MOVEMENT_MISSION";
    public const string NotArrivedText = "Army has not arrived!";

    protected override TipType Tips => TipType.MovementTips;

    protected override void NotArrived(ResolveInfo request) => PopupManager.ShowErrorPopup(NotArrivedText, () => TryAgain(request));

    protected override object[] Examine(Movement.Movement movement, BigInteger empire, BigInteger town) =>
        [empire == MyCitiesDataProxy.CapitalCityID, true];
}
