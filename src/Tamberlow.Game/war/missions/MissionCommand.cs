using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The frame of every military order that changes the chain: a waiting popup with tips, an optional refusal before
/// anything starts and an arrival check, one transaction awaited to its receipt, then the success popup, the battle
/// result when the mission fought, the answer and the cache updates. A contract's refusal shows its reason and a
/// failed transaction the chain's text, both with a try-again that repeats the order with the same body; a dead
/// network shows the order's own text. Once the transaction has succeeded nothing sends it again: a result that
/// cannot be read still lets the answer go out, without its battle.
/// </summary>
public abstract class MissionCommand<TBody> : SimpleCommand where TBody : notnull
{
    public const string CalculatingText = "Calculating results...";
    public const string ResultUnreadText = "The mission is done, but its result could not be read.\nIt will appear in the battle log.";

    /// <summary>The run of the last notification, for callers that wait for it.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is TBody body) Running = Run(Capture(body));
        else Log.Error($"{GetType().Name} got a body of {notification.Body?.GetType().Name ?? "nothing"}.");
    }

    /// <summary>The body the run and its try-again keep; the body itself by default.</summary>
    protected virtual TBody Capture(TBody body) => body;

    protected abstract string WaitingText { get; }

    protected virtual TipType Tips => TipType.AttackTips;

    /// <summary>The analytics mark that times a successful order; none by default.</summary>
    protected virtual string? Mark => null;

    protected virtual string SuccessTitle => "";

    protected abstract string SuccessText { get; }

    /// <summary>What the player reads when the network failed on the way.</summary>
    protected abstract string ExceptionText { get; }

    /// <summary>A reason to refuse the order before any popup or mark (a town limit); its popup only closes.</summary>
    protected virtual string? Refusal(TBody body) => null;

    /// <summary>The movement that must have arrived before the order is sent; none for orders without that check.</summary>
    protected virtual BigInteger? ArrivalOf(TBody body) => null;

    /// <summary>What the player sees when the army has not arrived: nothing by default, the waiting popup just closes.</summary>
    protected virtual void NotArrived(TBody body) { }

    /// <summary>The one transaction of the order.</summary>
    protected abstract Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(TBody body);

    /// <summary>Whether the order fought a battle whose result is read after it.</summary>
    protected virtual bool HasResult => false;

    /// <summary>The battle the order fought, read from its own receipt.</summary>
    protected virtual Task<BattleData?> ReadResult(TBody body, TransactionReceipt receipt) => Task.FromResult<BattleData?>(null);

    /// <summary>The answer, the follow-ups and the cache updates of a successful order.</summary>
    protected abstract void Answer(TBody body, BattleData? battle);

    protected static BarracksMovementDataProxy? Movements => TB_Facade.GetProxy<BarracksMovementDataProxy>();

    protected void TryAgain(TBody body) => Running = Run(body);

    async Task Run(TBody body)
    {
        if (Refusal(body) is { } refusal)
        {
            PopupManager.ShowErrorPopup(refusal);
            return;
        }
        if (Mark is { } mark) AnalyticsManager.MarkStartTime(mark);
        var waiting = PopupManager.ShowWaitingTipsPopup(WaitingText, Tips);
        (bool Success, string? Error, TransactionReceipt? Receipt)? sent;
        try
        {
            sent = await Attempt(body).WaitAsync(ChainActionCommand.Timeout);
        }
        catch (ContractRefusedException refused)
        {
            PopupManager.Hide(waiting);
            PopupManager.ShowErrorPopup(refused.Reason, () => TryAgain(body));
            return;
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} failed", e);
            PopupManager.Hide(waiting);
            PopupManager.ShowErrorPopup(ExceptionText, () => TryAgain(body));
            return;
        }
        PopupManager.Hide(waiting);
        if (sent is not { } result)
        {
            NotArrived(body);
            return;
        }
        if (!result.Success || result.Receipt == null)
        {
            PopupManager.ShowErrorPopup(result.Error ?? TBWeb3.FailedStatusText, () => TryAgain(body));
            return;
        }
        PopupManager.ShowSuccessPopup(SuccessTitle, SuccessText);
        BattleData? battle = null;
        if (HasResult) battle = await Result(body, result.Receipt);
        Answer(body, battle);
        if (Mark is { } done) AnalyticsManager.MarkEndTime(done, report: true);
    }

    /// <summary>The transaction after the checks; none when the army has not arrived.</summary>
    async Task<(bool, string?, TransactionReceipt?)?> Attempt(TBody body)
    {
        if (ArrivalOf(body) is not { } movement) return await Send(body);
        // The army keeps its record while the order works on it, even if a read no longer lists it.
        Movements?.HoldForMission(movement);
        if (!await UnitMovementUtility.GetHasArrived(movement)) return null;
        return await Send(body);
    }

    async Task<BattleData?> Result(TBody body, TransactionReceipt receipt)
    {
        var calculating = PopupManager.ShowWaitingTipsPopup(CalculatingText, TipType.AttackTips);
        try
        {
            return await ReadResult(body, receipt).WaitAsync(ChainActionCommand.Timeout);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} could not read its result", e);
            PopupManager.ShowErrorPopup(ResultUnreadText);
            return null;
        }
        finally
        {
            PopupManager.Hide(calculating);
        }
    }

    /// <summary>Sends a transaction of the order through the chain layer with the open wallet.</summary>
    protected static Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Transact<TFunction>(ContractType role, TFunction call)
        where TFunction : Nethereum.Contracts.FunctionMessage, new() =>
        TBWeb3.TransactionWaitReceipts(WalletManager.Web3, role, call);
}
