using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>The sky above the air is drawn by a program without the daylight gradient; its picture is the full one's.</summary>
[Collection(EngineCollection.Name)]
public sealed class SkyTests
{
    /// <summary>
    /// A blend of the smallest positive float goes through the full program and gives the gradient no share that a
    /// pixel can show: the frame is the same, to the pixel, as the one at a blend of 0. A blend of a half changes it.
    /// </summary>
    [Fact]
    public void Space_without_the_gradient_draws_the_same_stars_and_nebula()
    {
        using var fixture = new HostFixture();
        Camera camera = null!;
        fixture.Load(scene => camera = new GameObject("Camera", scene).AddComponent<Camera>());
        camera.Clear = CameraClear.Sky;
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LookAt(new Vector3(0.3f, 0.4f, -1), Vector3.UnitY);
        float before = Sky.Blend;
        try
        {
            SKBitmap Draw(float blend)
            {
                Sky.Blend = blend;
                fixture.Host.RunFrame();
                return fixture.Host.ReadFrame();
            }
            using var space = Draw(0);
            using var full = Draw(float.Epsilon);
            using var half = Draw(0.5f);
            int differing = 0, toHalf = 0, stars = 0;
            for (int y = 0; y < space.Height; y++)
                for (int x = 0; x < space.Width; x++)
                {
                    var pixel = space.GetPixel(x, y);
                    if (pixel != full.GetPixel(x, y)) differing++;
                    if (pixel != half.GetPixel(x, y)) toHalf++;
                    if (pixel.Red > 100) stars++;
                }
            Assert.Equal(0, differing);
            Assert.True(stars > 0, "no star was drawn");
            Assert.True(toHalf > space.Width * space.Height / 2, "a blend of a half did not change the sky");
        }
        finally
        {
            Sky.Blend = before;
        }
    }
}
