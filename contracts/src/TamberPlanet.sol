// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {TileMath} from "./rules/TileMath.sol";
import {TerrainFacts} from "./generated/TamberTerrain.sol";

/// @notice The planet on chain: each tile's terrain (read from the terrain data contract's code) and its neighbours.
contract TamberPlanet is TamberBase {
    /// @notice The contract whose code is the packed terrain.
    address public terrainData;

    function setTerrainData(address _terrainData) external onlyOperator {
        require(_terrainData.code.length >= TerrainFacts.TERRAIN_BYTES, "That is not the planet's terrain.");
        terrainData = _terrainData;
    }

    /// @notice A tile's terrain code (Water 0 ... Forest4 9); 0 for a tile that does not exist.
    function getTileType(uint256 _tileIndex) public view returns (uint8) {
        if (_tileIndex >= TileMath.TILE_COUNT) return 0;
        uint8 packed = _byteAt(_tileIndex / 2);
        return _tileIndex % 2 == 0 ? packed & 0x0F : packed >> 4;
    }

    /// @notice What a tile yields as: Water 0, Desert 1, Grasslands 2, Hill 3, Mountain 4, Forest 5 (every kind).
    function harvestTypeOf(uint256 tileId) external view returns (uint256) {
        return (TerrainFacts.HARVEST_TYPE_BY_CODE >> (4 * uint256(getTileType(tileId)))) & 0x0F;
    }

    function isGenesisSite(uint256 tileId) external view returns (bool) {
        uint256 index = _firstSiteFrom(tileId);
        return index < TerrainFacts.GENESIS_COUNT && _siteAt(index) == tileId;
    }

    /// @dev The place in the ascending site list of the first site at or after `tileId`.
    function _firstSiteFrom(uint256 tileId) internal view returns (uint256 low) {
        uint256 high = TerrainFacts.GENESIS_COUNT;
        while (low < high) {
            uint256 middle = (low + high) / 2;
            if (_siteAt(middle) < tileId) low = middle + 1;
            else high = middle;
        }
    }

    function _siteAt(uint256 index) internal view returns (uint256) {
        uint256 offset = TerrainFacts.TERRAIN_BYTES + 2 * index;
        return (uint256(_byteAt(offset)) << 8) | _byteAt(offset + 1);
    }

    /// @notice The genesis sites whose tile ids lie from `low` to `high`.
    function genesisSitesBetween(uint256 low, uint256 high) external view returns (uint256[] memory sites) {
        uint256 first = _firstSiteFrom(low);
        uint256 last = first;
        while (last < TerrainFacts.GENESIS_COUNT && _siteAt(last) <= high) last++;
        sites = new uint256[](last - first);
        for (uint256 i = first; i < last; i++) {
            sites[i - first] = _siteAt(i);
        }
    }

    function getNeighbors(uint256 _tileID)
        external
        pure
        returns (uint256 n1, uint256 n2, uint256 n3, uint256 n4, uint256 n5, int256 n6)
    {
        uint256[6] memory n = TileMath.neighbours(_tileID);
        return (n[0], n[1], n[2], n[3], n[4], n[5] == TileMath.NONE ? int256(-1) : int256(n[5]));
    }

    /// @notice The six neighbours; a pentagon's sixth is the largest number.
    function neighbourList(uint256 tileId) external pure returns (uint256[6] memory) {
        return TileMath.neighbours(tileId);
    }

    function isPentagon(uint256 tileId) external pure returns (bool) {
        return TileMath.isPentagon(tileId);
    }

    function getIsCutEdge(uint256 _tileId) external pure returns (bool) {
        return TileMath.isCutEdge(_tileId);
    }

    function _byteAt(uint256 offset) internal view returns (uint8 value) {
        address data = terrainData;
        if (data == address(0)) return 0;
        assembly {
            let buffer := mload(0x40)
            mstore(buffer, 0)
            extcodecopy(data, buffer, offset, 1)
            value := shr(248, mload(buffer))
        }
    }
}
