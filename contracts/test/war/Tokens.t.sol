// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture} from "./WarFixture.sol";

contract TokensTest is WarFixture {
    function test_mintEnumerateTransferAndBurnKeepsTheData() public {
        uint256 a = architectures.mintArchitectureReceiver(ALICE, 2, 5, 4);
        uint256 b = architectures.mintArchitectureReceiver(ALICE, 3, 1, 0);
        require(a == 1 && b == 2 && architectures.totalSupply() == 2, "ids from 1");
        vm.prank(ALICE);
        architectures.transferFrom(ALICE, BOB, a);
        uint256[] memory ofAlice = architectures.tokensOf(ALICE);
        require(ofAlice.length == 1 && ofAlice[0] == b && architectures.tokenOfOwnerByIndex(BOB, 0) == a, "moved");

        vm.prank(CAROL);
        expectRefusal("Only a crafter may make or break these tokens.");
        architectures.mintArchitectureReceiver(CAROL, 1, 1, 1);
        vm.prank(CAROL);
        vm.expectRevert();
        architectures.burn(a);

        vm.prank(BOB);
        architectures.burn(a);
        require(architectures.totalSupply() == 1 && architectures.balanceOf(BOB) == 0, "burned");
        (uint8 culture, uint8 colour, uint16 building) = architectures.getArchitectureData(a);
        require(culture == 2 && colour == 5 && building == 4, "its data stays readable");
    }

    function test_loginApprovesTheCraftersAndTheMarket() public {
        vm.startPrank(ALICE);
        trinkets.setApprovalForAll(address(trinketCrafter), true);
        clothing.setApprovalForAll(address(nftMarket), true);
        vm.stopPrank();
        require(trinkets.isApprovedForAll(ALICE, address(trinketCrafter)), "approved");
        require(
            clothing.isApprovedForAll(ALICE, address(nftMarket)) && !clothing.isApprovedForAll(BOB, address(nftMarket)),
            "one wallet"
        );
    }

    function test_helperListsOwnedAndEquipped() public {
        clothing.mintClothingReceiver(ALICE, 4, 2, 5);
        crests.mintCrestReceiver(ALICE, 300, 7, 12, 3);
        borders.mintBorderReceiver(BOB, 1, 2, 3);
        trinketCrafter.mintTrinket(ALICE, 17, 0);
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        trinketCrafter.mintTrinket(ALICE, 17, 0);

        (uint256[] memory ids,,, uint256[] memory unitIds) = nftHelper.getAllOwnedClothingsInfo(ALICE);
        require(ids.length == 1 && unitIds[0] == 5, "owned clothing");
        (, uint16[] memory fg,,,) = nftHelper.getAllOwnedCrestsInfo(ALICE);
        require(fg[0] == 300, "owned crest");
        (uint256[] memory tIds, uint256[] memory tTypes) = nftHelper.getAllOwnedTrinketsInfo(ALICE);
        require(tIds.length == 1 && tTypes[0] == 17, "owned trinket");
        require(trinketCrafter.trinketsOfEmpireByType(alice)[0] == 17, "the empire's trinkets");
        (ids,,,) = nftHelper.getAllOwnedArchitecturesInfo(CAROL);
        require(ids.length == 0, "nothing owned");

        (ids,,,) = nftHelper.getEquippedArchitecturesInfo(alice);
        require(ids.length == 9 && _total(ids) == 0, "nine default slots");
        (ids,,,) = nftHelper.getEquippedClothingsInfo(alice);
        require(ids.length == 11 && _total(ids) == 0, "eleven defaults");
        (uint256 border,,,) = nftHelper.getEquippedBorderInfo(99);
        require(border == 0, "no empire, default border");

        (uint256[] memory empires,,,) = nftHelper.getEquippedBordersInfoOfAll(0);
        require(empires.length == 3 && empires[0] != empires[1] && empires[1] != empires[2], "every empire once");
        (empires,,,,) = nftHelper.getEquippedCrestsInfoOfAll(0);
        require(empires.length == 3, "crests of all");
        (empires,,,) = nftHelper.getEquippedClothingsInfoOfAll(1);
        require(empires.length == 0, "an empty world");
    }

    function test_everyTokenContractFitsTheLimit() public view {
        address[8] memory all = [
            address(architectures),
            address(borders),
            address(clothing),
            address(crests),
            address(trinkets),
            address(nftHelper),
            address(trinketCrafter),
            address(nftMarket)
        ];
        for (uint256 i = 0; i < all.length; i++) {
            require(all[i].code.length > 0 && all[i].code.length <= 24_576, "over the code-size limit");
        }
    }
}
