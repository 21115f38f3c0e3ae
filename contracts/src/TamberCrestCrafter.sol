// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {CosmeticCrafter, ICosmeticTokens} from "./cosmetics/CosmeticCrafter.sol";
import {RecipeBook} from "./cosmetics/RecipeBook.sol";
import {Statistic} from "./core/Statistic.sol";
import {Balance} from "./generated/Balance.sol";
import {Recipes} from "./generated/Recipes.sol";

interface ICrestTokens is ICosmeticTokens {
    function mintCrestReceiver(
        address _player,
        uint16 _foregroundId,
        uint8 _foregroundColour,
        uint16 _backgroundId,
        uint8 _backgroundColour
    ) external returns (uint256);
}

/// @notice Crafts crests (a figure in one paint on a shape in another) and puts one on an empire. The recipe of a
/// figure and shape names two trinkets and the shape's blueprint; the two paints are those chosen.
contract TamberCrestCrafter is CosmeticCrafter {
    function craftCrest(
        address _player,
        uint256 _empireId,
        uint16 _foregroundId,
        uint8 _foregroundColour,
        uint16 _backgroundId,
        uint8 _backgroundColour
    ) external {
        require(
            RecipeBook.paint(_foregroundColour) != 0 && RecipeBook.paint(_backgroundColour) != 0,
            "Choose a paint for the figure and one for the shape."
        );
        require(_foregroundColour != _backgroundColour, "The figure and the shape need different paints.");
        RecipeBook.Recipe memory recipe =
            RecipeBook.find(Recipes.CRESTS, uint256(_foregroundId) << 8 | uint256(_backgroundId));
        recipe.trinkets[3] = RecipeBook.paint(_backgroundColour);
        recipe.trinkets[4] = RecipeBook.paint(_foregroundColour);
        _pay(_player, _empireId, Balance.WORKSHOP_CREST_LEVEL, recipe, Statistic.CRESTS_CRAFTED);
        _crests().mintCrestReceiver(_player, _foregroundId, _foregroundColour, _backgroundId, _backgroundColour);
    }

    /// @notice The shop's and the operator's mint: the token without a recipe or a cost.
    function mintCrestInstantNoCost(
        address _player,
        uint16 _foregroundId,
        uint8 _foregroundColour,
        uint16 _backgroundId,
        uint8 _backgroundColour
    ) external onlyGameOrOperator {
        _crests().mintCrestReceiver(_player, _foregroundId, _foregroundColour, _backgroundId, _backgroundColour);
    }

    function empireToEquipped(uint256 _empireId) external view returns (uint256) {
        return _tokens().equippedOn(_empireId, 0);
    }

    function _tokens() internal view override returns (ICosmeticTokens) {
        return _crests();
    }

    function _slotOf(uint256) internal pure override returns (uint256) {
        return 0;
    }

    function _crests() private view returns (ICrestTokens) {
        return ICrestTokens(externalContracts.crestOwnership());
    }
}
