// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The ids of the milestone statistics that armies raise, in the numbering of the realm's statistics
/// (the order of their keys, from 1).
library WarStatistic {
    uint256 internal constant FIRST_UNIT_RECRUITED = 13; // SpearInfRecruited; unit type t is 13 + t
    uint256 internal constant INFANTRY_RECRUITED = 24;
    uint256 internal constant RANGED_RECRUITED = 25;
    uint256 internal constant CAVALRY_RECRUITED = 26;
    uint256 internal constant UNITS_RECRUITED = 27;
    uint256 internal constant THIEVE_VICTORY = 28;
    uint256 internal constant TOWNS_CONQUERED = 30;
    uint256 internal constant TOWNS_RAZED = 31;
    uint256 internal constant ATTACKER_VICTORY = 32;
    uint256 internal constant DEFENDER_VICTORY = 33;
    uint256 internal constant BATTLES_WON = 34;
    uint256 internal constant STRIKE_FIRST_VICTORY = 35;
    uint256 internal constant UNITS_DEFEATED = 36;
    uint256 internal constant UNITS_LOST = 37;
    uint256 internal constant BATTLES_LOST = 38;
}
