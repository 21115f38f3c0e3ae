using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The camera of a model drawn in a screen's embedded view: kept off the scene's own drawing, it frames the model's
/// bounds from a direction, as far off as the model's size and the view's aspect ask.
/// </summary>
/// <param name="name">The camera object's name.</param>
public sealed class PreviewCamera(string name)
{
    const float FieldOfView = 30;

    GameObject? eye;

    /// <param name="bounds">The model's bounds.</param>
    /// <param name="look">The direction the camera looks in.</param>
    /// <param name="fill">The distance as a share of what would fit the model's larger side exactly (below 1 is nearer).</param>
    /// <param name="aim">Where the camera aims, from the middle of the bounds.</param>
    public Camera Frame(Bounds bounds, Vector3 look, float fill, Vector3 aim = default)
    {
        if (eye == null || eye.IsDestroyed)
        {
            eye = new GameObject(name);
            eye.AddComponent<Camera>().Enabled = false;
        }
        var camera = eye.GetComponent<Camera>()!;
        camera.FieldOfView = FieldOfView;
        var size = bounds.Max - bounds.Min;
        var centre = (bounds.Min + bounds.Max) / 2 + aim;
        float fit = MathF.Max(size.Y, MathF.Max(size.X, size.Z) / MathF.Max(camera.Aspect, 0.1f)) * fill;
        float distance = fit / MathF.Tan(FieldOfView * MathF.PI / 360);
        look = Vector3.Normalize(look);
        eye.Transform.Position = centre - look * distance;
        eye.Transform.Rotation = Orientation.LookRotation(look, Vector3.UnitY);
        camera.NearClip = distance * 0.2f;
        camera.FarClip = distance * 4;
        return camera;
    }
}
