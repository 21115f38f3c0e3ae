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

    /// <summary>The share of the ball around the model that is kept in view: a box never reaches its ball's edge on screen.</summary>
    const float BallMargin = 0.9f;

    GameObject? eye;

    public ModelPreview() => Render = Draw;

    /// <summary>The model shown; none draws nothing.</summary>
    public Mesh? Model { get; set; }

    /// <summary>Where the camera stands around the model, in radians about the vertical; 0 is in front.</summary>
    public float Bearing { get; set; }

    /// <summary>How steeply the camera looks down: the fall of its line of sight for each unit forward.</summary>
    public float Elevation { get; set; } = 0.35f;

    void Draw(IRenderer renderer)
    {
        if (Model is not { } model) return;
        renderer.Draw(Framing(model.Bounds), model, Matrix4x4.Identity, Vector3.One);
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
        float aspect = MathF.Max(camera.Aspect, 0.1f);
        float fit = MathF.Max(size.Y, MathF.Max(size.X, size.Z) / aspect) * 0.6f;
        // Far enough for the ball around the box too, so that from every bearing the model stays inside its picture and a
        // low, wide building does not fill it with its roof.
        float half = FieldOfView * MathF.PI / 360;
        float narrowest = MathF.Min(half, MathF.Atan(MathF.Tan(half) * aspect));
        float distance = MathF.Max(fit / MathF.Tan(half), size.Length() * 0.5f * BallMargin / MathF.Sin(narrowest));
        var look = Vector3.Normalize(new Vector3(MathF.Sin(Bearing), -Elevation, MathF.Cos(Bearing)));
        eye.Transform.Position = centre - look * distance;
        eye.Transform.Rotation = Orientation.LookRotation(look, Vector3.UnitY);
        camera.NearClip = distance * 0.2f;
        camera.FarClip = distance * 4;
        return camera;
    }
}
