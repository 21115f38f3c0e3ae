// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice The upgrade rules: stacking, the empire's limit of two, locks, cancel refunds, and modular buildings.
contract UpgradesTest is RealmSetup {
    address internal constant ALICE = address(0xA11CE);
    uint256 internal empire;

    function setUp() public {
        deployRealm();
        (empire,) = found(ALICE, "Aldhaven");
        resources.grantResourcesIgnoreCapacity(empire, six(1e10, 1e10, 1e10, 1e10, 1e10, 1e10));
    }

    function test_upgradesStackOnOneBuildingWithinTheEmpiresLimit() public {
        vm.startPrank(ALICE);
        upgrader.startUpgrade(empire, 0, 3);
        upgrader.startUpgrade(empire, 0, 3);
        uint256[] memory ids = upgrader.upgradesOfEmpire(empire);
        (,,,, uint256 firstEnd) = upgrader.getUpgradeDataById(ids[0]);
        (,,, uint256 secondBegin, uint256 secondEnd) = upgrader.getUpgradeDataById(ids[1]);
        require(secondBegin == firstEnd, "the second waits for the first");
        require(secondEnd - secondBegin == upgrader.getBuildingUpgradeTime(empire, 3, 1), "priced one level up");

        expectRefusal("Finish current upgrades first: an empire builds two at a time.");
        upgrader.startUpgrade(empire, 0, 4);

        expectRefusal("Cancel the newest upgrade of this building first.");
        upgrader.cancelUpgrade(ids[0]);

        uint256 woodBefore = resources.getResourceBalances(empire)[1];
        upgrader.cancelUpgrade(ids[1]);
        uint256 refund = upgrader.getBuildingUpgradeCost(empire, 3, 1)[1];
        require(resources.getResourceBalances(empire)[1] == woodBefore + refund, "the cost comes back");

        vm.warp(firstEnd);
        expectRefusal("This upgrade is complete: resolve it instead.");
        upgrader.cancelUpgrade(ids[0]);
        upgrader.finishUpgrade(ids[0]);
        expectRefusal("There is no such pending upgrade.");
        upgrader.finishUpgrade(ids[0]);
        require(buildings.getLevelOfBuilding(empire, 0, 3) == 1, "resolved once");
        vm.stopPrank();
    }

    function test_locksAndPlacesRefuseWithTheGamesSentences() public {
        vm.startPrank(ALICE);
        expectRefusal("Lv. 1 Warehouse required to build Workshop.");
        upgrader.startUpgrade(empire, 0, 1);
        expectRefusal("Lv. 8 Bank required to build City Hall.");
        upgrader.startUpgrade(empire, 0, 0);
        expectRefusal("The Farm can only stand in a town.");
        upgrader.startUpgrade(empire, 0, 10);
        expectRefusal("There is no such building.");
        upgrader.startUpgrade(empire, 0, 16);
        vm.stopPrank();
    }

    function test_costsAndTimesGrowEveryLevelAndStayBounded() public view {
        uint256 previousCost;
        uint256 previousTime;
        for (uint256 level = 0; level < 99; level++) {
            uint256 cost = upgrader.getBuildingUpgradeCost(empire, 2, level)[1];
            uint256 time = upgrader.getBuildingUpgradeTime(empire, 2, level);
            require(cost >= previousCost && time >= previousTime && time <= 7 days, "never falls, never endless");
            (previousCost, previousTime) = (cost, time);
        }
        require(
            upgrader.getBuildingUpgradeCost(empire, 2, 30)[1] > upgrader.getBuildingUpgradeCost(empire, 2, 20)[1] * 5,
            "level 30 costs much more than 20"
        );
    }

    function test_aModularBuildingNeedsItsPolicyAndReplacesTheStandingOne() public {
        uint256 town = createTownNear(empire, "Eastwatch");
        vm.startPrank(ALICE);
        expectRefusal("Enact the Farm policy first.");
        upgrader.startUpgrade(empire, town, 10);
        vm.stopPrank();

        // The operator's levels stand in for the enacted policies' wait.
        buildings.setBuildingLevelReceiver(empire, town, 13, 4);
        (bool has, uint256 standing) = buildings.hasModularBuilding(empire, town);
        require(has && standing == 13, "a quarry stands");
        buildings.setBuildingLevelReceiver(empire, town, 8, 2);
        (, standing) = buildings.hasModularBuilding(empire, town);
        require(standing == 8 && buildings.getLevelOfBuilding(empire, town, 13) == 0, "the sawmill replaced it");
        require(buildings.getTotalLevelOfBuilding(empire, 8) == 2, "total over settlements");
        (uint256[] memory ids,,,, uint256[] memory packedOfWorld) = towns.getTownsOfWorld(0);
        require(ids.length == 1 && ids[0] == town, "the world lists the town");
        uint256 packed = packedOfWorld[0];
        require(packed == 2 * 1e16, "group 8 holds the sawmill's level");
    }
}
