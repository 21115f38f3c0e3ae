// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {UnitList} from "./war/UnitList.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {IMovements, IUnitSizes, IUnitStore, MovementRecord} from "./war/WarHooks.sol";
import {IResources, ITowns} from "./core/Interfaces.sol";

/// @notice Resolves arrived moves and settlers, recalls armies, disbands units and bribes besiegers.
contract TamberMissionsTwo is RealmLinked {
    function unitMovementContract() external view returns (address) {
        return externalContracts.unitMovements();
    }

    /// @notice An army that has arrived at one of its empire's settlements stays there, and unloads.
    function garrison(uint256 _movementId) external {
        MovementRecord memory mv = _arrived(_movementId);
        (uint256 e, uint256 townId) = _settlementAt(mv.worldId, mv.toTile);
        require(e == mv.empireId, "An army can only stay in one of your own settlements.");
        IMovements(externalContracts.unitMovements()).closeMovement(_movementId);
        IUnitStore(externalContracts.unitOwnership()).placeUnits(e, townId, mv.units);
        _unload(e, mv.carriedResources);
    }

    /// @notice A Settler that has arrived on free land founds a town there; the rest of its army stays in it.
    function settle(uint256 _movementId, string calldata _name) external {
        MovementRecord memory mv = _arrived(_movementId);
        (uint256 e,) = _settlementAt(mv.worldId, mv.toTile);
        require(e == 0, "Someone has settled this land already.");
        require(mv.units[UnitTable.SETTLER] != 0, "Founding a town needs a Settler.");
        ITowns towns = ITowns(externalContracts.townOwnership());
        require(towns.balanceOf(mv.empireId) < UnitTable.TOWN_LIMIT, "You can only have 6 Towns.");
        IMovements(externalContracts.unitMovements()).closeMovement(_movementId);
        uint256 townId = towns.mintTown(mv.worldId, mv.toTile, mv.empireId, _name);
        uint256[] memory settler = UnitList.empty();
        settler[UnitTable.SETTLER] = 1;
        IUnitStore store = IUnitStore(externalContracts.unitOwnership());
        store.releaseUnits(mv.empireId, settler);
        store.placeUnits(mv.empireId, townId, UnitList.minus(mv.units, settler));
        _unload(mv.empireId, mv.carriedResources);
    }

    /// @notice Calls an army home, whether it has arrived or is still on the road.
    function abort(uint256 _movementId) external {
        IMovements movements = IMovements(externalContracts.unitMovements());
        require(movements.isOpen(_movementId), "This army is no longer on the move.");
        _requireEmpireOwner(movements.getMovementData(_movementId).empireId);
        movements.recall(_movementId);
    }

    /// @notice Dismisses units of one of the empire's settlements.
    function disband(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external {
        _requireEmpireOwner(_empireId);
        _requireSettlement(_empireId, _townId);
        UnitList.check(_units);
        IUnitStore(externalContracts.unitOwnership()).burnUnits(_empireId, _townId, _units);
    }

    /// @notice The besieged settlement's ruler pays gold, which the besiegers carry home.
    function bribe(uint256 _movementIdIntercept) external {
        IMovements movements = IMovements(externalContracts.unitMovements());
        require(movements.isOpen(_movementIdIntercept), "This army is no longer on the move.");
        MovementRecord memory mv = movements.getMovementData(_movementIdIntercept);
        (uint256 e,) = _settlementAt(mv.worldId, mv.toTile);
        require(e != mv.empireId, "This is your own army.");
        _requireEmpireOwner(e);
        require(movements.getHasArrived(_movementIdIntercept), "The enemy army has not arrived yet.");
        require(getAttritionCountdown(_movementIdIntercept) == 0, "The enemy army cannot be bribed yet.");
        uint256 cost = getBribeCost(_movementIdIntercept);
        uint256[] memory gold = new uint256[](UnitTable.RESOURCES);
        gold[5] = cost;
        IResources(externalContracts.resourcesOwnership()).spendResources(e, gold);
        movements.closeMovement(_movementIdIntercept);
        uint256[] memory carried = mv.carriedResources;
        carried[5] += cost;
        movements.sendHome(_movementIdIntercept, mv.units, carried);
    }

    /// @notice Gold in millionths that sends the army away: a price for each unit of capacity it takes.
    function getBribeCost(uint256 _movementIdIntercept) public view returns (uint256 bribeCost) {
        MovementRecord memory mv = IMovements(externalContracts.unitMovements()).getMovementData(_movementIdIntercept);
        return IUnitSizes(externalContracts.unitTypeData()).sizeOf(mv.units) * UnitTable.BRIBE_GOLD_PER_SIZE;
    }

    /// @notice Seconds until the besiegers can be bribed; 0 once they can (or when there is no such army).
    function getAttritionCountdown(uint256 _movementIdIntercept) public view returns (uint256 countdown) {
        IMovements movements = IMovements(externalContracts.unitMovements());
        if (!movements.isOpen(_movementIdIntercept)) return 0;
        uint256 due = movements.getMovementData(_movementIdIntercept).arriveTime + UnitTable.ATTRITION_SECONDS;
        return due > block.timestamp ? due - block.timestamp : 0;
    }

    function _arrived(uint256 movementId) private view returns (MovementRecord memory mv) {
        IMovements movements = IMovements(externalContracts.unitMovements());
        require(movements.isOpen(movementId), "This army is no longer on the move.");
        mv = movements.getMovementData(movementId);
        _requireEmpireOwner(mv.empireId);
        require(movements.getHasArrived(movementId), "The army has not arrived yet.");
    }

    function _unload(uint256 empireId, uint256[] memory carried) private {
        if (UnitList.total(carried) != 0) {
            IResources(externalContracts.resourcesOwnership()).grantResourcesIgnoreCapacity(empireId, carried);
        }
    }
}
