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

/// <summary>
/// Draws the outer border of every tile tapped on the globe since it started (or since <see cref="RemoveAllTileIDs"/>):
/// each tap adds its tile once and draws all the loops again, one child object a loop.
/// </summary>
public sealed class TestTileBorderView : Component
{
    public static readonly Vector3 Colour = MeshBuilder.Hex("#FFD84A");

    public readonly List<int> tileIDs = [];

    /// <summary>The corner count of each loop drawn last.</summary>
    public List<int> Loops { get; } = [];

    protected override void Start() => EarthRaycaster.OnClickOnAllTiles += OnTap;

    protected override void OnDestroy() => EarthRaycaster.OnClickOnAllTiles -= OnTap;

    public void OnTap(int tile)
    {
        Clear();
        if (!tileIDs.Contains(tile)) tileIDs.Add(tile);
        foreach (var loop in new TileBorders().SortVerticesInMultipleHex(tileIDs))
        {
            Loops.Add(loop.Count);
            DebugDrawing.Line(GameObject, "TileID:" + loop[0].tileID.ToString(CultureInfo.InvariantCulture), [.. loop.Select(n => DebugDrawing.OnLand(n.pos, 0.2f))], 0.1f, Colour, closed: true);
        }
    }

    public void RemoveAllTileIDs()
    {
        Clear();
        tileIDs.Clear();
    }

    void Clear()
    {
        foreach (var child in Transform.Children.ToList()) child.GameObject.Destroy();
        Loops.Clear();
    }
}

/// <summary>
/// Draws a path over the tiles tapped on the globe: a line from each tapped tile's centre to the next one's, its stripes
/// scrolling along it at the offset speed every step (the engine's fixed step is its frame).
/// </summary>
public sealed class BattlePathTool : Component
{
    public static readonly Vector3 Colour = MeshBuilder.Hex("#E0402A"), Between = MeshBuilder.Hex("#FFE2C8");

    /// <summary>Table units of line a stripe pattern covers.</summary>
    public const float StripePeriod = 1;

    public Vector2 offsetSpeed = new(0.05f, 0);
    public Vector2 offset;

    readonly List<(MeshRenderer Line, Vector3[] Points)> lines = [];

    public BattlePathView Path { get; } = new();

    /// <summary>The point count of each segment drawn.</summary>
    public List<int> Segments { get; } = [];

    protected override void Start() => EarthRaycaster.OnClickOnAllTiles += CreateBattlePath;

    protected override void OnDestroy() => EarthRaycaster.OnClickOnAllTiles -= CreateBattlePath;

    public void CreateBattlePath(int tile)
    {
        if (Path.CreateBattlePath(tile, TileGeometry.Centre(tile)) is not { } points) return;
        Segments.Add(points.Length);
        var o = new GameObject("segment", Scene);
        o.Transform.SetParent(Transform);
        Vector3[] drawn = [.. points.Select(p => DebugDrawing.OnLand(p, BattlePathView.floatDistance))];
        lines.Add((o.AddComponent(new MeshRenderer { Mesh = Striped(drawn), CastsShadows = false }), drawn));
    }

    protected override void Update(float deltaTime)
    {
        offset += offsetSpeed;
        // The same mesh takes the new stripes, so the line's buffers are reused rather than made anew each step.
        foreach (var (line, points) in lines)
        {
            var striped = Striped(points);
            line.Mesh!.Replace(striped.Vertices, striped.Indices);
        }
    }

    Mesh Striped(Vector3[] points) => DebugDrawing.StripedLine(points, 0.3f, Colour, Between, StripePeriod, -offset.X);

    public void DestroyAllLine()
    {
        Path.DestroyAllLine();
        Segments.Clear();
        lines.Clear();
        foreach (var child in Transform.Children.ToList()) child.GameObject.Destroy();
    }
}
