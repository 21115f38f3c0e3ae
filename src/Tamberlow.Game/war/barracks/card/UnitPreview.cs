using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A unit in 3D on a screen: its model in a look, standing on a display base sized to the unit, turned towards the
/// viewer and framed by a camera of its own.
/// </summary>
public sealed class UnitPreview
{
    /// <summary>How far the model is turned about the vertical, in degrees.</summary>
    public const float Turn = 160;

    const float BaseHeight = 0.05f;
    static readonly Vector3 BaseSide = MeshBuilder.Hex("#6B5A45"), BaseTop = MeshBuilder.Hex("#9C8A6A");

    // One preview a look, kept: the looks are few, and a mesh built anew at every opening would leave its uploaded buffers behind.
    static readonly Dictionary<UnitModelData, Mesh> Previews = [];

    readonly PreviewCamera camera = new("unit preview camera");

    public UnitPreview(string name)
    {
        Picture = new EmbeddedView().Named(name);
        Picture.Render = Draw;
    }

    /// <summary>The screen image that the camera draws into.</summary>
    public EmbeddedView Picture { get; }

    /// <summary>The look shown, none before the first unit.</summary>
    public UnitModelData? Shown { get; private set; }

    /// <summary>The unit and its base as drawn, the base's top at height 0.</summary>
    public Mesh? Model { get; private set; }

    /// <summary>The radius of the display base: the larger the unit's size class, the wider the base.</summary>
    public static float BaseRadius(UnitType type) => type switch
    {
        UnitType.LightCavalry or UnitType.HeavyCavalry => 0.5f,
        UnitType.Siege => 0.65f,
        UnitType.Wagon or UnitType.Settler => 0.75f,
        _ => 0.3f,
    };

    /// <summary>Shows the unit of the look on its base; the previous model goes.</summary>
    public void Show(UnitModelData data)
    {
        Shown = data;
        if (!Previews.TryGetValue(data, out var model)) Previews[data] = model = Build(data);
        Model = model;
    }

    static Mesh Build(UnitModelData data)
    {
        var unit = UnitModels.Get(data.type, data.culture, data.colors).Bake(UnitPose.Idle, 0);
        var b = unit.Bounds;
        float radius = MathF.Max(BaseRadius(data.type), MathF.Max(b.Max.X - b.Min.X, b.Max.Z - b.Min.Z) * 0.55f);
        var builder = new MeshBuilder().Frustum(new Vector3(0, -BaseHeight, 0), radius * 1.08f, radius, BaseHeight, 28, BaseSide, topColor: BaseTop);
        builder.Transform = Matrix4x4.CreateTranslation(-b.Center.X, -b.Min.Y, -b.Center.Z) * Matrix4x4.CreateRotationY(Turn * MathF.PI / 180);
        return builder.Add(unit).Build("unit preview");
    }

    void Draw(IRenderer renderer)
    {
        if (Model is not { } model) return;
        // From the front and a little above, the model turned to face this way, a little to one side; aimed a little
        // below the middle, since seen from above the base's near rim reaches lower than the model's box.
        var aim = new Vector3(0, -(model.Bounds.Max.Y - model.Bounds.Min.Y) * 0.06f, 0);
        renderer.Draw(camera.Frame(model.Bounds, new Vector3(0, -0.35f, 1), fill: 0.6f, aim), model, Matrix4x4.Identity, Vector3.One);
    }

    /// <summary>With the drawer's visibility from 0 to 1, the model image's scale: 1.5 with the drawer closed, 1 with it open.</summary>
    public static float DrawerScale(float visibility) => 1 + (1 - Math.Clamp(visibility, 0, 1)) * 0.5f;
}
