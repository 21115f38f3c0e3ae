// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice Where towns may stand, how they are counted, named, razed and conquered.
contract TownsTest is RealmSetup {
    event Burn(
        uint256 indexed townId,
        uint256 worldId,
        uint256 tileId,
        uint256 empireId,
        uint256 creationTimestamp,
        string name
    );

    address internal constant ALICE = address(0xA11CE);
    address internal constant BOB = address(0xB0B);
    uint256 internal alice;
    uint256 internal bob;
    uint256 internal capitalTile;

    function setUp() public {
        deployRealm();
        (alice, capitalTile) = found(ALICE, "Aldhaven");
        (bob,) = found(BOB, "Bobburg");
        // This test plays the part of the missions, which raze and conquer.
        registry.setMissionsAddress(address(this));
    }

    function test_aTownKeepsItsDistanceFromCapitalsAndTowns() public {
        uint256[6] memory ring = planet.neighbourList(capitalTile);
        expectRefusal("A settlement already stands on this tile.");
        towns.createTown(0, capitalTile, alice, "On top");
        for (uint256 i = 0; i < 6; i++) {
            if (ring[i] == type(uint256).max) continue;
            string memory refusal = tiles.townSiteRefusal(0, ring[i]);
            require(bytes(refusal).length > 0, "nothing stands right beside a capital");
        }
        uint256 town = createTownNear(alice, "Eastwatch");
        (,, uint256 tile,,,) = towns.getTownData(town);
        uint256[6] memory around = planet.neighbourList(tile);
        for (uint256 i = 0; i < 6; i++) {
            if (around[i] == type(uint256).max) continue;
            require(bytes(tiles.townSiteRefusal(0, around[i])).length > 0, "no town beside a town");
        }
        expectRefusal("A town must stand in its empire's world.");
        towns.createTown(1, tile, alice, "Elsewhere");
        require(towns.totalSupply() == town + 1, "the newest id + 1");
    }

    function test_sixTownsAtMostAndNamesAsThirtyTwoBytes() public {
        for (uint256 i = 0; i < 6; i++) {
            createTownNear(alice, "Town");
        }
        (, uint256 tile) = capitalData.getCapitalLocation(bob);
        uint256 site = findTownSite(tile);
        expectRefusal("An empire can hold at most six towns.");
        towns.createTown(0, site, alice, "Seventh");
        expectRefusal("A name can be at most 32 bytes long.");
        towns.createTown(0, site, bob, "A name that is far too long for a town");
        expectRefusal("A name cannot be empty.");
        towns.createTown(0, site, bob, "");

        // A settler's name is cut at a character boundary: 31 letters and a two-byte letter do not fit in 32.
        uint256 settled = towns.mintTown(0, site, bob, "Aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\u00e9");
        require(bytes(towns.getTownName(settled)).length == 31, "cut before the split letter");
        (,,, bytes32[] memory names,) = towns.getTownsOfWorld(0);
        require(names[names.length - 1] == bytes32("Aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa"), "as 32 bytes");
        require(statistics.getMilestoneValue(bob, "TownsSettled") == 1, "settling counts");
    }

    function test_theWorldsTownsReadByPagesAreTheWholeList() public {
        for (uint256 i = 0; i < 5; i++) {
            createTownNear(i % 2 == 0 ? alice : bob, "Town");
        }
        (uint256[] memory all, uint256[] memory tiles_,,, uint256[] memory levels) = towns.getTownsOfWorld(0);
        require(all.length == 5, "five towns");
        // Pages of two: [0,2) [2,4) [4,5), then nothing past the end; each with the world's count.
        uint256[4] memory sizes = [uint256(2), 2, 1, 0];
        for (uint256 p = 0; p < 4; p++) {
            (uint256[] memory ids, uint256[] memory tileIds,,, uint256[] memory packed, uint256 total) =
                towns.getTownsOfWorldPage(0, p * 2, 2);
            require(total == 5 && ids.length == sizes[p], "a page holds at most its count");
            for (uint256 i = 0; i < ids.length; i++) {
                require(ids[i] == all[p * 2 + i] && tileIds[i] == tiles_[p * 2 + i], "the whole list's order");
                require(packed[i] == levels[p * 2 + i], "the same levels");
            }
        }
        (uint256[] memory none,,,,, uint256 noTowns) = towns.getTownsOfWorldPage(7, 0, 100);
        require(none.length == 0 && noTowns == 0, "a world without towns");
        (uint256[] memory huge,,,,,) = towns.getTownsOfWorldPage(0, type(uint256).max, type(uint256).max);
        require(huge.length == 0, "a start past the end");
    }

    function test_razingEndsTheTownsUpgradesAndFreesItsTile() public {
        uint256 town = createTownNear(alice, "Eastwatch");
        resources.grantResourcesIgnoreCapacity(alice, six(1e10, 1e10, 1e10, 1e10, 1e10, 1e10));
        vm.prank(ALICE);
        upgrader.startUpgrade(alice, town, 3);
        (, uint256 tile) = towns.getTownTile(town);

        vm.warp(block.timestamp + 5);
        vm.expectEmit(true, false, false, true);
        emit Burn(town, 0, tile, alice, block.timestamp, "Eastwatch");
        towns.razeTown(town);

        require(upgrader.upgradesOfEmpire(alice).length == 0, "its upgrade ended");
        require(towns.townsOfEmpire(alice).length == 0 && towns.getTownEmpireId(town) == 0, "gone from lists");
        (uint256 onTile,) = helper.getSettlementIdFromTile(0, tile);
        require(onTile == 0, "the tile is free");
        require(bytes(tiles.townSiteRefusal(0, tile)).length == 0, "a ruin may be settled again");
        vm.prank(ALICE);
        expectRefusal("This town is not yours.");
        harvester.harvestResources(alice, town);
    }

    function test_conquestMovesTheTownWithItsBuildings() public {
        uint256 town = createTownNear(alice, "Eastwatch");
        buildings.setBuildingLevelReceiver(alice, town, 4, 3);
        towns.transferTown(alice, bob, town);
        require(towns.getTownEmpireId(town) == bob && towns.balanceOf(alice) == 0, "Bob holds it");
        require(buildings.getLevelOfBuilding(bob, town, 4) == 3, "its barracks stayed");
        require(buildings.getLevelOfBuilding(alice, town, 4) == 0, "Alice reads nothing there");
        (, uint256 tile) = towns.getTownTile(town);
        (uint256 onTile, uint256 townOnTile) = helper.getSettlementIdFromTile(0, tile);
        require(onTile == bob && townOnTile == town, "the tile knows the new owner");
    }
}
