// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

interface ScaleVm {
    /// @dev Makes every storage slot of `target` cold again, as it is at the start of a new transaction.
    function cool(address target) external;
    function mockCall(address callee, bytes calldata data, bytes calldata returnData) external;
    function clearMockedCalls() external;
}

/// @notice The world's size: in a full world of 1,000 capitals and 3,000 towns every read of one sync pass, the lists
/// of the world by pages, takes at most half the realm's call gas, a player's orders cost what they cost in an empty one, and every contract deploys
/// within the standard code-size limit.
contract ScaleTest is RealmSetup {
    event log_named_uint(string key, uint256 val);

    ScaleVm internal constant cheats = ScaleVm(address(uint160(uint256(keccak256("hevm cheat code")))));

    /// @dev The most gas that the realm gives one call (its reads.gas); the game's reads must leave it half spare.
    uint256 internal constant CALL_GAS = 9_000_000;
    /// @dev The places that one of the game's paged reads asks for at once.
    uint256 internal constant PAGE = 64;
    uint256 internal constant CAPITALS = 1000;
    uint256 internal constant TOWNS = 3000;
    /// @dev Names of the full 32 bytes, the longest a read can carry.
    string internal constant LONG_NAME = "Thirty-Two Byte Name Of A Realm!";

    address internal constant ALICE = address(0xA11CE);
    uint256 internal empire;
    uint256 internal home;

    function setUp() public {
        deployRealm();
        (empire, home) = found(ALICE, LONG_NAME);
        resources.grantResourcesIgnoreCapacity(empire, six(1e12, 1e12, 1e12, 1e12, 1e12, 1e12));
        units.mintUnits(empire, 0, _spears(10));
    }

    function test_theSyncReadsOfAFullWorldAnswerWithinTheCallGas() public {
        _fillWorld();
        (uint256[] memory townIds,,,,) = towns.getTownsOfWorld(0);
        (uint256[] memory capitalIds,,,) = manager.getCapitalsOfWorld(0);
        require(townIds.length == TOWNS && capitalIds.length == CAPITALS, "a full world");

        _read("getEmpireInfo", address(helper), abi.encodeCall(helper.getEmpireInfo, (empire)));
        _read(
            "upgradeCountOfSettlement",
            address(upgrader),
            abi.encodeCall(upgrader.upgradeCountOfSettlement, (empire, 0))
        );
        _read(
            "getAllPendingOffersOfEmpire", address(market), abi.encodeCall(market.getAllPendingOffersOfEmpire, (empire))
        );
        _read(
            "getAllActiveOffersOfEmpire", address(market), abi.encodeCall(market.getAllActiveOffersOfEmpire, (empire))
        );

        // The whole lists, which grow with the world, are logged only: the game reads them by pages.
        _log("getTownsOfWorld", address(towns), abi.encodeCall(towns.getTownsOfWorld, (0)));
        _log("getCapitalsOfWorld", address(manager), abi.encodeCall(manager.getCapitalsOfWorld, (0)));
        _log(
            "getLevelOfAllBuildingsOfAllCapitals",
            address(buildings),
            abi.encodeCall(buildings.getLevelOfAllBuildingsOfAllCapitals, (1, 0, 0))
        );
        _log(
            "getAllPendingOffersOfWorld",
            address(market),
            abi.encodeCall(market.getAllPendingOffersOfWorld, (0, empire))
        );
        _log(
            "getEquippedClothingsInfoOfAll",
            address(nftHelper),
            abi.encodeCall(nftHelper.getEquippedClothingsInfoOfAll, (0))
        );

        uint256 heaviest;
        for (uint256 start = 0; start < TOWNS; start += PAGE) {
            heaviest = _max(
                heaviest,
                _page(
                    "getTownsOfWorldPage",
                    address(towns),
                    abi.encodeCall(towns.getTownsOfWorldPage, (0, start, PAGE)),
                    start == 0
                )
            );
        }
        for (uint256 start = 0; start < CAPITALS; start += PAGE) {
            heaviest = _max(
                heaviest,
                _page(
                    "getCapitalsOfWorldPage",
                    address(manager),
                    abi.encodeCall(manager.getCapitalsOfWorldPage, (0, start, PAGE)),
                    start == 0
                )
            );
            heaviest = _max(
                heaviest,
                _page(
                    "getLevelOfAllBuildingsOfCapitalsPage",
                    address(buildings),
                    abi.encodeCall(buildings.getLevelOfAllBuildingsOfCapitalsPage, (0, start, PAGE)),
                    start == 0
                )
            );
            heaviest = _max(
                heaviest,
                _page(
                    "getPendingOffersOfWorldPage",
                    address(market),
                    abi.encodeCall(market.getPendingOffersOfWorldPage, (0, empire, start, PAGE)),
                    start == 0
                )
            );
            heaviest = _max(
                heaviest,
                _page(
                    "getEquippedArchitecturesInfoOfAllPage",
                    address(nftHelper),
                    abi.encodeCall(nftHelper.getEquippedArchitecturesInfoOfAllPage, (0, start, PAGE)),
                    start == 0
                )
            );
            heaviest = _max(
                heaviest,
                _page(
                    "getEquippedClothingsInfoOfAllPage",
                    address(nftHelper),
                    abi.encodeCall(nftHelper.getEquippedClothingsInfoOfAllPage, (0, start, PAGE)),
                    start == 0
                )
            );
            heaviest = _max(
                heaviest,
                _page(
                    "getEquippedCrestsInfoOfAllPage",
                    address(nftHelper),
                    abi.encodeCall(nftHelper.getEquippedCrestsInfoOfAllPage, (0, start, PAGE)),
                    start == 0
                )
            );
            heaviest = _max(
                heaviest,
                _page(
                    "getEquippedBordersInfoOfAllPage",
                    address(nftHelper),
                    abi.encodeCall(nftHelper.getEquippedBordersInfoOfAllPage, (0, start, PAGE)),
                    start == 0
                )
            );
        }
        emit log_named_uint("the heaviest page's gas", heaviest);
    }

    /// @dev Pages of every list join to the whole list, each place once; a start past the end gives an empty page.
    function test_pagesJoinToTheWholeLists() public {
        for (uint256 i = 1; i < 8; i++) {
            (uint256 id,) = found(address(uint160(0x10000 + i)), "Neighbour");
            vm.prank(capitals.ownerOf(id));
            market.postOffer(id, _one(1, i), _one(2, 10));
        }
        vm.prank(ALICE);
        market.postOffer(empire, _one(3, 5), _one(2, 10));
        buildings.setBuildingLevelReceiver(3, 0, 2, 7);

        (uint256[] memory ids,,,) = manager.getCapitalsOfWorld(0);
        for (uint256 start = 0; start < ids.length + 3; start += 3) {
            _capitalPageMatches(start, 3);
        }
        (uint256[] memory offerIds,,,,,) = market.getAllPendingOffersOfWorld(0, empire);
        uint256 offersSeen;
        for (uint256 start = 0; start < offerIds.length + 4; start += 3) {
            (uint256[] memory pageOffers, uint256[] memory sellers,,,,, uint256 offerTotal) =
                market.getPendingOffersOfWorldPage(0, empire, start, 3);
            require(offerTotal == offerIds.length + 1, "the offer total counts the caller's own");
            for (uint256 i = 0; i < pageOffers.length; i++) {
                require(sellers[i] != empire, "the caller's own offer");
                require(pageOffers[i] == offerIds[offersSeen++], "an offer out of place");
            }
        }
        require(offersSeen == offerIds.length, "every other offer once");
        (uint256[] memory none, uint256 noTotal) =
            buildings.getLevelOfAllBuildingsOfCapitalsPage(0, type(uint256).max, type(uint256).max);
        require(none.length == 0 && noTotal == ids.length, "a page past the end");
    }

    /// @dev The capital page of `count` from `start` holds what the whole lists hold at those places.
    function _capitalPageMatches(uint256 start, uint256 count) internal view {
        (uint256[] memory ids,,, bytes32[] memory names) = manager.getCapitalsOfWorld(0);
        (uint256[] memory pageIds,,, bytes32[] memory pageNames, uint256 total) =
            manager.getCapitalsOfWorldPage(0, start, count);
        uint256 expected = start >= ids.length ? 0 : ids.length - start < count ? ids.length - start : count;
        require(total == ids.length && pageIds.length == expected, "the capitals' page");
        uint256[] memory levels = buildings.getLevelOfAllBuildingsOfAllCapitals(1, 0, 0);
        (uint256[] memory pageLevels, uint256 levelTotal) =
            buildings.getLevelOfAllBuildingsOfCapitalsPage(0, start, count);
        require(levelTotal == ids.length && pageLevels.length == expected, "the levels' page");
        for (uint256 i = 0; i < expected; i++) {
            require(pageIds[i] == ids[start + i] && pageNames[i] == names[start + i], "a capital out of place");
            require(pageLevels[i] == levels[start + i], "levels out of place");
        }
        _clothingPageMatches(ids, start, expected);
    }

    function _clothingPageMatches(uint256[] memory ids, uint256 start, uint256 expected) internal view {
        (, uint256[] memory clothing,,) = nftHelper.getEquippedClothingsInfoOfAll(0);
        (uint256[] memory empires, uint256[] memory pageClothing,,, uint256 total) =
            nftHelper.getEquippedClothingsInfoOfAllPage(0, start, expected == 0 ? 3 : expected);
        require(total == ids.length && empires.length == expected, "the clothing's page");
        for (uint256 i = 0; i < expected; i++) {
            require(empires[i] == ids[start + i] && pageClothing[i] == clothing[start + i], "clothing out of place");
        }
    }

    function test_aPlayersOrdersDoNotGrowWithTheWorld() public {
        uint256[6] memory small = _orders();
        _fillWorld();
        uint256[6] memory large = _orders();
        string[6] memory names = ["harvest", "upgrade", "recruit", "march", "post an offer", "cancel an offer"];
        for (uint256 i = 0; i < 6; i++) {
            emit log_named_uint(string.concat(names[i], " gas, empty world"), small[i]);
            emit log_named_uint(string.concat(names[i], " gas, full world"), large[i]);
            require(large[i] <= small[i] + small[i] / 50, string.concat(names[i], " grew with the world"));
        }
    }

    function test_everyContractFitsTheCodeSizeLimit() public view {
        address[37] memory all = [
            address(registry),
            address(planet),
            planet.terrainData(),
            address(capitals),
            address(capitalData),
            address(manager),
            address(minter),
            address(tiles),
            address(towns),
            address(resources),
            address(capacity),
            address(harvester),
            address(harvesterCore),
            address(buildings),
            address(upgrader),
            address(effects),
            address(policies),
            address(enactment),
            address(statistics),
            address(milestones),
            address(helper),
            address(types),
            address(units),
            address(unitCapacity),
            address(queue),
            address(unitMinter),
            address(movement),
            address(missions),
            address(missionsTwo),
            address(market),
            address(caravans),
            address(architectures),
            address(clothing),
            address(trinkets),
            address(crests),
            address(borders),
            address(nftHelper)
        ];
        for (uint256 i = 0; i < all.length; i++) {
            require(all[i].code.length > 0 && all[i].code.length <= 24_576, "over the code-size limit");
        }
        require(address(trinketCrafter).code.length <= 24_576 && address(nftMarket).code.length <= 24_576, "over");
    }

    /// @dev The game sends these with fixed gas limits; they must fit in a crowded world too.
    function test_ordersFitTheGamesFixedGasLimits() public {
        uint256 town = createTownNear(empire, "Eastwatch");
        for (uint256 i = 0; i < 30; i++) {
            found(address(uint160(0x10000 + i)), "Crowd");
        }
        uint256 before = gasleft();
        found(address(0xF00D), "Latecomer");
        require(before - gasleft() < 9_000_000, "mintCapital over 9M");

        buildings.setBuildingLevelReceiver(empire, town, 13, 3);
        before = gasleft();
        buildings.setBuildingLevelReceiver(empire, town, 8, 5);
        require(before - gasleft() < 150_000, "replacing a modular level over 150,000");
        before = gasleft();
        buildings.setBuildingLevelReceiver(empire, 0, 3, 40);
        require(before - gasleft() < 150_000, "setBuildingLevelReceiver over 150,000");

        vm.prank(ALICE);
        before = gasleft();
        upgrader.startUpgrade(empire, 0, 3);
        require(before - gasleft() < 5_000_000, "startUpgrade over 5M");
    }

    /// @dev Logs one read's gas from cold storage and holds it within the realm's call gas.
    function _read(string memory name, address target, bytes memory call) internal {
        uint256 used = _log(name, target, call);
        require(used <= CALL_GAS / 2, string.concat(name, " takes more than half the realm's call gas"));
    }

    /// @dev One page's gas from cold storage, held within half the realm's call gas; logged for the first page.
    function _page(string memory name, address target, bytes memory call, bool first) internal returns (uint256 used) {
        _coolAll();
        uint256 before = gasleft();
        (bool ok,) = target.staticcall(call);
        used = before - gasleft();
        require(ok, string.concat(name, " failed"));
        require(used <= CALL_GAS / 2, string.concat(name, ": a page takes more than half the realm's call gas"));
        if (first) emit log_named_uint(string.concat(name, " gas, the first page of 64"), used);
    }

    /// @dev Logs one read's gas from cold storage.
    function _log(string memory name, address target, bytes memory call) internal returns (uint256 used) {
        _coolAll();
        uint256 before = gasleft();
        (bool ok,) = target.staticcall(call);
        used = before - gasleft();
        require(ok, string.concat(name, " failed"));
        emit log_named_uint(string.concat(name, " gas"), used);
    }

    function _max(uint256 a, uint256 b) internal pure returns (uint256) {
        return a > b ? a : b;
    }

    /// @dev 999 more capitals founded by their players, 3,000 towns on the first free sites from tile 1 (the operator
    /// gives three to each empire), and one market offer from every other empire.
    function _fillWorld() internal {
        for (uint256 i = 1; i < CAPITALS - 1; i++) {
            found(address(uint160(0x10000 + i)), LONG_NAME);
        }
        // The game sends mintCapital with 9M gas: the last capital of a crowded world must still fit.
        uint256 before = gasleft();
        found(address(uint160(0x10000 + CAPITALS)), LONG_NAME);
        uint256 used = before - gasleft();
        emit log_named_uint("mintCapital gas, the world's last capital", used);
        require(used < 9_000_000, "the last mintCapital over 9M");
        uint256 made = _townsOnFreeSites(TOWNS);
        emit log_named_uint("towns on sites the rules allow", made);
        // Beside 1,000 capitals the site rules leave room for fewer towns than that on this planet: the rest stand on
        // free land with the site check passed over, which changes nothing that the reads do.
        cheats.mockCall(address(tiles), abi.encodeWithSelector(tiles.townSiteRefusal.selector), abi.encode(""));
        for (uint256 tile = 1; made < TOWNS && tile < 40_962; tile++) {
            if (tiles.tileIDOccupiedMap(tile, 0) || planet.harvestTypeOf(tile) == 0) continue;
            towns.createTown(0, tile, 1 + made % CAPITALS, LONG_NAME);
            made++;
        }
        cheats.clearMockedCalls();
        require(made == TOWNS, "the planet has no room for the towns");
        for (uint256 id = 2; id <= CAPITALS; id++) {
            vm.prank(capitals.ownerOf(id));
            market.postOffer(id, _one(1, 10), _one(2, 10));
        }
    }

    /// @dev Up to `wanted` towns on the first sites from tile 1 that the rules allow, three to each empire in turn.
    function _townsOnFreeSites(uint256 wanted) internal returns (uint256 made) {
        for (uint256 tile = 1; made < wanted && tile < 40_962; tile++) {
            uint256 terrain = planet.harvestTypeOf(tile);
            // Water and mountains never take a town: skip the full check for them.
            if (terrain == 0 || terrain == 4 || bytes(tiles.townSiteRefusal(0, tile)).length != 0) continue;
            towns.createTown(0, tile, 1 + made % CAPITALS, LONG_NAME);
            made++;
        }
    }

    /// @dev The gas of each of the player's orders, each from cold storage; every order is undone afterwards.
    function _orders() internal returns (uint256[6] memory gas) {
        vm.warp(block.timestamp + 1 hours);
        vm.startPrank(ALICE);
        uint256 before;
        _coolAll();
        before = gasleft();
        harvester.harvestResources(empire, 0);
        gas[0] = before - gasleft();

        _coolAll();
        before = gasleft();
        upgrader.startUpgrade(empire, 0, 4);
        gas[1] = before - gasleft();
        upgrader.cancelUpgrade(upgrader.upgradesOfEmpire(empire)[0]);

        _coolAll();
        before = gasleft();
        uint256 index = unitMinter.startMinting(empire, 0, _spears(1));
        gas[2] = before - gasleft();
        unitMinter.cancelMinting(empire, index);

        (, uint256 neighbour) = capitalData.getCapitalLocation(2);
        _coolAll();
        before = gasleft();
        uint256 march = movement.startMovement(empire, home, neighbour == 0 ? home + 1 : neighbour, _spears(10));
        gas[3] = before - gasleft();
        missionsTwo.abort(march);
        uint256[] memory back = movement.getMovementsOfEmpire(empire);
        vm.warp(movement.getMovementData(back[0]).arriveTime);
        missionsTwo.garrison(back[0]);

        _coolAll();
        before = gasleft();
        market.postOffer(empire, _one(1, 10), _one(2, 10));
        gas[4] = before - gasleft();
        (uint256[] memory own,,,,,) = market.getAllPendingOffersOfEmpire(empire);
        _coolAll();
        before = gasleft();
        market.cancelOffer(own[own.length - 1], empire);
        gas[5] = before - gasleft();
        vm.stopPrank();
    }

    function _coolAll() internal {
        address[12] memory touched = [
            address(registry),
            address(capitalData),
            address(tiles),
            address(towns),
            address(resources),
            address(buildings),
            address(upgrader),
            address(statistics),
            address(units),
            address(queue),
            address(movement),
            address(market)
        ];
        for (uint256 i = 0; i < touched.length; i++) {
            cheats.cool(touched[i]);
        }
        cheats.cool(address(harvester));
        cheats.cool(address(caravans));
        cheats.cool(address(capitals));
    }

    function _spears(uint256 n) internal pure returns (uint256[] memory a) {
        a = new uint256[](11);
        a[0] = n;
    }

    /// @dev One side of an offer: `amount` whole units of resource `kind`.
    function _one(uint256 kind, uint256 amount) internal pure returns (uint256[] memory side) {
        side = new uint256[](2);
        (side[0], side[1]) = (kind, amount);
    }
}
