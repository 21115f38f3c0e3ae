/*
 * Builds two small scenes in code for the host tests to draw. Each method fills the scene it is
 * handed with a sun, meshes and a camera tagged as the main one, and returns that camera. The
 * random numbers come from fixed seeds, so a scene has the same layout on each run and tests can
 * look at known pixels.
 */
using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>A small lit scene: hex tiles with trees under the sun, a camera looking down at them.</summary>
static class Demo
{
    /// <summary>A faceted globe on a starry background, lit by the sun from the side, with a radial ambient.</summary>
    public static Camera BuildGlobe(Scene scene)
    {
        var sun = new GameObject("Sun", scene);
        sun.Transform.LookAt(new Vector3(-1f, -0.3f, -0.6f), Vector3.UnitY);
        sun.AddComponent<Light>();
        RenderSettings.AmbientUpCentre = Vector3.Zero;
        var globe = new MeshBuilder();
        var random = new Random(11);
        var land = new[] { MeshBuilder.Hex("#B4CB58"), MeshBuilder.Hex("#5BA346"), MeshBuilder.Hex("#E8C479"), MeshBuilder.Hex("#EAF3FA") };
        var sea = new MeshBuilder().Sphere(Vector3.Zero, 5, MeshBuilder.Hex("#24A6CC"), 4).Build();
        // Takes the sphere's vertices three at a time as whole triangles, which relies on the
        // builder laying them out in that order with none shared.
        foreach (var v in sea.Vertices.Chunk(3))
        {
            var centre = (v[0].Position + v[1].Position + v[2].Position) / 3;
            // The sum runs from -2 to 2 and land is what exceeds 0.6: near (0, 5, 0) it is
            // cos(6.5), about 0.98, so land; near (0, 0, 5) it is cos(3.5), about -0.94, so sea.
            bool isLand = MathF.Sin(centre.X * 0.9f) + MathF.Cos(centre.Y * 1.3f + centre.Z * 0.7f) > 0.6f;
            var colour = isLand ? land[random.Next(land.Length)] : MeshBuilder.Hex("#24A6CC");
            // Scaling a position moves it straight outwards only because the sphere is centred on
            // the origin; land rises from radius 5 to 5.1.
            float lift = isLand ? 1.02f : 1f;
            globe.Triangle(v[0].Position * lift, v[1].Position * lift, v[2].Position * lift, colour);
        }
        new GameObject("Globe", scene).AddComponent<MeshRenderer>().Mesh = globe.Vary(0.045f, 5).Build("globe");
        var eye = new GameObject("Camera", scene) { Tag = Camera.MainTag };
        eye.Transform.LocalPosition = new Vector3(0, 4, 14);
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        var camera = eye.AddComponent<Camera>();
        camera.Clear = CameraClear.Sky;
        return camera;
    }

    public static Camera Build(Scene scene)
    {
        var sun = new GameObject("Sun", scene);
        sun.Transform.LookAt(new Vector3(-0.5f, -1f, -0.4f), Vector3.UnitY);
        sun.AddComponent<Light>();

        var tiles = new MeshBuilder();
        var grass = MeshBuilder.Hex("#B4CB58");
        var cliff = MeshBuilder.Hex("#B0855A");
        for (int q = -3; q <= 3; q++)
            for (int r = -3; r <= 3; r++)
            {
                // Cuts the 7 by 7 square of q and r down to a hexagon of 37 tiles; q = 3, r = 1
                // sums to 4 and is dropped.
                if (Math.Abs(q + r) > 3) continue;
                // Columns stand 1.5 apart and each is shifted half a row from the last: q = 1, r =
                // 0 lands at z = 0.87. The division must stay in floats, or odd columns would lose
                // their half row.
                var centre = new Vector3(1.5f * q, 0, MathF.Sqrt(3) * (r + q / 2f));
                tiles.HexTile(centre, 1, 0.4f, grass, cliff);
            }
        var ground = new GameObject("Tiles", scene);
        ground.AddComponent<MeshRenderer>().Mesh = tiles.Vary(0.045f, 7).Build("tiles");

        var pine = new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.06f, 0.25f, MeshBuilder.Hex("#8A5A36"), 6)
            .Cone(new Vector3(0, 0.2f, 0), 0.3f, 0.7f, MeshBuilder.Hex("#2E8552"), 7)
            .DarkenFoot(0.3f, 0.7f)
            .Build("pine");
        var forest = new GameObject("Forest", scene).AddComponent<InstancedMeshRenderer>();
        forest.Mesh = pine;
        var random = new Random(3);
        for (int i = 0; i < 60; i++)
        {
            var p = new Vector3((float)random.NextDouble() * 8 - 4, 0, (float)random.NextDouble() * 8 - 4);
            // Scale comes before translation; the other way round the tree's position would be
            // scaled too. Sizes run from 0.7 to 1.3.
            forest.Add(Matrix4x4.CreateScale(0.7f + (float)random.NextDouble() * 0.6f) * Matrix4x4.CreateTranslation(p));
        }

        var house = new MeshBuilder()
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.6f), MeshBuilder.Hex("#FAF0D8"))
            .Cone(new Vector3(0, 0.6f, 0), 0.6f, 0.45f, MeshBuilder.Hex("#D9603B"), 4, MathF.PI / 4)
            .DarkenFoot(0.2f)
            .Build("house");
        var home = new GameObject("House", scene);
        home.AddComponent<MeshRenderer>().Mesh = house;
        home.Transform.LocalPosition = new Vector3(0, 0, 0);

        var eye = new GameObject("Camera", scene) { Tag = Camera.MainTag };
        eye.Transform.LocalPosition = new Vector3(0, 7, 9);
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        return eye.AddComponent<Camera>();
    }
}
