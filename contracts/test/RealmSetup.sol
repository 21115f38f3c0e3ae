// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {ExternalContracts} from "../src/ExternalContracts.sol";
import {TamberTerrain} from "../src/generated/TamberTerrain.sol";
import {TamberPlanet} from "../src/TamberPlanet.sol";
import {TamberCapitalOwnership} from "../src/TamberCapitalOwnership.sol";
import {TamberCapitalData} from "../src/TamberCapitalData.sol";
import {TamberCapitalDataManager} from "../src/TamberCapitalDataManager.sol";
import {TamberCapitalMinter} from "../src/TamberCapitalMinter.sol";
import {TamberTileValidator} from "../src/TamberTileValidator.sol";
import {TamberTownOwnership} from "../src/TamberTownOwnership.sol";
import {TamberResourceOwnership} from "../src/TamberResourceOwnership.sol";
import {TamberResourceCapacity} from "../src/TamberResourceCapacity.sol";
import {TamberHarvester} from "../src/TamberHarvester.sol";
import {TamberHarvesterCore} from "../src/TamberHarvesterCore.sol";
import {TamberBuildingsOwnership} from "../src/TamberBuildingsOwnership.sol";
import {TamberBuildingsUpgrader} from "../src/TamberBuildingsUpgrader.sol";
import {TamberBuildingsEffects} from "../src/TamberBuildingsEffects.sol";
import {TamberPolicyOwnership} from "../src/TamberPolicyOwnership.sol";
import {TamberPolicyEnactment} from "../src/TamberPolicyEnactment.sol";
import {TamberMilestonesData} from "../src/TamberMilestonesData.sol";
import {TamberMilestonesViewer} from "../src/TamberMilestonesViewer.sol";
import {TamberHelperFunctions} from "../src/TamberHelperFunctions.sol";
import {TamberUnitTypeData} from "../src/TamberUnitTypeData.sol";
import {TamberUnitOwnership} from "../src/TamberUnitOwnership.sol";
import {TamberUnitCapacity} from "../src/TamberUnitCapacity.sol";
import {TamberUnitQueue} from "../src/TamberUnitQueue.sol";
import {TamberUnitMinter} from "../src/TamberUnitMinter.sol";
import {TamberUnitMovement} from "../src/TamberUnitMovement.sol";
import {TamberMissions} from "../src/TamberMissions.sol";
import {TamberMissionsTwo} from "../src/TamberMissionsTwo.sol";
import {TamberMarket} from "../src/TamberMarket.sol";
import {TamberMarketCapacity} from "../src/TamberMarketCapacity.sol";
import {TamberArchitecturesOwnership} from "../src/TamberArchitecturesOwnership.sol";
import {TamberBordersOwnership} from "../src/TamberBordersOwnership.sol";
import {TamberClothingOwnership} from "../src/TamberClothingOwnership.sol";
import {TamberCrestsOwnership} from "../src/TamberCrestsOwnership.sol";
import {TamberTrinketOwnership} from "../src/TamberTrinketOwnership.sol";
import {TamberNFTHelper} from "../src/TamberNFTHelper.sol";
import {TamberTrinketCrafter} from "../src/TamberTrinketCrafter.sol";
import {TamberArchitectureCrafter} from "../src/TamberArchitectureCrafter.sol";
import {TamberClothingCrafter} from "../src/TamberClothingCrafter.sol";
import {TamberCrestCrafter} from "../src/TamberCrestCrafter.sol";
import {TamberBorderCrafter} from "../src/TamberBorderCrafter.sol";
import {TamberForge} from "../src/TamberForge.sol";
import {TamberBatcher} from "../src/TamberBatcher.sol";
import {TamberNFTMarket} from "../src/TamberNFTMarket.sol";
import {TamberBank} from "../src/TamberBank.sol";
import {TamberRarity} from "../src/TamberRarity.sol";
import {TamberIAP} from "../src/TamberIAP.sol";

interface Vm {
    function warp(uint256) external;
    function prank(address) external;
    function startPrank(address) external;
    function stopPrank() external;
    function expectRevert(bytes calldata) external;
    function expectRevert() external;
    function prevrandao(uint256) external;
    function expectEmit(bool, bool, bool, bool) external;
    function expectCall(address, bytes calldata) external;
}

/// @notice Deploys and wires the contracts of contracts/deployment.json as a realm does (all but the reserved roles):
/// every contract in the registry, the registry in every contract, the terrain in the planet. The test contract that
/// deploys them is the operator.
contract RealmSetup {
    Vm internal constant vm = Vm(address(uint160(uint256(keccak256("hevm cheat code")))));

    ExternalContracts internal registry;
    TamberPlanet internal planet;
    TamberCapitalOwnership internal capitals;
    TamberCapitalData internal capitalData;
    TamberCapitalDataManager internal manager;
    TamberCapitalMinter internal minter;
    TamberTileValidator internal tiles;
    TamberTownOwnership internal towns;
    TamberResourceOwnership internal resources;
    TamberResourceCapacity internal capacity;
    TamberHarvester internal harvester;
    TamberHarvesterCore internal harvesterCore;
    TamberBuildingsOwnership internal buildings;
    TamberBuildingsUpgrader internal upgrader;
    TamberBuildingsEffects internal effects;
    TamberPolicyOwnership internal policies;
    TamberPolicyEnactment internal enactment;
    TamberMilestonesData internal statistics;
    TamberMilestonesViewer internal milestones;
    TamberHelperFunctions internal helper;
    TamberUnitTypeData internal types;
    TamberUnitOwnership internal units;
    TamberUnitCapacity internal unitCapacity;
    TamberUnitQueue internal queue;
    TamberUnitMinter internal unitMinter;
    TamberUnitMovement internal movement;
    TamberMissions internal missions;
    TamberMissionsTwo internal missionsTwo;
    TamberMarket internal market;
    TamberMarketCapacity internal caravans;
    TamberArchitecturesOwnership internal architectures;
    TamberBordersOwnership internal borders;
    TamberClothingOwnership internal clothing;
    TamberCrestsOwnership internal crests;
    TamberTrinketOwnership internal trinkets;
    TamberNFTHelper internal nftHelper;
    TamberTrinketCrafter internal trinketCrafter;
    TamberArchitectureCrafter internal architectureCrafter;
    TamberClothingCrafter internal clothingCrafter;
    TamberCrestCrafter internal crestCrafter;
    TamberBorderCrafter internal borderCrafter;
    TamberForge internal forge;
    TamberBatcher internal batcher;
    TamberNFTMarket internal nftMarket;
    TamberBank internal bank;
    TamberRarity internal rarity;
    TamberIAP internal shop;

    function deployRealm() internal {
        vm.warp(1_900_000_000);
        registry = new ExternalContracts();
        planet = new TamberPlanet();
        planet.setTerrainData(address(new TamberTerrain()));
        capitals = new TamberCapitalOwnership();
        capitalData = new TamberCapitalData();
        manager = new TamberCapitalDataManager();
        minter = new TamberCapitalMinter();
        tiles = new TamberTileValidator();
        towns = new TamberTownOwnership();
        resources = new TamberResourceOwnership();
        capacity = new TamberResourceCapacity();
        harvester = new TamberHarvester();
        harvesterCore = new TamberHarvesterCore();
        buildings = new TamberBuildingsOwnership();
        upgrader = new TamberBuildingsUpgrader();
        effects = new TamberBuildingsEffects();
        policies = new TamberPolicyOwnership();
        enactment = new TamberPolicyEnactment();
        statistics = new TamberMilestonesData();
        milestones = new TamberMilestonesViewer();
        helper = new TamberHelperFunctions();

        registry.setPlanetAddress(address(planet));
        registry.setCapitalOwnershipAddress(address(capitals));
        registry.setCapitalDataAddress(address(capitalData));
        registry.setCapitalDataManagerAddress(address(manager));
        registry.setCapitalMinterAddress(address(minter));
        registry.setTileValidatorAddress(address(tiles));
        registry.setTownOwnershipAddress(address(towns));
        registry.setResourcesOwnershipAddress(address(resources));
        registry.setResourceCapacityContract(address(capacity));
        registry.setHarvesterAddress(address(harvester));
        registry.setHarvesterCoreAddress(address(harvesterCore));
        registry.setBuildingsOwnershipContract(address(buildings));
        registry.setBuildingsUpgraderContract(address(upgrader));
        registry.setBuildingsEffectsContract(address(effects));
        registry.setPolicyOwnershipAddress(address(policies));
        registry.setPolicyEnactmentAddress(address(enactment));
        registry.setMilestonesDataAddress(address(statistics));
        registry.setMilestonesViewerAddress(address(milestones));
        registry.setHelperFunctionsAddress(address(helper));

        address r = address(registry);
        planet.setExternalContracts(r);
        capitals.setExternalContracts(r);
        capitalData.setExternalContracts(r);
        manager.setExternalContracts(r);
        minter.setExternalContracts(r);
        tiles.setExternalContracts(r);
        towns.setExternalContracts(r);
        resources.setExternalContracts(r);
        capacity.setExternalContracts(r);
        harvester.setExternalContracts(r);
        harvesterCore.setExternalContracts(r);
        buildings.setExternalContracts(r);
        upgrader.setExternalContracts(r);
        effects.setExternalContracts(r);
        policies.setExternalContracts(r);
        enactment.setExternalContracts(r);
        statistics.setExternalContracts(r);
        milestones.setExternalContracts(r);
        helper.setExternalContracts(r);
        _deployWar(r);
        _deployTokens(r);
        _deployShop(r);
    }

    function _deployShop(address r) private {
        bank = new TamberBank();
        rarity = new TamberRarity();
        shop = new TamberIAP();
        registry.setBankAddress(address(bank));
        registry.setRarityAddress(address(rarity));
        registry.setIAPAddress(address(shop));
        bank.setExternalContracts(r);
        rarity.setExternalContracts(r);
        shop.setExternalContracts(r);
        shop.setApproved(address(milestones));
    }

    function _deployWar(address r) private {
        types = new TamberUnitTypeData();
        units = new TamberUnitOwnership();
        unitCapacity = new TamberUnitCapacity();
        queue = new TamberUnitQueue();
        unitMinter = new TamberUnitMinter();
        movement = new TamberUnitMovement();
        missions = new TamberMissions();
        missionsTwo = new TamberMissionsTwo();
        market = new TamberMarket();
        caravans = new TamberMarketCapacity();
        registry.setUnitTypeData(address(types));
        registry.setUnitOwnershipAddress(address(units));
        registry.setUnitCapAddress(address(unitCapacity));
        registry.setUnitQueueAddress(address(queue));
        registry.setUnitMinterAddress(address(unitMinter));
        registry.setUnitMovementsAddress(address(movement));
        registry.setMissionsAddress(address(missions));
        registry.setMissionsTwo(address(missionsTwo));
        registry.setMarketAddress(address(market));
        registry.setMarketCapacityAddress(address(caravans));
        types.setExternalContracts(r);
        units.setExternalContracts(r);
        unitCapacity.setExternalContracts(r);
        queue.setExternalContracts(r);
        unitMinter.setExternalContracts(r);
        movement.setExternalContracts(r);
        missions.setExternalContracts(r);
        missionsTwo.setExternalContracts(r);
        market.setExternalContracts(r);
        caravans.setExternalContracts(r);
    }

    function _deployTokens(address r) private {
        architectures = new TamberArchitecturesOwnership();
        borders = new TamberBordersOwnership();
        clothing = new TamberClothingOwnership();
        crests = new TamberCrestsOwnership();
        trinkets = new TamberTrinketOwnership();
        nftHelper = new TamberNFTHelper();
        trinketCrafter = new TamberTrinketCrafter();
        nftMarket = new TamberNFTMarket();
        registry.setArchitectureOwnershipAddress(address(architectures));
        registry.setBorderOwnershipAddress(address(borders));
        registry.setClothingOwnershipAddress(address(clothing));
        registry.setCrestOwnershipAddress(address(crests));
        registry.setTrinketOwnershipAddress(address(trinkets));
        registry.setTrinketCrafterAddress(address(trinketCrafter));
        _deployCrafters(r);
        registry.setNFTMarketAddress(address(nftMarket));
        architectures.setExternalContracts(r);
        borders.setExternalContracts(r);
        clothing.setExternalContracts(r);
        crests.setExternalContracts(r);
        trinkets.setExternalContracts(r);
        nftHelper.setExternalContracts(r);
        trinketCrafter.setExternalContracts(r);
        nftMarket.setExternalContracts(r);
    }

    function _deployCrafters(address r) private {
        architectureCrafter = new TamberArchitectureCrafter();
        clothingCrafter = new TamberClothingCrafter();
        crestCrafter = new TamberCrestCrafter();
        borderCrafter = new TamberBorderCrafter();
        forge = new TamberForge();
        batcher = new TamberBatcher();
        registry.setArchitectureCrafterAddress(address(architectureCrafter));
        registry.setClothingCrafterAddress(address(clothingCrafter));
        registry.setCrestCrafterAddress(address(crestCrafter));
        registry.setBorderCrafterAddress(address(borderCrafter));
        registry.setForgeAddress(address(forge));
        architectureCrafter.setExternalContracts(r);
        clothingCrafter.setExternalContracts(r);
        crestCrafter.setExternalContracts(r);
        borderCrafter.setExternalContracts(r);
        forge.setExternalContracts(r);
        batcher.setExternalContracts(r);
    }

    /// @dev Founds an empire in world 0 for `player`.
    function found(address player, string memory name) internal returns (uint256 empireId, uint256 tileId) {
        vm.prank(player);
        (int256 tile, uint256 id) = minter.mintCapital(0, name, player);
        return (id, uint256(tile));
    }

    /// @dev A town of `empireId` on the nearest site to its capital that the rules allow, made by the operator.
    function createTownNear(uint256 empireId, string memory name) internal returns (uint256) {
        (, uint256 tile) = capitalData.getCapitalLocation(empireId);
        uint256 site = findTownSite(tile);
        require(site != 0, "no town site near this tile");
        towns.createTown(0, site, empireId, name);
        return towns.townNonce();
    }

    /// @dev Walks outwards from `tile`, ring by ring, to the first tile where a town may stand in world 0; 0 for none.
    function findTownSite(uint256 tile) internal view returns (uint256) {
        uint256[] memory frontier = new uint256[](1);
        frontier[0] = tile;
        for (uint256 ring = 0; ring < 6; ring++) {
            uint256[] memory next = new uint256[](frontier.length * 6);
            for (uint256 i = 0; i < frontier.length; i++) {
                uint256[6] memory around = planet.neighbourList(frontier[i]);
                for (uint256 k = 0; k < 6; k++) {
                    uint256 candidate = around[k] == type(uint256).max ? around[0] : around[k];
                    uint256 terrain = planet.harvestTypeOf(candidate);
                    // Water and mountains never take a town: skip the full check for them.
                    if (terrain != 0 && terrain != 4 && bytes(tiles.townSiteRefusal(0, candidate)).length == 0) {
                        return candidate;
                    }
                    next[i * 6 + k] = candidate;
                }
            }
            frontier = next.length > 200 ? _head(next, 200) : next;
        }
        return 0;
    }

    function _head(uint256[] memory list, uint256 n) private pure returns (uint256[] memory head) {
        head = new uint256[](n);
        for (uint256 i = 0; i < n; i++) {
            head[i] = list[i];
        }
    }

    function vmString(uint256 value) internal pure returns (string memory) {
        if (value == 0) return "0";
        bytes memory digits;
        while (value > 0) {
            digits = abi.encodePacked(bytes1(uint8(48 + (value % 10))), digits);
            value /= 10;
        }
        return string(digits);
    }

    function expectRefusal(string memory sentence) internal {
        vm.expectRevert(abi.encodeWithSignature("Error(string)", sentence));
    }

    function six(uint256 a, uint256 b, uint256 c, uint256 d, uint256 e, uint256 f)
        internal
        pure
        returns (uint256[] memory list)
    {
        list = new uint256[](6);
        (list[0], list[1], list[2], list[3], list[4], list[5]) = (a, b, c, d, e, f);
    }
}
