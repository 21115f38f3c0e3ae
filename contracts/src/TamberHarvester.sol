// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Amounts} from "./core/Amounts.sol";
import {Statistic} from "./core/Statistic.sol";
import {IResources, ITowns, IStatistics} from "./core/Interfaces.sol";
import {IVaults, Vault} from "./core/Vaults.sol";

interface IHarvestYield {
    function getResourcesToHarvest(uint256 _empireId, uint256 _townId, uint256 _harvestInSeconds)
        external
        view
        returns (uint256[] memory, uint256);
}

/// @notice Harvests a settlement: the time since its last harvest (at most a few hours) turns into resources.
contract TamberHarvester is TamberBase {
    /// @notice empire id => time of the capital's last harvest.
    mapping(uint256 => uint256) public cityTimeSinceLastHarvest;
    /// @notice town id => time of the town's last harvest.
    mapping(uint256 => uint256) public townTimeSinceLastHarvest;
    uint256 public maxHoursElapsed = Balance.HARVEST_MAX_HOURS;

    event harvestData(
        uint256 indexed empireId,
        uint256 indexed townId,
        uint256 harvestTime,
        uint256[] totalYields,
        uint256 timeElapsed
    );

    function setMaxHoursElapsed(uint256 _hours) external onlyOperator {
        require(_hours > 0, "A harvest must count some time.");
        maxHoursElapsed = _hours;
    }

    /// @notice Starts a settlement's harvest clock (when it is founded).
    function setTimeSinceLastHarvest(uint256 _time, uint256 _empireId, uint256 _townId) external onlyGame {
        if (_townId == 0) cityTimeSinceLastHarvest[_empireId] = _time;
        else townTimeSinceLastHarvest[_townId] = _time;
    }

    /// @notice What harvesting the settlement `_seconds` from now would bring, before storage limits.
    function getHarvestProjection(uint256 _empireId, uint256 _townId, uint256 _seconds)
        external
        view
        returns (uint256[] memory)
    {
        if (!_exists(_empireId, _townId)) return new uint256[](6);
        (uint256[] memory yields,) = IHarvestYield(externalContracts.harvesterCore())
            .getResourcesToHarvest(_empireId, _townId, _elapsed(_empireId, _townId, block.timestamp + _seconds));
        return yields;
    }

    /// @notice Harvests one of the player's settlements.
    function harvestResources(uint256 _empireId, uint256 _townId) external {
        _requireEmpireOwner(_empireId);
        require(_exists(_empireId, _townId), "This town is not yours.");
        uint256 elapsed = _elapsed(_empireId, _townId, block.timestamp);
        require(elapsed > 0, "Nothing has grown since the last harvest.");
        if (_townId == 0) cityTimeSinceLastHarvest[_empireId] = block.timestamp;
        else townTimeSinceLastHarvest[_townId] = block.timestamp;

        (uint256[] memory yields,) =
            IHarvestYield(externalContracts.harvesterCore()).getResourcesToHarvest(_empireId, _townId, elapsed);
        IResources resources = IResources(externalContracts.resourcesOwnership());
        uint256[] memory before = resources.getResourceBalances(_empireId);
        resources.grantResources(_empireId, yields);
        uint256[] memory gained = resources.getResourceBalances(_empireId);
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            gained[i] = gained[i] > before[i] ? gained[i] - before[i] : 0;
        }
        IVaults(externalContracts.bank()).creditShare(_empireId, Vault.HARVEST, _count(_empireId, gained));
        emit harvestData(_empireId, _townId, block.timestamp, gained, elapsed);
    }

    /// @dev Raises the harvest statistics and answers the whole harvest, every resource together.
    function _count(uint256 empireId, uint256[] memory gained) internal returns (uint256 all) {
        IStatistics statistics = IStatistics(externalContracts.milestonesData());
        statistics.raise(empireId, Statistic.FOOD_HARVESTED, gained[0]);
        statistics.raise(empireId, Statistic.WOOD_HARVESTED, gained[1]);
        statistics.raise(empireId, Statistic.STONE_HARVESTED, gained[2]);
        statistics.raise(empireId, Statistic.INSPIRATION_HARVESTED, gained[4]);
        for (uint256 i = 0; i < Amounts.COUNT; i++) {
            all += gained[i];
        }
        statistics.raise(empireId, Statistic.RESOURCES_HARVESTED, all);
    }

    function _elapsed(uint256 empireId, uint256 townId, uint256 moment) internal view returns (uint256 elapsed) {
        uint256 last = townId == 0 ? cityTimeSinceLastHarvest[empireId] : townTimeSinceLastHarvest[townId];
        if (last == 0 || moment <= last) return 0;
        elapsed = moment - last;
        uint256 cap = maxHoursElapsed * 3600;
        if (elapsed > cap) elapsed = cap;
    }

    function _exists(uint256 empireId, uint256 townId) internal view returns (bool) {
        if (townId == 0) return cityTimeSinceLastHarvest[empireId] != 0;
        return ITowns(externalContracts.townOwnership()).getTownEmpireId(townId) == empireId && empireId != 0;
    }
}
