// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Amounts} from "./core/Amounts.sol";
import {PolicyRules} from "./rules/PolicyRules.sol";
import {IBuildingLevels, IResources} from "./core/Interfaces.sol";

interface IPolicyLedger {
    function isPolicyEnacted(uint256 _empireId, uint256 _policyId) external view returns (bool);
    function usePoints(uint256 empireId, uint256 points) external;
    function returnPoints(uint256 empireId, uint256 points) external;
    function enactPolicyReceiver(uint256 _empireId, uint256 _policyId) external;
    function rescindPolicyReceiver(uint256 _empireId, uint256 _policyId) external;
}

/// @notice The policy catalogue and the one policy that each empire is enacting or rescinding.
contract TamberPolicyEnactment is TamberBase {
    struct InProgress {
        uint256 policyId;
        uint256 timeStarted;
        bool isRescinding;
    }

    mapping(uint256 => InProgress) public empireToPolicyInProgress;

    function rescindTime() external pure returns (uint256) {
        return Balance.RESCIND_SECONDS;
    }

    function getPolicyCount() external pure returns (uint256) {
        return Balance.POLICY_COUNT - 1;
    }

    /// @notice The whole catalogue, entry i for policy id i; a policy not on offer has only its name.
    function getPolicyAllDatas()
        external
        pure
        returns (
            bytes32[] memory _name,
            uint256[] memory _enactCost,
            uint256[] memory _timeToEnact,
            uint256[] memory _policyType,
            uint256[] memory _resourceCost
        )
    {
        uint256 n = Balance.POLICY_COUNT;
        bytes32[83] memory names = Balance.policyNames();
        _name = new bytes32[](n);
        _enactCost = new uint256[](n);
        _timeToEnact = new uint256[](n);
        _policyType = new uint256[](n);
        _resourceCost = new uint256[](n);
        for (uint256 id = 0; id < n; id++) {
            _name[id] = names[id];
            (bool offered, uint256 points, uint256 seconds_, uint256 kind, uint256[6] memory cost) =
                Balance.policyOffer(id);
            if (!offered) continue;
            (_enactCost[id], _timeToEnact[id], _policyType[id]) = (points, seconds_, kind);
            _resourceCost[id] = PolicyRules.packCost(cost);
        }
    }

    function getPolicyData(uint256 _policyId)
        external
        pure
        returns (
            string memory _name,
            uint256 _enactCost,
            uint256 _timeToEnact,
            uint256 _policyType,
            uint256[] memory _resourceCost
        )
    {
        if (_policyId < Balance.POLICY_COUNT) _name = _text(Balance.policyNames()[_policyId]);
        (, _enactCost, _timeToEnact, _policyType,) = Balance.policyOffer(_policyId);
        _resourceCost = getResourceCost(_policyId);
    }

    /// @notice A policy's resource cost in millionths.
    function getResourceCost(uint256 _policyId) public pure returns (uint256[] memory) {
        (,,,, uint256[6] memory cost) = Balance.policyOffer(_policyId);
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            cost[i] *= 1e6;
        }
        return Amounts.toList(cost);
    }

    function getPolicyPreReqData(uint256)
        external
        pure
        returns (
            uint256[] memory _exclusivePolicies,
            uint256 _empirePrereq,
            uint256 _populationPrereq,
            uint256[] memory _policyPrereqs,
            uint256[] memory _buildingPrereqs
        )
    {
        return (new uint256[](0), 0, 0, new uint256[](0), new uint256[](0));
    }

    function getPolicyInProgress(uint256 _empireId)
        external
        view
        returns (uint256 _policyId, uint256 _timeStarted, bool _isRescinding)
    {
        InProgress storage p = empireToPolicyInProgress[_empireId];
        return (p.policyId, p.timeStarted, p.isRescinding);
    }

    /// @notice Whether the empire could start enacting a policy now, as far as offer and City Hall go.
    function arePrerequisitesMet(uint256 _empireId, uint256 _policyId) external view returns (bool) {
        (bool offered,,,,) = Balance.policyOffer(_policyId);
        return offered && _cityHall(_empireId) > 0;
    }

    /// @notice Starts enacting a policy: its points are taken and its resources paid at once.
    function startEnactingPolicy(uint256 _empireId, uint256 _policyToEnact) external {
        _requireEmpireOwner(_empireId);
        (bool offered, uint256 points,,,) = Balance.policyOffer(_policyToEnact);
        require(offered, "This policy is not on offer.");
        require(_cityHall(_empireId) > 0, "Build a City Hall to enact policies.");
        require(!_ledger().isPolicyEnacted(_empireId, _policyToEnact), "This policy is already enacted.");
        require(empireToPolicyInProgress[_empireId].policyId == 0, "Another policy is already in progress.");
        _ledger().usePoints(_empireId, points);
        IResources(externalContracts.resourcesOwnership()).spendResources(_empireId, getResourceCost(_policyToEnact));
        empireToPolicyInProgress[_empireId] = InProgress(_policyToEnact, block.timestamp, false);
    }

    /// @notice Starts rescinding an enacted policy; it takes a few minutes, costs nothing and returns its points.
    function startRescindingPolicy(uint256 _empireId, uint256 _policyToRescind) external {
        _requireEmpireOwner(_empireId);
        require(_ledger().isPolicyEnacted(_empireId, _policyToRescind), "This policy is not enacted.");
        require(empireToPolicyInProgress[_empireId].policyId == 0, "Another policy is already in progress.");
        empireToPolicyInProgress[_empireId] = InProgress(_policyToRescind, block.timestamp, true);
    }

    /// @notice Resolves the policy in progress once its time has passed.
    function finishPolicyInProgress(uint256 _empireId) external {
        _requireEmpireOwner(_empireId);
        InProgress memory p = empireToPolicyInProgress[_empireId];
        require(p.policyId != 0, "No policy is in progress.");
        (, uint256 points, uint256 seconds_,,) = Balance.policyOffer(p.policyId);
        uint256 due = p.timeStarted + (p.isRescinding ? Balance.RESCIND_SECONDS : seconds_);
        require(block.timestamp >= due, "The policy is not ready yet.");
        delete empireToPolicyInProgress[_empireId];
        if (p.isRescinding) {
            _ledger().rescindPolicyReceiver(_empireId, p.policyId);
            _ledger().returnPoints(_empireId, points);
        } else {
            _ledger().enactPolicyReceiver(_empireId, p.policyId);
        }
    }

    /// @notice Stops the policy in progress; an enactment returns its points and resources.
    function cancelPolicyInProgress(uint256 _empireId) external {
        _requireEmpireOwner(_empireId);
        InProgress memory p = empireToPolicyInProgress[_empireId];
        require(p.policyId != 0, "No policy is in progress.");
        delete empireToPolicyInProgress[_empireId];
        if (p.isRescinding) return;
        (, uint256 points,,,) = Balance.policyOffer(p.policyId);
        _ledger().returnPoints(_empireId, points);
        IResources(externalContracts.resourcesOwnership())
            .grantResourcesIgnoreCapacity(_empireId, getResourceCost(p.policyId));
    }

    function _cityHall(uint256 empireId) internal view returns (uint256) {
        return IBuildingLevels(externalContracts.buildingsOwnership())
            .getLevelOfBuilding(empireId, 0, Balance.BUILDING_CITY_HALL);
    }

    function _ledger() internal view returns (IPolicyLedger) {
        return IPolicyLedger(externalContracts.policyOwnership());
    }

    function _text(bytes32 name) internal pure returns (string memory) {
        uint256 length = 0;
        while (length < 32 && name[length] != 0) length++;
        bytes memory out = new bytes(length);
        for (uint256 i = 0; i < length; i++) {
            out[i] = name[i];
        }
        return string(out);
    }
}
