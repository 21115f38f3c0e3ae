// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {ShopSeed} from "./generated/ShopSeed.sol";

/// @notice The rarity of each trinket type (Fractured 0 to Mythic 5), and the trinket types of each rarity, from which a
/// chest draws. It starts with every trinket of the trinket table.
contract TamberRarity is TamberBase {
    uint256 public constant RARITIES = 6;

    /// @dev trinket type => rarity + 1 (0: not a known trinket).
    mapping(uint256 => uint256) private rarityPlusOne;
    mapping(uint256 => uint256[]) private ofRarity;
    uint256[] private known;

    constructor() {
        (uint256[] memory ids, uint256[] memory rarities) = ShopSeed.rarities();
        for (uint256 i = 0; i < ids.length; i++) {
            _set(ids[i], rarities[i]);
        }
    }

    /// @notice Gives a trinket type its rarity, moving it out of the list of its old one.
    function setTrinketRarity(uint256 _trinketId, uint256 _rarityId) external onlyOperator {
        require(_trinketId != 0, "There is no trinket 0.");
        require(_rarityId < RARITIES, "There is no such rarity.");
        _set(_trinketId, _rarityId);
    }

    function getRarityCount() external pure returns (uint256) {
        return RARITIES;
    }

    /// @notice A trinket type's rarity; 0 for a type that is not known.
    function getTrinketRarity(uint256 _trinketId) external view returns (uint256) {
        uint256 r = rarityPlusOne[_trinketId];
        return r == 0 ? 0 : r - 1;
    }

    function getTrinketCountByRarity(uint256 _rarityId) external view returns (uint256 count) {
        return ofRarity[_rarityId].length;
    }

    function getTrinketListByRarity(uint256 _rarityId) external view returns (uint256[] memory trinketList) {
        return ofRarity[_rarityId];
    }

    function getAllTrinketsRarity()
        external
        view
        returns (uint256[] memory trinketIds, uint256[] memory trinketRarities)
    {
        trinketIds = known;
        trinketRarities = new uint256[](known.length);
        for (uint256 i = 0; i < known.length; i++) {
            trinketRarities[i] = rarityPlusOne[known[i]] - 1;
        }
    }

    function _set(uint256 id, uint256 rarity) private {
        uint256 old = rarityPlusOne[id];
        if (old == 0) {
            known.push(id);
        } else {
            uint256[] storage list = ofRarity[old - 1];
            for (uint256 i = 0; i < list.length; i++) {
                if (list[i] == id) {
                    list[i] = list[list.length - 1];
                    list.pop();
                    break;
                }
            }
        }
        rarityPlusOne[id] = rarity + 1;
        ofRarity[rarity].push(id);
    }
}
