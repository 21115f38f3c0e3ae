// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice What the war and trade contracts need of the realm's registry.
interface IRegistry {
    function isGameContract(address caller) external view returns (bool);
    function capitalOwnership() external view returns (address);
    function capitalData() external view returns (address);
    function townOwnership() external view returns (address);
    function resourcesOwnership() external view returns (address);
    function buildingsEffects() external view returns (address);
    function buildingsOwnership() external view returns (address);
    function policyOwnership() external view returns (address);
    function milestonesData() external view returns (address);
    function helperFunctions() external view returns (address);
    function unitTypeData() external view returns (address);
    function unitOwnership() external view returns (address);
    function unitQueue() external view returns (address);
    function unitCap() external view returns (address);
    function unitMovements() external view returns (address);
    function unitBattle() external view returns (address);
    function missions() external view returns (address);
    function missionsTwo() external view returns (address);
    function marketCapacity() external view returns (address);
}

/// @notice The capitals' token: its id is the empire's id.
interface ICapitals {
    function ownerOf(uint256 tokenId) external view returns (address);
}

/// @notice Where a capital stands and what it is called.
interface ICapitalData {
    function getCapitalLocation(uint256 _tokenId) external view returns (uint256 worldId, uint256 tileId);
    function getCapitalName(uint256 _tokenId) external view returns (string memory name);
}

/// @notice The town tokens: their tiles, owners, names, founding, conquest and razing.
interface ITowns {
    function balanceOf(uint256 _empireId) external view returns (uint256);
    function townsOfEmpire(uint256 _empireId) external view returns (uint256[] memory);
    function getTownTile(uint256 _townId) external view returns (uint256 worldId, uint256 tileId);
    function getTownEmpireId(uint256 _townId) external view returns (uint256);
    function getTownName(uint256 _townId) external view returns (string memory);
    function world2tile2town(uint256 worldId, uint256 tileId) external view returns (uint256);
    function createTown(uint256 _worldId, uint256 _tileId, uint256 _empireId, string calldata _name) external;
    function transferTown(uint256 _fromEmpireId, uint256 _toEmpireId, uint256 _townId) external;
    function razeTown(uint256 _townId) external;
}

/// @notice Which empire and settlement stand on a tile (town 0 is the capital; empire 0 is nobody).
interface ISettlements {
    function getSettlementIdFromTile(uint256 _worldId, uint256 _tileId)
        external
        view
        returns (uint256 _empireId, uint256 _townId);
}

/// @notice The empires' resources, in millionths, in the order Food, Wood, Stone, Metal, Inspiration, Gold.
interface IResources {
    function getResourceBalances(uint256 _empireId) external view returns (uint256[] memory);
    function spendResources(uint256 _empireID, uint256[] calldata _resources) external;
    function grantResources(uint256 _empireId, uint256[] calldata _resources) external;
    function spendGold(uint256 _empireID, uint256 _goldAmount) external;
}

/// @notice The building effects that armies and caravans depend on.
interface IBuildingEffects {
    function getBarracksCapacityEffect(uint256 _empireId) external view returns (uint256);
    function getBarracksRecruitEffect(uint256 _empireId, uint256 _townId) external view returns (uint256);
    function getMarketCapacityEffect(uint256 _empireId) external view returns (uint256);
    function getMarketCargoLimitEffect(uint256 _empireId) external view returns (uint256);
}

/// @notice Whether an empire has enacted a policy.
interface IPolicies {
    function isPolicyEnacted(uint256 _empireId, uint256 _policyId) external view returns (bool);
}

/// @notice The one hook through which the game raises an empire's milestone statistics.
interface IStatistics {
    function increaseMilestoneValue(uint256 _empireId, string calldata _milestoneKey, uint256 _value) external;
}
