using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Asks the chain after a craft whose send broke off, without sending anything: once it stands mined the craft's
/// screen hears the craft's own success answer, as if its receipt had come; a craft that the chain refused, or one
/// that a new send has since settled, is let go. Until the chain can tell, the craft stays in doubt.
/// </summary>
public sealed class SettleCraftCommand : SimpleCommand
{
    public const string Name = "SETTLE_CRAFT_IN_DOUBT";

    static bool asking;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (asking || MintNftCommand.Unsettled is not { } craft) return;
        if (DateTime.UtcNow - craft.Order.Since >= OrderInDoubt.Window)
        {
            // Past its window the same order would be sent as a new one: the player decides with Craft.
            MintNftCommand.Forget();
            return;
        }
        asking = true;
        Running = Run(craft.Order, craft.Body);
    }

    async Task Run(OrderInDoubt order, List<object> body)
    {
        try
        {
            var receipt = await TBWeb3.SettleInDoubt(GameServices.Current.Chain(), order);
            if (receipt == null)
            {
                if (TBWeb3.InDoubt != order) MintNftCommand.Forget();
                return;
            }
            MintNftCommand.Forget();
            if (receipt.Failed()) return;
            Log.Line("A craft in doubt stood on the chain: " + order.Hash);
            SendNotification(MintNftCommand.Callback, new List<object>(body) { true });
        }
        catch (Exception e)
        {
            Log.Error("A craft in doubt could not be asked after", e);
        }
        finally
        {
            asking = false;
        }
    }
}
