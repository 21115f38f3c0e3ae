using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The small map marks, made on first use for each paint: border segments, the stand under a name bar, crests and the settle
/// marker. Sizes are world units on a tile some 19 across.
/// </summary>
public static class Markers
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Colors, Colors), Mesh> borders = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Colors, Mesh> pins = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(CrestShapeType, Colors, Colors), Mesh> crests = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Colors, Mesh> settle = new();

    static readonly Vector3 Gold = MeshBuilder.Hex("#E8B84A");
    static readonly Vector3 Wood = MeshBuilder.Hex("#7A5232");

    public const float BorderWidth = 0.32f;

    /// <summary>
    /// A border piece one unit long along +X: the outer ring on the +Z side, the inner ring on the −Z side (towards the tile),
    /// raised a little so it lies over the ground. Scale it along X to an edge's length.
    /// </summary>
    public static Mesh BorderSegment(Colors inner, Colors outer) =>
        Cached(borders, (Paints.Normalize(inner), Paints.Normalize(outer)), () =>
        {
            var b = new MeshBuilder();
            b.Box(new Vector3(0.5f, 0.06f, BorderWidth / 2), new Vector3(1, 0.08f, BorderWidth), Paints.Color(outer));
            b.Box(new Vector3(0.5f, 0.05f, -BorderWidth / 2), new Vector3(1, 0.06f, BorderWidth), Paints.Color(inner) * 0.92f);
            return b.Build($"border {inner} {outer}");
        });

    /// <summary>The stand a name bar hangs over: a gold pin with a ring in the paint, its tip at the origin.</summary>
    public static Mesh NameBarPin(Colors paint) =>
        Cached(pins, Paints.Normalize(paint), () =>
        {
            var b = new MeshBuilder();
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.9f, 0);
            b.Cone(Vector3.Zero, 0.32f, 0.9f, Gold, 6);
            b.Transform = Matrix4x4.Identity;
            b.Prism(new Vector3(0, 0.9f, 0), 0.42f, 0.14f, 8, Paints.Color(paint));
            b.Sphere(new Vector3(0, 1.2f, 0), 0.2f, Gold, 0);
            return b.Build($"name bar pin {paint}");
        });

    /// <summary>A crest in its shape, facing +Z, with a gold rim and a raised figure; about one unit high, its foot at the origin.</summary>
    public static Mesh Crest(CrestShapeType shape, Colors shapePaint, Colors figurePaint) =>
        Cached(crests, (shape, Paints.Normalize(shapePaint), Paints.Normalize(figurePaint)), () =>
        {
            var b = new MeshBuilder();
            var outline = Outline(shape);
            Plate(b, [.. outline.Select(p => p * 1.1f + new Vector2(0, -0.05f))], -0.06f, 0.06f, Gold);
            Plate(b, outline, 0, 0.06f, Paints.Color(shapePaint));
            var centre = new Vector2(0, 0.55f);
            Vector2[] figure = [centre + new Vector2(0, 0.25f), centre + new Vector2(-0.18f, 0), centre + new Vector2(0, -0.25f), centre + new Vector2(0.18f, 0)];
            Plate(b, figure, 0.06f, 0.05f, Paints.Color(figurePaint));
            if (shape == CrestShapeType.Flag) b.Box(new Vector3(-0.45f, 0.4f, 0), new Vector3(0.06f, 1.3f, 0.06f), Wood);
            return b.Build($"crest {shape} {shapePaint} {figurePaint}");
        });

    /// <summary>The mark of a tile chosen for settling: a stake with a flag in the paint on a ring.</summary>
    public static Mesh SettleMarker(Colors paint) =>
        Cached(settle, Paints.Normalize(paint), () =>
        {
            var b = new MeshBuilder();
            var c = Paints.Color(paint);
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.Tau / 12;
                b.Transform = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 2.2f, 0, MathF.Cos(a) * 2.2f);
                b.Box(new Vector3(0, 0.05f, 0), new Vector3(0.8f, 0.1f, 0.25f), i % 2 == 0 ? c : MeshBuilder.Hex("#FFFFFF"));
            }
            b.Transform = Matrix4x4.Identity;
            b.Prism(Vector3.Zero, 0.09f, 3.0f, 6, Wood);
            b.Cone(new Vector3(0, 3.0f, 0), 0.14f, 0.25f, Gold, 6);
            Vector3 t = new(0, 2.9f, 0);
            b.Quad(t + new Vector3(0, -1.0f, 0), t + new Vector3(1.4f, -0.75f, 0), t + new Vector3(1.4f, -0.2f, 0), t, c);
            b.Quad(t, t + new Vector3(1.4f, -0.2f, 0), t + new Vector3(1.4f, -0.75f, 0), t + new Vector3(0, -1.0f, 0), c * 0.85f);
            return b.DarkenFoot(0.4f, 0.7f).Build($"settle marker {paint}");
        });

    static Vector2[] Outline(CrestShapeType shape) => shape switch
    {
        CrestShapeType.Flag => [new(-0.42f, 0.4f), new(0.5f, 0.4f), new(0.5f, 1.05f), new(-0.42f, 1.05f)],
        CrestShapeType.Banner => [new(0, 0), new(0.3f, 0.25f), new(0.3f, 1.1f), new(-0.3f, 1.1f), new(-0.3f, 0.25f)],
        CrestShapeType.Emblem => [.. Enumerable.Range(0, 8).Select(i => i * MathF.Tau / 8 - MathF.PI / 2 - MathF.PI / 8).Select(a => new Vector2(MathF.Cos(a) * 0.5f, 0.55f + MathF.Sin(a) * 0.5f))],
        _ => [new(0, 0), new(0.45f, 0.35f), new(0.48f, 1.05f), new(-0.48f, 1.05f), new(-0.45f, 0.35f)],
    };

    /// <summary>A flat convex outline (counter-clockwise seen from +Z) pushed out to a slab between z and z − depth.</summary>
    static void Plate(MeshBuilder b, IReadOnlyList<Vector2> outline, float z, float depth, Vector3 color)
    {
        var front = outline.Select(p => new Vector3(p.X, p.Y, z + depth)).ToList();
        var back = outline.Select(p => new Vector3(p.X, p.Y, z)).Reverse().ToList();
        b.Polygon(front, color);
        b.Polygon(back, color * 0.8f);
        for (int i = 0; i < outline.Count; i++)
        {
            int j = (i + 1) % outline.Count;
            b.Quad(new(outline[i].X, outline[i].Y, z), new(outline[j].X, outline[j].Y, z), new(outline[j].X, outline[j].Y, z + depth), new(outline[i].X, outline[i].Y, z + depth), color * 0.9f);
        }
    }

    static Mesh Cached<TKey>(System.Collections.Concurrent.ConcurrentDictionary<TKey, Mesh> cache, TKey key, Func<Mesh> make) where TKey : notnull =>
        cache.GetOrAdd(key, _ => make());
}
