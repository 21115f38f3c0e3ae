// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Statistic} from "./core/Statistic.sol";
import {MilestoneRules} from "./rules/MilestoneRules.sol";
import {MilestoneTable} from "./generated/MilestoneTable.sol";

/// @notice Owns every empire's 44 milestone statistics, their values in each daily cycle, the daily cycle itself and
/// which thresholds and dailies each empire has claimed. The rules raise the statistics through one hook; the claims
/// come through the viewer.
contract TamberMilestonesData is TamberBase {
    /// @notice empire id => statistic id => value (resource statistics in millionths).
    mapping(uint256 => mapping(uint256 => uint256)) public milestoneValue;
    mapping(string => uint256) public stringToId;
    /// @notice empire id => cycle => statistic id => what the statistic gained in that cycle.
    mapping(uint256 => mapping(uint256 => mapping(uint256 => uint256))) public dailyMilestoneValue;
    /// @notice empire id => cycle => statistic id => the daily has been claimed.
    mapping(uint256 => mapping(uint256 => mapping(uint256 => bool))) public isDailyCompleted;
    /// @notice empire id => statistic id => threshold => the threshold has been claimed.
    mapping(uint256 => mapping(uint256 => mapping(uint256 => bool))) public isThresholdClaimed;
    /// @notice When the first daily cycle began; every cycle lasts the table's cycle seconds.
    uint256 public cycleOrigin;

    constructor() {
        string[44] memory keys = Statistic.keys();
        for (uint256 i = 0; i < keys.length; i++) {
            stringToId[keys[i]] = i + 1;
        }
        cycleOrigin = block.timestamp;
    }

    /// @notice How many whole daily cycles have passed since the first began: the number of the current cycle.
    function getIntervalsPassed() public view returns (uint256 intervalsPassed) {
        return (block.timestamp - cycleOrigin) / MilestoneTable.CYCLE_SECONDS;
    }

    /// @notice The start of the current daily cycle, in Unix seconds.
    function getCycleStartTime() external view returns (uint256) {
        return cycleOrigin + getIntervalsPassed() * MilestoneTable.CYCLE_SECONDS;
    }

    /// @notice Moves the cycles so that one began at `_unixTime` (the operator's, never in the future).
    function setCycleStartTime(uint256 _unixTime) external onlyOperator {
        require(_unixTime <= block.timestamp, "A cycle cannot begin in the future.");
        cycleOrigin = _unixTime;
    }

    function maxDailyMilestones() external pure returns (uint256) {
        return MilestoneTable.DAILIES_PER_CYCLE;
    }

    /// @notice The statistic ids of the daily pool.
    function getDailyMilestonePool() external pure returns (uint256[] memory pool) {
        pool = new uint256[](MilestoneTable.DAILY_POOL_SIZE);
        for (uint256 i = 0; i < pool.length; i++) {
            (pool[i],,,,) = MilestoneRules.dailyEntry(i);
        }
    }

    /// @notice What a statistic gained for an empire in a cycle.
    function getDailyMilestoneValue(uint256 _empireId, uint256 _intervalCount, string calldata _milestoneKey)
        external
        view
        returns (uint256)
    {
        return dailyMilestoneValue[_empireId][_intervalCount][stringToId[_milestoneKey]];
    }

    /// @notice The empire's dailies of the current cycle: the cycle, and per daily its statistic, gain, target and claim.
    function dailiesOf(uint256 empireId)
        external
        view
        returns (
            uint256 cycle,
            uint256[] memory ids,
            uint256[] memory values,
            uint256[] memory targets,
            bool[] memory claimed
        )
    {
        cycle = getIntervalsPassed();
        uint256[] memory picked = MilestoneRules.dailiesOf(empireId, cycle);
        ids = new uint256[](picked.length);
        values = new uint256[](picked.length);
        targets = new uint256[](picked.length);
        claimed = new bool[](picked.length);
        for (uint256 i = 0; i < picked.length; i++) {
            (ids[i], targets[i],,,) = MilestoneRules.dailyEntry(picked[i]);
            values[i] = dailyMilestoneValue[empireId][cycle][ids[i]];
            claimed[i] = isDailyCompleted[empireId][cycle][ids[i]];
        }
    }

    /// @notice The rewards of a daily milestone; empty for a statistic that is not in the daily pool.
    function viewDailyRewards(string calldata _milestoneKey)
        external
        pure
        returns (uint256[] memory rewardId, uint256[] memory contextId, uint256[] memory quantity)
    {
        uint256 index = MilestoneRules.dailyIndexOf(Statistic.idOf(_milestoneKey));
        if (index == MilestoneTable.DAILY_POOL_SIZE) return (new uint256[](0), new uint256[](0), new uint256[](0));
        (,, rewardId, contextId, quantity) = MilestoneRules.dailyEntry(index);
    }

    /// @notice The rewards of one threshold of a statistic; empty when the ladder has no such threshold.
    function viewThresholdRewards(string calldata _milestoneKey, uint256 _threshold)
        external
        pure
        returns (uint256[] memory rewardId, uint256[] memory contextId, uint256[] memory quantity)
    {
        (, rewardId, contextId, quantity) = MilestoneRules.thresholdRewards(Statistic.idOf(_milestoneKey), _threshold);
    }

    function doesThresholdHaveReward(string calldata _milestoneKey, uint256 _threshold) external pure returns (bool) {
        (bool found,,,) = MilestoneRules.thresholdRewards(Statistic.idOf(_milestoneKey), _threshold);
        return found;
    }

    /// @notice A statistic's thresholds, rising (chain units).
    function getInUseThresholds(string calldata _milestoneKey) external pure returns (uint256[] memory) {
        return MilestoneRules.thresholds(Statistic.idOf(_milestoneKey));
    }

    /// @notice Records a claimed daily of the current cycle (the viewer's, once it has checked the claim).
    function markDailyClaimed(uint256 empireId, uint256 cycle, uint256 statisticId) external onlyGame {
        require(!isDailyCompleted[empireId][cycle][statisticId], "This daily quest has been claimed already.");
        isDailyCompleted[empireId][cycle][statisticId] = true;
    }

    /// @notice Records a claimed threshold (the viewer's, once it has checked the claim).
    function markThresholdClaimed(uint256 empireId, uint256 statisticId, uint256 threshold) external onlyGame {
        require(!isThresholdClaimed[empireId][statisticId][threshold], "This milestone has been claimed already.");
        isThresholdClaimed[empireId][statisticId][threshold] = true;
    }

    function getMilestoneCount() external pure returns (uint256) {
        return Statistic.COUNT;
    }

    function idToString(uint256 id) external pure returns (string memory) {
        if (id == 0 || id > Statistic.COUNT) return "";
        return Statistic.keys()[id - 1];
    }

    function isInit(string calldata _milestoneKey) external view returns (bool) {
        return stringToId[_milestoneKey] != 0;
    }

    /// @notice A statistic's value; 0 for an unknown key or empire.
    function getMilestoneValue(uint256 _empireId, string calldata _milestoneKey) external view returns (uint256) {
        return milestoneValue[_empireId][stringToId[_milestoneKey]];
    }

    /// @notice Adds to a statistic (the operator's and the rules' hook).
    function increaseMilestoneValue(uint256 _empireId, string calldata _milestoneKey, uint256 _value)
        external
        onlyGameOrOperator
    {
        uint256 id = stringToId[_milestoneKey];
        require(id != 0, "There is no such milestone.");
        _gain(_empireId, id, _value);
    }

    /// @notice The hook: adds `amount` to a statistic.
    function raise(uint256 empireId, uint256 statisticId, uint256 amount) external onlyGame {
        if (statisticId == 0 || statisticId > Statistic.COUNT || amount == 0) return;
        _gain(empireId, statisticId, amount);
    }

    /// @notice The hook for levels: a statistic holds the highest value reached.
    function raiseTo(uint256 empireId, uint256 statisticId, uint256 value) external onlyGame {
        if (statisticId == 0 || statisticId > Statistic.COUNT) return;
        uint256 old = milestoneValue[empireId][statisticId];
        if (value > old) _gain(empireId, statisticId, value - old);
    }

    /// @dev A statistic's gain counts for its lifetime value and for the current cycle's daily.
    function _gain(uint256 empireId, uint256 statisticId, uint256 amount) private {
        milestoneValue[empireId][statisticId] += amount;
        dailyMilestoneValue[empireId][getIntervalsPassed()][statisticId] += amount;
    }
}
