// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Names} from "./core/Names.sol";
import {Statistic} from "./core/Statistic.sol";
import {
    IEmpires,
    ICapitalRecords,
    IResources,
    ITiles,
    IBuildingLevels,
    IUpgrades,
    IHarvestClock,
    IStatistics
} from "./core/Interfaces.sol";

/// @notice Owns the towns of every world: their records, the towns of each empire and world, names and razing.
contract TamberTownOwnership is TamberBase {
    uint8 internal constant TOWN = 2;

    struct Town {
        uint256 worldId;
        uint256 tileId;
        uint256 empireId;
        uint256 creationTimestamp;
        string name;
    }

    mapping(uint256 => Town) internal towns;
    /// @notice The newest town id; ids start at 1.
    uint256 public townNonce;
    uint256 public changeNameCost = Balance.RENAME_GOLD;
    /// @notice world id => tile id => the town standing there.
    mapping(uint256 => mapping(uint256 => uint256)) public world2tile2town;
    mapping(uint256 => uint256[]) internal empireTowns;
    mapping(uint256 => uint256[]) internal worldTowns;
    mapping(uint256 => uint256) internal placeInWorld;
    mapping(uint256 => uint256[]) internal razedOfWorld;

    event Mint(
        uint256 townId, uint256 worldId, uint256 tileId, uint256 empireId, uint256 creationTimestamp, string name
    );
    event Burn(
        uint256 indexed townId,
        uint256 worldId,
        uint256 tileId,
        uint256 empireId,
        uint256 creationTimestamp,
        string name
    );
    event Transfer(uint256 from, uint256 to, uint256 townId);

    /// @notice The newest town id + 1.
    function totalSupply() external view returns (uint256 total) {
        return townNonce + 1;
    }

    /// @notice The operator founds a town for an empire, under the same rules as settling.
    function createTown(uint256 _worldId, uint256 _tileId, uint256 _empireId, string calldata _name)
        external
        onlyOperator
    {
        Names.check(_name);
        _mint(_worldId, _tileId, _empireId, _name);
    }

    /// @notice A settler's new town; its name is cut to 32 bytes.
    function mintTown(uint256 worldId, uint256 tileId, uint256 empireId, string calldata name)
        external
        onlyGame
        returns (uint256 townId)
    {
        townId = _mint(worldId, tileId, empireId, Names.cut(name));
        IStatistics(externalContracts.milestonesData()).raise(empireId, Statistic.TOWNS_SETTLED, 1);
    }

    /// @notice Razes a town: its buildings, pending upgrades and tile claim end with it.
    function razeTown(uint256 _townId) external onlyGame {
        _raze(_townId);
    }

    function razeAllTownsOf(uint256 _empireId) external onlyGame {
        uint256[] memory list = empireTowns[_empireId];
        for (uint256 i = 0; i < list.length; i++) {
            _raze(list[i]);
        }
    }

    function _raze(uint256 _townId) internal {
        Town storage t = towns[_townId];
        require(t.empireId != 0, "There is no such town.");
        uint256 empireId = t.empireId;
        _leave(_townId, empireId);
        IBuildingLevels(externalContracts.buildingsOwnership()).clearSettlement(empireId, _townId);
        ITiles(externalContracts.tileValidator()).release(t.worldId, t.tileId);
        razedOfWorld[t.worldId].push(_townId);
        delete world2tile2town[t.worldId][t.tileId];
        emit Burn(_townId, t.worldId, t.tileId, empireId, block.timestamp, t.name);
        t.empireId = 0;
    }

    /// @notice A conquered town changes hands; its pending upgrades end, its buildings stay.
    function transferTown(uint256 _fromEmpireId, uint256 _toEmpireId, uint256 _townId) external onlyGame {
        Town storage t = towns[_townId];
        require(t.empireId == _fromEmpireId && _fromEmpireId != 0, "That town does not belong to that empire.");
        require(empireTowns[_toEmpireId].length < Balance.TOWNS_PER_EMPIRE, "An empire can hold at most six towns.");
        _leave(_townId, _fromEmpireId);
        t.empireId = _toEmpireId;
        empireTowns[_toEmpireId].push(_townId);
        worldTowns[t.worldId].push(_townId);
        placeInWorld[_townId] = worldTowns[t.worldId].length;
        ITiles tiles = ITiles(externalContracts.tileValidator());
        tiles.release(t.worldId, t.tileId);
        tiles.claim(t.worldId, t.tileId, _toEmpireId, _townId, TOWN);
        emit Transfer(_fromEmpireId, _toEmpireId, _townId);
    }

    /// @notice Renames one of the player's towns for gold.
    function setTownName(uint256 _townId, string calldata _townName) external {
        uint256 empireId = towns[_townId].empireId;
        require(empireId != 0, "There is no such town.");
        _requireEmpireOwner(empireId);
        Names.check(_townName);
        IResources(externalContracts.resourcesOwnership()).spendGold(empireId, changeNameCost);
        towns[_townId].name = _townName;
    }

    function setChangeNameCost(uint256 _cost) external onlyOperator {
        changeNameCost = _cost;
    }

    function getTownData(uint256 _townId)
        external
        view
        returns (
            uint256 townId,
            uint256 worldId,
            uint256 tileId,
            uint256 empireId,
            uint256 creationTimestamp,
            string memory name
        )
    {
        Town storage t = towns[_townId];
        if (t.creationTimestamp == 0) return (0, 0, 0, 0, 0, "");
        return (_townId, t.worldId, t.tileId, t.empireId, t.creationTimestamp, t.name);
    }

    function getTownName(uint256 _townId) external view returns (string memory name) {
        return towns[_townId].name;
    }

    function townName32(uint256 townId) external view returns (bytes32) {
        return Names.toBytes32(towns[townId].name);
    }

    function getTownEmpireId(uint256 _townId) external view returns (uint256 empireId) {
        return towns[_townId].empireId;
    }

    function getTownTile(uint256 _townId) external view returns (uint256 worldId, uint256 tileId) {
        return (towns[_townId].worldId, towns[_townId].tileId);
    }

    function getTownOwnerAddress(uint256 _townId) external view returns (address ownerAddress) {
        uint256 empireId = towns[_townId].empireId;
        if (empireId == 0) return address(0);
        return IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId);
    }

    function balanceOf(uint256 _empireId) external view returns (uint256 _balance) {
        return empireTowns[_empireId].length;
    }

    /// @notice The empire's towns, in the order it gained them.
    function townsOfEmpire(uint256 _empireId) external view returns (uint256[] memory townIds) {
        return empireTowns[_empireId];
    }

    function townIdsOfWorld(uint256 worldId) external view returns (uint256[] memory) {
        return worldTowns[worldId];
    }

    /// @notice Every standing town of a world; entry i of each list belongs to the same town.
    /// @dev Its gas grows with the world (about 54,000 a town); a client reads a full world by pages.
    function getTownsOfWorld(uint256 _worldId)
        external
        view
        returns (
            uint256[] memory townIds,
            uint256[] memory tileIDs,
            uint256[] memory empireIds,
            bytes32[] memory names,
            uint256[] memory buildingLevels
        )
    {
        return _townsOfWorld(_worldId, 0, type(uint256).max);
    }

    /// @notice At most `_count` of a world's standing towns from position `_start` on, in the order of the whole list,
    /// with the world's number of towns; a start past the end gives empty lists.
    function getTownsOfWorldPage(uint256 _worldId, uint256 _start, uint256 _count)
        external
        view
        returns (
            uint256[] memory townIds,
            uint256[] memory tileIDs,
            uint256[] memory empireIds,
            bytes32[] memory names,
            uint256[] memory buildingLevels,
            uint256 total
        )
    {
        (townIds, tileIDs, empireIds, names, buildingLevels) = _townsOfWorld(_worldId, _start, _count);
        total = worldTowns[_worldId].length;
    }

    function _townsOfWorld(uint256 _worldId, uint256 _start, uint256 _count)
        internal
        view
        returns (
            uint256[] memory townIds,
            uint256[] memory tileIDs,
            uint256[] memory empireIds,
            bytes32[] memory names,
            uint256[] memory buildingLevels
        )
    {
        uint256[] storage all = worldTowns[_worldId];
        uint256 start = _start < all.length ? _start : all.length;
        uint256 n = all.length - start;
        if (_count < n) n = _count;
        townIds = new uint256[](n);
        tileIDs = new uint256[](n);
        empireIds = new uint256[](n);
        names = new bytes32[](n);
        buildingLevels = new uint256[](n);
        IBuildingLevels levels = IBuildingLevels(externalContracts.buildingsOwnership());
        for (uint256 i = 0; i < n; i++) {
            uint256 id = all[start + i];
            Town storage t = towns[id];
            townIds[i] = id;
            tileIDs[i] = t.tileId;
            empireIds[i] = t.empireId;
            names[i] = Names.toBytes32(t.name);
            buildingLevels[i] = levels.packedLevels(t.empireId, id);
        }
    }

    function getRazedTownsOfWorld(uint256 _worldId)
        external
        view
        returns (
            uint256[] memory townIDs,
            uint256[] memory worldIds,
            uint256[] memory tileIDs,
            uint256[] memory empireIDs,
            bytes32[] memory names
        )
    {
        townIDs = razedOfWorld[_worldId];
        uint256 n = townIDs.length;
        worldIds = new uint256[](n);
        tileIDs = new uint256[](n);
        empireIDs = new uint256[](n);
        names = new bytes32[](n);
        for (uint256 i = 0; i < n; i++) {
            Town storage t = towns[townIDs[i]];
            worldIds[i] = _worldId;
            tileIDs[i] = t.tileId;
            names[i] = Names.toBytes32(t.name);
        }
    }

    function _mint(uint256 worldId, uint256 tileId, uint256 empireId, string memory name)
        internal
        returns (uint256 townId)
    {
        require(
            IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId) != address(0),
            "There is no such empire."
        );
        (uint256 capitalWorld,) = ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(empireId);
        require(capitalWorld == worldId, "A town must stand in its empire's world.");
        require(empireTowns[empireId].length < Balance.TOWNS_PER_EMPIRE, "An empire can hold at most six towns.");
        ITiles tiles = ITiles(externalContracts.tileValidator());
        string memory refusal = tiles.townSiteRefusal(worldId, tileId);
        require(bytes(refusal).length == 0, refusal);
        townId = ++townNonce;
        towns[townId] = Town(worldId, tileId, empireId, block.timestamp, name);
        empireTowns[empireId].push(townId);
        worldTowns[worldId].push(townId);
        placeInWorld[townId] = worldTowns[worldId].length;
        world2tile2town[worldId][tileId] = townId;
        tiles.claim(worldId, tileId, empireId, townId, TOWN);
        IHarvestClock(externalContracts.harvester()).setTimeSinceLastHarvest(block.timestamp, empireId, townId);
        emit Mint(townId, worldId, tileId, empireId, block.timestamp, name);
    }

    /// @dev Takes a town out of its empire's list (keeping the order) and its world's list; ends its pending upgrades.
    function _leave(uint256 townId, uint256 empireId) internal {
        uint256[] storage list = empireTowns[empireId];
        uint256 index = 0;
        while (list[index] != townId) index++;
        for (; index + 1 < list.length; index++) {
            list[index] = list[index + 1];
        }
        list.pop();
        Town storage t = towns[townId];
        uint256[] storage inWorld = worldTowns[t.worldId];
        uint256 place = placeInWorld[townId];
        uint256 last = inWorld[inWorld.length - 1];
        inWorld[place - 1] = last;
        placeInWorld[last] = place;
        inWorld.pop();
        placeInWorld[townId] = 0;
        IUpgrades(externalContracts.buildingsUpgrader()).cancelAllUpgradesReceiver(empireId, townId);
    }
}
