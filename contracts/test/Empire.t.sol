// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";
import {TileMath} from "../src/rules/TileMath.sol";

/// @notice A new empire's first minutes: founding, harvesting and building, read back as the game reads them.
contract EmpireTest is RealmSetup {
    address internal constant ALICE = address(0xA11CE);
    address internal constant BOB = address(0xB0B);

    function setUp() public {
        deployRealm();
    }

    function test_foundingGivesATileAStockAndAnHourToHarvest() public {
        (uint256 id, uint256 tile) = found(ALICE, "Aldhaven");
        require(id == 1 && tile != 0, "first empire on a real tile");
        uint256[] memory owned = capitals.tokensOfOwner(ALICE);
        require(owned.length == 1 && owned[0] == id, "the capital token is Alice's");
        (bool genesis, uint256 world, uint256 onTileId,, string memory name) = manager.getCapitalCity(id);
        require(!genesis && world == 0 && onTileId == tile && keccak256(bytes(name)) == keccak256("Aldhaven"), "record");
        (uint256 onTile, uint256 town) = helper.getSettlementIdFromTile(0, tile);
        require(onTile == id && town == 0, "the tile knows its capital");
        require(resources.getResourceBalances(id)[0] == 1000e6, "starting food");

        vm.prank(ALICE);
        harvester.harvestResources(id, 0);
        uint256[] memory after_ = resources.getResourceBalances(id);
        for (uint256 r = 0; r < 6; r++) {
            // Every capital tile yields all six resources.
            require(
                after_[r] > [uint256(1000e6), 1000e6, 800e6, 400e6, 400e6, 500e6][r], "harvest raised every resource"
            );
        }
        require(statistics.getMilestoneValue(id, "FoodHarvested") == after_[0] - 1000e6, "the statistic counts it");
    }

    function test_theFirstCapitalOfAWorldKeepsOffThePolarCaps() public {
        for (uint256 world = 0; world < 40; world++) {
            address player = address(uint160(0x5000 + world));
            vm.prevrandao(uint256(keccak256(abi.encode(world))));
            vm.prank(player);
            (int256 tile,) = minter.mintCapital(world, "Firstfold", player);
            uint256 row = TileMath.rowOf(uint256(tile));
            require(row >= 32 && row <= 160, "the first capital stands between 58 degrees north and south");
        }
    }

    function test_firstUpgradeTakesUnderAMinuteAndRaisesTheLevel() public {
        (uint256 id,) = found(ALICE, "Aldhaven");
        uint256 time = upgrader.getBuildingUpgradeTime(id, 3, 0);
        require(time > 0 && time < 60, "the first warehouse is quick");
        uint256[] memory cost = upgrader.getBuildingUpgradeCost(id, 3, 0);
        uint256 woodBefore = resources.getResourceBalances(id)[1];

        vm.prank(ALICE);
        upgrader.startUpgrade(id, 0, 3);
        require(resources.getResourceBalances(id)[1] == woodBefore - cost[1], "charged at once");
        uint256[] memory pending = upgrader.upgradesOfEmpire(id);
        require(pending.length == 1, "one pending");
        (,, uint256 building, uint256 begin, uint256 end) = upgrader.getUpgradeDataById(pending[0]);
        require(building == 3 && end - begin == time, "the upgrade's times");

        vm.prank(ALICE);
        expectRefusal("This upgrade is not finished yet.");
        upgrader.finishUpgrade(pending[0]);

        vm.warp(end);
        vm.prank(ALICE);
        upgrader.finishUpgrade(pending[0]);
        require(buildings.getLevelOfBuilding(id, 0, 3) == 1, "level 1");
        require(upgrader.upgradesOfEmpire(id).length == 0, "nothing pending");
        require(statistics.getMilestoneValue(id, "WarehouseLevel") == 1, "level statistic");
        require(capacity.getAllResourceCapacities(id)[0] > capacity.getBaseCapacities()[0], "storage grew");
    }

    function test_migrationMovesTheCapitalForGold() public {
        (uint256 id, uint256 tile) = found(ALICE, "Aldhaven");
        vm.prank(ALICE);
        expectRefusal("Not enough Gold.");
        manager.migrateCapitalPreserveTileId(id, 7);
        resources.grantResourcesIgnoreCapacity(id, six(0, 0, 0, 0, 0, 1000e6));
        uint256 gold = resources.getResourceBalances(id)[5];

        require(tiles.isUsable(tile, 7), "the same tile is free in world 7");
        vm.prank(ALICE);
        manager.migrateCapitalPreserveTileId(id, 7);
        (uint256 world, uint256 at) = capitalData.getCapitalLocation(id);
        require(world == 7 && at == tile, "moved, same tile");
        require(resources.getResourceBalances(id)[5] == gold - 1000e6, "paid 1,000 gold");
        require(manager.getCapitalsCountOfWorld(0) == 0 && manager.getCapitalsCountOfWorld(7) == 1, "world lists");
        (uint256 onOld,) = helper.getSettlementIdFromTile(0, tile);
        (uint256 onNew,) = helper.getSettlementIdFromTile(7, tile);
        require(onOld == 0 && onNew == id, "the tiles follow");
        vm.prank(ALICE);
        expectRefusal("Your capital already stands in this world.");
        manager.migrateCapitalRandomTileId(id, 7);
    }

    /// @dev Many empires found capitals and towns in one world: no tile ever holds two settlements.
    function test_noTileHoldsTwoSettlements() public {
        uint256[] memory used = new uint256[](80);
        uint256 n = 0;
        for (uint256 i = 0; i < 40; i++) {
            (uint256 id, uint256 tile) = found(address(uint160(0x5000 + i)), "Crowd");
            used[n++] = tile;
            uint256 site = findTownSite(tile);
            if (site == 0) continue;
            towns.createTown(0, site, id, "Crowdtown");
            used[n++] = site;
        }
        for (uint256 i = 0; i < n; i++) {
            for (uint256 j = i + 1; j < n; j++) {
                require(used[i] != used[j], "two settlements on one tile");
            }
        }
    }

    function test_aHarvestCountsAtMostEightHoursAndStopsAtTheStorageLimit() public {
        (uint256 id,) = found(ALICE, "Aldhaven");
        uint256[6] memory hourly = harvesterCore.hourlyYield(id, 0);
        vm.startPrank(ALICE);
        harvester.harvestResources(id, 0);
        expectRefusal("Nothing has grown since the last harvest.");
        harvester.harvestResources(id, 0);

        uint256[] memory projected = harvester.getHarvestProjection(id, 0, 30 days);
        require(projected[0] == hourly[0] * 8, "eight hours at most");
        vm.warp(block.timestamp + 30 days);
        harvester.harvestResources(id, 0);
        uint256[] memory limits = capacity.getAllResourceCapacities(id);
        uint256[] memory have = resources.getResourceBalances(id);
        for (uint256 r = 0; r < 6; r++) {
            require(have[r] <= limits[r], "never above the storage limit");
        }
        vm.stopPrank();
    }
}
