/*
 * Grows boxes from Empty by encapsulating points or other boxes, moves them with Transform and
 * tests them against rays. Boxes are immutable, so callers must keep the returned value.
 */
using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>An axis-aligned box, used for culling and picking.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Inverted corners make the first encapsulated point become both Min and Max.
    /// </summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => other.IsEmpty ? this : IsEmpty ? other : new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this box after a transform.</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        // Empty's extents overflow to negative infinity, which would turn into NaN against zero
        // matrix entries.
        if (IsEmpty) return this;
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        // Absolute values sum each axis's greatest reach; a cube of half size 1 turned 45 degrees
        // about Y gets X extent 0.707 + 0.707 = 1.41.
        var extent = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds(center - extent, center + extent);
    }

    /// <summary>The distance along the ray to the box, or null when the ray misses it.</summary>
    public float? Intersect(Ray ray)
    {
        // Starting at 0 rejects boxes behind the origin and returns 0 from inside one.
        float near = 0, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis], direction = ray.Direction[axis], min = Min[axis], max = Max[axis];
            if (MathF.Abs(direction) < 1e-8f)
            {
                // A ray parallel to these faces can hit only if it starts between them.
                if (origin < min || origin > max) return null;
                continue;
            }
            float t1 = (min - origin) / direction, t2 = (max - origin) / direction;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            // The ray leaves one slab before entering another.
            if (near > far) return null;
        }
        return near;
    }
}
