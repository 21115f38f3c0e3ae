// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Math} from "@openzeppelin/contracts/utils/math/Math.sol";

/// @notice Distances on the planet's tile grid, in thousandths of a step, from the rows of the tile numbering
/// (rows of 5·r tiles around the poles, 320 tiles between rows 64 and 128, tile 0 at the north pole).
library TileDistance {
    uint256 internal constant TILE_COUNT = 40962;
    uint256 internal constant MAX_ROW = 192;
    uint256 internal constant BAND = 64;
    uint256 internal constant MIDDLE_START = 10081;
    uint256 internal constant SOUTH_START = 30881;

    function rowLength(uint256 row) internal pure returns (uint256) {
        if (row == 0 || row == MAX_ROW) return 1;
        if (row <= BAND) return 5 * row;
        return row < 2 * BAND ? 320 : 5 * (MAX_ROW - row);
    }

    function rowStart(uint256 row) internal pure returns (uint256) {
        if (row == 0) return 0;
        if (row <= BAND) return 1 + (5 * row * (row - 1)) / 2;
        if (row <= 2 * BAND) return MIDDLE_START + (row - BAND) * 320;
        uint256 m = MAX_ROW - row;
        return TILE_COUNT - 1 - (5 * m * (m + 1)) / 2;
    }

    function rowOf(uint256 id) internal pure returns (uint256 lo) {
        uint256 hi = MAX_ROW;
        while (lo < hi) {
            uint256 mid = (lo + hi + 1) / 2;
            if (rowStart(mid) <= id) lo = mid;
            else hi = mid - 1;
        }
    }

    /// @notice Steps between two tiles, in thousandths; neighbours are about a thousand apart.
    function milliSteps(uint256 a, uint256 b) internal pure returns (uint256) {
        if (a == b) return 0;
        require(a < TILE_COUNT && b < TILE_COUNT, "There is no such tile.");
        uint256 ra = rowOf(a);
        uint256 rb = rowOf(b);
        // Place around the planet, in millionths of a turn, at the middle of the tile.
        uint256 fa = ((2 * (a - rowStart(ra)) + 1) * 1e6) / (2 * rowLength(ra));
        uint256 fb = ((2 * (b - rowStart(rb)) + 1) * 1e6) / (2 * rowLength(rb));
        uint256 turn = fa > fb ? fa - fb : fb - fa;
        if (turn > 5e5) turn = 1e6 - turn;
        uint256 around = (turn * rowLength((ra + rb) / 2)) / 1e3;
        uint256 across = (ra > rb ? ra - rb : rb - ra) * 1e3;
        uint256 d = Math.sqrt(around * around + across * across);
        return d < 1e3 ? 1e3 : d;
    }

    function steps(uint256 a, uint256 b) internal pure returns (uint256) {
        return (milliSteps(a, b) + 500) / 1e3;
    }
}
