// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Balance} from "../generated/Balance.sol";

/// @notice The ids of an empire's 44 milestone statistics, as the game numbers them.
library Statistic {
    uint256 internal constant FOOD_HARVESTED = 1;
    uint256 internal constant WOOD_HARVESTED = 2;
    uint256 internal constant STONE_HARVESTED = 3;
    uint256 internal constant INSPIRATION_HARVESTED = 4;
    uint256 internal constant RESOURCES_HARVESTED = 5;
    uint256 internal constant METAL_SMELTED = 6;
    uint256 internal constant WAREHOUSE_LEVEL = 7;
    uint256 internal constant BARRACKS_LEVEL = 8;
    uint256 internal constant WORKSHOP_LEVEL = 9;
    uint256 internal constant MARKET_LEVEL = 10;
    uint256 internal constant BANK_LEVEL = 11;
    uint256 internal constant CITY_HALL_LEVEL = 12;
    uint256 internal constant TOWNS_SETTLED = 29;
    uint256 internal constant TRINKETS_COLLECTED = 39;
    uint256 internal constant ARCHITECTURES_CRAFTED = 40;
    uint256 internal constant CLOTHING_CRAFTED = 41;
    uint256 internal constant CRESTS_CRAFTED = 42;
    uint256 internal constant BORDERS_CRAFTED = 43;
    uint256 internal constant NFTS_CRAFTED = 44;
    uint256 internal constant COUNT = 44;

    /// @notice The statistic that follows a building's level, or 0 for a building without one.
    function levelStatistic(uint256 buildingId) internal pure returns (uint256) {
        if (buildingId == Balance.BUILDING_CITY_HALL) return CITY_HALL_LEVEL;
        if (buildingId == Balance.BUILDING_WORKSHOP) return WORKSHOP_LEVEL;
        if (buildingId == Balance.BUILDING_BANK) return BANK_LEVEL;
        if (buildingId == Balance.BUILDING_WAREHOUSE) return WAREHOUSE_LEVEL;
        if (buildingId == Balance.BUILDING_BARRACKS) return BARRACKS_LEVEL;
        if (buildingId == Balance.BUILDING_MARKET) return MARKET_LEVEL;
        return 0;
    }

    /// @notice The id of a key, 0 for none.
    function idOf(string memory key) internal pure returns (uint256) {
        bytes32 hash = keccak256(bytes(key));
        string[44] memory all = keys();
        for (uint256 i = 0; i < all.length; i++) {
            if (keccak256(bytes(all[i])) == hash) return i + 1;
        }
        return 0;
    }

    /// @notice The keys by which the game names the statistics, id order from 1.
    function keys() internal pure returns (string[44] memory) {
        return [
            "FoodHarvested",
            "WoodHarvested",
            "StoneHarvested",
            "InspirationHarvested",
            "ResourcesHarvested",
            "MetalSmelted",
            "WarehouseLevel",
            "BarracksLevel",
            "WorkshopLevel",
            "MarketLevel",
            "BankLevel",
            "CityHallLevel",
            "SpearInfRecruited",
            "SwordInfRecruited",
            "TwoHandedInfRecruited",
            "ArchersRecruited",
            "HeavyArchersRecruited",
            "LightCavRecruited",
            "HeavyCavRecruited",
            "SiegeRecruited",
            "WagonRecruited",
            "ScholarRecruited",
            "SettlerRecruited",
            "TypeInfRecruited",
            "TypeRangedRecruited",
            "TypeCavRecruited",
            "UnitsRecruited",
            "ThieveVictory",
            "TownsSettled",
            "TownsConquered",
            "TownsRazed",
            "AttackerVictory",
            "DefenderVictory",
            "BattlesWon",
            "StrikeFirstVictory",
            "UnitsDefeated",
            "UnitsLost",
            "BattlesLost",
            "TrinketsCollected",
            "ArchitecturesCrafted",
            "ClothingCrafted",
            "CrestsCrafted",
            "BordersCrafted",
            "NFTsCrafted"
        ];
    }
}
