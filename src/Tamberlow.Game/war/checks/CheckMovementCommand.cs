/*
 * Supplies the texts and the examination for a check that the base class runs: it confirms
 * arrival, calls Examine and sends the request plus the returned values under the callback name.
 */
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>Whether an arrived own move may garrison: its destination is one of the player's settlements, the capital included.</summary>
public sealed class CheckMovementCommand : MissionCheckCommand
{
    public const string Name = "CHECK_MOVEMENT_MISSION";
    public const string NotArrivedText = "Army has not arrived!";

    protected override string WaitingText => "Waiting on army...";
    protected override TipType Tips => TipType.MovementTips;
    protected override string Mark => "BARRACKS_MOVEMENT_RESOLVE";
    protected override string ExceptionText => "Failed to check movement status.";
    protected override string AnswerName => Name + "_CALLBACK";

    /// <summary>
    /// Reached once the waiting popup is hidden, with no answer sent; try again repeats the whole
    /// check, arrival included.
    /// </summary>
    protected override void NotArrived(ResolveInfo request) => PopupManager.ShowErrorPopup(NotArrivedText, () => TryAgain(request));

    protected override async Task<object[]> Examine(Movement.Movement movement)
    {
        var (empire, _) = await UnitMovementUtility.SettlementOn(movement.ToTile);
        // The sent list is thus the request, whether the tile's empire is the capital, and a
        // constant true.
        return [empire == MyCitiesDataProxy.CapitalCityID, true];
    }
}
