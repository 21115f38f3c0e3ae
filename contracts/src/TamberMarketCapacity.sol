// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {IBuildingEffects} from "./war/RealmHooks.sol";

/// @notice How many caravans an empire has (its market's effect), how many are out with offers, and what one carries.
contract TamberMarketCapacity is RealmLinked {
    mapping(uint256 => uint256) internal occupied;
    /// @dev Whole units that a caravan carries beyond its market's cargo effect.
    uint256 internal baseCapacityPerCaravan;

    function getMaxCaravansOfEmpire(uint256 _empireId) public view returns (uint256 maxCaravans) {
        if (_empireId == 0) return 0;
        return IBuildingEffects(externalContracts.buildingsEffects()).getMarketCapacityEffect(_empireId);
    }

    function getAvailableCaravansOfEmpire(uint256 _empireId) external view returns (uint256 _availableCaravans) {
        uint256 max = getMaxCaravansOfEmpire(_empireId);
        return max > occupied[_empireId] ? max - occupied[_empireId] : 0;
    }

    function getMaxCargoLimitPerCaravanOfEmpire(uint256 _empireId) external view returns (uint256 cargoLimit) {
        if (_empireId == 0) return 0;
        return baseCapacityPerCaravan
            + IBuildingEffects(externalContracts.buildingsEffects()).getMarketCargoLimitEffect(_empireId);
    }

    function getOccupiedCaravan(uint256 _empireId) external view returns (uint256 occupiedCaravan) {
        return occupied[_empireId];
    }

    function getBaseCapacityPerCaravan() external view returns (uint256) {
        return baseCapacityPerCaravan;
    }

    function setBaseCapacityPerCaravan(uint256 _baseCapacityPerCaravan) external onlyOperator {
        baseCapacityPerCaravan = _baseCapacityPerCaravan;
    }

    /// @notice Seconds that a caravan needs for one step.
    function getBaseInterval() external pure returns (uint256) {
        return UnitTable.CARAVAN_STEP_SECONDS;
    }

    /// @notice Sends caravans out; refuses when the empire has none free.
    function spendCaravansOfEmpire(uint256 _empireId, uint256 _usedCaravans) external onlyGame {
        require(
            occupied[_empireId] + _usedCaravans <= getMaxCaravansOfEmpire(_empireId),
            "All your caravans are on the road. Upgrade the Market for more."
        );
        occupied[_empireId] += _usedCaravans;
    }

    /// @notice Caravans come back.
    function grantCaravansOfEmpire(uint256 _empireId, uint256 _usedCaravans) external onlyGame {
        require(occupied[_empireId] >= _usedCaravans, "Those caravans are not on the road.");
        occupied[_empireId] -= _usedCaravans;
    }
}
