// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Balance} from "../generated/Balance.sol";

/// @notice What an upgrade costs and how long it takes: the base of each building, grown by a factor every level.
library UpgradeRules {
    /// @notice The cost of leaving `level` of a building, in millionths.
    function cost(uint256 buildingId, uint256 level) internal pure returns (uint256[6] memory amounts) {
        amounts = Balance.baseCost(buildingId);
        uint256 factor = grown(1e18, Balance.COST_GROWTH_PERMILLE, level);
        for (uint256 i = 0; i < 6; i++) {
            // Whole units keep the displayed costs round.
            amounts[i] = ((amounts[i] * factor) / 1e18 / 1e6) * 1e6;
        }
    }

    /// @notice The seconds of leaving `level`, shortened by the City Hall's speed (tenths of a percent).
    function duration(uint256 buildingId, uint256 level, uint256 cityHallPermille) internal pure returns (uint256) {
        uint256 base = Balance.baseSeconds(buildingId);
        uint256 time =
            (grown(base * 1e18, Balance.TIME_GROWTH_PERMILLE, level) / 1e18) * 1000 / (1000 + cityHallPermille);
        if (time > Balance.MAX_UPGRADE_SECONDS) time = Balance.MAX_UPGRADE_SECONDS;
        return time == 0 ? 1 : time;
    }

    function grown(uint256 value, uint256 permille, uint256 steps) internal pure returns (uint256) {
        for (uint256 i = 0; i < steps; i++) {
            value = (value * permille) / 1000;
        }
        return value;
    }
}
