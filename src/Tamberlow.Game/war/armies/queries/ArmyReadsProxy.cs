using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Holds the barracks forms' chain reads: the last march estimate of each form and kind, and the last bribe reading of
/// each enemy army. A newer estimate supersedes a running one, whose answer is then dropped.
/// </summary>
public sealed class ArmyReadsProxy : Proxy
{
    public new const string NAME = nameof(ArmyReadsProxy);

    readonly Dictionary<(string, EstimateKind), MarchEstimateAsk> asked = [];
    readonly Dictionary<(string, EstimateKind), MarchEstimate> estimates = [];
    readonly Dictionary<BigInteger, BribeReading> bribes = [];

    public ArmyReadsProxy() : base(NAME) { }

    /// <summary>Takes the question as the form's latest; the one it replaces is cancelled.</summary>
    public void Ask(MarchEstimateAsk ask)
    {
        if (asked.ContainsKey((ask.Form, ask.Kind)))
            Log.Line(ask.Kind == EstimateKind.Time ? "OnCalculateTravelTime - Cancel" : "OnCalculateFoodCost - Cancel");
        asked[(ask.Form, ask.Kind)] = ask;
    }

    /// <summary>Keeps the answer when its question is still the form's latest; false when a newer one replaced it.</summary>
    public bool Hold(MarchEstimate estimate)
    {
        var key = (estimate.Ask.Form, estimate.Ask.Kind);
        if (!asked.TryGetValue(key, out var latest) || !ReferenceEquals(latest, estimate.Ask)) return false;
        estimates[key] = estimate;
        return true;
    }

    public MarchEstimate? Estimate(string form, EstimateKind kind) => estimates.GetValueOrDefault((form, kind));

    public void Hold(BribeReading reading) => bribes[reading.Ask.MovementId] = reading;

    public BribeReading? Bribe(BigInteger movementId) => bribes.GetValueOrDefault(movementId);
}
