using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>A frame in which nothing changes must leave the garbage collector nothing to do.</summary>
[Collection(EngineCollection.Name)]
public sealed class IdleFrameTests
{
    sealed class Spinner : Component
    {
        public int Updates, LateUpdates, SlowFrame = -1;

        protected internal override void Update(float deltaTime)
        {
            if (Updates++ == SlowFrame) Thread.Sleep(300);
        }

        protected internal override void LateUpdate(float deltaTime) => LateUpdates++;
    }

    static IEnumerator<object?> EveryFrame()
    {
        while (true) yield return null;
    }

    [Fact]
    public void An_idle_frame_of_a_scene_with_a_camera_meshes_and_an_interface_allocates_nothing()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        Spinner? spinner = null;
        fixture.Load(scene =>
        {
            var camera = Demo.Build(scene);
            camera.Clear = CameraClear.Sky;
            var holder = new GameObject("Spinner", scene);
            holder.Transform.SetParent(camera.Transform);
            spinner = holder.AddComponent<Spinner>();
            Coroutines.Start(EveryFrame(), spinner);
        });
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer("main", 0);
        layer.Root.Add(new Button("Idle") { Width = 60, Height = 20 });
        layer.Root.Add(new Label("Nothing happens"));
        host.Ui = ui;
        host.FrameStarted += ui.Tick;
        // Warm up past the runtime's tiered compilation of the per-frame code, which settles after some dozens of calls.
        for (int i = 0; i < 120; i++) host.RunFrame();
        int updates = spinner!.Updates;

        const int frames = 30;
        var perFrame = new long[frames];
        // One frame takes longer than any before it, as a busy machine makes it: a longer step must not need more room.
        spinner.SlowFrame = spinner.Updates + frames / 2;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(perFrame.All(b => b == 0), "bytes a frame: " + string.Join(" ", perFrame));
        // The frames did their work: the walk reached the component, and the meshes were drawn.
        Assert.Equal(updates + frames, spinner.Updates);
        Assert.Equal(spinner.Updates, spinner.LateUpdates);
        Assert.True(host.LastFrame.DrawCalls > 0);
        Assert.Equal(0, host.LastFrame.Failures);
    }
}
