using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The map's pictures for the gallery: the sample world near, in the middle and far, by day and by night, and from the
/// middle heights, low where the small clouds drift and high, by day, with its name bars; one row a quality level;
/// sheets of every building kind at its levels and every unit in its poses, in a few cultures and paints; and a sheet
/// of the land's scenery and clouds. Each picture is drawn in an off-screen window.
/// </summary>
public static class WorldGallery
{
    const int BuildIndex = 91;
    const string SceneName = "WorldGallery";

    /// <summary>Writes the pictures into a folder and returns their paths.</summary>
    public static IReadOnlyList<string> Run(EngineHost host, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        MapPages(host, folder, written);
        SheetPages(host, folder, written);
        return written;
    }

    static void MapPages(EngineHost host, string folder, List<string> written) => OnGlobe(host, (world, streamer, placed) =>
    {
        var views = new (string Name, int Tile, float Fraction)[]
        {
            ("near", placed.RichCapital, 0.015f), ("middle", placed.RichCapital, 0.25f), ("heights", placed.RichCapital, 0.45f),
            ("high", placed.RichCapital, 0.7f), ("far", placed.RichCapital, 1f),
            ("town", placed.ModularTown, 0.03f), ("ruin-genesis", placed.Ruin, 0.09f),
            ("open-sea", OpenSea(GlobeTerrainSource.Current(), placed.RichCapital), 0.015f),
        };
        foreach (var (name, tile, fraction) in views)
            foreach (var (time, hours) in new[] { ("day", -2.5), ("night", 11.0) })
            {
                if (name is "heights" or "high" or "town" or "ruin-genesis" or "open-sea" && time == "night") continue;
                var rig = GlobeScene.RigFacing(tile);
                world.Sun.Clock = () => world.NoonOver(rig).AddHours(hours);
                world.Sun.Refresh();
                world.Pose(rig, fraction);
                Settle(host, world, streamer);
                written.Add(Save(host, Path.Combine(folder, $"map-{name}-{time}-1280x720.png")));
            }
        // One picture a quality level, of the middle view by day, so their looks can be set side by side.
        int level = QualitySettings.Level;
        for (int q = 0; q < QualitySettings.Levels.Count; q++)
        {
            QualitySettings.Level = q;
            var rig = GlobeScene.RigFacing(placed.RichCapital);
            world.Sun.Clock = () => world.NoonOver(rig).AddHours(-2.5);
            world.Sun.Refresh();
            world.Pose(rig, 0.05f);
            Settle(host, world, streamer);
            written.Add(Save(host, Path.Combine(folder, $"map-quality-{q}-{QualitySettings.Current.Name.Replace(' ', '-').ToLowerInvariant()}-1280x720.png")));
        }
        QualitySettings.Level = level;
    });

    /// <summary>The open-water tile nearest a tile, five tiles out from the nearest coast: the close view over the sea.</summary>
    static int OpenSea(GlobeTerrain terrain, int near)
    {
        var from = GlobeTerrain.Centre(near);
        int best = near;
        float bestDistance = float.MaxValue;
        for (int id = 0; id < terrain.Count; id++)
        {
            if (terrain.StepsToLand(id) != 5) continue;
            float distance = Vector3.DistanceSquared(GlobeTerrain.Centre(id), from);
            if (distance < bestDistance) (best, bestDistance) = (id, distance);
        }
        return best;
    }

    /// <summary>
    /// Loads the sample world's globe with its scenery streamer and name bars in a scene of its own, runs the body on it
    /// and unloads it again.
    /// </summary>
    public static void OnGlobe(EngineHost host, Action<GlobeScene, TB_Streamer, SampleWorld.Placed> body)
    {
        SampleWorld.LoadPlanet();
        var terrain = GlobeTerrainSource.Current();
        var placed = SampleWorld.Fill(GlobeScene.ShowcaseTile(terrain));
        int previousCapital = MyCitiesDataProxy.CapitalCityID;
        MyCitiesDataProxy.CapitalCityID = SampleWorld.PlayerEmpire;
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer(GameUi.NameBarsLayer, 5);
        var previousUi = host.Ui;
        host.Ui = ui;
        GlobeScene? world = null;
        SceneManager.Register(BuildIndex, SceneName, scene => world = GlobeScene.Create(terrain, scene));
        var loading = SceneManager.LoadSceneAsync(SceneName);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(120)) || world == null)
            throw new InvalidOperationException("The globe did not load for the gallery.");
        try
        {
            var streamer = world.AddStreamer();
            streamer.Setup();
            world.AddNameBars().Layer = layer;
            body(world, streamer, placed);
        }
        finally
        {
            _ = SceneManager.UnloadSceneAsync(SceneName);
            host.RunFrame();
            PoolManager.Clear();
            host.Ui = previousUi;
            MyCitiesDataProxy.CapitalCityID = previousCapital;
        }
    }

    /// <summary>Runs frames until the terrain's detail and the scenery round the camera are in.</summary>
    public static void Settle(EngineHost host, GlobeScene world, TB_Streamer streamer)
    {
        for (int i = 0; i < 600 && (i < 30 || world.Globe.PendingDetail > 0 || streamer.QueuedGroups > 0); i++) host.RunFrame();
    }

    public static string Save(EngineHost host, string path)
    {
        var shot = host.SaveScreenshotAsync(path);
        host.RunFrame();
        shot.Wait();
        return path;
    }

    /// <summary>The building and unit sheets: models in rows on a preview backdrop, lit as on the map, each under its caption.</summary>
    static void SheetPages(EngineHost host, string folder, List<string> written)
    {
        (Culture Culture, Colors Paint)[] looks = [(Culture.Standard, Colors.Tan), (Culture.Viking, Colors.Red), (Culture.Persian, Colors.Blue), (Culture.Chinese, Colors.Green), (Culture.Mayan, Colors.Purple)];
        foreach (var (culture, paint) in looks)
        {
            string look = $"{culture.ToString().ToLowerInvariant()}-{paint.ToString().ToLowerInvariant()}";
            var buildings = BuildingCells(culture, paint).ToList();
            written.Add(Sheet(host, Path.Combine(folder, $"buildings-a-{look}-1280x720.png"), buildings[..40], columns: 8));
            written.Add(Sheet(host, Path.Combine(folder, $"buildings-b-{look}-1280x720.png"), buildings[40..], columns: 8));
            var units = UnitCells(culture, paint).ToList();
            written.Add(Sheet(host, Path.Combine(folder, $"units-a-{look}-1280x720.png"), units[..24], columns: 8));
            written.Add(Sheet(host, Path.Combine(folder, $"units-b-{look}-1280x720.png"), units[24..], columns: 8));
        }
        // The land's small scenery and the clouds, each model on its own.
        var scenery = Enum.GetValues<SceneryKind>().Select(k => ((Mesh?)SceneryModels.Get(k), k.ToString(), 200 + (int)k))
            .Concat(Enumerable.Range(0, SceneryModels.CloudVariants).Select(v => ((Mesh?)SceneryModels.CloudPuffs(v), $"Cloud {v + 1}", 300)))
            .ToList();
        written.Add(Sheet(host, Path.Combine(folder, "scenery-1280x720.png"), scenery, columns: 4));
    }

    /// <summary>Every kind at its lowest, middle and highest looks (a building's level 0 is its empty plot): four cells a kind.</summary>
    public static IEnumerable<(Mesh? Mesh, string Caption, int Group)> BuildingCells(Culture culture, Colors paint)
    {
        foreach (var kind in BuildingModels.Kinds)
        {
            int min = BuildingModels.MinLevel(kind), max = BuildingModels.MaxLevel(kind);
            var levels = max - min >= 3 ? new[] { min, min + (max - min) / 3, min + 2 * (max - min) / 3, max } : [0, 1, 2, 3];
            foreach (int level in levels)
                yield return (level == 0 && min > 0 ? SettlementBases.EmptyPlot(0) : BuildingModels.Get(kind, level, culture, paint), $"{kind} {level}", (int)kind);
        }
    }

    static IEnumerable<(Mesh? Mesh, string Caption, int Group)> UnitCells(Culture culture, Colors paint)
    {
        foreach (var type in UnitModels.Types)
            foreach (var pose in Enum.GetValues<UnitPose>())
            {
                // A fallen unit is shown lying, at the end of its fall; the others a little into their cycle.
                float time = UnitModel.CycleSeconds(pose) * (pose == UnitPose.Dead ? 1 : 0.3f);
                yield return (UnitModels.Get(type, culture, paint).Bake(pose, time), pose == UnitPose.Idle ? $"{type}" : $"{pose}", 100 + (int)type);
            }
    }

    /// <summary>The sheet camera's tilt below the horizon, as the look direction (0, -0.9, -1) sets it.</summary>
    static readonly float SheetTilt = MathF.Atan2(0.9f, 1);

    /// <summary>
    /// How far in front of its spot a caption stands and how deep the rows stand apart, so that every caption is clear of
    /// the models of its own row (a lance or a fallen rider reaching forward) and of the row in front (a raised lance)
    /// that stand over its width. Both are measured on the screen's upright from each model's points as it stands turned
    /// and scaled; a sheet whose models keep clear keeps the usual spacing.
    /// </summary>
    static (float CaptionAt, float Row) CaptionSpacing(IReadOnlyList<(Mesh? Mesh, string Caption, int Group)> cells, float[] scales, Quaternion turn, int columns, float cell)
    {
        float sin = MathF.Sin(SheetTilt), cos = MathF.Cos(SheetTilt);
        // A caption's half width and height and the clearance around it, in ground units seen on the screen.
        float captionHalf = cell * 0.5f, captionHigh = cell * 0.2f, clear = cell * 0.06f;
        var points = cells.Select((c, i) => c.Mesh is not { } mesh ? [] : Upright(mesh, scales[i], turn, cos, sin)).ToArray();
        float reachDown = 0, reachUp = float.NegativeInfinity;
        for (int k = 0; k < cells.Count; k++)
        {
            if (cells[k].Caption.Length == 0) continue;
            int row = k / columns, column = k % columns;
            for (int m = 0; m < cells.Count; m++)
            {
                int rowAhead = m / columns - row, apart = m % columns - column;
                if (rowAhead is < 0 or > 1 || Math.Abs(apart) > 1) continue;
                foreach (var (x, upright) in points[m])
                {
                    if (MathF.Abs(x + apart * cell) > captionHalf) continue;
                    if (rowAhead == 0) reachDown = MathF.Max(reachDown, -upright);
                    else reachUp = MathF.Max(reachUp, upright);
                }
            }
        }
        float captionAt = MathF.Max(cell * 0.42f, (reachDown + clear) / sin);
        float rowDepth = cell * 1.4f;
        if (reachUp > float.NegativeInfinity) rowDepth = MathF.Max(rowDepth, captionAt + (reachUp + captionHigh + clear) / sin);
        return (captionAt, rowDepth);
    }

    /// <summary>A model's points as it stands on its spot: across from the spot, and up the screen from it.</summary>
    static (float X, float Upright)[] Upright(Mesh mesh, float scale, Quaternion turn, float cos, float sin)
    {
        var b = mesh.Bounds;
        var origin = new Vector3(b.Center.X, b.Min.Y, b.Center.Z);
        return [.. mesh.Vertices.Select(v =>
        {
            var at = Vector3.Transform((v.Position - origin) * scale, turn);
            return (at.X, at.Y * cos - at.Z * sin);
        })];
    }

    static float Size(Mesh mesh)
    {
        var b = mesh.Bounds;
        return MathF.Max(MathF.Max(b.Max.X - b.Min.X, b.Max.Z - b.Min.Z), (b.Max.Y - b.Min.Y) * 1.2f);
    }

    /// <summary>
    /// Loads an empty scene of that name, lit and hazed as the preview sheets are (no planet below), with an interface
    /// whose one layer the body may write captions on; runs the body and unloads the scene, putting the light settings back.
    /// </summary>
    public static T OnStage<T>(EngineHost host, string sceneName, Func<Scene, UiLayer, T> body)
    {
        Scene? made = null;
        SceneManager.Register(BuildIndex + 1, sceneName, s => made = s);
        var loading = SceneManager.LoadSceneAsync(sceneName);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(30)) || made is not { } scene)
            throw new InvalidOperationException($"The scene {sceneName} did not load.");
        var saved = (RenderSettings.AmbientUpCentre, RenderSettings.HazeStart, RenderSettings.HazePerUnit, RenderSettings.Horizon, Sky.Blend);
        RenderSettings.AmbientUpCentre = null;
        RenderSettings.HazeStart = 1e6f;
        RenderSettings.HazePerUnit = 0;
        RenderSettings.Horizon = null;
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer("captions", 1);
        var previousUi = host.Ui;
        host.Ui = ui;
        try
        {
            return body(scene, layer);
        }
        finally
        {
            host.Ui = previousUi;
            _ = SceneManager.UnloadSceneAsync(sceneName);
            host.RunFrame();
            (RenderSettings.AmbientUpCentre, RenderSettings.HazeStart, RenderSettings.HazePerUnit, RenderSettings.Horizon, Sky.Blend) = saved;
        }
    }

    /// <summary>A sun from above and behind the viewer's left, as on the preview sheets.</summary>
    public static void AddSun(Scene scene)
    {
        var sun = new GameObject("sun", scene);
        sun.Transform.Rotation = Orientation.LookRotation(Vector3.Normalize(new Vector3(-0.5f, -1f, -0.7f)), Vector3.UnitY);
        sun.AddComponent<Light>();
    }

    public static string Sheet(EngineHost host, string path, IReadOnlyList<(Mesh? Mesh, string Caption, int Group)> cells, int columns) => OnStage(host, "WorldSheet", (scene, layer) =>
    {
        const float cell = 10;
        int rows = (cells.Count + columns - 1) / columns;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);
        // Each group (a kind at its levels, or all units) is fitted to the cells by its largest model: a wall ring and a
        // hut both read, and a building's growth from level to level shows.
        var scales = cells.Select(c => c.Mesh == null ? 0 : cell * 0.72f / MathF.Max(cells.Where(o => o.Group == c.Group && o.Mesh != null).Max(o => Size(o.Mesh!)), 1e-3f)).ToArray();
        var (captionAt, row) = CaptionSpacing(cells, scales, turn, columns, cell);
        var centre = new Vector3((columns - 1) * cell / 2, 0, (rows - 1) * row / 2);
        var spots = new List<(Vector3 Foot, string Caption)>();
        for (int i = 0; i < cells.Count; i++)
        {
            var foot = new Vector3(i % columns * cell, 0, i / columns * row) - centre;
            spots.Add((foot, cells[i].Caption));
            if (cells[i].Mesh is not { } mesh) continue;
            var b = mesh.Bounds;
            float scale = scales[i];
            var o = new GameObject($"cell {i}", scene);
            // The bottom of the model's middle stands on the cell's spot, however far from its origin the model reaches.
            o.Transform.Position = foot - Vector3.Transform(new Vector3(b.Center.X, b.Min.Y, b.Center.Z) * scale, turn);
            o.Transform.LocalScale = new Vector3(scale);
            o.Transform.Rotation = turn;
            o.AddComponent(new MeshRenderer { Mesh = mesh });
        }
        var ground = new GameObject("ground", scene);
        var slab = new MeshBuilder();
        slab.Box(new Vector3(0, -0.1f, 0), new Vector3(columns * cell, 0.2f, rows * row), MeshBuilder.Hex("#9DC35A"));
        ground.AddComponent(new MeshRenderer { Mesh = slab.Build("sheet ground") });
        AddSun(scene);
        var eye = new GameObject("camera", scene);
        var camera = eye.AddComponent<Camera>();
        camera.Clear = CameraClear.ColorAndDepth;
        camera.BackgroundColor = MeshBuilder.Hex("#2D5CA3");
        camera.FieldOfView = 20;
        var look = Vector3.Normalize(new Vector3(0, -0.9f, -1));
        float wide = columns * cell / (1280f / 720f), deep = rows * row * 0.75f + cell;
        float distance = MathF.Max(wide, deep) / 2 / MathF.Tan(camera.FieldOfView * MathF.PI / 360) * 1.16f;
        eye.Transform.Position = -look * distance + new Vector3(0, 0, cell * 0.3f);
        eye.Transform.Rotation = Orientation.LookRotation(look, Vector3.UnitY);
        camera.NearClip = distance * 0.3f;
        camera.FarClip = distance * 3;
        host.RunFrame();
        float px = layer.PxPerUnit;
        for (int i = 0; i < spots.Count; i++)
        {
            var (foot, caption) = spots[i];
            var at = camera.WorldToScreenPoint(foot + new Vector3(0, 0, captionAt));
            var label = new Label(caption, Theme.Current.CaptionText.WithColor(Theme.Current.OnNavy)) { IgnoreLayout = true, Fit = TextFit.Shrink };
            layer.Root.Add(label);
            // A caption beside another keeps to its cell's width, shrinking as the sheet stands further off.
            bool neighbours = (i % columns > 0 && spots[i - 1].Caption.Length > 0) || (i % columns < columns - 1 && i + 1 < spots.Count && spots[i + 1].Caption.Length > 0);
            float room = 200;
            if (neighbours)
            {
                var left = camera.WorldToScreenPoint(foot + new Vector3(-cell * 0.47f, 0, captionAt));
                var right = camera.WorldToScreenPoint(foot + new Vector3(cell * 0.47f, 0, captionAt));
                room = (right.X - left.X) / px;
            }
            var size = label.Measure(new Size(room, 20));
            label.Arrange(Rect.Create(at.X / px - size.Width / 2, at.Y / px, size.Width, size.Height));
        }
        for (int i = 0; i < 3; i++) host.RunFrame();
        return Save(host, path);
    });
}
