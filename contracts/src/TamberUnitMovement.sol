// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {TileDistance} from "./war/TileDistance.sol";
import {UnitList} from "./war/UnitList.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {ITownNames} from "./war/RealmHooks.sol";
import {ICapitalRecords, IResources, ITowns} from "./core/Interfaces.sol";

interface IMovingUnits {
    function removeUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external;
    function placeUnits(uint256 _empireId, uint256 _townId, uint256[] calldata _units) external;
    function releaseUnits(uint256 _empireId, uint256[] calldata _units) external;
    function getUnitBalancesOfSettlement(uint256 _empireId, uint256 _townId) external view returns (uint256[] memory);
    function getTotalUnitBalancesOfEmpire(uint256 _empireId) external view returns (uint256[] memory);
}

interface IMovingTypes {
    function getUnitMovementSpeed(uint256 _typeId) external view returns (uint256);
    function getUnitFoodConsumption(uint256 _typeId) external view returns (uint256);
    function getStrengthOfEmpire(uint256 _empireId) external view returns (uint256);
}

/// @notice Armies between tiles. A movement stays open until a mission, a garrison, a settling, a recall or the
/// operator closes it; its record stays readable after that. Its kind follows from what stands on the target now.
contract TamberUnitMovement is RealmLinked {
    struct Movement {
        uint256 empireId;
        uint256 worldId;
        uint256 fromTile;
        uint256 toTile;
        uint256 startTime;
        uint256 arriveTime;
        uint256[] units;
        uint256[] carriedResources;
    }

    /// @notice A bookmark's distance counts 6,000 a step, 6 a thousandth.
    uint256 internal constant BOOKMARK_DISTANCE_PER_MILLISTEP = 6;

    mapping(uint256 => Movement) internal movements;
    /// @dev The settlement an army belongs to: it goes back there, or to the capital once that is lost.
    mapping(uint256 => uint256) internal homeTown;
    uint256 internal movementCount;
    mapping(uint256 => uint256[]) internal ofEmpire;
    mapping(uint256 => mapping(uint256 => uint256[])) internal towardTile;
    mapping(uint256 => uint256) internal placeInEmpire;
    mapping(uint256 => uint256) internal placeInTile;
    mapping(uint256 => bool) public isOpen;

    /// @notice Sends units of the settlement on `_fromTile` towards `_toTile`; the march eats food at once.
    function startMovement(uint256 _empireId, uint256 _fromTile, uint256 _toTile, uint256[] calldata _units)
        external
        returns (uint256)
    {
        _requireEmpireOwner(_empireId);
        UnitList.check(_units);
        require(UnitList.total(_units) != 0, "Choose at least one unit to send.");
        (uint256 worldId,) = ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(_empireId);
        (uint256 e, uint256 townId) = _settlementAt(worldId, _fromTile);
        require(e == _empireId, "An army leaves from one of your own settlements.");
        require(_toTile != 0 && _toTile < TileDistance.TILE_COUNT, "There is no such tile.");
        require(_toTile != _fromTile, "The army is there already.");
        uint256[] memory food = new uint256[](UnitTable.RESOURCES);
        food[0] = getTravelFoodCost(_fromTile, _toTile, _units);
        IResources(externalContracts.resourcesOwnership()).spendResources(_empireId, food);
        IMovingUnits(externalContracts.unitOwnership()).removeUnits(_empireId, townId, _units);
        return _open(_leaving(_empireId, worldId, _fromTile, _toTile, _units), townId);
    }

    /// @notice Starts a movement for an army that already left its settlement (survivors going home).
    function startMovementReceiver(
        uint256 _empireId,
        uint256 _returnFromTile,
        uint256 _toTile,
        uint256[] calldata _units,
        uint256[] calldata _carriedResources
    ) external onlyGame returns (uint256) {
        UnitList.check(_units);
        require(_carriedResources.length == UnitTable.RESOURCES, "A load has six resources.");
        (uint256 worldId,) = ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(_empireId);
        (uint256 e, uint256 townId) = _settlementAt(worldId, _toTile);
        require(e == _empireId, "An army goes home to one of its own settlements.");
        Movement memory mv = _leaving(_empireId, worldId, _returnFromTile, _toTile, _units);
        mv.carriedResources = _carriedResources;
        return _open(mv, townId);
    }

    /// @notice Closes an open movement so that nothing resolves it again, and answers its record.
    function closeMovement(uint256 _movementId) external onlyGame returns (Movement memory mv) {
        require(isOpen[_movementId], "This army is no longer on the move.");
        mv = movements[_movementId];
        _close(_movementId, mv);
    }

    /// @notice Sends the survivors of a closed movement home from its target, with what they carry; answers the new
    /// movement, or 0 when nobody survived.
    function sendHome(uint256 _movementId, uint256[] memory _units, uint256[] memory _carried)
        public
        onlyGame
        returns (uint256)
    {
        Movement storage mv = movements[_movementId];
        return _home(_movementId, mv.toTile, _units, _carried, type(uint256).max);
    }

    /// @notice Calls an army back: an army on the road turns round and needs as long as it has marched.
    function recall(uint256 _movementId) external onlyGame returns (uint256) {
        require(isOpen[_movementId], "This army is no longer on the move.");
        Movement memory mv = movements[_movementId];
        _close(_movementId, mv);
        uint256 marched = block.timestamp - mv.startTime;
        return _home(_movementId, mv.toTile, mv.units, mv.carriedResources, marched);
    }

    /// @notice The units of an open army after a battle.
    function changeMovementUnitData(uint256 _movementId, uint256[] calldata _units) external onlyGame {
        require(isOpen[_movementId], "This army is no longer on the move.");
        UnitList.check(_units);
        movements[_movementId].units = _units;
    }

    /// @notice The operator's rush: the army arrives now.
    function rushMovement(uint256 _movementId) external onlyOperator {
        require(isOpen[_movementId], "This army is no longer on the move.");
        Movement storage mv = movements[_movementId];
        if (mv.arriveTime > block.timestamp) mv.arriveTime = block.timestamp;
        if (mv.startTime > block.timestamp) mv.startTime = block.timestamp;
    }

    /// @notice The operator's end of a movement: the army is back home at once, with what it carries.
    function endMovement(uint256 _movementId) external onlyOperator {
        require(isOpen[_movementId], "This army is no longer on the move.");
        Movement memory mv = movements[_movementId];
        _close(_movementId, mv);
        uint256 townId = _homeOf(_movementId, mv.empireId);
        IMovingUnits(externalContracts.unitOwnership()).placeUnits(mv.empireId, townId, mv.units);
        if (UnitList.total(mv.carriedResources) != 0) {
            IResources(externalContracts.resourcesOwnership())
                .grantResourcesIgnoreCapacity(mv.empireId, mv.carriedResources);
        }
    }

    /// @notice Ends every army of an empire, with its units and load.
    function terminateAllMovementsOf(uint256 _empireId) external onlyGame {
        uint256[] memory ids = ofEmpire[_empireId];
        for (uint256 i = 0; i < ids.length; i++) {
            Movement memory mv = movements[ids[i]];
            _close(ids[i], mv);
            IMovingUnits(externalContracts.unitOwnership()).releaseUnits(_empireId, mv.units);
        }
    }

    // ---- reads -------------------------------------------------------------------------------------------------

    function getMovementData(uint256 _movementId) external view returns (Movement memory movement) {
        movement = movements[_movementId];
        if (movement.units.length == 0) {
            movement.units = UnitList.empty();
            movement.carriedResources = new uint256[](UnitTable.RESOURCES);
        }
    }

    function getMovementUnits(uint256 _movementId) external view returns (uint256[] memory units) {
        units = movements[_movementId].units;
        if (units.length == 0) units = UnitList.empty();
    }

    function getHasArrived(uint256 _movementId) external view returns (bool) {
        return isOpen[_movementId] && movements[_movementId].arriveTime <= block.timestamp;
    }

    /// @notice Where a movement's army belongs: the settlement it returns to.
    function getHomeTown(uint256 _movementId) external view returns (uint256) {
        return _homeOf(_movementId, movements[_movementId].empireId);
    }

    function getMovementArrayCount() external view returns (uint256) {
        return movementCount;
    }

    function getMovementCountOfEmpire(uint256 _empireId) external view returns (uint256) {
        return ofEmpire[_empireId].length;
    }

    function getMovementsOfEmpire(uint256 _empireId) external view returns (uint256[] memory movementIds) {
        return ofEmpire[_empireId];
    }

    function getMovementsOfSettlement(uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256[] memory movementIds)
    {
        uint256[] memory ids = ofEmpire[_empireId];
        uint256 n;
        movementIds = new uint256[](ids.length);
        for (uint256 i = 0; i < ids.length; i++) {
            if (homeTown[ids[i]] == _townId) movementIds[n++] = ids[i];
        }
        assembly {
            mstore(movementIds, n)
        }
    }

    /// @notice 0 a move to an own settlement, 1 an attack, 2 a march to empty land.
    function statusOf(uint256 _movementId) public view returns (uint256) {
        Movement storage mv = movements[_movementId];
        (uint256 e,) = _settlementAt(mv.worldId, mv.toTile);
        if (e == 0) return 2;
        return e == mv.empireId ? 0 : 1;
    }

    function getAllMovementDataOfEmpire(uint256 _empireId)
        external
        view
        returns (
            uint256[] memory movementIds,
            Movement[] memory mvDataArray,
            string[] memory fromNames,
            string[] memory toNames,
            uint256[] memory status,
            uint256[] memory inTileUnit
        )
    {
        movementIds = ofEmpire[_empireId];
        (mvDataArray, fromNames, toNames) = _describe(movementIds);
        status = new uint256[](movementIds.length);
        inTileUnit = new uint256[](movementIds.length);
        for (uint256 i = 0; i < movementIds.length; i++) {
            status[i] = statusOf(movementIds[i]);
            (uint256 e, uint256 t) = _settlementAt(mvDataArray[i].worldId, mvDataArray[i].toTile);
            if (e != 0) {
                inTileUnit[i] =
                    UnitList.pack(IMovingUnits(externalContracts.unitOwnership()).getUnitBalancesOfSettlement(e, t));
            }
        }
    }

    function getAllEnemyMovementsDataOfEmpire(uint256 _empireId)
        external
        view
        returns (
            uint256[] memory movementIds,
            Movement[] memory mvDataArray,
            string[] memory fromNames,
            string[] memory toNames
        )
    {
        movementIds = getEnemyMovement(_empireId);
        (mvDataArray, fromNames, toNames) = _describe(movementIds);
    }

    /// @notice The open movements of other empires towards the empire's settlements.
    function getEnemyMovement(uint256 _empireId) public view returns (uint256[] memory enemyMovementIDArray) {
        if (_empireId == 0) return new uint256[](0);
        (uint256 worldId, uint256 capitalTile) =
            ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(_empireId);
        if (capitalTile == 0) return new uint256[](0);
        uint256[] memory towns = ITowns(externalContracts.townOwnership()).townsOfEmpire(_empireId);
        uint256[] memory tiles = new uint256[](towns.length + 1);
        tiles[0] = capitalTile;
        uint256 count = towardTile[worldId][capitalTile].length;
        for (uint256 i = 0; i < towns.length; i++) {
            (, tiles[i + 1]) = ITowns(externalContracts.townOwnership()).getTownTile(towns[i]);
            count += towardTile[worldId][tiles[i + 1]].length;
        }
        enemyMovementIDArray = new uint256[](count);
        uint256 n;
        for (uint256 i = 0; i < tiles.length; i++) {
            uint256[] memory ids = towardTile[worldId][tiles[i]];
            for (uint256 j = 0; j < ids.length; j++) {
                if (movements[ids[j]].empireId != _empireId) enemyMovementIDArray[n++] = ids[j];
            }
        }
        assembly {
            mstore(enemyMovementIDArray, n)
        }
    }

    /// @notice Seconds that the army needs: the slowest unit sets the pace (an empty army marches as infantry).
    function getTravelTime(uint256 _fromTile, uint256 _toTile, uint256[] memory _units)
        public
        view
        returns (uint256 travelTime)
    {
        uint256 slowest = UnitTable.stats(0).speed;
        bool any;
        IMovingTypes types = IMovingTypes(externalContracts.unitTypeData());
        for (uint256 t = 0; t < _units.length && t < UnitTable.TYPES; t++) {
            if (_units[t] == 0) continue;
            uint256 speed = types.getUnitMovementSpeed(t);
            if (!any || speed < slowest) slowest = speed;
            any = true;
        }
        travelTime = (TileDistance.milliSteps(_fromTile, _toTile) * UnitTable.STEP_SECONDS_AT_SPEED_ONE) / slowest / 1e3;
        if (travelTime == 0 && _fromTile != _toTile) travelTime = 1;
    }

    /// @notice Food in millionths that the march eats, never below one food.
    function getTravelFoodCost(uint256 _fromTile, uint256 _toTile, uint256[] memory _units)
        public
        view
        returns (uint256 armyFoodCost)
    {
        uint256 appetite;
        IMovingTypes types = IMovingTypes(externalContracts.unitTypeData());
        for (uint256 t = 0; t < _units.length && t < UnitTable.TYPES; t++) {
            if (_units[t] != 0) appetite += _units[t] * types.getUnitFoodConsumption(t);
        }
        armyFoodCost = (appetite * TileDistance.milliSteps(_fromTile, _toTile) * UnitTable.FOOD_PER_COST_STEP) / 1e3;
        if (armyFoodCost < UnitTable.MIN_TRAVEL_FOOD) armyFoodCost = UnitTable.MIN_TRAVEL_FOOD;
    }

    function getTravelTimeCaravan(uint256 _fromTile, uint256 _toTile) external pure returns (uint256 travelTime) {
        travelTime = (TileDistance.milliSteps(_fromTile, _toTile) * UnitTable.CARAVAN_STEP_SECONDS) / 1e3;
        if (travelTime == 0) travelTime = 1;
    }

    /// @notice Compares the settlement on a bookmarked tile with one of the player's: its name, its empire's name, the
    /// distance in six-thousandths of a step (the list shows whole steps), and the wealth and strength classes. A
    /// settlement that is gone answers empty texts and zeros.
    function getBookmarkData(uint256 _empireId, uint256 _townId, uint256 _empireIdToCompare, uint256 _townIdToCompare)
        external
        view
        returns (
            string memory name,
            string memory ownerName,
            uint256 distance,
            uint256 relativeWealth,
            uint256 relativeStrength
        )
    {
        (, uint256 ownTile) = _settlementTile(_empireId, _townId);
        (, uint256 otherTile) = _settlementTile(_empireIdToCompare, _townIdToCompare);
        if (otherTile == 0) return ("", "", 0, 0, 0);
        name = _nameOf(_empireIdToCompare, _townIdToCompare);
        ownerName = ICapitalRecords(externalContracts.capitalData()).getCapitalName(_empireIdToCompare);
        if (ownTile != 0) distance = TileDistance.milliSteps(ownTile, otherTile) * BOOKMARK_DISTANCE_PER_MILLISTEP;
        relativeWealth = getRelativeWealth(_empireId, _empireIdToCompare);
        relativeStrength = IMovingTypes(externalContracts.unitTypeData()).getStrengthOfEmpire(_empireIdToCompare);
    }

    /// @notice How rich `_other` is beside `_empireId`: 0 far poorer, 1 poorer, 2 richer, 3 far richer.
    function getRelativeWealth(uint256 _empireId, uint256 _other) public view returns (uint256) {
        uint256 own = _wealth(_empireId);
        uint256 theirs = _wealth(_other);
        if (theirs * 2 < own) return 0;
        if (theirs <= own) return 1;
        return theirs > own * 2 ? 3 : 2;
    }

    // ---- internals ---------------------------------------------------------------------------------------------

    function _wealth(uint256 empireId) private view returns (uint256 sum) {
        if (empireId == 0) return 0;
        uint256[] memory stock = IResources(externalContracts.resourcesOwnership()).getResourceBalances(empireId);
        for (uint256 r = 0; r < stock.length; r++) {
            sum += stock[r];
        }
    }

    function _nameOf(uint256 empireId, uint256 townId) private view returns (string memory) {
        if (empireId == 0) return "";
        if (townId == 0) return ICapitalRecords(externalContracts.capitalData()).getCapitalName(empireId);
        return ITownNames(externalContracts.townOwnership()).getTownName(townId);
    }

    function _nameAt(uint256 worldId, uint256 tileId) private view returns (string memory) {
        (uint256 e, uint256 t) = _settlementAt(worldId, tileId);
        return _nameOf(e, t);
    }

    function _describe(uint256[] memory ids)
        private
        view
        returns (Movement[] memory data, string[] memory fromNames, string[] memory toNames)
    {
        data = new Movement[](ids.length);
        fromNames = new string[](ids.length);
        toNames = new string[](ids.length);
        for (uint256 i = 0; i < ids.length; i++) {
            data[i] = movements[ids[i]];
            fromNames[i] = _nameAt(data[i].worldId, data[i].fromTile);
            toNames[i] = _nameAt(data[i].worldId, data[i].toTile);
        }
    }

    /// @dev The army's own settlement while the empire holds it, else the capital, which an empire never loses.
    function _homeOf(uint256 movementId, uint256 empireId) private view returns (uint256) {
        uint256 townId = homeTown[movementId];
        if (townId == 0) return 0;
        return ITowns(externalContracts.townOwnership()).getTownEmpireId(townId) == empireId ? townId : 0;
    }

    function _home(
        uint256 movementId,
        uint256 fromTile,
        uint256[] memory units,
        uint256[] memory carried,
        uint256 limit
    ) private returns (uint256) {
        // An army that nobody survived does not march; what it carried is lost with it.
        if (UnitList.total(units) == 0) return 0;
        uint256 empireId = movements[movementId].empireId;
        uint256 townId = _homeOf(movementId, empireId);
        (uint256 worldId, uint256 homeTile) = _settlementTile(empireId, townId);
        Movement memory mv = _leaving(empireId, worldId, fromTile, homeTile, units);
        if (mv.arriveTime - mv.startTime > limit) mv.arriveTime = mv.startTime + limit;
        mv.carriedResources = carried;
        return _open(mv, townId);
    }

    function _open(Movement memory mv, uint256 townId) private returns (uint256 id) {
        id = ++movementCount;
        movements[id] = mv;
        homeTown[id] = townId;
        isOpen[id] = true;
        placeInEmpire[id] = ofEmpire[mv.empireId].length;
        ofEmpire[mv.empireId].push(id);
        placeInTile[id] = towardTile[mv.worldId][mv.toTile].length;
        towardTile[mv.worldId][mv.toTile].push(id);
    }

    /// @dev A movement that starts now.
    function _leaving(uint256 empireId, uint256 worldId, uint256 fromTile, uint256 toTile, uint256[] memory units)
        private
        view
        returns (Movement memory mv)
    {
        uint256 travel = getTravelTime(fromTile, toTile, units);
        mv = Movement(
            empireId,
            worldId,
            fromTile,
            toTile,
            block.timestamp,
            block.timestamp + travel,
            units,
            new uint256[](UnitTable.RESOURCES)
        );
    }

    function _close(uint256 id, Movement memory mv) private {
        isOpen[id] = false;
        _drop(ofEmpire[mv.empireId], placeInEmpire, id);
        _drop(towardTile[mv.worldId][mv.toTile], placeInTile, id);
    }

    function _drop(uint256[] storage list, mapping(uint256 => uint256) storage place, uint256 id) private {
        uint256 i = place[id];
        uint256 last = list[list.length - 1];
        list[i] = last;
        place[last] = i;
        list.pop();
    }
}
