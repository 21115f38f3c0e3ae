/*
 * Runs the globe map in an offscreen host and measures where the inspector panel ends up. The
 * proxies get sample data first, then a scene loads with the globe, the inspector and the HUD, and
 * the mediators are registered on the loaded views. A tap is sent at the capital's projected
 * screen point, after which the test plays the chain's part by handing over the record and the
 * callback itself. Frames drive loading, detail and layout, so they are run before the panel's
 * place is measured.
 */
using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>In a real window: a tap on a sample capital on the globe opens the inspector over it, under the HUD.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MapWindowTests : AppStateTest
{
    [Fact]
    public void ATapOnACapitalOpensTheInspectorOverIt()
    {
        var problem = EngineHost.DisplayProblem();
        Assert.SkipWhen(problem != null, problem ?? "");
        RenderSettings.Reset();
        Sky.Reset();
        PoolManager.Clear();
        SampleWorld.LoadPlanet();
        var terrain = GlobeTerrainSource.Current();
        var placed = SampleWorld.Fill(GlobeScene.ShowcaseTile(terrain));
        var facade = TB_Facade.GetInstance()!;
        // With the command gone the tap starts no chain read; the answer is delivered by hand
        // further down.
        facade.RemoveCommand(CheckInspectorInfoCommand.Name);
        foreach (var proxy in new IProxy[] { DatabaseManager.TileDynamicTypeDataTableProxy!, DatabaseManager.CityDataTableProxy!, DatabaseManager.TownDataProxy!, new MyCitiesDataProxy(), new InspectorProxy() })
            facade.RegisterProxy(proxy);
        EarthRaycaster.TileTable = Planet.PlanetTables.Build().Tiles;

        using var host = new EngineHost(new HostOptions { Title = "map", Audio = false, TargetFrameRate = 0, Offscreen = true });
        var ui = new Ui(host.Platform, () => SceneManager.RealTime);
        GameUi.Attach(ui);
        host.Ui = ui;
        host.FrameStarted += ui.Tick;
        ui.Resize(host.Size.Width, host.Size.Height);
        GlobeScene? created = null;
        InspectorEnemyView enemy = new();
        OutSideUIView hud = new();
        SceneManager.Register(0, "Map", scene =>
        {
            created = GlobeScene.Create(terrain, scene);
            new GameObject("inspector", scene).AddComponent(enemy);
            new GameObject("hud", scene).AddComponent(hud);
        });
        var loading = SceneManager.LoadSceneAsync("Map");
        Assert.True(host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(60)), "the globe did not load");
        // The scene callback assigns this while loading, so it can be read only once the load has
        // completed.
        var world = created!;
        world.AddStreamer().Setup();
        facade.RegisterMediator(new InspectorEnemyMediator(enemy));
        facade.RegisterMediator(new InspectorRaycasterMediator());
        var capital = DatabaseManager.CityDataTableProxy!.GetCityData(placed.RichCapital)!;
        hud.UpdateCityName("Aurelia");
        hud.UpdateResources(capital);
        hud.UpdateUnits(capital);
        hud.EngineView.Show(instant: true);

        var rig = GlobeScene.RigFacing(placed.RichCapital);
        world.Sun.Clock = () => world.NoonOver(rig).AddHours(-2);
        world.Sun.Refresh();
        world.Pose(rig, 0.06f);
        // Runs at least 30 frames even when no detail is pending, then goes on until the globe has
        // none left, stopping at 600 without failing.
        for (int i = 0; i < 600 && (i < 30 || world.Globe.PendingDetail > 0); i++) host.RunFrame();

        var camera = CameraManager.GetMainCamera()!;
        // The tile's position serves only as a direction; scaling it to the land radius puts the
        // point on the ground.
        var top = Vector3.Normalize(EarthRaycaster.TileTable[placed.RichCapital].Position) * GlobeMetrics.LandRadius;
        var screen = camera.WorldToScreenPoint(top);
        EarthRaycaster.OnFingerTap(new Vector2(screen.X, screen.Y), overUi: false);
        Assert.True(enemy.IsShow(), "the tap opened no inspector");
        Assert.Equal(capital.CityName, enemy.TitleText);
        // The record must be in the proxy before the callback goes out, because the callback
        // carries only a bool.
        TB_Facade.GetProxy<InspectorProxy>()!.SetData(placed.RichCapital, new InspectorData
        {
            owner = capital.CityName ?? "",
            time = "3/14/2026 9:26:00 AM",
            garrsionType = GarrisonType.Weak,
            wealthType = ProductivityType.Moderate,
        });
        TB_Facade.SendNtf(CheckInspectorInfoCommand.Callback, true);
        for (int i = 0; i < 60; i++) host.RunFrame();
        Assert.False(enemy.Widget<Engine.Widgets.Widget>("loadingObject").Visible);

        // The panel stands by the capital's point and never over it: above it, below it where the HUD leaves no room
        // above, or beside it where the panel is taller than the room on either.
        float px = ui.UiLayers[0].PxPerUnit;
        // The frame is in UI units and the projected point in pixels: at 2 pixels per unit, x =
        // 800 becomes 400.
        var frame = enemy.Root.VisualFrame;
        var point = new Engine.Drawing.Point(screen.X / px, screen.Y / px);
        Assert.False(frame.Contains(point), $"the panel {frame} covers the capital at {point}");
        Assert.True(frame.Top >= InspectorView.TopRoom - 0.5f, $"the panel reaches up to {frame.Top}");
        // Only the side facing the point gives a positive difference, so the maximum is the
        // distance to it. For a frame of x 100 to 300 and y 50 to 200 and a point at (200, 220),
        // the four are -100, -100, -170 and 20, so the gap is 20.
        float gap = Math.Max(Math.Max(frame.Left - point.X, point.X - frame.Right), Math.Max(frame.Top - point.Y, point.Y - frame.Bottom));
        Assert.InRange(gap, InspectorView.Lift - 1, InspectorView.Lift + 1);
        string folder = TestPictures.Folder("map");
        using var shot = host.ReadFrame();
        using (var data = shot.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(folder, "inspector-over-capital.png"), data.ToArray());
        GameUi.Detach(ui);
        SceneManager.Reset();
        PoolManager.Clear();
        EarthRaycaster.Reset();
    }
}
