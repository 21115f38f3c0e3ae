using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class EmbeddedViewTests
{
    /// <summary>A preview inside a widget: its own camera, drawn only into the widget's rectangle, where it can be seen.</summary>
    sealed class Preview(Camera camera, SKRect rect, SKRect? clip = null) : IEmbeddedView
    {
        public Tamberlow.Engine.Drawing.Rect Rect => rect;

        public Tamberlow.Engine.Drawing.Rect Clip => clip ?? rect;

        public bool Visible => true;

        public void Render3D(IRenderer renderer) => renderer.Render(camera);
    }

    /// <summary>A white box on layer 5 and a disabled preview camera of that layer before it, on blue.</summary>
    static Camera BoxAndPreviewCamera(HostFixture fixture)
    {
        fixture.Load(scene =>
        {
            var box = new GameObject("Box", scene) { Layer = 5 };
            box.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 1, 1), Vector3.One).Build();
        });
        var eye = new GameObject("Preview camera", SceneManager.ActiveScene);
        eye.Transform.LocalPosition = new Vector3(0, 0, 4);
        var camera = eye.AddComponent<Camera>();
        camera.CullingMask = 1 << 5;
        camera.BackgroundColor = new Vector3(0, 0, 1);
        camera.Enabled = false;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_widget_shows_its_own_3d_inside_its_rectangle_only(bool offscreen)
    {
        using var fixture = new HostFixture(new HostOptions { Title = "Tamberlow test", Audio = false, TargetFrameRate = 0, Offscreen = offscreen });
        var host = fixture.Host;
        var camera = BoxAndPreviewCamera(fixture);
        using var layer = new TestLayer();
        layer.Pending = c => c.Clear(new SKColor(255, 0, 0));
        layer.Views.Add(new Preview(camera, new SKRect(800, 100, 1200, 500)));
        host.Ui = layer;
        host.RunFrame();
        using var frame = host.ReadFrame();

        // The layer covers the window in red; the preview's box is lit white-ish, its background blue, only inside its rectangle.
        Assert.Equal(SKColors.Red, frame.GetPixel(400, 300));
        var middle = frame.GetPixel(1000, 300);
        Assert.True(middle.Red > 100 && middle.Green > 100, $"the box is missing: {middle}");
        Assert.Equal(new SKColor(0, 0, 255), frame.GetPixel(805, 105));
        Assert.Equal(SKColors.Red, frame.GetPixel(795, 105));
        Assert.Equal(new Vector3(0, 0, 4), camera.Transform.Position);
        Assert.Equal(new Tamberlow.Engine.Drawing.Rect(800, 100, 1200, 500), camera.ScreenRect);
    }

    [Fact]
    public void A_preview_cut_by_its_list_keeps_its_framing_and_draws_only_its_seen_part()
    {
        using var fixture = new HostFixture(new HostOptions { Title = "Tamberlow test", Audio = false, TargetFrameRate = 0, Offscreen = true });
        var host = fixture.Host;
        var camera = BoxAndPreviewCamera(fixture);
        using var layer = new TestLayer();
        layer.Pending = c => c.Clear(new SKColor(255, 0, 0));
        // A list's edge at 250 leaves the upper part of the picture in view: the lower part is the layer's red.
        layer.Views.Add(new Preview(camera, new SKRect(800, 100, 1200, 500), new SKRect(0, 0, 1280, 250)));
        host.Ui = layer;
        host.RunFrame();
        using var frame = host.ReadFrame();

        Assert.Equal(new SKColor(0, 0, 255), frame.GetPixel(805, 105));
        Assert.Equal(SKColors.Red, frame.GetPixel(805, 495));
        Assert.Equal(SKColors.Red, frame.GetPixel(1000, 300));
        Assert.Equal(new Tamberlow.Engine.Drawing.Rect(800, 100, 1200, 500), camera.ScreenRect);
    }
}
