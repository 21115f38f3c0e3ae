using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Reads an enemy army's bribe: the attrition countdown while it may still run, then the price; holds the reading and
/// answers "_CALLBACK" with it.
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
        float? countdown = 0;
        if (!ask.CountdownOver)
        {
            var (ok, output) = await UnitMovementUtility.GetAttritionCountdown(ask.MovementId);
            countdown = ok && output != null ? (float)BigInteger.Max(output.Countdown, BigInteger.Zero) : null;
        }
        var reading = new BribeReading(ask, countdown, await Cost(ask.MovementId));
        TB_Facade.GetProxy<ArmyReadsProxy>()?.Hold(reading);
        TB_Facade.SendNtf(Callback, reading);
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
