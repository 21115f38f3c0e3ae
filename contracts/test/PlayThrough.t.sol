// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice Attentive play through the real contracts, with no grants and only the clock skipped: a new capital
/// harvests every minute and builds towards the City Hall, then enacts a policy. Logs the game time at each step.
contract PlayThroughTest is RealmSetup {
    event log_named_uint(string key, uint256 val);

    address internal constant PLAYER = address(0xBEEF);
    uint256 internal empire;
    uint256 internal start;
    /// @dev The 18 upgrades that open the City Hall, then the City Hall.
    uint256[] internal path;

    function setUp() public {
        deployRealm();
        (empire,) = found(PLAYER, "Firsthold");
        start = block.timestamp;
        path.push(3);
        path.push(1);
        for (uint256 i = 0; i < 7; i++) {
            path.push(5);
        }
        for (uint256 i = 0; i < 8; i++) {
            path.push(2);
        }
        path.push(0);
    }

    function test_fromANewCapitalToTheCityHallAndAPolicy() public {
        vm.startPrank(PLAYER);
        // The first minute: a harvest and an upgrade.
        harvester.harvestResources(empire, 0);
        upgrader.startUpgrade(empire, 0, path[0]);
        emit log_named_uint("first upgrade started at second", block.timestamp - start);
        uint256[6] memory hourly = harvesterCore.hourlyYield(empire, 0);
        for (uint256 r = 0; r < 6; r++) {
            emit log_named_uint("hourly yield", hourly[r] / 1e6);
        }
        uint256 next = 1;
        uint256 done = 0;
        while (done < path.length) {
            if (block.timestamp - start > 12 hours) {
                emit log_named_uint("stuck at step", next);
                uint256[] memory have = resources.getResourceBalances(empire);
                for (uint256 r = 0; r < 6; r++) {
                    emit log_named_uint("have", have[r] / 1e6);
                }
                revert("the City Hall stays out of reach");
            }
            vm.warp(block.timestamp + 60);
            harvester.harvestResources(empire, 0);
            done += _resolveReady();
            while (next < path.length && upgrader.upgradesOfEmpire(empire).length < 2 && _affordable(path[next])) {
                // Locks count finished levels only: wait for what the next step needs.
                if (!_unlocked(path[next])) break;
                upgrader.startUpgrade(empire, 0, path[next]);
                next++;
            }
        }
        uint256 cityHallAt = block.timestamp - start;
        emit log_named_uint("City Hall stands at second", cityHallAt);
        require(buildings.getLevelOfBuilding(empire, 0, 0) == 1, "City Hall level 1");
        require(cityHallAt < 4 hours, "the City Hall comes within about three hours");

        // Gold for a policy point, then Irrigation.
        while (resources.getResourceBalances(empire)[5] < 100e6) {
            vm.warp(block.timestamp + 300);
            harvester.harvestResources(empire, 0);
        }
        policies.depositGold(empire, 100e6);
        (, uint256 points,) = policies.getPolicyPointBalances(empire);
        require(points == 1, "one policy point");
        while (!_canPay(enactment.getResourceCost(28))) {
            vm.warp(block.timestamp + 300);
            harvester.harvestResources(empire, 0);
        }
        enactment.startEnactingPolicy(empire, 28);
        vm.warp(block.timestamp + 60);
        enactment.finishPolicyInProgress(empire);
        require(policies.isPolicyEnacted(empire, 28), "Irrigation enacted");
        emit log_named_uint("Irrigation enacted at second", block.timestamp - start);
        vm.stopPrank();
    }

    function _resolveReady() internal returns (uint256 resolved) {
        uint256[] memory pending = upgrader.upgradesOfEmpire(empire);
        for (uint256 i = 0; i < pending.length; i++) {
            if (upgrader.isUpgradeFinished(pending[i])) {
                upgrader.finishUpgrade(pending[i]);
                resolved++;
            }
        }
    }

    function _unlocked(uint256 building) internal view returns (bool) {
        if (building == 1) return buildings.getLevelOfBuilding(empire, 0, 3) >= 1;
        if (building == 5) return buildings.getLevelOfBuilding(empire, 0, 1) >= 1;
        if (building == 2) return buildings.getLevelOfBuilding(empire, 0, 5) >= 7;
        if (building == 0) return buildings.getLevelOfBuilding(empire, 0, 2) >= 8;
        return true;
    }

    function _affordable(uint256 building) internal view returns (bool) {
        uint256 level = buildings.getLevelOfBuilding(empire, 0, building) + upgrader.pendingCount(empire, 0, building);
        return _canPay(upgrader.getBuildingUpgradeCost(empire, building, level));
    }

    function _canPay(uint256[] memory cost) internal view returns (bool) {
        uint256[] memory have = resources.getResourceBalances(empire);
        for (uint256 r = 0; r < 6; r++) {
            if (have[r] < cost[r]) return false;
        }
        return true;
    }
}
