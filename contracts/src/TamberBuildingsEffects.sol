// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {EffectRules} from "./rules/EffectRules.sol";
import {IBuildingLevels, ITowns, IPolicies} from "./core/Interfaces.sol";

/// @notice What each building gives, at a level or in an empire's settlement. Storage, bank, mine, spice farm and holy
/// site answer in millionths; city hall, recruiting, smelting and the terrain buildings in tenths of a percent. Each
/// rule stands once, in its `…ByLevel` read; the read of an empire's settlement applies it at that settlement's level.
contract TamberBuildingsEffects is TamberBase {
    function getBankCapacityByLevel(uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.bank(_buildingLevel);
    }

    function getBankCapacity(uint256 _empireId) external view returns (uint256) {
        return getBankCapacityByLevel(_capital(_empireId, Balance.BUILDING_BANK));
    }

    function getBarracksCapacityEffectByLevel(uint256 _buildingLevel) public pure returns (uint256 capacity) {
        return EffectRules.barracksCapacity(_buildingLevel);
    }

    /// @notice The empire's unit capacity: the capital's barracks and every town's.
    function getBarracksCapacityEffect(uint256 _empireId) external view returns (uint256) {
        uint256 capacity = getBarracksCapacityEffectByLevel(_capital(_empireId, Balance.BUILDING_BARRACKS));
        uint256[] memory towns = ITowns(externalContracts.townOwnership()).townsOfEmpire(_empireId);
        for (uint256 i = 0; i < towns.length; i++) {
            capacity += getBarracksCapacityEffectByLevel(_level(_empireId, towns[i], Balance.BUILDING_BARRACKS));
        }
        return capacity;
    }

    function getBarracksRecruitEffectByLevel(uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.barracksRecruit(_buildingLevel);
    }

    function getBarracksRecruitEffect(uint256 _empireId, uint256 _townId) external view returns (uint256) {
        return getBarracksRecruitEffectByLevel(_level(_empireId, _townId, Balance.BUILDING_BARRACKS));
    }

    function getCityHallEffectByLevel(uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.cityHall(_buildingLevel);
    }

    function getCityHallEffect(uint256 _empireId) external view returns (uint256) {
        return getCityHallEffectByLevel(_capital(_empireId, Balance.BUILDING_CITY_HALL));
    }

    function getWarehouseCapacityEffectByLevel(uint256 _buildingLevel, uint256 _resourceId)
        public
        pure
        returns (uint256 capacity)
    {
        return EffectRules.warehouse(_buildingLevel, _resourceId);
    }

    /// @notice The extra storage of a resource from every warehouse of the empire.
    function getWarehouseCapacityEffect(uint256 _empireId, uint256 _resourceId)
        external
        view
        returns (uint256 capacity)
    {
        capacity = getWarehouseCapacityEffectByLevel(_capital(_empireId, Balance.BUILDING_WAREHOUSE), _resourceId);
        uint256[] memory towns = ITowns(externalContracts.townOwnership()).townsOfEmpire(_empireId);
        for (uint256 i = 0; i < towns.length; i++) {
            capacity += getWarehouseCapacityEffectByLevel(
                _level(_empireId, towns[i], Balance.BUILDING_WAREHOUSE), _resourceId
            );
        }
    }

    function getMarketCapacityEffectByLevel(uint256 _buildingLevel) public pure returns (uint256 caravan) {
        return EffectRules.caravans(_buildingLevel);
    }

    function getMarketCapacityEffect(uint256 _empireId) external view returns (uint256) {
        return getMarketCapacityEffectByLevel(_capital(_empireId, Balance.BUILDING_MARKET));
    }

    function getMarketCargoLimitByLevel(uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.cargo(_buildingLevel);
    }

    function getMarketCargoLimitEffect(uint256 _empireId) external view returns (uint256) {
        return getMarketCargoLimitByLevel(_capital(_empireId, Balance.BUILDING_MARKET));
    }

    function getSmeltQueueLimitByLevel(uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.smeltQueue(_buildingLevel);
    }

    function getSmeltQueueLimit(uint256 _empireId) external view returns (uint256) {
        return getSmeltQueueLimitByLevel(_capital(_empireId, Balance.BUILDING_WORKSHOP));
    }

    function getForgeSmeltEffectByLevel(uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.smeltSpeed(_buildingLevel);
    }

    function getForgeSmeltEffect(uint256 _empireId) external view returns (uint256) {
        return getForgeSmeltEffectByLevel(_capital(_empireId, Balance.BUILDING_WORKSHOP));
    }

    function getForgeCraftEffectByLevel(uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.craft(_buildingLevel);
    }

    function getForgeCraftEffect(uint256 _empireId) external view returns (uint256) {
        return getForgeCraftEffectByLevel(_capital(_empireId, Balance.BUILDING_WORKSHOP));
    }

    function getMineEffectByLevel(uint256 _mountainTileCount, uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.mine(_mountainTileCount, _buildingLevel);
    }

    function getMineEffect(uint256 _mountainTileCount, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256)
    {
        return getMineEffectByLevel(_mountainTileCount, _level(_empireId, _townId, Balance.BUILDING_IRON_MINE));
    }

    function getSawmillEffectByLevel(uint256 _forestTileCount, uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.terrainBoost(_forestTileCount, _buildingLevel);
    }

    function getSawmillEffect(uint256 _forestTileCount, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256)
    {
        return getSawmillEffectByLevel(_forestTileCount, _level(_empireId, _townId, Balance.BUILDING_SAWMILL));
    }

    function getFisheryEffectByLevel(uint256 _waterTileCount, uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.terrainBoost(_waterTileCount, _buildingLevel);
    }

    function getFisheryEffect(uint256 _waterTileCount, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256)
    {
        return getFisheryEffectByLevel(_waterTileCount, _level(_empireId, _townId, Balance.BUILDING_FISHERY));
    }

    function getFarmEffectByLevel(uint256 _grasslandsTileCount, uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.terrainBoost(_grasslandsTileCount, _buildingLevel);
    }

    function getFarmEffect(uint256 _grasslandsTileCount, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256)
    {
        return getFarmEffectByLevel(_grasslandsTileCount, _level(_empireId, _townId, Balance.BUILDING_FARM));
    }

    function getNoriaEffectByLevel(uint256 _desertTileCount, uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.terrainBoost(_desertTileCount, _buildingLevel);
    }

    function getNoriaEffect(uint256 _desertTileCount, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256)
    {
        return getNoriaEffectByLevel(_desertTileCount, _level(_empireId, _townId, Balance.BUILDING_NORIA));
    }

    function getTerraceFarmEffectByLevel(uint256 _hillTileCount, uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.terrainBoost(_hillTileCount, _buildingLevel);
    }

    function getTerraceFarmEffect(uint256 _hillTileCount, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256)
    {
        return getTerraceFarmEffectByLevel(_hillTileCount, _level(_empireId, _townId, Balance.BUILDING_TERRACE_FARM));
    }

    function getQuarryEffectByLevel(uint256 _hillTileCount, uint256 _buildingLevel) public pure returns (uint256) {
        return EffectRules.terrainBoost(_hillTileCount, _buildingLevel);
    }

    function getQuarryEffect(uint256 _hillTileCount, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256)
    {
        return getQuarryEffectByLevel(_hillTileCount, _level(_empireId, _townId, Balance.BUILDING_QUARRY));
    }

    /// @notice The spice farm's gold an hour and the food it takes, from the town's food yield an hour.
    function getSpiceFarmEffectByLevel(uint256 _foodYield, uint256 _buildingLevel)
        public
        pure
        returns (uint256, uint256)
    {
        return EffectRules.spiceFarm(_foodYield, _buildingLevel);
    }

    function getSpiceFarmEffect(uint256 _foodYield, uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256, uint256)
    {
        return getSpiceFarmEffectByLevel(_foodYield, _level(_empireId, _townId, Balance.BUILDING_SPICE_FARM));
    }

    /// @notice The holy site's inspiration an hour, its gold an hour (with Orthodoxy), and 1 when it suppresses the tiles.
    function getHolySiteEffectByLevel(uint256 _empireId, uint256 _buildingLevel)
        public
        view
        returns (uint256, uint256, uint256)
    {
        uint256 inspiration = EffectRules.holySite(_buildingLevel);
        bool orthodox =
            IPolicies(externalContracts.policyOwnership()).isPolicyEnacted(_empireId, Balance.POLICY_ORTHODOXY);
        return (inspiration, orthodox ? inspiration : 0, _buildingLevel > 0 ? 1 : 0);
    }

    function getHolySiteEffect(uint256 _empireId, uint256 _townId) external view returns (uint256, uint256, uint256) {
        return getHolySiteEffectByLevel(_empireId, _level(_empireId, _townId, Balance.BUILDING_HOLY_SITE));
    }

    function _capital(uint256 empireId, uint256 buildingId) internal view returns (uint256) {
        return _level(empireId, 0, buildingId);
    }

    function _level(uint256 empireId, uint256 townId, uint256 buildingId) internal view returns (uint256) {
        return IBuildingLevels(externalContracts.buildingsOwnership()).getLevelOfBuilding(empireId, townId, buildingId);
    }
}
