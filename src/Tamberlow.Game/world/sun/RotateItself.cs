using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Turns the planet camera's rig at a steady rate (the globe behind the login screens), in degrees a second.</summary>
public sealed class RotateItself : Component
{
    /// <summary>Its motion is ambient: drawn at the loop's ambient rate when nothing else moves.</summary>
    public RotateItself() => Ambient = true;

    public float sunRotationSpeed_x = 0;
    public float sunRotationSpeed_y = 4;

    protected override void Update(float deltaTime)
    {
        if (GetComponent<CameraManager>() is not { } cameras) return;
        var turn = Quaternion.CreateFromYawPitchRoll(sunRotationSpeed_y * deltaTime * MathF.PI / 180, sunRotationSpeed_x * deltaTime * MathF.PI / 180, 0);
        cameras.EarthCam.RigRotation = Quaternion.Normalize(turn * cameras.EarthCam.RigRotation);
    }
}
