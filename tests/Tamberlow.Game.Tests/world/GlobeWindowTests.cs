/*
 * Runs the engine in an off-screen window and checks the globe scene from the outside, by the
 * pixels it draws and by the tile a tap picks. Both tests register the scene with the static
 * SceneManager, start loading it and run the host until the load completes; only then is the
 * created scene there to use. After that a camera rig facing a chosen coast tile is posed at
 * several zoom fractions, and frames are run before anything is read. The terrain is generated
 * once and shared, so the tile search and the drawn globe work on the same land.
 */
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Game.Tests.World;

/// <summary>
/// Draws the real globe in an off-screen window at far, middle and near zoom by day and by night, saves the pictures
/// for a look, and checks that the frame shows ground, sea and space where they belong.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class GlobeWindowTests
{
    /// <summary>
    /// Generated on first use and then kept for both tests, since they only read it.
    /// </summary>
    static readonly Lazy<GlobeTerrain> Terrain = new(() => new GlobeTerrain(TerrainGenerator.Generate().Detail));

    [Fact]
    public void GlobeDrawsAtEveryZoomByDayAndNight()
    {
        var problem = EngineHost.DisplayProblem();
        // The skip comes before any static engine state is touched. The message is evaluated even
        // when there is no problem, hence the empty fallback.
        Assert.SkipWhen(problem != null, problem ?? "");
        SceneManager.Reset();
        RenderSettings.Reset();
        Sky.Reset();
        using var host = new EngineHost(new HostOptions { Title = "globe", Audio = false, TargetFrameRate = 0, Offscreen = true });
        GlobeScene? created = null;
        // The callback fills the captured variable while the scene loads, and the load moves on
        // only as the host runs frames. The variable may be read only after RunUntil has
        // succeeded.
        SceneManager.Register(0, "Globe", scene => created = GlobeScene.Create(Terrain.Value, scene));
        var loading = SceneManager.LoadSceneAsync("Globe");
        Assert.True(host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(60)), "the globe did not load");
        var world = created!;
        string folder = TestPictures.Folder("globe");
        // A tile on a coast of the biggest continent, seen from above with the sun at noon there, then at midnight.
        var rig = GlobeScene.RigFacing(TileFacing());
        var noon = world.NoonOver(rig);
        var report = new List<string> { $"renderer {host.RendererName}" };
        foreach (var (name, fraction) in new[] { ("far", 1f), ("middle", 0.45f), ("near", 0.0f) })
        {
            foreach (var (time, clock) in new[] { ("day", noon), ("night", noon.AddHours(12)) })
            {
                // The sun reads its time through this delegate, so the clock is set first and
                // Refresh called after it, before the camera is posed and frames are drawn.
                world.Sun.Clock = () => clock;
                world.Sun.Refresh();
                world.Pose(rig, fraction);
                // Detail is built over several frames; reading the frame straight after the pose
                // could catch a half-built globe.
                Settle(host, world.Globe);
                using var frame = host.ReadFrame();
                var path = Path.Combine(folder, $"globe-{name}-{time}.png");
                using (var data = frame.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100)) File.WriteAllBytes(path, data.ToArray());
                // The middle of the window is the globe (never the space colour), a corner at far zoom is space.
                var middle = frame.GetPixel(frame.Width / 2, frame.Height / 2 + 40);
                // The check fails only if all three channels are under their limits. A dark sea
                // pixel of (10, 20, 50) passes because its blue is not below 45.
                Assert.False(middle.Red < 20 && middle.Green < 25 && middle.Blue < 45, $"{name} {time}: no ground in the middle");
                if (name == "far") Assert.True(frame.GetPixel(8, 8).Red < 60, "far: the corner should show space");
                report.Add($"{name} {time}: {host.LastFrame.DrawCalls} draws, {host.LastFrame.Triangles} triangles, {world.Globe.ShownChunks} chunks");
            }
        }
        // Each quality level draws the near view in its own style (its cost is the benchmark's).
        int level = QualitySettings.Level;
        world.Sun.Clock = () => noon;
        world.Sun.Refresh();
        for (int q = 0; q < QualitySettings.Levels.Count; q++)
        {
            QualitySettings.Level = q;
            world.Pose(rig, 0.15f);
            Settle(host, world.Globe);
            // The picture is asked for before the next frame runs, and the triangle count below is
            // read after that frame.
            _ = host.SaveScreenshotAsync(Path.Combine(folder, $"globe-quality-{q}.png"));
            host.RunFrame();
            report.Add($"quality {QualitySettings.Current.Name}: {host.LastFrame.Triangles} triangles");
        }
        QualitySettings.Level = level;
        File.WriteAllLines(Path.Combine(folder, "frames.txt"), report);
        SceneManager.Reset();
    }

    [Fact]
    public void AClickPicksTheTileUnderThePointerInEveryWindowSize()
    {
        var problem = EngineHost.DisplayProblem();
        Assert.SkipWhen(problem != null, problem ?? "");
        SceneManager.Reset();
        using var host = new EngineHost(new HostOptions { Title = "globe", Audio = false, TargetFrameRate = 0, Offscreen = true });
        GlobeScene? created = null;
        SceneManager.Register(0, "Globe", scene => created = GlobeScene.Create(Terrain.Value, scene));
        var loading = SceneManager.LoadSceneAsync("Globe");
        Assert.True(host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(60)), "the globe did not load");
        var world = created!;
        EarthRaycaster.Reset();
        // Set after Reset, as is the click handler below, so that both start from a cleared
        // raycaster.
        EarthRaycaster.TileTable = TileFixture.Table.Value;
        int picked = -1;
        EarthRaycaster.OnClickOnAllTiles += id => picked = id;
        int target = TileFacing();
        var rig = GlobeScene.RigFacing(target);
        try
        {
            // The shapes run from very wide (2560 by 720, about 3.56 to 1) to taller than wide
            // (800 by 1000, 0.8 to 1), so a wrong aspect ratio in drawing or picking shows up.
            foreach (var (width, height) in new[] { (1280, 720), (1024, 600), (2560, 720), (800, 1000) })
            {
                // The resize is only queued here; the frames run below let the host take it in
                // before any point is projected.
                host.Input.Enqueue(new Engine.Input.ResizeEvent(width, height, 1));
                foreach (float fraction in new[] { 0f, 0.3f, 1f })
                {
                    world.Pose(rig, fraction);
                    host.RunFrame();
                    host.RunFrame();
                    var eye = world.Camera.Transform.Position;
                    // The root is the length of the tangent from the eye to the sea sphere, the
                    // distance to the horizon. With the eye 5 from the centre and a radius of 3 it
                    // is 4, and the far plane must lie beyond that.
                    Assert.True(world.Camera.FarClip > MathF.Sqrt(eye.LengthSquared() - GlobeMetrics.SeaRadius * GlobeMetrics.SeaRadius), "the far plane cuts the globe");
                    foreach (int id in Planet.Grid.TileLayout.Neighbors(target).Append(target))
                    {
                        // Land and sea are drawn at different radii. A point at the wrong one
                        // would project beside the tile when seen at a slant.
                        float radius = Terrain.Value.IsLand(id) ? GlobeMetrics.LandRadius : GlobeMetrics.SeaRadius;
                        var screen = world.Camera.WorldToScreenPoint(Vector3.Normalize(GlobeTerrain.Centre(id)) * radius);
                        // Cleared before each tap, so a tap that hits nothing cannot pass on the
                        // id left by the one before.
                        picked = -1;
                        EarthRaycaster.OnFingerTap(new Vector2(screen.X, screen.Y), overUi: false);
                        Assert.True(id == picked, $"{width}x{height} at zoom {fraction}: tile {id} drawn there, {picked} picked");
                    }
                }
            }
        }
        finally
        {
            EarthRaycaster.Reset();
            SceneManager.Reset();
        }
    }

    /// <summary>A land tile near the middle latitudes with sea and mountains within a few steps: a coast worth looking at.</summary>
    static int TileFacing()
    {
        var t = Terrain.Value;
        IEnumerable<int> Around(int id, int steps)
        {
            var seen = new HashSet<int> { id };
            var edge = new List<int> { id };
            // Each step replaces the edge with the tiles reached for the first time: seen.Add both
            // records a tile and turns down a known one. Negative ids stand for no neighbour and
            // are dropped.
            for (int s = 0; s < steps; s++)
                edge = [.. edge.SelectMany(Planet.Grid.TileLayout.Neighbors).Where(n => n >= 0 && seen.Add(n))];
            return seen;
        }
        // Takes the lowest id that fits, and First throws if none does. The cheap tests come first
        // to spare the wider searches. With land all round and sea within three steps, the nearest
        // sea is two or three steps away.
        return Enumerable.Range(0, t.Count).First(id => t.IsLand(id) && Math.Abs(GlobeTerrain.Centre(id).Y) < 400 && id % 3 == 0
            && Around(id, 1).All(t.IsLand) && Around(id, 3).Any(n => !t.IsLand(n))
            && Around(id, 4).Count(n => t.Detail(n) == Planet.Records.TileDetailTypeDynamic.Mountain) >= 3
            && Around(id, 2).Count(n => t.Detail(n) is >= Planet.Records.TileDetailTypeDynamic.Forest1) >= 5);
    }

    static void Settle(EngineHost host, GlobeView globe)
    {
        // Runs at least three frames even when nothing is pending yet, and gives up after 400.
        // With no pending detail that makes four frames in all, counting the last one below.
        for (int i = 0; i < 400 && (i < 3 || globe.PendingDetail > 0); i++) host.RunFrame();
        host.RunFrame();
    }
}
