// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture} from "./WarFixture.sol";

/// @notice What a client of its own can send that the game never would: counts past any barracks, and names that
/// show nothing or turn the text after them round. Each is refused with a sentence, not a failed sum.
contract HostileInputTest is WarFixture {
    function test_hugeUnitCountsAreRefusedWithASentence() public {
        uint256[] memory most = _army(0, type(uint256).max);
        uint256[] memory half = _army(0, 1 << 255, 1, 1 << 255);
        bytes[3] memory calls = [
            abi.encodeCall(unitMinter.startMinting, (alice, 0, most)),
            abi.encodeCall(movement.startMovement, (alice, aliceTile, bobTile, half)),
            abi.encodeCall(movement.startMovement, (alice, aliceTile, bobTile, most))
        ];
        address[3] memory targets = [address(unitMinter), address(movement), address(movement)];
        for (uint256 i = 0; i < calls.length; i++) {
            vm.prank(ALICE);
            (bool ok, bytes memory reason) = targets[i].call(calls[i]);
            require(!ok, "a huge army passed");
            require(
                keccak256(reason)
                    == keccak256(abi.encodeWithSignature("Error(string)", "No empire holds that many units.")),
                string.concat("case ", vmString(i), " failed without its sentence")
            );
        }
    }

    function test_namesThatShowNothingOrTurnTheTextRoundAreRefused() public {
        string memory blank = "A name must show more than blanks.";
        string memory turned = "A name cannot begin with a text direction control.";
        string[2][9] memory cases = [
            [string(hex"00"), blank],
            [string(hex"0000000000"), blank],
            ["   ", blank],
            [string(hex"20090a0d00"), blank],
            [string(hex"e280ae6576696c"), turned],
            [string(hex"e280ab4b656570"), turned],
            [string(hex"e281a7486f6c64"), turned],
            [string(hex"e2808f486f6c64"), turned],
            [string(hex"d89c486f6c64"), turned]
        ];
        (uint256 town,) = _town(alice);
        for (uint256 i = 0; i < cases.length; i++) {
            address player = address(uint160(0x70000 + i));
            _refused(player, address(minter), abi.encodeCall(minter.mintCapital, (0, cases[i][0], player)), cases[i][1]);
            _refused(ALICE, address(towns), abi.encodeCall(towns.setTownName, (town, cases[i][0])), cases[i][1]);
        }
        // A direction control inside a name, and a NUL among letters, are text like any other.
        vm.prank(address(0x7A));
        minter.mintCapital(0, string(hex"476174652e20e280ae6576696ce280ac"), address(0x7A));
        vm.prank(ALICE);
        towns.setTownName(town, string(hex"4e756c6c0042797465"));
    }

    function _refused(address caller, address target, bytes memory call, string memory sentence) internal {
        vm.prank(caller);
        (bool ok, bytes memory reason) = target.call(call);
        require(!ok, string.concat("allowed: ", sentence));
        require(
            keccak256(reason) == keccak256(abi.encodeWithSignature("Error(string)", sentence)),
            string.concat("refused without: ", sentence)
        );
    }
}
