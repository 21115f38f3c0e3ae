using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// One model drawn into a UI box, framed from a little above: the unit on its base beside the unit card, the building or
/// unit that a workshop screen shows, the quests backdrop's building from each of its view points. The camera is kept
/// off the scene's drawing.
/// </summary>
public sealed class ModelPreview : EmbeddedView
{
    const float FieldOfView = 30;

    /// <summary>How far towards the picture's edges the model's box may reach: its corners stay inside this share.</summary>
    const float FitMargin = 0.9f;

    GameObject? eye;

    public ModelPreview() => Render = Draw;

    /// <summary>The model shown; none draws nothing.</summary>
    public Mesh? Model { get; set; }

    /// <summary>Where the camera stands around the model, in radians about the vertical; 0 is in front.</summary>
    public float Bearing { get; set; }

    /// <summary>How steeply the camera looks down: the fall of its line of sight for each unit forward.</summary>
    public float Elevation { get; set; } = 0.35f;

    /// <summary>Rocks the model about the middle of its foot, in degrees towards the right (a chest that shakes).</summary>
    public float Tilt { get; set; }

    void Draw(IRenderer renderer)
    {
        if (Model is not { } model) return;
        var foot = new Vector3((model.Bounds.Min.X + model.Bounds.Max.X) / 2, model.Bounds.Min.Y, (model.Bounds.Min.Z + model.Bounds.Max.Z) / 2);
        var place = Tilt == 0 ? Matrix4x4.Identity
            : Matrix4x4.CreateTranslation(-foot) * Matrix4x4.CreateRotationZ(-Tilt * MathF.PI / 180) * Matrix4x4.CreateTranslation(foot);
        renderer.Draw(Framing(model.Bounds), model, place, Vector3.One);
    }

    /// <summary>
    /// The camera that holds every corner of the model's box inside the picture, seen from the preview's bearing and
    /// elevation: aimed where the box's picture comes out centred, and as near as the corners allow.
    /// </summary>
    internal Camera Framing(Bounds bounds)
    {
        if (eye == null || eye.IsDestroyed)
        {
            eye = new GameObject("model preview camera");
            eye.AddComponent<Camera>().Enabled = false;
        }
        var camera = eye.GetComponent<Camera>()!;
        camera.FieldOfView = FieldOfView;
        float tanV = MathF.Tan(FieldOfView * MathF.PI / 360) * FitMargin, tanH = tanV * MathF.Max(camera.Aspect, 0.1f);
        var look = Vector3.Normalize(new Vector3(MathF.Sin(Bearing), -Elevation, MathF.Cos(Bearing)));
        var right = Vector3.Normalize(Vector3.Cross(look, Vector3.UnitY));
        var up = Vector3.Cross(right, look);
        var mid = (bounds.Min + bounds.Max) / 2;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z) - mid;
            corners[i] = new Vector3(Vector3.Dot(c, right), Vector3.Dot(c, up), Vector3.Dot(c, look));
        }
        // Perspective draws the near side larger, so the box's middle is not its picture's: a few passes move the aim
        // until the picture is centred, each with the nearest distance that keeps every corner in.
        float sx = 0, sy = 0, distance = 0;
        // Never inside the ball round the box, so that every corner stands before the camera.
        float outside = (bounds.Max - bounds.Min).Length() * 0.5f + 1e-3f;
        float Nearest(Span<Vector3> corners)
        {
            float d = outside;
            foreach (var c in corners) d = MathF.Max(d, MathF.Max(MathF.Abs(c.X - sx) / tanH, MathF.Abs(c.Y - sy) / tanV) - c.Z);
            return d;
        }
        for (int pass = 0; pass < 4; pass++)
        {
            distance = Nearest(corners);
            float left = float.MaxValue, rightmost = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
            foreach (var c in corners)
            {
                float x = (c.X - sx) / (c.Z + distance), y = (c.Y - sy) / (c.Z + distance);
                (left, rightmost, bottom, top) = (MathF.Min(left, x), MathF.Max(rightmost, x), MathF.Min(bottom, y), MathF.Max(top, y));
            }
            sx += (left + rightmost) / 2 * distance;
            sy += (bottom + top) / 2 * distance;
        }
        distance = Nearest(corners);
        var aim = mid + right * sx + up * sy;
        eye.Transform.Position = aim - look * distance;
        eye.Transform.Rotation = Orientation.LookRotation(look, Vector3.UnitY);
        camera.NearClip = distance * 0.2f;
        camera.FarClip = distance * 4;
        return camera;
    }
}
