// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture} from "./WarFixture.sol";

contract RecruitingTest is WarFixture {
    function test_recruitTakesTheCostAndCollectsWhenDue() public {
        uint256[] memory before = resources.getResourceBalances(alice);
        vm.prank(ALICE);
        uint256 index = unitMinter.startMinting(alice, 0, _army(0, 10));
        uint256[] memory afterwards = resources.getResourceBalances(alice);
        // 10 Spear Infantry: 200 food, 100 wood, 100 metal.
        require(before[0] - afterwards[0] == 200e6, "food");
        require(before[1] - afterwards[1] == 100e6, "wood");
        require(before[2] == afterwards[2], "stone");
        require(before[3] - afterwards[3] == 100e6, "metal");
        require(units.getCurrentTakenCapacityOfEmpire(alice) == 10, "queued recruits take capacity");

        (,,, uint256[][] memory balance,, uint256[] memory ends) = queue.getAllQueuesOfEmpire(alice);
        require(ends.length == 1 && ends[0] == block.timestamp + 900, "ten spears train 15 minutes");
        require(balance[0].length == 11, "the queue shows its settlement's units");

        vm.prank(ALICE);
        expectRefusal("The recruits are not ready yet.");
        unitMinter.finishMinting(alice, index);

        vm.warp(ends[0]);
        vm.prank(ALICE);
        unitMinter.finishMinting(alice, index);
        require(units.getUnitBalancesOfSettlement(alice, 0)[0] == 10, "spears at home");
        require(units.getCurrentTakenCapacityOfEmpire(alice) == 10, "capacity counted once");
        require(queue.getQueueCountOfEmpire(alice) == 0, "queue closed");

        vm.prank(ALICE);
        expectRefusal("There is no such recruitment.");
        unitMinter.finishMinting(alice, index);
    }

    function test_batchesOfOneSettlementTrainOneAfterTheOther() public {
        vm.startPrank(ALICE);
        unitMinter.startMinting(alice, 0, _army(0, 2));
        unitMinter.startMinting(alice, 0, _army(3, 1));
        vm.stopPrank();
        (,,,, uint256[] memory starts, uint256[] memory ends) = queue.getAllQueuesOfEmpire(alice);
        require(starts[1] == ends[0] && ends[1] == ends[0] + 90, "second batch waits for the first");
    }

    function test_capacityMayBeFilledExactlyButNotExceeded() public {
        uint256 cap = unitCapacity.getUnitCapacityOfEmpire(alice);
        require(cap >= 20, "a new empire can recruit");
        _grant(alice, 0, _army(1, cap - 5));
        vm.startPrank(ALICE);
        unitMinter.startMinting(alice, 0, _army(0, 5)); // exactly full
        expectRefusal("Unit Capacity reached. Upgrade Barracks or Disband to recruit more!");
        unitMinter.startMinting(alice, 0, _army(0, 1));
        vm.stopPrank();
    }

    function test_cancelRefundsAndRushCostsGold() public {
        uint256[] memory before = resources.getResourceBalances(alice);
        vm.startPrank(ALICE);
        uint256 a = unitMinter.startMinting(alice, 0, _army(5, 2));
        unitMinter.cancelMinting(alice, a);
        require(_eq(resources.getResourceBalances(alice), before), "cancel gives everything back");
        require(units.getCurrentTakenCapacityOfEmpire(alice) == 0, "and frees the capacity");

        uint256 b = unitMinter.startMinting(alice, 0, _army(0, 1));
        uint256 gold = resources.getResourceBalances(alice)[5];
        unitMinter.rushMinting(alice, b);
        require(gold - resources.getResourceBalances(alice)[5] == 90 * unitMinter.secondsToGold(), "90 s of gold");
        unitMinter.finishMinting(alice, b);
        vm.stopPrank();
        require(units.getUnitBalancesOfSettlement(alice, 0)[0] == 1, "rushed recruit home");
    }

    function test_refusals() public {
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        unitMinter.startMinting(alice, 0, _army(0, 1));

        vm.prank(ALICE);
        expectRefusal("There is no such settlement.");
        unitMinter.startMinting(alice, 99, _army(0, 1));

        vm.prank(ALICE);
        expectRefusal("Enact Barding to recruit Heavy Cavalry.");
        unitMinter.startMinting(alice, 0, _army(6, 1));

        vm.prank(ALICE);
        expectRefusal("Choose at least one unit to recruit.");
        unitMinter.startMinting(alice, 0, _army(0, 0));

        vm.prank(ALICE);
        expectRefusal("An army lists eleven unit counts.");
        unitMinter.startMinting(alice, 0, new uint256[](3));

        vm.prank(ALICE);
        uint256 index = unitMinter.startMinting(alice, 0, _army(0, 1));
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        unitMinter.cancelMinting(alice, index);

        // The operator's grants and the store's bookkeeping are not a player's.
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        units.mintUnits(alice, 0, _army(0, 5));
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        units.burnUnits(alice, 0, _army(0, 0));
        vm.prank(ALICE);
        expectRefusal("Only the realm's own contracts may do this.");
        queue.clearTownQueue(alice, 0);
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        types.modifyUnit(0, "Spear", true, 0, 1, 1, 1, 1, new uint256[](6));
    }

    function test_unitTableMatchesTheCards() public view {
        require(types.getUnitTypeCount() == 11, "eleven types");
        require(types.getUnitLootCapacity(8) == 6000 && types.getUnitSize(10) == 15, "wagon and settler");
        require(types.getUnitMovementSpeed(10) == 44, "settler speed");
        require(types.getUnitSize(11) == 0 && bytes(types.getUnitName(42)).length == 0, "no such type reads empty");
    }

    function test_strengthClassRisesWithTheArmy() public {
        require(types.getStrengthOfEmpire(alice) == 0, "no army");
        _grant(alice, 0, _army(0, 4));
        require(types.getStrengthOfEmpire(alice) == 1, "pathetic");
        _grant(alice, 0, _army(6, 200));
        require(types.getStrengthOfEmpire(alice) == 5, "powerful");
    }
}
