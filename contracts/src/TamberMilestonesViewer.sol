// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {IEmpires, IResources} from "./core/Interfaces.sol";
import {Statistic} from "./core/Statistic.sol";
import {MilestoneRules} from "./rules/MilestoneRules.sol";
import {MilestoneTable} from "./generated/MilestoneTable.sol";

/// @notice The statistics, daily cycles and claim records (TamberMilestonesData).
interface IMilestoneStore {
    function increaseMilestoneValue(uint256 _empireId, string calldata _milestoneKey, uint256 _value) external;
    function milestoneValue(uint256 empireId, uint256 statisticId) external view returns (uint256);
    function isThresholdClaimed(uint256 empireId, uint256 statisticId, uint256 threshold) external view returns (bool);
    function dailiesOf(uint256 empireId)
        external
        view
        returns (
            uint256 cycle,
            uint256[] memory ids,
            uint256[] memory values,
            uint256[] memory targets,
            bool[] memory claimed
        );
    function getIntervalsPassed() external view returns (uint256);
    function markDailyClaimed(uint256 empireId, uint256 cycle, uint256 statisticId) external;
    function markThresholdClaimed(uint256 empireId, uint256 statisticId, uint256 threshold) external;
}

/// @notice Units placed in a settlement (TamberUnitOwnership).
interface IUnitGrants {
    function mintUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external;
}

/// @notice The trinket mints (TamberTrinketCrafter): trinkets of a type, and random finds, one `RandomTrinketEvent` by
/// the receiving wallet each; both count among the empire's collected trinkets.
interface ITrinketGrants {
    function mintTrinketBulk(address _to, uint256 _trinketType, uint256 _quantity, uint256 _empireId) external;
    function mintRandomTrinkets(address _to, uint256 _quantity, uint256 _empireId)
        external
        returns (uint256[] memory trinketTypes);
}

/// @notice The shop's chest grant for approved contracts (TamberIAP): `_quantity` chests of a kind opened for an
/// empire, one `TrinketBoxEvent` by the empire each.
interface IChestGrants {
    function openTrinketBoxNoCostBulk(uint256 _empireId, uint256 _boxQualityId, uint256 _quantity) external;
}

/// @notice The game's face to the milestones: each empire's dailies and ladders with their progress, the claims that
/// pay their rewards, and the raise of a statistic by approved callers.
contract TamberMilestonesViewer is TamberBase {
    uint256 private constant UNIT_TYPES = 11;
    uint256 private constant GROUP = 1e14;

    mapping(address => bool) public isApproved;

    /// @notice Lets an address raise statistics (the operator's).
    function setApproved(address _address) external onlyOperator {
        isApproved[_address] = true;
    }

    /// @notice Raises an empire's statistic by key: the operator's and approved callers' alone.
    function increaseStat(uint256 _empireId, string calldata _milestoneKey, uint256 _amount) external {
        require(msg.sender == owner() || isApproved[msg.sender], "Only an approved caller may raise a statistic.");
        _store().increaseMilestoneValue(_empireId, _milestoneKey, _amount);
    }

    /// @notice The empire's dailies of the current cycle: per daily its statistic id, whether it is claimed, its value
    /// and target in the cycle, and its rewards as three columns of 14-digit decimal groups (group j is reward row j).
    function getDailyMilestoneInfo(uint256 _empireId)
        external
        view
        returns (
            uint256[] memory msIds,
            bool[] memory isCompleted,
            uint256[] memory dailiesValues,
            uint256[] memory dailiesTarget,
            uint256[] memory rewardIds,
            uint256[] memory contextIds,
            uint256[] memory quantities
        )
    {
        (, msIds, dailiesValues, dailiesTarget, isCompleted) = _store().dailiesOf(_empireId);
        rewardIds = new uint256[](msIds.length);
        contextIds = new uint256[](msIds.length);
        quantities = new uint256[](msIds.length);
        for (uint256 i = 0; i < msIds.length; i++) {
            (,, uint256[] memory r, uint256[] memory c, uint256[] memory q) =
                MilestoneRules.dailyEntry(MilestoneRules.dailyIndexOf(msIds[i]));
            uint256 place = 1;
            for (uint256 k = 0; k < r.length; k++) {
                rewardIds[i] += r[k] * place;
                contextIds[i] += c[k] * place;
                quantities[i] += q[k] * place;
                if (k + 1 < r.length) place *= GROUP;
            }
        }
    }

    /// @notice The value and target of each of the empire's dailies, by daily index.
    function getDailyMilestonesProgress(uint256 _empireId)
        external
        view
        returns (uint256[] memory dailiesValues, uint256[] memory dailyTargetValues)
    {
        (,, dailiesValues, dailyTargetValues,) = _store().dailiesOf(_empireId);
    }

    /// @notice The statistic ids of the empire's dailies.
    function getDailyMilestoneIds(uint256 _empireId) external view returns (uint256[] memory activeDailies) {
        (, activeDailies,,,) = _store().dailiesOf(_empireId);
    }

    /// @notice The statistic ids of the empire's dailies that are complete and not claimed.
    function getClaimableDailyMilestones(uint256 _empireId) external view returns (uint256[] memory dailiesClaimable) {
        (, uint256[] memory ids, uint256[] memory values, uint256[] memory targets, bool[] memory claimed) =
            _store().dailiesOf(_empireId);
        uint256 count = 0;
        dailiesClaimable = new uint256[](ids.length);
        for (uint256 i = 0; i < ids.length; i++) {
            if (!claimed[i] && values[i] >= targets[i]) dailiesClaimable[count++] = ids[i];
        }
        assembly {
            mstore(dailiesClaimable, count)
        }
    }

    /// @notice Claims a complete daily of the current cycle by its index and pays its rewards.
    function claimDailyMilestone(uint256 _empireId, uint256 _dailyIndex) external {
        _requireEmpireOwner(_empireId);
        IMilestoneStore store = _store();
        (uint256 cycle, uint256[] memory ids, uint256[] memory values, uint256[] memory targets,) =
            store.dailiesOf(_empireId);
        require(_dailyIndex < ids.length, "There is no such daily quest.");
        require(values[_dailyIndex] >= targets[_dailyIndex], "This daily quest is not complete yet.");
        store.markDailyClaimed(_empireId, cycle, ids[_dailyIndex]);
        (,, uint256[] memory r, uint256[] memory c, uint256[] memory q) =
            MilestoneRules.dailyEntry(MilestoneRules.dailyIndexOf(ids[_dailyIndex]));
        _pay(_empireId, r, c, q);
    }

    /// @notice Every reward row of every threshold of every statistic for the empire, with its claim and the
    /// statistic's value.
    function getAllPersistentMilestoneInfo(uint256 _empireId)
        external
        view
        returns (
            uint256[] memory ids,
            uint256[] memory threshold,
            uint256[] memory rewardTypeKey,
            uint256[] memory contextId,
            uint256[] memory quantity,
            bool[] memory isClaimed,
            uint256[] memory currentProgress
        )
    {
        MilestoneRules.Rows memory rows = MilestoneRules.allRows();
        (isClaimed, currentProgress) = _standing(_empireId, rows);
        (ids, threshold, rewardTypeKey, contextId, quantity) =
        (rows.ids, rows.threshold, rows.rewardId, rows.contextId, rows.quantity);
    }

    /// @dev Whether the empire has claimed each row's threshold, and its statistic's value beside each row.
    function _standing(uint256 empireId, MilestoneRules.Rows memory rows)
        private
        view
        returns (bool[] memory isClaimed, uint256[] memory currentProgress)
    {
        uint256[] memory ids = rows.ids;
        isClaimed = new bool[](ids.length);
        currentProgress = new uint256[](ids.length);
        if (empireId == 0) return (isClaimed, currentProgress);
        IMilestoneStore store = _store();
        uint256 value = 0;
        for (uint256 k = 0; k < ids.length; k++) {
            if (k == 0 || ids[k] != ids[k - 1]) value = store.milestoneValue(empireId, ids[k]);
            currentProgress[k] = value;
            isClaimed[k] = store.isThresholdClaimed(empireId, ids[k], rows.threshold[k]);
        }
    }

    /// @notice Every threshold of the statistic that the empire has not claimed, rising, reached or not.
    function viewEmpireUnclaimedThresholds(uint256 _empireId, string calldata _milestoneKey)
        external
        view
        returns (uint256[] memory unclaimed)
    {
        uint256 id = Statistic.idOf(_milestoneKey);
        uint256[] memory all = MilestoneRules.thresholds(id);
        IMilestoneStore store = _store();
        unclaimed = new uint256[](all.length);
        uint256 count = 0;
        for (uint256 i = 0; i < all.length; i++) {
            if (!store.isThresholdClaimed(_empireId, id, all[i])) unclaimed[count++] = all[i];
        }
        assembly {
            mstore(unclaimed, count)
        }
    }

    /// @notice Claims a reached threshold of a statistic and pays its rewards.
    function claimMilestone(uint256 _empireId, string calldata _milestoneKey, uint256 _threshold) external {
        _requireEmpireOwner(_empireId);
        uint256 id = Statistic.idOf(_milestoneKey);
        require(id != 0, "There is no such milestone.");
        (bool found, uint256[] memory r, uint256[] memory c, uint256[] memory q) =
            MilestoneRules.thresholdRewards(id, _threshold);
        require(found, "This milestone has no such threshold.");
        IMilestoneStore store = _store();
        require(store.milestoneValue(_empireId, id) >= _threshold, "This milestone has not been reached yet.");
        store.markThresholdClaimed(_empireId, id, _threshold);
        _pay(_empireId, r, c, q);
    }

    /// @dev Pays reward rows: resources beyond the storage limits and units into the capital in one grant each,
    /// trinkets to the ruler's wallet, random trinkets through the cosmetics' mint and chests through the shop.
    function _pay(uint256 empireId, uint256[] memory r, uint256[] memory c, uint256[] memory q) private {
        uint256[] memory resources = new uint256[](6);
        uint256[] memory units = new uint256[](UNIT_TYPES);
        bool anyResources;
        bool anyUnits;
        address ruler = IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId);
        for (uint256 k = 0; k < r.length; k++) {
            if (r[k] == 1) {
                resources[c[k]] += q[k];
                anyResources = true;
            } else if (r[k] == 2) {
                units[c[k]] += q[k];
                anyUnits = true;
            } else if (r[k] == 3) {
                ITrinketGrants(externalContracts.trinketCrafter()).mintTrinketBulk(ruler, c[k], q[k], empireId);
            } else if (r[k] == 4) {
                ITrinketGrants(externalContracts.trinketCrafter()).mintRandomTrinkets(ruler, q[k], empireId);
            } else if (r[k] == 5) {
                IChestGrants(externalContracts.iap()).openTrinketBoxNoCostBulk(empireId, c[k], q[k]);
            }
        }
        if (anyResources) {
            IResources(externalContracts.resourcesOwnership()).grantResourcesIgnoreCapacity(empireId, resources);
        }
        if (anyUnits) IUnitGrants(externalContracts.unitOwnership()).mintUnits(empireId, 0, units);
    }

    function _store() private view returns (IMilestoneStore) {
        return IMilestoneStore(externalContracts.milestonesData());
    }
}
