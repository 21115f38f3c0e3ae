using System.Globalization;
using System.Text;
using Tamberlow.Planet;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.ContractData;

/// <summary>
/// The terrain as a data contract: its deployed code is the packed terrain (two tiles a byte) followed by the
/// genesis cities' tiles (two bytes each, ascending), so that the rules read a tile with one code copy.
/// </summary>
public static class TerrainSource
{
    public static string Write(uint seed = TerrainGenerator.DefaultSeed)
    {
        var tables = PlanetTables.Build(seed);
        byte[] nibbles = TerrainExport.PackNibbles(tables.Terrain);
        var data = new List<byte>(nibbles);
        foreach (var city in tables.GenesisCities.OrderBy(c => c.TileID))
        {
            data.Add((byte)(city.TileID >> 8));
            data.Add((byte)city.TileID);
        }

        var text = new StringBuilder();
        text.Append("// SPDX-License-Identifier: UNLICENSED\n");
        text.Append("// Generated from the planet generator by tools/Tamberlow.ContractData; do not edit.\n");
        text.Append("pragma solidity ^0.8.28;\n\n");
        text.Append("/// @notice Where the terrain contract's code keeps what, and how a terrain code harvests.\n");
        text.Append("library TerrainFacts {\n");
        text.Append(CultureInfo.InvariantCulture, $"    uint256 internal constant TERRAIN_BYTES = {nibbles.Length};\n");
        text.Append(CultureInfo.InvariantCulture, $"    uint256 internal constant GENESIS_COUNT = {tables.GenesisCities.Length};\n");
        text.Append("    /// @dev Four bits a terrain code: the harvest type of code c at bits 4c.\n");
        text.Append("    uint256 internal constant HARVEST_TYPE_BY_CODE = 0x").Append(TerrainExport.HarvestTypeByCode().ToString("x", CultureInfo.InvariantCulture)).Append(";\n");
        text.Append("}\n\n");
        text.Append(CultureInfo.InvariantCulture, $"/// @notice The planet terrain as deployed code: {nibbles.Length}")
            .Append(" bytes of four-bit tile codes, then the genesis cities' tiles.\n");
        text.Append("contract TamberTerrain {\n");
        text.Append("    constructor() {\n");
        text.Append("        bytes memory code =\n            hex\"").Append(Convert.ToHexStringLower([.. data])).Append("\";\n");
        text.Append("        assembly {\n");
        text.Append("            return(add(code, 32), mload(code))\n");
        text.Append("        }\n");
        text.Append("    }\n");
        text.Append("}\n");
        return text.ToString();
    }
}
