/*
 * Checks that a block darkens the ground on the side away from the sun, and that the shadow map is
 * redrawn only when something that casts a shadow moves. One scene serves both: the renderer's
 * ShadowPasses counter is compared across frames, and two ground pixels are compared in between.
 * The quality level is static state, so the finally block sets it to 1 for the tests that follow.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class ShadowTests
{
    [Fact]
    public void A_block_shadows_the_ground_and_a_still_scene_draws_its_shadow_map_once()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        QualitySettings.Level = 2;
        try
        {
            GameObject block = null!, walker = null!;
            var camera = fixture.Load(scene =>
            {
                var sun = new GameObject("Sun", scene);
                // The light falls at 45 degrees, so the block, 2 high with its side at x 0.5,
                // shades the ground from there to x 2.5. The dark sample at 1.2 lies inside that
                // stretch.
                sun.Transform.LookAt(new Vector3(1, -1, 0), Vector3.UnitY);
                sun.AddComponent<Light>();
                var ground = new GameObject("Ground", scene);
                ground.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), Vector3.One).Build();
                block = new GameObject("Block", scene);
                block.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), Vector3.One).Build();
                walker = new GameObject("Walker", scene);
                walker.Transform.LocalPosition = new Vector3(-4, 0, 0);
                var figure = walker.AddComponent<MeshRenderer>();
                figure.Mesh = new MeshBuilder().Box(new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.6f, 0.2f), Vector3.One).Build();
                // This flag is what lets the walker move without a new pass; with it on, the count
                // compared after the loop would be expected to rise.
                figure.CastsShadows = false;
                var eye = new GameObject("Camera", scene);
                // The slight offset in z keeps the view from being exactly parallel to the up
                // vector, which would leave LookAt no way to choose a roll.
                eye.Transform.LocalPosition = new Vector3(0, 12, 0.01f);
                eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
                eye.AddComponent<Camera>();
            }).AllObjects().Select(o => o.GetComponent<Camera>()).First(c => c != null)!;
            RenderSettings.ShadowDistance = 20;

            host.RunFrame();
            // The first frame has to draw the map, so its count is the baseline; only differences
            // from it are asserted.
            int passes = host.Renderer.ShadowPasses;
            // A figure that casts no shadow walks about without the map being drawn again.
            for (int i = 0; i < 3; i++)
            {
                walker.Transform.LocalPosition += new Vector3(0, 0, 0.5f);
                host.RunFrame();
            }
            Assert.Equal(passes, host.Renderer.ShadowPasses);

            using (var frame = host.ReadFrame())
            {
                // The sun shines towards +x and down, so the block's shadow falls on its +x side.
                var shade = camera.WorldToScreenPoint(new Vector3(1.2f, 0, 0));
                var sunlit = camera.WorldToScreenPoint(new Vector3(-1.5f, 0, 0));
                var dark = frame.GetPixel((int)shade.X, (int)shade.Y);
                var bright = frame.GetPixel((int)sunlit.X, (int)sunlit.Y);
                Assert.True(dark.Red + 40 < bright.Red, $"shadow {dark} against sunlight {bright}");
            }

            // The block does cast a shadow, so one move must cost one further pass and no more.
            block.Transform.LocalPosition = new Vector3(0, 0, 3);
            host.RunFrame();
            Assert.Equal(passes + 1, host.Renderer.ShadowPasses);
        }
        finally
        {
            QualitySettings.Level = 1;
        }
    }
}
