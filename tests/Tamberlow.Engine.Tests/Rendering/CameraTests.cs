/*
 * Checks that a camera's projection, its inverses and the frustum built from its matrix share one
 * convention for screen and depth. Make places a camera, aims it and gives it a fixed screen, and
 * both tests start from it. The first test projects points and then brings them back by a ray and
 * by the screen point's own depth. The second feeds the camera's combined matrix to a frustum and
 * probes it with small boxes.
 */
using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CameraTests
{
    static Camera Make(Vector3 position, Vector3 target)
    {
        var o = new GameObject("Camera", null);
        o.Transform.LocalPosition = position;
        o.Transform.LookAt(target, Vector3.UnitY);
        var camera = o.AddComponent<Camera>();
        // The tests rely on this size: its middle is (640, 360), where a point straight ahead must
        // land.
        camera.ScreenRect = new SKRect(0, 0, 1280, 720);
        return camera;
    }

    [Fact]
    public void World_and_screen_conversions_agree()
    {
        var camera = Make(new Vector3(0, 5, 10), Vector3.Zero);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(640, centre.X, 0.01);
        Assert.Equal(360, centre.Y, 0.01);
        // Z holds depth in world units. The origin lies on the viewing axis, so its depth equals
        // its distance, sqrt(125) or about 11.18.
        Assert.Equal(new Vector3(0, 5, 10).Length(), centre.Z, 0.01);

        // Up in the world is up on the screen, whose y grows downwards; right is right.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 0)).Y < 360, "up");
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 0)).X > 640, "right");
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 5, 20)).Z < 0, "behind");

        foreach (var point in new[] { new Vector3(2, 0.5f, -3), new Vector3(-4, 1, 2) })
        {
            var screen = camera.WorldToScreenPoint(point);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The distance is measured from the ray's own origin, so the check holds wherever
            // along the line of sight the ray starts.
            var back = ray.GetPoint(Vector3.Distance(ray.Origin, point));
            Assert.True(Vector3.Distance(point, back) < 0.01f, $"{point} came back as {back}");
            Assert.True(Vector3.Distance(point, camera.ScreenToWorldPoint(screen)) < 0.01f, $"{point} at {screen} came back as {camera.ScreenToWorldPoint(screen)}");
        }
    }

    [Fact]
    public void The_frustum_keeps_what_is_in_view_and_drops_the_rest()
    {
        var camera = Make(Vector3.Zero, new Vector3(0, 0, -1));
        // Must be set before the frustum is made, which takes its far plane from the matrix read
        // on the next line.
        camera.FarClip = 100;
        var frustum = new Frustum(camera.ViewProjection);
        Bounds Box(float x, float y, float z) => new(new Vector3(x, y, z) - Vector3.One, new Vector3(x, y, z) + Vector3.One);
        Assert.True(frustum.Intersects(Box(0, 0, -10)));
        // This box spans z from -1.5 to 0.5, so it even contains the camera; a test of its centre
        // alone would not do.
        Assert.True(frustum.Intersects(Box(0, 0, -0.5f)), "a box crossing the near plane is kept");
        Assert.False(frustum.Intersects(Box(0, 0, 10)), "behind");
        Assert.False(frustum.Intersects(Box(0, 0, -150)), "beyond the far plane");
        Assert.False(frustum.Intersects(Box(40, 0, -10)), "far to the right");
        Assert.False(frustum.Intersects(Box(0, -30, -10)), "far below");
    }
}
