/*
 * Draws the demo scenes through a real host, saves each frame as a PNG, then decodes it and checks
 * a few pixels. The colour checks are ranges, not exact values, so they tolerate small shading
 * differences between quality levels.
 */
using SkiaSharp;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class DemoTests
{
    /// <summary>Draws the demo at a quality level and leaves its picture in the temporary folder for a person to look at.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public async Task Window_shows_a_lit_scene_under_a_ui_layer(int quality)
    {
        using var fixture = new HostFixture(new HostOptions { Title = "Tamberlow demo", TargetFrameRate = 0, Audio = false });
        var host = fixture.Host;
        QualitySettings.Level = quality;
        // Load gives back the scene, not what the lambda returns, so the camera is searched for
        // among its objects.
        var camera = fixture.Load(scene => Demo.Build(scene)).AllObjects().Select(o => o.GetComponent<Camera>()).First(c => c != null)!;
        using var layer = new TestLayer();
        layer.Pending = canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(0x26, 0x3B, 0x66, 230), IsAntialias = true };
            canvas.DrawRoundRect(new SKRect(20, 16, 520, 76), 18, 18, paint);
        };
        host.Ui = layer;
        var path = Path.Combine(TestPictures.Folder("demo"), $"demo-{QualitySettings.Current.Name.Replace(' ', '-')}.png");
        // The screenshot is asked for first, the frame that fulfils it is run next, and only then
        // is the task awaited; awaiting before RunFrame would wait on a frame nobody draws.
        var shot = host.SaveScreenshotAsync(path);
        host.RunFrame();
        await shot;
        // The level is static and outlives this test, so it goes back to 1 before the asserts,
        // where a failure would skip it.
        QualitySettings.Level = 1;

        using var picture = SKBitmap.Decode(path);
        Assert.Equal(new SKSizeI(1280, 720), new SKSizeI(picture.Width, picture.Height));
        // The navy bar lies over the frame at the top left; the sunlit grass of the middle tile is green and bright.
        var bar = picture.GetPixel(270, 46);
        // Plain blending at alpha 230 gives 102 * 230 / 255 = 92 of blue, plus at most 25 from the
        // scene behind, which stays under 120.
        Assert.True(bar.Blue > bar.Red && bar.Blue < 120, $"bar {bar}");
        // The tile at q = 0, r = 3 has its centre at z = 5.196, in front of the trees, which are
        // planted below z = 4.
        var centre = camera.WorldToScreenPoint(new System.Numerics.Vector3(0, 0, 5.2f));
        var grass = picture.GetPixel((int)centre.X, (int)centre.Y);
        Assert.True(grass.Green > 150 && grass.Green > grass.Blue + 60, $"grass {grass}");
        // Tiles, forest and house are three renderers; sixty trees drawn singly would go far past
        // the limit.
        Assert.True(host.LastFrame.DrawCalls <= 4, $"{host.LastFrame.DrawCalls} draws: the forest should be one");
    }

    [Fact]
    public async Task A_globe_stands_in_starry_space()
    {
        using var fixture = new HostFixture(new HostOptions { Title = "Tamberlow demo", TargetFrameRate = 0, Audio = false });
        var host = fixture.Host;
        fixture.Load(scene => Demo.BuildGlobe(scene));
        var path = Path.Combine(TestPictures.Folder("demo"), "demo-globe.png");
        var shot = host.SaveScreenshotAsync(path);
        host.RunFrame();
        await shot;
        using var picture = SKBitmap.Decode(path);
        var corner = picture.GetPixel(5, 5);
        Assert.True(corner.Blue < 80 && corner.Red < 60, $"space {corner}");
        // The camera looks at the globe's centre, so the middle of the 1280 by 720 picture falls
        // on it.
        var lit = picture.GetPixel(640, 360);
        Assert.True(lit.Red + lit.Green + lit.Blue > 300, $"globe {lit}");
        int stars = 0;
        for (int x = 0; x < 1280; x++)
            for (int y = 0; y < 120; y++)
                if (picture.GetPixel(x, y).Red > 150) stars++;
        Assert.True(stars > 20, $"{stars} star pixels");
    }
}
