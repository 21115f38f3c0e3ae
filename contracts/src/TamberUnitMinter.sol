// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {UnitList} from "./war/UnitList.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {IPolicies, IResources} from "./core/Interfaces.sol";
import {WarStatistic} from "./war/WarStatistic.sol";
import {Balance} from "./generated/Balance.sol";

interface IMinterUnits {
    function reserveUnits(uint256 _empireId, uint256[] calldata _units) external;
    function releaseUnits(uint256 _empireId, uint256[] calldata _units) external;
    function placeUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external;
    function getCurrentTakenCapacityOfEmpire(uint256 _empireId) external view returns (uint256);
}

interface IMinterTypes {
    function sizeOf(uint256[] memory _units) external view returns (uint256);
    function getUnitResourceCosts(uint256 _typeId) external view returns (uint256[] memory);
}

interface IMinterCapacity {
    function getUnitCapacityOfEmpire(uint256 _empireId) external view returns (uint256);
}

interface IMinterQueue {
    function addUnitQueue(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external returns (uint256);
    function removeUnitQueue(uint256 _empireId, uint256 _queueIndex) external;
    function endQueueNow(uint256 _empireId, uint256 _queueIndex) external;
    function isOpen(uint256 _empireId, uint256 _queueIndex) external view returns (bool);
    function getQueuedUnitsByIndex(uint256 _empireId, uint256 _queueIndex)
        external
        view
        returns (uint256 townId, uint256[] memory units, uint256 startTimestamp, uint256 endTimestamp);
}

/// @notice Starts, rushes, cancels and finishes recruitment: resources go in at the start, units come out when the
/// queue's time has passed.
contract TamberUnitMinter is RealmLinked {
    uint256 public secondsToGold = UnitTable.SECONDS_TO_GOLD;

    function setSecondsToGold(uint256 _amount) external onlyOperator {
        secondsToGold = _amount;
    }

    function startMinting(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external returns (uint256) {
        _requireEmpireOwner(_empireId);
        _requireSettlement(_empireId, _townId);
        UnitList.check(_units);
        require(UnitList.total(_units) != 0, "Choose at least one unit to recruit.");
        _requireUnlocked(_empireId, _units);
        IMinterUnits units = IMinterUnits(externalContracts.unitOwnership());
        uint256 needed = IMinterTypes(externalContracts.unitTypeData()).sizeOf(_units);
        require(
            units.getCurrentTakenCapacityOfEmpire(_empireId) + needed
                <= IMinterCapacity(externalContracts.unitCap()).getUnitCapacityOfEmpire(_empireId),
            "Unit Capacity reached. Upgrade Barracks or Disband to recruit more!"
        );
        IResources(externalContracts.resourcesOwnership()).spendResources(_empireId, costOf(_units));
        units.reserveUnits(_empireId, _units);
        _countRecruits(_empireId, _units);
        return IMinterQueue(externalContracts.unitQueue()).addUnitQueue(_empireId, _townId, _units);
    }

    function finishMinting(uint256 _empireId, uint256 _queueIndex) external {
        _requireEmpireOwner(_empireId);
        (uint256 townId, uint256[] memory units,, uint256 end) = _openQueue(_empireId, _queueIndex);
        require(end <= block.timestamp, "The recruits are not ready yet.");
        IMinterQueue(externalContracts.unitQueue()).removeUnitQueue(_empireId, _queueIndex);
        IMinterUnits(externalContracts.unitOwnership()).placeUnits(_empireId, townId, units);
    }

    /// @notice Ends a recruitment before its time and gives its resources back.
    function cancelMinting(uint256 _empireId, uint256 _queueIndex) external {
        _requireEmpireOwner(_empireId);
        (, uint256[] memory units,,) = _openQueue(_empireId, _queueIndex);
        IMinterQueue(externalContracts.unitQueue()).removeUnitQueue(_empireId, _queueIndex);
        IMinterUnits(externalContracts.unitOwnership()).releaseUnits(_empireId, units);
        IResources(externalContracts.resourcesOwnership()).grantResourcesIgnoreCapacity(_empireId, costOf(units));
    }

    /// @notice Pays gold for the time that is left, so that the recruits can be collected now.
    function rushMinting(uint256 _empireId, uint256 _queueIndex) external {
        _requireEmpireOwner(_empireId);
        (,,, uint256 end) = _openQueue(_empireId, _queueIndex);
        require(end > block.timestamp, "The recruits are ready already.");
        IResources(externalContracts.resourcesOwnership()).spendGold(_empireId, (end - block.timestamp) * secondsToGold);
        IMinterQueue(externalContracts.unitQueue()).endQueueNow(_empireId, _queueIndex);
    }

    function _requireUnlocked(uint256 empireId, uint256[] calldata units) private view {
        IPolicies policies = IPolicies(externalContracts.policyOwnership());
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            if (units[t] == 0) continue;
            UnitTable.Spec memory s = UnitTable.spec(t);
            if (s.policy != 0 && !policies.isPolicyEnacted(empireId, s.policy)) {
                revert(string.concat("Enact ", _text(Balance.policyNames()[s.policy]), " to recruit ", s.name, "."));
            }
        }
    }

    /// @dev A name held in a bytes32, without its trailing zeros.
    function _text(bytes32 b) private pure returns (string memory) {
        uint256 n;
        while (n < 32 && b[n] != 0) n++;
        bytes memory out = new bytes(n);
        for (uint256 i = 0; i < n; i++) {
            out[i] = b[i];
        }
        return string(out);
    }

    function _countRecruits(uint256 empireId, uint256[] calldata units) private {
        uint256[4] memory byClass;
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            _count(empireId, WarStatistic.FIRST_UNIT_RECRUITED + t, units[t]);
            byClass[UnitTable.spec(t).unitClass % 4] += units[t];
        }
        _count(empireId, WarStatistic.INFANTRY_RECRUITED, byClass[UnitTable.CLASS_INFANTRY]);
        _count(empireId, WarStatistic.RANGED_RECRUITED, byClass[UnitTable.CLASS_ARCHER]);
        _count(empireId, WarStatistic.CAVALRY_RECRUITED, byClass[UnitTable.CLASS_CAVALRY]);
        _count(empireId, WarStatistic.UNITS_RECRUITED, UnitList.total(units));
    }

    /// @notice What recruiting these units costs, in millionths.
    function costOf(uint256[] memory _units) public view returns (uint256[] memory cost) {
        cost = new uint256[](UnitTable.RESOURCES);
        IMinterTypes types = IMinterTypes(externalContracts.unitTypeData());
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            if (_units[t] == 0) continue;
            uint256[] memory each = types.getUnitResourceCosts(t);
            for (uint256 r = 0; r < UnitTable.RESOURCES; r++) {
                cost[r] += _units[t] * each[r];
            }
        }
    }

    function _openQueue(uint256 empireId, uint256 index)
        private
        view
        returns (uint256 townId, uint256[] memory units, uint256 start, uint256 end)
    {
        IMinterQueue queue = IMinterQueue(externalContracts.unitQueue());
        require(queue.isOpen(empireId, index), "There is no such recruitment.");
        return queue.getQueuedUnitsByIndex(empireId, index);
    }
}
