using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// One model drawn into a UI box, framed from the front and a little above: the unit beside the unit card, the building
/// or unit that a workshop screen shows. The camera is kept off the scene's drawing.
/// </summary>
public sealed class ModelPreview : EmbeddedView
{
    const float FieldOfView = 30;

    GameObject? eye;

    public ModelPreview() => Render = Draw;

    /// <summary>The model shown; none draws nothing.</summary>
    public Mesh? Model { get; set; }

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

    Camera Framing(Bounds bounds)
    {
        if (eye == null || eye.IsDestroyed)
        {
            eye = new GameObject("model preview camera");
            eye.AddComponent<Camera>().Enabled = false;
        }
        var camera = eye.GetComponent<Camera>()!;
        camera.FieldOfView = FieldOfView;
        var size = bounds.Max - bounds.Min;
        // Aimed a little below the middle: seen from above, a base's near rim reaches lower than the model's box.
        var centre = (bounds.Min + bounds.Max) / 2 - new Vector3(0, size.Y * 0.06f, 0);
        float fit = MathF.Max(size.Y, MathF.Max(size.X, size.Z) / MathF.Max(camera.Aspect, 0.1f)) * 0.6f;
        // Far enough for the whole box too: a low, wide building would otherwise fill the picture with its roof.
        float half = FieldOfView * MathF.PI / 360;
        float narrowest = MathF.Min(half, MathF.Atan(MathF.Tan(half) * MathF.Max(camera.Aspect, 0.1f)));
        float distance = MathF.Max(fit / MathF.Tan(half), size.Length() * 0.5f * 0.85f / MathF.Sin(narrowest));
        var look = Vector3.Normalize(new Vector3(0, -0.35f, 1));
        eye.Transform.Position = centre - look * distance;
        eye.Transform.Rotation = Orientation.LookRotation(look, Vector3.UnitY);
        camera.NearClip = distance * 0.2f;
        camera.FarClip = distance * 4;
        return camera;
    }
}
