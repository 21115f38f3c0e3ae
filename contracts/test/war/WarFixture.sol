// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmStub} from "./RealmStub.sol";
import {TamberUnitTypeData} from "../../src/TamberUnitTypeData.sol";
import {TamberUnitOwnership} from "../../src/TamberUnitOwnership.sol";
import {TamberUnitCapacity} from "../../src/TamberUnitCapacity.sol";
import {TamberUnitQueue} from "../../src/TamberUnitQueue.sol";
import {TamberUnitMinter} from "../../src/TamberUnitMinter.sol";
import {TamberUnitMovement} from "../../src/TamberUnitMovement.sol";
import {TamberMissions} from "../../src/TamberMissions.sol";
import {TamberMissionsTwo} from "../../src/TamberMissionsTwo.sol";

struct Log {
    bytes32[] topics;
    bytes data;
    address emitter;
}

interface Vm {
    function warp(uint256) external;
    function prank(address) external;
    function startPrank(address) external;
    function stopPrank() external;
    function expectRevert(bytes calldata) external;
    function recordLogs() external;
    function getRecordedLogs() external returns (Log[] memory);
    function prevrandao(uint256) external;
    function assume(bool) external;
}

/// @notice A small world for the war contracts: three empires in world 0 a few steps apart, each with resources.
abstract contract WarFixture {
    Vm internal constant vm = Vm(address(uint160(uint256(keccak256("hevm cheat code")))));

    RealmStub internal realm;
    TamberUnitTypeData internal types;
    TamberUnitOwnership internal units;
    TamberUnitCapacity internal capacity;
    TamberUnitQueue internal queue;
    TamberUnitMinter internal minter;
    TamberUnitMovement internal movement;
    TamberMissions internal missions;
    TamberMissionsTwo internal missionsTwo;

    address internal constant ALICE = address(0xA11CE);
    address internal constant BOB = address(0xB0B);
    address internal constant CAROL = address(0xCA201);
    uint256 internal alice;
    uint256 internal bob;
    uint256 internal carol;

    // Tiles of the middle band: 320 a row.
    uint256 internal constant ALICE_TILE = 20_000;
    uint256 internal constant BOB_TILE = 20_004;
    uint256 internal constant CAROL_TILE = 20_640;

    function setUp() public virtual {
        vm.warp(1_800_000_000);
        realm = new RealmStub();
        types = new TamberUnitTypeData();
        units = new TamberUnitOwnership();
        capacity = new TamberUnitCapacity();
        queue = new TamberUnitQueue();
        minter = new TamberUnitMinter();
        movement = new TamberUnitMovement();
        missions = new TamberMissions();
        missionsTwo = new TamberMissionsTwo();
        _link("unitTypeData", address(types));
        _link("unitOwnership", address(units));
        _link("unitCap", address(capacity));
        _link("unitQueue", address(queue));
        _link("unitMinter", address(minter));
        _link("unitMovements", address(movement));
        _link("missions", address(missions));
        _link("missionsTwo", address(missionsTwo));
        alice = realm.addEmpire(ALICE, 0, ALICE_TILE, "Alicia");
        bob = realm.addEmpire(BOB, 0, BOB_TILE, "Bobton");
        carol = realm.addEmpire(CAROL, 0, CAROL_TILE, "Carolle");
        for (uint256 e = 1; e <= 3; e++) {
            realm.give(e, [uint256(5_000e6), 5_000e6, 5_000e6, 5_000e6, 5_000e6, 5_000e6]);
        }
    }

    function _link(string memory role, address where) private {
        realm.setRole(role, where);
        (bool ok,) = where.call(abi.encodeWithSignature("setExternalContracts(address)", address(realm)));
        require(ok, "link");
    }

    function _army(uint256 t0, uint256 n0) internal pure returns (uint256[] memory a) {
        a = new uint256[](11);
        a[t0] = n0;
    }

    function _army(uint256 t0, uint256 n0, uint256 t1, uint256 n1) internal pure returns (uint256[] memory a) {
        a = _army(t0, n0);
        a[t1] += n1;
    }

    /// @dev Grants units to a settlement through the operator's call.
    function _grant(uint256 e, uint256 town, uint256[] memory a) internal {
        units.mintUnits(e, town, a);
    }

    function _march(address who, uint256 e, uint256 fromTile, uint256 toTile, uint256[] memory a)
        internal
        returns (uint256 id)
    {
        vm.prank(who);
        id = movement.startMovement(e, fromTile, toTile, a);
    }

    function _arrive(uint256 id) internal {
        vm.warp(movement.getMovementData(id).arriveTime);
    }

    function _total(uint256[] memory a) internal pure returns (uint256 s) {
        for (uint256 i = 0; i < a.length; i++) {
            s += a[i];
        }
    }

    function _eq(uint256[] memory a, uint256[] memory b) internal pure returns (bool) {
        if (a.length != b.length) return false;
        for (uint256 i = 0; i < a.length; i++) {
            if (a[i] != b[i]) return false;
        }
        return true;
    }
}
