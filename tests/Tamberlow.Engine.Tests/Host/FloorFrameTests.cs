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
}
