using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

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
