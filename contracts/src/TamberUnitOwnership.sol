// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {UnitList} from "./war/UnitList.sol";
import {ITowns} from "./core/Interfaces.sol";

interface IUnitSizes {
    function sizeOf(uint256[] memory _units) external view returns (uint256);
}

/// @notice The one store of units: what stands in each settlement, and every unit an empire has anywhere (at home,
/// on the march or in a recruit queue), which is what its capacity counts.
contract TamberUnitOwnership is RealmLinked {
    /// @dev empire => town (0 the capital) => counts.
    mapping(uint256 => mapping(uint256 => uint256[11])) internal atHome;
    /// @dev empire => counts of all its units, wherever they are.
    mapping(uint256 => uint256[11]) internal everywhere;

    /// @notice The operator's grant, and the realm's way of making units: they appear in the settlement.
    function mintUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external onlyGameOrOperator {
        _requireSettlement(_empireId, _townId);
        _reserve(_empireId, _units);
        _place(_empireId, _townId, _units);
    }

    function mintUnit(uint256 _empireId, uint256 _townId, uint256 _unitId, uint256 _quantity)
        external
        onlyGameOrOperator
    {
        require(_unitId < UnitTable.TYPES, "There is no such unit type.");
        _requireSettlement(_empireId, _townId);
        uint256[] memory units = UnitList.empty();
        units[_unitId] = _quantity;
        _reserve(_empireId, units);
        _place(_empireId, _townId, units);
    }

    /// @notice Removes units of a settlement from the realm.
    function burnUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external onlyGameOrOperator {
        _remove(_empireId, _townId, _units);
        _release(_empireId, _units);
    }

    function burnAllUnits(uint256 _empireId, uint256 _townId) external onlyGame {
        uint256[] memory units = getUnitBalancesOfSettlement(_empireId, _townId);
        _remove(_empireId, _townId, units);
        _release(_empireId, units);
    }

    /// @notice Counts units that exist elsewhere (queued) against the empire's capacity.
    function reserveUnits(uint256 _empireId, uint256[] calldata _units) external onlyGame {
        _reserve(_empireId, _units);
    }

    /// @notice Ends units that exist elsewhere (lost on the march, a cancelled queue).
    function releaseUnits(uint256 _empireId, uint256[] calldata _units) external onlyGame {
        _release(_empireId, _units);
    }

    /// @notice Units that already count for the empire arrive in a settlement.
    function placeUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external onlyGame {
        _requireSettlement(_empireId, _townId);
        _place(_empireId, _townId, _units);
    }

    /// @notice Units leave a settlement but still count for the empire.
    function removeUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external onlyGame {
        _remove(_empireId, _townId, _units);
    }

    function getUnitBalancesOfSettlement(uint256 _empireId, uint256 _townId) public view returns (uint256[] memory) {
        uint256[] memory units = UnitList.empty();
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            units[t] = atHome[_empireId][_townId][t];
        }
        return units;
    }

    /// @notice The units in the capital and all the towns of the empire.
    function getTotalUnitBalancesOfEmpire(uint256 _empireId) external view returns (uint256[] memory) {
        uint256[] memory units = getUnitBalancesOfSettlement(_empireId, 0);
        if (_empireId == 0) return units;
        uint256[] memory towns = ITowns(externalContracts.townOwnership()).townsOfEmpire(_empireId);
        for (uint256 i = 0; i < towns.length; i++) {
            for (uint256 t = 0; t < UnitTable.TYPES; t++) {
                units[t] += atHome[_empireId][towns[i]][t];
            }
        }
        return units;
    }

    /// @notice The settlement's units, as the realm's aggregate reads ask for them.
    function unitBalancesOf(uint256 empireId, uint256 townId) external view returns (uint256[] memory) {
        return getUnitBalancesOfSettlement(empireId, townId);
    }

    /// @notice All units of the empire, wherever they are.
    function getAllUnitsOfEmpire(uint256 _empireId) public view returns (uint256[] memory units) {
        units = UnitList.empty();
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            units[t] = everywhere[_empireId][t];
        }
    }

    function getCurrentTakenCapacityOfEmpire(uint256 _empireId) external view returns (uint256 capacity) {
        return IUnitSizes(externalContracts.unitTypeData()).sizeOf(getAllUnitsOfEmpire(_empireId));
    }

    function _reserve(uint256 empireId, uint256[] memory units) private {
        UnitList.check(units);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            everywhere[empireId][t] += units[t];
        }
    }

    function _release(uint256 empireId, uint256[] memory units) private {
        UnitList.check(units);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            require(everywhere[empireId][t] >= units[t], "The empire does not have these units.");
            everywhere[empireId][t] -= units[t];
        }
    }

    function _place(uint256 empireId, uint256 townId, uint256[] memory units) private {
        UnitList.check(units);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            atHome[empireId][townId][t] += units[t];
        }
    }

    function _remove(uint256 empireId, uint256 townId, uint256[] memory units) private {
        UnitList.check(units);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            require(atHome[empireId][townId][t] >= units[t], "The settlement does not have these units.");
            atHome[empireId][townId][t] -= units[t];
        }
    }
}
