// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice An army on the move, as the movement contract keeps it.
struct MovementRecord {
    uint256 empireId;
    uint256 worldId;
    uint256 fromTile;
    uint256 toTile;
    uint256 startTime;
    uint256 arriveTime;
    uint256[] units;
    uint256[] carriedResources;
}

/// @notice What the missions need of the movement contract.
interface IMovements {
    function isOpen(uint256 _movementId) external view returns (bool);
    function getMovementData(uint256 _movementId) external view returns (MovementRecord memory);
    function getHasArrived(uint256 _movementId) external view returns (bool);
    function getHomeTown(uint256 _movementId) external view returns (uint256);
    function closeMovement(uint256 _movementId) external returns (MovementRecord memory);
    function sendHome(uint256 _movementId, uint256[] memory _units, uint256[] memory _carried)
        external
        returns (uint256);
    function recall(uint256 _movementId) external returns (uint256);
    function changeMovementUnitData(uint256 _movementId, uint256[] calldata _units) external;
}

/// @notice What the missions need of the unit store.
interface IUnitStore {
    function getUnitBalancesOfSettlement(uint256 _empireId, uint256 _townId) external view returns (uint256[] memory);
    function burnUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external;
    function burnAllUnits(uint256 _empireId, uint256 _townId) external;
    function releaseUnits(uint256 _empireId, uint256[] calldata _units) external;
    function placeUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external;
    function removeUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external;
}

interface IUnitQueues {
    function clearTownQueue(uint256 _empireId, uint256 _townId) external;
}

interface IUnitSizes {
    function sizeOf(uint256[] memory _units) external view returns (uint256);
    function getUnitLootCapacity(uint256 _typeId) external view returns (uint256);
}
