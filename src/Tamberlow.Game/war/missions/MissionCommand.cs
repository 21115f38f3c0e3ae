using System.Numerics;
using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>
/// A military order on the order frame, with what armies need (<see cref="MissionSteps"/>): a refusal before anything
/// starts, the check that the army named has arrived, and the battle that the order's own receipt recorded.
/// </summary>
public abstract class MissionCommand<TBody> : OrderCommand<TBody> where TBody : notnull
{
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

    protected static BarracksMovementDataProxy? Movements => MissionSteps.Movements;

    protected override bool Accepts(TBody body) => MissionSteps.Accepts(Refusal(body));

    protected override async Task<string?> Precondition(TBody body)
    {
        if (await MissionSteps.Arrived(ArrivalOf(body))) return null;
        NotArrived(body);
        return Quietly;
    }

    protected override async Task<string?> ReadBack(TBody body, TransactionReceipt? receipt)
    {
        battle = null;
        if (HasResult) battle = await MissionSteps.ReadBattle(GetType().Name, receipt, r => ReadResult(body, r));
        return null;
    }

    protected sealed override void Answer(TBody body) => Answer(body, battle);
}
