// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {ICosmeticTokens} from "./cosmetics/CosmeticCrafter.sol";
import {LookCrafter} from "./cosmetics/LookCrafter.sol";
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
contract TamberClothingCrafter is LookCrafter {
    uint256 internal constant UNIT_TYPES = 11;

    function craftClothing(address _player, uint256 _empireId, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
        external
    {
        _craftLook(_player, _empireId, _cultureId, _colourId, _unitId);
    }

    /// @notice The shop's and the operator's mint: the token without a recipe or a cost.
    function mintClothingInstantNoCost(address _player, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
        external
        onlyGameOrOperator
    {
        _mintLookNoCost(_player, _cultureId, _colourId, _unitId);
    }

    function _workshopLevel() internal pure override returns (uint256) {
        return Balance.WORKSHOP_CLOTHING_LEVEL;
    }

    function _recipes() internal pure override returns (bytes memory) {
        return Recipes.CLOTHING;
    }

    function _statistic() internal pure override returns (uint256) {
        return Statistic.CLOTHING_CRAFTED;
    }

    function _slotOfKind(uint256 _kind) internal pure override returns (uint256) {
        return _kind < UNIT_TYPES ? _kind : NO_SLOT;
    }

    function _noSuchKind() internal pure override returns (string memory) {
        return "There is no such unit type.";
    }

    function _kindOf(uint256 tokenId) internal view override returns (uint256 unit) {
        (,, unit) = _clothing().getClothingData(tokenId);
    }

    function _mintLook(address _player, uint8 _cultureId, uint8 _colourId, uint16 _kind) internal override {
        _clothing().mintClothingReceiver(_player, _cultureId, _colourId, _kind);
    }

    function _tokens() internal view override returns (ICosmeticTokens) {
        return _clothing();
    }

    function _clothing() private view returns (IClothingTokens) {
        return IClothingTokens(externalContracts.clothingOwnership());
    }
}
