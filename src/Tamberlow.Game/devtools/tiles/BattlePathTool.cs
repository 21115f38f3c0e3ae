using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Grid;

namespace Tamberlow;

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
