// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture} from "./war/WarFixture.sol";

/// @notice A campaign through the real contracts, with no grants and only the clock skipped: a new capital beside
/// three neighbours harvests every minute and builds towards the City Hall, enacts a policy, recruits a Settler and
/// founds a town, then robs a neighbour. Logs the game time (seconds since the capital) at each step.
contract PlayThroughTest is WarFixture {
    event log_named_uint(string key, uint256 val);

    address internal constant PLAYER = address(0xBEEF);
    uint256 internal constant IRRIGATION = 28;
    uint256 internal constant SETTLER = 10;
    uint256 internal empire;
    uint256 internal home;
    uint256 internal start;
    /// @dev The 18 upgrades that open the City Hall, then the City Hall.
    uint256[] internal path;

    function setUp() public override {
        super.setUp();
        (empire, home) = found(PLAYER, "Firsthold");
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

    function test_fromANewCapitalToTheCityHallAPolicyATownAndAWonThieve() public {
        vm.startPrank(PLAYER);
        _toTheCityHall();
        _enactIrrigation();
        _settleATown();
        _robANeighbour();
        vm.stopPrank();
    }

    function _toTheCityHall() internal {
        // The first minute: a harvest and an upgrade.
        harvester.harvestResources(empire, 0);
        upgrader.startUpgrade(empire, 0, path[0]);
        _note("first upgrade started");
        uint256 next = 1;
        uint256 done = 0;
        while (done < path.length) {
            require(_elapsed() < 12 hours, "the City Hall stays out of reach");
            _wait(60);
            done += _resolveReady();
            while (next < path.length && upgrader.upgradesOfEmpire(empire).length < 2 && _affordable(path[next])) {
                // Locks count finished levels only: wait for what the next step needs.
                if (!_unlocked(path[next])) break;
                upgrader.startUpgrade(empire, 0, path[next]);
                next++;
            }
        }
        require(buildings.getLevelOfBuilding(empire, 0, 0) == 1, "City Hall level 1");
        _note("City Hall stands");
        require(_elapsed() < 4 hours, "the City Hall comes within about three hours");
    }

    /// @dev Gold for the first policy point, then Irrigation.
    function _enactIrrigation() internal {
        uint256[] memory gold = six(0, 0, 0, 0, 0, 100e6);
        _saveFor(gold);
        policies.depositGold(empire, 100e6);
        (, uint256 points,) = policies.getPolicyPointBalances(empire);
        require(points == 1, "one policy point");
        _saveFor(enactment.getResourceCost(IRRIGATION));
        enactment.startEnactingPolicy(empire, IRRIGATION);
        vm.warp(block.timestamp + 60);
        enactment.finishPolicyInProgress(empire);
        require(policies.isPolicyEnacted(empire, IRRIGATION), "Irrigation enacted");
        _note("Irrigation enacted");
    }

    /// @dev A Settler from the capital's own stock walks to free land nearby and founds a town there.
    function _settleATown() internal {
        uint256[] memory settler = _army(SETTLER, 1);
        _recruit(settler);
        _note("Settler recruited");
        uint256 site = _townSite(empire);
        uint256 id = movement.startMovement(empire, home, site, settler);
        require(movement.statusOf(id) == 2, "a march to settle");
        _waitUntil(movement.getMovementData(id).arriveTime);
        missionsTwo.settle(id, "Secondhold");
        require(towns.balanceOf(empire) == 1 && towns.world2tile2town(0, site) != 0, "a town stands");
        _note("town founded");
        require(_elapsed() < 2 days, "the first town comes within two days");
    }

    /// @dev Ten spears recruited at home march on the nearest neighbour and carry its goods away.
    function _robANeighbour() internal {
        uint256[] memory spears = _army(0, 10);
        _recruit(spears);
        uint256 id = movement.startMovement(empire, home, bobTile, spears);
        _note("spears marched");
        _waitUntil(movement.getMovementData(id).arriveTime);
        uint256 bobFood = resources.getResourceBalances(bob)[0];
        logs.recordLogs();
        missions.thieve(id);
        require(resources.getResourceBalances(bob)[0] < bobFood, "the neighbour was robbed");
        require(statistics.getMilestoneValue(empire, "ThieveVictory") == 1, "a won thieve");
        _note("thieve won");
    }

    function _recruit(uint256[] memory army) internal {
        _saveFor(unitMinter.costOf(army));
        uint256 index = unitMinter.startMinting(empire, 0, army);
        (,,,,, uint256[] memory ends) = queue.getAllQueuesOfEmpire(empire);
        _waitUntil(ends[ends.length - 1]);
        unitMinter.finishMinting(empire, index);
    }

    /// @dev Harvests every five minutes until the empire can pay `cost`.
    function _saveFor(uint256[] memory cost) internal {
        while (!_canPay(cost)) {
            require(_elapsed() < 3 days, "the empire cannot save for this");
            _wait(300);
        }
    }

    function _waitUntil(uint256 time) internal {
        while (block.timestamp < time) {
            _wait(time - block.timestamp < 300 ? time - block.timestamp : 300);
        }
    }

    function _wait(uint256 seconds_) internal {
        vm.warp(block.timestamp + seconds_);
        harvester.harvestResources(empire, 0);
    }

    function _elapsed() internal view returns (uint256) {
        return block.timestamp - start;
    }

    function _note(string memory step) internal {
        emit log_named_uint(string.concat(step, " at game second"), _elapsed());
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
