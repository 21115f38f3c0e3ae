using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The battle replay's scene, loaded over the main level: the field, its light and cameras, the controller and its overlay.
/// Everything of it is on its own render layer, so the planet below stays out of its pictures.
/// </summary>
public static class BattleScene
{
    public const int Layer = 12;
    public const string LayerName = "Battle";

    /// <summary>How the field's models are scaled against the planet's: people about 1.6 tall.</summary>
    public const float ModelScale = 2.4f;

    /// <summary>Fills the scene; the controller takes its record from <see cref="BattleManager"/> when it starts.</summary>
    public static Battle Build(Scene scene, Random? random = null,
        Func<BattleData, Task<(List<ClothingTypeData> Attacker, List<ClothingTypeData> Defender)>>? clothing = null)
    {
        Layers.Define(Layer, LayerName);
        var root = new GameObject("Battle", scene) { Layer = Layer };
        var field = new GameObject("Field", scene) { Layer = Layer };
        BattleFieldArt.Build(field, random ?? new Random());
        var sun = new GameObject("Battle Sun", scene);
        sun.AddComponent(new Light { Color = Light.WarmSun, Intensity = 1.05f });
        sun.Transform.LookAt(new System.Numerics.Vector3(0.55f, -0.62f, 0.48f), System.Numerics.Vector3.UnitY);
        var cameras = new GameObject("Battle Cameras", scene).AddComponent<BattleCameras>();
        var view = new GameObject(nameof(BattleView), scene).AddComponent<BattleView>();
        var battle = root.AddComponent(new Battle { battleView = view, Cameras = cameras, Random = random ?? new Random(), Clothing = clothing ?? BattleClothing.ForRecord });
        return battle;
    }

    /// <summary>Puts an object and everything below it on the battle layer.</summary>
    public static void OnLayer(GameObject o)
    {
        o.Layer = Layer;
        foreach (var child in o.Transform.Children) OnLayer(child.GameObject);
    }
}
