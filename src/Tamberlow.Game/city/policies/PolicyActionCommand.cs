using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// The frame of the city hall's chain-changing commands: a waiting popup while a precondition, one transaction and the
/// read after it run, then the command's own success, or an error popup that always closes the waiting popup first.
/// Try-again after a failed transaction runs it all again; after a failed read it only reads again.
/// </summary>
public abstract class PolicyActionCommand : SimpleCommand
{
    protected abstract string Mark { get; }

    protected abstract string CallbackName { get; }

    /// <summary>The callback's body on a failure.</summary>
    protected virtual object FailedBody => false;

    /// <summary>A failed transaction answers only once its error popup is cancelled.</summary>
    protected virtual bool AnswersFailureOnCancel => false;

    /// <summary>None when the action may go ahead, else the text that says why not.</summary>
    protected virtual Task<string?> Precondition(object? body) => Task.FromResult<string?>(null);

    protected abstract Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(object? body);

    /// <summary>What follows a mined transaction: none on success, else the failure's text.</summary>
    protected abstract Task<string?> Succeeded(object? body);

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run(notification.Body);

    async Task Run(object? body)
    {
        AnalyticsManager.MarkStartTime(Mark);
        var waiting = PopupManager.ShowWaitingTipsPopup(CityHallController.WaitingText, TipType.PolicyTips);
        try
        {
            if (await Precondition(body) is { } refusal)
            {
                Fail(waiting, refusal, () => _ = Run(body), answerNow: true);
                return;
            }
            var (ok, error) = await ChainSend.Run(() => Send(body));
            if (!ok)
            {
                Fail(waiting, error, () => _ = Run(body), answerNow: !AnswersFailureOnCancel);
                return;
            }
            await After(body, waiting);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
            Fail(waiting, e.Message, () => _ = Run(body), answerNow: true);
        }
    }

    /// <summary>The part after the transaction, which a try-again repeats without sending the transaction again.</summary>
    async Task After(object? body, Popup? waiting)
    {
        string? failure;
        try
        {
            failure = await Succeeded(body);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed after its transaction", e);
            failure = e.Message;
        }
        if (failure != null)
        {
            Fail(waiting, failure, () => _ = After(body, PopupManager.ShowWaitingTipsPopup(CityHallController.WaitingText, TipType.PolicyTips)), answerNow: true);
            return;
        }
        PopupManager.Hide(waiting);
        AnalyticsManager.MarkEndTime(Mark, report: true);
    }

    void Fail(Popup? waiting, string text, Action tryAgain, bool answerNow)
    {
        PopupManager.Hide(waiting);
        string name = CallbackName;
        object failed = FailedBody;
        PopupManager.ShowErrorPopup(text, tryAgain, answerNow ? null : () => TB_Facade.SendNtf(name, failed));
        if (answerNow) TB_Facade.SendNtf(name, failed);
    }

    /// <summary>Reads the policy in progress after a start; a failed read keeps what the proxy had.</summary>
    protected static async Task<bool> ReadInProgress()
    {
        var progress = await CityHallController.Chain.GetPolicyInProgress(CityHallController.EmpireId);
        if (progress == null) return false;
        CityHallController.Policies.SetPolicyInProgress(progress.PolicyId.IsZero ? null : progress);
        return true;
    }

    protected static string NameOf(PolicyIDs id) => CityHallController.Policies.GetPolicyData(id).PolicyName ?? id.ToString();
}
