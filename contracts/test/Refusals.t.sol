// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice Who may do what: a stranger is refused every write on another's empire, a player every operator's call,
/// and every refusal is a sentence; reads of nothing answer zeros instead of failing.
contract RefusalsTest is RealmSetup {
    address internal constant ALICE = address(0xA11CE);
    address internal constant MALLORY = address(0xBAD);
    uint256 internal empire;
    uint256 internal town;
    uint256 internal upgradeId;

    struct Case {
        address target;
        bytes data;
        string sentence;
    }

    function setUp() public {
        deployRealm();
        (empire,) = found(ALICE, "Aldhaven");
        found(MALLORY, "Badlands");
        town = createTownNear(empire, "Eastwatch");
        vm.prank(ALICE);
        upgrader.startUpgrade(empire, 0, 3);
        upgradeId = upgrader.upgradesOfEmpire(empire)[0];
    }

    function test_aStrangerIsRefusedEveryWriteOnAnotherEmpire() public {
        string memory notYours = "This empire is not yours.";
        Case[13] memory cases = [
            Case(address(harvester), abi.encodeCall(harvester.harvestResources, (empire, 0)), notYours),
            Case(address(harvester), abi.encodeCall(harvester.harvestResources, (empire, town)), notYours),
            Case(address(upgrader), abi.encodeCall(upgrader.startUpgrade, (empire, 0, 4)), notYours),
            Case(address(upgrader), abi.encodeCall(upgrader.finishUpgrade, (upgradeId)), notYours),
            Case(address(upgrader), abi.encodeCall(upgrader.cancelUpgrade, (upgradeId)), notYours),
            Case(address(manager), abi.encodeCall(manager.setCapitalName, (empire, "Mine")), notYours),
            Case(address(manager), abi.encodeCall(manager.migrateCapitalRandomTileId, (empire, 1)), notYours),
            Case(address(manager), abi.encodeCall(manager.migrateCapitalPreserveTileId, (empire, 1)), notYours),
            Case(address(towns), abi.encodeCall(towns.setTownName, (town, "Mine")), notYours),
            Case(address(policies), abi.encodeCall(policies.depositGold, (empire, 1e6)), notYours),
            Case(address(enactment), abi.encodeCall(enactment.startEnactingPolicy, (empire, 28)), notYours),
            Case(address(enactment), abi.encodeCall(enactment.finishPolicyInProgress, (empire)), notYours),
            Case(
                address(minter),
                abi.encodeCall(minter.mintCapital, (0, "Stolen", ALICE)),
                "A capital can only be founded for your own wallet."
            )
        ];
        _expectAll(MALLORY, cases);
    }

    function test_aPlayerIsRefusedTheOperatorsCalls() public {
        string memory operatorOnly = "Only the realm's operator may do this.";
        uint256[] memory lots = six(1e12, 1e12, 1e12, 1e12, 1e12, 1e12);
        Case[12] memory cases = [
            Case(address(resources), abi.encodeCall(resources.grantResources, (empire, lots)), operatorOnly),
            Case(address(resources), abi.encodeCall(resources.spendResources, (empire + 1, lots)), operatorOnly),
            Case(
                address(resources), abi.encodeCall(resources.grantResourcesIgnoreCapacity, (empire, lots)), operatorOnly
            ),
            Case(address(resources), abi.encodeCall(resources.mintGold, (empire, 1e12)), operatorOnly),
            Case(
                address(buildings), abi.encodeCall(buildings.setBuildingLevelReceiver, (empire, 0, 0, 99)), operatorOnly
            ),
            Case(address(towns), abi.encodeCall(towns.createTown, (0, 12345, empire, "Free")), operatorOnly),
            Case(address(minter), abi.encodeCall(minter.mintGenesis, (0, 2041, "Free", ALICE)), operatorOnly),
            Case(
                address(statistics),
                abi.encodeCall(statistics.increaseMilestoneValue, (empire, "BattlesWon", 9)),
                operatorOnly
            ),
            Case(
                address(milestones),
                abi.encodeCall(milestones.increaseStat, (empire, "BattlesWon", 9)),
                "Only an approved caller may raise a statistic."
            ),
            Case(address(upgrader), abi.encodeCall(upgrader.setExternalContracts, (ALICE)), operatorOnly),
            Case(address(planet), abi.encodeCall(planet.setTerrainData, (ALICE)), operatorOnly),
            Case(
                address(tiles),
                abi.encodeCall(tiles.claim, (0, 7, empire, 0, 1)),
                "Only the realm's own contracts may do this."
            )
        ];
        _expectAll(ALICE, cases);
    }

    function test_theOperatorRaisesAStatisticByKey() public {
        milestones.increaseStat(empire, "BattlesWon", 3);
        require(statistics.getMilestoneValue(empire, "BattlesWon") == 3, "raised");
        expectRefusal("There is no such milestone.");
        milestones.increaseStat(empire, "Nonsense", 3);
    }

    function test_readsOfNothingAnswerZeros() public view {
        address[14] memory targets = [
            address(helper),
            address(helper),
            address(manager),
            address(manager),
            address(towns),
            address(towns),
            address(buildings),
            address(buildings),
            address(upgrader),
            address(upgrader),
            address(resources),
            address(capacity),
            address(policies),
            address(enactment)
        ];
        bytes[14] memory calls = [
            abi.encodeCall(helper.getEmpireInfo, (0)),
            abi.encodeCall(helper.getSettlementIdFromTile, (9009, 0)),
            abi.encodeCall(manager.getCapitalCity, (777)),
            abi.encodeCall(manager.getCapitalsOfWorld, (9009)),
            abi.encodeCall(towns.getTownData, (777)),
            abi.encodeCall(towns.getTownsOfWorld, (9009)),
            abi.encodeCall(buildings.getLevelOfAllBuildingsOfAllCapitals, (1, 0, 9009)),
            abi.encodeCall(buildings.getLevelOfAllBuildingsInSettlement, (0, 777)),
            abi.encodeCall(upgrader.getUpgradeDataById, (777)),
            abi.encodeCall(upgrader.getBuildingUpgradeCost, (0, 99, 0)),
            abi.encodeCall(resources.getResourceBalances, (0)),
            abi.encodeCall(capacity.getRelativeWealth, (empire, 777, 0)),
            abi.encodeCall(policies.getEnactedPolicies, (0)),
            abi.encodeCall(enactment.getPolicyInProgress, (0))
        ];
        for (uint256 i = 0; i < targets.length; i++) {
            (bool ok,) = targets[i].staticcall(calls[i]);
            require(ok, string.concat("a read of nothing failed: case ", vmString(i)));
        }
        (,, string memory name, uint256[] memory townIds,, uint256[] memory balances,,,,,) = helper.getEmpireInfo(0);
        require(bytes(name).length == 0 && townIds.length == 0 && balances[5] == 0, "empire 0 is empty");
    }

    function _expectAll(address caller, Case[13] memory cases) internal {
        for (uint256 i = 0; i < cases.length; i++) {
            _expect(caller, cases[i], i);
        }
    }

    function _expectAll(address caller, Case[12] memory cases) internal {
        for (uint256 i = 0; i < cases.length; i++) {
            _expect(caller, cases[i], i);
        }
    }

    function _expect(address caller, Case memory c, uint256 index) internal {
        vm.prank(caller);
        (bool ok, bytes memory answer) = c.target.call(c.data);
        require(!ok, string.concat("case ", vmString(index), " was allowed"));
        require(
            keccak256(answer) == keccak256(abi.encodeWithSignature("Error(string)", c.sentence)),
            string.concat("case ", vmString(index), " refused without its sentence")
        );
    }
}
