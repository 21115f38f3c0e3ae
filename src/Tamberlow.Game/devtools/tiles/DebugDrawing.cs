using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Grid;

namespace Tamberlow;

/// <summary>Lines and markers that the planet tools draw on the globe, in table units scaled to the drawn planet.</summary>
public static class DebugDrawing
{
    /// <summary>A point of the tile table (radius 103) on the drawn planet, lifted that many table units above the land's top.</summary>
    public static Vector3 OnLand(Vector3 tablePoint, float lift) =>
        tablePoint.Length() < 1e-5f ? tablePoint : Vector3.Normalize(tablePoint) * (GlobeMetrics.LandRadius + lift * GlobeMetrics.WorldScale);

    /// <summary>A child object drawing a line of that width (table units) through the points, as flat bars; casts no shadow.</summary>
    public static GameObject Line(GameObject parent, string name, IReadOnlyList<Vector3> points, float width, Vector3 colour, bool closed)
    {
        var mesh = new MeshBuilder();
        float w = width * GlobeMetrics.WorldScale;
        int count = closed ? points.Count : points.Count - 1;
        for (int i = 0; i < count; i++)
        {
            var from = points[i];
            var to = points[(i + 1) % points.Count];
            var mid = (from + to) / 2;
            mesh.Transform = Matrix4x4.CreateFromQuaternion(Orientation.LookRotation(to - from, Vector3.Normalize(mid))) * Matrix4x4.CreateTranslation(mid);
            mesh.Box(Vector3.Zero, new Vector3(w, w * 0.5f, Vector3.Distance(from, to) + w), colour);
        }
        var o = new GameObject(name, parent.Scene);
        o.Transform.SetParent(parent.Transform);
        o.AddComponent(new MeshRenderer { Mesh = mesh.Build(name), CastsShadows = false });
        return o;
    }

    /// <summary>
    /// A line of that width (table units) through the points, in stripes of the two colours that repeat every
    /// <paramref name="period"/> table units along it and start <paramref name="phase"/> periods back: a tiled texture
    /// moved along the line by its offset. Stripes are cut in eighths of a period.
    /// </summary>
    public static Mesh StripedLine(IReadOnlyList<Vector3> points, float width, Vector3 on, Vector3 off, float period, float phase)
    {
        var mesh = new MeshBuilder();
        float w = width * GlobeMetrics.WorldScale, piece = period * GlobeMetrics.WorldScale / 8, along = 0;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            float length = Vector3.Distance(from, to);
            var turn = Matrix4x4.CreateFromQuaternion(Orientation.LookRotation(to - from, Vector3.Normalize((from + to) / 2)));
            for (float start = 0; start < length; start += piece)
            {
                float end = MathF.Min(start + piece, length);
                float stripe = (along + (start + end) / 2) / (piece * 8) + phase;
                var mid = Vector3.Lerp(from, to, (start + end) / 2 / length);
                mesh.Transform = turn * Matrix4x4.CreateTranslation(mid);
                mesh.Box(Vector3.Zero, new Vector3(w, w * 0.5f, end - start), stripe - MathF.Floor(stripe) < 0.5f ? on : off);
            }
            along += length;
        }
        return mesh.Build("striped line");
    }

    /// <summary>A child cube of that edge (table units) standing on a tile's centre, turned with the tile.</summary>
    public static GameObject Cube(GameObject parent, string name, int tile, Vector3 colour, float scale)
    {
        var o = new GameObject(name, parent.Scene);
        o.Transform.SetParent(parent.Transform);
        o.Transform.Position = OnLand(TileGeometry.Centre(tile), scale / 2);
        o.Transform.Rotation = TileGeometry.Rotation(tile);
        o.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(scale * GlobeMetrics.WorldScale), colour).Build(name) });
        return o;
    }
}
