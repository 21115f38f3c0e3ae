using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>A unit stationed in a settlement, walking the base's loop of way-points in its walking stride.</summary>
public sealed class StationedUnit : Component
{
    /// <summary>Steps of the walking stride, each baked once per model and shared by every walker of that model.</summary>
    const int StrideFrames = 8;

    static readonly Dictionary<UnitModel, Mesh[]> strides = [];

    UnitModel? model;
    Mesh[] stride = [];
    MeshRenderer? body;
    IReadOnlyList<Vector3> loop = [];
    float along, length, clock;

    /// <summary>World units a second along the loop.</summary>
    public float Speed { get; set; } = 1.2f;

    public UnitModel? Model => model;

    /// <summary>Where on its loop the unit is, in the base's own space.</summary>
    public Vector3 LoopPosition => body?.Transform.LocalPosition ?? Vector3.Zero;

    public void Dress(UnitModel unit)
    {
        model = unit;
        if (!strides.TryGetValue(unit, out var frames))
        {
            float cycle = UnitModel.CycleSeconds(UnitPose.Walk);
            frames = [.. Enumerable.Range(0, StrideFrames).Select(i => unit.Bake(UnitPose.Walk, cycle * i / StrideFrames))];
            strides[unit] = frames;
        }
        stride = frames;
        var child = new GameObject(unit.Type.ToString(), Scene);
        child.Transform.SetParent(Transform);
        body = child.AddComponent(new MeshRenderer { Mesh = stride[0] });
    }

    /// <summary>Starts on the loop, the n-th of a group of this type, spread evenly so they never stand in one spot.</summary>
    public void Walk(IReadOnlyList<Vector3> wayPoints, int n, int of)
    {
        loop = wayPoints;
        length = 0;
        for (int i = 0; i < loop.Count; i++) length += Vector3.Distance(loop[i], loop[(i + 1) % loop.Count]);
        float share = (n + 0.5f) / Math.Max(of, 1) + 0.09f * (model == null ? 0 : (int)model.Type);
        along = length * (share % 1);
        clock = n * 0.31f;
        Update(0);
    }

    protected override void Update(float deltaTime)
    {
        if (body == null || loop.Count < 2 || length <= 0) return;
        clock += deltaTime;
        along = (along + deltaTime * Speed) % length;
        float rest = along;
        int i = 0;
        while (i < loop.Count - 1)
        {
            float step = Vector3.Distance(loop[i], loop[i + 1]);
            if (rest <= step) break;
            rest -= step;
            i++;
        }
        Vector3 a = loop[i], b = loop[(i + 1) % loop.Count];
        float edge = MathF.Max(Vector3.Distance(a, b), 1e-4f);
        body.Transform.LocalPosition = Vector3.Lerp(a, b, Math.Clamp(rest / edge, 0, 1));
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(b.X - a.X, b.Z - a.Z));
        float cycle = UnitModel.CycleSeconds(UnitPose.Walk);
        body.Mesh = stride[(int)(clock % cycle / cycle * StrideFrames) % StrideFrames];
    }
}
