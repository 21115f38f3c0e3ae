using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The viewers that run frame by frame, drawn as gallery pictures in a scene of their own: a capital base with a walker
/// of every unit type on its way-points, pictured as they set out and a few seconds on; and a building shown by keys,
/// pictured after each key press (a digit for its level, Z and X for its paint).
/// </summary>
public static class LiveViewers
{
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public static IReadOnlyList<string> Render(EngineHost host, string folder, string suffix) => WorldGallery.OnStage(host, "LiveViewers", (scene, captions) =>
    {
        var written = new List<string>();
        WorldGallery.AddSun(scene);
        var eye = new GameObject("camera", scene);
        var camera = eye.AddComponent<Camera>();
        camera.Clear = CameraClear.ColorAndDepth;
        camera.BackgroundColor = MeshBuilder.Hex("#2D5CA3");
        camera.FieldOfView = 30;
        void Look(Vector3 target, float distance)
        {
            var look = Vector3.Normalize(new Vector3(0.35f, -0.8f, -1));
            eye.Transform.Position = target - look * distance;
            eye.Transform.Rotation = Orientation.LookRotation(look, Vector3.UnitY);
            camera.NearClip = distance * 0.1f;
            camera.FarClip = distance * 4;
        }
        string Picture(string name, string caption)
        {
            Caption(captions, caption);
            for (int i = 0; i < 3; i++) host.RunFrame();
            return WorldGallery.Save(host, Path.Combine(folder, $"{name}-1280x720.png"));
        }

        // Walkers on the capital base's way-points, one a unit type, each set on a random point of the loop.
        var capital = SettlementBases.Capital;
        var ground = new GameObject("capital base", scene);
        ground.AddComponent(new MeshRenderer { Mesh = capital.Mesh });
        var chance = new Random(7);
        var walkers = new List<NavMeshTest>();
        foreach (var type in ModelViewers.unitTypeOrder)
        {
            var walker = new GameObject(type.ToString(), scene);
            var agent = walker.AddComponent<NavAgent>();
            agent.Speed = StationedUnit.SpeedOf(type) * 10;
            var body = new GameObject("body", scene);
            body.Transform.SetParent(walker.Transform);
            var figure = UnitModels.Get(type, Culture.Viking, Colors.Blue).Bake(UnitPose.Walk, UnitModel.CycleSeconds(UnitPose.Walk) * 0.3f);
            body.Transform.LocalScale = new Vector3(0.9f / MathF.Max(figure.Bounds.Max.Y - figure.Bounds.Min.Y, 1e-3f));
            body.AddComponent(new MeshRenderer { Mesh = figure });
            var test = walker.AddComponent<NavMeshTest>();
            test.Chance = chance;
            test.AutoWalking = true;
            test.SetPoints(capital.WayPoints);
            walkers.Add(test);
        }
        // The loop they walk, as a thin red line on the ground.
        var loop = new MeshBuilder();
        for (int i = 0; i < capital.WayPoints.Count; i++)
        {
            var (from, to) = (capital.WayPoints[i], capital.WayPoints[(i + 1) % capital.WayPoints.Count]);
            loop.Transform = Matrix4x4.CreateRotationY(MathF.Atan2(to.X - from.X, to.Z - from.Z)) * Matrix4x4.CreateTranslation((from + to) / 2 + new Vector3(0, 0.03f, 0));
            loop.Box(Vector3.Zero, new Vector3(0.08f, 0.04f, Vector3.Distance(from, to)), MeshBuilder.Hex("#D9412B"));
        }
        var route = new GameObject("way-points", scene);
        route.AddComponent(new MeshRenderer { Mesh = loop.Build("way-points"), CastsShadows = false });
        var area = capital.Mesh.Bounds;
        Look(area.Center, MathF.Max(area.Max.X - area.Min.X, area.Max.Z - area.Min.Z) * 1.9f);
        var setOut = walkers.Select(w => w.Transform.Position).ToList();
        written.Add(Picture("dev-walkers-a", Invariant($"{walkers.Count} walkers set on the capital's {capital.WayPoints.Count} way-points")));
        for (int i = 0; i < 240; i++) host.RunFrame();
        float walked = walkers.Select((w, i) => Vector3.Distance(setOut[i], w.Transform.Position)).Average();
        written.Add(Picture("dev-walkers-b", Invariant($"Four seconds on: each walker {walked:0.0} units from where it set out on average, heading for the next way-point")));
        foreach (var w in walkers) w.GameObject.Destroy();
        ground.Destroy();
        route.Destroy();

        // A building shown by keys: a digit gives its level (0 for level 10), Z and X its paint.
        var plot = new GameObject("building", scene);
        var building = plot.AddComponent<ArchitectureOnEarth>();
        building.Culture = Culture.Persian;
        building.Type = ArchitectureType.CityHall;
        building.SetLevel(1);
        var keys = plot.AddComponent<ArchitectureOnEarthTest>();
        keys.Input = host.State;
        host.RunFrame();
        var size = BuildingModels.Get(ArchitectureType.CityHall, 10, Culture.Persian, Colors.Tan)!.Bounds;
        Look(size.Center, (size.Max - size.Min).Length() * 2.4f);
        foreach (var (key, name) in new[] { (Key.D3, "3"), (Key.D0, "0"), (Key.X, "X") })
        {
            host.Input.Enqueue(new KeyEvent(key, true, KeyModifiers.None));
            host.Input.Enqueue(new KeyEvent(key, false, KeyModifiers.None));
            host.RunFrame();
            written.Add(Picture($"dev-building-keys-{name.ToLowerInvariant()}", Invariant($"Key {name}: {building.Type} at level {building.displayLevel} in {building.Paint}")));
        }
        plot.Destroy();
        return written;
    });

    /// <summary>A line of text in the picture's top left, naming what it shows.</summary>
    public static void Caption(UiLayer layer, string text)
    {
        layer.Root.Clear();
        var label = new Label(text, Theme.Current.RowText.WithColor(Theme.Current.OnNavy)) { IgnoreLayout = true, Background = Theme.Current.Space };
        layer.Root.Add(label);
        var size = label.Measure(new Size(1200, 40));
        label.Arrange(Rect.Create(16, 16, size.Width, size.Height));
    }
}
