// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {UnitTable} from "./UnitTable.sol";

/// @notice Lists of units: one count per unit type, eleven entries in unit-type order.
library UnitList {
    /// @dev More of one type than any barracks holds; a list within it cannot overflow a sum, a cost or a size.
    uint256 internal constant MOST_OF_A_TYPE = 1e12;

    /// @dev A list from the wire: eleven counts, none past what an empire could ever hold.
    function check(uint256[] memory units) internal pure {
        require(units.length == UnitTable.TYPES, "An army lists eleven unit counts.");
        for (uint256 t = 0; t < units.length; t++) {
            require(units[t] <= MOST_OF_A_TYPE, "No empire holds that many units.");
        }
    }

    function total(uint256[] memory units) internal pure returns (uint256 sum) {
        for (uint256 t = 0; t < units.length; t++) {
            sum += units[t];
        }
    }

    function empty() internal pure returns (uint256[] memory) {
        return new uint256[](UnitTable.TYPES);
    }

    function minus(uint256[] memory a, uint256[] memory b) internal pure returns (uint256[] memory out) {
        out = new uint256[](UnitTable.TYPES);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            out[t] = a[t] - b[t];
        }
    }

    /// @notice The counts as one packed number: two decimal digits a type, type 0 lowest, each clamped at 99.
    function pack(uint256[] memory units) internal pure returns (uint256 packed) {
        uint256 place = 1;
        for (uint256 t = 0; t < units.length; t++) {
            packed += (units[t] > 99 ? 99 : units[t]) * place;
            place *= 100;
        }
    }
}
