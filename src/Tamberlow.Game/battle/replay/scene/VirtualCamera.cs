using System.Numerics;

namespace Tamberlow;

/// <summary>A camera position that a shot may use: a path of eye and aim over time, restarted when its shot begins; the highest priority is live.</summary>
public sealed class VirtualCamera(string name, Func<float, (Vector3 Eye, Vector3 Aim)> path)
{
    /// <summary>The priority of the live camera and of one stepped back.</summary>
    public const int Live = 30, Back = 20;

    public string Name { get; } = name;

    public int Priority { get; set; } = Back;

    /// <summary>Seconds since the path was last restarted.</summary>
    public float Clock { get; private set; }

    public Func<float, (Vector3 Eye, Vector3 Aim)> Path { get; set; } = path;

    public void Restart() => Clock = 0;

    public void Advance(float seconds) => Clock += seconds;

    public (Vector3 Eye, Vector3 Aim) Pose => Path(Clock);
}
