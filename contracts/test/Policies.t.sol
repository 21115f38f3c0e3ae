// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice Policy points bought with gold, one policy in progress at a time, free rescinding, and what a policy unlocks.
contract PoliciesTest is RealmSetup {
    address internal constant ALICE = address(0xA11CE);
    uint256 internal empire;

    function setUp() public {
        deployRealm();
        (empire,) = found(ALICE, "Aldhaven");
        resources.grantResourcesIgnoreCapacity(empire, six(1e10, 1e10, 1e10, 1e10, 1e10, 1e10));
    }

    function test_theCatalogueIsIndexedByPolicyIdAndPacksCosts() public view {
        (bytes32[] memory names, uint256[] memory points,, uint256[] memory kinds, uint256[] memory costs) =
            enactment.getPolicyAllDatas();
        require(names.length == 83 && names[82] == bytes32("Secularism"), "one entry an id, 0 to 82");
        require(names[28] == bytes32("Irrigation") && points[28] == 1 && kinds[28] == 2, "Irrigation");
        // Gold 20, Inspiration 40, Metal 0, Stone 80, Wood 80, Food 0: six groups of six digits, Food lowest.
        require(costs[28] == 20_000040_000000_000080_000080_000000, "packed cost");
        require(points[1] == 0 && costs[1] == 0, "a policy not on offer has only its name");
    }

    function test_pointsRiseSteeplyAndWithoutEnd() public view {
        uint256 previous = 0;
        for (uint256 p = 0; p < 400; p++) {
            uint256 threshold = policies.getNextLevelThreshold(p);
            require(threshold > previous || threshold == type(uint256).max, "rises");
            previous = threshold;
        }
        require(policies.getNextLevelThreshold(10) > 50 * policies.getNextLevelThreshold(0), "steep");
    }

    function test_enactAndRescindAPolicy() public {
        vm.startPrank(ALICE);
        expectRefusal("Build a City Hall to enact policies.");
        enactment.startEnactingPolicy(empire, 35);
        vm.stopPrank();
        buildings.setBuildingLevelReceiver(empire, 0, 0, 1);

        vm.startPrank(ALICE);
        expectRefusal("Not enough policy points: invest gold in the City Hall.");
        enactment.startEnactingPolicy(empire, 35);
        policies.depositGold(empire, 160e6);
        (uint256 used, uint256 total, uint256 deposited) = policies.getPolicyPointBalances(empire);
        require(used == 0 && total == 2 && deposited == 160e6, "100 gold buys a point, 160 in all a second");

        enactment.startEnactingPolicy(empire, 35);
        expectRefusal("Another policy is already in progress.");
        enactment.startEnactingPolicy(empire, 38);
        expectRefusal("The policy is not ready yet.");
        enactment.finishPolicyInProgress(empire);
        vm.warp(block.timestamp + 60);
        enactment.finishPolicyInProgress(empire);
        (uint256[] memory enacted,) = policies.getEnactedPolicies(empire);
        require(enacted.length == 1 && enacted[0] == 35, "Farm enacted");
        (used,,) = policies.getPolicyPointBalances(empire);
        require(used == 1, "its point is held");

        expectRefusal("This policy is not on offer.");
        enactment.startEnactingPolicy(empire, 1);

        uint256 foodBefore = resources.getResourceBalances(empire)[0];
        enactment.startRescindingPolicy(empire, 35);
        (uint256 inProgress,, bool rescinding) = enactment.getPolicyInProgress(empire);
        require(inProgress == 35 && rescinding, "rescinding");
        vm.warp(block.timestamp + 299);
        expectRefusal("The policy is not ready yet.");
        enactment.finishPolicyInProgress(empire);
        vm.warp(block.timestamp + 1);
        enactment.finishPolicyInProgress(empire);
        require(!policies.isPolicyEnacted(empire, 35), "rescinded");
        (used,,) = policies.getPolicyPointBalances(empire);
        require(used == 0 && resources.getResourceBalances(empire)[0] == foodBefore, "free, and the point is back");
        vm.stopPrank();
    }

    function test_theFarmPolicyLetsATownBuildAFarm() public {
        uint256 town = createTownNear(empire, "Eastwatch");
        (, uint256 tile) = towns.getTownTile(town);
        uint256 grass = 0;
        uint256[6] memory ring = planet.neighbourList(tile);
        for (uint256 i = 0; i < 6; i++) {
            if (ring[i] != type(uint256).max && planet.harvestTypeOf(ring[i]) == 2) grass++;
        }
        buildings.setBuildingLevelReceiver(empire, 0, 0, 1);
        vm.startPrank(ALICE);
        policies.depositGold(empire, 100e6);
        enactment.startEnactingPolicy(empire, 35);
        vm.warp(block.timestamp + 60);
        enactment.finishPolicyInProgress(empire);
        uint256[6] memory before = harvesterCore.hourlyYield(empire, town);
        if (grass == 0) {
            expectRefusal("This town has no Grassland tile beside it.");
            upgrader.startUpgrade(empire, town, 10);
        } else {
            upgrader.startUpgrade(empire, town, 10);
            vm.warp(block.timestamp + 1 hours);
            upgrader.finishUpgrade(upgrader.upgradesOfEmpire(empire)[0]);
            require(harvesterCore.hourlyYield(empire, town)[0] > before[0], "the farm raises food");
        }
        vm.stopPrank();
    }

    function test_startingAnotherModularBuildingReplacesTheStandingOne() public {
        uint256 town = createTownNear(empire, "Eastwatch");
        (, uint256 tile) = towns.getTownTile(town);
        // The town's first neighbour of a terrain that an offered policy builds on: forest, grassland, desert or hill.
        uint256[6] memory ring = planet.neighbourList(tile);
        uint256 building = 0;
        uint256 policy = 0;
        for (uint256 i = 0; i < 6 && building == 0; i++) {
            if (ring[i] == type(uint256).max) continue;
            uint256 terrain = planet.harvestTypeOf(ring[i]);
            if (terrain == 5) (building, policy) = (8, 33);
            else if (terrain == 2) (building, policy) = (10, 35);
            else if (terrain == 1) (building, policy) = (11, 36);
            else if (terrain == 3) (building, policy) = (13, 38);
        }
        require(building != 0, "the town has workable land");
        buildings.setBuildingLevelReceiver(empire, 0, 0, 1);
        buildings.setBuildingLevelReceiver(empire, town, 7, 4);

        vm.startPrank(ALICE);
        policies.depositGold(empire, 100e6);
        enactment.startEnactingPolicy(empire, policy);
        vm.warp(block.timestamp + 60);
        enactment.finishPolicyInProgress(empire);
        upgrader.startUpgrade(empire, town, building);
        require(buildings.getLevelOfBuilding(empire, town, 7) == 0, "the iron mine made way");
        vm.warp(block.timestamp + 1 hours);
        upgrader.finishUpgrade(upgrader.upgradesOfEmpire(empire)[0]);
        vm.stopPrank();
        (bool has, uint256 standing) = buildings.hasModularBuilding(empire, town);
        require(has && standing == building && buildings.getLevelOfBuilding(empire, town, building) == 1, "replaced");
    }
}
