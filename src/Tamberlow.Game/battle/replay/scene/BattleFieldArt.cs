/*
 * Builds the still scenery of the battlefield once, as children of the field object it is given.
 * Build makes one coloured ground mesh, then fills instanced renderers with tufts, stones and
 * trees, and nothing here touches them afterwards. The steps draw from the same Random in turn, so
 * for a given seed the look depends on their order: an extra draw in one step shifts everything
 * placed after it.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The flat field the armies meet on: grass in patches of the look's greens, a trampled band where the lines close, tufts
/// and stones, and woods round the edge that close the view.
/// </summary>
public static class BattleFieldArt
{
    public const float HalfSize = 170;
    /// <summary>
    /// 340 / 6.8 makes 50 cells a side; Ground cuts the count to a whole number, so a size that
    /// does not divide the field evenly would leave a bare strip at the positive edges.
    /// </summary>
    const float Cell = 6.8f;
    static readonly Vector3 Trampled = MeshBuilder.Hex("#C7B27A");
    static readonly Vector3 Stone = MeshBuilder.Hex("#A3A7B2");

    public static void Build(GameObject field, Random random)
    {
        var ground = new GameObject("Ground", field.Scene) { Layer = BattleScene.Layer };
        ground.Transform.SetParent(field.Transform);
        ground.AddComponent(new MeshRenderer { Mesh = Ground(random) });
        Scatter(field, "Tufts", Tuft(), random, 400, 8, HalfSize * 0.8f, 0.6f, 1.3f);
        Scatter(field, "Stones", new MeshBuilder().Sphere(Vector3.Zero, 0.35f, Stone, 0).Build("stone"), random, 140, 10, HalfSize * 0.8f, 0.4f, 1.6f);
        Woods(field, random);
    }

    static Mesh Ground(Random random)
    {
        var b = new MeshBuilder();
        int n = (int)(HalfSize * 2 / Cell);
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float x0 = -HalfSize + x * Cell, z0 = -HalfSize + z * Cell;
                var centre = new Vector2(x0 + Cell / 2, z0 + Cell / 2);
                // Large soft patches of two greens, a little noise a cell, and the worn ground between the lines.
                float patch = 0.5f + 0.5f * MathF.Sin(centre.X * 0.045f + 1.3f) * MathF.Cos(centre.Y * 0.038f - 0.4f);
                var grass = Vector3.Lerp(TerrainPalette.GrassDeep, TerrainPalette.GrassLight, Math.Clamp(patch + (random.NextSingle() - 0.5f) * 0.12f, 0, 1));
                // The worn ground is a band along X: it falls to about 0.37 at 16 from the middle
                // in Z, but only at about 71 in X.
                float worn = MathF.Exp(-centre.Y * centre.Y / 260f) * MathF.Exp(-centre.X * centre.X / 5000f);
                var colour = Vector3.Lerp(grass, Trampled, 0.55f * worn) * (0.98f + 0.04f * random.NextSingle());
                // The corners run anticlockwise seen from above, so the right-hand normal points
                // up.
                b.Quad(new Vector3(x0, 0, z0 + Cell), new Vector3(x0 + Cell, 0, z0 + Cell), new Vector3(x0 + Cell, 0, z0), new Vector3(x0, 0, z0), colour);
            }
        return b.Build("battle field");
    }

    static Mesh Tuft()
    {
        var b = new MeshBuilder();
        var green = MeshBuilder.Hex("#6FA843");
        b.Cone(new Vector3(0, 0, 0), 0.14f, 0.42f, green, 4);
        b.Cone(new Vector3(0.12f, 0, 0.05f), 0.1f, 0.3f, green * 1.08f, 4, 0.5f);
        b.Cone(new Vector3(-0.1f, 0, -0.06f), 0.1f, 0.34f, green * 0.94f, 4, 0.9f);
        return b.Build("tuft");
    }

    static void Scatter(GameObject field, string name, Mesh mesh, Random random, int count, float inner, float outer, float min, float max)
    {
        var o = new GameObject(name, field.Scene) { Layer = BattleScene.Layer };
        o.Transform.SetParent(field.Transform);
        var r = o.AddComponent(new InstancedMeshRenderer { Mesh = mesh });
        for (int i = 0; i < count; i++)
        {
            var p = new Vector3((random.NextSingle() * 2 - 1) * outer, 0, (random.NextSingle() * 2 - 1) * outer);
            // Keeps a rectangle in the middle clear, three times as long in X as in Z: 48 by 16
            // for the tufts. A point inside is dropped, not drawn again, so count is an upper
            // limit; of 400 tufts about four go on average.
            if (MathF.Abs(p.X) < inner * 3 && MathF.Abs(p.Z) < inner) continue;
            float s = min + (max - min) * random.NextSingle();
            r.Add(Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(random.NextSingle() * MathF.Tau) * Matrix4x4.CreateTranslation(p));
        }
    }

    /// <summary>Clumps of trees on a ring round the field, denser behind each army so the shots up the field end in woods.</summary>
    static void Woods(GameObject field, Random random)
    {
        foreach (var kind in Enum.GetValues<TreeKind>())
        {
            var o = new GameObject($"Woods {kind}", field.Scene) { Layer = BattleScene.Layer };
            o.Transform.SetParent(field.Transform);
            var r = o.AddComponent(new InstancedMeshRenderer { Mesh = PropModels.Tree(kind) });
            int clumps = kind == TreeKind.Pine ? 20 : 13;
            for (int c = 0; c < clumps; c++)
            {
                // The angle is drawn evenly. X is stretched by 1.25 below, so clump centres lie 95
                // to 155 out along Z and about 119 to 194 along X.
                float angle = random.NextSingle() * MathF.Tau, radius = 95 + 60 * random.NextSingle();
                var centre = new Vector3(MathF.Cos(angle) * radius * 1.25f, 0, MathF.Sin(angle) * radius);
                for (int t = 0; t < 8; t++)
                {
                    // Trees stray up to 8 from the clump's centre on each axis, so none stands
                    // within 80 of the middle.
                    var p = centre + new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 16;
                    float s = 1.3f + 0.9f * random.NextSingle();
                    r.Add(Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(random.NextSingle() * MathF.Tau) * Matrix4x4.CreateTranslation(p));
                }
            }
        }
    }
}
