// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Balance} from "../generated/Balance.sol";

/// @notice The eleven unit types as the unit cards show them, and the war's other numbers, from the balance table.
library UnitTable {
    uint256 internal constant TYPES = Balance.UNIT_TYPE_COUNT;
    uint256 internal constant RESOURCES = 6;
    uint256 internal constant MILLION = 1e6;

    uint256 internal constant SIEGE = 7;
    uint256 internal constant WAGON = 8;
    uint256 internal constant SCHOLAR = 9;
    uint256 internal constant SETTLER = 10;

    uint256 internal constant CLASS_NONE = 0;
    uint256 internal constant CLASS_INFANTRY = 1;
    uint256 internal constant CLASS_ARCHER = 2;
    uint256 internal constant CLASS_CAVALRY = 3;
    uint256 internal constant CLASS_SIEGE = 4;

    uint256 internal constant STEP_SECONDS_AT_SPEED_ONE = Balance.WAR_STEP_SECONDS_AT_SPEED_ONE;
    uint256 internal constant CARAVAN_STEP_SECONDS = Balance.WAR_CARAVAN_STEP_SECONDS;
    uint256 internal constant FOOD_PER_COST_STEP = Balance.WAR_FOOD_PER_COST_STEP_MILLIONTHS;
    uint256 internal constant MIN_TRAVEL_FOOD = Balance.WAR_MIN_TRAVEL_FOOD * MILLION;
    uint256 internal constant HOME_GROUND_PERCENT = Balance.WAR_HOME_GROUND_PERCENT;
    uint256 internal constant LUCK_PERCENT = Balance.WAR_LUCK_PERCENT;
    uint256 internal constant THIEVABLE_PERCENT = Balance.WAR_THIEVABLE_PERCENT;
    uint256 internal constant ATTRITION_SECONDS = Balance.WAR_ATTRITION_SECONDS;
    uint256 internal constant BRIBE_GOLD_PER_SIZE = Balance.WAR_BRIBE_GOLD_PER_SIZE * MILLION;
    uint256 internal constant CONQUEST_POLICY = Balance.WAR_CONQUEST_POLICY;
    uint256 internal constant TOWN_LIMIT = Balance.TOWNS_PER_EMPIRE;
    uint256 internal constant SECONDS_TO_GOLD = Balance.WAR_RUSH_GOLD_PER_SECOND_MILLIONTHS;

    struct Spec {
        string name;
        uint256 size;
        uint256 speed;
        uint256 moveCost;
        uint256 unitClass;
        uint256 strength;
        uint256 armor;
        uint256 piercing;
        uint256 vsInf;
        uint256 vsArch;
        uint256 vsCav;
        uint256 buildTime;
        uint256 loot;
        /// @dev The policy that unlocks the type, 0 for none.
        uint256 policy;
        uint256[6] cost;
    }

    /// @notice Type `t` of the table; costs are whole units of Food, Wood, Stone, Metal, Inspiration, Gold.
    function spec(uint256 t) internal pure returns (Spec memory s) {
        uint256[13] memory v = Balance.unitStats(t);
        return Spec(
            Balance.unitName(t),
            v[0],
            v[1],
            v[2],
            v[3],
            v[4],
            v[5],
            v[6],
            v[7],
            v[8],
            v[9],
            v[10],
            v[11],
            v[12],
            Balance.unitCost(t)
        );
    }
}
