// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice The world's size: a player's orders cost the same in a crowded world, the sync reads answer for a full
/// one, and every contract deploys within the standard code-size limit.
contract ScaleTest is RealmSetup {
    event log_named_uint(string key, uint256 val);

    address internal constant ALICE = address(0xA11CE);
    uint256 internal empire;

    function setUp() public {
        deployRealm();
        (empire,) = found(ALICE, "Aldhaven");
        resources.grantResourcesIgnoreCapacity(empire, six(1e12, 1e12, 1e12, 1e12, 1e12, 1e12));
    }

    function test_aPlayersOrdersDoNotGrowWithTheWorld() public {
        (uint256 harvestSmall, uint256 upgradeSmall) = _orders();
        for (uint256 i = 0; i < 60; i++) {
            found(address(uint160(0x10000 + i)), "Crowd");
        }
        _crowdTowns(15);
        (uint256 harvestLarge, uint256 upgradeLarge) = _orders();
        require(harvestLarge <= harvestSmall + harvestSmall / 50, "harvest grew with the world");
        require(upgradeLarge <= upgradeSmall + upgradeSmall / 50, "an upgrade grew with the world");
    }

    /// @dev The sync pass's world reads, measured on 61 capitals and extrapolated to 1,000 capitals and 3,000 towns,
    /// each stay within half of one read's gas allowance on the node (its block gas limit of a billion).
    function test_theSyncReadsAnswerForAFullWorld() public {
        for (uint256 i = 0; i < 60; i++) {
            found(address(uint160(0x10000 + i)), "Crowd");
        }
        uint256 townCount = _crowdTowns(15);
        uint256 before = gasleft();
        manager.getCapitalsOfWorld(0);
        buildings.getLevelOfAllBuildingsOfAllCapitals(1, 0, 0);
        uint256 perCapital = (before - gasleft()) / 61;
        before = gasleft();
        towns.getTownsOfWorld(0);
        uint256 perTown = (before - gasleft()) / townCount;
        emit log_named_uint("gas a capital", perCapital);
        emit log_named_uint("gas a town", perTown);
        require(perCapital * 1000 < 500_000_000, "the capitals' reads would not fit one call");
        require(perTown * 3000 < 500_000_000, "the towns' read would not fit one call");
    }

    function test_everyContractFitsTheCodeSizeLimit() public view {
        address[19] memory all = [
            address(registry),
            address(planet),
            planet.terrainData(),
            address(capitals),
            address(capitalData),
            address(manager),
            address(minter),
            address(tiles),
            address(towns),
            address(resources),
            address(capacity),
            address(harvester),
            address(harvesterCore),
            address(buildings),
            address(upgrader),
            address(effects),
            address(policies),
            address(enactment),
            address(statistics)
        ];
        for (uint256 i = 0; i < all.length; i++) {
            require(all[i].code.length > 0 && all[i].code.length <= 24_576, "over the code-size limit");
        }
        require(address(helper).code.length <= 24_576, "helper over the limit");
    }

    /// @dev The game sends these with fixed gas limits; they must fit in a crowded world too.
    function test_ordersFitTheGamesFixedGasLimits() public {
        uint256 town = createTownNear(empire, "Eastwatch");
        for (uint256 i = 0; i < 30; i++) {
            found(address(uint160(0x10000 + i)), "Crowd");
        }
        uint256 before = gasleft();
        found(address(0xF00D), "Latecomer");
        require(before - gasleft() < 9_000_000, "mintCapital over 9M");

        buildings.setBuildingLevelReceiver(empire, town, 13, 3);
        before = gasleft();
        buildings.setBuildingLevelReceiver(empire, town, 8, 5);
        require(before - gasleft() < 150_000, "replacing a modular level over 150,000");
        before = gasleft();
        buildings.setBuildingLevelReceiver(empire, 0, 3, 40);
        require(before - gasleft() < 150_000, "setBuildingLevelReceiver over 150,000");

        vm.prank(ALICE);
        before = gasleft();
        upgrader.startUpgrade(empire, 0, 3);
        require(before - gasleft() < 60_000_000, "startUpgrade over 60M");
    }

    /// @dev Up to `wanted` towns, one each for the crowd's empires that have room around them.
    function _crowdTowns(uint256 wanted) internal returns (uint256 made) {
        for (uint256 id = 2; id <= 61 && made < wanted; id++) {
            (, uint256 tile) = capitalData.getCapitalLocation(id);
            uint256 site = findTownSite(tile);
            if (site == 0) continue;
            towns.createTown(0, site, id, "Crowdtown");
            made++;
        }
        require(made > 0, "no room for any town");
    }

    function _orders() internal returns (uint256 harvestGas, uint256 upgradeGas) {
        vm.warp(block.timestamp + 1 hours);
        vm.startPrank(ALICE);
        uint256 before = gasleft();
        harvester.harvestResources(empire, 0);
        harvestGas = before - gasleft();
        before = gasleft();
        upgrader.startUpgrade(empire, 0, 4);
        upgradeGas = before - gasleft();
        upgrader.cancelUpgrade(upgrader.upgradesOfEmpire(empire)[0]);
        vm.stopPrank();
    }
}
