using System.Diagnostics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The map's figures for the benchmark: frame time at the farthest and the nearest zoom over a coast and close on a full
/// capital of the sample world, as multiples of the floor frame, and the bytes an idle frame allocates. The machine may be
/// shared: each view is measured in rounds, each beside a floor round of its own, and the median is reported, so a burst of
/// other work in one round does not move the figure, nor the machine's drift over the run.
/// </summary>
public static class WorldBench
{
    const int BuildIndex = 90;
    const string SceneName = "WorldBench";

    const int Rounds = 7;

    public static IReadOnlyList<(string Name, double Value)> Run(EngineHost host, int frames = 40, bool passes = false)
    {
        SampleWorld.LoadPlanet();
        var placed = SampleWorld.Fill(GlobeScene.ShowcaseTile(GlobeTerrainSource.Current()));
        GlobeScene? world = null;
        SceneManager.Register(BuildIndex, SceneName, scene => world = GlobeScene.Create(GlobeTerrainSource.Current(), scene));
        var loading = SceneManager.LoadSceneAsync(SceneName);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(120)) || world == null)
            throw new InvalidOperationException("The globe did not load for the benchmark.");
        var streamer = world.AddStreamer();
        streamer.Setup();
        // The name bars are part of the map's frame: their layer is composited as in the game.
        var ui = new Tamberlow.Engine.Widgets.Ui(host.Platform);
        var previousUi = host.Ui;
        host.Ui = ui;
        world.AddNameBars().Layer = ui.AddLayer(GameUi.NameBarsLayer, 5);
        var coast = GlobeScene.RigFacing(GlobeScene.ShowcaseTile(GlobeTerrainSource.Current()));
        var capital = GlobeScene.RigFacing(placed.RichCapital);
        world.Sun.Clock = () => world.NoonOver(coast);
        world.Sun.Refresh();
        var figures = new List<(string, double)>();
        foreach (var (name, rig, fraction) in new[] { ("far", coast, 1f), ("middle", coast, 0.5f), ("near", coast, 0f), ("city", capital, 0f) })
        {
            world.Pose(rig, fraction);
            for (int i = 0; i < 600 && (i < 5 || world.Globe.PendingDetail > 0 || streamer.QueuedGroups > 0); i++) host.RunFrame();
            var cpus = new List<double>();
            var (ms, ratio) = FloorFrame.Rounds(host, Rounds, () =>
            {
                var (total, cpu) = Measure(host, frames);
                cpus.Add(cpu);
                return total;
            });
            cpus.Sort();
            figures.Add(($"frame.{name}_ms", ms));
            figures.Add(($"frame.{name}.ratio", ratio));
            // What the frame asked of the renderer, and how much of its time went before the GPU's finish.
            figures.Add(($"frame.{name}.cpu_ms", cpus[Rounds / 2]));
            figures.Add(($"frame.{name}.draws", host.LastFrame.DrawCalls));
            figures.Add(($"frame.{name}.triangles", host.LastFrame.Triangles));
            if (passes)
            {
                figures.AddRange(PassMeter.Measure(host, $"pass.{name}", frames));
                figures.AddRange(PassMeter.LeaveOut(host, $"pass.{name}", PassMeter.TopLabels, frames / 2));
            }
        }
        host.RunFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) host.RunFrame();
        figures.Add(("frame.idle.alloc_bytes", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames));
        // Measured pass by pass, the views stand alone: the quality levels and space are left for the plain run.
        if (!passes) LevelsAndSpace(host, world, streamer, coast, capital, figures, frames);
        _ = SceneManager.UnloadSceneAsync(SceneName);
        host.RunFrame();
        PoolManager.Clear();
        host.Ui = previousUi;
        return figures;
    }

    static void LevelsAndSpace(EngineHost host, GlobeScene world, TB_Streamer streamer, System.Numerics.Quaternion coast, System.Numerics.Quaternion capital, List<(string, double)> figures, int frames)
    {
        // The close view once at every quality level: each level's own cost, beside the look the gallery shows for it.
        int level = QualitySettings.Level;
        for (int q = 0; q < QualitySettings.Levels.Count; q++)
        {
            QualitySettings.Level = q;
            world.Pose(capital, 0);
            for (int i = 0; i < 600 && (i < 5 || world.Globe.PendingDetail > 0 || streamer.QueuedGroups > 0); i++) host.RunFrame();
            figures.Add(($"frame.city.level{q}.ratio", FloorFrame.Rounds(host, 3, () => Measure(host, frames).Total).Ratio));
        }
        QualitySettings.Level = level;
        // Space alone, the globe and its halo hidden: what the sky and the frame cost before any ground.
        world.Pose(coast, 1);
        world.Globe.GameObject.SetActive(false);
        world.Halo.GameObject.SetActive(false);
        figures.Add(("frame.space.ratio", FloorFrame.Rounds(host, 3, () => Measure(host, frames).Total).Ratio));
        world.Globe.GameObject.SetActive(true);
        world.Halo.GameObject.SetActive(true);
    }

    /// <summary>Mean milliseconds of a whole frame (to the GPU's finish) and of its work before the finish.</summary>
    static (double Total, double Cpu) Measure(EngineHost host, int frames)
    {
        var clock = Stopwatch.StartNew();
        double cpu = 0;
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
            cpu += host.LastFrame.WorkMilliseconds;
            host.FinishDrawing();
        }
        return (clock.Elapsed.TotalMilliseconds / frames, cpu / frames);
    }
}
