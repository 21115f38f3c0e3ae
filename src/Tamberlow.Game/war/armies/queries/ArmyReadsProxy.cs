using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>What a march estimate is of: its seconds or its food.</summary>
public enum EstimateKind { Time, Food }

/// <summary>A form's question for the chain's estimate of a march: the form's mediator name keeps the answers of forms apart.</summary>
public sealed record MarchEstimateAsk(string Form, EstimateKind Kind, int From, int To, IReadOnlyList<BigInteger> Units);

/// <summary>The estimate: seconds, or food in millionths; 0 when the read failed.</summary>
public sealed record MarchEstimate(MarchEstimateAsk Ask, ulong Value);

/// <summary>What an enemy row asks of the chain: the bribe's countdown (unless it is known to be over) and its price.</summary>
public sealed record BribeAsk(BigInteger MovementId, bool CountdownOver);

/// <summary>
/// The bribe as read: the countdown's seconds (0 when over; none when it could not be read) and the price in whole gold
/// (none when it could not be read).
/// </summary>
public sealed record BribeReading(BribeAsk Ask, float? Countdown, int? Cost);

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
