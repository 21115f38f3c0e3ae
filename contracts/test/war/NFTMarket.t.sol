// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture, Log} from "./WarFixture.sol";
import {TamberNFTMarket} from "../../src/TamberNFTMarket.sol";
import {Balance} from "../../src/generated/Balance.sol";

contract NFTMarketTest is WarFixture {
    uint256 internal constant M = 1_000_000;

    function _gold(uint256 e) internal view returns (uint256) {
        return resources.getResourceBalances(e)[5];
    }

    function _approve(address who) internal {
        vm.startPrank(who);
        trinkets.setApprovalForAll(address(nftMarket), true);
        architectures.setApprovalForAll(address(nftMarket), true);
        clothing.setApprovalForAll(address(nftMarket), true);
        crests.setApprovalForAll(address(nftMarket), true);
        borders.setApprovalForAll(address(nftMarket), true);
        vm.stopPrank();
    }

    function _trinket(address to, uint256 trinketType) internal returns (uint256 id) {
        trinketCrafter.mintTrinket(to, trinketType, 0);
        uint256[] memory held = trinkets.tokensOf(to);
        id = held[held.length - 1];
    }

    function setUp() public override {
        super.setUp();
        _approve(ALICE);
        _approve(BOB);
    }

    function test_aSaleMovesTheGoldAndTheTokenAtOnce() public {
        uint256 t = _trinket(ALICE, 17);
        vm.prank(ALICE);
        nftMarket.createOffer(alice, "Trinket", t, 25);
        TamberNFTMarket.Offer[] memory pool = nftMarket.getOfferPool("Trinket");
        require(pool.length == 1 && pool[0].askingPrice == 25 * M && pool[0].seller == ALICE, "stored in millionths");
        require(pool[0].sellerEmpireId == alice && pool[0].tokenId == t, "the offer");
        require(trinkets.ownerOf(t) == ALICE, "no escrow");

        uint256 aliceGold = _gold(alice);
        uint256 bobGold = _gold(bob);
        logs.recordLogs();
        vm.prank(BOB);
        nftMarket.acceptOffer(bob, "Trinket", t, alice, 25);
        require(trinkets.ownerOf(t) == BOB, "the token moved");
        require(_gold(bob) == bobGold - 25 * M && _gold(alice) == aliceGold + 25 * M, "the gold moved");
        require(nftMarket.getOfferPool("Trinket").length == 0, "the offer is gone");

        uint256 sales = 0;
        bytes32 topic = keccak256("AcceptOfferListener(uint256,uint256,string,uint256,uint256,uint256)");
        Log[] memory entries = logs.getRecordedLogs();
        for (uint256 i = 0; i < entries.length; i++) {
            if (entries[i].emitter != address(nftMarket) || entries[i].topics[0] != topic) continue;
            sales++;
            require(uint256(entries[i].topics[1]) == alice && uint256(entries[i].topics[2]) == bob, "the parties");
            require(entries[i].topics[3] == keccak256("Trinket"), "the kind, hashed");
            (uint256 token, uint256 time, uint256 price) = abi.decode(entries[i].data, (uint256, uint256, uint256));
            require(token == t && time == block.timestamp && price == 25 * M, "token, time and price");
        }
        require(sales == 1, "one event a sale");
    }

    function test_exactGoldBuysAndOneLessDoesNot() public {
        uint256 a = architectures.mintArchitectureReceiver(ALICE, 2, 5, 4);
        uint256 b = architectures.mintArchitectureReceiver(ALICE, 2, 5, 3);
        uint256 price = _gold(bob) / M;
        vm.startPrank(ALICE);
        nftMarket.createOffer(alice, "Architecture", a, price + 1);
        nftMarket.createOffer(alice, "Architecture", b, price);
        vm.stopPrank();
        vm.prank(BOB);
        expectRefusal("You do not have enough gold.");
        nftMarket.acceptOffer(bob, "Architecture", a, alice, price + 1);
        vm.prank(BOB);
        nftMarket.acceptOffer(bob, "Architecture", b, alice, price);
        require(_gold(bob) == 0 && architectures.ownerOf(b) == BOB, "exact gold buys");
    }

    function test_priceZeroIsAllowedAndTooHighIsRefused() public {
        uint256 c = crests.mintCrestReceiver(ALICE, 3, 1, 2, 4);
        uint256 max = nftMarket.MAX_PRICE();
        vm.startPrank(ALICE);
        expectRefusal("That price is higher than the market allows.");
        nftMarket.createOffer(alice, "Crest", c, max + 1);
        nftMarket.createOffer(alice, "Crest", c, 0);
        vm.stopPrank();
        uint256 bobGold = _gold(bob);
        vm.prank(BOB);
        nftMarket.acceptOffer(bob, "Crest", c, alice, 0);
        require(crests.ownerOf(c) == BOB && _gold(bob) == bobGold, "a free sale");
    }

    function test_refusals() public {
        uint256 t = _trinket(ALICE, 3);
        uint256 other = _trinket(BOB, 3);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        nftMarket.createOffer(alice, "Trinket", t, 5);
        vm.prank(ALICE);
        expectRefusal("This token is not yours.");
        nftMarket.createOffer(alice, "Trinket", other, 5);
        vm.prank(ALICE);
        expectRefusal("There is no such kind of token on the market.");
        nftMarket.createOffer(alice, "trinket", t, 5);
        vm.prank(ALICE);
        expectRefusal("This token is not yours.");
        nftMarket.createOffer(alice, "Trinket", 999, 5);
        vm.prank(CAROL);
        expectRefusal("This token is not yours.");
        nftMarket.createOffer(carol, "Trinket", t, 5);
        uint256 own = _trinket(CAROL, 3);
        vm.prank(CAROL);
        expectRefusal("The market is not yet allowed to move your tokens.");
        nftMarket.createOffer(carol, "Trinket", own, 5);

        vm.startPrank(ALICE);
        nftMarket.createOffer(alice, "Trinket", t, 5);
        expectRefusal("This token is already on offer.");
        nftMarket.createOffer(alice, "Trinket", t, 6);
        expectRefusal("You cannot buy your own offer.");
        nftMarket.acceptOffer(alice, "Trinket", t, alice, 5);
        vm.stopPrank();

        vm.prank(ALICE);
        expectRefusal("This empire is not yours.");
        nftMarket.acceptOffer(bob, "Trinket", t, alice, 5);
        vm.prank(BOB);
        expectRefusal("This offer is not yours.");
        nftMarket.cancelOffer(bob, "Trinket", t);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        nftMarket.cancelOffer(alice, "Trinket", t);
        vm.prank(BOB);
        expectRefusal("This offer is no longer on the market.");
        nftMarket.acceptOffer(bob, "Border", t, alice, 5);
    }

    /// @dev The buyer saw the token at 25 from Alice. Alice lists it again at all of the buyer's gold, or sells it to
    /// Carol, who lists it at 25: each time the buyer's accept of what she saw is refused and her gold stays.
    function test_aBuyerPaysOnlyTheTermsSheSaw() public {
        uint256 t = _trinket(ALICE, 17);
        vm.prank(ALICE);
        nftMarket.createOffer(alice, "Trinket", t, 25);
        uint256 bobGold = _gold(bob);
        vm.startPrank(ALICE);
        nftMarket.cancelOffer(alice, "Trinket", t);
        nftMarket.createOffer(alice, "Trinket", t, bobGold / M);
        vm.stopPrank();
        vm.prank(BOB);
        expectRefusal("The price of this offer has changed since you saw it.");
        nftMarket.acceptOffer(bob, "Trinket", t, alice, 25);
        require(_gold(bob) == bobGold && trinkets.ownerOf(t) == ALICE, "nothing moved");

        _approve(CAROL);
        vm.prank(CAROL);
        nftMarket.acceptOffer(carol, "Trinket", t, alice, bobGold / M);
        vm.prank(CAROL);
        nftMarket.createOffer(carol, "Trinket", t, 25);
        bobGold = _gold(bob);
        uint256 tooHigh = nftMarket.MAX_PRICE() + 1;
        vm.prank(BOB);
        expectRefusal("This token is now offered by another empire.");
        nftMarket.acceptOffer(bob, "Trinket", t, alice, 25);
        vm.prank(BOB);
        expectRefusal("The price of this offer has changed since you saw it.");
        nftMarket.acceptOffer(bob, "Trinket", t, carol, tooHigh);
        require(_gold(bob) == bobGold && trinkets.ownerOf(t) == CAROL, "nothing moved again");
        vm.prank(BOB);
        nftMarket.acceptOffer(bob, "Trinket", t, carol, 25);
        require(_gold(bob) == bobGold - 25 * M && trinkets.ownerOf(t) == BOB, "the terms she saw buy");
    }

    function test_withdrawAndTheListsOfAnEmpire() public {
        uint256 t1 = _trinket(ALICE, 3);
        uint256 t2 = _trinket(ALICE, 3);
        uint256 t3 = _trinket(ALICE, 4);
        uint256 b = borders.mintBorderReceiver(BOB, 1, 2, 3);
        vm.startPrank(ALICE);
        nftMarket.createOffer(alice, "Trinket", t1, 10);
        nftMarket.createOffer(alice, "Trinket", t2, 20);
        vm.stopPrank();
        vm.prank(BOB);
        nftMarket.createOffer(bob, "Border", b, 7);

        require(nftMarket.getOffersOfEmpire(alice, "Trinket").length == 2, "two of a type");
        require(nftMarket.getOffersOfEmpire(alice, "Border").length == 0, "by kind");
        require(nftMarket.getOffersOfEmpire(0, "Trinket").length == 0, "empire 0 has none");
        require(nftMarket.getOfferPool("Border").length == 1, "the border pool");
        uint256[] memory free = nftMarket.unreservedTokensOf(alice, "Trinket");
        require(free.length == 1 && free[0] == t3, "only the unlisted trinket is free");
        require(nftMarket.tokenHasOffer("Trinket", t1) && !nftMarket.tokenHasOffer("Trinket", t3), "reserved");

        vm.prank(ALICE);
        nftMarket.cancelOffer(alice, "Trinket", t1);
        TamberNFTMarket.Offer[] memory left = nftMarket.getOffersOfEmpire(alice, "Trinket");
        require(left.length == 1 && left[0].tokenId == t2 && left[0].askingPrice == 20 * M, "one left");
        uint256[] memory listed = nftMarket.getListedTokensOf(alice, "Trinket");
        require(listed.length == 1 && listed[0] == t2, "listed tokens");
        vm.prank(ALICE);
        expectRefusal("This offer is no longer on the market.");
        nftMarket.cancelOffer(alice, "Trinket", t1);
    }

    function test_anOfferWhoseTokenWentElsewhereIsStale() public {
        uint256 t = _trinket(ALICE, 3);
        vm.prank(ALICE);
        nftMarket.createOffer(alice, "Trinket", t, 10);
        vm.prank(ALICE);
        trinkets.transferFrom(ALICE, CAROL, t);
        require(nftMarket.getOfferPool("Trinket").length == 0 && !nftMarket.tokenHasOffer("Trinket", t), "not shown");
        vm.prank(BOB);
        expectRefusal("This offer is no longer on the market.");
        nftMarket.acceptOffer(bob, "Trinket", t, alice, 10);
    }

    function test_aSoldWornBorderCrestAndArchitectureAreTakenOff() public {
        uint256 b = borders.mintBorderReceiver(ALICE, 1, 2, 3);
        uint256 c = crests.mintCrestReceiver(ALICE, 3, 1, 2, 4);
        uint256 a = architectures.mintArchitectureReceiver(ALICE, 2, 5, 4);
        _wear(b, c, a);
        vm.startPrank(ALICE);
        nftMarket.createOffer(alice, "Border", b, 1);
        nftMarket.createOffer(alice, "Crest", c, 1);
        nftMarket.createOffer(alice, "Architecture", a, 1);
        vm.stopPrank();
        vm.startPrank(BOB);
        nftMarket.acceptOffer(bob, "Border", b, alice, 1);
        nftMarket.acceptOffer(bob, "Crest", c, alice, 1);
        nftMarket.acceptOffer(bob, "Architecture", a, alice, 1);
        vm.stopPrank();
        require(borders.equippedBorder(alice) == 0 && crests.equippedCrest(alice) == 0, "taken off");
        require(architectures.equippedArchitectures(alice, 4) == 0, "the slot is free");
        vm.prank(CAROL);
        expectRefusal("Only the realm's own contracts may do this.");
        borders.releaseSoldToken(alice, b);
    }

    function _wear(uint256 b, uint256 c, uint256 a) internal {
        vm.startPrank(ALICE);
        borderCrafter.equip(alice, b);
        crestCrafter.equip(alice, c);
        architectureCrafter.equip(alice, a);
        vm.stopPrank();
        (uint256 worn,,,) = nftHelper.getEquippedBorderInfo(alice);
        require(worn == b && crests.equippedCrest(alice) == c, "worn");
        require(architectures.equippedArchitectures(alice, 4) == a, "worn architecture");
    }

    function test_aListedTokenCannotBeEquippedNorCraftedAway() public {
        uint256 b = borders.mintBorderReceiver(ALICE, 1, 2, 1);
        vm.startPrank(ALICE);
        nftMarket.createOffer(alice, "Border", b, 5);
        expectRefusal("A piece on offer at the market cannot be equipped.");
        borderCrafter.equip(alice, b);
        nftMarket.cancelOffer(alice, "Border", b);
        borderCrafter.equip(alice, b);
        vm.stopPrank();

        // The border recipe: a blueprint and a paint a ring. The listed blueprint is reserved; a second one is spent.
        vm.startPrank(address(upgrader));
        for (uint256 i = 0; i < Balance.WORKSHOP_BORDER_LEVEL; i++) {
            buildings.levelUpBuildingReceiver(alice, 0, Balance.BUILDING_WORKSHOP);
        }
        vm.stopPrank();
        uint256 listed = _trinket(ALICE, 90);
        _trinket(ALICE, 73);
        _trinket(ALICE, 74);
        vm.startPrank(ALICE);
        nftMarket.createOffer(alice, "Trinket", listed, 5);
        expectRefusal("You lack a trinket that this recipe needs.");
        borderCrafter.craftBorder(ALICE, alice, 1, 2, 1);
        vm.stopPrank();
        uint256 spare = _trinket(ALICE, 90);
        vm.prank(ALICE);
        borderCrafter.craftBorder(ALICE, alice, 1, 2, 1);
        require(trinkets.ownerOf(listed) == ALICE && nftMarket.tokenHasOffer("Trinket", listed), "the listed one stays");
        vm.expectRevert();
        trinkets.ownerOf(spare);
        require(
            nftMarket.isListed(address(trinkets), listed) && !nftMarket.isListed(address(this), listed), "by contract"
        );
    }
}
