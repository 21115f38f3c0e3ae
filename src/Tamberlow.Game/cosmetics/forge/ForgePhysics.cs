using System.Numerics;
using Tamberlow.Engine.Drawing;

namespace Tamberlow;

/// <summary>The forge screen's numbers, each named once.</summary>
public static class ForgeLook
{
    /// <summary>Metal shown per job on the selector and the ready/queued text.</summary>
    public const int MetalPerJob = 10;

    /// <summary>Resource units per falling piece.</summary>
    public const int UnitsPerPiece = 10;

    public const float PushForce = 110;
    public const float GuardSeconds = 15;
    public const float ReenableDelay = 0.85f;
    public const float SparkSeconds = 0.8f;
    public const float FireGrowSeconds = 0.4f;
    public const float ProgressTweenSeconds = 0.15f;
    public const float FlightSeconds = 0.5f;
    public const float FlightEndDelay = 0.2f;
    public const float BubbleSeconds = 0.6f;

    /// <summary>Sizes in stage units: the small, normal and big fire, the spark, a bubble and how fast it rises a second.</summary>
    public static readonly float[] FireSizes = [26, 38, 50];
    public const float SparkSize = 22, BubbleSize = 12, BubbleRise = 40;

    /// <summary>Half the width of the chute drawn in the furnace's top.</summary>
    public const float GuideChuteHalfWidth = 20;

    /// <summary>The colours of the smithy.</summary>
    public static readonly ForgeColours Drawing = new();
    public const double SmallFireBelow = 0.33, NormalFireBelow = 0.66;

    /// <summary>Selector repeat: first interval, shortest interval, seconds taken off per second held.</summary>
    public const float RepeatFirst = 0.3f, RepeatShortest = 0.01f, RepeatAcceleration = 0.15f;

    /// <summary>Where pieces are spawned, in the stage's units (y up, origin at the stage's middle).</summary>
    public const float StoneMinX = -58, StoneMaxX = -42, WoodMinX = 39, WoodMaxX = 51, SpawnY = 80;

    /// <summary>The stage's extent and its physics: gravity, a piece's radius, sliding friction.</summary>
    public const float StageHalfWidth = 120, StageHalfHeight = 110, Gravity = 260, PieceRadius = 7, Friction = 0.6f;

    /// <summary>The slope the pieces land on: two ramps falling towards a gate above the furnace.</summary>
    public static readonly (Vector2 A, Vector2 B)[] Ramps = [(new(-115, 55), new(-16, -5)), (new(115, 55), new(16, -5))];

    /// <summary>The gate under the ramps' feet; it stands while the forge is not smelting.</summary>
    public static readonly (Vector2 A, Vector2 B) Gate = (new(-22, -8), new(22, -8));

    /// <summary>The stage's floor, beside and under the furnace: a piece that misses the furnace rests there.</summary>
    public static readonly (Vector2 A, Vector2 B) Floor = (new(-120, -105), new(120, -105));

    /// <summary>The guide points in the order a piece is steered.</summary>
    public static readonly Vector2[] GuidePoints = [new(0, 10), new(0, -30), new(0, -75)];

    /// <summary>The furnace's mouth: a piece inside it has arrived.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Furnace = (new(-30, -100), new(30, -45));
}

/// <summary>The colours of the forge's stage.</summary>
public sealed class ForgeColours
{
    public Color Wall { get; } = Color.FromRgb(0xF0E6CD);
    public Color WallFoot { get; } = Color.FromRgb(0xDDD0AF);
    public Color StoneLight { get; } = Color.FromRgb(0x9AA6BA);
    public Color StoneDark { get; } = Color.FromRgb(0x5E6A80);
    public Color Mortar { get; } = Color.FromRgb(0x4E586B, 150);
    public Color Mouth { get; } = Color.FromRgb(0x2A1A14);
    public Color Glow { get; } = Color.FromRgb(0xD6552B);
    public Color Fire { get; } = Color.FromRgb(0xF0AC32);
    public Color PlankEdge { get; } = Color.FromRgb(0x6E3E1C);
    public Color GateEdge { get; } = Color.FromRgb(0x25506A);
}

/// <summary>The size of the forge's fire.</summary>
public enum FireStatus { None, Small, Normal, Big, Complete }

/// <summary>One falling piece: a small round body with a velocity and the force on it for the next step.</summary>
public sealed class ForgeBody(ResourcesType resource, Vector2 position)
{
    public ResourcesType Resource { get; } = resource;
    public Vector2 Position { get; set; } = position;
    public Vector2 Velocity { get; set; }
    public Vector2 Force { get; set; }

    /// <summary>Set once it has entered the furnace or was destroyed.</summary>
    public bool Gone { get; internal set; }

    public void AddForce(Vector2 force) => Force += force;
}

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

/// <summary>The forge's rules that do not depend on the screen.</summary>
public static class ForgeRules
{
    /// <summary>Jobs the capital's resources pay for at the forge's cost of a job.</summary>
    public static int ResourcesMax(ForgeData data, long wood, long stone)
    {
        long woodCost = data.jobCost[(int)ResourcesType.Wood], stoneCost = data.jobCost[(int)ResourcesType.Stone];
        if (woodCost <= 0 || stoneCost <= 0) return 0;
        return (int)Math.Clamp(Math.Min(wood / woodCost, stone / stoneCost), 0, int.MaxValue);
    }

    /// <summary>The jobs the selector allows: the queue's room and what the resources pay for, never below 0.</summary>
    public static int JobLimit(ForgeData data, int resourcesMax) => Math.Max(0, Math.Min(data.maxQueueNum - data.items.Count, resourcesMax));

    /// <summary>The fire for the current job's progress (below 0 and above 1 included).</summary>
    public static FireStatus Fire(double progress) => progress switch
    {
        < 0 => FireStatus.Small,
        > 1 => FireStatus.Big,
        < ForgeLook.SmallFireBelow => FireStatus.Small,
        < ForgeLook.NormalFireBelow => FireStatus.Normal,
        _ => FireStatus.Big,
    };

    /// <summary>The pieces of one material for a cost badge's amount.</summary>
    public static int Pieces(long badge) => (int)(badge / ForgeLook.UnitsPerPiece);
}
