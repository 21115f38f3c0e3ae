/*
 * Checks the compact forms of the terrain by unpacking them with shifts and masks and comparing
 * the result with the plain terrain codes. It also ties the packed harvest lookup and the harvest
 * table to the conversions and yields they are built from.
 */
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Planet.Tests;

public class TerrainExportTests
{
    static PlanetTerrain Shipped => ShippedPlanet.Tables.Terrain;

    [Fact]
    public void PackedFormsDecodeToEveryTilesCode()
    {
        byte[] nibbles = TerrainExport.PackNibbles(Shipped);
        var words = TerrainExport.PackWords(Shipped);
        // 40962 tiles at two a byte take 20481 bytes; at 64 a word they fill 640 words and leave
        // two tiles for a 641st.
        Assert.Equal(20481, nibbles.Length);
        Assert.Equal(641, words.Length);
        // Words must fit an unsigned 256-bit integer, so a negative BigInteger is ruled out too.
        Assert.All(words, w => Assert.True(w.Sign >= 0 && w.GetBitLength() <= 256));
        for (int id = 0; id < TileLayout.TileCount; id++)
        {
            int expected = (int)Shipped.Detail[id];
            // Even IDs use the low four bits and odd ones the high four: tile 5 is the high half
            // of byte 2. In the words, tile 70 is in word 1 at bit 24.
            Assert.Equal(expected, (nibbles[id >> 1] >> ((id & 1) << 2)) & 0xF);
            Assert.Equal(expected, (int)((words[id >> 6] >> ((id & 63) << 2)) & 0xF));
        }
    }

    [Fact]
    public void HarvestTypesLookUpByCode()
    {
        ulong packed = TerrainExport.HarvestTypeByCode();
        foreach (var code in TerrainCodes.Terrains)
        {
            // Four bits a code, at bit 4 × code, so the ulong has room for codes 0 to 15.
            Assert.Equal(TerrainCodes.ToHarvestType(code), (HarvestType)((packed >> (4 * (int)code)) & 0xF));
        }

        Assert.Equal(HarvestType.Desert, TerrainCodes.ToHarvestType(TileDetailTypeDynamic.Desert2));
        Assert.Equal(HarvestType.Forest, TerrainCodes.ToHarvestType(TileDetailTypeDynamic.Forest4));
        Assert.Equal(TileType.Tundra, TerrainCodes.ToTileType(TileDetailTypeDynamic.Desert2));
    }

    [Fact]
    public void TheHarvestTableHasOneRowAHarvestTypeInOrder()
    {
        var table = TerrainYields.HarvestTable();
        Assert.Equal(Enum.GetValues<HarvestType>(), table.Select(r => r.harvestType));
        Assert.All(table, r => Assert.Equal(TerrainYields.PeriodSeconds, (int)r.Time));
        var grass = TerrainYields.Rows[(int)HarvestType.Grasslands];
        Assert.Equal(grass.Food * TerrainYields.Scale, table[(int)HarvestType.Grasslands].Food);
        // Wood comes before stone here, the other way round from the columns of the HarvestData
        // table.
        Assert.Equal([grass.Food, grass.Wood, grass.Stone, grass.Metal, grass.Inspiration, grass.Gold], grass.InChainOrder());
    }
}
