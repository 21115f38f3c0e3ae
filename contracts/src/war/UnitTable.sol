// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The eleven unit types as the unit cards show them, and the war's other numbers (the same as content/war.json).
library UnitTable {
    uint256 internal constant TYPES = 11;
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

    /// @dev Seconds a step takes at speed 1: a step at the infantry's 80 takes 150 s.
    uint256 internal constant STEP_SECONDS_AT_SPEED_ONE = 12_000;
    /// @dev Seconds a caravan needs for one step.
    uint256 internal constant CARAVAN_STEP_SECONDS = 120;
    /// @dev Food for one step, per unit of movement cost, in millionths (movement cost 10 eats 0.1 food a step).
    uint256 internal constant FOOD_PER_COST_STEP = 10_000;
    /// @dev The least food any march costs, even that of an empty army.
    uint256 internal constant MIN_TRAVEL_FOOD = MILLION;
    /// @dev The defender's bonus on home ground, in percent.
    uint256 internal constant HOME_GROUND_PERCENT = 20;
    /// @dev How far luck moves the attacker's power either way, in percent.
    uint256 internal constant LUCK_PERCENT = 10;
    /// @dev The share of each of a settlement's resources that a won thieve can carry off, in percent.
    uint256 internal constant THIEVABLE_PERCENT = 20;
    /// @dev Seconds after arrival before a besieging army can be bribed.
    uint256 internal constant ATTRITION_SECONDS = 300;
    /// @dev Gold, in millionths, per unit of capacity that a bribed army takes.
    uint256 internal constant BRIBE_GOLD_PER_SIZE = 5 * MILLION;
    /// @dev The unit capacity that every empire has before its barracks.
    uint256 internal constant BASE_UNIT_CAPACITY = 20;
    /// @dev The policy without which a Settler cannot take a town.
    uint256 internal constant CONQUEST_POLICY = 7;
    uint256 internal constant TOWN_LIMIT = 6;
    /// @dev Gold, in millionths, that rushing a second of recruitment costs.
    uint256 internal constant SECONDS_TO_GOLD = 20_000;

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
        uint256[6] cost;
    }

    /// @notice Type `t` of the table; costs are whole units of Food, Wood, Stone, Metal, Inspiration, Gold.
    function spec(uint256 t) internal pure returns (Spec memory s) {
        if (t == 0) {
            return Spec("Spear Infantry", 1, 80, 10, 1, 100, 15, 6, 0, 0, 200, 90, 100, [uint256(20), 10, 0, 10, 0, 0]);
        }
        if (t == 1) {
            return Spec("Sword Infantry", 1, 80, 10, 1, 100, 30, 5, 0, 0, 0, 90, 100, [uint256(20), 0, 10, 10, 0, 0]);
        }
        if (t == 2) {
            return
                Spec(
                    "2-Handed Infantry", 1, 80, 10, 1, 130, 10, 14, 133, 0, 0, 500, 100, [uint256(20), 10, 10, 10, 0, 0]
                );
        }
        if (t == 3) return Spec("Archer", 1, 80, 10, 2, 110, 0, 0, 0, 0, 0, 90, 100, [uint256(20), 20, 0, 10, 0, 0]);
        if (t == 4) {
            return Spec("Heavy Archer", 2, 60, 10, 2, 150, 6, 25, 0, 0, 0, 700, 100, [uint256(40), 40, 10, 15, 0, 0]);
        }
        if (t == 5) {
            return Spec("Light Cavalry", 3, 280, 40, 3, 210, 12, 6, 0, 133, 0, 500, 200, [uint256(65), 20, 0, 20, 0, 0]);
        }
        if (t == 6) {
            return
                Spec("Heavy Cavalry", 5, 180, 40, 3, 330, 40, 18, 0, 0, 0, 1900, 200, [uint256(100), 20, 80, 50, 0, 0]);
        }
        if (t == 7) {
            return Spec("Siege", 5, 40, 60, 4, 0, 0, 0, 0, 0, 0, 3000, 0, [uint256(100), 400, 300, 100, 50, 0]);
        }
        if (t == 8) {
            return Spec("Wagon", 5, 80, 20, 0, 0, 0, 0, 0, 0, 0, 1200, 6000, [uint256(75), 200, 100, 10, 50, 0]);
        }
        if (t == 9) {
            return Spec("Scholar", 1, 80, 10, 0, 0, 0, 0, 0, 0, 0, 2000, 0, [uint256(100), 100, 100, 0, 150, 0]);
        }
        if (t == 10) {
            return Spec("Settler", 15, 44, 60, 0, 0, 0, 0, 0, 0, 0, 6000, 0, [uint256(500), 300, 300, 350, 1000, 0]);
        }
        revert("There is no such unit type.");
    }
}
