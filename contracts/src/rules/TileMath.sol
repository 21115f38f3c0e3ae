// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Math} from "@openzeppelin/contracts/utils/math/Math.sol";

/// @notice The planet's tile numbering: ids run row by row from the north pole (id 0) to the south pole (id 40,961),
/// and every neighbour follows from the id alone, as in the planet generator's layout.
library TileMath {
    uint256 internal constant TILE_COUNT = 40962;
    uint256 internal constant MAX_ROW = 192;
    uint256 internal constant SUBDIVISION = 64;
    uint256 internal constant MAX_COLUMN = 320;
    uint256 internal constant MIDDLE_BAND_START = 10081;
    uint256 internal constant SOUTH_BAND_START = 30881;
    /// @dev Marks the missing sixth neighbour of a pentagon.
    uint256 internal constant NONE = type(uint256).max;

    function rowLength(uint256 row) internal pure returns (uint256) {
        if (row == 0 || row == MAX_ROW) return 1;
        if (row <= SUBDIVISION) return 5 * row;
        return row < 2 * SUBDIVISION ? MAX_COLUMN : 5 * (MAX_ROW - row);
    }

    function rowStart(uint256 row) internal pure returns (uint256) {
        if (row == 0) return 0;
        if (row <= SUBDIVISION) return 1 + (5 * row * (row - 1)) / 2;
        if (row <= 2 * SUBDIVISION) return MIDDLE_BAND_START + (row - SUBDIVISION) * MAX_COLUMN;
        uint256 m = MAX_ROW - row;
        return TILE_COUNT - 1 - (5 * m * (m + 1)) / 2;
    }

    function rowOf(uint256 id) internal pure returns (uint256 row) {
        if (id == 0) return 0;
        if (id < MIDDLE_BAND_START) {
            // 1 + 5r(r-1)/2 <= id: r is about (1 + sqrt(1 + 8(id-1)/5)) / 2.
            row = (1 + Math.sqrt(1 + (8 * (id - 1)) / 5)) / 2;
            while (rowStart(row) > id) row--;
            while (row < SUBDIVISION && rowStart(row + 1) <= id) row++;
            return row;
        }
        if (id < SOUTH_BAND_START) return SUBDIVISION + (id - MIDDLE_BAND_START) / MAX_COLUMN;
        if (id >= TILE_COUNT - 1) return MAX_ROW;
        // Counted from the south pole: the tiles after id fill rows of 5, 10, ... tiles.
        uint256 after_ = TILE_COUNT - 1 - id;
        uint256 m = (Math.sqrt(1 + (8 * after_) / 5) - 1) / 2;
        row = MAX_ROW - m;
        while (rowStart(row) > id) row--;
        while (row < MAX_ROW && rowStart(row + 1) <= id) row++;
    }

    function isPentagon(uint256 id) internal pure returns (bool) {
        if (id == 0 || id == TILE_COUNT - 1) return true;
        if (id >= TILE_COUNT) return false;
        uint256 row = rowOf(id);
        return (row == SUBDIVISION || row == 2 * SUBDIVISION) && (id - rowStart(row)) % SUBDIVISION == 0;
    }

    function isCutEdge(uint256 id) internal pure returns (bool) {
        return id < TILE_COUNT && id == rowStart(rowOf(id));
    }

    /// @dev The polar edge (0 to 4) of a tile in a polar row and its place on it; place is NONE in rows 65 to 127.
    function edgeSplit(uint256 id, uint256 row) internal pure returns (uint256 edge, uint256 place) {
        if (row == 0 || row == MAX_ROW) return (0, 0);
        uint256 x = id - rowStart(row);
        if (row <= SUBDIVISION) return (x / row, x % row);
        if (row >= 2 * SUBDIVISION) {
            uint256 k = MAX_ROW - row;
            return (x / k, x % k);
        }
        return (0, NONE);
    }

    /// @notice The tiles around a tile, once round, the first in the row before; a pentagon's sixth is NONE.
    function neighbours(uint256 id) internal pure returns (uint256[6] memory n) {
        require(id < TILE_COUNT, "There is no such tile.");
        if (id == 0) return [uint256(1), 2, 3, 4, 5, NONE];
        if (id == TILE_COUNT - 1) return [uint256(40956), 40957, 40958, 40959, 40960, NONE];
        uint256 r = rowOf(id);
        (uint256 e, uint256 place) = edgeSplit(id, r);
        bool p = place == 0;
        uint256 a = rowLength(r);
        bool l = id - rowStart(r) + 1 == a;
        bool s = id == rowStart(r);
        uint256 before = rowLength(r - 1);
        uint256 after_ = rowLength(r + 1);
        if (id < MIDDLE_BAND_START) {
            uint256 m = id + a + e;
            if (p) return [id - e - before, l ? 1 : id + 1, m + 1, m, s ? m + after_ - 1 : m - 1, s ? m - 1 : id - 1];
            uint256 n1 = (l ? id - a + 1 : id - e) - before;
            return [n1, l ? id - a + 1 : id + 1, m + 1, m, id - 1, l ? id - a : n1 - 1];
        }
        if (id >= SOUTH_BAND_START) {
            if (p) {
                uint256 q1 = l ? id - a : id + e - before;
                return [
                    q1,
                    l ? 40956 : q1 + 1,
                    id + 1,
                    l ? 40959 : id + a - e,
                    l ? q1 - 2 : (s ? id + a : id) - 1,
                    s ? id - 1 : q1 - 1
                ];
            }
            uint256 k1 = l ? id - a : id + e - before + 1;
            uint256 k3 = l ? id + 1 : id + a - e;
            return [k1, l ? k1 + 1 : id + 1, k3, l ? k3 + after_ - 1 : k3 - 1, id - 1, k1 - 1];
        }
        return middleNeighbours(id, r, e, p, l, s, a, before, after_);
    }

    /// @dev The row's facts that the middle band's neighbours follow from.
    struct Place {
        uint256 id;
        uint256 e;
        uint256 a;
        uint256 before;
        uint256 after_;
        bool p;
        bool l;
        bool s;
        bool w;
        bool z;
    }

    function middleNeighbours(
        uint256 id,
        uint256 r,
        uint256 e,
        bool p,
        bool l,
        bool s,
        uint256 a,
        uint256 before,
        uint256 after_
    ) private pure returns (uint256[6] memory) {
        return _middle(Place(id, e, a, before, after_, p, l, s, r != SUBDIVISION, r == 2 * SUBDIVISION));
    }

    function _middle(Place memory q) private pure returns (uint256[6] memory n) {
        if (q.l) n[0] = q.w ? q.id - 2 * q.a + 1 : q.id - q.a - q.before + 1;
        else n[0] = q.w ? q.id - q.a + 1 : q.id - q.before - q.e;
        n[1] = (q.l ? q.id - MAX_COLUMN : q.id) + 1;
        n[2] = q.z && q.l ? q.id + 1 : !q.w ? q.id + q.a : q.id + q.a - q.e;
        if (q.z && q.l) n[3] = n[2] + q.after_ - 1;
        else if (q.z && q.p) n[3] = (q.s ? q.id + q.a : q.id) - 1;
        else n[3] = (q.s ? n[2] + q.a : n[2]) - 1;
        n[4] = q.p && q.z ? n[0] - 1 : (q.s ? q.id + q.a : q.id) - 1;
        n[5] = q.l ? n[1] - 1 : q.p && (!q.w || q.z) ? NONE : n[0] - 1;
    }
}
