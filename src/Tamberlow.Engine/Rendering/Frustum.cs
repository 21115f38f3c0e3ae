using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tamberlow.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for culling whole meshes before they are drawn.</summary>
public readonly struct Frustum
{
    /// <summary>The planes held in the value itself, so that making a frustum each frame allocates nothing.</summary>
    [InlineArray(6)]
    struct Planes
    {
        Plane first;
    }

    readonly Planes planes;

    /// <summary>The matrix the planes come from: with an object's matrix before it, it gives the volume in that object's space.</summary>
    public Matrix4x4 Matrix { get; }

    /// <summary>Planes of a view-projection matrix in this engine's row-vector, GL depth (-1..1) convention.</summary>
    public Frustum(Matrix4x4 m)
    {
        Matrix = m;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(c3 + c0);
        planes[1] = Make(c3 - c0);
        planes[2] = Make(c3 + c1);
        planes[3] = Make(c3 - c1);
        planes[4] = Make(c3 + c2);
        planes[5] = Make(c3 - c2);
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>Whether the box lies wholly inside the volume.</summary>
    public bool Contains(Bounds box)
    {
        if (box.IsEmpty) return false;
        var center = box.Center;
        var extents = box.Extents;
        foreach (var p in planes)
        {
            float radius = extents.X * MathF.Abs(p.Normal.X) + extents.Y * MathF.Abs(p.Normal.Y) + extents.Z * MathF.Abs(p.Normal.Z);
            if (Vector3.Dot(p.Normal, center) + p.D < radius) return false;
        }
        return true;
    }

    public bool Intersects(Bounds box)
    {
        if (box.IsEmpty) return false;
        var center = box.Center;
        var extents = box.Extents;
        foreach (var p in planes)
        {
            float radius = extents.X * MathF.Abs(p.Normal.X) + extents.Y * MathF.Abs(p.Normal.Y) + extents.Z * MathF.Abs(p.Normal.Z);
            if (Vector3.Dot(p.Normal, center) + p.D < -radius) return false;
        }
        return true;
    }
}
