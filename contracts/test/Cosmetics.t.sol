// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture, Log} from "./war/WarFixture.sol";
import {Balance} from "../src/generated/Balance.sol";
import {Statistic} from "../src/core/Statistic.sol";

contract CosmeticsTest is WarFixture {
    // Trinket types of the content tables.
    uint256 internal constant SILK = 10;
    uint256 internal constant DRAGON = 43;
    uint256 internal constant WALLS_BLUEPRINT = 51;
    uint256 internal constant STEEL = 12;
    uint256 internal constant WOOL = 16;
    uint256 internal constant BOAT = 26;
    uint256 internal constant RED_PAINT = 73;
    uint256 internal constant BLUE_PAINT = 74;
    uint256 internal constant SHIELD_BLUEPRINT = 86;
    uint256 internal constant BORDER_BLUEPRINT = 90;

    function _workshop(uint256 empire, uint256 level) internal {
        vm.startPrank(address(upgrader));
        for (uint256 i = buildings.getLevelOfBuilding(empire, 0, Balance.BUILDING_WORKSHOP); i < level; i++) {
            buildings.levelUpBuildingReceiver(empire, 0, Balance.BUILDING_WORKSHOP);
        }
        vm.stopPrank();
    }

    function _give(address to, uint256 trinketType, uint256 n) internal {
        trinketCrafter.mintTrinketBulk(to, trinketType, n, 0);
    }

    function _count(address who, uint256 trinketType) internal view returns (uint256 n) {
        (, uint256[] memory types) = nftHelper.getAllOwnedTrinketsInfo(who);
        for (uint256 i = 0; i < types.length; i++) {
            if (types[i] == trinketType) n++;
        }
    }

    function _rich(uint256 empire) internal {
        vm.prank(address(upgrader));
        resources.grantResourcesIgnoreCapacity(empire, six(0, 1000, 1000, 0, 1000, 1000));
    }

    function test_borderNeedsTheWorkshopTheBlueprintAndOnePaintARing() public {
        _give(ALICE, BORDER_BLUEPRINT, 2);
        _give(ALICE, RED_PAINT, 1);
        _give(ALICE, BLUE_PAINT, 1);
        vm.startPrank(ALICE);
        expectRefusal("Your workshop's level is too low for this craft.");
        borderCrafter.craftBorder(ALICE, alice, 1, 2, 1);
        vm.stopPrank();

        _workshop(alice, Balance.WORKSHOP_BORDER_LEVEL);
        uint256[] memory before = resources.getResourceBalances(alice);
        vm.startPrank(ALICE);
        borderCrafter.craftBorder(ALICE, alice, 1, 2, 1);
        // Two rings of red need two red paints, and only the blue one is left of the other colour.
        expectRefusal("You lack a trinket that this recipe needs.");
        borderCrafter.craftBorder(ALICE, alice, 2, 2, 1);
        expectRefusal("Only the standard border can be crafted.");
        borderCrafter.craftBorder(ALICE, alice, 1, 2, 2);
        expectRefusal("You may craft only for your own wallet.");
        borderCrafter.craftBorder(BOB, alice, 1, 2, 1);
        vm.stopPrank();
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        borderCrafter.craftBorder(BOB, alice, 1, 2, 1);

        (uint256[] memory ids, uint8[] memory inner, uint8[] memory outer, uint16[] memory kind) =
            nftHelper.getAllOwnedBordersInfo(ALICE);
        require(ids.length == 1 && inner[0] == 1 && outer[0] == 2 && kind[0] == 1, "the border is minted at once");
        require(
            _count(ALICE, BORDER_BLUEPRINT) == 1 && _count(ALICE, RED_PAINT) == 0 && _count(ALICE, BLUE_PAINT) == 0,
            "one blueprint and both paints are spent"
        );
        require(_eq(resources.getResourceBalances(alice), before), "a border costs no resources");
        require(statistics.milestoneValue(alice, Statistic.BORDERS_CRAFTED) == 1, "counted");
    }

    function test_crestChargesItsRecipeAndItsTwoPaints() public {
        _workshop(alice, Balance.WORKSHOP_CREST_LEVEL);
        _give(ALICE, DRAGON, 1);
        _give(ALICE, SILK, 1);
        _give(ALICE, SHIELD_BLUEPRINT, 1);
        _give(ALICE, RED_PAINT, 1);
        _give(ALICE, BLUE_PAINT, 1);
        uint256[] memory before = resources.getResourceBalances(alice);
        vm.startPrank(ALICE);
        expectRefusal("The figure and the shape need different paints.");
        crestCrafter.craftCrest(ALICE, alice, 1, 2, 1, 2);
        expectRefusal("There is no such recipe.");
        crestCrafter.craftCrest(ALICE, alice, 9, 1, 1, 2);
        // An Asian Dragon in red on a blue Shield.
        crestCrafter.craftCrest(ALICE, alice, 1, 1, 1, 2);
        vm.stopPrank();
        uint256[] memory spent = resources.getResourceBalances(alice);
        require(before[5] - spent[5] == 140e6 && before[4] - spent[4] == 60e6, "the table's gold and inspiration");
        (, uint16[] memory fg, uint8[] memory fgColour, uint16[] memory bg, uint8[] memory bgColour) =
            nftHelper.getAllOwnedCrestsInfo(ALICE);
        require(fg[0] == 1 && fgColour[0] == 1 && bg[0] == 1 && bgColour[0] == 2, "figure before shape");
        (uint256[] memory left,) = nftHelper.getAllOwnedTrinketsInfo(ALICE);
        require(left.length == 0, "all five trinkets spent");
    }

    function test_architectureRecipeFromTheTableAndItsChecks() public {
        _rich(alice);
        _give(ALICE, WOOL, 1);
        _give(ALICE, STEEL, 1);
        _give(ALICE, BOAT, 1);
        _give(ALICE, WALLS_BLUEPRINT, 1);
        _give(ALICE, BLUE_PAINT, 1);
        _workshop(alice, Balance.WORKSHOP_ARCHITECTURE_LEVEL - 1);
        vm.prank(ALICE);
        expectRefusal("Your workshop's level is too low for this craft.");
        architectureCrafter.craftArchitecture(ALICE, alice, 2, 2, 10000);
        _workshop(alice, Balance.WORKSHOP_ARCHITECTURE_LEVEL);
        vm.startPrank(ALICE);
        expectRefusal("There is no such recipe.");
        architectureCrafter.craftArchitecture(ALICE, alice, 2, 1, 10000);
        uint256[] memory before = resources.getResourceBalances(alice);
        architectureCrafter.craftArchitecture(ALICE, alice, 2, 2, 10000);
        expectRefusal("You lack a trinket that this recipe needs.");
        architectureCrafter.craftArchitecture(ALICE, alice, 2, 2, 10000);
        vm.stopPrank();
        uint256[] memory spent = resources.getResourceBalances(alice);
        require(before[5] - spent[5] == 400e6 && before[4] - spent[4] == 200e6, "Blue Viking Walls cost 400 and 200");
        (uint256[] memory ids,,, uint256[] memory kinds) = nftHelper.getAllOwnedArchitecturesInfo(ALICE);
        require(ids.length == 1 && kinds[0] == 10000, "sixteen-bit building id");
    }

    function test_equipReplacesTheSlotAndUnequipGoesBackToTheDefault() public {
        uint256 red = architectures.mintArchitectureReceiver(ALICE, 2, 1, 4);
        uint256 blue = architectures.mintArchitectureReceiver(ALICE, 3, 2, 4);
        uint256 walls = architectures.mintArchitectureReceiver(ALICE, 3, 2, 10000);
        uint256 bobs = architectures.mintArchitectureReceiver(BOB, 3, 2, 4);
        vm.startPrank(ALICE);
        architectureCrafter.equip(alice, red);
        architectureCrafter.equip(alice, walls);
        architectureCrafter.equip(alice, blue);
        expectRefusal("You do not hold that piece.");
        architectureCrafter.equip(alice, bobs);
        expectRefusal("That piece is not equipped.");
        architectureCrafter.unequip(alice, red);
        vm.stopPrank();
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        architectureCrafter.unequip(alice, blue);

        (uint256[] memory ids,,,) = nftHelper.getEquippedArchitecturesInfo(alice);
        require(ids[4] == blue && ids[7] == walls && _total(ids) == blue + walls, "one token a slot");
        vm.prank(ALICE);
        architectureCrafter.unequip(alice, walls);
        (ids,,,) = nftHelper.getEquippedArchitecturesInfo(alice);
        require(ids[7] == 0 && ids[4] == blue, "walls back to the default");

        uint256 crest = crests.mintCrestReceiver(ALICE, 1, 1, 1, 2);
        uint256 cloth = clothing.mintClothingReceiver(ALICE, 2, 2, 9);
        uint256 border = borders.mintBorderReceiver(ALICE, 1, 2, 1);
        vm.startPrank(ALICE);
        crestCrafter.equip(alice, crest);
        clothingCrafter.equip(alice, cloth);
        borderCrafter.equip(alice, border);
        vm.stopPrank();
        (uint256 crestOn,,,,) = nftHelper.getEquippedCrestInfo(alice);
        (uint256 borderOn,, uint8 outer,) = nftHelper.getEquippedBorderInfo(alice);
        (ids,,,) = nftHelper.getEquippedClothingsInfo(alice);
        require(crestOn == crest && borderOn == border && outer == 2 && ids[9] == cloth, "every kind equips");
        require(
            crestCrafter.isTokenEquippedBy(alice, crest) && !crestCrafter.isTokenEquippedBy(bob, crest), "by empire"
        );
    }

    function test_forgeRunsJobsBackToBackAndPaysOutOnCollect() public {
        _workshop(alice, 2);
        uint256[] memory before = resources.getResourceBalances(alice);
        vm.startPrank(ALICE);
        expectRefusal("The forge's queue has no room for that many jobs.");
        forge.addSmeltMetal(alice, 4);
        forge.addSmeltMetal(alice, 3);
        vm.stopPrank();
        uint256[] memory spent = resources.getResourceBalances(alice);
        require(before[1] - spent[1] == 60e6 && before[2] - spent[2] == 60e6, "twenty wood and stone a job");

        (uint256 n, uint256[] memory starts, uint256[] memory ends, uint256 ready) = forge.getSmeltQueue(alice);
        uint256 job = forge.getSmeltSeconds(alice);
        require(n == 3 && ready == 0 && starts[0] == block.timestamp && job < Balance.WORKSHOP_SMELT_SECONDS, "queued");
        require(starts[1] == ends[0] && starts[2] == ends[1] && ends[2] == block.timestamp + 3 * job, "back to back");
        vm.prank(ALICE);
        expectRefusal("No smelted metal is ready yet.");
        forge.harvestMetal(alice);

        vm.warp(ends[1]);
        (,,, ready) = forge.getSmeltQueue(alice);
        require(ready == 2, "a job is finished at its end");
        vm.warp(ends[2] + 1);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        forge.harvestMetal(alice);
        vm.prank(ALICE);
        forge.harvestMetal(alice);
        require(resources.getResourceBalances(alice)[3] - spent[3] == 30e6, "ten metal a job");
        (n,,,) = forge.getSmeltQueue(alice);
        require(n == 0 && statistics.milestoneValue(alice, Statistic.METAL_SMELTED) == 30e6, "collected jobs leave");
    }

    function test_forgeAtLevelZeroAndMetalworksDoublesTheCost() public {
        uint256[] memory cost = forge.getSmeltCost(alice);
        require(cost[1] == 20e6 && cost[2] == 20e6, "the base cost");
        vm.prank(address(enactment));
        policies.enactPolicyReceiver(alice, Balance.POLICY_METALWORKS);
        cost = forge.getSmeltCost(alice);
        require(cost[1] == 40e6 && cost[2] == 40e6 && cost[0] + cost[3] + cost[4] + cost[5] == 0, "doubled");
        uint256 before = resources.getResourceBalances(alice)[1];
        vm.prank(ALICE);
        forge.addSmeltMetal(alice, 2);
        require(before - resources.getResourceBalances(alice)[1] == 80e6, "charged the doubled cost");
    }

    function test_randomTrinketsAreToldToTheWallet() public {
        logs.recordLogs();
        uint256[] memory drawn = trinketCrafter.mintRandomTrinkets(ALICE, 4, alice);
        Log[] memory all = logs.getRecordedLogs();
        bytes32 topic = keccak256("RandomTrinketEvent(address,uint256)");
        uint256 told;
        for (uint256 i = 0; i < all.length; i++) {
            if (all[i].topics[0] != topic) continue;
            require(all[i].topics[1] == bytes32(uint256(uint160(ALICE))), "to the wallet");
            require(abi.decode(all[i].data, (uint256)) == drawn[told], "the drawn type");
            told++;
        }
        require(told == 4 && _count(ALICE, drawn[0]) >= 1, "one event a trinket");
        for (uint256 i = 0; i < 4; i++) {
            require(drawn[i] >= 1 && drawn[i] <= 91, "a real trinket");
        }
        require(statistics.milestoneValue(alice, Statistic.TRINKETS_COLLECTED) == 4, "counted");
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        trinketCrafter.mintRandomTrinkets(ALICE, 1, alice);
        expectRefusal("There is no such trinket.");
        trinketCrafter.mintTrinket(ALICE, 92, 0);
    }

    function test_batcherReadsManyTokensAndBurnedOnes() public {
        uint256 a = crests.mintCrestReceiver(ALICE, 7, 12, 3, 8);
        uint256 b = crests.mintCrestReceiver(BOB, 2, 1, 4, 2);
        vm.prank(ALICE);
        crests.burn(a);
        uint256[] memory ids = new uint256[](2);
        (ids[0], ids[1]) = (a, b);
        (uint16[] memory fg, uint8[] memory fgColour, uint16[] memory bg,) = batcher.getCrestDataBatch(ids);
        require(fg[0] == 7 && fgColour[0] == 12 && bg[0] == 3 && fg[1] == 2 && bg[1] == 4, "entry i for token i");
        _give(ALICE, 33, 1);
        ids = new uint256[](1);
        (ids,) = nftHelper.getAllOwnedTrinketsInfo(ALICE);
        require(batcher.getTokenTrinketTypeBatch(ids)[0] == 33, "trinket types");
    }
}
