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
}
