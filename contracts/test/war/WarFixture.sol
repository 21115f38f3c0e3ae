// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "../RealmSetup.sol";

struct Log {
    bytes32[] topics;
    bytes data;
    address emitter;
}

interface LogVm {
    function recordLogs() external;
    function getRecordedLogs() external returns (Log[] memory);
}

/// @notice The realm, and three empires founded in world 0 by ordinary transactions.
abstract contract WarFixture is RealmSetup {
    LogVm internal constant logs = LogVm(address(uint160(uint256(keccak256("hevm cheat code")))));

    address internal constant ALICE = address(0xA11CE);
    address internal constant BOB = address(0xB0B);
    address internal constant CAROL = address(0xCA201);
    uint256 internal alice;
    uint256 internal bob;
    uint256 internal carol;
    uint256 internal aliceTile;
    uint256 internal bobTile;
    uint256 internal carolTile;

    function setUp() public virtual {
        deployRealm();
        (alice, aliceTile) = found(ALICE, "Alicia");
        (bob, bobTile) = found(BOB, "Bobton");
        (carol, carolTile) = found(CAROL, "Carolle");
    }

    function _army(uint256 t0, uint256 n0) internal pure returns (uint256[] memory a) {
        a = new uint256[](11);
        a[t0] = n0;
    }

    function _army(uint256 t0, uint256 n0, uint256 t1, uint256 n1) internal pure returns (uint256[] memory a) {
        a = _army(t0, n0);
        a[t1] += n1;
    }

    /// @dev The operator's grant of units.
    function _grant(uint256 e, uint256 town, uint256[] memory a) internal {
        units.mintUnits(e, town, a);
    }

    /// @dev A free tile near the empire's capital where a town may stand.
    function _townSite(uint256 e) internal view returns (uint256) {
        (, uint256 capitalTile) = capitalData.getCapitalLocation(e);
        for (uint256 d = 3; d < 60; d++) {
            for (uint256 k = 0; k < 4; k++) {
                uint256 tile =
                    [capitalTile + d, capitalTile - d, capitalTile + 320 * (d / 3), capitalTile - 320 * (d / 3)][k];
                if (bytes(tiles.townSiteRefusal(0, tile)).length == 0) return tile;
            }
        }
        revert("no town site");
    }

    /// @dev The operator founds a town for the empire.
    function _town(uint256 e) internal returns (uint256 townId, uint256 tile) {
        tile = _townSite(e);
        towns.createTown(0, tile, e, "Town");
        townId = towns.world2tile2town(0, tile);
    }

    /// @dev Lets the test stand in for one of the realm's contracts.
    function _actAsRealm() internal {
        registry.setDepositedRelics(address(this));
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
