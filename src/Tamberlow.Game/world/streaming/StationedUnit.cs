using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// A unit stationed in a settlement, walking the base's loop of way-points: placed on a random one, it heads for the next
/// in order and goes round, in its walking stride at its type's pace. Without a loop to walk it stands in its idle pose.
/// </summary>
public sealed class StationedUnit : Component
{
    /// <summary>Its motion is ambient: drawn at the loop's ambient rate when nothing else moves.</summary>
    public StationedUnit() => Ambient = true;

    /// <summary>Steps of each baked cycle, baked once per model and pose and shared by every unit of that model.</summary>
    const int CycleFrames = 8;

    /// <summary>How much larger than the buildings' scale a walker is drawn.</summary>
    public const float FigureScale = 2f;

    /// <summary>Walking speed on the planet, in the pools' units a second, by unit type (0.2 for a type not listed).</summary>
    static readonly Dictionary<UnitType, float> speeds = new()
    {
        [UnitType.SpearInfantry] = 0.18f,
        [UnitType.SwordInfantry] = 0.17f,
        [UnitType.TwoHandedInfantry] = 0.15f,
        [UnitType.Archer] = 0.2f,
        [UnitType.HeavyArcher] = 0.15f,
        [UnitType.LightCavalry] = 0.26f,
        [UnitType.HeavyCavalry] = 0.22f,
        [UnitType.Siege] = 0.05f,
        [UnitType.Wagon] = 0.2f,
        [UnitType.Scholar] = 0.2f,
        [UnitType.Settler] = 0.18f,
    };

    static readonly Dictionary<(UnitModel, UnitPose), Mesh[]> cycles = [];
    static readonly Random Chance = new(23);

    UnitModel? model;
    Mesh[] idle = [], walk = [];
    float speed = 0.2f * PoolManager.PoolSpaceScale;
    MeshRenderer? body;
    IReadOnlyList<Vector3> points = [];
    Vector3 position;
    float clock;

    public UnitModel? Model => model;

    /// <summary>The way-point the unit heads for next.</summary>
    public int destPoint { get; private set; }

    /// <summary>Walking (true) or standing in its idle pose.</summary>
    public bool canWalk { get; private set; }

    /// <summary>World units a second; the type's pace in the pools' space.</summary>
    public float Speed => speed;

    /// <summary>Where the unit is, in the base's own space.</summary>
    public Vector3 LoopPosition => position;

    /// <summary>The pose the unit shows now.</summary>
    public UnitPose Pose => canWalk ? UnitPose.Walk : UnitPose.Idle;

    public static float SpeedOf(UnitType type) => speeds.GetValueOrDefault(type, 0.2f);

    public void Dress(UnitModel unit)
    {
        model = unit;
        // Both cycles and the pace are looked up once here, so a walking frame does no look-ups (and allocates nothing).
        idle = Cycle(UnitPose.Idle);
        walk = Cycle(UnitPose.Walk);
        speed = SpeedOf(unit.Type) * PoolManager.PoolSpaceScale;
        var child = new GameObject(unit.Type.ToString(), Scene);
        child.Transform.SetParent(Transform);
        // Drawn larger than life beside the buildings, so a garrison reads at a glance in the close view.
        child.Transform.LocalScale = new Vector3(FigureScale);
        // Figures a few pixels high walk all the time: casting no shadow, they leave the sun's shadow map still.
        body = child.AddComponent(new MeshRenderer { Mesh = idle[0], CastsShadows = false });
    }

    Mesh[] Cycle(UnitPose pose)
    {
        if (!cycles.TryGetValue((model!, pose), out var frames))
        {
            float length = UnitModel.CycleSeconds(pose);
            frames = [.. Enumerable.Range(0, CycleFrames).Select(i => Undersides.Dropped(model!.Bake(pose, length * i / CycleFrames)))];
            cycles[(model!, pose)] = frames;
        }
        return frames;
    }

    /// <summary>Takes the way-points and puts the unit on a random one of them, which it then heads for.</summary>
    public void SetPoints(IReadOnlyList<Vector3> wayPoints)
    {
        points = wayPoints;
        destPoint = points.Count == 0 ? 0 : Chance.Next(points.Count);
        position = points.Count == 0 ? Vector3.Zero : points[destPoint];
        clock = Chance.NextSingle() * 2;
        Show(0);
    }

    /// <summary>Walks the loop; with fewer than two way-points there is nowhere to go, and the unit keeps standing.</summary>
    public void StartWalk() => canWalk = points.Count >= 2;

    public void StopWalk()
    {
        canWalk = false;
        Show(0);
    }

    protected override void OnDisable() => canWalk = false;

    protected override void Update(float deltaTime)
    {
        if (body == null) return;
        clock += deltaTime;
        if (canWalk)
        {
            float step = speed * deltaTime;
            // A loop of way-points that lie on each other is walked no more than once round in a frame.
            for (int turns = 0; step > 0 && turns <= points.Count; turns++)
            {
                var target = points[destPoint];
                float left = Vector3.Distance(position, target);
                if (left > step)
                {
                    position += (target - position) / left * step;
                    break;
                }
                position = target;
                step -= left;
                destPoint = (destPoint + 1) % points.Count;
            }
        }
        Show(deltaTime);
    }

    void Show(float deltaTime)
    {
        if (body == null) return;
        var frames = canWalk ? walk : idle;
        float length = UnitModel.CycleSeconds(Pose);
        body.Transform.LocalPosition = position;
        if (canWalk)
        {
            var towards = points[destPoint] - position;
            if (towards.LengthSquared() > 1e-8f) body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(towards.X, towards.Z));
        }
        body.Mesh = frames[(int)(clock % length / length * CycleFrames) % CycleFrames];
    }
}
