using System.Numerics;

namespace Tamberlow;

/// <summary>
/// How a replay unit moves: it seeks its destination at its speed until stopped or there, and the field pushes it softly
/// away from the units it overlaps. The field is flat, so it needs no navigation mesh.
/// </summary>
public sealed class BattleAgent
{
    public float speed { get; set; }

    /// <summary>The unit's footprint: two units overlap when closer than the sum of their radii.</summary>
    public float radius { get; set; }

    public Vector3 destination { get; private set; }

    public bool isStopped { get; private set; } = true;

    /// <summary>The last step's own motion, for facing and the walking pose; zero while standing.</summary>
    public Vector3 velocity { get; internal set; }

    public void SetDestination(Vector3 position)
    {
        destination = position;
        isStopped = false;
    }

    public void Stop()
    {
        isStopped = true;
        velocity = Vector3.Zero;
    }
}
