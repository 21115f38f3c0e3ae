// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {CosmeticCrafter, ICosmeticTokens} from "./cosmetics/CosmeticCrafter.sol";
import {RecipeBook} from "./cosmetics/RecipeBook.sol";
import {Statistic} from "./core/Statistic.sol";
import {Balance} from "./generated/Balance.sol";
import {Recipes} from "./generated/Recipes.sol";

interface IClothingTokens is ICosmeticTokens {
    function mintClothingReceiver(address _player, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
        external
        returns (uint256);
    function getClothingData(uint256 id) external view returns (uint8 culture, uint8 colour, uint16 unitId);
}

/// @notice Crafts clothing (the look of one unit type in a culture and a paint) and dresses an empire's unit types.
contract TamberClothingCrafter is CosmeticCrafter {
    uint256 internal constant UNIT_TYPES = 11;

    function craftClothing(address _player, uint256 _empireId, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
        external
    {
        _pay(
            _player,
            _empireId,
            Balance.WORKSHOP_CLOTHING_LEVEL,
            RecipeBook.find(Recipes.CLOTHING, RecipeBook.key(_unitId, _cultureId, _colourId)),
            Statistic.CLOTHING_CRAFTED
        );
        _clothing().mintClothingReceiver(_player, _cultureId, _colourId, _unitId);
    }

    /// @notice The shop's and the operator's mint: the token without a recipe or a cost.
    function mintClothingInstantNoCost(address _player, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
        external
        onlyGameOrOperator
    {
        require(_unitId < UNIT_TYPES, "There is no such unit type.");
        _clothing().mintClothingReceiver(_player, _cultureId, _colourId, _unitId);
    }

    function _tokens() internal view override returns (ICosmeticTokens) {
        return _clothing();
    }

    function _slotOf(uint256 tokenId) internal view override returns (uint256) {
        (,, uint16 unit) = _clothing().getClothingData(tokenId);
        require(unit < UNIT_TYPES, "There is no such unit type.");
        return unit;
    }

    function _clothing() private view returns (IClothingTokens) {
        return IClothingTokens(externalContracts.clothingOwnership());
    }
}
