// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Balance} from "../generated/Balance.sol";

/// @notice The modular buildings of a town, as the balance table marks them: the policy that unlocks each, and the
/// terrain it works.
library ModularRules {
    uint256 internal constant EMPTY_SLOT = Balance.EMPTY_SLOT;
    /// @dev Marks a building that works no terrain of its own.
    uint256 internal constant NO_TERRAIN = Balance.NO_TERRAIN;

    function isModular(uint256 buildingId) internal pure returns (bool) {
        return Balance.isModular(buildingId);
    }

    function policyOf(uint256 buildingId) internal pure returns (uint256) {
        return Balance.modularPolicy(buildingId);
    }

    /// @notice The harvest type whose tiles the building works (Water 0 ... Forest 5).
    function terrainOf(uint256 buildingId) internal pure returns (uint256) {
        return Balance.modularTerrain(buildingId);
    }

    /// @notice The resource that the building raises from its tiles (Food 0, Wood 1, Stone 2, Metal 3).
    function resourceOf(uint256 buildingId) internal pure returns (uint256) {
        return Balance.modularResource(buildingId);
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
