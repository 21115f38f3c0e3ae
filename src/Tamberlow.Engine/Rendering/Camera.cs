using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward direction. Screen positions are window pixels with the origin
/// at the top left, as input events are.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set => Redraw.Set(ref field, value); } = 50;

    public float NearClip { get; set => Redraw.Set(ref field, value); } = 0.3f;

    public float FarClip { get; set => Redraw.Set(ref field, value); } = 1000;

    /// <summary>Cameras draw in ascending depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set => Redraw.Set(ref field, value); }

    public CameraClear Clear { get; set => Redraw.Set(ref field, value); } = CameraClear.ColorAndDepth;

    /// <summary>Linear 0..1 colour (not squared) that the frame is cleared to.</summary>
    public Vector3 BackgroundColor { get; set => Redraw.Set(ref field, value); } = new(0.024f, 0.04f, 0.1f);

    /// <summary>Whether the sun's shadows are drawn in this camera's picture (when the quality level has them).</summary>
    public bool Shadows { get; set => Redraw.Set(ref field, value); } = true;

    /// <summary>Bit N set: objects on layer N are drawn.</summary>
    public int CullingMask { get; set => Redraw.Set(ref field, value); } = -1;

    /// <summary>The part of the window the camera draws to, in 0..1 units from the top left.</summary>
    public Rect ViewportRect { get; set => Redraw.Set(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>The window rectangle in pixels the camera last drew to; conversions use it.</summary>
    public Rect ScreenRect { get; internal set; } = new(0, 0, 1280, 720);

    public float Aspect => ScreenRect.Height > 0 ? ScreenRect.Width / ScreenRect.Height : 1;

    /// <summary>The enabled camera tagged <see cref="MainTag"/>, else the first enabled one.</summary>
    public static Camera? Main =>
        RenderWorld.Cameras.FirstOrDefault(c => c.GameObject.Tag == MainTag) ?? RenderWorld.Cameras.FirstOrDefault();

    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>
    /// Moves the picture's centre off the viewport's centre, in units of half the viewport (x right, y up), without turning
    /// the camera: what it looks at is seen at that offset, as when part of the window is covered by a panel.
    /// </summary>
    public Vector2 LensShift { get; set => Redraw.Set(ref field, value); }

    /// <summary>An OpenGL perspective (depth -1..1) in the row-vector convention of System.Numerics.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float f = 1 / MathF.Tan(FieldOfView * MathF.PI / 360), n = NearClip, r = FarClip;
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                -LensShift.X, -LensShift.Y, (r + n) / (n - r), -1,
                0, 0, 2 * r * n / (n - r), 0);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>The window pixel of a world point; Z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        var r = ScreenRect;
        return new Vector3(r.Left + (clip.X / w * 0.5f + 0.5f) * r.Width, r.Top + (0.5f - clip.Y / w * 0.5f) * r.Height, clip.W);
    }

    /// <summary>The world point at a window pixel and a distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float along = Vector3.Dot(ray.Direction, Transform.Forward);
        return Transform.Position + ray.Direction * (screen.Z / MathF.Max(along, 1e-6f));
    }

    /// <summary>The ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = ScreenRect;
        float x = (screen.X - r.Left) / r.Width * 2 - 1, y = 1 - (screen.Y - r.Top) / r.Height * 2;
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var near = Vector4.Transform(new Vector4(x, y, -1, 1), inverse);
        var far = Vector4.Transform(new Vector4(x, y, 1, 1), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable() => RenderWorld.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Remove(this);
}
