// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Statistic} from "./core/Statistic.sol";
import {ModularRules} from "./rules/ModularRules.sol";
import {ICapitalRecords, ITowns, IEmpires, IStatistics} from "./core/Interfaces.sol";

interface ITownLists {
    function townIdsOfWorld(uint256 worldId) external view returns (uint256[] memory);
}

/// @notice Owns the level of every building of every settlement: capitals by empire id, towns by town id.
contract TamberBuildingsOwnership is TamberBase {
    uint256 internal constant BUILDINGS = Balance.BUILDING_COUNT;

    /// @notice empire id => building id => level of the capital's building.
    mapping(uint256 => mapping(uint256 => uint256)) public capitalCityToBuildingLevel;
    /// @notice town id => building id => level.
    mapping(uint256 => mapping(uint256 => uint256)) public townToBuildingLevel;
    /// @notice town id => the modular building standing in its slot (0 when none).
    mapping(uint256 => uint256) internal modularOf;

    function getLevelOfBuilding(uint256 _empireId, uint256 _townId, uint256 _buildingId) public view returns (uint256) {
        if (_townId == 0) return capitalCityToBuildingLevel[_empireId][_buildingId];
        if (_townEmpire(_townId) != _empireId) return 0;
        return townToBuildingLevel[_townId][_buildingId];
    }

    function getLevelOfAllBuildingsInSettlement(uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256[] memory levelOfAll)
    {
        levelOfAll = new uint256[](BUILDINGS);
        if (_townId != 0 && _townEmpire(_townId) != _empireId) return levelOfAll;
        mapping(uint256 => uint256) storage levels =
            _townId == 0 ? capitalCityToBuildingLevel[_empireId] : townToBuildingLevel[_townId];
        for (uint256 b = 0; b < BUILDINGS; b++) {
            levelOfAll[b] = levels[b];
        }
    }

    /// @notice A settlement's levels in two decimal digits each, building 0 lowest.
    function packedLevels(uint256 empireId, uint256 townId) public view returns (uint256 packed) {
        if (townId != 0 && _townEmpire(townId) != empireId) return 0;
        mapping(uint256 => uint256) storage levels =
            townId == 0 ? capitalCityToBuildingLevel[empireId] : townToBuildingLevel[townId];
        for (uint256 b = BUILDINGS; b > 0; b--) {
            packed = packed * 100 + levels[b - 1];
        }
    }

    /// @notice Packed levels of the world's capitals in the order of its capital list; places from 1, end 0 = to the last.
    function getLevelOfAllBuildingsOfAllCapitals(uint256 _start, uint256 _end, uint256 _worldId)
        external
        view
        returns (uint256[] memory buildingLevels)
    {
        uint256[] memory ids = ICapitalRecords(externalContracts.capitalData()).capitalIdsOfWorld(_worldId);
        (uint256 from, uint256 to) = _slice(_start, _end, ids.length);
        buildingLevels = new uint256[](to - from);
        for (uint256 i = from; i < to; i++) {
            buildingLevels[i - from] = packedLevels(ids[i], 0);
        }
    }

    /// @notice Packed levels of at most `_count` of the world's capitals from place `_start` (from 0) on, in the order
    /// of its capital list, with the world's number of capitals: a client reads a full world by pages.
    function getLevelOfAllBuildingsOfCapitalsPage(uint256 _worldId, uint256 _start, uint256 _count)
        external
        view
        returns (uint256[] memory buildingLevels, uint256 total)
    {
        uint256[] memory ids;
        (ids, total) = ICapitalRecords(externalContracts.capitalData()).capitalIdsOfWorldPage(_worldId, _start, _count);
        buildingLevels = new uint256[](ids.length);
        for (uint256 i = 0; i < ids.length; i++) {
            buildingLevels[i] = packedLevels(ids[i], 0);
        }
    }

    /// @notice Packed levels of the world's towns in the order of its town list; places from 1, end 0 = to the last.
    function getLevelOfAllBuildingsOfAllTowns(uint256 _start, uint256 _end, uint256 _worldId)
        external
        view
        returns (uint256[] memory buildingLevels)
    {
        uint256[] memory ids = ITownLists(externalContracts.townOwnership()).townIdsOfWorld(_worldId);
        (uint256 from, uint256 to) = _slice(_start, _end, ids.length);
        buildingLevels = new uint256[](to - from);
        for (uint256 i = from; i < to; i++) {
            buildingLevels[i - from] = packedLevels(_townEmpire(ids[i]), ids[i]);
        }
    }

    /// @notice The sum of a building's levels over the capital and every town.
    function getTotalLevelOfBuilding(uint256 _empireId, uint256 _buildingId) external view returns (uint256) {
        uint256 total = capitalCityToBuildingLevel[_empireId][_buildingId];
        uint256[] memory towns = ITowns(externalContracts.townOwnership()).townsOfEmpire(_empireId);
        for (uint256 i = 0; i < towns.length; i++) {
            total += townToBuildingLevel[towns[i]][_buildingId];
        }
        return total;
    }

    /// @notice The modular building of a town, or (false, EmptySlot).
    function hasModularBuilding(uint256 _empireId, uint256 _townId) external view returns (bool, uint256 buildingId) {
        uint256 standing = _townId == 0 || _townEmpire(_townId) != _empireId ? 0 : modularOf[_townId];
        return standing == 0 ? (false, ModularRules.EMPTY_SLOT) : (true, standing);
    }

    /// @notice Raises a building one level when its upgrade is resolved.
    function levelUpBuildingReceiver(uint256 _empireId, uint256 _townId, uint256 _buildingId)
        external
        onlyGame
        returns (uint256)
    {
        uint256 level = getLevelOfBuilding(_empireId, _townId, _buildingId) + 1;
        require(level <= Balance.MAX_LEVEL, "This building is at its highest level.");
        _set(_empireId, _townId, _buildingId, level);
        return level;
    }

    /// @notice The operator sets a building's level outright.
    function setBuildingLevelReceiver(uint256 _empireId, uint256 _townId, uint256 _buildingId, uint256 _level)
        external
        onlyOperator
    {
        require(_buildingId < BUILDINGS, "There is no such building.");
        require(_level <= Balance.MAX_LEVEL, "A building's level is at most 99.");
        if (_townId == 0) {
            require(
                IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(_empireId) != address(0),
                "There is no such empire."
            );
            require(Balance.place(_buildingId) != 2, "That building stands in towns only.");
        } else {
            require(_townEmpire(_townId) == _empireId, "That town does not belong to that empire.");
            require(Balance.place(_buildingId) != 1, "That building stands in the capital only.");
            if (ModularRules.isModular(_buildingId) && _level > 0) _clearModular(_townId, _buildingId);
        }
        _set(_empireId, _townId, _buildingId, _level);
    }

    /// @notice Clears a town's modular slot, so that another modular building can be built.
    function clearModular(uint256 empireId, uint256 townId) external onlyGame {
        require(_townEmpire(townId) == empireId, "That town does not belong to that empire.");
        _clearModular(townId, 0);
    }

    /// @notice Every level of a razed town goes back to 0.
    function clearSettlement(uint256 empireId, uint256 townId) external onlyGame {
        require(townId != 0 && _townEmpire(townId) == empireId, "That town does not belong to that empire.");
        for (uint256 b = 0; b < BUILDINGS; b++) {
            delete townToBuildingLevel[townId][b];
        }
        delete modularOf[townId];
    }

    function _clearModular(uint256 townId, uint256 keep) internal {
        uint256 standing = modularOf[townId];
        if (standing != 0 && standing != keep) delete townToBuildingLevel[townId][standing];
        if (standing != keep) delete modularOf[townId];
    }

    function _set(uint256 empireId, uint256 townId, uint256 buildingId, uint256 level) internal {
        if (townId == 0) {
            capitalCityToBuildingLevel[empireId][buildingId] = level;
        } else {
            townToBuildingLevel[townId][buildingId] = level;
            if (ModularRules.isModular(buildingId)) {
                if (level > 0) modularOf[townId] = buildingId;
                else if (modularOf[townId] == buildingId) delete modularOf[townId];
            }
        }
        uint256 statistic = Statistic.levelStatistic(buildingId);
        if (statistic != 0) {
            IStatistics(externalContracts.milestonesData()).raiseTo(empireId, statistic, level);
        }
    }

    function _townEmpire(uint256 townId) internal view returns (uint256) {
        return ITowns(externalContracts.townOwnership()).getTownEmpireId(townId);
    }

    function _slice(uint256 start, uint256 end, uint256 length) internal pure returns (uint256 from, uint256 to) {
        from = start == 0 ? 0 : start - 1;
        to = end == 0 || end > length ? length : end;
        if (from > to) from = to;
    }
}
