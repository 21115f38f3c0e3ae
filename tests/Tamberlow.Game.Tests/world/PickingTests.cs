/*
 * Checks the way from a tap on the screen to a tile id. A point on the screen becomes a ray into
 * the globe, the hit is scaled down to the tile table's units, and the nearest hexagon row wins.
 * The tests take the nearest-row search alone, then the ray together with the search at several
 * zooms, and last the whole tap with its click event. Camera and raycaster state is static in
 * part, so the tap test resets it before and after.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World;

[Collection(AppStateCollection.Name)]
public sealed class PickingTests
{
    [Fact]
    public void NearestRowWinsButNeverAPentagonAndTiesKeepTheEarlierRow()
    {
        var table = TileFixture.Table.Value;
        foreach (int id in new[] { 1, 777, 20480, 40960 })
            Assert.Equal(id, EarthRaycaster.QueryCloseTileInTileTable(table, table[id].Position)!.ID);
        foreach (int pentagon in TileLayout.Pentagons)
        {
            // The query point is the pentagon's own position, at distance zero, and still one of
            // its hexagon neighbours must come back.
            var picked = EarthRaycaster.QueryCloseTileInTileTable(table, table[pentagon].Position)!;
            Assert.True(picked.IsHex);
            Assert.Contains(picked.ID, TileLayout.Neighbors(pentagon));
        }
        // Both rows lie at distance 1 from the origin, so only their order can decide.
        TileCoordinateData[] tie = [new() { ID = 5, IsHex = true, X = 1 }, new() { ID = 9, IsHex = true, X = -1 }];
        Assert.Equal(5, EarthRaycaster.QueryCloseTileInTileTable(tie, Vector3.Zero)!.ID);
        Assert.Equal(103f, table.Max(r => r.Position.Length()), 3);
        // Longest and shortest both come to 103, so every row lies on one sphere and the nearest
        // row is the one in the nearest direction.
        Assert.Equal(103f, table.Min(r => r.Position.Length()), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void AClickPicksTheTileDrawnUnderThePointerAtEveryZoom(float fraction)
    {
        var table = TileFixture.Table.Value;
        var camera = new GameObject("camera").AddComponent<Camera>();
        int target = 20000;
        var rig = GlobeScene.RigFacing(target);
        GlobeCameraPose.Apply(camera, rig, fraction);
        // A static setting; cleared so that a value left by other code does not steer the cast.
        // The points below are all taken at the land radius.
        PickRay.Land = null;
        // Tiles round the view's target, seen on the screen where their tops are drawn, must come back from a click there.
        foreach (int id in TileLayout.Neighbors(target).Append(target))
        {
            var top = Vector3.Normalize(table[id].Position) * GlobeMetrics.LandRadius;
            var screen = camera.WorldToScreenPoint(top);
            var hit = PickRay.Cast(new Vector2(screen.X, screen.Y), 5500, camera);
            Assert.NotNull(hit);
            // The hit is in world units while the table lies on a sphere of radius 103, so it is
            // divided by the world scale before the search.
            Assert.Equal(id, EarthRaycaster.QueryCloseTileInTileTable(table, hit.Value / GlobeMetrics.WorldScale)!.ID);
        }
    }

    [Fact]
    public void OnlyTheLastSubscriberGetsTheTap()
    {
        EarthRaycaster.Reset();
        var got = new List<string>();
        Action<int> router = id => got.Add($"router {id}"), picker = id => got.Add($"picker {id}");
        EarthRaycaster.OnClickOnAllTiles += router;
        EarthRaycaster.OnClickOnAllTiles += picker;
        EarthRaycaster.TileTable = TileFixture.Table.Value;
        using var scene = new SceneFixture();
        // The tap is given no camera, so this one is put in the loaded scene under the main tag.
        var camera = new GameObject("camera", scene.Scene) { Tag = Camera.MainTag };
        var cam = camera.AddComponent<Camera>();
        try
        {
            GlobeCameraPose.Apply(cam, GlobeScene.RigFacing(300), 0.5f);
            EarthRaycaster.OnFingerTap(new Vector2(640, 360), overUi: false);
            EarthRaycaster.OnClickOnAllTiles -= picker;
            EarthRaycaster.OnFingerTap(new Vector2(640, 360), overUi: false);
            EarthRaycaster.OnFingerTap(new Vector2(640, 360), overUi: true);
            // Three taps give two entries: the first goes to the picker alone, the second to the
            // router once the picker is gone, and the third is over the UI and reaches nobody.
            Assert.Equal(2, got.Count);
            Assert.StartsWith("picker", got[0]);
            Assert.StartsWith("router", got[1]);
        }
        finally
        {
            camera.Destroy();
            EarthRaycaster.Reset();
        }
    }
}
