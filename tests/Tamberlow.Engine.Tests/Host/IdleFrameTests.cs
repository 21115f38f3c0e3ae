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

        // An idle frame is one that the window handed no input: the display is shared with other programs, and another
        // window taking or giving back the focus, or covering this one under the pointer, makes a frame that is not idle
        // (a focus change costs its event and its dispatch, 144 bytes). Such frames are left out of the count and more
        // frames are run in their place, so that the claim is made of as many idle frames whatever the display does.
        int inputs = 0;
        host.InputHandlers.Add(_ => inputs++);
        const int frames = 30;
        var perFrame = new long[frames];
        int idle = 0, run = 0, interrupted = 0;
        while (idle < frames && run < frames * 10)
        {
            // One frame takes longer than any before it, as a busy machine makes it: a longer step must not need more room.
            if (idle == frames / 2 && spinner.SlowFrame < updates) spinner.SlowFrame = spinner.Updates;
            int inputsBefore = inputs;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            run++;
            if (inputs == inputsBefore) perFrame[idle++] = bytes;
            else interrupted++;
        }
        Assert.True(idle == frames, $"only {idle} of {run} frames came without input from the display");
        Assert.True(perFrame.All(b => b == 0), $"bytes a frame: {string.Join(" ", perFrame)} ({interrupted} frames with input left out)");
        // The frames did their work: the walk reached the component, and the meshes were drawn.
        Assert.Equal(updates + run, spinner.Updates);
        Assert.Equal(spinner.Updates, spinner.LateUpdates);
        Assert.True(host.LastFrame.DrawCalls > 0);
        Assert.Equal(0, host.LastFrame.Failures);
    }
}
