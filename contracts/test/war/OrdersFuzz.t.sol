// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture} from "./WarFixture.sol";

/// @notice Random orders by three empires: nothing is made from nothing, nothing resolves twice, and every army on the
/// move has a settlement of its own to go back to.
contract OrdersFuzzTest is WarFixture {
    address[4] internal rulers;
    uint256[] internal sites;
    uint256 internal townOfBob;
    uint256 internal resolutions;

    function setUp() public override {
        super.setUp();
        rulers = [address(0), ALICE, BOB, CAROL];
        (townOfBob,) = _town(bob);
        _actAsRealm();
        policies.enactPolicyReceiver(alice, 7);
        policies.enactPolicyReceiver(carol, 7);
        for (uint256 e = 1; e <= 3; e++) {
            _grant(e, 0, _army(0, 12, 5, 4));
            units.mintUnit(e, 0, 7, 1);
            units.mintUnit(e, 0, 10, 2);
            units.mintUnit(e, 0, 8, 1);
        }
        _grant(bob, townOfBob, _army(1, 6));
        sites = [aliceTile, bobTile, carolTile, _townSite(alice), _townSite(carol)];
        (, uint256 bobTownTile) = towns.getTownTile(townOfBob);
        sites.push(bobTownTile);
    }

    /// forge-config: default.fuzz.runs = 24
    function testFuzz_ordersKeepTheBooks(uint256 seed) public {
        _play(seed);
    }

    /// The same game from fixed seeds, which are known to march, fight, settle and recall.
    function test_fixedGamesResolveArmies() public {
        for (uint256 seed = 1; seed <= 3; seed++) {
            _play(seed);
        }
        require(resolutions >= 6, "the orders resolved armies");
    }

    function _play(uint256 seed) internal {
        (uint256 unitsBefore, uint256 stockBefore) = _books();
        for (uint256 step = 0; step < 40; step++) {
            seed = uint256(keccak256(abi.encode(seed, step)));
            _order(seed);
            (uint256 unitsNow, uint256 stockNow) = _books();
            require(unitsNow <= unitsBefore, "units made from nothing");
            require(stockNow <= stockBefore, "resources made from nothing");
            _oneSettlementATile();
            (unitsBefore, stockBefore) = (unitsNow, stockNow);
        }
    }

    function _order(uint256 seed) internal {
        uint256 e = 1 + (seed % 3);
        address who = rulers[e];
        uint256 kind = (seed >> 8) % 2;
        vm.warp(block.timestamp + ((seed >> 16) % 900));
        if (kind == 0) {
            (uint256 town, uint256 from) = _someSettlement(e, seed >> 24);
            uint256[] memory home = units.getUnitBalancesOfSettlement(e, town);
            for (uint256 t = 0; t < 11; t++) {
                home[t] = home[t] == 0 ? 0 : (seed >> (32 + t)) % (home[t] + 1);
            }
            vm.prank(who);
            try movement.startMovement(e, from, sites[(seed >> 48) % sites.length], home) {} catch {}
            return;
        }
        uint256[] memory open = movement.getMovementsOfEmpire(e);
        if (open.length == 0) return;
        uint256 id = open[(seed >> 24) % open.length];
        bool done = _resolve(id, who, movement.statusOf(id), (seed >> 40) % 4);
        if (!done) return;
        resolutions++;
        require(!movement.isOpen(id), "a resolved army is closed");
        vm.prank(who);
        try missionsTwo.abort(id) {
            revert("resolved twice");
        } catch {}
    }

    /// @dev One of the orders that fit the army's kind, or a recall; a bribe or a sally by the besieged side.
    function _resolve(uint256 id, address who, uint256 status, uint256 pick) internal returns (bool) {
        if (pick == 3) {
            vm.prank(who);
            try missionsTwo.abort(id) {
                return true;
            } catch {
                return false;
            }
        }
        if (status == 0) {
            vm.prank(who);
            try missionsTwo.garrison(id) {
                return true;
            } catch {
                return false;
            }
        }
        if (status == 2) {
            vm.prank(who);
            try missionsTwo.settle(id, "Fuzzton") {
                return true;
            } catch {
                return false;
            }
        }
        (uint256 target, uint256 town) = helper.getSettlementIdFromTile(0, movement.getMovementData(id).toTile);
        if (pick == 2) {
            vm.prank(rulers[target]);
            try missionsTwo.bribe(id) {
                return true;
            } catch {}
            vm.prank(rulers[target]);
            try missions.sally(target, town, units.getUnitBalancesOfSettlement(target, town), id) {
                return !movement.isOpen(id);
            } catch {
                return false;
            }
        }
        vm.prank(who);
        if (pick == 0) {
            try missions.thieve(id) {
                return true;
            } catch {
                return false;
            }
        }
        try missions.conquer(id) {
            return true;
        } catch {}
        vm.prank(who);
        try missions.raze(id) {
            return true;
        } catch {
            return false;
        }
    }

    function _someSettlement(uint256 e, uint256 pick) internal view returns (uint256 town, uint256 tile) {
        uint256[] memory list = towns.townsOfEmpire(e);
        uint256 i = pick % (list.length + 1);
        if (i == 0) {
            (, tile) = capitalData.getCapitalLocation(e);
            return (0, tile);
        }
        town = list[i - 1];
        (, tile) = towns.getTownTile(town);
    }

    /// @dev Every unit is at home, on the move or nowhere; every army can go home. Answers the realm's totals.
    function _books() internal view returns (uint256 allUnits, uint256 stock) {
        for (uint256 e = 1; e <= 3; e++) {
            uint256[] memory counted = units.getTotalUnitBalancesOfEmpire(e);
            uint256[] memory ids = movement.getMovementsOfEmpire(e);
            for (uint256 i = 0; i < ids.length; i++) {
                uint256[] memory marching = movement.getMovementUnits(ids[i]);
                for (uint256 t = 0; t < 11; t++) {
                    counted[t] += marching[t];
                }
                uint256 home = movement.getHomeTown(ids[i]);
                require(home == 0 || towns.getTownEmpireId(home) == e, "an army without a home");
                uint256[] memory load = movement.getMovementData(ids[i]).carriedResources;
                for (uint256 r = 0; r < 6; r++) {
                    stock += load[r];
                }
            }
            require(_eq(counted, units.getAllUnitsOfEmpire(e)), "units at home and away add up");
            allUnits += _total(counted);
            uint256[] memory balances = resources.getResourceBalances(e);
            for (uint256 r = 0; r < 6; r++) {
                stock += balances[r];
            }
        }
    }

    /// @dev No tile ever holds two settlements, whatever was settled, conquered or razed.
    function _oneSettlementATile() internal view {
        uint256[] memory used = new uint256[](32);
        uint256 n = 0;
        for (uint256 e = 1; e <= 3; e++) {
            (, uint256 capitalTile) = capitalData.getCapitalLocation(e);
            used[n++] = capitalTile;
            uint256[] memory list = towns.townsOfEmpire(e);
            for (uint256 i = 0; i < list.length; i++) {
                (, uint256 tile) = towns.getTownTile(list[i]);
                used[n++] = tile;
            }
        }
        for (uint256 i = 0; i < n; i++) {
            for (uint256 j = i + 1; j < n; j++) {
                require(used[i] != used[j], "two settlements on one tile");
            }
        }
    }
}
