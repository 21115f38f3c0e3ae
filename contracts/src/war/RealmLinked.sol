// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "../core/TamberBase.sol";
import {IEmpires, IStatistics} from "../core/Interfaces.sol";

/// @notice The base of the war and trade contracts: the realm's common base, the milestone hook and the ruler look-up.
abstract contract RealmLinked is TamberBase {
    /// @dev Raises one of the empire's milestone statistics.
    function _count(uint256 empireId, uint256 statisticId, uint256 value) internal {
        if (value != 0 && empireId != 0) {
            IStatistics(externalContracts.milestonesData()).raise(empireId, statisticId, value);
        }
    }

    /// @dev The wallet that rules an empire, or address 0 when there is no such empire.
    function _rulerOf(uint256 empireId) internal view returns (address) {
        if (empireId == 0) return address(0);
        return IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId);
    }
}
