// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {CapitalOwnershipFixture} from "./RealmFixture.sol";
import {TamberHelperFunctions} from "../src/TamberHelperFunctions.sol";

interface Vm {
    function warp(uint256) external;
    function prank(address) external;
    function expectRevert() external;
}

contract TamberCapitalOwnershipTest {
    Vm constant vm = Vm(address(uint160(uint256(keccak256("hevm cheat code")))));
    CapitalOwnershipFixture capitals;

    function setUp() public {
        capitals = new CapitalOwnershipFixture();
    }

    function test_tokensOfOwnerFollowsTransfers() public {
        address alice = address(0xA11CE);
        address bob = address(0xB0B);
        capitals.mint(alice, 1);
        capitals.mint(alice, 7);
        capitals.mint(bob, 3);
        vm.prank(alice);
        capitals.transferFrom(alice, bob, 1);

        uint256[] memory ofAlice = capitals.tokensOfOwner(alice);
        uint256[] memory ofBob = capitals.tokensOfOwner(bob);
        require(ofAlice.length == 1 && ofAlice[0] == 7, "alice keeps 7");
        require(ofBob.length == 2 && ofBob[0] == 3 && ofBob[1] == 1, "bob holds 3 then 1");
        require(capitals.tokensOfOwner(address(0xC0FFEE)).length == 0, "nobody holds nothing");
        require(capitals.totalSupply() == 3, "three capitals");
    }

    function test_onlyTheOwnerSetsTheRegistry() public {
        vm.prank(address(0xBAD));
        vm.expectRevert();
        capitals.setExternalContracts(address(0x1234));
        capitals.setExternalContracts(address(0x1234));
    }

    function test_currentTimeIsTheBlockTime() public {
        TamberHelperFunctions helper = new TamberHelperFunctions();
        vm.warp(1_900_000_000);
        require(helper.getCurrentTime() == 1_900_000_000, "follows the block time");
    }
}
