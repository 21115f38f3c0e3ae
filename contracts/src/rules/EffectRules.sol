// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Balance} from "../generated/Balance.sol";

/// @notice What a building gives at a level. Level 0 (not built) gives the base or nothing; no effect falls with the level.
library EffectRules {
    uint256 internal constant UNIT = 1e6;

    /// @notice Extra storage of a resource (millionths); gold is the bank's.
    function warehouse(uint256 level, uint256 resourceId) internal pure returns (uint256) {
        if (resourceId >= 5) return 0;
        return (Balance.WAREHOUSE_PER_LEVEL * level + Balance.WAREHOUSE_PER_LEVEL_SQUARED * level * level) * UNIT;
    }

    /// @notice Extra gold storage (millionths).
    function bank(uint256 level) internal pure returns (uint256) {
        return (Balance.BANK_PER_LEVEL * level + Balance.BANK_PER_LEVEL_SQUARED * level * level) * UNIT;
    }

    /// @notice Unit capacity, counted in unit sizes.
    function barracksCapacity(uint256 level) internal pure returns (uint256) {
        return Balance.BARRACKS_CAPACITY_BASE + Balance.BARRACKS_CAPACITY_PER_LEVEL * level;
    }

    /// @notice Recruiting speed, tenths of a percent.
    function barracksRecruit(uint256 level) internal pure returns (uint256) {
        return Balance.BARRACKS_RECRUIT_PERMILLE_PER_LEVEL * level;
    }

    /// @notice Building speed, tenths of a percent.
    function cityHall(uint256 level) internal pure returns (uint256) {
        return Balance.CITY_HALL_PERMILLE_PER_LEVEL * level;
    }

    function caravans(uint256 level) internal pure returns (uint256) {
        return Balance.CARAVANS_BASE + Balance.CARAVANS_PER_LEVEL * level;
    }

    /// @notice The most whole units one caravan carries.
    function cargo(uint256 level) internal pure returns (uint256) {
        return Balance.CARGO_BASE + Balance.CARGO_PER_LEVEL * level;
    }

    function smeltQueue(uint256 level) internal pure returns (uint256) {
        return Balance.SMELT_QUEUE_BASE + level / Balance.SMELT_QUEUE_LEVELS_PER_SLOT;
    }

    /// @notice Smelting speed, tenths of a percent.
    function smeltSpeed(uint256 level) internal pure returns (uint256) {
        return Balance.SMELT_SPEED_PERMILLE_PER_LEVEL * level;
    }

    function craft(uint256 level) internal pure returns (uint256) {
        return Balance.CRAFT_PERMILLE_PER_LEVEL * level;
    }

    /// @notice A terrain building's boost of its resource from its tiles, tenths of a percent; nothing without such a tile.
    function terrainBoost(uint256 tileCount, uint256 level) internal pure returns (uint256) {
        return tileCount == 0 ? 0 : Balance.TERRAIN_BOOST_PERMILLE_PER_LEVEL * level;
    }

    /// @notice The mine's extra metal an hour (millionths).
    function mine(uint256 mountainCount, uint256 level) internal pure returns (uint256) {
        return mountainCount * level * Balance.MINE_METAL_PER_TILE_LEVEL * UNIT;
    }

    /// @notice The spice farm's gold an hour from a food yield an hour, and the food it takes (both millionths).
    function spiceFarm(uint256 foodYield, uint256 level) internal pure returns (uint256 gold, uint256 foodTaken) {
        if (level == 0) return (0, 0);
        gold = (foodYield * (Balance.SPICE_GOLD_PERMILLE_BASE + Balance.SPICE_GOLD_PERMILLE_PER_LEVEL * level)) / 1000;
        foodTaken = foodYield;
    }

    /// @notice The holy site's inspiration an hour (millionths); it replaces the town's tile yields.
    function holySite(uint256 level) internal pure returns (uint256) {
        if (level == 0) return 0;
        return (Balance.HOLY_SITE_INSPIRATION_BASE + Balance.HOLY_SITE_INSPIRATION_PER_LEVEL * level) * UNIT;
    }
}
