// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Statistic} from "./core/Statistic.sol";

/// @notice Owns every empire's 44 milestone statistics. The rules raise them through one hook; claims come later.
contract TamberMilestonesData is TamberBase {
    /// @notice empire id => statistic id => value (resource statistics in millionths).
    mapping(uint256 => mapping(uint256 => uint256)) public milestoneValue;
    mapping(string => uint256) public stringToId;

    constructor() {
        string[44] memory keys = Statistic.keys();
        for (uint256 i = 0; i < keys.length; i++) {
            stringToId[keys[i]] = i + 1;
        }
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
        milestoneValue[_empireId][id] += _value;
    }

    /// @notice The hook: adds `amount` to a statistic.
    function raise(uint256 empireId, uint256 statisticId, uint256 amount) external onlyGame {
        if (statisticId == 0 || statisticId > Statistic.COUNT || amount == 0) return;
        milestoneValue[empireId][statisticId] += amount;
    }

    /// @notice The hook for levels: a statistic holds the highest value reached.
    function raiseTo(uint256 empireId, uint256 statisticId, uint256 value) external onlyGame {
        if (statisticId == 0 || statisticId > Statistic.COUNT) return;
        if (value > milestoneValue[empireId][statisticId]) milestoneValue[empireId][statisticId] = value;
    }
}
