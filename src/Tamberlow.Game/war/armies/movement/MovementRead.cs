using System.Numerics;

namespace Tamberlow;

/// <summary>
/// What one movement read listed: the ids of the own armies and of the incoming ones, each none when its read failed
/// or the read was cut short, so that a cache forgets only armies that a read it can trust no longer lists.
/// </summary>
public sealed record MovementRead(IReadOnlySet<BigInteger>? Own, IReadOnlySet<BigInteger>? Incoming);
