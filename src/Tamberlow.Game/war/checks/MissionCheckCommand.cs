using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The question an arrived army's row asks before it offers its choices: a waiting popup while the arrival and the
/// target are read, then the answer list headed by the request. A dead network shows the check's own text with
/// try-again; an army that has not arrived ends as the check says.
/// </summary>
public abstract class MissionCheckCommand : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is ResolveInfo request) Running = Run(request);
    }

    protected abstract string WaitingText { get; }
    protected virtual TipType Tips => TipType.AttackTips;
    protected abstract string Mark { get; }
    protected abstract string ExceptionText { get; }
    protected abstract string AnswerName { get; }

    /// <summary>What the player sees when the army has not arrived: nothing by default.</summary>
    protected virtual void NotArrived(ResolveInfo request) { }

    /// <summary>The answer's values after the request, from the arrived army's chain record.</summary>
    protected abstract Task<object[]> Examine(TB.Contracts.TamberUnitMovement.ContractDefinition.Movement movement);

    protected void TryAgain(ResolveInfo request) => Running = Run(request);

    async Task Run(ResolveInfo request)
    {
        var waiting = PopupManager.ShowWaitingTipsPopup(WaitingText, Tips);
        AnalyticsManager.MarkStartTime(Mark);
        object[]? answer;
        try
        {
            answer = await Ask(request).WaitAsync(ChainActionCommand.Timeout);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
            PopupManager.Hide(waiting);
            PopupManager.ShowErrorPopup(ExceptionText, () => TryAgain(request));
            return;
        }
        PopupManager.Hide(waiting);
        if (answer == null)
        {
            NotArrived(request);
            return;
        }
        SendNotification(AnswerName, new List<object>([request, .. answer]));
        AnalyticsManager.MarkEndTime(Mark, report: true);
    }

    async Task<object[]?> Ask(ResolveInfo request)
    {
        if (!await UnitMovementUtility.GetHasArrived(request.index)) return null;
        return await Examine(await UnitMovementUtility.GetMovement(request.index));
    }
}
