namespace Tamberlow.Planet.Streaming;

/// <summary>An integer cell of the streaming grid laid over the planet.</summary>
public readonly record struct GridCell(int X, int Y, int Z);
