/*
 * Pins down fixed texts and enum conversions, and the loading of asset bundles by name. The
 * conversion tests call static helpers directly and read the captured log to tell a real match
 * from a fallback. The bundle tests share one static manager, which is reset around each test so
 * that no source or loaded bundle carries over.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class ConstantsTests : AppStateTest
{
    [Fact]
    public void Battle_titles_keep_their_case()
    {
        Assert.Equal("Rome conquered", string.Format(System.Globalization.CultureInfo.InvariantCulture, ConstString.BarracksResultPopupText[BattleResultType.Defeated_Conquer], "Rome"));
        Assert.Equal("Rome Conquered", string.Format(System.Globalization.CultureInfo.InvariantCulture, ConstString.BarracksResultPopupText[BattleResultType.Victory_Conquer], "Rome"));
        // Matching counts make a newly added result type fail here until it gets a text.
        Assert.Equal(Enum.GetValues<BattleResultType>().Length, ConstString.BarracksResultPopupText.Count);
        Assert.Equal("Oceania", ConstString.TEXT_CONTINENT[ContinentType.Australia]);
    }

    /// <summary>
    /// The last two rows have no harvest type of their own: they fall back to Water and log an
    /// error, whereas a proper match must log none.
    /// </summary>
    [Theory]
    [InlineData(TileDetailTypeDynamic.Forest3, HarvestType.Forest, false)]
    [InlineData(TileDetailTypeDynamic.Desert2, HarvestType.Desert, false)]
    [InlineData(TileDetailTypeDynamic.Town, HarvestType.Town, false)]
    [InlineData(TileDetailTypeDynamic.Genesis, HarvestType.Water, true)]
    [InlineData(TileDetailTypeDynamic.RazeTown, HarvestType.Water, true)]
    public void Tile_contents_map_to_harvest_rows(TileDetailTypeDynamic tile, HarvestType harvest, bool logged)
    {
        Assert.Equal(harvest, EnumListExtensions.ToHarvestType(tile));
        Assert.Equal(logged, LogLines.Contains("ToHarvestType error: " + tile));
    }

    [Fact]
    public void Modular_buildings_and_their_terrain()
    {
        Assert.False(EnumListExtensions.typeIsModularBuilding(BuildingType.Temple));
        // The empty slot counts as modular here although no building stands on it.
        Assert.True(EnumListExtensions.typeIsModularBuilding(BuildingType.EmptySlot));
        Assert.Equal(TileType.Water, EnumListExtensions.ModularBuildingIDsToTileTypeIDs(BuildingType.Fishery));
        Assert.Equal(TileType.Hill, EnumListExtensions.ModularBuildingIDsToTileTypeIDs(BuildingType.Quarry));
        // The terrain look-up does not cover every modular kind: the spice farm ends in an
        // exception, not a default terrain.
        Assert.Throws<IndexOutOfRangeException>(() => EnumListExtensions.ModularBuildingIDsToTileTypeIDs(BuildingType.SpiceFarm));
    }
}

[Collection(AppStateCollection.Name)]
public class AssetBundleManagerTests : AppStateTest
{
    public AssetBundleManagerTests() => AssetBundleManager.Reset();

    public override void Dispose()
    {
        AssetBundleManager.Reset();
        base.Dispose();
    }

    [Fact]
    public async Task A_bundle_is_built_once_and_found_by_name()
    {
        var builds = 0;
        var template = new object();
        AssetBundleManager.RegisterSource("prefabs", () =>
        {
            builds++;
            return Task.FromResult(new AssetBundle("prefabs", new Dictionary<string, object> { ["Capital"] = template }));
        });
        // Registering a source builds nothing, so the look-up before loading gives null and logs
        // the miss.
        Assert.Null(AssetBundleManager.GetAssetBundle("prefabs"));
        Assert.Contains("not find assetBUndle in Dictionary", LogLines);

        // Loading takes a path but the bundle is found by its last part, "prefabs". The second
        // call is served from memory, which keeps the build count at 1.
        await AssetBundleManager.LoadAssstBundle("AssetBundles/prefabs");
        await AssetBundleManager.LoadAssstBundle("AssetBundles/prefabs");
        Assert.Equal(1, builds);
        Assert.Contains("already loaded in memory, use Dictionary", LogLines);
        Assert.Same(template, AssetBundleManager.GetAssetBundle("prefabs")!.LoadAsset<object>("Capital"));
    }

    [Fact]
    public async Task A_bundle_nobody_makes_fails_and_leaves_no_entry()
    {
        // No source is registered for "mats", and the failed load must not leave a half-made entry
        // behind.
        await Assert.ThrowsAsync<FileNotFoundException>(() => AssetBundleManager.LoadAssstBundle("AssetBundles/mats"));
        Assert.Null(AssetBundleManager.GetAssetBundle("mats"));
    }
}
