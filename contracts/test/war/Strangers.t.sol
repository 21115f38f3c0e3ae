// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture} from "./WarFixture.sol";

/// @notice Every order on something that another empire owns is refused with the same sentence.
contract StrangersTest is WarFixture {
    function test_aStrangerIsRefusedEveryOrder() public {
        _grant(alice, 0, _army(0, 3, 10, 1));
        vm.prank(ALICE);
        uint256 queued = unitMinter.startMinting(alice, 0, _army(0, 1));
        uint256 army = _march(ALICE, alice, aliceTile, bobTile, _army(0, 2, 10, 1));
        uint256[] memory side = new uint256[](2);
        (side[0], side[1]) = (0, 10);
        vm.prank(ALICE);
        market.postOffer(alice, side, _pair(3, 1));
        _arrive(army);

        address[14] memory targets;
        bytes[14] memory calls;
        (targets[0], calls[0]) = (address(unitMinter), abi.encodeCall(unitMinter.finishMinting, (alice, queued)));
        (targets[1], calls[1]) = (address(unitMinter), abi.encodeCall(unitMinter.rushMinting, (alice, queued)));
        (targets[2], calls[2]) = (address(unitMinter), abi.encodeCall(unitMinter.cancelMinting, (alice, queued)));
        (targets[3], calls[3]) = (address(missions), abi.encodeCall(missions.raze, (army)));
        (targets[4], calls[4]) = (address(missions), abi.encodeCall(missions.conquer, (army)));
        (targets[5], calls[5]) = (address(missions), abi.encodeCall(missions.thieve, (army)));
        (targets[6], calls[6]) = (address(missionsTwo), abi.encodeCall(missionsTwo.garrison, (army)));
        (targets[7], calls[7]) = (address(missionsTwo), abi.encodeCall(missionsTwo.settle, (army, "Mine")));
        (targets[8], calls[8]) = (address(missionsTwo), abi.encodeCall(missionsTwo.abort, (army)));
        (targets[9], calls[9]) = (address(missionsTwo), abi.encodeCall(missionsTwo.disband, (alice, 0, _army(0, 1))));
        (targets[10], calls[10]) =
        (address(movement), abi.encodeCall(movement.startMovement, (alice, aliceTile, bobTile, _army(0, 1))));
        (targets[11], calls[11]) = (address(market), abi.encodeCall(market.cancelOffer, (1, alice)));
        (targets[12], calls[12]) = (address(market), abi.encodeCall(market.resolveOffer, (1, alice)));
        (targets[13], calls[13]) = (address(missions), abi.encodeCall(missions.sally, (bob, 0, _army(0, 1), army)));
        for (uint256 i = 0; i < targets.length; i++) {
            vm.prank(CAROL);
            (bool ok, bytes memory reason) = targets[i].call(calls[i]);
            require(!ok, "a stranger's order passed");
            require(
                keccak256(reason) == keccak256(abi.encodeWithSignature("Error(string)", "This empire is not yours.")),
                "refused with the sentence"
            );
        }
    }

    function _pair(uint256 a, uint256 b) internal pure returns (uint256[] memory p) {
        p = new uint256[](2);
        (p[0], p[1]) = (a, b);
    }
}
