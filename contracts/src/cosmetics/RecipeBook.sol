// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Recipes} from "../generated/Recipes.sol";

/// @notice Finds a recipe in one of the generated tables: 17-byte records sorted by their 4-byte key, then five trinket
/// types of a byte each (0 for none), the gold and the inspiration in whole units, 4 bytes each.
library RecipeBook {
    uint256 internal constant RECORD = 17;
    uint256 internal constant SLOTS = 5;

    struct Recipe {
        bool found;
        uint256[5] trinkets;
        uint256 gold;
        uint256 inspiration;
    }

    /// @dev A kind (16 bits), a culture and a colour (8 bits each) in one key.
    function key(uint256 kind, uint256 culture, uint256 colour) internal pure returns (uint256) {
        return kind << 16 | culture << 8 | colour;
    }

    function find(bytes memory table, uint256 wanted) internal pure returns (Recipe memory recipe) {
        uint256 low = 0;
        uint256 high = table.length / RECORD;
        while (low < high) {
            uint256 middle = (low + high) / 2;
            uint256 offset = middle * RECORD;
            uint256 found = _read(table, offset, 4);
            if (found == wanted) {
                recipe.found = true;
                for (uint256 i = 0; i < SLOTS; i++) {
                    recipe.trinkets[i] = _read(table, offset + 4 + i, 1);
                }
                recipe.gold = _read(table, offset + 9, 4);
                recipe.inspiration = _read(table, offset + 13, 4);
                return recipe;
            }
            if (found < wanted) low = middle + 1;
            else high = middle;
        }
    }

    /// @notice The paint trinket of a colour; 0 for a colour without one.
    function paint(uint256 colour) internal pure returns (uint256) {
        return colour >= 1 && colour <= Recipes.PAINT_COLOURS ? Recipes.PAINT_BEFORE + colour : 0;
    }

    /// @dev `size` bytes at `offset`, big-endian.
    function _read(bytes memory table, uint256 offset, uint256 size) private pure returns (uint256 value) {
        assembly {
            value := shr(sub(256, mul(size, 8)), mload(add(add(table, 32), offset)))
        }
    }
}
