using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// A military order on the order frame, which adds what armies need: a refusal before anything starts, the check
/// that the army named has arrived, and the battle that the order's own receipt recorded. The army's record stays the
/// sync's to keep or drop: an order holds nothing, so no way out of it can leave a ghost army behind. A result that cannot be read still lets the answer go
/// out, without its battle: the transaction is never sent again for it.
/// </summary>
public abstract class MissionCommand<TBody> : OrderCommand<TBody> where TBody : notnull
{
    public const string CalculatingText = "Calculating results...";
    public const string ResultUnreadText = "The mission is done, but its result could not be read.\nIt will appear in the battle log.";

    BattleData? battle;

    /// <summary>The battle that the read-back found; none before it or when it could not be read.</summary>
    protected BattleData? Battle => battle;

    protected override TipType Tips => TipType.AttackTips;

    /// <summary>A reason to refuse the order before any popup or mark (a town limit); its popup only closes.</summary>
    protected virtual string? Refusal(TBody body) => null;

    /// <summary>The movement that must have arrived before the order is sent; none for orders without that check.</summary>
    protected virtual BigInteger? ArrivalOf(TBody body) => null;

    /// <summary>What the player sees when the army has not arrived: nothing by default, the waiting popup just closes.</summary>
    protected virtual void NotArrived(TBody body) { }

    /// <summary>Whether the order fought a battle whose result is read after it.</summary>
    protected virtual bool HasResult => false;

    /// <summary>The battle the order fought, read from its own receipt.</summary>
    protected virtual Task<BattleData?> ReadResult(TBody body, TransactionReceipt receipt) => Task.FromResult<BattleData?>(null);

    /// <summary>The answer, the follow-ups and the cache updates of a successful order.</summary>
    protected abstract void Answer(TBody body, BattleData? battle);

    protected static BarracksMovementDataProxy? Movements => TB_Facade.GetProxy<BarracksMovementDataProxy>();

    protected override bool Accepts(TBody body)
    {
        if (Refusal(body) is not { } refusal) return true;
        PopupManager.ShowErrorPopup(refusal);
        return false;
    }

    protected override async Task<string?> Precondition(TBody body)
    {
        if (ArrivalOf(body) is not { } movement) return null;
        if (await UnitMovementUtility.GetHasArrived(movement)) return null;
        NotArrived(body);
        return Quietly;
    }

    protected override async Task<string?> ReadBack(TBody body, TransactionReceipt? receipt)
    {
        battle = null;
        if (!HasResult || receipt == null) return null;
        var calculating = PopupManager.ShowWaitingTipsPopup(CalculatingText, TipType.AttackTips);
        try
        {
            battle = await ReadResult(body, receipt).WaitAsync(Timeout);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} could not read its result", e);
            PopupManager.ShowErrorPopup(ResultUnreadText);
        }
        finally
        {
            PopupManager.Hide(calculating);
        }
        return null;
    }

    protected sealed override void Answer(TBody body) => Answer(body, battle);
}
