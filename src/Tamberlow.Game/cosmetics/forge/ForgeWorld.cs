using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The least two-dimensional physics the forge needs: bodies under gravity and forces, resting and sliding on
/// segments, and a trigger rectangle that reports a body entering it (and takes it out).
/// </summary>
public sealed class ForgeWorld
{
    readonly List<ForgeBody> bodies = [];

    public IReadOnlyList<ForgeBody> Bodies => bodies;

    /// <summary>Whether the gate under the ramps stands.</summary>
    public bool GateClosed { get; set; } = true;

    public event Action<ForgeBody>? Entered;

    public ForgeBody Spawn(ResourcesType resource, Vector2 at)
    {
        var body = new ForgeBody(resource, at);
        bodies.Add(body);
        return body;
    }

    public void Destroy(ForgeBody body)
    {
        body.Gone = true;
        bodies.Remove(body);
    }

    public void Clear()
    {
        foreach (var b in bodies) b.Gone = true;
        bodies.Clear();
    }

    /// <summary>The push towards the first guide point lower than the body; none when no point is lower.</summary>
    public static Vector2 Push(Vector2 position, IReadOnlyList<Vector2> points, float force)
    {
        foreach (var p in points)
        {
            if (p.Y >= position.Y) continue;
            var d = p - position;
            float length = d.Length();
            return length < 0.00001f ? Vector2.Zero : d / length * force;
        }
        return Vector2.Zero;
    }

    public void Step(float dt)
    {
        if (dt <= 0) return;
        foreach (var body in bodies)
        {
            body.Velocity += (new Vector2(0, -ForgeLook.Gravity) + body.Force) * dt;
            body.Force = Vector2.Zero;
            body.Position += body.Velocity * dt;
        }
        Separate();
        foreach (var body in bodies.ToArray())
        {
            foreach (var (a, b) in ForgeLook.Ramps) Collide(body, a, b, dt);
            Collide(body, ForgeLook.Floor.A, ForgeLook.Floor.B, dt);
            if (GateClosed) Collide(body, ForgeLook.Gate.A, ForgeLook.Gate.B, dt);
            var (min, max) = ForgeLook.Furnace;
            if (body.Position.X >= min.X && body.Position.X <= max.X && body.Position.Y >= min.Y && body.Position.Y <= max.Y)
            {
                Destroy(body);
                Entered?.Invoke(body);
            }
        }
    }

    /// <summary>Overlapping pieces pushed apart, half each, and their speed towards each other taken away, so they pile up.</summary>
    void Separate()
    {
        float reach = 2 * ForgeLook.PieceRadius;
        for (int i = 0; i < bodies.Count; i++)
        {
            for (int j = i + 1; j < bodies.Count; j++)
            {
                ForgeBody p = bodies[i], q = bodies[j];
                var off = q.Position - p.Position;
                float distance = off.Length();
                if (distance >= reach) continue;
                // Two pieces at one point part sideways, the first to the left.
                var normal = distance > 0.0001f ? off / distance : Vector2.UnitX;
                var shift = normal * ((reach - distance) / 2);
                p.Position -= shift;
                q.Position += shift;
                float closing = Vector2.Dot(q.Velocity - p.Velocity, normal);
                if (closing >= 0) continue;
                p.Velocity += normal * (closing / 2);
                q.Velocity -= normal * (closing / 2);
            }
        }
    }

    /// <summary>Keeps a body on the upper side of a segment: pushed out, its speed into the segment taken away, its slide slowed.</summary>
    static void Collide(ForgeBody body, Vector2 a, Vector2 b, float dt)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(body.Position - a, ab) / ab.LengthSquared(), 0, 1);
        var closest = a + ab * t;
        var off = body.Position - closest;
        float distance = off.Length();
        if (distance >= ForgeLook.PieceRadius) return;
        var normal = distance > 0.0001f ? off / distance : Vector2.Normalize(new Vector2(-ab.Y, ab.X) * (ab.X >= 0 ? 1 : -1));
        if (normal.Y < 0 && t > 0 && t < 1) normal = -normal;
        body.Position = closest + normal * ForgeLook.PieceRadius;
        float into = Vector2.Dot(body.Velocity, normal);
        if (into < 0) body.Velocity -= normal * into;
        var along = body.Velocity - normal * Vector2.Dot(body.Velocity, normal);
        body.Velocity -= along * Math.Min(1, ForgeLook.Friction * dt * 10);
    }
}
