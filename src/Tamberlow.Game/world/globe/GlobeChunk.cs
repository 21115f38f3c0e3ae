using System.Numerics;

namespace Tamberlow;

/// <summary>A patch of neighbouring tiles drawn together: the direction of its middle and how far its tiles reach from it.</summary>
public sealed class GlobeChunk(int index, Vector3 direction, int[] tiles, float angularRadius)
{
    public int Index { get; } = index;

    /// <summary>Unit vector from the planet's centre to the chunk's middle.</summary>
    public Vector3 Direction { get; } = direction;

    public IReadOnlyList<int> Tiles { get; } = tiles;

    /// <summary>The widest angle, in radians, between the middle and a corner of one of its tiles.</summary>
    public float AngularRadius { get; } = angularRadius;
}
