namespace Tamberlow;

/// <summary>The estimate: seconds, or food in millionths; 0 when the read failed.</summary>
public sealed record MarchEstimate(MarchEstimateAsk Ask, ulong Value);
