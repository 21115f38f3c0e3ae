using System.Numerics;

namespace Tamberlow;

/// <summary>A form's question for the chain's estimate of a march: the form's mediator name keeps the answers of forms apart.</summary>
public sealed record MarchEstimateAsk(string Form, EstimateKind Kind, int From, int To, IReadOnlyList<BigInteger> Units);
