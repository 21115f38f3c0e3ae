// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";

interface IStatisticsStore {
    function increaseMilestoneValue(uint256 _empireId, string calldata _milestoneKey, uint256 _value) external;
}

/// @notice The game's face to the milestone statistics; for now the operator's raise, claims come with their screens.
contract TamberMilestonesViewer is TamberBase {
    /// @notice The operator raises an empire's statistic by key.
    function increaseStat(uint256 _empireId, string calldata _milestoneKey, uint256 _amount) external onlyOperator {
        IStatisticsStore(externalContracts.milestonesData()).increaseMilestoneValue(_empireId, _milestoneKey, _amount);
    }
}
