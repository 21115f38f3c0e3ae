// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {IPolicies, IResources, IStatistics} from "./core/Interfaces.sol";
import {Statistic} from "./core/Statistic.sol";
import {Balance} from "./generated/Balance.sol";

/// @notice The forge's reads of the workshop (TamberBuildingsEffects).
interface IForgeEffects {
    function getSmeltQueueLimit(uint256 _empireId) external view returns (uint256);
    function getForgeSmeltEffect(uint256 _empireId) external view returns (uint256);
}

/// @notice Smelting: each job turns wood and stone into metal. Jobs run one after another, each starting when the one
/// before it ends; finished jobs wait until their metal is collected. The workshop's level sets how many jobs the
/// queue holds (collected jobs leave it) and how fast they run; Metalworks doubles the cost and speeds the jobs, and
/// Advanced Metalworks speeds them again.
contract TamberForge is TamberBase {
    struct SmeltJob {
        uint256 startTime;
        uint256 finishTime;
    }

    /// @dev empire => its jobs, oldest first.
    mapping(uint256 => SmeltJob[]) public smeltJobs;

    function addSmeltMetal(uint256 _empireId, uint256 _quantity) external {
        _requireEmpireOwner(_empireId);
        require(_quantity > 0, "Choose how many jobs to smelt.");
        SmeltJob[] storage queue = smeltJobs[_empireId];
        require(
            queue.length + _quantity
                <= IForgeEffects(externalContracts.buildingsEffects()).getSmeltQueueLimit(_empireId),
            "The forge's queue has no room for that many jobs."
        );
        uint256[] memory cost = getSmeltCost(_empireId);
        for (uint256 i = 0; i < cost.length; i++) {
            cost[i] *= _quantity;
        }
        IResources(externalContracts.resourcesOwnership()).spendResources(_empireId, cost);

        uint256 seconds_ = getSmeltSeconds(_empireId);
        uint256 start = block.timestamp;
        if (queue.length > 0 && queue[queue.length - 1].finishTime > start) start = queue[queue.length - 1].finishTime;
        for (uint256 i = 0; i < _quantity; i++) {
            queue.push(SmeltJob(start, start + seconds_));
            start += seconds_;
        }
    }

    /// @notice Collects the metal of every finished job; the jobs leave the queue.
    function harvestMetal(uint256 _empireId) external {
        _requireEmpireOwner(_empireId);
        SmeltJob[] storage queue = smeltJobs[_empireId];
        uint256 done = _finished(queue);
        require(done > 0, "No smelted metal is ready yet.");
        uint256 left = queue.length - done;
        for (uint256 i = 0; i < left; i++) {
            queue[i] = queue[i + done];
        }
        for (uint256 i = 0; i < done; i++) {
            queue.pop();
        }
        uint256[] memory metal = new uint256[](6);
        metal[3] = done * Balance.WORKSHOP_SMELT_METAL;
        IResources(externalContracts.resourcesOwnership()).grantResources(_empireId, metal);
        IStatistics(externalContracts.milestonesData()).raise(_empireId, Statistic.METAL_SMELTED, metal[3]);
    }

    /// @notice The jobs of an empire and how many of them are finished.
    function getSmeltQueue(uint256 _empireId)
        external
        view
        returns (
            uint256 queueLength,
            uint256[] memory smeltJobStartTimes,
            uint256[] memory smeltJobFinishTimes,
            uint256 count
        )
    {
        SmeltJob[] storage queue = smeltJobs[_empireId];
        queueLength = queue.length;
        smeltJobStartTimes = new uint256[](queueLength);
        smeltJobFinishTimes = new uint256[](queueLength);
        for (uint256 i = 0; i < queueLength; i++) {
            (smeltJobStartTimes[i], smeltJobFinishTimes[i]) = (queue[i].startTime, queue[i].finishTime);
        }
        count = _finished(queue);
    }

    /// @notice What one job costs the empire, six amounts in millionths.
    function getSmeltCost(uint256 _empireId) public view returns (uint256[] memory cost) {
        uint256 factor =
            _enacted(_empireId, Balance.POLICY_METALWORKS) ? Balance.WORKSHOP_METALWORKS_COST_MULTIPLIER : 1;
        cost = new uint256[](6);
        cost[1] = Balance.WORKSHOP_SMELT_WOOD * factor;
        cost[2] = Balance.WORKSHOP_SMELT_STONE * factor;
    }

    /// @notice The seconds one job of the empire takes.
    function getSmeltSeconds(uint256 _empireId) public view returns (uint256) {
        uint256 faster = IForgeEffects(externalContracts.buildingsEffects()).getForgeSmeltEffect(_empireId);
        if (_enacted(_empireId, Balance.POLICY_METALWORKS)) faster += Balance.WORKSHOP_METALWORKS_SPEED_PERMILLE;
        if (_enacted(_empireId, Balance.POLICY_ADVANCED_METALWORKS)) {
            faster += Balance.WORKSHOP_ADVANCED_METALWORKS_SPEED_PERMILLE;
        }
        if (faster > 900) faster = 900;
        return Balance.WORKSHOP_SMELT_SECONDS * (1000 - faster) / 1000;
    }

    function baseSmeltYield() external pure returns (uint256) {
        return Balance.WORKSHOP_SMELT_METAL;
    }

    function timePerSmeltJob() external pure returns (uint256) {
        return Balance.WORKSHOP_SMELT_SECONDS;
    }

    /// @notice Food, wood, stone and inspiration of a job before policies, in millionths.
    function getBaseSmeltCost() external pure returns (uint256[] memory) {
        uint256[] memory cost = new uint256[](4);
        cost[1] = Balance.WORKSHOP_SMELT_WOOD;
        cost[2] = Balance.WORKSHOP_SMELT_STONE;
        return cost;
    }

    function metalworksCostMult() external pure returns (uint256) {
        return Balance.WORKSHOP_METALWORKS_COST_MULTIPLIER;
    }

    /// @dev Jobs finish in order, so the finished ones lead the queue.
    function _finished(SmeltJob[] storage queue) private view returns (uint256 done) {
        while (done < queue.length && queue[done].finishTime <= block.timestamp) done++;
    }

    function _enacted(uint256 empireId, uint256 policy) private view returns (bool) {
        return IPolicies(externalContracts.policyOwnership()).isPolicyEnacted(empireId, policy);
    }
}
