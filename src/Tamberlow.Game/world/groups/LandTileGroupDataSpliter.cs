using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The start-up split: hands every streaming group its land tiles and their dynamic tile types. The dynamic rows are the
/// table proxy's own objects, so a type written into that table is seen through the group at once.
/// </summary>
public static class LandTileGroupDataSpliter
{
    static LandTileCoordinateData[] landTiles = [];
    static Dictionary<int, TileDetailTypeDynamicData> dynamicByTile = [];
    static List<LandTileCoordinateData[]> tileGroups = [];
    static List<TileDetailTypeDynamicData[]> typeGroups = [];

    public static void LoadLocalData()
    {
        landTiles = Require(DatabaseManager.LandTileCoordinateDataTableProxy, "land tiles").landTileCoordinateDataTable;
        dynamicByTile = Require(DatabaseManager.TileDynamicTypeDataTableProxy, "dynamic tile types").tileDetailTypeDynamicArray
            .ToDictionary(row => row.tileID);
    }

    public static void Split()
    {
        var byGroup = landTiles.GroupBy(t => t.groupID).OrderBy(g => g.Key).ToList();
        tileGroups = [.. byGroup.Select(g => g.ToArray())];
        typeGroups = [.. byGroup.Select(g => g.Where(t => dynamicByTile.ContainsKey(t.ID)).Select(t => dynamicByTile[t.ID]).ToArray())];
        // The lookup serves the split alone: a table of every tile that the game would otherwise hold for its whole run.
        dynamicByTile = [];
    }

    /// <summary>Group record i receives the i-th tile group and the i-th type group, both in land-tile table order.</summary>
    public static void SetupCurrentGroupData()
    {
        var groups = Require(DatabaseManager.LandTileGroupDataProxy, "land-tile groups").landTileGroupDataArray;
        int count = Math.Min(groups.Length, tileGroups.Count);
        for (int i = 0; i < count; i++)
            groups[i].SetSplitGroupData(tileGroups[i], typeGroups[i]);
    }

    static T Require<T>(T? proxy, string what) where T : class =>
        proxy ?? throw new InvalidOperationException($"The {what} are not loaded; the planet tables load before the split.");
}
