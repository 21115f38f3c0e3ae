// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Amounts} from "./core/Amounts.sol";
import {Strings} from "@openzeppelin/contracts/utils/Strings.sol";
import {UpgradeRules} from "./rules/UpgradeRules.sol";
import {EffectRules} from "./rules/EffectRules.sol";
import {ModularRules} from "./rules/ModularRules.sol";
import {IBuildingLevels, IResources, ITowns, IPolicies, IPlanet} from "./core/Interfaces.sol";

/// @notice Owns the pending building upgrades: starts them (charging at once), resolves and cancels them.
contract TamberBuildingsUpgrader is TamberBase {
    struct Upgrade {
        uint256 empireId;
        uint256 townId;
        uint256 buildingId;
        uint64 beginTime;
        uint64 endTime;
        bool pending;
        uint256[6] cost;
    }

    mapping(uint256 => Upgrade) internal upgrades;
    uint256 public upgradeNonce;
    /// @dev The empire's pending upgrades, newest last.
    mapping(uint256 => uint256[]) internal pendingOfEmpire;
    uint256 public baseQueueLimit = Balance.UPGRADE_QUEUE_LIMIT;

    function maxCapitalCityBuildingLevel() external pure returns (uint256) {
        return Balance.MAX_LEVEL;
    }

    function maxTownBuildingLevel() external pure returns (uint256) {
        return Balance.MAX_LEVEL;
    }

    function getBuildingsCount() external pure returns (uint256) {
        return Balance.BUILDING_COUNT;
    }

    function getBuildingName(uint256 _buildingId) external pure returns (string memory) {
        return Balance.buildingName(_buildingId);
    }

    function buildingStats(uint256 buildingId)
        external
        pure
        returns (
            string memory name,
            bool isCapitalOnly,
            bool isTownOnly,
            uint256 upgradeTimeBase,
            uint256 upgradeTimeMultiplier
        )
    {
        if (buildingId >= Balance.BUILDING_COUNT) return ("", false, false, 0, 0);
        uint256 where = Balance.place(buildingId);
        return (
            Balance.buildingName(buildingId),
            where == 1,
            where == 2,
            Balance.baseSeconds(buildingId),
            Balance.TIME_GROWTH_PERMILLE
        );
    }

    function setBaseQueueLimit(uint256 _limit) external onlyOperator {
        require(_limit > 0, "An empire must be able to build.");
        baseQueueLimit = _limit;
    }

    /// @notice What leaving `_upgradeBuildingLevel` costs (current plus pending level), in millionths.
    function getBuildingUpgradeCost(uint256, uint256 _buildingId, uint256 _upgradeBuildingLevel)
        external
        pure
        returns (uint256[] memory upgradeCost)
    {
        if (_buildingId >= Balance.BUILDING_COUNT) return new uint256[](6);
        return Amounts.toList(UpgradeRules.cost(_buildingId, _upgradeBuildingLevel));
    }

    /// @notice How long leaving `_upgradeBuildingLevel` takes, with the empire's City Hall.
    function getBuildingUpgradeTime(uint256 _empireId, uint256 _buildingId, uint256 _upgradeBuildingLevel)
        external
        view
        returns (uint256 timeToComplete)
    {
        if (_buildingId >= Balance.BUILDING_COUNT) return 0;
        return UpgradeRules.duration(_buildingId, _upgradeBuildingLevel, _cityHallSpeed(_empireId));
    }

    /// @notice Starts an upgrade, stacked after any pending one of the same building, and charges for it at once.
    function startUpgrade(uint256 _empireId, uint256 _townId, uint256 _buildingId) external {
        _requireEmpireOwner(_empireId);
        require(_buildingId < Balance.BUILDING_COUNT, "There is no such building.");
        _requirePlace(_empireId, _townId, _buildingId);
        uint256[] storage pending = pendingOfEmpire[_empireId];
        require(pending.length < baseQueueLimit, "Finish current upgrades first: an empire builds two at a time.");
        IBuildingLevels levels = IBuildingLevels(externalContracts.buildingsOwnership());
        _requireUnlocked(levels, _empireId, _townId, _buildingId);
        if (ModularRules.isModular(_buildingId)) _prepareModular(levels, _empireId, _townId, _buildingId);

        (uint256 stacked, uint256 after_) = _pendingOf(_empireId, _townId, _buildingId);
        uint256 level = levels.getLevelOfBuilding(_empireId, _townId, _buildingId) + stacked;
        require(level < Balance.MAX_LEVEL, "This building is at its highest level.");
        uint256[6] memory cost = UpgradeRules.cost(_buildingId, level);
        IResources(externalContracts.resourcesOwnership()).spendResources(_empireId, Amounts.toList(cost));

        uint256 begin = after_ > block.timestamp ? after_ : block.timestamp;
        uint256 end = begin + UpgradeRules.duration(_buildingId, level, _cityHallSpeed(_empireId));
        uint256 id = ++upgradeNonce;
        upgrades[id] = Upgrade(_empireId, _townId, _buildingId, uint64(begin), uint64(end), true, cost);
        pending.push(id);
    }

    /// @notice Resolves a finished upgrade: the building rises one level.
    function finishUpgrade(uint256 _upgradeId) external {
        Upgrade storage u = _ownPending(_upgradeId);
        require(block.timestamp >= u.endTime, "This upgrade is not finished yet.");
        _close(_upgradeId);
        IBuildingLevels(externalContracts.buildingsOwnership())
            .levelUpBuildingReceiver(u.empireId, u.townId, u.buildingId);
    }

    /// @notice Cancels a running upgrade and returns its cost.
    function cancelUpgrade(uint256 _upgradeId) external {
        Upgrade storage u = _ownPending(_upgradeId);
        require(block.timestamp < u.endTime, "This upgrade is complete: resolve it instead.");
        uint256[] storage pending = pendingOfEmpire[u.empireId];
        for (uint256 i = 0; i < pending.length; i++) {
            Upgrade storage other = upgrades[pending[i]];
            require(
                pending[i] <= _upgradeId || other.townId != u.townId || other.buildingId != u.buildingId,
                "Cancel the newest upgrade of this building first."
            );
        }
        _close(_upgradeId);
        IResources(externalContracts.resourcesOwnership())
            .grantResourcesIgnoreCapacity(u.empireId, Amounts.toList(u.cost));
    }

    /// @notice Ends a lost settlement's pending upgrades without refund.
    function cancelAllUpgradesReceiver(uint256 _empireId, uint256 _townId) external onlyGame {
        uint256[] storage pending = pendingOfEmpire[_empireId];
        for (uint256 i = pending.length; i > 0; i--) {
            uint256 id = pending[i - 1];
            if (upgrades[id].townId == _townId) _close(id);
        }
    }

    function upgradesOfEmpire(uint256 _empireId) external view returns (uint256[] memory) {
        return pendingOfEmpire[_empireId];
    }

    function getUpgradeDataById(uint256 _upgradeId)
        external
        view
        returns (uint256 empireId, uint256 townId, uint256 buildingId, uint256 upgradeBeginTime, uint256 upgradeEndTime)
    {
        Upgrade storage u = upgrades[_upgradeId];
        return (u.empireId, u.townId, u.buildingId, u.beginTime, u.endTime);
    }

    function isUpgradeFinished(uint256 _upgradeId) external view returns (bool) {
        uint256 end = upgrades[_upgradeId].endTime;
        return end != 0 && block.timestamp >= end;
    }

    function pendingCount(uint256 empireId, uint256 townId, uint256 buildingId) external view returns (uint256 count) {
        (count,) = _pendingOf(empireId, townId, buildingId);
    }

    /// @notice The settlement's pending upgrades, and how many of them are ready to resolve.
    function upgradeCountOfSettlement(uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256 count, uint256 readyCount)
    {
        uint256[] storage pending = pendingOfEmpire[_empireId];
        for (uint256 i = 0; i < pending.length; i++) {
            Upgrade storage u = upgrades[pending[i]];
            if (u.townId != _townId) continue;
            count++;
            if (block.timestamp >= u.endTime) readyCount++;
        }
    }

    function getUpgradeQueueData(uint256 _empireId, uint256 _townId)
        external
        view
        returns (uint256[] memory buildingIds, uint256[] memory startTimes, uint256[] memory endTimes)
    {
        uint256[] storage pending = pendingOfEmpire[_empireId];
        uint256 n = 0;
        for (uint256 i = 0; i < pending.length; i++) {
            if (upgrades[pending[i]].townId == _townId) n++;
        }
        buildingIds = new uint256[](n);
        startTimes = new uint256[](n);
        endTimes = new uint256[](n);
        n = 0;
        for (uint256 i = 0; i < pending.length; i++) {
            Upgrade storage u = upgrades[pending[i]];
            if (u.townId != _townId) continue;
            (buildingIds[n], startTimes[n], endTimes[n]) = (u.buildingId, u.beginTime, u.endTime);
            n++;
        }
    }

    function isNextUpgradeFinished(uint256 _empireId, uint256 _townId) external view returns (bool) {
        uint256[] storage pending = pendingOfEmpire[_empireId];
        uint256 soonest = type(uint256).max;
        for (uint256 i = 0; i < pending.length; i++) {
            Upgrade storage u = upgrades[pending[i]];
            if (u.townId == _townId && u.endTime < soonest) soonest = u.endTime;
        }
        return soonest != type(uint256).max && block.timestamp >= soonest;
    }

    function _ownPending(uint256 upgradeId) internal view returns (Upgrade storage u) {
        u = upgrades[upgradeId];
        require(u.pending, "There is no such pending upgrade.");
        _requireEmpireOwner(u.empireId);
    }

    function _close(uint256 upgradeId) internal {
        Upgrade storage u = upgrades[upgradeId];
        u.pending = false;
        uint256[] storage pending = pendingOfEmpire[u.empireId];
        uint256 index = 0;
        while (pending[index] != upgradeId) index++;
        for (; index + 1 < pending.length; index++) {
            pending[index] = pending[index + 1];
        }
        pending.pop();
    }

    /// @dev How many upgrades of one building are pending, and when the last of them ends.
    function _pendingOf(uint256 empireId, uint256 townId, uint256 buildingId)
        internal
        view
        returns (uint256 count, uint256 lastEnd)
    {
        uint256[] storage pending = pendingOfEmpire[empireId];
        for (uint256 i = 0; i < pending.length; i++) {
            Upgrade storage u = upgrades[pending[i]];
            if (u.townId == townId && u.buildingId == buildingId) {
                count++;
                if (u.endTime > lastEnd) lastEnd = u.endTime;
            }
        }
    }

    function _requirePlace(uint256 empireId, uint256 townId, uint256 buildingId) internal view {
        uint256 where = Balance.place(buildingId);
        if (townId == 0) {
            require(where != 2, string.concat("The ", Balance.buildingName(buildingId), " can only stand in a town."));
        } else {
            require(
                ITowns(externalContracts.townOwnership()).getTownEmpireId(townId) == empireId, "This town is not yours."
            );
            require(
                where != 1, string.concat("The ", Balance.buildingName(buildingId), " can only stand in the capital.")
            );
        }
    }

    function _requireUnlocked(IBuildingLevels levels, uint256 empireId, uint256 townId, uint256 buildingId)
        internal
        view
    {
        (uint256 needs, uint256 needed) = Balance.lockOf(buildingId);
        if (needed == 0) return;
        require(
            levels.getLevelOfBuilding(empireId, townId, needs) >= needed,
            string.concat(
                "Lv. ",
                Strings.toString(needed),
                " ",
                Balance.buildingName(needs),
                " required to build ",
                Balance.buildingName(buildingId),
                "."
            )
        );
    }

    /// @dev A modular building needs its policy and its terrain; a different standing one makes way for it.
    function _prepareModular(IBuildingLevels levels, uint256 empireId, uint256 townId, uint256 buildingId) internal {
        require(
            IPolicies(externalContracts.policyOwnership()).isPolicyEnacted(empireId, ModularRules.policyOf(buildingId)),
            string.concat("Enact the ", Balance.buildingName(buildingId), " policy first.")
        );
        uint256 terrain = ModularRules.terrainOf(buildingId);
        if (terrain != ModularRules.NO_TERRAIN) {
            require(
                _countAround(townId, terrain) > 0,
                string.concat("This town has no ", ModularRules.terrainName(terrain), " tile beside it.")
            );
        }
        (bool has, uint256 standing) = levels.hasModularBuilding(empireId, townId);
        uint256[] storage pending = pendingOfEmpire[empireId];
        for (uint256 i = 0; i < pending.length; i++) {
            Upgrade storage u = upgrades[pending[i]];
            require(
                u.townId != townId || !ModularRules.isModular(u.buildingId) || u.buildingId == buildingId,
                "Finish or cancel the other modular building first."
            );
        }
        if (has && standing != buildingId) levels.clearModular(empireId, townId);
    }

    function _countAround(uint256 townId, uint256 terrain) internal view returns (uint256 count) {
        (, uint256 tileId) = ITowns(externalContracts.townOwnership()).getTownTile(townId);
        IPlanet planet = IPlanet(externalContracts.planet());
        uint256[6] memory ring = planet.neighbourList(tileId);
        for (uint256 i = 0; i < 6; i++) {
            if (ring[i] != type(uint256).max && planet.harvestTypeOf(ring[i]) == terrain) count++;
        }
    }

    function _cityHallSpeed(uint256 empireId) internal view returns (uint256) {
        return EffectRules.cityHall(
            IBuildingLevels(externalContracts.buildingsOwnership())
                .getLevelOfBuilding(empireId, 0, Balance.BUILDING_CITY_HALL)
        );
    }
}
