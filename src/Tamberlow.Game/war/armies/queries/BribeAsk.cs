using System.Numerics;

namespace Tamberlow;

/// <summary>What an enemy row asks of the chain: the bribe's countdown (unless it is known to be over) and its price.</summary>
public sealed record BribeAsk(BigInteger MovementId, bool CountdownOver);
