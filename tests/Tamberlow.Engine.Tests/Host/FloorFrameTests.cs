/*
 * Times frames on the machine at hand and prints the figures, asserting nothing. One fact prints
 * the floor frame in milliseconds. The other measures the floor before it loads the demo scene,
 * then uses it as the unit for the scene's mean frame time at each quality level.
 */
using Tamberlow.Engine.Host;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class FloorFrameTests
{
    /// <summary>Not a check: prints the floor-frame figure of this machine when run on purpose.</summary>
    [Fact(Explicit = true)]
    public void Measure_the_floor_frame()
    {
        using var fixture = new HostFixture();
        double ms = FloorFrame.Measure(fixture.Host, 200);
        TestContext.Current.SendDiagnosticMessage($"floor_frame_ms {ms:F2}");
        Console.WriteLine($"floor_frame_ms {ms.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>Not a check: prints the demo scene's frame time at each quality level, in floor frames.</summary>
    [Fact(Explicit = true)]
    public void Measure_the_demo_at_each_quality()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        double floor = FloorFrame.Measure(host, 100);
        fixture.Load(scene => Demo.Build(scene));
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        for (int level = 0; level < Tamberlow.Engine.Rendering.QualitySettings.Levels.Count; level++)
        {
            Tamberlow.Engine.Rendering.QualitySettings.Level = level;
            // These five frames go uncounted, so that work done once after a change of level stays
            // out of the mean.
            for (int i = 0; i < 5; i++) host.RunFrame();
            double total = 0;
            for (int i = 0; i < 40; i++)
            {
                long start = System.Diagnostics.Stopwatch.GetTimestamp();
                host.RunFrame();
                // Finish returns only when the GPU has carried out its commands, so the time
                // includes them.
                host.Gl.Finish();
                total += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            // A total of 400 ms is 10 ms a frame, printed as 5.0 over a floor of 2 ms.
            Console.WriteLine($"demo_{Tamberlow.Engine.Rendering.QualitySettings.Current.Name.Replace(' ', '_')}_floor_frames {(total / 40 / floor).ToString("F1", invariant)}");
        }
        Tamberlow.Engine.Rendering.QualitySettings.Level = 1;
    }
}
