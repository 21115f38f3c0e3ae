using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The globe's scenery models, composed from cones, prisms and faceted spheres with their feet darkened: three trees
/// (pine, oak, autumn oak), snow-capped peaks and grassy mounds. Sizes are world units on a tile some 19 across.
/// Each model is made once, on first use.
/// </summary>
public static class PropModels
{
    static readonly Lazy<Mesh> pine = new(() => MakePine());
    static readonly Lazy<Mesh> oak = new(() => MakeBroadleaf(TerrainPalette.Oak, "oak"));
    static readonly Lazy<Mesh> autumn = new(() => MakeBroadleaf(TerrainPalette.Autumn, "autumn oak"));
    static readonly Lazy<Mesh> far = new(() => MakeFarTree());
    static readonly Lazy<Mesh[]> peaks = new(() => [.. Enumerable.Range(0, 3).Select(MakePeak)]);
    static readonly Lazy<Mesh> mound = new(() => MakeMound());
    static readonly Lazy<Mesh> rock = new(() => MakeRock());
    static readonly Lazy<Mesh> drift = new(() => MakeDrift());

    public static Mesh Tree(TreeKind kind) => kind switch
    {
        TreeKind.Pine => pine.Value,
        TreeKind.Oak => oak.Value,
        _ => autumn.Value,
    };

    /// <summary>A single cone that stands for any tree when it is small on the screen.</summary>
    public static Mesh FarTree => far.Value;

    public static Mesh Peak(int variant) => peaks.Value[variant % peaks.Value.Length];

    public static Mesh Mound => mound.Value;

    public static Mesh Rock => rock.Value;

    /// <summary>A snowdrift: a long, low, faceted heap whose lee side the light leaves bluish.</summary>
    public static Mesh Drift => drift.Value;

    /// <summary>
    /// A pair of firs on one foot, a tall one and a younger one leaning in beside it, so that a conifer stand reads as
    /// dense from the map's height with one instance a spot.
    /// </summary>
    static Mesh MakePine()
    {
        var b = new MeshBuilder();
        Trunk(b, 0.26f, 0.8f);
        b.Cone(new Vector3(0, 0.6f, 0), 1.45f, 1.9f, TerrainPalette.Pine * 0.92f, 6);
        b.Cone(new Vector3(0, 1.55f, 0), 1.1f, 1.65f, TerrainPalette.Pine, 6, 0.5f);
        b.Cone(new Vector3(0, 2.45f, 0), 0.72f, 1.45f, TerrainPalette.Pine * 1.08f, 6);
        // The younger fir has two tiers and no trunk of its own: its lowest boughs reach down to the ground.
        var young = new Vector3(1.35f, 0.15f, -0.75f);
        b.Cone(young, 1.0f, 1.3f, TerrainPalette.Pine * 0.95f, 6, 0.5f);
        b.Cone(young + new Vector3(0, 0.85f, 0), 0.68f, 1.25f, TerrainPalette.Pine * 1.05f, 6);
        return Undersides.Dropped(b.DarkenFoot(1.3f, 0.65f).Build("pine"));
    }

    /// <summary>A trunk of five faces and no top, which the leaves above hide.</summary>
    static void Trunk(MeshBuilder b, float radius, float height)
    {
        const int sides = 5;
        for (int i = 0; i < sides; i++)
        {
            Vector3 At(int k, float y) => new(MathF.Cos(k * MathF.Tau / sides) * radius, y, MathF.Sin(k * MathF.Tau / sides) * radius);
            b.Quad(At(i + 1, 0), At(i, 0), At(i, height), At(i + 1, height), TerrainPalette.Bark);
        }
    }

    /// <summary>
    /// A broadleaf as a round, clustered crown: a big faceted ball over a short trunk with two smaller ones at its
    /// shoulders, about as wide as it is tall, so that beside the houses it stays a full crown rather than a twig.
    /// </summary>
    static Mesh MakeBroadleaf(Vector3 leaves, string name)
    {
        var b = new MeshBuilder();
        Trunk(b, 0.28f, 1.0f);
        b.Sphere(new Vector3(0, 1.75f, 0), 1.2f, leaves, 0);
        b.Sphere(new Vector3(0.95f, 1.35f, 0.4f), 0.8f, leaves * 0.94f, 0);
        b.Sphere(new Vector3(-0.6f, 1.45f, -0.75f), 0.75f, leaves * 1.06f, 0);
        return Undersides.Dropped(b.DarkenFoot(1.3f, 0.65f).Build(name));
    }

    /// <summary>
    /// A round crown in fifteen faces, a pentagonal rise that swells from its foot to a shoulder and closes in a low tip,
    /// about as wide as the full trees; tinted by the tree's kind it stands for an oak or a pine farther out.
    /// </summary>
    static Mesh MakeFarTree()
    {
        var b = new MeshBuilder();
        const int sides = 5;
        var apex = new Vector3(0, 2.9f, 0);
        for (int i = 0; i < sides; i++)
        {
            Vector3 Ring(int k, float radius, float y) => new(MathF.Cos(k * MathF.Tau / sides) * radius, y, MathF.Sin(k * MathF.Tau / sides) * radius);
            int j = (i + 1) % sides;
            b.Quad(Ring(j, 1.25f, 0), Ring(i, 1.25f, 0), Ring(i, 1.45f, 1.5f), Ring(j, 1.45f, 1.5f), TerrainPalette.Pine);
            b.Triangle(Ring(j, 1.45f, 1.5f), Ring(i, 1.45f, 1.5f), apex, TerrainPalette.Pine * 1.08f);
        }
        return Undersides.Dropped(b.DarkenFoot(1.2f, 0.7f).Build("far tree"));
    }

    /// <summary>A faceted peak: rock below, snow on the upper part; the variants differ in height and facets.</summary>
    static Mesh MakePeak(int variant)
    {
        float height = 10f + variant * 1.6f, radius = 5.2f + variant * 0.4f;
        int sides = 5 + variant % 2;
        const float snowLine = 0.58f;
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, radius, radius * (1 - snowLine), height * snowLine, sides, TerrainPalette.Rock, variant * 0.7f);
        b.Cone(new Vector3(0, height * snowLine, 0), radius * (1 - snowLine), height * (1 - snowLine), TerrainPalette.Snow, sides, variant * 0.7f);
        return Undersides.Dropped(b.Vary(0.06f, variant + 11).DarkenFoot(2.5f, 0.72f).Build($"peak {variant}"));
    }

    static Mesh MakeDrift()
    {
        var b = new MeshBuilder();
        var snow = TerrainPalette.Snow;
        b.Transform = Matrix4x4.CreateScale(1.6f, 1, 0.9f);
        b.Frustum(Vector3.Zero, 3.2f, 1.6f, 1.1f, 7, snow * 0.97f, 0.2f);
        b.Frustum(new Vector3(0.6f, 1.1f, 0), 1.6f, 0.5f, 0.7f, 7, snow, 0.5f);
        b.Transform = Matrix4x4.Identity;
        return Undersides.Dropped(b.Vary(0.04f, 19).DarkenFoot(0.6f, 0.86f).Build("drift"));
    }

    static Mesh MakeRock()
    {
        var b = new MeshBuilder();
        // Weathered stone, warmed by the sand it lies in.
        b.Frustum(Vector3.Zero, 0.95f, 0.45f, 0.85f, 5, Vector3.Lerp(TerrainPalette.Rock, TerrainPalette.Cliff, 0.4f) * 1.08f, 0.4f);
        return Undersides.Dropped(b.Vary(0.08f, 13).DarkenFoot(0.4f, 0.75f).Build("rock"));
    }

    static Mesh MakeMound()
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, 4.2f, 2.2f, 1.6f, 7, TerrainPalette.Hill * 1.04f);
        b.Frustum(new Vector3(0, 1.6f, 0), 2.2f, 0.9f, 0.8f, 7, TerrainPalette.Hill * 1.1f);
        return Undersides.Dropped(b.Vary(0.04f, 5).DarkenFoot(0.8f, 0.8f).Build("mound"));
    }
}
