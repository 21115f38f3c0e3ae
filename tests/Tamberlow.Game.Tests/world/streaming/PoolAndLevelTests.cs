/*
 * Checks the object pool's bookkeeping and the functions that turn building sums, levels and
 * cultures into what a settlement shows. The pool test follows one pool through growth, release
 * and reuse, where BoundLine splits the objects handed out from the free ones behind it. The other
 * tests compare return values and need no scene.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.World;

[Collection(AppStateCollection.Name)]
public sealed class PoolAndLevelTests
{
    [Fact]
    public void A_pool_grows_by_ten_and_gives_back_by_swapping_with_the_last_handed_out()
    {
        using var _ = new SceneFixture();
        int made = 0;
        var pool = new GameObject("pool").AddComponent<TB_SubGameObjectPool>();
        pool.protoTypeOBJs = () => new GameObject($"copy {made++}");
        // The eleventh request finds the first ten used up, so a second batch brings the total to
        // 20.
        var taken = Enumerable.Range(0, 11).Select(i => pool.GetGameObject(new Vector3(i, 0, 0), Quaternion.Identity)).ToList();
        Assert.Equal((20, 11), (pool.PoolObjects.Count, pool.BoundLine));
        Assert.Equal(new Vector3(10, 0, 0), taken[10].Transform.LocalPosition);
        Assert.All(pool.PoolObjects.Skip(11), o => Assert.False(o.ActiveSelf));

        // These eight releases lower the line from 11 to 3 and leave copies 0 to 2 in front.
        // Releasing copy 0 then swaps it with copy 2.
        for (int i = 3; i < 11; i++) pool.Release(taken[i]);
        pool.Release(taken[0]);
        Assert.Same(taken[2], pool.PoolObjects[0]);
        Assert.False(taken[0].ActiveSelf);
        // A second release must change nothing, or the line would drop past a copy still in use.
        pool.Release(taken[0]);
        Assert.Equal(2, pool.BoundLine);
        Assert.Same(taken[0], pool.GetGameObject(Vector3.Zero, Quaternion.Identity, new Vector3(2)));
        Assert.Equal(new Vector3(2), taken[0].Transform.LocalScale);
        Assert.True(taken[0].ActiveSelf);
    }

    /// <summary>
    /// Houses gain a level for each five points, less one, held between -1 and 9: 19 gives 2 and 20
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, -1)]
    [InlineData(4, 0, -1)]
    [InlineData(5, 0, 0)]
    [InlineData(19, 0, 2)]
    [InlineData(20, 1, 3)]
    [InlineData(49, 2, 8)]
    [InlineData(50, 2, 9)]
    [InlineData(75, 3, 9)]
    public void Wall_and_house_levels_follow_the_sum_of_the_core_buildings(int sum, int wall, int house) =>
        Assert.Equal((wall, house), (SubPoolSpawner.GetWallLv(sum), SubPoolSpawner.GetHouseLv(sum)));

    [Fact]
    public void A_building_shows_its_model_from_level_one_and_an_empty_plot_at_zero()
    {
        Assert.Equal([0, 0, 1, 1, 2, 2, 3], new[] { -1, 0, 1, 9, 10, 19, 20 }.Select(SubPoolSpawner.DisplayLevel));
        Assert.Equal(SettlementModels.EmptyZoneModel, SettlementModels.GetArchitectureModelPrefab(Culture.Viking, ArchitectureType.CityHall, 0));
        Assert.Equal("Viking CityHall", SettlementModels.GetArchitectureModelPrefab(Culture.Viking, ArchitectureType.CityHall, 2));
        Assert.Equal("Standard Houses", SettlementModels.GetArchitectureModelPrefab(Culture.Invalid, ArchitectureType.Houses, 0));
        Assert.Null(SettlementModels.GetArchitectureModelPrefab(Culture.Viking, ArchitectureType.Houses, -1));
        Assert.Equal((Culture.Standard, Colors.Tan), (SubPoolSpawner.GetCulture(Culture.Invalid), SubPoolSpawner.GetPaint(Colors.Genesis)));
    }
}
