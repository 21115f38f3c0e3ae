// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

interface ScaleVm {
    /// @dev Makes every storage slot of `target` cold again, as it is at the start of a new transaction.
    function cool(address target) external;
    function mockCall(address callee, bytes calldata data, bytes calldata returnData) external;
    function clearMockedCalls() external;
}

/// @notice The world's size: in a full world of 1,000 capitals and 3,000 towns the reads of one sync pass answer
/// within the node's call gas, a player's orders cost what they cost in an empty one, and every contract deploys
/// within the standard code-size limit.
contract ScaleTest is RealmSetup {
    event log_named_uint(string key, uint256 val);

    ScaleVm internal constant cheats = ScaleVm(address(uint160(uint256(keccak256("hevm cheat code")))));

    /// @dev The gas that the realm's node gives one read (its block gas limit).
    uint256 internal constant CALL_GAS = 1_000_000_000;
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
        _read("getCapitalsOfWorld", address(manager), abi.encodeCall(manager.getCapitalsOfWorld, (0)));
        _read(
            "getLevelOfAllBuildingsOfAllCapitals",
            address(buildings),
            abi.encodeCall(buildings.getLevelOfAllBuildingsOfAllCapitals, (1, 0, 0))
        );
        _read("getTownsOfWorld", address(towns), abi.encodeCall(towns.getTownsOfWorld, (0)));
        _read(
            "getTownsOfWorldPage of 256",
            address(towns),
            abi.encodeCall(towns.getTownsOfWorldPage, (0, TOWNS - 256, 256))
        );
        _read(
            "getAllPendingOffersOfWorld",
            address(market),
            abi.encodeCall(market.getAllPendingOffersOfWorld, (0, empire))
        );
        _read(
            "getAllPendingOffersOfEmpire", address(market), abi.encodeCall(market.getAllPendingOffersOfEmpire, (empire))
        );
        _read(
            "getAllActiveOffersOfEmpire", address(market), abi.encodeCall(market.getAllActiveOffersOfEmpire, (empire))
        );
        _read(
            "getEquippedArchitecturesInfoOfAll",
            address(nftHelper),
            abi.encodeCall(nftHelper.getEquippedArchitecturesInfoOfAll, (0))
        );
        _read(
            "getEquippedClothingsInfoOfAll",
            address(nftHelper),
            abi.encodeCall(nftHelper.getEquippedClothingsInfoOfAll, (0))
        );
        _read(
            "getEquippedCrestsInfoOfAll", address(nftHelper), abi.encodeCall(nftHelper.getEquippedCrestsInfoOfAll, (0))
        );
        _read(
            "getEquippedBordersInfoOfAll",
            address(nftHelper),
            abi.encodeCall(nftHelper.getEquippedBordersInfoOfAll, (0))
        );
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

    /// @dev Logs one read's gas from cold storage and holds it within the node's call gas.
    function _read(string memory name, address target, bytes memory call) internal {
        _coolAll();
        uint256 before = gasleft();
        (bool ok,) = target.staticcall(call);
        uint256 used = before - gasleft();
        require(ok, string.concat(name, " failed"));
        emit log_named_uint(string.concat(name, " gas"), used);
        require(used < CALL_GAS, string.concat(name, " does not fit the node's call gas"));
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
