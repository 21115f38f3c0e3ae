// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The building effects that armies and caravans depend on (TamberBuildingsEffects).
interface IBuildingEffects {
    function getBarracksCapacityEffect(uint256 _empireId) external view returns (uint256);
    function getBarracksCapacityEffectByLevel(uint256 _buildingLevel) external view returns (uint256);
    function getBarracksRecruitEffect(uint256 _empireId, uint256 _townId) external view returns (uint256);
    function getMarketCapacityEffect(uint256 _empireId) external view returns (uint256);
    function getMarketCargoLimitEffect(uint256 _empireId) external view returns (uint256);
}

/// @notice The names of towns (TamberTownOwnership).
interface ITownNames {
    function getTownName(uint256 _townId) external view returns (string memory);
}
