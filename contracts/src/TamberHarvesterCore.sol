// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Amounts} from "./core/Amounts.sol";
import {EffectRules} from "./rules/EffectRules.sol";
import {ModularRules} from "./rules/ModularRules.sol";
import {IBuildingLevels, IPlanet, IPolicies} from "./core/Interfaces.sol";

/// @notice What a settlement's tiles yield: its own tile and its neighbours, by the planet's harvest table,
/// raised by its modular building and the empire's policies.
contract TamberHarvesterCore is TamberBase {
    uint256 internal constant SETTLEMENT_CAPITAL = 6;
    uint256 internal constant SETTLEMENT_TOWN = 7;

    /// @notice Yield an hour of a harvest type (Water 0 ... Town 7) and resource, in millionths.
    function tileTypeToResourceYield(uint256 tileType, uint256 resourceId) external pure returns (uint256) {
        if (resourceId >= Amounts.COUNT) return 0;
        return Balance.hourlyYield(tileType)[resourceId];
    }

    /// @notice The settlement's yield over `_harvestInSeconds`, and the seconds counted; zeros for no settlement.
    function getResourcesToHarvest(uint256 _empireId, uint256 _townId, uint256 _harvestInSeconds)
        external
        view
        returns (uint256[] memory, uint256)
    {
        uint256[6] memory hourly = hourlyYield(_empireId, _townId);
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            hourly[i] = (hourly[i] * _harvestInSeconds) / Balance.YIELD_PERIOD_SECONDS;
        }
        return (Amounts.toList(hourly), _harvestInSeconds);
    }

    /// @notice The plain yields of the settlement's tile and then of each neighbour, six amounts a tile.
    function getResourcesToHarvestOfEachTile(uint256 _empireId, uint256 _townId, uint256 _harvestInSeconds)
        external
        view
        returns (uint256[] memory)
    {
        (, uint256 tileId) = _settlementTile(_empireId, _townId);
        if (tileId == 0) return new uint256[](0);
        uint256[] memory yields;
        IPlanet planet = IPlanet(externalContracts.planet());
        uint256[6] memory ring = planet.neighbourList(tileId);
        yields = new uint256[](7 * Amounts.COUNT);
        for (uint256 t = 0; t < 7; t++) {
            if (t > 0 && ring[t - 1] == type(uint256).max) continue;
            uint256 kind =
                t == 0 ? (_townId == 0 ? SETTLEMENT_CAPITAL : SETTLEMENT_TOWN) : planet.harvestTypeOf(ring[t - 1]);
            uint256[6] memory row = Balance.hourlyYield(kind);
            for (uint256 r = 0; r < Amounts.COUNT; r++) {
                yields[t * Amounts.COUNT + r] = (row[r] * _harvestInSeconds) / Balance.YIELD_PERIOD_SECONDS;
            }
        }
        return yields;
    }

    /// @notice The settlement's yield an hour, in millionths, with every effect applied.
    function hourlyYield(uint256 empireId, uint256 townId) public view returns (uint256[6] memory total) {
        (, uint256 tileId) = _settlementTile(empireId, townId);
        if (tileId == 0) return total;
        IPlanet planet = IPlanet(externalContracts.planet());
        uint256[6] memory ring = planet.neighbourList(tileId);
        // byTerrain[h] = the yields of the neighbours of harvest type h, counts[h] how many there are.
        uint256[6][6] memory byTerrain;
        uint256[6] memory counts;
        total = Balance.hourlyYield(townId == 0 ? SETTLEMENT_CAPITAL : SETTLEMENT_TOWN);
        for (uint256 i = 0; i < 6; i++) {
            if (ring[i] == type(uint256).max) continue;
            uint256 h = planet.harvestTypeOf(ring[i]);
            uint256[6] memory row = Balance.hourlyYield(h);
            counts[h]++;
            for (uint256 r = 0; r < Amounts.COUNT; r++) {
                byTerrain[h][r] += row[r];
                total[r] += row[r];
            }
        }
        if (townId != 0) _applyModular(empireId, townId, total, byTerrain, counts);
        if (IPolicies(externalContracts.policyOwnership()).isPolicyEnacted(empireId, Balance.POLICY_IRRIGATION)) {
            total[0] += Balance.IRRIGATION_FOOD_PER_HOUR;
        }
    }

    function _applyModular(
        uint256 empireId,
        uint256 townId,
        uint256[6] memory total,
        uint256[6][6] memory byTerrain,
        uint256[6] memory counts
    ) internal view {
        (bool has, uint256 building) = IBuildingLevels(externalContracts.buildingsOwnership())
            .hasModularBuilding(empireId, townId);
        if (!has) return;
        uint256 level =
            IBuildingLevels(externalContracts.buildingsOwnership()).getLevelOfBuilding(empireId, townId, building);
        if (building == Balance.BUILDING_IRON_MINE) {
            total[3] += EffectRules.mine(counts[4], level);
        } else if (building == Balance.BUILDING_SPICE_FARM) {
            (uint256 gold, uint256 food) = EffectRules.spiceFarm(total[0], level);
            total[0] -= food;
            total[5] += gold;
        } else if (building == Balance.BUILDING_HOLY_SITE) {
            uint256 inspiration = EffectRules.holySite(level);
            for (uint256 r = 0; r < Amounts.COUNT; r++) {
                total[r] = 0;
            }
            total[4] = inspiration;
            if (IPolicies(externalContracts.policyOwnership()).isPolicyEnacted(empireId, Balance.POLICY_ORTHODOXY)) {
                total[5] = inspiration;
            }
        } else {
            uint256 terrain = ModularRules.terrainOf(building);
            uint256 resource = ModularRules.resourceOf(building);
            total[resource] += (byTerrain[terrain][resource] * EffectRules.terrainBoost(counts[terrain], level)) / 1000;
        }
    }
}
