using System.Numerics;
using System.Security.Cryptography;
using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>
/// The terrain in the compact forms the contracts store: four bits a tile, the <see cref="TileDetailTypeDynamic"/> code.
/// </summary>
public static class TerrainExport
{
    /// <summary>Tiles packed in one 256-bit word.</summary>
    public const int TilesPerWord = 64;

    /// <summary>Two tiles a byte: tile 2i in the low four bits of byte i, tile 2i + 1 in the high four.</summary>
    public static byte[] PackNibbles(PlanetTerrain terrain)
    {
        var bytes = new byte[(terrain.Detail.Count + 1) / 2];
        for (int id = 0; id < terrain.Detail.Count; id++)
        {
            bytes[id / 2] |= (byte)((int)terrain.Detail[id] << (4 * (id % 2)));
        }

        return bytes;
    }

    /// <summary>
    /// Sixty-four tiles a 256-bit word, tile id in word id / 64 at bits 4·(id % 64) and up, so that a contract reads
    /// a tile's code as <c>(words[id &gt;&gt; 6] &gt;&gt; ((id &amp; 63) &lt;&lt; 2)) &amp; 0xF</c>.
    /// </summary>
    public static BigInteger[] PackWords(PlanetTerrain terrain)
    {
        var words = new BigInteger[(terrain.Detail.Count + TilesPerWord - 1) / TilesPerWord];
        for (int id = terrain.Detail.Count - 1; id >= 0; id--)
        {
            int word = id / TilesPerWord;
            words[word] = (words[word] << 4) | (int)terrain.Detail[id];
        }

        return words;
    }

    /// <summary>The harvest type of each terrain code, four bits a code (code c at bits 4c), for a contract to look up.</summary>
    public static ulong HarvestTypeByCode()
    {
        ulong packed = 0;
        foreach (var code in TerrainCodes.Terrains)
        {
            packed |= (ulong)TerrainCodes.ToHarvestType(code) << (4 * (int)code);
        }

        return packed;
    }

    /// <summary>SHA-256 of <see cref="PackNibbles"/>, in lower-case hex: one planet, one fingerprint.</summary>
    public static string Fingerprint(PlanetTerrain terrain) => Convert.ToHexStringLower(SHA256.HashData(PackNibbles(terrain)));
}
