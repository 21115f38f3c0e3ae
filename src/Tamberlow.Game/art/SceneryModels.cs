using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The small life of the land, composed from boxes, cones and faceted spheres with their feet darkened: grazing sheep,
/// sailing boats, windmills, tilled fields of ripe and young crops, and puffy clouds. Sizes are world units on a tile some
/// 19 across. Each model is made once, on first use.
/// </summary>
public static class SceneryModels
{
    static readonly Vector3 Wool = MeshBuilder.Hex("#F6F3EA"), Face = MeshBuilder.Hex("#3B3430");
    static readonly Vector3 Hull = MeshBuilder.Hex("#8A5A34"), Deck = MeshBuilder.Hex("#B98A55"), Sail = MeshBuilder.Hex("#FBF5E6");
    static readonly Vector3 Wall = MeshBuilder.Hex("#FAF0D8"), Roof = MeshBuilder.Hex("#B5523A"), Vane = MeshBuilder.Hex("#E9DFC7");
    static readonly Vector3 Wheat = MeshBuilder.Hex("#E9C24A"), Stubble = MeshBuilder.Hex("#CF9F36");
    static readonly Vector3 Shoots = MeshBuilder.Hex("#9BCB4E"), Soil = MeshBuilder.Hex("#7FA640");
    static readonly Vector3 Cloud = MeshBuilder.Hex("#FFFFFF");

    static readonly Lazy<Mesh> sheep = new(MakeSheep);
    static readonly Lazy<Mesh> boat = new(MakeBoat);
    static readonly Lazy<Mesh> windmill = new(MakeWindmill);
    static readonly Lazy<Mesh> ripeField = new(() => MakeField(Wheat, Stubble, "ripe field"));
    static readonly Lazy<Mesh> youngField = new(() => MakeField(Shoots, Soil, "young field"));
    static readonly Lazy<Mesh[]> clouds = new(() => [.. Enumerable.Range(0, 3).Select(MakeCloud)]);

    public static Mesh Get(SceneryKind kind) => kind switch
    {
        SceneryKind.Sheep => sheep.Value,
        SceneryKind.Boat => boat.Value,
        SceneryKind.Windmill => windmill.Value,
        SceneryKind.RipeField => ripeField.Value,
        _ => youngField.Value,
    };

    /// <summary>A cloud of a few white puffs heaped together, about 14 across and 10 deep; the variants differ in their puffs.</summary>
    public static Mesh CloudPuffs(int variant) => clouds.Value[variant % clouds.Value.Length];

    public static int CloudVariants => 3;

    static Mesh MakeSheep()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(0.5f, 0.42f, 0.8f), Wool);
        b.Box(new Vector3(0, 0.5f, 0.5f), new Vector3(0.26f, 0.28f, 0.3f), Face);
        foreach (var (x, z) in new[] { (-0.15f, -0.28f), (0.15f, -0.28f), (-0.15f, 0.26f), (0.15f, 0.26f) })
            b.Box(new Vector3(x, 0.11f, z), new Vector3(0.1f, 0.22f, 0.1f), Face);
        return Undersides.Dropped(b.DarkenFoot(0.3f, 0.7f).Build("sheep"));
    }

    /// <summary>A small sailing boat: a tapered hull, a mast and a triangular sail, riding on the water line.</summary>
    static Mesh MakeBoat()
    {
        var b = new MeshBuilder();
        Vector3 P(float x, float y, float z) => new(x, y, z);
        // The hull is a wedge, pointed at the bow (+z), broad and flat at the stern.
        var bowTop = P(0, 0.7f, 2.4f);
        var sternL = P(-0.8f, 0.7f, -1.6f);
        var sternR = P(0.8f, 0.7f, -1.6f);
        var midL = P(-0.95f, 0.7f, 0.2f);
        var midR = P(0.95f, 0.7f, 0.2f);
        var keelBow = P(0, -0.2f, 1.8f);
        var keelStern = P(0, -0.2f, -1.4f);
        b.Triangle(keelBow, midR, bowTop, Hull);
        b.Triangle(keelBow, bowTop, midL, Hull);
        b.Quad(keelStern, sternR, midR, keelBow, Hull * 0.92f);
        b.Quad(keelBow, midL, sternL, keelStern, Hull * 0.92f);
        b.Triangle(keelStern, sternL, sternR, Hull * 0.85f);
        b.Polygon([bowTop, midR, sternR, sternL, midL], Deck);
        b.Box(new Vector3(0, 2.3f, 0.1f), new Vector3(0.14f, 3.2f, 0.14f), Hull * 0.8f);
        // The sail, both faces, so it shows from either side.
        var foot = P(0, 1.0f, -1.2f);
        var head = P(0, 3.9f, 0.1f);
        var clew = P(0, 1.0f, 0.1f);
        b.Triangle(clew, head, foot, Sail);
        b.Triangle(clew, foot, head, Sail * 0.94f);
        var jib = P(0, 1.0f, 1.9f);
        b.Triangle(P(0, 3.4f, 0.2f), jib, P(0, 1.0f, 0.3f), Sail * 0.97f);
        b.Triangle(P(0, 3.4f, 0.2f), P(0, 1.0f, 0.3f), jib, Sail * 0.9f);
        return Undersides.Dropped(b.Build("boat"));
    }

    /// <summary>A white tower under a red cap with four broad sails turned a little off square.</summary>
    static Mesh MakeWindmill()
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, 1.2f, 0.85f, 3.6f, 8, Wall);
        b.Cone(new Vector3(0, 3.6f, 0), 1.05f, 1.1f, Roof, 8);
        b.Box(new Vector3(0, 0.55f, 1.05f), new Vector3(0.5f, 1.1f, 0.2f), Hull);
        var hub = new Vector3(0, 3.5f, 1.1f);
        b.Box(hub, new Vector3(0.3f, 0.3f, 0.3f), Hull * 0.8f);
        // The rotor leans far back, towards the sky: the map is seen from above, where upright sails would show edge on.
        var lean = Matrix4x4.CreateRotationX(-0.8f);
        Vector3 Rotor(Vector3 p) => hub + Vector3.Transform(p, lean);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + 0.35f;
            var along = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var across = new Vector3(-along.Y, along.X, 0);
            var near = Rotor(along * 0.35f + new Vector3(0, 0, 0.2f));
            var far = Rotor(along * 3.0f + new Vector3(0, 0, 0.2f));
            var farSide = Rotor(along * 3.0f + across * 0.9f + new Vector3(0, 0, 0.2f));
            var nearSide = Rotor(along * 0.35f + across * 0.9f + new Vector3(0, 0, 0.2f));
            b.Quad(near, far, farSide, nearSide, Vane);
            b.Quad(nearSide, farSide, far, near, Vane * 0.9f);
        }
        return Undersides.Dropped(b.Vary(0.04f, 17).DarkenFoot(1.2f, 0.7f).Build("windmill"));
    }

    /// <summary>A low patch of crops in furrows: raised rows of the crop over the soil's colour, about 7 by 5.</summary>
    static Mesh MakeField(Vector3 crop, Vector3 ground, string name)
    {
        var b = new MeshBuilder();
        const float width = 7f, depth = 5f;
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(width, 0.08f, depth), ground);
        const int rows = 7;
        for (int i = 0; i < rows; i++)
        {
            float z = -depth / 2 + (i + 0.5f) * depth / rows;
            b.Box(new Vector3(0, 0.14f, z), new Vector3(width * 0.96f, 0.14f, depth / rows * 0.6f), crop * (i % 2 == 0 ? 1f : 0.95f));
        }
        return Undersides.Dropped(b.Build(name));
    }

    /// <summary>How opaque a cloud is where it faces the eye; its rim fades out from there (it is drawn soft-edged).</summary>
    const float PuffOpacity = 0.9f;

    /// <summary>A puff's height for its width: clouds are heaps wider than they are tall.</summary>
    const float PuffFlatness = 0.55f;

    /// <summary>
    /// A cloud: puffs heaped round a broad middle one, spread out over the ground in both directions, flattened and with a
    /// flat base, so that from above it reads as one soft heap and not as a row of balls. Its normals are smooth, running
    /// out from each puff's middle, so the light rounds it off softly instead of cutting facets; its underside shades
    /// towards the blue of the air. The variants differ in their puffs.
    /// </summary>
    static Mesh MakeCloud(int variant)
    {
        var (unit, faces) = GlobeChunking.Icosphere(1);
        var vertices = new List<Vertex>();
        var indices = new List<uint>();
        var random = new Random(40 + variant);
        var underside = Vector3.Lerp(Cloud, MeshBuilder.Hex("#C9DDF0"), 0.8f);
        int puffs = 4 + variant;
        for (int i = 0; i < puffs; i++)
        {
            float radius = i == 0 ? 3.2f : 2.0f + (float)random.NextDouble() * 0.6f;
            float angle = (i - 1f) / (puffs - 1) * MathF.Tau + (float)random.NextDouble() * 0.8f;
            float reach = i == 0 ? 0 : 1.6f + (float)random.NextDouble() * 0.8f;
            var centre = new Vector3(MathF.Cos(angle) * reach * 1.45f, 0, MathF.Sin(angle) * reach * 0.9f);
            float rise = radius * PuffFlatness;
            uint first = (uint)vertices.Count;
            foreach (var d in unit)
            {
                // Below the base the puff is cut flat; above it the ellipsoid's normal runs out through the point.
                var p = centre + new Vector3(d.X * radius, MathF.Max(d.Y * rise + rise * 0.3f, 0), d.Z * radius);
                var n = Vector3.Normalize(new Vector3(d.X / radius, d.Y / rise, d.Z / radius));
                float shade = Math.Clamp(p.Y / (rise * 1.3f), 0, 1);
                vertices.Add(new Vertex(p, n, Vertex.Pack(Vector3.Lerp(underside, Cloud, shade), PuffOpacity)));
            }
            foreach (var (a, b, c) in faces) indices.AddRange([first + (uint)a, first + (uint)b, first + (uint)c]);
        }
        return new Mesh([.. vertices], [.. indices], $"cloud {variant}");
    }
}
