namespace Tamberlow;

/// <summary>What a march estimate is of: its seconds or its food.</summary>
public enum EstimateKind { Time, Food }
