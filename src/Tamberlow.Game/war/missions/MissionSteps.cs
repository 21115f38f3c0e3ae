using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The steps that military orders take around the order frame: a refusal before anything starts, the check that the
/// army named has arrived, and the read of the battle that the order's own receipt recorded. The army's record stays the
/// sync's to keep or drop: an order holds nothing, so no way out of it can leave a ghost army behind. A result that
/// cannot be read still lets the answer go out, without its battle: the transaction is never sent again for it.
/// </summary>
public static class MissionSteps
{
    public const string CalculatingText = "Calculating results...";
    public const string ResultUnreadText = "The mission is done, but its result could not be read.\nIt will appear in the battle log.";

    /// <summary>Whether the order may start: a refusal (a town limit) shows its popup, which only closes, and stops it.</summary>
    public static bool Accepts(string? refusal)
    {
        if (refusal is null) return true;
        PopupManager.ShowErrorPopup(refusal);
        return false;
    }

    /// <summary>Whether the army of the movement has arrived; without a movement to wait for, there is nothing to check.</summary>
    public static async Task<bool> Arrived(BigInteger? movement) => movement is not { } id || await UnitMovementUtility.GetHasArrived(id);

    /// <summary>
    /// The battle an order fought, read from its receipt under the "Calculating results..." popup; none when the order
    /// mined nothing, or when the read failed, which the player is told of.
    /// </summary>
    public static async Task<BattleData?> ReadBattle(string order, TransactionReceipt? receipt, Func<TransactionReceipt, Task<BattleData?>> read)
    {
        if (receipt == null) return null;
        var calculating = PopupManager.ShowWaitingTipsPopup(CalculatingText, TipType.AttackTips);
        try
        {
            return await read(receipt).WaitAsync(GameServices.Current.OrderTimeout);
        }
        catch (Exception e)
        {
            Log.Error($"{order} could not read its result", e);
            PopupManager.ShowErrorPopup(ResultUnreadText);
            return null;
        }
        finally
        {
            PopupManager.Hide(calculating);
        }
    }

    /// <summary>The cache of the armies on the move, which an order on an arrived army leaves its movement.</summary>
    public static BarracksMovementDataProxy? Movements => TB_Facade.GetProxy<BarracksMovementDataProxy>();
}
