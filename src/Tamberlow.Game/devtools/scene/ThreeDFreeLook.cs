using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// A camera that flies freely: W, S, A, D, E and Q move it along its own forward, back, left, right, up and down, Left
/// Shift makes that ten times faster while held, the wheel moves it along its forward, and any mouse button held turns it
/// with the mouse. Put on a camera's object in a developer's scene; the game itself never adds it.
/// </summary>
public sealed class ThreeDFreeLook : Component
{
    /// <summary>Axis units of one pixel of mouse travel and of one wheel step.</summary>
    public const float AxisPerPixel = 0.1f, AxisPerWheelStep = 0.1f;

    public float moveSpeed = 10;
    public float defaultMoveSpeed;
    public float zoomSpeed = 200;
    public float rotateSpeed = 200;

    /// <summary>Degrees: the pitch (up positive) and the heading (right positive).</summary>
    public float rotationX, rotationY;

    /// <summary>Where the input comes from (the frame loop's, unless a test hands its own).</summary>
    public InputState Input { get; set; } = InputState.Current;

    protected override void Start()
    {
        defaultMoveSpeed = moveSpeed;
        var forward = Transform.Forward;
        rotationX = MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * 180 / MathF.PI;
        rotationY = MathF.Atan2(forward.X, -forward.Z) * 180 / MathF.PI;
    }

    protected override void Update(float deltaTime)
    {
        if (Input.WasPressed(Key.LeftShift)) moveSpeed = 10 * defaultMoveSpeed;
        if (Input.WasReleased(Key.LeftShift)) moveSpeed = defaultMoveSpeed;
        var move = Vector3.Zero;
        if (Input.IsHeld(Key.W)) move += Transform.Forward;
        if (Input.IsHeld(Key.S)) move -= Transform.Forward;
        if (Input.IsHeld(Key.A)) move -= Transform.Right;
        if (Input.IsHeld(Key.D)) move += Transform.Right;
        if (Input.IsHeld(Key.E)) move += Transform.Up;
        if (Input.IsHeld(Key.Q)) move -= Transform.Up;
        var position = Transform.Position + move * moveSpeed * deltaTime;
        position += Transform.Forward * (-Input.Wheel * AxisPerWheelStep * zoomSpeed * deltaTime);
        Transform.Position = position;
        if (Input.AnyButtonHeld) RotateCamera(Input.PointerDelta.X * AxisPerPixel, -Input.PointerDelta.Y * AxisPerPixel, deltaTime);
    }

    /// <summary>Turns by mouse axes (x right, y up) over a frame of the given length.</summary>
    public void RotateCamera(float mouseX, float mouseY, float deltaTime)
    {
        rotationY += rotateSpeed * mouseX * deltaTime;
        rotationX += rotateSpeed * mouseY * deltaTime;
        const float toRadians = MathF.PI / 180;
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-rotationY * toRadians, rotationX * toRadians, 0);
    }
}
