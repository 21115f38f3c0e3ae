// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Amounts} from "./core/Amounts.sol";
import {IEmpires, ICapacities} from "./core/Interfaces.sol";

/// @notice Owns every empire's six resource balances, in millionths; the other rules spend and grant through it.
contract TamberResourceOwnership is TamberBase {
    mapping(uint256 => uint256[6]) public empireIdToResourceBalances;

    event GainResource(address indexed _granter, uint256 indexed _empireID, uint256[] _resources);
    event DeductResource(address indexed _taker, uint256 indexed _empireID, uint256[] _resources);
    event TransferResource(
        address indexed _sender, uint256 indexed _fromEmpireId, uint256 indexed _toEmpireId, uint256[] _resources
    );

    function resourceCount() external pure returns (uint256) {
        return Amounts.COUNT;
    }

    function resourceTypes(uint256 index) external pure returns (string memory) {
        return Amounts.resourceName(index);
    }

    function getResourceName(uint256 _index) external pure returns (string memory) {
        return Amounts.resourceName(_index);
    }

    /// @notice The six balances; zeros for an empire that does not exist.
    function getResourceBalances(uint256 _empireId) external view returns (uint256[] memory) {
        return Amounts.toList(empireIdToResourceBalances[_empireId]);
    }

    function isSufficientBalance(uint256 _empireId, uint256[] calldata _resources) external view returns (bool) {
        uint256[6] memory want = Amounts.fromList(_resources);
        uint256[6] storage have = empireIdToResourceBalances[_empireId];
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            if (have[i] < want[i]) return false;
        }
        return true;
    }

    /// @notice Adds resources up to the empire's storage limits; what does not fit is lost.
    function grantResources(uint256 _empireId, uint256[] calldata _resources) external onlyGameOrOperator {
        _gain(_empireId, Amounts.fromList(_resources), true);
    }

    function grantResource(uint256 _empireId, uint256 _resourceId, uint256 _quantity) external onlyGameOrOperator {
        require(_resourceId < Amounts.COUNT, "There is no such resource.");
        _gain(_empireId, _fixedOnly(_resourceId, _quantity), true);
    }

    /// @notice Adds resources past the storage limits (refunds and plunder that must not be lost).
    function grantResourcesIgnoreCapacity(uint256 _empireId, uint256[] calldata _resources)
        external
        onlyGameOrOperator
    {
        _gain(_empireId, Amounts.fromList(_resources), false);
    }

    function grantResourceIgnoreCapacity(uint256 _empireId, uint256 _resourceId, uint256 _quantity)
        external
        onlyGameOrOperator
    {
        require(_resourceId < Amounts.COUNT, "There is no such resource.");
        _gain(_empireId, _fixedOnly(_resourceId, _quantity), false);
    }

    function mintGold(uint256 _empireId, uint256 _goldAmount) external onlyGameOrOperator {
        _gain(_empireId, _fixedOnly(5, _goldAmount), true);
    }

    function spendResources(uint256 _empireID, uint256[] calldata _resources) external onlyGameOrOperator {
        _spend(_empireID, Amounts.fromList(_resources));
    }

    function spendGold(uint256 _empireID, uint256 _goldAmount) external onlyGameOrOperator {
        _spend(_empireID, _fixedOnly(5, _goldAmount));
    }

    /// @notice Moves resources between empires, refusing when the sender lacks them; the receiver may exceed its limits.
    function transferResources(uint256 _fromEmpireId, uint256 _toEmpireId, uint256[] calldata _resources)
        external
        onlyGame
    {
        uint256[6] memory amounts = Amounts.fromList(_resources);
        _spend(_fromEmpireId, amounts);
        _gain(_toEmpireId, amounts, false);
        emit TransferResource(msg.sender, _fromEmpireId, _toEmpireId, _resources);
    }

    function transferGold(uint256 _fromEmpireId, uint256 _toEmpireId, uint256 _goldAmount) external onlyGame {
        uint256[6] memory amounts = _fixedOnly(5, _goldAmount);
        _spend(_fromEmpireId, amounts);
        _gain(_toEmpireId, amounts, false);
        emit TransferResource(msg.sender, _fromEmpireId, _toEmpireId, Amounts.toList(amounts));
    }

    function _gain(uint256 empireId, uint256[6] memory amounts, bool capped) internal {
        require(
            IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId) != address(0),
            "There is no such empire."
        );
        uint256[6] storage balance = empireIdToResourceBalances[empireId];
        uint256[] memory limits;
        if (capped) limits = ICapacities(externalContracts.resourceCapacity()).getAllResourceCapacities(empireId);
        uint256[6] memory gained;
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            uint256 next = balance[i] + amounts[i];
            if (capped && next > limits[i]) next = balance[i] > limits[i] ? balance[i] : limits[i];
            gained[i] = next - balance[i];
            balance[i] = next;
        }
        emit GainResource(msg.sender, empireId, Amounts.toList(gained));
    }

    function _spend(uint256 empireId, uint256[6] memory amounts) internal {
        uint256[6] storage balance = empireIdToResourceBalances[empireId];
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            if (balance[i] < amounts[i]) revert(string.concat("Not enough ", Amounts.resourceName(i), "."));
            balance[i] -= amounts[i];
        }
        emit DeductResource(msg.sender, empireId, Amounts.toList(amounts));
    }

    function _fixedOnly(uint256 index, uint256 amount) internal pure returns (uint256[6] memory amounts) {
        amounts[index] = amount;
    }
}
