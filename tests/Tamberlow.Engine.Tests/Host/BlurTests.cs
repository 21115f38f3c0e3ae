/*
 * Renders a white box on black and counts mid-tone pixels along one row as a measure of how soft
 * the edges are. The scene is loaded once; each SoftPixels call changes the settings of the
 * camera's BlurEffect, renders a frame and reads it back.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class BlurTests
{
    /// <summary>Pixels along the middle row that are neither the background nor the box: the width of the soft edge.</summary>
    static int SoftPixels(HostFixture fixture, int iterations, int downRes, bool blurred)
    {
        // Single throws unless exactly one camera is registered.
        var camera = RenderWorld.Cameras.Single();
        // The first call adds the effect and later calls reuse it, so blurs do not pile up.
        var blur = camera.GetComponent<BlurEffect>() ?? camera.GameObject.AddComponent<BlurEffect>();
        blur.Enabled = blurred;
        blur.Iterations = iterations;
        blur.DownRes = downRes;
        fixture.Host.RunFrame();
        using var frame = fixture.Host.ReadFrame();
        int soft = 0;
        for (int x = 0; x < 1280; x++)
        {
            // The row crosses the box's left and right edges; the fixed numbers expect a frame
            // 1280 wide and more than 360 high.
            var c = frame.GetPixel(x, 360);
            if (c.Red > 30 && c.Red < 110) soft++;
        }
        return soft;
    }

    [Fact]
    public void A_blurred_camera_softens_its_edges_more_with_more_passes()
    {
        using var fixture = new HostFixture();
        fixture.Load(scene =>
        {
            var box = new GameObject("Box", scene);
            box.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(2, 2, 0.1f), Vector3.One).Build();
            var eye = new GameObject("Camera", scene);
            eye.Transform.LocalPosition = new Vector3(0, 0, 6);
            var camera = eye.AddComponent<Camera>();
            camera.BackgroundColor = Vector3.Zero;
        });
        int sharp = SoftPixels(fixture, 0, 0, blurred: false);
        // No passes here, so the softness comes from the lower resolution alone. The last call
        // adds four passes and must more than double it.
        int halved = SoftPixels(fixture, 0, 1, blurred: true);
        int soft = SoftPixels(fixture, 4, 2, blurred: true);
        Assert.True(sharp <= 4, $"sharp edges have {sharp} soft pixels");
        Assert.True(halved > sharp, $"halving gave {halved}");
        Assert.True(soft > halved * 2, $"blurring gave {soft} against {halved}");
    }
}
