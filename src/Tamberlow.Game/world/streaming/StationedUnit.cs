using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>A unit stationed in a settlement, walking the base's loop of way-points in its walking pose.</summary>
public sealed class StationedUnit : Component
{
    UnitModel? model;
    Transform[] parts = [];
    Matrix4x4[] pose = [];
    IReadOnlyList<Vector3> loop = [];
    float along, length, clock;

    /// <summary>World units a second along the loop.</summary>
    public float Speed { get; set; } = 1.2f;

    public void Dress(UnitModel unit)
    {
        model = unit;
        parts = new Transform[unit.Parts.Count];
        pose = new Matrix4x4[unit.Parts.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = new GameObject(unit.Parts[i].Role.ToString(), Scene);
            part.Transform.SetParent(Transform);
            part.AddComponent(new MeshRenderer { Mesh = unit.Parts[i].Mesh });
            parts[i] = part.Transform;
        }
    }

    /// <summary>Starts on the loop, the n-th of a group of this type, spread evenly so they never stand in one spot.</summary>
    public void Walk(IReadOnlyList<Vector3> wayPoints, int n, int of)
    {
        loop = wayPoints;
        length = 0;
        for (int i = 0; i < loop.Count; i++) length += Vector3.Distance(loop[i], loop[(i + 1) % loop.Count]);
        along = length * ((n + 0.5f) / Math.Max(of, 1) + 0.07f * (model == null ? 0 : (int)model.Type)) % Math.Max(length, 1e-3f);
        clock = n * 0.31f;
        Update(0);
    }

    protected override void Update(float deltaTime)
    {
        if (model == null || loop.Count < 2) return;
        clock += deltaTime;
        along = (along + deltaTime * Speed) % length;
        float rest = along;
        int i = 0;
        while (true)
        {
            float step = Vector3.Distance(loop[i], loop[(i + 1) % loop.Count]);
            if (rest <= step || i == loop.Count - 1) break;
            rest -= step;
            i++;
        }
        Vector3 a = loop[i], b = loop[(i + 1) % loop.Count];
        var at = Vector3.Lerp(a, b, Math.Clamp(rest / MathF.Max(Vector3.Distance(a, b), 1e-4f), 0, 1));
        var heading = MathF.Atan2(b.X - a.X, b.Z - a.Z);
        model.Pose(UnitPose.Walk, clock % UnitModel.CycleSeconds(UnitPose.Walk), pose);
        var place = Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(at);
        for (int k = 0; k < parts.Length; k++)
        {
            Matrix4x4.Decompose(pose[k] * place, out var scale, out var turn, out var position);
            parts[k].LocalPosition = position;
            parts[k].LocalRotation = turn;
            parts[k].LocalScale = scale;
        }
    }
}
