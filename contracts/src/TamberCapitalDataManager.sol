// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Names} from "./core/Names.sol";
import {ICapitalRecords, IResources, ITiles, ITowns} from "./core/Interfaces.sol";
import {DrawGas} from "./core/DrawGas.sol";

interface ICapitalDataReads {
    function getCapitalData(uint256 _tokenId)
        external
        view
        returns (bool isGenesis, uint256 worldId, uint256 tileId, uint256 creationTimestamp, string memory name);
    function cityIDByTileID(uint256 worldId, uint256 tileId) external view returns (uint256);
}

/// @notice The game's face to the capitals: their reads by world, renaming, and migration to another world.
contract TamberCapitalDataManager is TamberBase {
    uint8 internal constant CAPITAL = 1;

    uint256 public changeNameCost = Balance.RENAME_GOLD;
    uint256 public migrationPrice = Balance.MIGRATION_GOLD;

    function getCapitalCity(uint256 _capitalId)
        external
        view
        returns (bool isGenesis, uint256 worldId, uint256 tileId, uint256 creationTimestamp, string memory cityName)
    {
        return ICapitalDataReads(externalContracts.capitalData()).getCapitalData(_capitalId);
    }

    function getCityName(uint256 _capitalId) external view returns (string memory cityName) {
        return _records().getCapitalName(_capitalId);
    }

    function getCityIDByTileID(uint256 _worldId, uint256 _tileId) external view returns (uint256) {
        return ICapitalDataReads(externalContracts.capitalData()).cityIDByTileID(_worldId, _tileId);
    }

    function getCapitalsCountOfWorld(uint256 _worldId) external view returns (uint256 count) {
        return _records().capitalCountOfWorld(_worldId);
    }

    function getCapitalCountRange(uint256[] calldata _worldIds) external view returns (uint256[] memory count) {
        count = new uint256[](_worldIds.length);
        for (uint256 i = 0; i < _worldIds.length; i++) {
            count[i] = _records().capitalCountOfWorld(_worldIds[i]);
        }
    }

    /// @notice Every capital of a world with its tile, genesis flag and name, in the world's order.
    function getCapitalsOfWorld(uint256 _worldId)
        external
        view
        returns (
            uint256[] memory capitalsOfWorld,
            uint256[] memory tileIDs,
            bool[] memory isGenesis,
            bytes32[] memory capitalNames
        )
    {
        capitalsOfWorld = _records().capitalIdsOfWorld(_worldId);
        (tileIDs, isGenesis, capitalNames) = _describe(capitalsOfWorld);
    }

    /// @notice At most `_count` of a world's capitals from place `_start` (from 0) on, as the whole list gives them,
    /// with the world's number of capitals: a client reads a full world by pages.
    function getCapitalsOfWorldPage(uint256 _worldId, uint256 _start, uint256 _count)
        external
        view
        returns (
            uint256[] memory capitalsOfWorld,
            uint256[] memory tileIDs,
            bool[] memory isGenesis,
            bytes32[] memory capitalNames,
            uint256 total
        )
    {
        (capitalsOfWorld, total) = _records().capitalIdsOfWorldPage(_worldId, _start, _count);
        (tileIDs, isGenesis, capitalNames) = _describe(capitalsOfWorld);
    }

    function _describe(uint256[] memory ids)
        internal
        view
        returns (uint256[] memory tileIDs, bool[] memory isGenesis, bytes32[] memory capitalNames)
    {
        ICapitalDataReads data = ICapitalDataReads(externalContracts.capitalData());
        uint256 n = ids.length;
        tileIDs = new uint256[](n);
        isGenesis = new bool[](n);
        capitalNames = new bytes32[](n);
        for (uint256 i = 0; i < n; i++) {
            string memory name;
            (isGenesis[i],, tileIDs[i],, name) = data.getCapitalData(ids[i]);
            capitalNames[i] = Names.toBytes32(name);
        }
    }

    /// @notice Renames the player's capital for gold.
    function setCapitalName(uint256 _capitalId, string calldata _cityName) external {
        _requireEmpireOwner(_capitalId);
        Names.check(_cityName);
        IResources(externalContracts.resourcesOwnership()).spendGold(_capitalId, changeNameCost);
        _records().modifyCapitalName(_capitalId, _cityName);
    }

    function setMigrationPrice(uint256 _goldCost) external onlyOperator {
        migrationPrice = _goldCost;
    }

    /// @notice Moves the player's capital to the same tile of another world.
    function migrateCapitalPreserveTileId(uint256 _empireId, uint256 _worldId) external {
        (, uint256 tileId) = _records().getCapitalLocation(_empireId);
        _migrate(_empireId, _worldId, tileId, true);
    }

    /// @notice Moves the player's capital to a free tile of another world, near its capitals.
    function migrateCapitalRandomTileId(uint256 _empireId, uint256 _worldId) external {
        _migrate(_empireId, _worldId, 0, false);
    }

    function _migrate(uint256 empireId, uint256 worldId, uint256 tileId, bool preserve) internal {
        _requireEmpireOwner(empireId);
        (uint256 fromWorld, uint256 fromTile) = _records().getCapitalLocation(empireId);
        require(worldId <= Balance.HIGHEST_WORLD_ID, "There is no such world.");
        require(worldId != fromWorld, "Your capital already stands in this world.");
        require(_records().capitalCountOfWorld(worldId) < Balance.CAPITALS_PER_WORLD, "That world is full.");
        require(
            ITowns(externalContracts.townOwnership()).balanceOf(empireId) == 0,
            "An empire with towns cannot migrate: its towns stay in their world."
        );
        ITiles tiles = ITiles(externalContracts.tileValidator());
        if (preserve) {
            require(tiles.isUsable(tileId, worldId), "That tile is taken in the other world.");
        } else {
            DrawGas.reserve(DrawGas.CAPITAL);
            int256 picked = tiles.getValidCapitalTile(worldId);
            require(picked > 0, "No free land was found in that world.");
            tileId = uint256(picked);
        }
        IResources(externalContracts.resourcesOwnership()).spendGold(empireId, migrationPrice);
        tiles.release(fromWorld, fromTile);
        tiles.claim(worldId, tileId, empireId, 0, CAPITAL);
        _records().modifyCapitalLocation(empireId, worldId, tileId);
    }

    function _records() internal view returns (ICapitalRecords) {
        return ICapitalRecords(externalContracts.capitalData());
    }
}
