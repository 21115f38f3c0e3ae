// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {CosmeticCrafter, ICosmeticTokens} from "./cosmetics/CosmeticCrafter.sol";
import {RecipeBook} from "./cosmetics/RecipeBook.sol";
import {Statistic} from "./core/Statistic.sol";
import {Balance} from "./generated/Balance.sol";
import {Recipes} from "./generated/Recipes.sol";

interface IBorderTokens is ICosmeticTokens {
    function mintBorderReceiver(address _player, uint8 _innerColourId, uint8 _outerColourId, uint16 _borderTypeId)
        external
        returns (uint256);
}

/// @notice Crafts borders (an inner and an outer ring, each in a paint) and puts one on an empire. A craft takes the
/// border blueprint and one paint a ring, so two rings of one colour take two paints of it; it costs nothing more.
contract TamberBorderCrafter is CosmeticCrafter {
    uint16 internal constant STANDARD_BORDER = 1;

    function craftBorder(
        address _player,
        uint256 _empireId,
        uint8 _innerColourId,
        uint8 _outerColourId,
        uint16 _borderTypeId
    ) external {
        require(_borderTypeId == STANDARD_BORDER, "Only the standard border can be crafted.");
        require(
            RecipeBook.paint(_innerColourId) != 0 && RecipeBook.paint(_outerColourId) != 0,
            "Paint both rings of the border."
        );
        RecipeBook.Recipe memory recipe;
        recipe.found = true;
        recipe.trinkets[0] = Recipes.BORDER_BLUEPRINT;
        recipe.trinkets[1] = RecipeBook.paint(_innerColourId);
        recipe.trinkets[2] = RecipeBook.paint(_outerColourId);
        _pay(_player, _empireId, Balance.WORKSHOP_BORDER_LEVEL, recipe, Statistic.BORDERS_CRAFTED);
        _borders().mintBorderReceiver(_player, _innerColourId, _outerColourId, _borderTypeId);
    }

    /// @notice The shop's and the operator's mint: the token without a recipe or a cost.
    function mintBorderInstantNoCost(address _player, uint8 _innerColourId, uint8 _outerColourId, uint16 _borderTypeId)
        external
        onlyGameOrOperator
    {
        _borders().mintBorderReceiver(_player, _innerColourId, _outerColourId, _borderTypeId);
    }

    function empireToEquipped(uint256 _empireId) external view returns (uint256) {
        return _tokens().equippedOn(_empireId, 0);
    }

    function _tokens() internal view override returns (ICosmeticTokens) {
        return _borders();
    }

    function _slotOf(uint256) internal pure override returns (uint256) {
        return 0;
    }

    function _borders() private view returns (IBorderTokens) {
        return IBorderTokens(externalContracts.borderOwnership());
    }
}
