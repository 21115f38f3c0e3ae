// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture, Log} from "./war/WarFixture.sol";

/// @notice The bank's vaults as play fills them, the claim, and the shop: trinkets, chests, cosmetics and gold packs.
contract ShopTest is WarFixture {
    uint256 constant BANK = 2;
    uint256 constant GOLD = 5;
    bytes32 constant BOX_EVENT = keccak256("TrinketBoxEvent(uint256,uint256)");

    function _bankLevel(uint256 e, uint256 level) internal {
        buildings.setBuildingLevelReceiver(e, 0, BANK, level);
    }

    function _gold(uint256 e) internal view returns (uint256) {
        return resources.getResourceBalances(e)[GOLD];
    }

    function _setGold(uint256 e, uint256 amount) internal {
        uint256 have = _gold(e);
        if (have > amount) resources.spendGold(e, have - amount);
        else resources.grantResourcesIgnoreCapacity(e, six(0, 0, 0, 0, 0, amount - have));
    }

    // ---- vaults ------------------------------------------------------------------------------------------------

    function test_aHarvestFillsTheHarvestVaultByTheBanksShare() public {
        _bankLevel(alice, 4);
        vm.warp(block.timestamp + 3600);
        logs.recordLogs();
        vm.prank(ALICE);
        harvester.harvestResources(alice, 0);
        uint256 gained = _harvested();
        require(gained > 0, "a harvest brings something in");
        uint256[5] memory v = bank.getVaultBalances(alice);
        require(v[0] == (gained * 20) / 1000, "a bank of level 4 keeps 2 percent of the harvest in gold");
        require(v[1] + v[2] + v[3] + v[4] == 0, "only the harvest vault");
    }

    function test_aLockedVaultTakesNothing() public {
        vm.warp(block.timestamp + 3600);
        vm.prank(ALICE);
        harvester.harvestResources(alice, 0);
        require(bank.getVaultsTotalValue(alice) == 0, "no bank, no vault");
    }

    function test_aWonThieveFillsTheLootVaultAndABeatenAttackTheDefendersBounty() public {
        _bankLevel(alice, 4);
        _bankLevel(bob, 13);
        _grant(alice, 0, _army(0, 30, 8, 2));
        _grant(bob, 0, _army(0, 2));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 30, 8, 2));
        _arrive(id);
        logs.recordLogs();
        vm.prank(ALICE);
        missions.thieve(id);
        uint256[5] memory v = bank.getVaultBalances(alice);
        require(v[1] > 0 && v[1] == (_lastLoot() * 20) / 1000, "2 percent of the plunder");

        // Carol's two spears fall against Bob's wall of spears: Bob's bounty vault pays 2 gold a beaten unit.
        _grant(bob, 0, _army(0, 60));
        _grant(carol, 0, _army(0, 2));
        uint256 raid = _march(CAROL, carol, carolTile, bobTile, _army(0, 2));
        _arrive(raid);
        vm.prank(CAROL);
        missions.thieve(raid);
        require(bank.getVaultBalances(bob)[4] == 2 * 2e6, "two attackers beaten, 2 gold each");
        require(bank.getVaultBalances(carol)[1] == 0, "a lost thieve brings no loot");
    }

    function test_aCollectedTradeFillsTheTradeVault() public {
        _bankLevel(bob, 6);
        resources.grantResourcesIgnoreCapacity(alice, six(0, 1000e6, 0, 0, 0, 0));
        resources.grantResourcesIgnoreCapacity(bob, six(0, 0, 1000e6, 0, 0, 0));
        uint256[] memory give = new uint256[](2);
        (give[0], give[1]) = (1, 200);
        uint256[] memory get = new uint256[](2);
        (get[0], get[1]) = (2, 150);
        vm.prank(ALICE);
        market.postOffer(alice, give, get);
        (uint256[] memory pending,,,,,) = market.getAllPendingOffersOfEmpire(alice);
        uint256 offer = pending[pending.length - 1];
        vm.prank(BOB);
        market.acceptOffer(offer, bob);
        vm.warp(block.timestamp + 30 days);
        vm.prank(BOB);
        market.resolveOffer(offer, bob);
        require(bank.getVaultBalances(bob)[2] == (200e6 * 30) / 1000, "3 percent of the 200 wood at level 6");
    }

    function test_anApprovedCrafterFillsTheCraftVaultOnceItIsOpen() public {
        _actAsRealm();
        bank.creditShare(alice, 3, 1000e6);
        require(bank.getVaultBalances(alice)[3] == 0, "locked below level 9");
        _bankLevel(alice, 9);
        bank.creditShare(alice, 3, 1000e6);
        require(bank.getVaultBalances(alice)[3] == 45e6, "4.5 percent at level 9");
        vm.prank(ALICE);
        expectRefusal("Only the realm's own contracts may fill a vault.");
        bank.creditShare(alice, 3, 1000e6);
    }

    function test_claimingMovesEveryVaultToTheBalanceOnce() public {
        bank.addToVault(alice, 0, 1000e6);
        bank.addToVault(alice, 1, 1500.4e6);
        require(bank.getVaultsTotalValue(alice) == 2500.4e6, "the total");
        _setGold(alice, 0);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        bank.claimVaults(alice);
        vm.prank(ALICE);
        bank.claimVaults(alice);
        require(_gold(alice) == 2500.4e6, "exactly the vaults' gold, past the storage limit");
        require(bank.getVaultsTotalValue(alice) == 0, "emptied");
        vm.prank(ALICE);
        expectRefusal("There is no gold in the vaults.");
        bank.claimVaults(alice);
    }

    // ---- shop --------------------------------------------------------------------------------------------------

    function test_aTrinketCostsItsPriceAndIsOwnedAtOnce() public {
        (uint256[] memory ids, uint256[] memory price,, uint256[] memory active) = shop.getTrinketCatalogueInfo();
        require(ids.length > 0 && ids[0] == 2 && price[0] == 150e6 && active[0] == 0, "copper at 150");
        _setGold(alice, 149e6);
        vm.prank(ALICE);
        expectRefusal("Not enough Gold.");
        shop.purchaseTrinket(alice, 2);
        _setGold(alice, 150e6);
        vm.prank(ALICE);
        shop.purchaseTrinket(alice, 2);
        require(_gold(alice) == 0, "150 taken");
        uint256[] memory owned = trinketCrafter.trinketsOfEmpireByType(alice);
        require(owned.length == 1 && owned[0] == 2, "the copper is Alice's");
        require(statistics.getMilestoneValue(alice, "TrinketsCollected") == 1, "counted");
        vm.prank(ALICE);
        expectRefusal("This trinket is not on sale.");
        shop.purchaseTrinket(alice, 3);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        shop.purchaseTrinket(alice, 2);
    }

    function test_aDiscountLowersThePriceUntilItEnds() public {
        shop.setItemDiscountByDuration(0, 2, 20, 1);
        (, uint256[] memory price, uint256[] memory value, uint256[] memory active) = shop.getTrinketCatalogueInfo();
        require(price[0] == 120e6 && value[0] == 20 && active[0] == 1, "20 percent off");
        vm.warp(block.timestamp + 3601);
        (, price,, active) = shop.getTrinketCatalogueInfo();
        require(price[0] == 150e6 && active[0] == 0, "over after an hour");
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        shop.setItemDiscountByDuration(0, 2, 20, 1);
        expectRefusal("A discount is from 1 to 99 percent.");
        shop.setItemDiscountByDuration(0, 2, 100, 1);
    }

    function test_aChestTakesItsPriceAndEmitsTheTrinketItMinted() public {
        uint256[] memory prices = shop.getTrinketBoxesInfo();
        require(prices.length == 3 && prices[0] == 300e6 && prices[2] == 3000e6, "three tiers");
        _setGold(alice, 300e6);
        logs.recordLogs();
        vm.prank(ALICE);
        shop.openTrinketBox(alice, 0);
        require(_gold(alice) == 0, "300 taken");
        uint256[] memory won = _boxEvents(alice);
        uint256[] memory owned = trinketCrafter.trinketsOfEmpireByType(alice);
        require(won.length == 1 && owned.length == 1 && owned[0] == won[0], "the event names the trinket minted");
        vm.prank(ALICE);
        expectRefusal("There is no such chest.");
        shop.openTrinketBox(alice, 3);
    }

    function test_aGoldenChestNeverGivesLessThanRare() public {
        _setGold(alice, 30_000e6);
        for (uint256 i = 0; i < 10; i++) {
            vm.prevrandao(uint256(keccak256(abi.encode(i))));
            vm.prank(ALICE);
            shop.openTrinketBox(alice, 2);
        }
        uint256[] memory owned = trinketCrafter.trinketsOfEmpireByType(alice);
        for (uint256 i = 0; i < owned.length; i++) {
            require(rarity.getTrinketRarity(owned[i]) >= 3, "rare or better");
        }
    }

    function test_anApprovedContractGrantsChestsOneEventEach() public {
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may grant chests.");
        shop.openTrinketBoxNoCostBulk(alice, 1, 3);
        address rewards = address(0x4E3A);
        shop.setApproved(rewards);
        uint256 gold = _gold(alice);
        logs.recordLogs();
        vm.prank(rewards);
        shop.openTrinketBoxNoCostBulk(alice, 1, 3);
        require(_boxEvents(alice).length == 3 && trinketCrafter.trinketsOfEmpire(alice).length == 3, "three chests");
        require(_gold(alice) == gold, "free");
        // The milestones' rewards reach the shop as one of the realm's own contracts.
        vm.prank(address(milestones));
        shop.openTrinketBoxNoCostBulk(alice, 0, 1);
        require(trinketCrafter.trinketsOfEmpire(alice).length == 4, "a reward's chest");
        vm.prank(rewards);
        expectRefusal("From 1 to 20 chests may be granted at once.");
        shop.openTrinketBoxNoCostBulk(alice, 1, 21);
    }

    function test_aCosmeticFromTheShopTableIsMintedToTheBuyer() public {
        // Ember Border: outer 5, inner 1; sent inner, outer, type 1.
        require(shop.getNFTPrice("Border", 1, 5, 1, 0) == 500e6, "seeded from the shop table");
        _setGold(alice, 500e6);
        vm.prank(ALICE);
        shop.purchaseBorder(alice, "Border", 1, 5, 1);
        require(borders.balanceOf(ALICE) == 1 && _gold(alice) == 0, "bought");
        (uint8 inner, uint8 outer,) = borders.getBorderData(borders.tokenOfOwnerByIndex(ALICE, 0));
        require(inner == 1 && outer == 5, "its colours");
        // Lion Shield: shape colour 12, figure colour 1, shape 1, figure 7; sent figure, shape colour, shape, figure colour.
        _setGold(alice, 2000e6);
        vm.prank(ALICE);
        shop.purchaseCrest(alice, "Crest", 7, 12, 1, 1);
        require(crests.balanceOf(ALICE) == 1, "the crest");
        _setGold(alice, 5000e6);
        vm.startPrank(ALICE);
        expectRefusal("This cosmetic is not on sale.");
        shop.purchaseBorder(alice, "Border", 2, 5, 1);
        expectRefusal("This is not a cosmetic of that kind.");
        shop.purchaseClothing(alice, "Border", 1, 5, 1);
        shop.purchaseClothing(alice, "Clothing", 1, 1, 0);
        shop.purchaseArchitecture(alice, "Architecture", 4, 12, 0);
        vm.stopPrank();
        require(clothing.balanceOf(ALICE) == 1 && architectures.balanceOf(ALICE) == 1, "clothing and a city hall");
        // Each is minted by its own ownership with the fields in the order they were sent: culture, colour, item.
        (uint8 culture, uint8 colour, uint16 unit) = clothing.getClothingData(clothing.tokenOfOwnerByIndex(ALICE, 0));
        require(culture == 1 && colour == 1 && unit == 0, "the clothing's fields");
        (culture, colour, unit) = architectures.getArchitectureData(architectures.tokenOfOwnerByIndex(ALICE, 0));
        require(culture == 4 && colour == 12 && unit == 0, "the architecture's fields");
    }

    function test_aGoldPackPaysOncePerReceipt() public {
        bytes32 receipt = keccak256("receipt-1");
        uint256 gold = _gold(alice);
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        shop.grantGoldPack(alice, receipt, 500e6);
        shop.grantGoldPack(alice, receipt, 500e6);
        require(_gold(alice) == gold + 500e6 && shop.receiptGranted(receipt), "paid");
        expectRefusal("This purchase has been paid already.");
        shop.grantGoldPack(alice, receipt, 500e6);
    }

    function test_theRarityTableStartsFromTheTrinketTable() public view {
        (uint256[] memory ids, uint256[] memory rarities) = rarity.getAllTrinketsRarity();
        require(
            ids.length == 91 && ids[0] == 1 && rarities[0] == 1 && rarities[42] == 5, "every trinket, the dragon mythic"
        );
        require(rarity.getTrinketCountByRarity(5) == 2 && rarity.getTrinketRarity(999) == 0, "by rarity");
    }

    // ---- logs --------------------------------------------------------------------------------------------------

    function _boxEvents(uint256 e) internal returns (uint256[] memory won) {
        Log[] memory all = logs.getRecordedLogs();
        uint256 n;
        won = new uint256[](all.length);
        for (uint256 i = 0; i < all.length; i++) {
            if (all[i].topics[0] == BOX_EVENT && uint256(all[i].topics[1]) == e) {
                won[n++] = abi.decode(all[i].data, (uint256));
            }
        }
        assembly {
            mstore(won, n)
        }
    }

    function _harvested() internal returns (uint256 sum) {
        Log[] memory all = logs.getRecordedLogs();
        bytes32 topic = keccak256("harvestData(uint256,uint256,uint256,uint256[],uint256)");
        for (uint256 i = 0; i < all.length; i++) {
            if (all[i].topics[0] != topic) continue;
            (, uint256[] memory gained,) = abi.decode(all[i].data, (uint256, uint256[], uint256));
            for (uint256 k = 0; k < gained.length; k++) {
                sum += gained[k];
            }
        }
    }

    function _lastLoot() internal returns (uint256 sum) {
        Log[] memory all = logs.getRecordedLogs();
        bytes32 topic = keccak256("MissionEvent(uint256,uint256,uint256,uint256[3],bool,uint256[])");
        for (uint256 i = 0; i < all.length; i++) {
            if (all[i].topics[0] != topic) continue;
            (,, uint256[] memory info) = abi.decode(all[i].data, (uint256[3], bool, uint256[]));
            sum = 0;
            for (uint256 k = 44; k < info.length; k++) {
                sum += info[k];
            }
        }
    }
}
