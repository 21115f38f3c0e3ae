// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Names} from "./core/Names.sol";
import {ICapitalRecords, IResources, IBuildingLevels, ITowns, IUnitBalances} from "./core/Interfaces.sol";

/// @notice Small reads that the game needs from every world: the chain's clock and whole views of an empire or a tile.
contract TamberHelperFunctions is TamberBase {
    uint256 internal constant UNIT_TYPES = 11;

    struct EmpireInfo {
        uint256 worldId;
        uint256 tileId;
        string cityName;
        uint256[] townIds;
        uint256[] unitsBalance;
        uint256[] resourcesBalance;
        uint256[] buildingLevels;
        uint256[] townTileIds;
        bytes32[] townNames;
        uint256[][] townUnitsBalance;
        uint256[][] townBuildingLevels;
    }

    /// @notice The chain's current time in Unix seconds; the game keeps its clock offset from it.
    function getCurrentTime() external view returns (uint256 _time) {
        return block.timestamp;
    }

    function townContract() external view returns (address) {
        return externalContracts.townOwnership();
    }

    function stringToBytes32(string calldata source) external pure returns (bytes32 result) {
        return Names.toBytes32(source);
    }

    /// @notice Which empire and which of its settlements (0 = the capital) stand on a tile; zeros for none.
    function getSettlementIdFromTile(uint256 _worldId, uint256 _tileId)
        external
        view
        returns (uint256 _empireId, uint256 _townId)
    {
        (_empireId, _townId) = _settlementAt(_worldId, _tileId);
    }

    /// @notice The whole state of one empire: capital, resources, units and levels, and the same for every town.
    function getEmpireInfo(uint256 _empireId)
        external
        view
        returns (
            uint256 worldId,
            uint256 tileId,
            string memory cityName,
            uint256[] memory townIds,
            uint256[] memory unitsBalance,
            uint256[] memory resourcesBalance,
            uint256[] memory buildingLevels,
            uint256[] memory townTileIds,
            bytes32[] memory townNames,
            uint256[][] memory townUnitsBalance,
            uint256[][] memory townBuildingLevels
        )
    {
        EmpireInfo memory e = _capitalPart(_empireId);
        _townPart(_empireId, e);
        return (
            e.worldId,
            e.tileId,
            e.cityName,
            e.townIds,
            e.unitsBalance,
            e.resourcesBalance,
            e.buildingLevels,
            e.townTileIds,
            e.townNames,
            e.townUnitsBalance,
            e.townBuildingLevels
        );
    }

    function _capitalPart(uint256 empireId) internal view returns (EmpireInfo memory e) {
        ICapitalRecords capitals = ICapitalRecords(externalContracts.capitalData());
        (e.worldId, e.tileId) = capitals.getCapitalLocation(empireId);
        e.cityName = capitals.getCapitalName(empireId);
        e.resourcesBalance = IResources(externalContracts.resourcesOwnership()).getResourceBalances(empireId);
        e.buildingLevels =
            IBuildingLevels(externalContracts.buildingsOwnership()).getLevelOfAllBuildingsInSettlement(empireId, 0);
        e.unitsBalance = _units(empireId, 0);
    }

    function _townPart(uint256 empireId, EmpireInfo memory e) internal view {
        ITowns towns = ITowns(externalContracts.townOwnership());
        IBuildingLevels levels = IBuildingLevels(externalContracts.buildingsOwnership());
        e.townIds = towns.townsOfEmpire(empireId);
        uint256 n = e.townIds.length;
        e.townTileIds = new uint256[](n);
        e.townNames = new bytes32[](n);
        e.townUnitsBalance = new uint256[][](n);
        e.townBuildingLevels = new uint256[][](n);
        for (uint256 i = 0; i < n; i++) {
            (, e.townTileIds[i]) = towns.getTownTile(e.townIds[i]);
            e.townNames[i] = towns.townName32(e.townIds[i]);
            e.townUnitsBalance[i] = _units(empireId, e.townIds[i]);
            e.townBuildingLevels[i] = levels.getLevelOfAllBuildingsInSettlement(empireId, e.townIds[i]);
        }
    }

    /// @dev Eleven unit counts; zeros until the units' owner is in the registry.
    function _units(uint256 empireId, uint256 townId) internal view returns (uint256[] memory) {
        address units = externalContracts.unitOwnership();
        if (units == address(0)) return new uint256[](UNIT_TYPES);
        return IUnitBalances(units).unitBalancesOf(empireId, townId);
    }
}
