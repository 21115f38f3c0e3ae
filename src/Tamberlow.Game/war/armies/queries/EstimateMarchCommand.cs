using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Reads a march's travel time or food for a form and answers "_CALLBACK" with the <see cref="MarchEstimate"/>, unless a
/// newer question of the same form and kind came meanwhile.
/// </summary>
public sealed class EstimateMarchCommand : SimpleCommand
{
    public const string Name = "ESTIMATE_MARCH";
    public const string Callback = Name + "_CALLBACK";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is not MarchEstimateAsk ask || TB_Facade.GetProxy<ArmyReadsProxy>() is not { } reads) return;
        reads.Ask(ask);
        Running = Run(ask, reads);
    }

    static async Task Run(MarchEstimateAsk ask, ArmyReadsProxy reads)
    {
        List<BigInteger> units = [.. ask.Units];
        ulong value = ask.Kind == EstimateKind.Time
            ? await UnitMovementUtility.GetTravelTime(ask.From, ask.To, units)
            : await UnitMovementUtility.GetTravelFoodCost(ask.From, ask.To, units);
        var estimate = new MarchEstimate(ask, value);
        if (reads.Hold(estimate)) TB_Facade.SendNtf(Callback, estimate);
    }
}
