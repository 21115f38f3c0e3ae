using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads an enemy army's bribe: the attrition countdown while it may still run, then the price, each within the orders'
/// time limit; holds the reading and answers "_CALLBACK" with it, also when a read failed.
/// </summary>
public sealed class CheckBribeCommand : SimpleCommand
{
    public const string Name = "CHECK_BRIBE";
    public const string Callback = Name + "_CALLBACK";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BribeAsk ask) Running = Run(ask);
    }

    static async Task Run(BribeAsk ask)
    {
        float? countdown = ask.CountdownOver ? 0 : await Within(Countdown(ask.MovementId));
        var reading = new BribeReading(ask, countdown, await Within(Cost(ask.MovementId)));
        TB_Facade.GetProxy<ArmyReadsProxy>()?.Hold(reading);
        TB_Facade.SendNtf(Callback, reading);
    }

    /// <summary>A read that fails or has not answered within the orders' time limit counts as failed, so the answer always comes.</summary>
    static async Task<T?> Within<T>(Task<T?> read) where T : struct
    {
        try
        {
            return await read.WaitAsync(OrderCommand<NoBody>.Timeout);
        }
        catch (Exception e)
        {
            Log.Warning($"CheckBribeCommand: a read did not answer ({e.GetType().Name})");
            return null;
        }
    }

    static async Task<float?> Countdown(BigInteger movementId)
    {
        var (ok, output) = await UnitMovementUtility.GetAttritionCountdown(movementId);
        return ok && output != null ? (float)BigInteger.Max(output.Countdown, BigInteger.Zero) : null;
    }

    /// <summary>The bribe's gold in whole units, capped at the 32-bit range; none when it cannot be read.</summary>
    static async Task<int?> Cost(BigInteger movementId)
    {
        var (ok, output) = await UnitMovementUtility.GetBribeCost(movementId);
        if (!ok || output == null) return null;
        // The chain counts gold in millionths; a part of a unit still costs a whole one on the screen.
        var whole = (output.BribeCost + CityData.FixedPointUnit - 1) / CityData.FixedPointUnit;
        return (int)BigInteger.Min(whole, int.MaxValue);
    }
}
