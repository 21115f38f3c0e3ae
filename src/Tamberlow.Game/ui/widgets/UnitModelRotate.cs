using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>A turntable for a unit model: it turns on its own, and follows the pointer while the model is held.</summary>
public sealed class UnitModelRotate : Component
{
    public Transform? unitModel { get; set; }

    /// <summary>Degrees a second when turning on its own; degrees a unit of pointer travel a second when held.</summary>
    public float speed { get; set; } = 1000;

    public bool isAutoRotate { get; set; }

    public bool IsPressed { get; private set; }

    bool buttonHeld;
    float pointerDeltaX;

    /// <summary>The pointer went down on the model.</summary>
    public void Press()
    {
        IsPressed = true;
        buttonHeld = true;
    }

    public void Release()
    {
        IsPressed = false;
        buttonHeld = false;
    }

    /// <summary>The pointer moved sideways while held (canvas units since the last frame).</summary>
    public void PointerMoved(float deltaX) => pointerDeltaX += deltaX;

    protected override void Update(float deltaTime) => Turn(deltaTime);

    public void Turn(float deltaTime)
    {
        float degrees = 0;
        if (!IsPressed && isAutoRotate) degrees = speed * deltaTime;
        else if (IsPressed && buttonHeld) degrees = pointerDeltaX * deltaTime * speed;
        pointerDeltaX = 0;
        if (unitModel == null || degrees == 0) return;
        // About the world's vertical axis, turning as a rotation about the downward axis does.
        var turn = Quaternion.CreateFromAxisAngle(-Vector3.UnitY, degrees * MathF.PI / 180);
        unitModel.Rotation = Quaternion.Normalize(Quaternion.Concatenate(unitModel.Rotation, turn));
    }
}
