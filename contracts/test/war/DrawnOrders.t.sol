// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture, Log} from "./WarFixture.sol";

interface DrawVm {
    function snapshotState() external returns (uint256);
    function revertToState(uint256) external returns (bool);
    function cool(address target) external;
    function mockCall(address callee, bytes calldata data, bytes calldata returnData) external;
    function readFile(string calldata path) external view returns (string memory);
    function split(string calldata text, string calldata delimiter) external pure returns (string[] memory);
    function indexOf(string calldata text, string calldata key) external pure returns (uint256);
    function trim(string calldata text) external pure returns (string memory);
    function parseUint(string calldata text) external pure returns (uint256);
}

/// @notice Every order whose outcome is drawn on the block that mines it, estimated as a node estimates it (the
/// least gas that passes, on one draw) and then sent with exactly that gas on another draw: each send goes through
/// whichever outcome it draws. Prints what the game's fixed gas limit leaves above the costliest send.
contract DrawnOrdersTest is WarFixture {
    event log_named_uint(string key, uint256 val);
    event log_named_string(string key, string val);

    DrawVm internal constant cheats = DrawVm(address(uint160(uint256(keccak256("hevm cheat code")))));
    bytes32 constant MISSION_EVENT = keccak256("MissionEvent(uint256,uint256,uint256,uint256[3],bool,uint256[])");
    uint256 internal constant DRAWS = 50;
    uint256 internal constant SPEAR = 0;

    struct Sends {
        uint256 costliest;
        uint256 victories;
        uint256 defeats;
    }

    function test_a100thCapitalOfOneWorldFoundsWithTheGasEstimatedOnAnotherDraw() public {
        uint256 costliest;
        for (uint256 i = 0; i < 100; i++) {
            address player = address(uint160(0x50000 + i));
            bytes memory call = abi.encodeCall(minter.mintCapital, (0, "Estimated", player));
            costliest = _max(costliest, _estimateThenSend(player, address(minter), call, i));
        }
        require(capitalData.capitalCountOfWorld(0) == 103, "every capital founded");
        _report("mintCapital", "TamberCapitalMinter", costliest);
    }

    function test_aCapitalSearchThatFindsNothingSaysSoWithinTheGameGas() public {
        // Every candidate passes the land checks and then has to compare against a long list of genesis sites, so
        // the search spends all of its gas without finding a tile.
        uint256[] memory far = new uint256[](6000);
        for (uint256 i = 0; i < far.length; i++) {
            far[i] = 50_000 + i;
        }
        cheats.mockCall(address(planet), abi.encodeWithSelector(planet.genesisSitesBetween.selector), abi.encode(far));
        vm.prank(ALICE);
        expectRefusal("This wallet already rules an empire.");
        minter.mintCapital(0, "Again", ALICE);
        address late = address(0xD00D);
        vm.prank(late);
        (bool ok, bytes memory reason) = address(minter).call{gas: _gameGas("TamberCapitalMinter", "mintCapital")}(
            abi.encodeCall(minter.mintCapital, (0, "Late", late))
        );
        require(!ok, "nothing found");
        require(
            keccak256(reason)
                == keccak256(
                    abi.encodeWithSignature("Error(string)", "No free land was found in this world: choose another.")
                ),
            "the refusal is a sentence, not an exhausted search"
        );
        vm.prank(late);
        (ok, reason) = address(minter).call{gas: 1_000_000}(abi.encodeCall(minter.mintCapital, (0, "Late", late)));
        require(!ok && reason.length > 68, "too little gas is a sentence too");
    }

    function test_migrationsToARandomTileGoThroughWithTheGasEstimatedOnAnotherDraw() public {
        uint256 costliest;
        for (uint256 i = 0; i < DRAWS; i++) {
            address player = address(uint160(0x60000 + i));
            (uint256 id,) = found(player, "Mover");
            resources.grantResourcesIgnoreCapacity(id, six(0, 0, 0, 0, 0, 1000e6));
            bytes memory call = abi.encodeCall(manager.migrateCapitalRandomTileId, (id, 1));
            costliest = _max(costliest, _estimateThenSend(player, address(manager), call, i));
            (uint256 world,) = capitalData.getCapitalLocation(id);
            require(world == 1, "moved to the other world");
        }
        _report("migrateCapitalRandomTileId", "TamberCapitalDataManager", costliest);
    }

    function test_thievesSentWithTheirEstimateGoThroughEitherOutcome() public {
        _grant(alice, 0, _army(SPEAR, 12));
        _grant(bob, 0, _army(SPEAR, 10));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(SPEAR, 12));
        _arrive(id);
        _drawEach("thieve", ALICE, abi.encodeCall(missions.thieve, (id)));
    }

    function test_thievesWithScholarsSentWithTheirEstimateGoThroughWithOrWithoutAFind() public {
        // One Scholar: a 54 percent find on a won thieve, so the draws give finds, empty searches and defeats.
        _grant(alice, 0, _army(SPEAR, 12, 9, 1));
        _grant(bob, 0, _army(SPEAR, 10));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(SPEAR, 12, 9, 1));
        _arrive(id);
        bytes memory call = abi.encodeCall(missions.thieve, (id));
        uint256 start = cheats.snapshotState();
        (uint256 costliest, uint256 finds, uint256 emptyWins) = (0, 0, 0);
        for (uint256 i = 0; i < DRAWS; i++) {
            cheats.revertToState(start);
            logs.recordLogs();
            costliest = _max(costliest, _estimateThenSend(ALICE, address(missions), call, i));
            uint256 before = finds;
            Log[] memory recorded = logs.getRecordedLogs();
            for (uint256 k = 0; k < recorded.length; k++) {
                if (recorded[k].topics[0] == keccak256("TrinketBoxEvent(uint256,uint256)")) finds++;
            }
            if (finds == before && trinketCrafter.trinketsOfEmpireByType(alice).length == 0) {
                for (uint256 k = 0; k < recorded.length; k++) {
                    if (recorded[k].topics[0] != MISSION_EVENT) continue;
                    (, bool won,) = abi.decode(recorded[k].data, (uint256[3], bool, uint256[]));
                    if (won) emptyWins++;
                }
            }
        }
        require(finds > 0 && emptyWins > 0, "the draws give finds and won thieves without one");
        _report("thieve", "TamberMissions", costliest);
    }

    function test_razesSentWithTheirEstimateGoThroughEitherOutcome() public {
        (, uint256 site) = _fullTown(bob);
        _grant(alice, 0, _army(SPEAR, 12, 7, 1));
        uint256 id = _march(ALICE, alice, aliceTile, site, _army(SPEAR, 12, 7, 1));
        _arrive(id);
        _drawEach("raze", ALICE, abi.encodeCall(missions.raze, (id)));
    }

    function test_conquestsSentWithTheirEstimateGoThroughEitherOutcome() public {
        (, uint256 site) = _fullTown(bob);
        _actAsRealm();
        policies.enactPolicyReceiver(alice, 7);
        _grant(alice, 0, _army(SPEAR, 12, 10, 1));
        uint256 id = _march(ALICE, alice, aliceTile, site, _army(SPEAR, 12, 10, 1));
        _arrive(id);
        _drawEach("conquer", ALICE, abi.encodeCall(missions.conquer, (id)));
    }

    function test_salliesSentWithTheirEstimateGoThroughEitherOutcome() public {
        _grant(bob, 0, _army(SPEAR, 12));
        _grant(alice, 0, _army(SPEAR, 10));
        uint256 id = _march(BOB, bob, bobTile, aliceTile, _army(SPEAR, 12));
        _arrive(id);
        _drawEach("sally", ALICE, abi.encodeCall(missions.sally, (alice, 0, _army(SPEAR, 10), id)));
    }

    function test_chestsOpenedWithTheirEstimateGoThroughWhateverTheyDraw() public {
        resources.grantResourcesIgnoreCapacity(alice, six(0, 0, 0, 0, 0, 1e15));
        uint256 start = cheats.snapshotState();
        uint256 costliest;
        uint256 rarities;
        for (uint256 tier = 0; tier < 3; tier++) {
            for (uint256 i = 0; i < DRAWS; i++) {
                cheats.revertToState(start);
                bytes memory call = abi.encodeCall(shop.openTrinketBox, (alice, tier));
                costliest = _max(costliest, _estimateThenSend(ALICE, address(shop), call, i + tier * DRAWS));
                uint256[] memory owned = trinketCrafter.trinketsOfEmpireByType(alice);
                rarities |= 1 << rarity.getTrinketRarity(owned[owned.length - 1]);
            }
        }
        require(rarities == 62, "the three tiers between them draw every rarity that has trinkets");
        _report("openTrinketBox", "TamberIAP", costliest);
    }

    // ---- the client's estimate and send ------------------------------------------------------------------------

    /// @dev Fifty battles, each estimated on one draw and sent on another from the same state; both outcomes occur.
    function _drawEach(string memory order, address from, bytes memory call) internal {
        uint256 start = cheats.snapshotState();
        Sends memory s;
        for (uint256 i = 0; i < DRAWS; i++) {
            cheats.revertToState(start);
            logs.recordLogs();
            s.costliest = _max(s.costliest, _estimateThenSend(from, address(missions), call, i));
            if (_victory()) s.victories++;
            else s.defeats++;
        }
        require(s.victories > 0 && s.defeats > 0, string.concat(order, ": luck decides these battles"));
        _report(order, "TamberMissions", s.costliest);
    }

    /// @dev The least gas with which the call passes on one draw, as a node's estimate finds it; then the call sent
    /// with exactly that gas on another draw a second later. Answers the gas the send used.
    function _estimateThenSend(address from, address to, bytes memory call, uint256 draw) internal returns (uint256) {
        vm.prevrandao(uint256(keccak256(abi.encode("estimate", draw))));
        uint256 low = 21_000;
        uint256 high = 30_000_000;
        uint256 before = cheats.snapshotState();
        while (high - low > 1) {
            uint256 mid = (low + high) / 2;
            _coolAll();
            vm.prank(from);
            (bool passes,) = to.call{gas: mid}(call);
            cheats.revertToState(before);
            if (passes) high = mid;
            else low = mid;
        }
        vm.prevrandao(uint256(keccak256(abi.encode("block", draw))));
        vm.warp(block.timestamp + 1);
        _coolAll();
        vm.prank(from);
        uint256 left = gasleft();
        (bool ok, bytes memory reason) = to.call{gas: high}(call);
        uint256 used = left - gasleft();
        require(ok, string(reason.length > 68 ? _sentence(reason) : bytes("out of gas at the estimate")));
        return used;
    }

    /// @dev Prints the costliest send and what the game's fixed gas limit leaves above it; the game sends an order
    /// without a fixed limit with the node's estimate.
    function _report(string memory order, string memory contractName, uint256 costliest) internal {
        emit log_named_uint(string.concat(order, ": gas of the costliest send"), costliest);
        uint256 limit = _gameGas(contractName, order);
        if (limit == 0) {
            emit log_named_string(string.concat(order, ": the game's limit"), "the node's estimate");
            return;
        }
        require(limit > costliest, string.concat(order, " costs more than the game's fixed limit"));
        emit log_named_uint(string.concat(order, ": the game's fixed limit leaves above it"), limit - costliest);
    }

    /// @dev The fixed gas limit that the game's signature file gives an order; 0 when it sends the estimate.
    function _gameGas(string memory contractName, string memory order) internal view returns (uint256) {
        string memory text =
            cheats.readFile(string.concat("../src/Tamberlow.Game/chain/contracts/", contractName, ".sig"));
        string[] memory lines = cheats.split(text, "\n");
        for (uint256 i = 0; i < lines.length; i++) {
            if (cheats.indexOf(lines[i], string.concat("function ", order, "(")) != 0) continue;
            string[] memory parts = cheats.split(lines[i], " gas ");
            return parts.length < 2 ? 0 : cheats.parseUint(cheats.trim(parts[1]));
        }
        revert(string.concat("the game has no ", order));
    }

    // ---- fixtures ----------------------------------------------------------------------------------------------

    /// @dev A town with every plain building built, the empire's two upgrades pending in it and a recruit queue: a
    /// won raze or conquest has all of that to end.
    function _fullTown(uint256 e) internal returns (uint256 town, uint256 site) {
        (town, site) = _town(e);
        for (uint256 b = 0; b < 16; b++) {
            try buildings.setBuildingLevelReceiver(e, town, b, 5) {} catch {}
        }
        resources.grantResourcesIgnoreCapacity(e, six(1e12, 1e12, 1e12, 1e12, 1e12, 1e12));
        vm.startPrank(capitals.ownerOf(e));
        for (uint256 b = 0; b < 16 && upgrader.upgradesOfEmpire(e).length < 2; b++) {
            try upgrader.startUpgrade(e, town, b) {} catch {}
        }
        unitMinter.startMinting(e, town, _army(SPEAR, 2));
        vm.stopPrank();
        require(upgrader.upgradesOfEmpire(e).length == 2, "two upgrades pending in the town");
        _grant(e, town, _army(SPEAR, 10));
    }

    function _victory() internal returns (bool) {
        Log[] memory recorded = logs.getRecordedLogs();
        for (uint256 i = recorded.length; i > 0; i--) {
            if (recorded[i - 1].topics[0] == MISSION_EVENT) {
                (, bool victory,) = abi.decode(recorded[i - 1].data, (uint256[3], bool, uint256[]));
                return victory;
            }
        }
        revert("no battle");
    }

    /// @dev A new transaction finds every contract's storage cold.
    function _coolAll() internal {
        address[20] memory all = [
            address(registry),
            address(planet),
            address(capitals),
            address(capitalData),
            address(minter),
            address(tiles),
            address(towns),
            address(resources),
            address(capacity),
            address(harvester),
            address(buildings),
            address(upgrader),
            address(effects),
            address(policies),
            address(statistics),
            address(units),
            address(queue),
            address(movement),
            address(missions),
            address(types)
        ];
        for (uint256 i = 0; i < all.length; i++) {
            cheats.cool(all[i]);
        }
    }

    function _sentence(bytes memory reason) internal pure returns (bytes memory text) {
        text = new bytes(reason.length - 4);
        for (uint256 i = 0; i < text.length; i++) {
            text[i] = reason[i + 4];
        }
        text = bytes(abi.decode(text, (string)));
    }

    function _max(uint256 a, uint256 b) internal pure returns (uint256) {
        return a > b ? a : b;
    }
}
