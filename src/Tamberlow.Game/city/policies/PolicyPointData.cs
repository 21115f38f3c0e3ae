using System.Numerics;

namespace Tamberlow;

/// <summary>The empire's policy points: earned in total, gold deposited (millionths) and points spent.</summary>
public readonly record struct PolicyPointData(BigInteger TotalPoints, BigInteger DepositGold, BigInteger UsedPoints);
