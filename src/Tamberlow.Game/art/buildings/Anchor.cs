using System.Numerics;

namespace Tamberlow;

/// <summary>Where a model stands on a settlement base: a point on the base and a turn about the up axis (radians; 0 faces +Z).</summary>
public readonly record struct Anchor(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw);

    public Matrix4x4 Matrix => Matrix4x4.CreateRotationY(Yaw) * Matrix4x4.CreateTranslation(Position);
}
