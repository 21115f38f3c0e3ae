// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice Random sequences of orders by several empires: resources change only by what an order says it costs,
/// refunds or harvests; every resolved upgrade raises its building exactly once; storage limits hold.
contract OrdersTest is RealmSetup {
    uint256 internal constant EMPIRES = 3;
    address[EMPIRES] internal players = [address(0xA1), address(0xA2), address(0xA3)];
    uint256[EMPIRES] internal ids;
    /// @dev empire index => building => upgrades resolved.
    mapping(uint256 => mapping(uint256 => uint256)) internal resolved;

    function setUp() public {
        deployRealm();
        for (uint256 i = 0; i < EMPIRES; i++) {
            (ids[i],) = found(players[i], "Rival");
        }
    }

    /// forge-config: default.fuzz.runs = 24
    function testFuzz_ordersNeverMakeResourcesFromNothing(uint256 seed) public {
        for (uint256 step = 0; step < 40; step++) {
            seed = uint256(keccak256(abi.encode(seed, step)));
            uint256 who = seed % EMPIRES;
            uint256 kind = (seed >> 8) % 5;
            vm.warp(block.timestamp + ((seed >> 16) % 90));
            uint256[] memory before = resources.getResourceBalances(ids[who]);
            if (kind == 0) _harvest(who, before);
            else if (kind == 1 || kind == 2) _start(who, (seed >> 24) % 6, before);
            else if (kind == 3) _finishAll(who, before);
            else _cancelNewest(who, before);
            _checkLevels(who);
        }
    }

    function _harvest(uint256 who, uint256[] memory before) internal {
        uint256[] memory projected = harvester.getHarvestProjection(ids[who], 0, 0);
        vm.prank(players[who]);
        (bool ok,) = address(harvester).call(abi.encodeCall(harvester.harvestResources, (ids[who], 0)));
        uint256[] memory after_ = resources.getResourceBalances(ids[who]);
        uint256[] memory limits = capacity.getAllResourceCapacities(ids[who]);
        for (uint256 r = 0; r < 6; r++) {
            if (!ok) require(after_[r] == before[r], "a refused harvest changed a balance");
            require(after_[r] >= before[r] && after_[r] - before[r] <= projected[r], "a harvest beyond its yield");
            require(after_[r] <= limits[r] || after_[r] == before[r], "a harvest past the storage limit");
        }
    }

    function _start(uint256 who, uint256 building, uint256[] memory before) internal {
        uint256 level =
            buildings.getLevelOfBuilding(ids[who], 0, building) + upgrader.pendingCount(ids[who], 0, building);
        uint256[] memory cost = upgrader.getBuildingUpgradeCost(ids[who], building, level);
        vm.prank(players[who]);
        (bool ok,) = address(upgrader).call(abi.encodeCall(upgrader.startUpgrade, (ids[who], 0, building)));
        uint256[] memory after_ = resources.getResourceBalances(ids[who]);
        for (uint256 r = 0; r < 6; r++) {
            require(after_[r] == (ok ? before[r] - cost[r] : before[r]), "an upgrade charged other than its cost");
        }
    }

    function _finishAll(uint256 who, uint256[] memory before) internal {
        uint256[] memory pending = upgrader.upgradesOfEmpire(ids[who]);
        for (uint256 i = 0; i < pending.length; i++) {
            (,, uint256 building,,) = upgrader.getUpgradeDataById(pending[i]);
            vm.prank(players[who]);
            (bool ok,) = address(upgrader).call(abi.encodeCall(upgrader.finishUpgrade, (pending[i])));
            if (ok) resolved[who][building]++;
            vm.prank(players[who]);
            (bool twice,) = address(upgrader).call(abi.encodeCall(upgrader.finishUpgrade, (pending[i])));
            require(!(ok && twice), "an upgrade resolved twice");
        }
        uint256[] memory after_ = resources.getResourceBalances(ids[who]);
        for (uint256 r = 0; r < 6; r++) {
            require(after_[r] == before[r], "resolving changed a balance");
        }
    }

    function _cancelNewest(uint256 who, uint256[] memory before) internal {
        uint256[] memory pending = upgrader.upgradesOfEmpire(ids[who]);
        if (pending.length == 0) return;
        uint256 id = pending[pending.length - 1];
        (,, uint256 building,,) = upgrader.getUpgradeDataById(id);
        uint256 level =
            buildings.getLevelOfBuilding(ids[who], 0, building) + upgrader.pendingCount(ids[who], 0, building) - 1;
        uint256[] memory cost = upgrader.getBuildingUpgradeCost(ids[who], building, level);
        vm.prank(players[who]);
        (bool ok,) = address(upgrader).call(abi.encodeCall(upgrader.cancelUpgrade, (id)));
        uint256[] memory after_ = resources.getResourceBalances(ids[who]);
        for (uint256 r = 0; r < 6; r++) {
            require(after_[r] == (ok ? before[r] + cost[r] : before[r]), "a cancel refunded other than the cost");
        }
    }

    function _checkLevels(uint256 who) internal view {
        for (uint256 b = 0; b < 6; b++) {
            require(buildings.getLevelOfBuilding(ids[who], 0, b) == resolved[who][b], "a level without its upgrade");
        }
    }
}
