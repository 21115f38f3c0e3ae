// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Amounts} from "./core/Amounts.sol";
import {Balance} from "./generated/Balance.sol";
import {EffectRules} from "./rules/EffectRules.sol";
import {IBuildingLevels, ITowns, IResources, IEmpires} from "./core/Interfaces.sol";

/// @notice An empire's storage limits (base plus every warehouse and the bank) and how wealthy a settlement looks.
contract TamberResourceCapacity is TamberBase {
    uint256[6] public baseCapacities;
    /// @notice How many of the other resources one gold counts for when wealth is compared.
    uint256 public goldWeight = 3;
    /// @notice Wealth grades, in percent of the viewer's own wealth.
    uint256 public wealthThresholdModerate = 50;
    uint256 public wealthThresholdHigh = 150;

    constructor() {
        baseCapacities = Balance.baseCapacity();
    }

    function getBaseCapacities() external view returns (uint256[] memory) {
        return Amounts.toList(baseCapacities);
    }

    function setBaseCapacities(uint256[] calldata _capacities) external onlyOperator {
        uint256[6] memory next = Amounts.fromList(_capacities);
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            require(next[i] > 0, "Every storage limit must be above zero.");
        }
        baseCapacities = next;
    }

    function setGoldWeight(uint256 _goldWeight) external onlyOperator {
        goldWeight = _goldWeight;
    }

    function setWealthThresholdModerate(uint256 _amount) external onlyOperator {
        wealthThresholdModerate = _amount;
    }

    function setWealthThresholdHigh(uint256 _amount) external onlyOperator {
        wealthThresholdHigh = _amount;
    }

    /// @notice The six storage limits in millionths: the base, every settlement's warehouse, and the capital's bank for gold.
    function getAllResourceCapacities(uint256 _empireId) external view returns (uint256[] memory) {
        uint256[] memory limits = Amounts.toList(baseCapacities);
        IBuildingLevels levels = IBuildingLevels(externalContracts.buildingsOwnership());
        _addWarehouse(limits, levels.getLevelOfBuilding(_empireId, 0, Balance.BUILDING_WAREHOUSE));
        uint256[] memory towns = ITowns(externalContracts.townOwnership()).townsOfEmpire(_empireId);
        for (uint256 i = 0; i < towns.length; i++) {
            _addWarehouse(limits, levels.getLevelOfBuilding(_empireId, towns[i], Balance.BUILDING_WAREHOUSE));
        }
        limits[5] += EffectRules.bank(levels.getLevelOfBuilding(_empireId, 0, Balance.BUILDING_BANK));
        return limits;
    }

    /// @notice How a settlement's empire compares with the viewer's: 0 nothing to take, 1 low, 2 moderate, 3 high.
    function getRelativeWealth(uint256 _empireId, uint256 _targetEmpireId, uint256 _targetTownId)
        external
        view
        returns (uint256)
    {
        if (IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(_targetEmpireId) == address(0)) return 0;
        if (
            _targetTownId != 0
                && ITowns(externalContracts.townOwnership()).getTownEmpireId(_targetTownId) != _targetEmpireId
        ) {
            return 0;
        }
        uint256 theirs = _wealth(_targetEmpireId);
        if (theirs == 0) return 0;
        uint256 ours = _wealth(_empireId);
        if (ours == 0) return 3;
        uint256 percent = (theirs * 100) / ours;
        if (percent < wealthThresholdModerate) return 1;
        return percent < wealthThresholdHigh ? 2 : 3;
    }

    function _wealth(uint256 empireId) internal view returns (uint256 sum) {
        uint256[] memory balances = IResources(externalContracts.resourcesOwnership()).getResourceBalances(empireId);
        for (uint256 i = 0; i < 5; i++) {
            sum += balances[i];
        }
        sum += balances[5] * goldWeight;
    }

    function _addWarehouse(uint256[] memory limits, uint256 level) internal pure {
        for (uint256 r = 0; r < Amounts.COUNT; r++) {
            limits[r] += EffectRules.warehouse(level, r);
        }
    }
}
