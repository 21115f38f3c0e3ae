// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice Six-resource lists (Food, Wood, Stone, Metal, Inspiration, Gold) in millionths, as the wire carries them.
library Amounts {
    uint256 internal constant COUNT = 6;

    function toList(uint256[6] memory fixedAmounts) internal pure returns (uint256[] memory list) {
        list = new uint256[](COUNT);
        for (uint256 i = 0; i < COUNT; i++) {
            list[i] = fixedAmounts[i];
        }
    }

    /// @dev A list from the wire: it must hold exactly six amounts.
    function fromList(uint256[] memory list) internal pure returns (uint256[6] memory fixedAmounts) {
        require(list.length == COUNT, "A resource list has six amounts: food, wood, stone, metal, inspiration, gold.");
        for (uint256 i = 0; i < COUNT; i++) {
            fixedAmounts[i] = list[i];
        }
    }

    function resourceName(uint256 index) internal pure returns (string memory) {
        if (index == 0) return "Food";
        if (index == 1) return "Wood";
        if (index == 2) return "Stone";
        if (index == 3) return "Metal";
        if (index == 4) return "Inspiration";
        if (index == 5) return "Gold";
        return "";
    }

    function only(uint256 index, uint256 amount) internal pure returns (uint256[] memory list) {
        list = new uint256[](COUNT);
        list[index] = amount;
    }
}
