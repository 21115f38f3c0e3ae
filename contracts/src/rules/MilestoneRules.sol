// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {MilestoneTable} from "../generated/MilestoneTable.sol";

/// @notice Reads the generated milestone table: each statistic's thresholds and their rewards, the daily pool, and
/// which dailies an empire has in a cycle.
library MilestoneRules {
    uint256 private constant REWARD_BYTES = 10;

    /// @notice The thresholds of a statistic, rising; empty for a statistic without a ladder.
    function thresholds(uint256 statisticId) internal pure returns (uint256[] memory list) {
        bytes memory table = MilestoneTable.LADDERS;
        uint256 pos = _ladderAt(table, statisticId);
        if (pos == type(uint256).max) return new uint256[](0);
        uint256 count = uint8(table[pos]);
        list = new uint256[](count);
        pos += 1;
        for (uint256 i = 0; i < count; i++) {
            list[i] = _word(table, pos);
            pos = _skipRewards(table, pos + 8);
        }
    }

    /// @notice The rewards of one threshold of a statistic; `found` is false when the ladder has no such threshold.
    function thresholdRewards(uint256 statisticId, uint256 threshold)
        internal
        pure
        returns (bool found, uint256[] memory rewardId, uint256[] memory contextId, uint256[] memory quantity)
    {
        bytes memory table = MilestoneTable.LADDERS;
        uint256 pos = _ladderAt(table, statisticId);
        if (pos != type(uint256).max) {
            uint256 count = uint8(table[pos]);
            pos += 1;
            for (uint256 i = 0; i < count; i++) {
                if (_word(table, pos) == threshold) {
                    (rewardId, contextId, quantity) = _rewards(table, pos + 8);
                    return (true, rewardId, contextId, quantity);
                }
                pos = _skipRewards(table, pos + 8);
            }
        }
        return (false, new uint256[](0), new uint256[](0), new uint256[](0));
    }

    /// @notice Reward rows of the ladders, one entry a row in five parallel lists.
    struct Rows {
        uint256[] ids;
        uint256[] threshold;
        uint256[] rewardId;
        uint256[] contextId;
        uint256[] quantity;
    }

    /// @notice Every reward row of every threshold of every ladder, in statistic and threshold order.
    function allRows() internal pure returns (Rows memory rows) {
        bytes memory table = MilestoneTable.LADDERS;
        uint256 count = _rowCount(table);
        rows = Rows(
            new uint256[](count), new uint256[](count), new uint256[](count), new uint256[](count), new uint256[](count)
        );
        uint256 row = 0;
        uint256 pos = 0;
        for (uint256 id = 1; id <= MilestoneTable.STATISTIC_COUNT; id++) {
            uint256 steps = uint8(table[pos]);
            pos += 1;
            for (uint256 i = 0; i < steps; i++) {
                (pos, row) = _fill(table, pos, row, id, rows);
            }
        }
    }

    function _rowCount(bytes memory table) private pure returns (uint256 rows) {
        uint256 pos = 0;
        for (uint256 id = 1; id <= MilestoneTable.STATISTIC_COUNT; id++) {
            uint256 steps = uint8(table[pos]);
            pos += 1;
            for (uint256 i = 0; i < steps; i++) {
                rows += uint8(table[pos + 8]);
                pos = _skipRewards(table, pos + 8);
            }
        }
    }

    /// @dev Copies the reward rows of the threshold at `pos` into `rows` from `row` on.
    function _fill(bytes memory table, uint256 pos, uint256 row, uint256 id, Rows memory rows)
        private
        pure
        returns (uint256, uint256)
    {
        uint256 value = _word(table, pos);
        uint256 rewards = uint8(table[pos + 8]);
        pos += 9;
        for (uint256 k = 0; k < rewards; k++) {
            rows.ids[row] = id;
            rows.threshold[row] = value;
            rows.rewardId[row] = uint8(table[pos]);
            rows.contextId[row] = uint8(table[pos + 1]);
            rows.quantity[row] = _word(table, pos + 2);
            row += 1;
            pos += REWARD_BYTES;
        }
        return (pos, row);
    }

    /// @notice The statistic, target and rewards of an entry of the daily pool.
    function dailyEntry(uint256 poolIndex)
        internal
        pure
        returns (
            uint256 statisticId,
            uint256 target,
            uint256[] memory rewardId,
            uint256[] memory contextId,
            uint256[] memory quantity
        )
    {
        bytes memory table = MilestoneTable.DAILIES;
        uint256 pos = 0;
        for (uint256 i = 0; i < poolIndex; i++) {
            pos = _skipRewards(table, pos + 9);
        }
        statisticId = uint8(table[pos]);
        target = _word(table, pos + 1);
        (rewardId, contextId, quantity) = _rewards(table, pos + 9);
    }

    /// @notice The pool entry of a statistic, or the pool's size when the statistic is not a daily.
    function dailyIndexOf(uint256 statisticId) internal pure returns (uint256) {
        bytes memory table = MilestoneTable.DAILIES;
        uint256 pos = 0;
        for (uint256 i = 0; i < MilestoneTable.DAILY_POOL_SIZE; i++) {
            if (uint8(table[pos]) == statisticId) return i;
            pos = _skipRewards(table, pos + 9);
        }
        return MilestoneTable.DAILY_POOL_SIZE;
    }

    /// @notice The pool entries of an empire's dailies in a cycle: distinct, drawn from the empire and the cycle alone,
    /// so that every reader and every claim of the cycle sees the same ones.
    function dailiesOf(uint256 empireId, uint256 cycle) internal pure returns (uint256[] memory picked) {
        uint256 size = MilestoneTable.DAILY_POOL_SIZE;
        picked = new uint256[](MilestoneTable.DAILIES_PER_CYCLE);
        uint256[] memory order = new uint256[](size);
        for (uint256 i = 0; i < size; i++) {
            order[i] = i;
        }
        uint256 seed = uint256(keccak256(abi.encode(empireId, cycle)));
        for (uint256 i = 0; i < MilestoneTable.DAILIES_PER_CYCLE; i++) {
            uint256 j = i + uint256(keccak256(abi.encode(seed, i))) % (size - i);
            (order[i], order[j]) = (order[j], order[i]);
            picked[i] = order[i];
        }
    }

    /// @dev Where a statistic's ladder begins (its count byte); the maximum for an unknown statistic.
    function _ladderAt(bytes memory table, uint256 statisticId) private pure returns (uint256 pos) {
        if (statisticId == 0 || statisticId > MilestoneTable.STATISTIC_COUNT) return type(uint256).max;
        for (uint256 id = 1; id < statisticId; id++) {
            uint256 count = uint8(table[pos]);
            pos += 1;
            for (uint256 i = 0; i < count; i++) {
                pos = _skipRewards(table, pos + 8);
            }
        }
        if (uint8(table[pos]) == 0) return type(uint256).max;
    }

    function _skipRewards(bytes memory table, uint256 pos) private pure returns (uint256) {
        return pos + 1 + uint8(table[pos]) * REWARD_BYTES;
    }

    function _rewards(bytes memory table, uint256 pos)
        private
        pure
        returns (uint256[] memory rewardId, uint256[] memory contextId, uint256[] memory quantity)
    {
        uint256 count = uint8(table[pos]);
        rewardId = new uint256[](count);
        contextId = new uint256[](count);
        quantity = new uint256[](count);
        pos += 1;
        for (uint256 i = 0; i < count; i++) {
            rewardId[i] = uint8(table[pos]);
            contextId[i] = uint8(table[pos + 1]);
            quantity[i] = _word(table, pos + 2);
            pos += REWARD_BYTES;
        }
    }

    /// @dev Eight big-endian bytes pos `pos`.
    function _word(bytes memory table, uint256 pos) private pure returns (uint256 value) {
        assembly {
            value := shr(192, mload(add(add(table, 32), pos)))
        }
    }
}
