// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";
import {MilestoneTable} from "../src/generated/MilestoneTable.sol";

struct Log {
    bytes32[] topics;
    bytes data;
    address emitter;
}

/// @notice The cheat codes that record a call's logs.
interface LogsVm {
    function recordLogs() external;
    function getRecordedLogs() external returns (Log[] memory);
}

/// @notice Persistent ladders and daily cycles: what the game reads, what a claim checks and what it pays.
contract MilestonesTest is RealmSetup {
    address internal constant ALICE = address(0xA11CE);
    address internal constant BOB = address(0xB0B);
    uint256 internal empire;
    LogsVm internal constant logsVm = LogsVm(address(uint160(uint256(keccak256("hevm cheat code")))));

    function setUp() public {
        deployRealm();
        (empire,) = found(ALICE, "Aldhaven");
    }

    function test_aLadderIsClaimedOneReachedThresholdAtATime() public {
        milestones.increaseStat(empire, "SpearInfRecruited", 10);
        vm.prank(ALICE);
        milestones.claimMilestone(empire, "SpearInfRecruited", 10);
        milestones.increaseStat(empire, "SpearInfRecruited", 50);

        uint256[] memory open = milestones.viewEmpireUnclaimedThresholds(empire, "SpearInfRecruited");
        require(
            open.length == 4 && open[0] == 50 && open[1] == 100 && open[3] == 1000, "unclaimed, rising, reached or not"
        );

        uint256 food = resources.getResourceBalances(empire)[0];
        uint256 twoHanded = units.getUnitBalancesOfSettlement(empire, 0)[2];
        vm.prank(ALICE);
        milestones.claimMilestone(empire, "SpearInfRecruited", 50);
        require(resources.getResourceBalances(empire)[0] == food + 12_345e6, "food beyond the storage limit");
        require(units.getUnitBalancesOfSettlement(empire, 0)[2] == twoHanded + 3, "units in the capital");
        require(milestones.viewEmpireUnclaimedThresholds(empire, "SpearInfRecruited")[0] == 100, "the next one");

        vm.startPrank(ALICE);
        expectRefusal("This milestone has been claimed already.");
        milestones.claimMilestone(empire, "SpearInfRecruited", 50);
        expectRefusal("This milestone has not been reached yet.");
        milestones.claimMilestone(empire, "SpearInfRecruited", 100);
        expectRefusal("This milestone has no such threshold.");
        milestones.claimMilestone(empire, "SpearInfRecruited", 60);
        expectRefusal("There is no such milestone.");
        milestones.claimMilestone(empire, "Nonsense", 10);
        vm.stopPrank();

        vm.prank(BOB);
        expectRefusal("This empire is not yours.");
        milestones.claimMilestone(empire, "SpearInfRecruited", 100);
    }

    function test_theLadderReadListsEveryRewardRowWithItsClaimAndProgress() public {
        milestones.increaseStat(empire, "FoodHarvested", 1000e6);
        vm.prank(ALICE);
        milestones.claimMilestone(empire, "FoodHarvested", 1000e6);
        (
            uint256[] memory ids,
            uint256[] memory threshold,
            uint256[] memory rewardTypeKey,
            uint256[] memory contextId,
            uint256[] memory quantity,
            bool[] memory isClaimed,
            uint256[] memory progress
        ) = milestones.getAllPersistentMilestoneInfo(empire);
        require(ids.length > 44 && ids[0] == 1 && ids[ids.length - 1] == 44, "every statistic");
        require(threshold[0] == 1000e6 && rewardTypeKey[0] == 1 && contextId[0] == 0 && quantity[0] == 200e6, "row 0");
        require(
            isClaimed[0] && !isClaimed[1] && progress[0] >= 1000e6 && progress[1] == progress[0], "claims, progress"
        );
        for (uint256 k = 1; k < ids.length; k++) {
            require(ids[k] > ids[k - 1] || threshold[k] >= threshold[k - 1], "statistic then threshold order");
            require(quantity[k] >= (rewardTypeKey[k] == 1 ? 1e6 : 1), "every reward a whole unit at least");
        }
    }

    function test_dailiesAreClaimedOnceACycleAndRollOver() public {
        (uint256[] memory ids,, uint256[] memory values, uint256[] memory targets,,, uint256[] memory quantities) =
            milestones.getDailyMilestoneInfo(empire);
        require(ids.length == MilestoneTable.DAILIES_PER_CYCLE, "a cycle's dailies");
        require(ids[0] != ids[1] && ids[1] != ids[2] && ids[0] != ids[2], "distinct");
        require(values[0] == 0 && targets[0] > 0 && quantities[0] > 0, "begun at zero");

        vm.prank(ALICE);
        expectRefusal("This daily quest is not complete yet.");
        milestones.claimDailyMilestone(empire, 0);

        string memory key = statistics.idToString(ids[0]);
        uint256 before = _sum(resources.getResourceBalances(empire));
        milestones.increaseStat(empire, key, targets[0]);
        vm.prank(ALICE);
        milestones.claimDailyMilestone(empire, 0);
        (, bool[] memory claimed,,,,,) = milestones.getDailyMilestoneInfo(empire);
        require(claimed[0] && !claimed[1], "claimed this cycle");
        require(_sum(resources.getResourceBalances(empire)) > before, "paid");
        (uint256[] memory r,, uint256[] memory q) = statistics.viewDailyRewards(key);
        require(r.length > 0 && quantities[0] % 1e14 == q[0], "the packed column's first group is the first reward");

        vm.startPrank(ALICE);
        expectRefusal("This daily quest has been claimed already.");
        milestones.claimDailyMilestone(empire, 0);
        expectRefusal("There is no such daily quest.");
        milestones.claimDailyMilestone(empire, 3);
        vm.stopPrank();

        uint256 start = statistics.getCycleStartTime();
        vm.warp(start + MilestoneTable.CYCLE_SECONDS);
        require(statistics.getCycleStartTime() == start + MilestoneTable.CYCLE_SECONDS, "a new cycle");
        (, bool[] memory fresh, uint256[] memory freshValues,,,,) = milestones.getDailyMilestoneInfo(empire);
        require(!fresh[0] && !fresh[1] && !fresh[2] && freshValues[0] == 0, "new dailies start afresh");
    }

    function test_drawnRewardsGoThroughTheirMintsOneEventATrinket() public {
        milestones.increaseStat(empire, "ResourcesHarvested", 5_000_000e6);
        vm.startPrank(ALICE);
        milestones.claimMilestone(empire, "ResourcesHarvested", 5000e6);
        milestones.claimMilestone(empire, "ResourcesHarvested", 50_000e6);
        logsVm.recordLogs();
        milestones.claimMilestone(empire, "ResourcesHarvested", 500_000e6);
        require(_count(keccak256("RandomTrinketEvent(address,uint256)"), bytes32(uint256(uint160(ALICE)))) == 1, "one");
        require(trinketCrafter.trinketsOfEmpire(empire).length == 1, "the find is the ruler's");
        logsVm.recordLogs();
        milestones.claimMilestone(empire, "ResourcesHarvested", 5_000_000e6);
        require(_count(keccak256("TrinketBoxEvent(uint256,uint256)"), bytes32(empire)) == 1, "one chest");
        vm.stopPrank();
    }

    function test_onlyApprovedCallersRaiseAStatistic() public {
        vm.prank(BOB);
        expectRefusal("Only an approved caller may raise a statistic.");
        milestones.increaseStat(empire, "BattlesWon", 1);
        milestones.setApproved(BOB);
        vm.prank(BOB);
        milestones.increaseStat(empire, "BattlesWon", 1);
        require(statistics.getMilestoneValue(empire, "BattlesWon") == 1, "raised");
    }

    function _count(bytes32 topic, bytes32 by) private returns (uint256 n) {
        Log[] memory logs = logsVm.getRecordedLogs();
        for (uint256 i = 0; i < logs.length; i++) {
            if (logs[i].topics[0] == topic && logs[i].topics[1] == by) n += 1;
        }
    }

    function _sum(uint256[] memory list) private pure returns (uint256 total) {
        for (uint256 i = 0; i < list.length; i++) {
            total += list[i];
        }
    }
}
