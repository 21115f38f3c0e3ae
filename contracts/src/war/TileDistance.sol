// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Math} from "@openzeppelin/contracts/utils/math/Math.sol";
import {TileMath} from "../rules/TileMath.sol";

/// @notice Distances on the planet's tile grid, in thousandths of a step, from the rows of the tile numbering: a
/// step along a row or from one row to the next is about a thousand.
library TileDistance {
    uint256 internal constant TILE_COUNT = TileMath.TILE_COUNT;

    /// @notice Steps between two tiles, in thousandths; neighbours are about a thousand apart.
    function milliSteps(uint256 a, uint256 b) internal pure returns (uint256) {
        if (a == b) return 0;
        require(a < TILE_COUNT && b < TILE_COUNT, "There is no such tile.");
        uint256 ra = TileMath.rowOf(a);
        uint256 rb = TileMath.rowOf(b);
        // Place around the planet, in millionths of a turn, at the middle of the tile.
        uint256 fa = ((2 * (a - TileMath.rowStart(ra)) + 1) * 1e6) / (2 * TileMath.rowLength(ra));
        uint256 fb = ((2 * (b - TileMath.rowStart(rb)) + 1) * 1e6) / (2 * TileMath.rowLength(rb));
        uint256 turn = fa > fb ? fa - fb : fb - fa;
        if (turn > 5e5) turn = 1e6 - turn;
        uint256 around = (turn * TileMath.rowLength((ra + rb) / 2)) / 1e3;
        uint256 across = (ra > rb ? ra - rb : rb - ra) * 1e3;
        uint256 d = Math.sqrt(around * around + across * across);
        return d < 1e3 ? 1e3 : d;
    }

    function steps(uint256 a, uint256 b) internal pure returns (uint256) {
        return (milliSteps(a, b) + 500) / 1e3;
    }
}
