using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class AmbientTests
{
    /// <summary>Sand (#E8C479) under the sun standing overhead, seen from above: the pixel in the middle of the frame.</summary>
    static (int Red, int Green, int Blue) SandAtNoon(HostFixture fixture)
    {
        var camera = fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0, -1, 0), Vector3.UnitZ);
            sun.AddComponent<Light>();
            var ground = new GameObject("Ground", scene);
            var sand = new Vector3(0xE8, 0xC4, 0x79) / 255;
            ground.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), sand).Build();
            var eye = new GameObject("Camera", scene);
            eye.Transform.LocalPosition = new Vector3(0, 6, 0.01f);
            eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
            eye.AddComponent<Camera>();
        }).AllObjects().Select(o => o.GetComponent<Camera>()).First(c => c != null)!;
        fixture.Host.RunFrame();
        using var frame = fixture.Host.ReadFrame();
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var pixel = frame.GetPixel((int)centre.X, (int)centre.Y);
        return (pixel.Red, pixel.Green, pixel.Blue);
    }

    [Fact]
    public void Sand_under_a_sun_overhead_reads_its_own_colour_instead_of_burning_out_to_yellow()
    {
        using var fixture = new HostFixture();
        RenderSettings.Reset();
        var sand = SandAtNoon(fixture);
        // Sun and sky together add up to a third more than white there: taken as they are, sand read #FFDD87.
        int most = new[] { sand.Red - 0xE8, sand.Green - 0xC4, sand.Blue - 0x79 }.Max(Math.Abs);
        Assert.True(most <= 5, $"sand at noon {sand}, against (232, 196, 121)");
    }

    [Fact]
    public void A_flat_ambient_near_the_gradients_own_lights_sunlit_sand_as_the_gradient_does_and_does_not_burn_it_out()
    {
        using var fixture = new HostFixture();
        try
        {
            RenderSettings.Reset();
            var gradient = SandAtNoon(fixture);
            RenderSettings.AmbientMode = AmbientMode.Flat;
            RenderSettings.AmbientFlat = new Vector3(207, 207, 207) / 255;
            var flat = SandAtNoon(fixture);
            int most = new[] { flat.Red - gradient.Red, flat.Green - gradient.Green, flat.Blue - gradient.Blue }.Max(Math.Abs);
            Assert.True(most <= 3, $"sand at noon {flat} under the flat ambient, {gradient} under the gradient");
            // Taken whole on top of the sun, such a flat ambient turns sand lemon yellow (green near 252).
            Assert.True(flat.Green < 232, $"sand at noon {flat}");
            // A brighter flat colour still brightens the land.
            RenderSettings.AmbientFlat = new Vector3(1, 1, 1);
            Assert.True(SandAtNoon(fixture).Blue > flat.Blue);
        }
        finally
        {
            RenderSettings.Reset();
        }
    }
}
