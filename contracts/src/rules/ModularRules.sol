// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The modular buildings of a town (ids 7 to 15): the policy that unlocks each, and the terrain it works.
library ModularRules {
    uint256 internal constant FIRST = 7;
    uint256 internal constant LAST = 15;
    uint256 internal constant EMPTY_SLOT = 16;
    uint256 internal constant SPICE_FARM = 14;
    uint256 internal constant HOLY_SITE = 15;
    uint256 internal constant IRON_MINE = 7;
    /// @dev Marks a building that works no terrain of its own.
    uint256 internal constant NO_TERRAIN = 99;

    function isModular(uint256 buildingId) internal pure returns (bool) {
        return buildingId >= FIRST && buildingId <= LAST;
    }

    function policyOf(uint256 buildingId) internal pure returns (uint256) {
        uint8[9] memory ids = [24, 33, 34, 35, 36, 37, 38, 54, 63];
        return ids[buildingId - FIRST];
    }

    /// @notice The harvest type whose tiles the building works (Water 0 ... Forest 5).
    function terrainOf(uint256 buildingId) internal pure returns (uint256) {
        uint8[9] memory terrains = [4, 5, 0, 2, 1, 3, 3, 99, 99];
        return terrains[buildingId - FIRST];
    }

    /// @notice The resource that the building raises from its tiles (Food 0, Wood 1, Stone 2, Metal 3).
    function resourceOf(uint256 buildingId) internal pure returns (uint256) {
        uint8[9] memory resources = [3, 1, 0, 0, 0, 0, 2, 5, 4];
        return resources[buildingId - FIRST];
    }

    function terrainName(uint256 harvestType) internal pure returns (string memory) {
        if (harvestType == 0) return "Water";
        if (harvestType == 1) return "Desert";
        if (harvestType == 2) return "Grassland";
        if (harvestType == 3) return "Hill";
        if (harvestType == 4) return "Mountain";
        return "Forest";
    }
}
