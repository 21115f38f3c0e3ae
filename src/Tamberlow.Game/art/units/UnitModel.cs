using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// A unit in one culture and paint, made of rigid parts that the poses turn about their joints. Draw it by the parts (one
/// instanced draw a part, with <see cref="Pose"/> giving each part's matrix for a time), or take one baked mesh with <see cref="Bake"/>.
/// The model stands on the origin facing +Z.
/// </summary>
public sealed class UnitModel(UnitType type, Culture culture, Colors paint, IReadOnlyList<UnitPart> parts)
{
    public UnitType Type { get; } = type;

    public Culture Culture { get; } = culture;

    public Colors Paint { get; } = paint;

    public IReadOnlyList<UnitPart> Parts { get; } = parts;

    public int TriangleCount => Parts.Sum(p => p.Mesh.TriangleCount);

    /// <summary>How long a pose's cycle lasts, in seconds (the fall of Dead, after which it lies still).</summary>
    public static float CycleSeconds(UnitPose pose) => pose switch
    {
        UnitPose.Walk => 0.8f,
        UnitPose.Attack => 1.0f,
        UnitPose.Dead => 0.5f,
        _ => 3.0f,
    };

    /// <summary>Writes each part's model-space matrix for the pose at <paramref name="time"/> seconds into the span.</summary>
    public void Pose(UnitPose pose, float time, Span<Matrix4x4> matrices)
    {
        if (matrices.Length < Parts.Count) throw new ArgumentException($"Needs room for {Parts.Count} matrices.", nameof(matrices));
        var root = UnitPoses.Root(this, pose, time, pose == UnitPose.Dead ? DeadLift : 0);
        for (int i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            var turn = UnitPoses.Turn(part.Role, pose, time, Type);
            matrices[i] = Matrix4x4.CreateTranslation(-part.Joint) * turn * Matrix4x4.CreateTranslation(part.Joint) * root;
        }
    }

    float? deadLift;

    /// <summary>How far a fallen unit is raised so that its lowest point rests on the ground, measured once.</summary>
    float DeadLift
    {
        get
        {
            if (deadLift is float known) return known;
            var root = UnitPoses.Root(this, UnitPose.Dead, UnitModel.CycleSeconds(UnitPose.Dead), 0);
            float lowest = 0;
            foreach (var part in Parts)
            {
                var turn = UnitPoses.Turn(part.Role, UnitPose.Dead, CycleSeconds(UnitPose.Dead), Type);
                var m = Matrix4x4.CreateTranslation(-part.Joint) * turn * Matrix4x4.CreateTranslation(part.Joint) * root;
                foreach (var v in part.Mesh.Vertices) lowest = MathF.Min(lowest, Vector3.Transform(v.Position, m).Y);
            }
            deadLift = -lowest;
            return -lowest;
        }
    }

    /// <summary>One mesh of the whole unit in a pose (previews, pictures); the parts stay the way to draw many.</summary>
    public Mesh Bake(UnitPose pose, float time)
    {
        Span<Matrix4x4> matrices = stackalloc Matrix4x4[Parts.Count];
        Pose(pose, time, matrices);
        var b = new MeshBuilder();
        for (int i = 0; i < Parts.Count; i++)
        {
            b.Transform = matrices[i];
            b.Add(Parts[i].Mesh);
        }
        return b.Build($"{Culture} {Paint} {Type} {pose}");
    }
}
