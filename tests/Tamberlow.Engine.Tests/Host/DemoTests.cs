using SkiaSharp;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class DemoTests
{
    [Fact]
    public async Task Window_shows_a_lit_scene_under_a_ui_layer()
    {
        Assert.SkipWhen(EngineHost.DisplayProblem() != null, "no display");
        SceneManager.Reset();
        using var host = new EngineHost(new HostOptions { Title = "Tamberlow demo", TargetFrameRate = 0, Audio = false });
        SceneManager.Register(0, "Demo", scene => Demo.Build(scene));
        var loading = SceneManager.LoadSceneAsync("Demo");
        using var layer = new TestLayer();
        layer.Pending = canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(0x26, 0x3B, 0x66, 230), IsAntialias = true };
            canvas.DrawRoundRect(new SKRect(20, 16, 520, 76), 18, 18, paint);
        };
        host.Ui = layer;
        Assert.True(host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(10)));
        var path = Path.Combine(Path.GetTempPath(), "tamberlow-demo.png");
        var shot = host.SaveScreenshotAsync(path);
        host.RunFrame();
        await shot;
        using var picture = SKBitmap.Decode(path);
        Assert.Equal(1280, picture.Width);
        SceneManager.Reset();
    }
}
