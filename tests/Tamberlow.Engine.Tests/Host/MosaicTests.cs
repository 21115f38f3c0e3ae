using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>
/// A mosaic's plain faces split among their corners, each piece in its corner's colour, and a hidden corner's piece lets
/// what lies behind show; a blended face shades from corner to corner.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MosaicTests
{
    static readonly Vector3 Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void Each_piece_takes_its_corners_colour_and_a_hidden_one_shows_what_lies_behind()
    {
        using var fixture = new HostFixture();
        // A square of two plain faces over a yellow wall, its corners red, green, blue and hidden; they share the
        // diagonal's corners, in the same parts. Beside it a blended face, red at its foot and blue at its tip.
        Vector3 a = new(-3, -1.5f, 0), b = new(0, -1.5f, 0), c = new(0, 1.5f, 0), d = new(-3, 1.5f, 0);
        Vector3 footLeft = new(1, -1.5f, 0), footRight = new(3, -1.5f, 0), tip = new(2, 1.5f, 0);
        Vertex Plain(Vector3 at, Vector3? color, int part) => Mosaic.Corner(at, Vector3.UnitZ, color, part, blended: false);
        Vertex Blended(Vector3 at, Vector3 color, int part) => Mosaic.Corner(at, Vector3.UnitZ, color, part, blended: true);
        var mesh = new Mesh(
            [Plain(a, Red, 0), Plain(b, Green, 1), Plain(c, Blue, 2), Plain(a, Red, 0), Plain(c, Blue, 2), Plain(d, null, 1),
                Blended(footLeft, Red, 0), Blended(footRight, Red, 1), Blended(tip, Blue, 2)],
            [0, 1, 2, 3, 4, 5, 6, 7, 8], "mosaic")
        { IsMosaic = true };
        Camera camera = null!;
        fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0, -0.3f, -1), Vector3.UnitY);
            sun.AddComponent<Light>();
            new GameObject("Mosaic", scene).AddComponent(new MeshRenderer { Mesh = mesh });
            var wall = new MeshBuilder().Box(new Vector3(-1.5f, 0, -1), new Vector3(4, 4, 0.2f), new Vector3(1, 1, 0)).Build();
            new GameObject("Wall", scene).AddComponent(new MeshRenderer { Mesh = wall });
            camera = new GameObject("Camera", scene).AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0, 0, 7);
            camera.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        });
        fixture.Host.RunFrame();
        using var frame = fixture.Host.ReadFrame();

        AssertShows(frame, camera, a + new Vector3(0.5f, 0.4f, 0), p => p.Red > 120 && p.Green < 60 && p.Blue < 60, "the red corner's piece");
        AssertShows(frame, camera, b + new Vector3(-0.4f, 0.5f, 0), p => p.Green > 120 && p.Red < 60 && p.Blue < 60, "the green corner's piece");
        AssertShows(frame, camera, c + new Vector3(-0.5f, -0.4f, 0), p => p.Blue > 120 && p.Red < 60 && p.Green < 60, "the blue corner's piece");
        AssertShows(frame, camera, d + new Vector3(0.4f, -0.4f, 0), p => p.Red > 120 && p.Green > 120 && p.Blue < 60, "the hidden corner's piece");
        AssertShows(frame, camera, new Vector3(2, -1.3f, 0), p => p.Red > 120 && p.Blue < p.Red / 2, "the blended face's foot");
        AssertShows(frame, camera, new Vector3(2, 0, 0), p => p.Red > 70 && p.Blue > 70, "the blended face's middle");
    }

    static void AssertShows(SKBitmap frame, Camera camera, Vector3 at, Func<SKColor, bool> colour, string what)
    {
        var point = camera.WorldToScreenPoint(at);
        var pixel = frame.GetPixel((int)point.X, (int)point.Y);
        Assert.True(colour(pixel), $"{what} shows {pixel}");
    }
}
