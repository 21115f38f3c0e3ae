// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice The reads the game's sync and screens rely on: whole empires, packed world levels, yields and effects.
contract ReadsTest is RealmSetup {
    address internal constant ALICE = address(0xA11CE);
    address internal constant BOB = address(0xB0B);
    uint256 internal alice;
    uint256 internal bob;

    function setUp() public {
        deployRealm();
        (alice,) = found(ALICE, "Aldhaven");
        (bob,) = found(BOB, "Bobburg");
    }

    function test_worldLevelsFollowTheCapitalListAndItsSlices() public {
        buildings.setBuildingLevelReceiver(alice, 0, 0, 5);
        buildings.setBuildingLevelReceiver(bob, 0, 1, 12);
        (uint256[] memory ids,,,) = manager.getCapitalsOfWorld(0);
        uint256[] memory all = buildings.getLevelOfAllBuildingsOfAllCapitals(1, 0, 0);
        require(ids.length == 2 && all.length == 2, "one entry a capital");
        for (uint256 i = 0; i < 2; i++) {
            require(all[i] == (ids[i] == alice ? 5 : 1200), "packed in the list's order, two digits a building");
        }
        uint256[] memory second = buildings.getLevelOfAllBuildingsOfAllCapitals(2, 2, 0);
        require(second.length == 1 && second[0] == all[1], "a slice from place 2 to 2");
        require(buildings.getLevelOfAllBuildingsOfAllCapitals(5, 0, 0).length == 0, "past the end: nothing");
    }

    function test_anEmpiresWholeStateInOneRead() public {
        uint256 town = createTownNear(alice, "Eastwatch");
        buildings.setBuildingLevelReceiver(alice, town, 4, 2);
        (
            ,
            uint256 tile,
            string memory name,
            uint256[] memory townIds,
            uint256[] memory units,
            uint256[] memory balances,
            uint256[] memory levels,
            uint256[] memory townTiles,
            bytes32[] memory townNames,
            uint256[][] memory townUnits,
            uint256[][] memory townLevels
        ) = helper.getEmpireInfo(alice);
        (, uint256 capitalTile) = capitalData.getCapitalLocation(alice);
        require(tile == capitalTile && keccak256(bytes(name)) == keccak256("Aldhaven"), "the capital");
        require(units.length == 11 && balances.length == 6 && levels.length == 16, "list sizes");
        require(townIds.length == 1 && townIds[0] == town && townNames[0] == bytes32("Eastwatch"), "the town");
        (, uint256 townTile) = towns.getTownTile(town);
        require(townTiles[0] == townTile && townUnits[0].length == 11, "its tile and units");
        require(townLevels[0].length == 16 && townLevels[0][4] == 2, "its levels in building order");
    }

    function test_aHarvestYieldsWhatTheTilesAroundSay() public view {
        (, uint256 tile) = capitalData.getCapitalLocation(alice);
        uint256[6] memory expected;
        uint256[6] memory ring = planet.neighbourList(tile);
        for (uint256 r = 0; r < 6; r++) {
            expected[r] = harvesterCore.tileTypeToResourceYield(6, r);
            for (uint256 i = 0; i < 6; i++) {
                if (ring[i] == type(uint256).max) continue;
                expected[r] += harvesterCore.tileTypeToResourceYield(planet.harvestTypeOf(ring[i]), r);
            }
        }
        uint256[6] memory hourly = harvesterCore.hourlyYield(alice, 0);
        (uint256[] memory halfHour,) = harvesterCore.getResourcesToHarvest(alice, 0, 1800);
        for (uint256 r = 0; r < 6; r++) {
            require(hourly[r] == expected[r] && hourly[r] > 0, "own tile plus neighbours, all six");
            require(halfHour[r] == expected[r] / 2, "in proportion to the time");
        }
    }

    function test_effectsAnswerAtLevelZeroAndNeverFall() public view {
        uint256[10] memory previous;
        for (uint256 level = 0; level <= 99; level++) {
            uint256[10] memory now_ = [
                effects.getBankCapacityByLevel(level),
                effects.getBarracksCapacityEffectByLevel(level),
                effects.getBarracksRecruitEffectByLevel(level),
                effects.getCityHallEffectByLevel(level),
                effects.getWarehouseCapacityEffectByLevel(level, 0),
                effects.getMarketCapacityEffectByLevel(level),
                effects.getMarketCargoLimitByLevel(level),
                effects.getSmeltQueueLimitByLevel(level),
                effects.getMineEffectByLevel(3, level),
                effects.getSawmillEffectByLevel(2, level)
            ];
            for (uint256 k = 0; k < 10; k++) {
                require(now_[k] >= previous[k], "an effect fell with the level");
            }
            previous = now_;
        }
        require(effects.getBarracksCapacityEffectByLevel(0) > 0, "room for the first recruits");
        require(effects.getSawmillEffectByLevel(0, 10) == 0, "no forest, no sawmill effect");
        require(effects.getCityHallEffectByLevel(30) > effects.getCityHallEffectByLevel(20), "past 20 it still counts");
    }

    /// @dev Each read of a settlement applies its rule at the level of its own building where it is asked.
    function test_eachSettlementReadTakesItsOwnBuildingsLevel() public {
        uint256 town = createTownNear(alice, "Eastwatch");
        // The capital's buildings two levels apart, so that no two of them read alike; warehouse and barracks in the town.
        for (uint256 b = 0; b < 7; b++) {
            buildings.setBuildingLevelReceiver(alice, 0, b, 20 + 2 * b);
        }
        buildings.setBuildingLevelReceiver(alice, town, 3, 6);
        buildings.setBuildingLevelReceiver(alice, town, 4, 8);
        require(effects.getCityHallEffect(alice) == effects.getCityHallEffectByLevel(20), "city hall");
        require(effects.getSmeltQueueLimit(alice) == effects.getSmeltQueueLimitByLevel(22), "smelting queue");
        require(effects.getForgeSmeltEffect(alice) == effects.getForgeSmeltEffectByLevel(22), "smelting");
        require(effects.getForgeCraftEffect(alice) == effects.getForgeCraftEffectByLevel(22), "crafting");
        require(effects.getBankCapacity(alice) == effects.getBankCapacityByLevel(24), "bank");
        require(effects.getMarketCapacityEffect(alice) == effects.getMarketCapacityEffectByLevel(30), "caravans");
        require(effects.getMarketCargoLimitEffect(alice) == effects.getMarketCargoLimitByLevel(30), "cargo");
        require(
            effects.getBarracksRecruitEffect(alice, town) == effects.getBarracksRecruitEffectByLevel(8)
                && effects.getBarracksRecruitEffect(alice, 0) == effects.getBarracksRecruitEffectByLevel(28),
            "recruiting: the settlement's own barracks"
        );
        require(
            effects.getBarracksCapacityEffect(alice)
                == effects.getBarracksCapacityEffectByLevel(28) + effects.getBarracksCapacityEffectByLevel(8),
            "unit capacity: the capital's and the town's"
        );
        require(
            effects.getWarehouseCapacityEffect(alice, 2)
                == effects.getWarehouseCapacityEffectByLevel(26, 2) + effects.getWarehouseCapacityEffectByLevel(6, 2),
            "storage: the capital's and the town's"
        );

        // A town holds one modular building at a time: each in turn, at a level of its own.
        function(uint256, uint256, uint256) external view returns (uint256)[7] memory terrainReads = [
            effects.getMineEffect,
            effects.getSawmillEffect,
            effects.getFisheryEffect,
            effects.getFarmEffect,
            effects.getNoriaEffect,
            effects.getTerraceFarmEffect,
            effects.getQuarryEffect
        ];
        for (uint256 i = 0; i < terrainReads.length; i++) {
            buildings.setBuildingLevelReceiver(alice, town, 7 + i, 3 + i);
            uint256 expected = i == 0 ? effects.getMineEffectByLevel(4, 3) : effects.getSawmillEffectByLevel(4, 3 + i);
            require(expected != 0 && terrainReads[i](4, alice, town) == expected, "a terrain building at its level");
        }
        buildings.setBuildingLevelReceiver(alice, town, 14, 5);
        (uint256 gold, uint256 food) = effects.getSpiceFarmEffect(1000e6, alice, town);
        (uint256 goldAt5, uint256 foodAt5) = effects.getSpiceFarmEffectByLevel(1000e6, 5);
        require(gold == goldAt5 && food == foodAt5 && gold != 0, "the spice farm");
        buildings.setBuildingLevelReceiver(alice, town, 15, 6);
        (uint256 inspiration,,) = effects.getHolySiteEffect(alice, town);
        (uint256 inspirationAt6,,) = effects.getHolySiteEffectByLevel(alice, 6);
        require(inspiration == inspirationAt6 && inspiration != 0, "the holy site");
    }
}
