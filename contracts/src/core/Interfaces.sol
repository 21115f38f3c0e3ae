// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

// The internal faces through which the state owners call each other. Each names the one contract that owns that state.

/// @notice The capitals' token (TamberCapitalOwnership): who holds an empire.
interface IEmpires {
    function ownerOfEmpire(uint256 empireId) external view returns (address);
    function mintCapitalReceiver(address _to) external returns (uint256);
}

/// @notice The capitals' records (TamberCapitalData).
interface ICapitalRecords {
    function getCapitalLocation(uint256 _tokenId) external view returns (uint256 worldId, uint256 tileId);
    function getCapitalName(uint256 _tokenId) external view returns (string memory name);
    function capitalIdsOfWorld(uint256 worldId) external view returns (uint256[] memory);
    function capitalIdsOfWorldPage(uint256 worldId, uint256 start, uint256 count)
        external
        view
        returns (uint256[] memory ids, uint256 total);
    function capitalCountOfWorld(uint256 worldId) external view returns (uint256);
    function capitalCount() external view returns (uint256);
    function capitalAt(uint256 index) external view returns (uint256);
    function setCapitalData(
        uint256 _tokenId,
        bool _isGenesis,
        uint256 _worldId,
        uint256 _tileId,
        uint256 _creationTimestamp,
        string calldata _name
    ) external;
    function modifyCapitalLocation(uint256 _tokenId, uint256 _worldId, uint256 _tileId) external;
    function modifyCapitalName(uint256 _tokenId, string calldata _name) external;
}

/// @notice Empire resources in millionths (TamberResourceOwnership).
interface IResources {
    function getResourceBalances(uint256 _empireId) external view returns (uint256[] memory);
    function grantResources(uint256 _empireId, uint256[] calldata _resources) external;
    function grantResourcesIgnoreCapacity(uint256 _empireId, uint256[] calldata _resources) external;
    function spendResources(uint256 _empireID, uint256[] calldata _resources) external;
    function spendGold(uint256 _empireID, uint256 _goldAmount) external;
    function transferResources(uint256 _fromEmpireId, uint256 _toEmpireId, uint256[] calldata _resources) external;
}

/// @notice The storage limits of an empire (TamberResourceCapacity).
interface ICapacities {
    function getAllResourceCapacities(uint256 _empireId) external view returns (uint256[] memory);
}

/// @notice Building levels of every settlement (TamberBuildingsOwnership). Town 0 is the capital.
interface IBuildingLevels {
    function getLevelOfBuilding(uint256 _empireId, uint256 _townId, uint256 _buildingId) external view returns (uint256);
    function getLevelOfAllBuildingsInSettlement(uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256[] memory levelOfAll);
    function getTotalLevelOfBuilding(uint256 _empireId, uint256 _buildingId) external view returns (uint256);
    function packedLevels(uint256 empireId, uint256 townId) external view returns (uint256);
    function hasModularBuilding(uint256 _empireId, uint256 _townId) external view returns (bool, uint256 buildingId);
    function levelUpBuildingReceiver(uint256 _empireId, uint256 _townId, uint256 _buildingId) external returns (uint256);
    function clearModular(uint256 empireId, uint256 townId) external;
    function clearSettlement(uint256 empireId, uint256 townId) external;
    function moveSettlement(uint256 fromEmpireId, uint256 toEmpireId, uint256 townId) external;
}

/// @notice The pending upgrades (TamberBuildingsUpgrader).
interface IUpgrades {
    function cancelAllUpgradesReceiver(uint256 _empireId, uint256 _townId) external;
    function pendingCount(uint256 empireId, uint256 townId, uint256 buildingId) external view returns (uint256);
}

/// @notice The towns (TamberTownOwnership).
interface ITowns {
    function getTownEmpireId(uint256 _townId) external view returns (uint256 empireId);
    function getTownTile(uint256 _townId) external view returns (uint256 worldId, uint256 tileId);
    function townsOfEmpire(uint256 _empireId) external view returns (uint256[] memory townIds);
    function balanceOf(uint256 _empireId) external view returns (uint256 _balance);
    function townName32(uint256 townId) external view returns (bytes32);
    function mintTown(uint256 worldId, uint256 tileId, uint256 empireId, string calldata name)
        external
        returns (uint256);
    function razeTown(uint256 _townId) external;
    function transferTown(uint256 _fromEmpireId, uint256 _toEmpireId, uint256 _townId) external;
}

/// @notice Which tiles of each world hold a settlement (TamberTileValidator).
interface ITiles {
    function getValidCapitalTile(uint256 _worldId) external returns (int256);
    function isUsable(uint256 _tileID, uint256 _worldId) external view returns (bool);
    function townSiteRefusal(uint256 worldId, uint256 tileId) external view returns (string memory);
    function claim(uint256 worldId, uint256 tileId, uint256 empireId, uint256 townId, uint8 kind) external;
    function release(uint256 worldId, uint256 tileId) external;
    function settlementAt(uint256 worldId, uint256 tileId)
        external
        view
        returns (uint256 empireId, uint256 townId, uint8 kind);
}

/// @notice The planet: terrain and neighbours (TamberPlanet).
interface IPlanet {
    function harvestTypeOf(uint256 tileId) external view returns (uint256);
    function neighbourList(uint256 tileId) external pure returns (uint256[6] memory);
    function isGenesisSite(uint256 tileId) external view returns (bool);
    function genesisSitesBetween(uint256 low, uint256 high) external view returns (uint256[] memory);
    function getTileType(uint256 _tileIndex) external view returns (uint8);
}

/// @notice The empire's milestone statistics (TamberMilestonesData): the one hook every rule raises.
interface IStatistics {
    function raise(uint256 empireId, uint256 statisticId, uint256 amount) external;
    function raiseTo(uint256 empireId, uint256 statisticId, uint256 value) external;
}

/// @notice The empire's enacted policies (TamberPolicyOwnership).
interface IPolicies {
    function isPolicyEnacted(uint256 _empireId, uint256 _policyId) external view returns (bool);
}

/// @notice Harvest clocks (TamberHarvester).
interface IHarvestClock {
    function setTimeSinceLastHarvest(uint256 _time, uint256 _empireId, uint256 _townId) external;
}

/// @notice Unit counts of a settlement, eleven entries; supplied by the units' owner once it exists.
interface IUnitBalances {
    function unitBalancesOf(uint256 empireId, uint256 townId) external view returns (uint256[] memory);
}
