// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {IBuildingEffects} from "./war/RealmHooks.sol";

/// @notice The base unit capacity and the unit capacity of an empire: the base plus what its barracks add.
contract TamberUnitCapacity is RealmLinked {
    uint256 internal baseCapacity = UnitTable.BASE_UNIT_CAPACITY;

    function getBaseUnitCapacity() external view returns (uint256) {
        return baseCapacity;
    }

    function setBaseUnitCapacity(uint256 _input) external onlyOperator {
        baseCapacity = _input;
    }

    function getUnitCapacityOfEmpire(uint256 _empireId) external view returns (uint256) {
        if (_empireId == 0) return 0;
        return
            baseCapacity + IBuildingEffects(externalContracts.buildingsEffects()).getBarracksCapacityEffect(_empireId);
    }
}
