using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A unit in 3D on a screen: its model in a look, standing on a display base sized to the unit, turned towards the
/// viewer and framed by the model preview's camera.
/// </summary>
public sealed class UnitPreview
{
    /// <summary>How far the model is turned about the vertical, in degrees.</summary>
    public const float Turn = 160;

    const float BaseHeight = 0.05f;
    static readonly Vector3 BaseSide = MeshBuilder.Hex("#6B5A45"), BaseTop = MeshBuilder.Hex("#9C8A6A");

    // One preview a look, kept: the looks are few, and a mesh built anew at every opening would leave its uploaded buffers behind.
    static readonly Dictionary<UnitModelData, Mesh> Previews = [];

    public UnitPreview(string name) => Picture = new ModelPreview().Named(name);

    /// <summary>The screen image that the preview's camera draws into.</summary>
    public ModelPreview Picture { get; }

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
        Model = Picture.Model = Of(data);
    }

    /// <summary>The unit of a look on its display base, turned towards the viewer, built once a look.</summary>
    public static Mesh Of(UnitModelData data)
    {
        if (!Previews.TryGetValue(data, out var model)) Previews[data] = model = Build(data);
        return model;
    }

    static Mesh Build(UnitModelData data)
    {
        var unit = UnitModelDataManager.Build(data.type, data.culture, data.colors).Bake(UnitPose.Idle, 0);
        var b = unit.Bounds;
        float radius = MathF.Max(BaseRadius(data.type), MathF.Max(b.Max.X - b.Min.X, b.Max.Z - b.Min.Z) * 0.55f);
        var builder = new MeshBuilder().Frustum(new Vector3(0, -BaseHeight, 0), radius * 1.08f, radius, BaseHeight, 28, BaseSide, topColor: BaseTop);
        builder.Transform = Matrix4x4.CreateTranslation(-b.Center.X, -b.Min.Y, -b.Center.Z) * Matrix4x4.CreateRotationY(Turn * MathF.PI / 180);
        return builder.Add(unit).Build("unit preview");
    }

    /// <summary>With the drawer's visibility from 0 to 1, the model image's scale: 1.5 with the drawer closed, 1 with it open.</summary>
    public static float DrawerScale(float visibility) => 1 + (1 - Math.Clamp(visibility, 0, 1)) * 0.5f;
}
