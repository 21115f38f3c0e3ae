using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The question an arrived army's row asks before it offers its choices: a waiting popup while the arrival and the
/// target are read, then the answer list headed by the request. A dead network shows the check's own text with
/// try-again; an army that has not arrived ends as the check says.
/// </summary>
public abstract class MissionCheckCommand(string answerName, string mark, string waitingText, string exceptionText) : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is ResolveInfo request) Running = Run(request);
    }

    protected virtual TipType Tips => TipType.AttackTips;

    /// <summary>What the player sees when the army has not arrived: nothing by default.</summary>
    protected virtual void NotArrived(ResolveInfo request) { }

    /// <summary>
    /// The answer's values after the request, from the arrived army's chain record and who holds its destination
    /// (zero ids where nobody does).
    /// </summary>
    protected abstract object[] Examine(TB.Contracts.TamberUnitMovement.ContractDefinition.Movement movement, BigInteger empire, BigInteger town);

    protected void TryAgain(ResolveInfo request) => Running = Run(request);

    async Task Run(ResolveInfo request)
    {
        var waiting = PopupManager.ShowWaitingTipsPopup(waitingText, Tips);
        AnalyticsManager.MarkStartTime(mark);
        object[]? answer;
        try
        {
            answer = await Ask(request).WaitAsync(GameServices.Current.OrderTimeout);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
            PopupManager.Hide(waiting);
            PopupManager.ShowErrorPopup(exceptionText, () => TryAgain(request));
            return;
        }
        PopupManager.Hide(waiting);
        if (answer == null)
        {
            NotArrived(request);
            return;
        }
        SendNotification(answerName, new List<object>([request, .. answer]));
        AnalyticsManager.MarkEndTime(mark, report: true);
    }

    async Task<object[]?> Ask(ResolveInfo request)
    {
        if (!await UnitMovementUtility.GetHasArrived(request.index)) return null;
        var movement = await UnitMovementUtility.GetMovement(request.index);
        var (empire, town) = await UnitMovementUtility.SettlementOn(movement.ToTile);
        return Examine(movement, empire, town);
    }
}
