// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture, Log} from "./WarFixture.sol";

contract MarketTest is WarFixture {
    function _side(uint256 resource, uint256 amount) internal pure returns (uint256[] memory s) {
        s = new uint256[](2);
        (s[0], s[1]) = (resource, amount);
    }

    function _lastOfferOf(uint256 e) internal view returns (uint256) {
        (uint256[] memory ids,,,,,) = market.getAllPendingOffersOfEmpire(e);
        return ids[ids.length - 1];
    }

    function test_postAcceptAndEachPartyCollects() public {
        uint256 wood = resources.getResourceBalances(alice)[1];
        vm.prank(ALICE);
        market.postOffer(alice, _side(1, 200), _side(2, 150)); // 200 wood for 150 stone
        require(wood - resources.getResourceBalances(alice)[1] == 200e6, "the wood is held");
        require(caravans.getAvailableCaravansOfEmpire(alice) == caravans.getMaxCaravansOfEmpire(alice) - 1, "a caravan");

        (uint256[] memory ofWorld,,, uint256[] memory gives,,) = market.getAllPendingOffersOfWorld(0, bob);
        require(ofWorld.length == 1 && gives[0] == 200 * 1e19 + 1, "bob sees it, packed");
        (ofWorld,,,,,) = market.getAllPendingOffersOfWorld(0, alice);
        require(ofWorld.length == 0, "the world's list leaves out one's own");

        uint256 id = _lastOfferOf(alice);
        vm.prank(BOB);
        market.acceptOffer(id, bob);
        (,,,, uint256 start, uint256 end, uint256 seller, uint256 buyer) = market.getActiveOfferOfEmpire(id, bob);
        require(start == block.timestamp && end > start, "caravans on the road");
        require(seller == alice && buyer == bob, "the parties by empire");
        (uint256[] memory onRoad,,,,,,, uint256[] memory sellers, uint256[] memory buyers) =
            market.getAllActiveOffersOfEmpire(alice);
        require(onRoad.length == 1 && sellers[0] == alice && buyers[0] == bob, "the list's parties by empire");

        vm.prank(BOB);
        expectRefusal("The caravans are still on their way.");
        market.resolveOffer(id, bob);
        vm.prank(CAROL);
        expectRefusal("This offer is no longer open.");
        market.acceptOffer(id, carol);

        vm.warp(end);
        uint256 bobWood = resources.getResourceBalances(bob)[1];
        vm.prank(BOB);
        market.resolveOffer(id, bob);
        require(resources.getResourceBalances(bob)[1] - bobWood == 200e6, "bob collects the wood");
        vm.prank(BOB);
        expectRefusal("There is nothing for you to collect.");
        market.resolveOffer(id, bob);

        uint256 stone = resources.getResourceBalances(alice)[2];
        vm.prank(ALICE);
        market.resolveOffer(id, alice);
        require(resources.getResourceBalances(alice)[2] - stone == 150e6, "alice collects the stone");
        require(caravans.getOccupiedCaravan(alice) == 0 && caravans.getOccupiedCaravan(bob) == 0, "caravans home");
        (uint256[] memory active,,,,,,,,) = market.getAllActiveOffersOfEmpire(alice);
        require(active.length == 0, "done");
    }

    function test_cancelGivesTheHeldSideBackAndRefusals() public {
        uint256[] memory before = resources.getResourceBalances(alice);
        vm.prank(ALICE);
        market.postOffer(alice, _side(0, 100), _side(3, 20));
        uint256 id = _lastOfferOf(alice);
        vm.prank(BOB);
        expectRefusal("This is not your offer.");
        market.cancelOffer(id, bob);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        market.cancelOffer(id, alice);
        vm.prank(ALICE);
        market.cancelOffer(id, alice);
        require(_eq(resources.getResourceBalances(alice), before), "all back");
        vm.prank(ALICE);
        expectRefusal("This offer is no longer open.");
        market.cancelOffer(id, alice);

        vm.startPrank(ALICE);
        expectRefusal("Offer between 1 and 2,147,483,647 units.");
        market.postOffer(alice, _side(0, 0), _side(3, 20));
        expectRefusal("A caravan cannot carry that much.");
        market.postOffer(alice, _side(0, 100_000), _side(3, 20));
        uint256 free = caravans.getAvailableCaravansOfEmpire(alice);
        for (uint256 i = 0; i < free; i++) {
            market.postOffer(alice, _side(0, 10), _side(3, 1));
        }
        expectRefusal("All your caravans are on the road. Upgrade the Market for more.");
        market.postOffer(alice, _side(0, 10), _side(3, 1));
        vm.stopPrank();
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        market.postOffer(alice, _side(0, 10), _side(3, 1));
    }

    /// @dev One trade is logged once, when it is accepted; collecting both sides logs nothing more.
    function test_aTradeIsLoggedOnceAndTheAcceptChecksTheBuyer() public {
        vm.startPrank(ALICE);
        expectRefusal("Offer between 1 and 2,147,483,647 units.");
        market.postOffer(alice, _side(0, 10), _side(3, 2_147_483_648));
        expectRefusal("Trade one resource for another.");
        market.postOffer(alice, _side(0, 10), _side(0, 20));
        market.postOffer(alice, _side(0, 10), _side(3, 100_000));
        vm.stopPrank();
        uint256 tooMuch = _lastOfferOf(alice);
        vm.prank(BOB);
        expectRefusal("A caravan cannot carry that much.");
        market.acceptOffer(tooMuch, bob);
        vm.prank(ALICE);
        expectRefusal("This is your own offer.");
        market.acceptOffer(tooMuch, alice);
        vm.startPrank(ALICE);
        market.cancelOffer(tooMuch, alice);
        market.postOffer(alice, _side(0, 10), _side(3, 5));
        vm.stopPrank();
        uint256 id = _lastOfferOf(alice);
        logs.recordLogs();
        vm.prank(BOB);
        market.acceptOffer(id, bob);
        (,,,,, uint256 end,,) = market.getActiveOfferOfEmpire(id, bob);
        vm.warp(end);
        vm.prank(BOB);
        market.resolveOffer(id, bob);
        vm.prank(ALICE);
        market.resolveOffer(id, alice);
        Log[] memory recorded = logs.getRecordedLogs();
        bytes32 offerLog = keccak256("OfferLog(uint256,uint256,uint256,uint256[],uint256[],uint256)");
        uint256 count;
        for (uint256 i = 0; i < recorded.length; i++) {
            if (recorded[i].emitter == address(market) && recorded[i].topics[0] == offerLog) {
                count++;
                require(
                    uint256(recorded[i].topics[2]) == alice && uint256(recorded[i].topics[3]) == bob, "seller and buyer"
                );
            }
        }
        require(count == 1, "one log a trade");
    }
}
