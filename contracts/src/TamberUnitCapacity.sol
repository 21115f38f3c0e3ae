// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {IBuildingEffects} from "./war/RealmHooks.sol";

/// @notice The unit capacity of an empire: what its barracks give (the base is that of level 0), plus any extra
/// that the operator sets.
contract TamberUnitCapacity is RealmLinked {
    uint256 internal extraCapacity;

    function getBaseUnitCapacity() public view returns (uint256) {
        return
            IBuildingEffects(externalContracts.buildingsEffects()).getBarracksCapacityEffectByLevel(0) + extraCapacity;
    }

    /// @notice Sets the capacity that every empire has before any barracks; at least the barracks' own.
    function setBaseUnitCapacity(uint256 _input) external onlyOperator {
        uint256 own = IBuildingEffects(externalContracts.buildingsEffects()).getBarracksCapacityEffectByLevel(0);
        require(_input >= own, "The base capacity cannot fall below the barracks' own.");
        extraCapacity = _input - own;
    }

    function getUnitCapacityOfEmpire(uint256 _empireId) external view returns (uint256) {
        if (_empireId == 0) return 0;
        return
            extraCapacity + IBuildingEffects(externalContracts.buildingsEffects()).getBarracksCapacityEffect(_empireId);
    }
}
