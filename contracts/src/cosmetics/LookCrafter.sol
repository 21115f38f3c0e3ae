// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {CosmeticCrafter} from "./CosmeticCrafter.sol";
import {RecipeBook} from "./RecipeBook.sol";

/// @notice What the crafters of looks share (a building kind's or a unit type's look in a culture and a paint): the
/// craft pays the recipe of (kind, culture, paint) and mints the look; the no-cost mint checks only that some slot
/// wears the kind; a token's slot is its kind's.
abstract contract LookCrafter is CosmeticCrafter {
    uint256 internal constant NO_SLOT = type(uint256).max;

    function _craftLook(address _player, uint256 _empireId, uint8 _cultureId, uint8 _colourId, uint16 _kind) internal {
        _pay(
            _player,
            _empireId,
            _workshopLevel(),
            RecipeBook.find(_recipes(), RecipeBook.key(_kind, _cultureId, _colourId)),
            _statistic()
        );
        _mintLook(_player, _cultureId, _colourId, _kind);
    }

    function _mintLookNoCost(address _player, uint8 _cultureId, uint8 _colourId, uint16 _kind) internal {
        require(_slotOfKind(_kind) != NO_SLOT, _noSuchKind());
        _mintLook(_player, _cultureId, _colourId, _kind);
    }

    function _slotOf(uint256 tokenId) internal view override returns (uint256 slot) {
        slot = _slotOfKind(_kindOf(tokenId));
        require(slot != NO_SLOT, _noSuchKind());
    }

    /// @notice The workshop level that the craft needs.
    function _workshopLevel() internal pure virtual returns (uint256);

    /// @notice The recipe table of the looks.
    function _recipes() internal pure virtual returns (bytes memory);

    /// @notice The statistic that a craft raises.
    function _statistic() internal pure virtual returns (uint256);

    /// @notice The slot that wears a kind; NO_SLOT for a kind that no look dresses.
    function _slotOfKind(uint256 _kind) internal pure virtual returns (uint256);

    /// @notice What a kind that no look dresses is told.
    function _noSuchKind() internal pure virtual returns (string memory);

    function _kindOf(uint256 tokenId) internal view virtual returns (uint256);

    function _mintLook(address _player, uint8 _cultureId, uint8 _colourId, uint16 _kind) internal virtual;
}
