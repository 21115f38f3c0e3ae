using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// One troop marching across the globe: along the great circle from where it stands to its target, its distance from
/// the planet's centre blended, facing the centre; at the end it stands on the target and stays there.
/// </summary>
public sealed class TroopMarch : Component
{
    Vector3 start, target;
    float time, elapsed;
    bool marching, first;

    public bool Marching => marching;

    public void MoveToPosition(Vector3 to, float seconds)
    {
        (target, time, elapsed, marching, first) = (to, seconds, 0, true, true);
    }

    /// <summary>The point a fraction of the way between two points seen from the planet's centre.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float la = from.Length(), lb = to.Length();
        if (la == 0 || lb == 0) return Vector3.Lerp(from, to, t);
        Vector3 a = from / la, b = to / lb;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 direction = angle < 1e-5f ? Vector3.Normalize(Vector3.Lerp(a, b, t))
            : (MathF.Sin((1 - t) * angle) * a + MathF.Sin(t * angle) * b) / MathF.Sin(angle);
        return direction * (la + (lb - la) * t);
    }

    protected override void Update(float deltaTime)
    {
        if (!marching) return;
        if (first)
        {
            start = Transform.Position;
            first = false;
        }
        if (elapsed < time)
        {
            Transform.Position = Slerp(start, target, elapsed / time);
            Transform.LookAt(Vector3.Zero, Transform.Up);
            elapsed += deltaTime;
            return;
        }
        Transform.Position = target;
        marching = false;
    }
}
