// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {PolicyRules} from "./rules/PolicyRules.sol";
import {IResources} from "./core/Interfaces.sol";

/// @notice Owns each empire's enacted policies, its policy points and the gold it invested for them.
contract TamberPolicyOwnership is TamberBase {
    mapping(uint256 => mapping(uint256 => bool)) public empireToPolicy;
    /// @notice The points that the empire's enacted and enacting policies hold.
    mapping(uint256 => uint256) public empireToPolicyPoints;
    mapping(uint256 => uint256) internal deposits;
    mapping(uint256 => uint256[]) internal enacted;

    event EnactPolicy(uint256 indexed _empireId, uint256 indexed _policyId);
    event RescindPolicy(uint256 indexed _empireId, uint256 indexed _policyId);

    function policyEnactment() external view returns (address) {
        return externalContracts.policyEnactment();
    }

    function basePolicyGoldCost() external pure returns (uint256) {
        return Balance.FIRST_POINT_GOLD;
    }

    /// @notice Invests the player's gold for policy points.
    function depositGold(uint256 _empireId, uint256 _goldAmount) external {
        _requireEmpireOwner(_empireId);
        require(_goldAmount > 0, "Choose how much gold to invest.");
        IResources(externalContracts.resourcesOwnership()).spendGold(_empireId, _goldAmount);
        deposits[_empireId] += _goldAmount;
    }

    function getPolicyPointBalances(uint256 _empireId)
        external
        view
        returns (uint256 usedPoints, uint256 totalPoints, uint256 goldDeposited)
    {
        uint256 deposited = deposits[_empireId];
        return (empireToPolicyPoints[_empireId], PolicyRules.pointsFor(deposited), deposited);
    }

    function freePoints(uint256 empireId) public view returns (uint256) {
        uint256 total = PolicyRules.pointsFor(deposits[empireId]);
        uint256 used = empireToPolicyPoints[empireId];
        return total > used ? total - used : 0;
    }

    /// @notice The invested gold at which an empire holds `_points` + 1 points; it rises steeply without end.
    function getNextLevelThreshold(uint256 _points) external pure returns (uint256 threshold) {
        return PolicyRules.threshold(_points);
    }

    function batchDepositedGold(uint256[] calldata _empireRange) external view returns (uint256[] memory empiresData) {
        empiresData = new uint256[](_empireRange.length);
        for (uint256 i = 0; i < _empireRange.length; i++) {
            empiresData[i] = deposits[_empireRange[i]];
        }
    }

    function isPolicyEnacted(uint256 _empireId, uint256 _policyId) external view returns (bool) {
        return empireToPolicy[_empireId][_policyId];
    }

    function getEnactedPolicyCount(uint256 _empireId) external view returns (uint256) {
        return enacted[_empireId].length;
    }

    function getEnactedPolicies(uint256 _empireId) external view returns (uint256[] memory, string memory) {
        return (enacted[_empireId], "");
    }

    function usePoints(uint256 empireId, uint256 points) external onlyGame {
        require(freePoints(empireId) >= points, "Not enough policy points: invest gold in the City Hall.");
        empireToPolicyPoints[empireId] += points;
    }

    function returnPoints(uint256 empireId, uint256 points) external onlyGame {
        empireToPolicyPoints[empireId] -= points;
    }

    function enactPolicyReceiver(uint256 _empireId, uint256 _policyId) external onlyGame {
        require(!empireToPolicy[_empireId][_policyId], "This policy is already enacted.");
        empireToPolicy[_empireId][_policyId] = true;
        enacted[_empireId].push(_policyId);
        emit EnactPolicy(_empireId, _policyId);
    }

    function rescindPolicyReceiver(uint256 _empireId, uint256 _policyId) external onlyGame {
        require(empireToPolicy[_empireId][_policyId], "This policy is not enacted.");
        empireToPolicy[_empireId][_policyId] = false;
        uint256[] storage list = enacted[_empireId];
        uint256 index = 0;
        while (list[index] != _policyId) index++;
        for (; index + 1 < list.length; index++) {
            list[index] = list[index + 1];
        }
        list.pop();
        emit RescindPolicy(_empireId, _policyId);
    }
}
