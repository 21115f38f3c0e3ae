// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture, Log} from "./WarFixture.sol";
import {Combat} from "../../src/war/Combat.sol";
import {TileDistance} from "../../src/war/TileDistance.sol";
import {TamberIAP} from "../../src/TamberIAP.sol";

contract MissionsTest is WarFixture {
    bytes32 constant MISSION_EVENT = keccak256("MissionEvent(uint256,uint256,uint256,uint256[3],bool,uint256[])");

    function _lastBattle()
        internal
        returns (uint256[3] memory data, bool victory, uint256[] memory info, bytes32[] memory topics)
    {
        Log[] memory logs = logs.getRecordedLogs();
        for (uint256 i = logs.length; i > 0; i--) {
            if (logs[i - 1].topics[0] == MISSION_EVENT) {
                (data, victory, info) = abi.decode(logs[i - 1].data, (uint256[3], bool, uint256[]));
                return (data, victory, info, logs[i - 1].topics);
            }
        }
        revert("no battle");
    }

    function test_marchToANeighbourTakesMinutesAndEatsFood() public {
        uint256 food = resources.getResourceBalances(alice)[0];
        _grant(alice, 0, _army(0, 10));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 10));
        uint256 took = movement.getMovementData(id).arriveTime - block.timestamp;
        require(took >= 60 && took <= 30 minutes, "minutes");
        require(food > resources.getResourceBalances(alice)[0], "food eaten");
        require(units.getUnitBalancesOfSettlement(alice, 0)[0] == 0, "the army left");
        require(units.getCurrentTakenCapacityOfEmpire(alice) == 10, "but still counts");
        require(movement.statusOf(id) == 1, "an attack");
        require(
            movement.getEnemyMovement(bob).length == 1 && movement.getEnemyMovement(alice).length == 0, "bob sees it"
        );
        require(!movement.getHasArrived(id), "on the road");
        require(movement.getTravelFoodCost(1, 2, new uint256[](11)) > 0, "any march eats");
    }

    function test_thieveCarriesLootHomeAndCannotBeResolvedTwice() public {
        _grant(alice, 0, _army(0, 30, 8, 2));
        _grant(bob, 0, _army(0, 2));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 30, 8, 2));
        uint256[] memory bobBefore = resources.getResourceBalances(bob);

        vm.prank(ALICE);
        expectRefusal("The army has not arrived yet.");
        missions.thieve(id);

        _arrive(id);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        missions.thieve(id);

        logs.recordLogs();
        vm.prank(ALICE);
        missions.thieve(id);
        (uint256[3] memory data, bool victory, uint256[] memory info, bytes32[] memory topics) = _lastBattle();
        require(victory, "thirty spears beat two");
        require(info.length == 50, "44 counts and six loot amounts");
        require(info[0] == 30 && info[11] == 2 && info[33] == 2, "starts and losses");
        require(data[1] == block.timestamp && data[2] == data[1], "time");
        require(data[0] % 10 == 2 && (data[0] / 10) % 1e12 == alice, "kind and attacker");
        require(uint256(topics[2]) == aliceTile && uint256(topics[3]) == bobTile, "tiles");
        uint256 loot = info[44] + info[45] + info[46] + info[47] + info[48] + info[49];
        require(loot > 0 && bobBefore[0] - resources.getResourceBalances(bob)[0] == info[44], "taken from bob");

        vm.prank(ALICE);
        expectRefusal("This army is no longer on the move.");
        missions.thieve(id);

        uint256[] memory home = movement.getMovementsOfEmpire(alice);
        require(home.length == 1 && movement.statusOf(home[0]) == 0, "survivors head home");
        uint256 aliceFood = resources.getResourceBalances(alice)[0];
        _arrive(home[0]);
        vm.prank(ALICE);
        missionsTwo.garrison(home[0]);
        require(resources.getResourceBalances(alice)[0] - aliceFood == info[44], "loot unloaded");
        require(units.getUnitBalancesOfSettlement(alice, 0)[0] == 30 - info[22], "survivors at home");

        // A second battle in the same second still gets its own time.
        _grant(alice, 0, _army(0, 5));
        uint256 again = _march(ALICE, alice, aliceTile, bobTile, _army(0, 5));
        _arrive(again);
        logs.recordLogs();
        vm.prank(ALICE);
        missions.thieve(again);
        (uint256[3] memory second,,,) = _lastBattle();
        require(second[1] > data[1], "unique times");
    }

    /// The gold of a thieve leaves the defender at once and reaches the attacker with the army: it is carried home and
    /// unloaded by the garrison, to the last millionth; nothing of it is lost on the way.
    function test_theGoldOfAThieveGoesHomeWithTheArmy() public {
        resources.grantResourceIgnoreCapacity(bob, 5, 400 * 1e6);
        _grant(alice, 0, _army(0, 30));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 30));
        _arrive(id);
        uint256 bobGold = resources.getResourceBalances(bob)[5];
        uint256 aliceGold = resources.getResourceBalances(alice)[5];
        logs.recordLogs();
        vm.prank(ALICE);
        missions.thieve(id);
        (, bool victory, uint256[] memory info,) = _lastBattle();
        uint256 gold = info[49];
        require(victory && gold > 0, "a won thieve takes gold");
        require(bobGold - resources.getResourceBalances(bob)[5] == gold, "taken from the defender");
        require(resources.getResourceBalances(alice)[5] == aliceGold, "on the road, not yet at home");
        uint256[] memory home = movement.getMovementsOfEmpire(alice);
        require(movement.getMovementData(home[0]).carriedResources[5] == gold, "the army carries it");
        _arrive(home[0]);
        vm.prank(ALICE);
        missionsTwo.garrison(home[0]);
        require(resources.getResourceBalances(alice)[5] - aliceGold == gold, "unloaded at home");
    }

    /// Without grants: a new empire recruits from its starting stock, marches on a neighbour and robs it.
    function test_aNewEmpireRecruitsMarchesAndWinsAThieve() public {
        vm.prank(ALICE);
        uint256 index = unitMinter.startMinting(alice, 0, _army(0, 10));
        (,,,,, uint256[] memory ends) = queue.getAllQueuesOfEmpire(alice);
        vm.warp(ends[0]);
        vm.prank(ALICE);
        unitMinter.finishMinting(alice, index);
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 10));
        require(movement.getMovementData(id).arriveTime - block.timestamp < 1 hours, "a neighbour is near");
        _arrive(id);
        uint256 bobFood = resources.getResourceBalances(bob)[0];
        logs.recordLogs();
        vm.prank(ALICE);
        missions.thieve(id);
        (, bool victory, uint256[] memory info,) = _lastBattle();
        require(victory && info[44] > 0 && resources.getResourceBalances(bob)[0] < bobFood, "a won thieve");
        require(statistics.getMilestoneValue(alice, "ThieveVictory") == 1, "counted");
        require(statistics.getMilestoneValue(alice, "SpearInfRecruited") == 10, "recruits counted");
    }

    bytes32 constant SCHOLAR_EVENT = keccak256("ScholarThieveEvent(uint256,uint256,bool)");
    bytes32 constant CHEST_EVENT = keccak256("TrinketBoxEvent(uint256,uint256)");

    /// @dev Thieves on Bob with ten Spear Infantry and the Scholars given; answers the scholars' told find (false
    /// when no ScholarThieveEvent was told) and the trinkets that the shop's events gave Alice.
    function _thieveWithScholars(uint256 scholars, uint256 bobSpears)
        internal
        returns (bool told, bool found, bool victory, uint256 chests)
    {
        _grant(alice, 0, _army(0, 10, 9, scholars));
        if (bobSpears != 0) _grant(bob, 0, _army(0, bobSpears));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 10, 9, scholars));
        _arrive(id);
        logs.recordLogs();
        vm.prank(ALICE);
        missions.thieve(id);
        Log[] memory all = logs.getRecordedLogs();
        for (uint256 i = 0; i < all.length; i++) {
            bytes32 topic = all[i].topics[0];
            if (topic == MISSION_EVENT) (, victory,) = abi.decode(all[i].data, (uint256[3], bool, uint256[]));
            if (topic == SCHOLAR_EVENT) {
                require(!told, "told once");
                require(uint256(all[i].topics[2]) == aliceTile, "from the attacker's tile");
                (told, found) = (true, abi.decode(all[i].data, (bool)));
            }
            if (topic == CHEST_EVENT && uint256(all[i].topics[1]) == alice) chests++;
        }
    }

    function test_scholarsOfAWonThieveFindATrinketWithTheChanceTheFormShows() public {
        require(missions.trinketStealChance() == 49 && missions.trinketStealMultiplier() == 5, "5 a Scholar and 49");
        // Eleven Scholars make 104 percent: a sure find, minted to Alice and told in the shop's event.
        (bool told, bool found, bool victory, uint256 chests) = _thieveWithScholars(11, 0);
        require(victory && told && found && chests == 1, "a sure find");
        uint256[] memory owned = trinketCrafter.trinketsOfEmpireByType(alice);
        require(owned.length == 1 && owned[0] != 0, "the trinket is Alice's");
        require(statistics.getMilestoneValue(alice, "TrinketsCollected") == 1, "and counted");

        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        missions.modifyScholarThieveChances(100, 0);
        missions.modifyScholarThieveChances(0, 0);
        (told, found, victory, chests) = _thieveWithScholars(11, 0);
        require(victory && told && !found && chests == 0, "no chance, no find, but the search is told");

        missions.modifyScholarThieveChances(100, 0);
        (told,,, chests) = _thieveWithScholars(0, 0);
        require(!told && chests == 0, "a thieve without Scholars searches nothing");
        (told,, victory, chests) = _thieveWithScholars(1, 200);
        require(!victory && !told && chests == 0, "a lost thieve finds nothing");
        require(trinketCrafter.trinketsOfEmpireByType(alice).length == 1, "still the one trinket");
    }

    function test_aFindOpensTheChestOfTheTierOfTheArmysStrength() public {
        // (strength, roll) => chest, with the tiers the realm starts with.
        uint256[3][9] memory cases = [
            [uint256(0), 0, 0],
            [uint256(1_999), 99, 0],
            [uint256(2_000), 59, 0],
            [uint256(2_000), 60, 1],
            [uint256(7_999), 99, 1],
            [uint256(8_000), 29, 0],
            [uint256(8_000), 30, 1],
            [uint256(8_000), 80, 2],
            [type(uint256).max - 1, 99, 2]
        ];
        for (uint256 i = 0; i < cases.length; i++) {
            require(missions.trinketBoxOf(cases[i][0], cases[i][1]) == cases[i][2], "the chest of the band and roll");
        }
        (uint256 start, uint256 end, uint256 wood, uint256 jade) = missions._trinketBoxTiers(1);
        require(start == 2_000 && end == 8_000 && wood == 60 && jade == 40, "the tier reads back");

        // Ten Spear Infantry (strength 1000) sit in the first tier; given no chance of the first two chests there, a
        // sure find opens the third.
        missions.modifyTrinketBoxQualityChances(0, 0, 0);
        vm.expectCall(address(shop), abi.encodeCall(TamberIAP.openTrinketBoxNoCost, (alice, 2)));
        (, bool found,, uint256 chests) = _thieveWithScholars(11, 0);
        require(found && chests == 1, "one chest, the third");

        // A band that leaves the army out: no tier holds it, and it finds the first chest.
        missions.modifyTrinketBoxTierThresholdValues(0, 5_000, 6_000);
        require(missions.trinketBoxOf(1_000, 99) == 0, "outside every band, the first chest");

        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        missions.modifyTrinketBoxQualityChances(0, 100, 0);
        vm.prank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        missions.modifyTrinketBoxTierThresholdValues(0, 0, 1);
        expectRefusal("There is no such chest tier.");
        missions.modifyTrinketBoxQualityChances(3, 100, 0);
        expectRefusal("The chances of a tier add up to at most 100 percent.");
        missions.modifyTrinketBoxQualityChances(1, 60, 41);
        expectRefusal("A tier's band must end above its start.");
        missions.modifyTrinketBoxTierThresholdValues(1, 8_000, 8_000);
    }

    function test_aLostAttackWithNoSurvivorsMarchesNowhere() public {
        _grant(alice, 0, _army(0, 2));
        _grant(bob, 0, _army(0, 40));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 2));
        _arrive(id);
        logs.recordLogs();
        vm.prank(ALICE);
        missions.thieve(id);
        (, bool victory, uint256[] memory info,) = _lastBattle();
        require(!victory && info[22] == 2 && info[33] < 40, "both sides lose, the raid fails");
        require(movement.getMovementsOfEmpire(alice).length == 0, "nobody to send home");
        require(units.getCurrentTakenCapacityOfEmpire(alice) == 0, "the fallen free their capacity");
    }

    function test_conquerNeedsSettlerPolicyAndRoom() public {
        (uint256 town, uint256 site) = _town(bob);
        _grant(bob, town, _army(1, 3));
        _grant(alice, 0, _army(0, 40, 10, 1));
        uint256 id = _march(ALICE, alice, aliceTile, site, _army(0, 40, 10, 1));
        _arrive(id);
        vm.prank(ALICE);
        expectRefusal("Enact the Conquest policy to take towns.");
        missions.conquer(id);

        _actAsRealm();
        policies.enactPolicyReceiver(alice, 7);
        vm.prank(ALICE);
        missions.conquer(id);
        require(towns.getTownEmpireId(town) == alice, "the town changes hands");
        require(_total(units.getUnitBalancesOfSettlement(bob, town)) == 0, "bob's garrison is gone");
        uint256[] memory home = movement.getMovementsOfEmpire(alice);
        require(movement.getMovementData(home[0]).units[10] == 0, "the settler stays");
    }

    function test_razeNeedsSiegeAndLeavesARuin() public {
        (uint256 town, uint256 site) = _town(bob);
        vm.prank(BOB);
        unitMinter.startMinting(bob, town, _army(0, 1));
        _grant(alice, 0, _army(0, 20, 7, 1));
        uint256 noSiege = _march(ALICE, alice, aliceTile, site, _army(0, 5));
        uint256 id = _march(ALICE, alice, aliceTile, site, _army(0, 15, 7, 1));
        _arrive(noSiege);
        vm.prank(ALICE);
        expectRefusal("Razing a town needs a Siege unit.");
        missions.raze(noSiege);

        _grant(alice, 0, _army(7, 1));
        uint256 atCapital = _march(ALICE, alice, aliceTile, bobTile, _army(7, 1));
        _arrive(atCapital);
        vm.prank(ALICE);
        expectRefusal("Only a town can be razed.");
        missions.raze(atCapital);

        _arrive(id);
        vm.prank(ALICE);
        missions.raze(id);
        (uint256 e,) = helper.getSettlementIdFromTile(0, site);
        require(e == 0, "a ruin");
        require(queue.getQueueCountOfEmpire(bob) == 0, "its recruits end with it");
        require(units.getCurrentTakenCapacityOfEmpire(bob) == 0, "and free bob's capacity");
        require(movement.statusOf(noSiege) == 2, "an army bound there now marches on empty land");
        vm.prank(ALICE);
        missionsTwo.abort(noSiege);
    }

    function test_settleFoundsATownAndASeventhIsRefused() public {
        _grant(alice, 0, _army(10, 2, 0, 4));
        uint256 site = _townSite(alice);
        uint256 id = _march(ALICE, alice, aliceTile, site, _army(10, 1, 0, 4));
        require(movement.statusOf(id) == 2, "settling");
        _arrive(id);
        vm.prank(ALICE);
        missionsTwo.settle(id, "Alicia's town, which has a name far longer than thirty-two bytes");
        uint256 town = towns.world2tile2town(0, site);
        require(towns.getTownEmpireId(town) == alice, "a town");
        require(bytes(towns.getTownName(town)).length == 32, "name cut");
        require(units.getUnitBalancesOfSettlement(alice, town)[0] == 4, "the escort stays");
        require(units.getCurrentTakenCapacityOfEmpire(alice) == 19, "the settler became the town");

        for (uint256 i = 0; i < 5; i++) {
            _town(alice);
        }
        uint256 seventh = _march(ALICE, alice, aliceTile, _townSite(alice), _army(10, 1));
        _arrive(seventh);
        vm.prank(ALICE);
        expectRefusal("You can only have 6 Towns.");
        missionsTwo.settle(seventh, "Seven");
    }

    function test_garrisonAtTheCapital() public {
        (uint256 town, uint256 site) = _town(alice);
        _grant(alice, town, _army(3, 6));
        uint256 id = _march(ALICE, alice, site, aliceTile, _army(3, 6));
        require(movement.statusOf(id) == 0, "a move");
        require(movement.getMovementsOfSettlement(alice, town).length == 1, "it belongs to the town");
        _arrive(id);
        vm.prank(ALICE);
        missionsTwo.garrison(id);
        require(units.getUnitBalancesOfSettlement(alice, 0)[3] == 6, "archers in the capital");
        vm.prank(ALICE);
        expectRefusal("This army is no longer on the move.");
        missionsTwo.garrison(id);
    }

    function test_sallyStrikesAnArrivedBesieger() public {
        _grant(alice, 0, _army(5, 4));
        _grant(bob, 0, _army(0, 30));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(5, 4));
        vm.prank(BOB);
        expectRefusal("The enemy army has not arrived yet.");
        missions.sally(bob, 0, _army(0, 30), id);
        _arrive(id);
        vm.prank(CAROL);
        expectRefusal("This empire is not yours.");
        missions.sally(bob, 0, _army(0, 30), id);

        logs.recordLogs();
        vm.prank(BOB);
        missions.sally(bob, 0, _army(0, 30), id);
        (, bool victory, uint256[] memory info, bytes32[] memory topics) = _lastBattle();
        require(victory, "thirty spears rout four light cavalry");
        require(
            uint256(topics[2]) == bobTile && uint256(topics[3]) == aliceTile, "from the sally to the besieger's home"
        );
        require(!movement.isOpen(id), "the siege is broken");
        require(units.getUnitBalancesOfSettlement(bob, 0)[0] == 30 - info[22], "strikers back inside");
        require(info[11 + 5] == 4 && info[33 + 5] == 4, "the cavalry falls");
    }

    function test_bribeAfterAttritionSendsTheArmyHomeWithTheGold() public {
        _grant(alice, 0, _army(0, 10));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 10));
        _arrive(id);
        require(missionsTwo.getAttritionCountdown(id) == 300, "five minutes of siege first");
        vm.prank(BOB);
        expectRefusal("The enemy army cannot be bribed yet.");
        missionsTwo.bribe(id);
        vm.warp(block.timestamp + 300);
        vm.prank(CAROL);
        expectRefusal("This empire is not yours.");
        missionsTwo.bribe(id);
        uint256 cost = missionsTwo.getBribeCost(id);
        uint256 gold = resources.getResourceBalances(bob)[5];
        vm.prank(BOB);
        missionsTwo.bribe(id);
        require(gold - resources.getResourceBalances(bob)[5] == cost && cost == 50e6, "bob pays");
        uint256[] memory home = movement.getMovementsOfEmpire(alice);
        require(movement.getMovementData(home[0]).carriedResources[5] == cost, "alice's army carries it");
    }

    function test_recallOnTheRoadTakesAsLongAsTheMarch() public {
        _grant(alice, 0, _army(0, 10));
        uint256 id = _march(ALICE, alice, aliceTile, carolTile, _army(0, 10));
        vm.warp(block.timestamp + 100);
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        missionsTwo.abort(id);
        vm.prank(ALICE);
        missionsTwo.abort(id);
        uint256[] memory home = movement.getMovementsOfEmpire(alice);
        require(
            home.length == 1 && movement.getMovementData(home[0]).arriveTime == block.timestamp + 100, "turns round"
        );
        _arrive(home[0]);
        vm.prank(ALICE);
        missionsTwo.garrison(home[0]);
        require(units.getUnitBalancesOfSettlement(alice, 0)[0] == 10, "all home");
    }

    function test_disbandFreesCapacity() public {
        _grant(alice, 0, _army(0, 10));
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        missionsTwo.disband(alice, 0, _army(0, 4));
        vm.prank(ALICE);
        missionsTwo.disband(alice, 0, _army(0, 4));
        require(units.getCurrentTakenCapacityOfEmpire(alice) == 6, "six left");
        vm.prank(ALICE);
        expectRefusal("The settlement does not have these units.");
        missionsTwo.disband(alice, 0, _army(0, 7));
    }

    function test_operatorCallsAreTheOperatorsAlone() public {
        _grant(alice, 0, _army(0, 10));
        uint256 id = _march(ALICE, alice, aliceTile, bobTile, _army(0, 10));
        vm.startPrank(ALICE);
        expectRefusal("Only the realm's operator may do this.");
        movement.rushMovement(id);
        expectRefusal("Only the realm's operator may do this.");
        movement.endMovement(id);
        expectRefusal("Only the realm's own contracts may do this.");
        movement.closeMovement(id);
        expectRefusal("Only the realm's own contracts may do this.");
        movement.startMovementReceiver(alice, bobTile, aliceTile, _army(0, 99), new uint256[](6));
        vm.stopPrank();

        movement.rushMovement(id);
        require(movement.getHasArrived(id), "rushed");
        movement.endMovement(id);
        require(units.getUnitBalancesOfSettlement(alice, 0)[0] == 10, "ended: home at once");
    }

    function test_strangersCannotSendOthersArmies() public {
        _grant(alice, 0, _army(0, 10));
        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        movement.startMovement(alice, aliceTile, bobTile, _army(0, 10));
        vm.prank(BOB);
        expectRefusal("An army leaves from one of your own settlements.");
        movement.startMovement(bob, aliceTile, bobTile, _army(0, 10));
    }

    function test_readsOfNothingAnswerEmpty() public view {
        require(movement.getMovementData(77).units.length == 11, "no movement: zeros");
        require(!movement.getHasArrived(77) && missionsTwo.getAttritionCountdown(77) == 0, "nothing there");
        require(movement.getEnemyMovement(0).length == 0, "empire 0");
        (uint256[] memory ids,,,,,) = movement.getAllMovementDataOfEmpire(99);
        require(ids.length == 0, "no armies");
        (string memory name, string memory owner,,,) = movement.getBookmarkData(alice, 0, 0, 0);
        require(bytes(name).length == 0 && bytes(owner).length == 0, "no settlement");
        (, owner,,,) = movement.getBookmarkData(alice, 0, 99, 0);
        require(bytes(owner).length == 0, "no such empire");
    }

    function test_aBookmarkComparesTheSettlementWithTheOwnAndCountsSixThousandAStep() public view {
        (string memory name, string memory owner, uint256 distance, uint256 wealth, uint256 strength) =
            movement.getBookmarkData(alice, 0, bob, 0);
        require(
            bytes(name).length > 0 && keccak256(bytes(owner)) == keccak256(bytes(name)), "bob's capital, bob's name"
        );
        require(distance == TileDistance.milliSteps(aliceTile, bobTile) * 6, "six thousand a step");
        require(
            distance / 6000 == TileDistance.steps(aliceTile, bobTile)
                || distance / 6000 + 1 == TileDistance.steps(aliceTile, bobTile),
            "whole steps shown"
        );
        require(wealth <= 3 && strength <= 5, "classes");
    }

    /// Spears beat cavalry of equal cost; the defender's home ground turns an even fight; both sides lose units.
    function test_combatFollowsTheClasses() public pure {
        uint256[] memory spears = _army(0, 21); // 21 × 40 resources
        uint256[] memory cavalry = _army(5, 8); // 8 × 105 resources
        Combat.Result memory r = Combat.fight(spears, cavalry, 0, 0, 500);
        require(r.victory, "spears win against cavalry");
        r = Combat.fight(cavalry, spears, 0, 0, 999);
        require(!r.victory, "also when the cavalry attacks");

        uint256[] memory a = _army(1, 20);
        r = Combat.fight(a, a, 0, 20, 500);
        require(!r.victory, "home ground wins an even fight");
        require(r.attackerLoss[1] > 0 && r.defenderLoss[1] > 0, "both sides take losses");

        r = Combat.fight(_army(8, 2), _army(0, 0), 0, 20, 0);
        require(r.victory && r.attackerLoss[8] == 0, "an empty settlement falls without a fight");
    }
}
