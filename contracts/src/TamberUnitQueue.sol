// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {UnitList} from "./war/UnitList.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {Balance} from "./generated/Balance.sol";
import {IBuildingEffects, ITownNames} from "./war/RealmHooks.sol";
import {ICapitalRecords, IPolicies} from "./core/Interfaces.sol";

interface IUnitStore {
    function releaseUnits(uint256 _empireId, uint256[] calldata _units) external;
    function getUnitBalancesOfSettlement(uint256 _empireId, uint256 _townId) external view returns (uint256[] memory);
}

interface IUnitBuildTimes {
    function getUnitBuildTime(uint256 _typeId) external view returns (uint256);
}

/// @notice Recruit queues of empires and their settlements. A settlement trains one batch after the other; a queue's
/// index is its place in the empire's list and never changes.
contract TamberUnitQueue is RealmLinked {
    struct Queue {
        uint256 townId;
        uint256 startTimestamp;
        uint256 endTimestamp;
    }

    mapping(uint256 => Queue[]) internal queues;
    mapping(uint256 => mapping(uint256 => uint256[])) internal queueUnits;
    /// @dev The indices of the empire's open queues.
    mapping(uint256 => uint256[]) internal open;
    /// @dev Per mille faster with Conscription, slower with Volunteer Armies.
    uint256 public conscriptionBonus = 100;
    uint256 public volunteerArmyPenalty = 100;

    function setConscriptionBonus(uint256 _bonus) external onlyOperator {
        require(_bonus < 1000, "The bonus is per mille and below 1000.");
        conscriptionBonus = _bonus;
    }

    function setVolunteerArmyPenalty(uint256 _penalty) external onlyOperator {
        volunteerArmyPenalty = _penalty;
    }

    /// @notice Queues a batch behind the settlement's others and answers its index.
    function addUnitQueue(uint256 _empireId, uint256 _townId, uint256[] calldata _units)
        external
        onlyGame
        returns (uint256)
    {
        UnitList.check(_units);
        uint256 start = block.timestamp;
        uint256[] memory list = open[_empireId];
        for (uint256 i = 0; i < list.length; i++) {
            Queue memory q = queues[_empireId][list[i]];
            if (q.townId == _townId && q.endTimestamp > start) start = q.endTimestamp;
        }
        uint256 index = queues[_empireId].length;
        queues[_empireId].push(Queue(_townId, start, start + recruitSeconds(_empireId, _townId, _units)));
        queueUnits[_empireId][index] = _units;
        open[_empireId].push(index);
        return index;
    }

    /// @notice How long the settlement trains these units.
    function recruitSeconds(uint256 _empireId, uint256 _townId, uint256[] memory _units)
        public
        view
        returns (uint256 seconds_)
    {
        IUnitBuildTimes types = IUnitBuildTimes(externalContracts.unitTypeData());
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            if (_units[t] != 0) seconds_ += _units[t] * types.getUnitBuildTime(t);
        }
        uint256 perMille = 1000;
        IPolicies policies = IPolicies(externalContracts.policyOwnership());
        if (policies.isPolicyEnacted(_empireId, Balance.POLICY_CONSCRIPTION)) perMille -= conscriptionBonus;
        if (policies.isPolicyEnacted(_empireId, Balance.POLICY_VOLUNTEER_ARMIES)) perMille += volunteerArmyPenalty;
        uint256 boost =
            IBuildingEffects(externalContracts.buildingsEffects()).getBarracksRecruitEffect(_empireId, _townId);
        seconds_ = (seconds_ * perMille) / (1000 + boost);
        if (seconds_ == 0 && UnitList.total(_units) != 0) seconds_ = 1;
    }

    /// @notice Closes a queue; its units are the caller's to place or release.
    function removeUnitQueue(uint256 _empireId, uint256 _queueIndex) external onlyGame {
        _close(_empireId, _queueIndex);
    }

    /// @notice Moves the end of an open queue to now.
    function endQueueNow(uint256 _empireId, uint256 _queueIndex) external onlyGame {
        require(_isOpen(_empireId, _queueIndex), "There is no such recruitment.");
        Queue storage q = queues[_empireId][_queueIndex];
        if (q.endTimestamp > block.timestamp) q.endTimestamp = block.timestamp;
        if (q.startTimestamp > block.timestamp) q.startTimestamp = block.timestamp;
    }

    /// @notice Ends every recruitment of a lost settlement; its recruits never come.
    function clearTownQueue(uint256 _empireId, uint256 _townId) external onlyGame {
        uint256[] memory list = open[_empireId];
        for (uint256 i = 0; i < list.length; i++) {
            if (queues[_empireId][list[i]].townId != _townId) continue;
            IUnitStore(externalContracts.unitOwnership()).releaseUnits(_empireId, queueUnits[_empireId][list[i]]);
            _close(_empireId, list[i]);
        }
    }

    /// @notice A queue's settlement and times; zeros for none.
    function queuedUnits(uint256 _empireId, uint256 _queueIndex)
        external
        view
        returns (uint256 townId, uint256 startTimestamp, uint256 endTimestamp)
    {
        if (_queueIndex >= queues[_empireId].length) return (0, 0, 0);
        Queue memory q = queues[_empireId][_queueIndex];
        return (q.townId, q.startTimestamp, q.endTimestamp);
    }

    function isOpen(uint256 _empireId, uint256 _queueIndex) external view returns (bool) {
        return _isOpen(_empireId, _queueIndex);
    }

    function getQueuedUnitsByIndex(uint256 _empireId, uint256 _queueIndex)
        external
        view
        returns (uint256 townId, uint256[] memory units, uint256 startTimestamp, uint256 endTimestamp)
    {
        if (_queueIndex >= queues[_empireId].length) return (0, UnitList.empty(), 0, 0);
        Queue memory q = queues[_empireId][_queueIndex];
        return (q.townId, queueUnits[_empireId][_queueIndex], q.startTimestamp, q.endTimestamp);
    }

    function getQueueCountOfEmpire(uint256 _empireId) external view returns (uint256 count) {
        return open[_empireId].length;
    }

    function getQueueCountOfSettlement(uint256 _empireId, uint256 _townId) external view returns (uint256 count) {
        return getQueueListOfSettlement(_empireId, _townId).length;
    }

    function getQueueListOfSettlement(uint256 _empireId, uint256 _townId)
        public
        view
        returns (uint256[] memory queueIndexList)
    {
        uint256[] memory list = open[_empireId];
        uint256 n;
        for (uint256 i = 0; i < list.length; i++) {
            if (queues[_empireId][list[i]].townId == _townId) n++;
        }
        queueIndexList = new uint256[](n);
        n = 0;
        for (uint256 i = 0; i < list.length; i++) {
            if (queues[_empireId][list[i]].townId == _townId) queueIndexList[n++] = list[i];
        }
    }

    /// @notice Every open queue of the empire, with its settlement's name and the units standing there.
    function getAllQueuesOfEmpire(uint256 _empireId)
        external
        view
        returns (
            uint256[] memory queuedList,
            string[] memory names,
            uint256[][] memory recruitUnits,
            uint256[][] memory unitsBalance,
            uint256[] memory startTimestamps,
            uint256[] memory endTimestamps
        )
    {
        queuedList = open[_empireId];
        uint256 n = queuedList.length;
        names = new string[](n);
        recruitUnits = new uint256[][](n);
        unitsBalance = new uint256[][](n);
        startTimestamps = new uint256[](n);
        endTimestamps = new uint256[](n);
        for (uint256 i = 0; i < n; i++) {
            Queue memory q = queues[_empireId][queuedList[i]];
            names[i] = _nameOf(_empireId, q.townId);
            recruitUnits[i] = queueUnits[_empireId][queuedList[i]];
            unitsBalance[i] =
                IUnitStore(externalContracts.unitOwnership()).getUnitBalancesOfSettlement(_empireId, q.townId);
            startTimestamps[i] = q.startTimestamp;
            endTimestamps[i] = q.endTimestamp;
        }
    }

    function _nameOf(uint256 empireId, uint256 townId) private view returns (string memory) {
        if (townId == 0) return ICapitalRecords(externalContracts.capitalData()).getCapitalName(empireId);
        return ITownNames(externalContracts.townOwnership()).getTownName(townId);
    }

    function _isOpen(uint256 empireId, uint256 index) private view returns (bool) {
        uint256[] storage list = open[empireId];
        for (uint256 i = 0; i < list.length; i++) {
            if (list[i] == index) return true;
        }
        return false;
    }

    function _close(uint256 empireId, uint256 index) private {
        uint256[] storage list = open[empireId];
        for (uint256 i = 0; i < list.length; i++) {
            if (list[i] != index) continue;
            // Keep the order: the barracks list shows queues oldest first.
            for (uint256 j = i; j + 1 < list.length; j++) {
                list[j] = list[j + 1];
            }
            list.pop();
            return;
        }
        revert("There is no such recruitment.");
    }
}
