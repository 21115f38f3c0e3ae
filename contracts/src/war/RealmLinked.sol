// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "../core/TamberBase.sol";
import {IEmpires, ICapitalRecords, IStatistics, ITowns} from "../core/Interfaces.sol";
import {ISettlementSites} from "./RealmHooks.sol";

/// @notice The base of the war and trade contracts: the realm's common base, and the settlement lookups they share.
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

    /// @dev The world and tile of an empire's settlement (town 0 is the capital); tile 0 when it has none such.
    function _settlementTile(uint256 empireId, uint256 townId) internal view returns (uint256 worldId, uint256 tileId) {
        if (empireId == 0) return (0, 0);
        if (townId == 0) return ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(empireId);
        ITowns towns = ITowns(externalContracts.townOwnership());
        if (towns.getTownEmpireId(townId) != empireId) return (0, 0);
        return towns.getTownTile(townId);
    }

    /// @dev Which empire and settlement stand on a tile; zeros for none.
    function _settlementAt(uint256 worldId, uint256 tileId) internal view returns (uint256 empireId, uint256 townId) {
        if (tileId == 0) return (0, 0);
        (empireId, townId,) = ISettlementSites(externalContracts.tileValidator()).settlementAt(worldId, tileId);
    }

    function _requireSettlement(uint256 empireId, uint256 townId)
        internal
        view
        returns (uint256 worldId, uint256 tileId)
    {
        (worldId, tileId) = _settlementTile(empireId, townId);
        require(tileId != 0, "There is no such settlement.");
    }
}
