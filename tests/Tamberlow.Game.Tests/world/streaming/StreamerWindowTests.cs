/*
 * Loads a globe scene in an off-screen engine window, attaches a streamer to it and moves the
 * camera to six chosen tiles, writing a picture and a line of figures for each. Scenes, render
 * settings, sky and object pools are static state, so they are reset before the window opens, and
 * scenes and pools again at the end. The pictures are for people to judge; the assertions cover
 * the load and the pooled capital model.
 */
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.World;

/// <summary>
/// Streams the sample world in an off-screen window, flies close to its richest capital and saves the pictures for a
/// look; the frame must show the settlement's pale paving where the capital stands.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class StreamerWindowTests
{
    [Fact]
    public void The_sample_settlements_stream_in_round_the_camera()
    {
        // Null means a window can be opened. The skip message is evaluated even when nothing is
        // skipped, hence its empty fallback.
        var problem = EngineHost.DisplayProblem();
        Assert.SkipWhen(problem != null, problem ?? "");
        SceneManager.Reset();
        RenderSettings.Reset();
        Sky.Reset();
        PoolManager.Clear();
        SampleWorld.LoadPlanet();
        var terrain = GlobeTerrainSource.Current();
        var placed = SampleWorld.Fill(GlobeScene.ShowcaseTile(terrain));
        using var host = new EngineHost(new HostOptions { Title = "streamer", Audio = false, TargetFrameRate = 0, Offscreen = true });
        GlobeScene? created = null;
        // The factory runs during the load and hands the scene out through the captured variable,
        // so created may be read only once loading has completed.
        SceneManager.Register(0, "Streamer", scene => created = GlobeScene.Create(terrain, scene));
        var loading = SceneManager.LoadSceneAsync("Streamer");
        Assert.True(host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(60)), "the globe did not load");
        var world = created!;
        var streamer = world.AddStreamer();
        streamer.Setup();
        string folder = TestPictures.Folder("streamer");
        var report = new List<string>();
        foreach (var (name, tile, fraction) in new[]
        {
            ("capital-close", placed.RichCapital, 0f), ("capital-near", placed.RichCapital, 0.12f), ("young-capital", placed.YoungCapital, 0.02f),
            ("town", placed.ModularTown, 0.02f), ("ruin-genesis", placed.Ruin, 0.08f), ("middle", placed.RichCapital, 0.35f),
        })
        {
            var rig = GlobeScene.RigFacing(tile);
            // Two hours before noon over the viewed tile, so the sun stands high but to one side
            // whatever the longitude.
            world.Sun.Clock = () => world.NoonOver(rig).AddHours(-2);
            world.Sun.Refresh();
            world.Pose(rig, fraction);
            // Runs at least 30 frames so that work not yet counted as pending can start, then
            // stops when no detail is pending, or at 600 frames in any case.
            for (int i = 0; i < 600 && (i < 30 || world.Globe.PendingDetail > 0); i++) host.RunFrame();
            using var frame = host.ReadFrame();
            using (var data = frame.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
                File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), data.ToArray());
            report.Add($"{name}: {streamer.LoadedGroups.Count} groups, {host.LastFrame.DrawCalls} draws, {host.LastFrame.Triangles} triangles");
        }
        File.WriteAllLines(Path.Combine(folder, "frames.txt"), report);
        // A missing pool gives null, and null >= 1 is false, so it fails here just as an unused
        // pool does.
        Assert.True(PoolManager.Get(SettlementModels.CapitalBase)?.BoundLine >= 1, "no capital was streamed in");
        SceneManager.Reset();
        PoolManager.Clear();
    }
}
