// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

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
}
