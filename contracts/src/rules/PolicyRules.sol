// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Balance} from "../generated/Balance.sol";

/// @notice Policy points: the gold deposited in all earns points along a steep, endless ladder.
library PolicyRules {
    /// @notice The deposited gold (millionths) at which an empire holds `points` + 1 points.
    function threshold(uint256 points) internal pure returns (uint256 gold) {
        gold = Balance.FIRST_POINT_GOLD;
        for (uint256 i = 0; i < points; i++) {
            // Saturates instead of overflowing: past that no deposit can reach the next point.
            if (gold > type(uint256).max / Balance.POINT_GROWTH_PERMILLE) return type(uint256).max;
            gold = (gold * Balance.POINT_GROWTH_PERMILLE) / 1000;
        }
    }

    /// @notice The points that `deposited` gold has earned.
    function pointsFor(uint256 deposited) internal pure returns (uint256 points) {
        uint256 next = Balance.FIRST_POINT_GOLD;
        while (deposited >= next) {
            points++;
            next = (next * Balance.POINT_GROWTH_PERMILLE) / 1000;
        }
    }

    /// @notice A resource cost packed as the game reads it: six 6-digit groups, Food lowest, Gold highest.
    function packCost(uint256[6] memory wholeUnits) internal pure returns (uint256 packed) {
        for (uint256 i = 6; i > 0; i--) {
            packed = packed * 1e6 + wholeUnits[i - 1];
        }
    }
}
