// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {ICosmeticTokens} from "./cosmetics/CosmeticCrafter.sol";
import {LookCrafter} from "./cosmetics/LookCrafter.sol";
import {Statistic} from "./core/Statistic.sol";
import {Balance} from "./generated/Balance.sol";
import {Recipes} from "./generated/Recipes.sol";

interface IArchitectureTokens is ICosmeticTokens {
    function mintArchitectureReceiver(address _player, uint8 _cultureId, uint8 _colourId, uint16 _buildingId)
        external
        returns (uint256);
    function getArchitectureData(uint256 id) external view returns (uint8 culture, uint8 colour, uint16 buildingId);
}

/// @notice Crafts architectures (the look of one building kind in a culture and a paint) and puts them on an
/// empire's nine slots: the seven buildings, then walls and houses.
contract TamberArchitectureCrafter is LookCrafter {
    uint16 internal constant WALLS = 10000;
    uint16 internal constant HOUSES = 10001;

    function craftArchitecture(
        address _player,
        uint256 _empireId,
        uint8 _cultureId,
        uint8 _colourId,
        uint16 _buildingId
    ) external {
        _craftLook(_player, _empireId, _cultureId, _colourId, _buildingId);
    }

    /// @notice The shop's and the operator's mint: the token without a recipe or a cost.
    function mintArchitectureInstantNoCost(address _player, uint8 _cultureId, uint8 _colourId, uint16 _buildingId)
        external
        onlyGameOrOperator
    {
        _mintLookNoCost(_player, _cultureId, _colourId, _buildingId);
    }

    function getEquippedTokens(uint256 _empireId) external view returns (uint256[] memory _tokenIds) {
        _tokenIds = new uint256[](9);
        for (uint256 slot = 0; slot < 9; slot++) {
            _tokenIds[slot] = _tokens().equippedOn(_empireId, slot);
        }
    }

    /// @notice The slot of a building kind: 0 to 6 for the seven buildings, 7 walls, 8 houses; the largest number
    /// for a kind that no architecture dresses.
    function slotOfBuilding(uint256 buildingId) public pure returns (uint256) {
        if (buildingId <= 6) return buildingId;
        if (buildingId == WALLS) return 7;
        if (buildingId == HOUSES) return 8;
        return NO_SLOT;
    }

    function _workshopLevel() internal pure override returns (uint256) {
        return Balance.WORKSHOP_ARCHITECTURE_LEVEL;
    }

    function _recipes() internal pure override returns (bytes memory) {
        return Recipes.ARCHITECTURE;
    }

    function _statistic() internal pure override returns (uint256) {
        return Statistic.ARCHITECTURES_CRAFTED;
    }

    function _slotOfKind(uint256 _kind) internal pure override returns (uint256) {
        return slotOfBuilding(_kind);
    }

    function _noSuchKind() internal pure override returns (string memory) {
        return "No architecture dresses that building.";
    }

    function _kindOf(uint256 tokenId) internal view override returns (uint256 building) {
        (,, building) = _architectures().getArchitectureData(tokenId);
    }

    function _mintLook(address _player, uint8 _cultureId, uint8 _colourId, uint16 _kind) internal override {
        _architectures().mintArchitectureReceiver(_player, _cultureId, _colourId, _kind);
    }

    function _tokens() internal view override returns (ICosmeticTokens) {
        return _architectures();
    }

    function _architectures() private view returns (IArchitectureTokens) {
        return IArchitectureTokens(externalContracts.architectureOwnership());
    }
}
