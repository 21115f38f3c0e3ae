/*
 * Drives a live globe scene over the sample planet, changes one tile's type in the dynamic tile
 * table and checks what is drawn afterwards. Each test faces the camera to a chosen tile, ticks
 * frames until the detail is built, counts trees or triangles, changes the type, ticks on and
 * counts again. The counts are read from the static RenderWorld, so each test's scene is disposed
 * with its fixture.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World;

/// <summary>
/// Scenery and settlements share no tile: a forest tile that is settled (or holds a genesis city) loses its trees, and
/// gets them back when abandoned; a settled hill loses its mounds.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class SettledTreesTests : IDisposable
{
    readonly SceneFixture scene = new();

    public void Dispose()
    {
        scene.Dispose();
        RenderSettings.Reset();
    }

    /// <summary>
    /// Sums over the instances of all renderers named "globe trees" and assigns each one to the
    /// tile nearest its position, as the renderers are not looked up by tile.
    /// </summary>
    static int TreesOn(int tile) => RenderWorld.InstancedRenderers
        .Where(r => r.GameObject.Name == "globe trees")
        .SelectMany(r => r.Instances)
        .Count(i => GlobeScene.NearestTile(i.Matrix.Translation) == tile);

    [Theory]
    [InlineData(TileDetailTypeDynamic.Capital)]
    [InlineData(TileDetailTypeDynamic.Genesis)]
    public void A_settled_forest_tile_shows_no_trees_within_a_second(TileDetailTypeDynamic settlement)
    {
        SampleWorld.LoadPlanet();
        var terrain = GlobeTerrainSource.Current();
        int forest = Enumerable.Range(0, terrain.Count).First(id => terrain.IsLand(id) && TileProps.Trees(terrain, id).Count() >= 5);
        var world = GlobeScene.Create(terrain, scene.Scene);
        world.Pose(GlobeScene.RigFacing(forest), 0);
        // The first 5 ticks run whatever PendingDetail says, since it can be 0 before the work is
        // queued. The cap of 200 lets a build that never ends reach the assertion.
        for (int i = 0; i < 200 && (i < 5 || world.Globe.PendingDetail > 0); i++) SceneManager.Tick(1 / 60f);
        Assert.True(TreesOn(forest) >= 5);

        var types = DatabaseManager.TileDynamicTypeDataTableProxy!;
        var own = types.GetTileType(forest)!.Value;
        types.SetTileType(forest, settlement);
        // 70 ticks of 1/60 s make about 1.17 s, just over the second in the test's name.
        for (int i = 0; i < 70; i++) SceneManager.Tick(1 / 60f);
        Assert.Equal(0, TreesOn(forest));

        types.SetTileType(forest, own);
        for (int i = 0; i < 70; i++) SceneManager.Tick(1 / 60f);
        Assert.True(TreesOn(forest) >= 5);
    }

    static int DetailedTriangles() => RenderWorld.MeshRenderers.Where(r => r.Mesh!.Name.StartsWith("globe detailed")).Sum(r => r.Mesh!.TriangleCount);

    [Fact]
    public void A_settled_hill_loses_its_mounds()
    {
        SampleWorld.LoadPlanet();
        var terrain = GlobeTerrainSource.Current();
        int hill = Enumerable.Range(0, terrain.Count).First(id => terrain.Detail(id) == TileDetailTypeDynamic.Hill);
        var world = GlobeScene.Create(terrain, scene.Scene);
        world.Pose(GlobeScene.RigFacing(hill), 0);
        for (int i = 0; i < 200 && (i < 5 || world.Globe.PendingDetail > 0); i++) SceneManager.Tick(1 / 60f);
        int before = DetailedTriangles();
        DatabaseManager.TileDynamicTypeDataTableProxy!.SetTileType(hill, TileDetailTypeDynamic.Town);
        for (int i = 0; i < 70; i++) SceneManager.Tick(1 / 60f);
        // The sum covers all detailed meshes in view, so the drop must be exactly two mounds and
        // nothing else.
        Assert.Equal(before - 2 * PropModels.Mound.TriangleCount, DetailedTriangles());
    }
}
