using System.Globalization;
using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>Composes flat-shaded, vertex-coloured models in code from a few primitives.</summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<uint> indices = [];

    /// <summary>
    /// The closed convex primitives added so far (boxes, closed prisms and cut cones, cones, spheres): where their
    /// triangles start and end, the planes that bound them and their box.
    /// </summary>
    readonly List<Solid> solids = [];

    readonly record struct Solid(int FirstIndex, int EndIndex, Vector4[] Planes, Vector3 Min, Vector3 Max);

    /// <summary>Applied to every primitive added while it is set (place parts of a model).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => vertices.Count;

    /// <summary>A colour from "#RRGGBB".</summary>
    public static Vector3 Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"{hex} is not a #RRGGBB colour.");
        return new Vector3((v >> 16 & 255) / 255f, (v >> 8 & 255) / 255f, (v & 255) / 255f);
    }

    /// <summary>One triangle, counter-clockwise seen from its front, with its face normal.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 color)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-20f) return this;
        normal = Vector3.Normalize(normal);
        uint packed = Vertex.Pack(color), start = (uint)vertices.Count;
        vertices.Add(new Vertex(a, normal, packed));
        vertices.Add(new Vertex(b, normal, packed));
        vertices.Add(new Vertex(c, normal, packed));
        indices.Add(start);
        indices.Add(start + 1);
        indices.Add(start + 2);
        return this;
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise seen from its front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 color) =>
        Triangle(a, b, c, color).Triangle(a, c, d, color);

    /// <summary>A flat polygon fan around its first corner (convex, counter-clockwise from the front).</summary>
    public MeshBuilder Polygon(IReadOnlyList<Vector3> corners, Vector3 color)
    {
        for (int i = 1; i + 1 < corners.Count; i++) Triangle(corners[0], corners[i], corners[i + 1], color);
        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Vector3 color)
    {
        int first = indices.Count;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color);
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color);
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color);
        return Closed(first);
    }

    /// <summary>An upright prism on a regular polygon: a hexagonal tile, a tower, a log (many sides make a cylinder).</summary>
    public MeshBuilder Prism(Vector3 baseCenter, float radius, float height, int sides, Vector3 color, float angle = 0, Vector3? topColor = null) =>
        Frustum(baseCenter, radius, radius, height, sides, color, angle, topColor);

    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, Vector3 color, int segments = 12) =>
        Prism(baseCenter, radius, height, segments, color);

    /// <summary>A cone or pyramid standing on its base: a pine, a spire, a roof.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, Vector3 color, int segments = 8, float angle = 0)
    {
        int first = indices.Count;
        var apex = baseCenter + new Vector3(0, height, 0);
        var ring = Ring(baseCenter, radius, segments, angle);
        for (int i = 0; i < segments; i++) Triangle(ring[i], ring[(i + 1) % segments], apex, color);
        var bottom = ring.ToArray();
        Array.Reverse(bottom);
        Polygon(bottom, color);
        return Closed(first);
    }

    /// <summary>A prism whose top ring is narrower than its base (a cut cone): tile bevels, tapered towers.</summary>
    public MeshBuilder Frustum(Vector3 baseCenter, float baseRadius, float topRadius, float height, int sides, Vector3 color,
        float angle = 0, Vector3? topColor = null) => Frustum(baseCenter, baseRadius, topRadius, height, sides, color, angle, topColor, true, true);

    MeshBuilder Frustum(Vector3 baseCenter, float baseRadius, float topRadius, float height, int sides, Vector3 color,
        float angle, Vector3? topColor, bool top, bool bottom)
    {
        int first = indices.Count;
        var low = Ring(baseCenter, baseRadius, sides, angle);
        var high = Ring(baseCenter + new Vector3(0, height, 0), topRadius, sides, angle);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            Quad(low[i], low[j], high[j], high[i], color);
        }
        if (top) Polygon(high, topColor ?? color);
        if (!bottom) return this;
        var under = low.ToArray();
        Array.Reverse(under);
        Polygon(under, color);
        return top ? Closed(first) : this;
    }

    /// <summary>
    /// A hexagonal tile: the top inset to <paramref name="inset"/> of the radius with a small bevel down to the full-width sides.
    /// </summary>
    public MeshBuilder HexTile(Vector3 center, float radius, float height, Vector3 topColor, Vector3 sideColor,
        float inset = 0.945f, float bevel = 0.03f, float angle = 0)
    {
        float bevelHeight = MathF.Min(bevel * radius, height * 0.5f);
        var foot = center - new Vector3(0, height, 0);
        // The two parts meet inside the tile, so neither draws a cap there.
        Frustum(foot, radius, radius, height - bevelHeight, 6, sideColor, angle, null, top: false, bottom: true);
        return Frustum(center - new Vector3(0, bevelHeight, 0), radius, radius * inset, bevelHeight, 6, Vector3.Lerp(sideColor, topColor, 0.5f),
            angle, topColor, top: true, bottom: false);
    }

    /// <summary>A faceted sphere from a subdivided icosahedron (clouds, bushes, a globe); each level has four times the faces.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Vector3 color, int subdivisions = 1)
    {
        float t = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < faces.Length; i += 3)
            triangles.Add((Vector3.Normalize(corners[faces[i]]), Vector3.Normalize(corners[faces[i + 1]]), Vector3.Normalize(corners[faces[i + 2]])));
        for (int level = 0; level < subdivisions; level++)
        {
            var finer = new List<(Vector3, Vector3, Vector3)>(triangles.Count * 4);
            foreach (var (a, b, c) in triangles)
            {
                var ab = Vector3.Normalize(a + b);
                var bc = Vector3.Normalize(b + c);
                var ca = Vector3.Normalize(c + a);
                finer.Add((a, ab, ca));
                finer.Add((b, bc, ab));
                finer.Add((c, ca, bc));
                finer.Add((ab, bc, ca));
            }
            triangles = finer;
        }
        int first = indices.Count;
        foreach (var (a, b, c) in triangles) Triangle(center + a * radius, center + b * radius, center + c * radius, color);
        return Closed(first);
    }

    /// <summary>Adds another mesh's triangles, moved by <see cref="Transform"/>.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        var normalMatrix = Transform with { M41 = 0, M42 = 0, M43 = 0 };
        uint start = (uint)vertices.Count;
        foreach (var v in mesh.Vertices)
            vertices.Add(v with { Position = Vector3.Transform(v.Position, Transform), Normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, normalMatrix)) });
        foreach (var i in mesh.Indices) indices.Add(start + i);
        return this;
    }

    /// <summary>Darkens the lowest part of the model towards <paramref name="factor"/> at its very foot, so models stand on the ground.</summary>
    public MeshBuilder DarkenFoot(float footHeight, float factor = 0.7f)
    {
        if (vertices.Count == 0 || footHeight <= 0) return this;
        float bottom = vertices.Min(v => v.Position.Y);
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            float t = Math.Clamp((v.Position.Y - bottom) / footHeight, 0, 1);
            float shade = factor + (1 - factor) * t;
            vertices[i] = v with { Color = Scale(v.Color, shade) };
        }
        return this;
    }

    /// <summary>Multiplies every colour by a brightness picked per face from the seed (the small random variation of tiles).</summary>
    public MeshBuilder Vary(float amount, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i + 2 < vertices.Count; i += 3)
        {
            float shade = 1 + (float)(random.NextDouble() * 2 - 1) * amount;
            for (int k = 0; k < 3; k++) vertices[i + k] = vertices[i + k] with { Color = Scale(vertices[i + k].Color, shade) };
        }
        return this;
    }

    /// <summary>
    /// The model as a mesh, without the triangles that lie wholly inside or on another closed primitive of it and face
    /// into it (the top of a block under a roof, a wall's end inside a tower): those can never be seen, and a software
    /// renderer pays for every triangle it is given.
    /// </summary>
    public Mesh Build(string name = "mesh")
    {
        // A primitive alone hides none of its own triangles.
        if (solids.Count == 0 || (solids.Count == 1 && solids[0].FirstIndex == 0 && solids[0].EndIndex == indices.Count))
            return new([.. vertices], [.. indices], name);
        var kept = new List<uint>(indices.Count);
        for (int i = 0; i < indices.Count; i += 3)
            if (!Buried(i)) kept.AddRange([indices[i], indices[i + 1], indices[i + 2]]);
        if (kept.Count == indices.Count) return new([.. vertices], [.. indices], name);
        // Only the corners that kept triangles use go up, in their order.
        var renumbered = new int[vertices.Count];
        Array.Fill(renumbered, -1);
        var used = new List<Vertex>(vertices.Count);
        var remapped = new uint[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            int v = (int)kept[i];
            if (renumbered[v] < 0)
            {
                renumbered[v] = used.Count;
                used.Add(vertices[v]);
            }
            remapped[i] = (uint)renumbered[v];
        }
        return new([.. used], remapped, name);
    }

    /// <summary>Marks the triangles from <paramref name="firstIndex"/> on as one closed convex primitive.</summary>
    MeshBuilder Closed(int firstIndex)
    {
        if (indices.Count == firstIndex) return this;
        var planes = new List<Vector4>();
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = firstIndex; i < indices.Count; i += 3)
        {
            var a = vertices[(int)indices[i]];
            var plane = new Vector4(a.Normal, -Vector3.Dot(a.Normal, a.Position));
            if (!planes.Exists(p => Vector4.DistanceSquared(p, plane) < 1e-10f)) planes.Add(plane);
            for (int k = 0; k < 3; k++)
            {
                var p = vertices[(int)indices[i + k]].Position;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        solids.Add(new Solid(firstIndex, indices.Count, [.. planes], min, max));
        return this;
    }

    /// <summary>How far inside a primitive a corner may stand off its surface and still count as on it.</summary>
    const float OnSurface = 1e-4f;

    /// <summary>
    /// Whether the triangle at <paramref name="at"/> lies within another closed primitive with its front towards that
    /// primitive's inside: every eye in front of it then sees the primitive's own faces before it.
    /// </summary>
    bool Buried(int at)
    {
        Vector3 p = vertices[(int)indices[at]].Position, q = vertices[(int)indices[at + 1]].Position, r = vertices[(int)indices[at + 2]].Position;
        // Its front as its corners wind, whatever normal an added mesh gave them.
        var front = Vector3.Cross(q - p, r - p);
        if (front.LengthSquared() < 1e-20f) return false;
        var min = Vector3.Min(p, Vector3.Min(q, r)) + new Vector3(OnSurface);
        var max = Vector3.Max(p, Vector3.Max(q, r)) - new Vector3(OnSurface);
        // A point just in front of the middle of the triangle must lie strictly inside.
        var probe = (p + q + r) / 3 + Vector3.Normalize(front) * (OnSurface * 10);
        foreach (var solid in solids)
        {
            if (at >= solid.FirstIndex && at < solid.EndIndex) continue;
            if (Vector3.Min(max, solid.Max) != max || Vector3.Max(min, solid.Min) != min) continue;
            if (Within(solid.Planes, p, OnSurface) && Within(solid.Planes, q, OnSurface) && Within(solid.Planes, r, OnSurface)
                && Within(solid.Planes, probe, -OnSurface)) return true;
        }
        return false;
    }

    static bool Within(Vector4[] planes, Vector3 point, float margin)
    {
        foreach (var plane in planes)
            if (Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), point) + plane.W > margin) return false;
        return true;
    }

    static uint Scale(uint color, float factor)
    {
        static uint C(uint v, float f) => (uint)Math.Clamp(MathF.Round(v * f), 0, 255);
        return C(color & 255, factor) | C(color >> 8 & 255, factor) << 8 | C(color >> 16 & 255, factor) << 16 | (color & 0xFF000000);
    }

    static List<Vector3> Ring(Vector3 center, float radius, int sides, float angle)
    {
        var ring = new List<Vector3>(sides);
        for (int i = 0; i < sides; i++)
        {
            // Counter-clockwise seen from above (+Y), so side quads face outwards.
            float a = angle - i * MathF.Tau / sides;
            ring.Add(center + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
        }
        return ring;
    }
}
