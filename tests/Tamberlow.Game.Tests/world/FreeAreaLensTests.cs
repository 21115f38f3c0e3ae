using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.World;

/// <summary>The camera's target stays in the middle of the window's free area while the tablet frame covers its right.</summary>
[Collection(AppStateCollection.Name)]
public sealed class FreeAreaLensTests : IDisposable
{
    readonly SceneFixture scene = new();

    public void Dispose()
    {
        FreeAreaLens.Covered = () => null;
        scene.Dispose();
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData(new[] { 842f, 80f, 1280f, 638f }, -0.342f)] // the frame open at the right: the picture centres on the left 842 px
    [InlineData(new[] { 830f, 68f, 1268f, 710f }, -0.352f)] // the frame as it stands, a margin off the window's edges
    [InlineData(new[] { 842f, 441f, 1280f, 999f }, -0.171f)] // half slid down: half the shift
    [InlineData(new[] { 842f, 720f, 1280f, 1278f }, 0f)] // slid out of the window
    [InlineData(new[] { 100f, 80f, 500f, 638f }, 0f)] // a panel that does not reach the right edge frees no side
    public void The_shift_centres_the_picture_in_the_free_area_by_the_share_of_the_frame_on_screen(float[]? covered, float expected)
    {
        var rect = covered == null ? (SKRect?)null : new SKRect(covered[0], covered[1], covered[2], covered[3]);
        Assert.Equal(expected, FreeAreaLens.Shift(new SKRect(0, 0, 1280, 720), rect), 3);
    }

    [Fact]
    public void What_the_camera_looks_at_is_drawn_in_the_middle_of_the_free_area_and_picked_there()
    {
        var eye = new GameObject("eye", scene.Scene);
        var camera = eye.AddComponent<Camera>();
        eye.AddComponent<FreeAreaLens>();
        FreeAreaLens.Covered = () => new SKRect(842, 80, 1280, 638);
        for (int i = 0; i < 120; i++) SceneManager.Tick(1 / 60f);
        var ahead = eye.Transform.Position + eye.Transform.Forward * 50;
        var seen = camera.WorldToScreenPoint(ahead);
        Assert.Equal(421, seen.X, 1);
        Assert.Equal(360, seen.Y, 1);
        // A click there picks what lies ahead.
        var ray = camera.ScreenPointToRay(new Vector2(421, 360));
        Assert.True(Vector3.Dot(ray.Direction, eye.Transform.Forward) > 0.9999f);
    }
}
