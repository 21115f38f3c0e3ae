// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {UnitList} from "./war/UnitList.sol";

interface IUnitTotals {
    function getTotalUnitBalancesOfEmpire(uint256 _empireId) external view returns (uint256[] memory);
}

/// @notice The table of unit types and the strength rating of empires.
contract TamberUnitTypeData is RealmLinked {
    struct UnitType {
        string name;
        bool isCombatant;
        uint256 size;
        uint256 movementSpeed;
        uint256 lootCapacity;
        uint256 foodConsumption;
        uint256 buildTime;
    }

    UnitType[] public unitTypes;
    /// @dev Costs in millionths, in resource order.
    mapping(uint256 => uint256[]) internal costsOf;
    /// @dev The total strength at which an empire stops being pathetic, weak, average, formidable and powerful.
    uint256[4] public strengthThresholds = [500, 2_000, 8_000, 30_000];

    constructor() {
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            UnitTable.Spec memory s = UnitTable.spec(t);
            uint256[] memory costs = new uint256[](UnitTable.RESOURCES);
            for (uint256 r = 0; r < UnitTable.RESOURCES; r++) {
                costs[r] = s.cost[r] * UnitTable.MILLION;
            }
            _push(s.name, s.strength > 0, s.size, s.speed, s.loot, s.moveCost, s.buildTime, costs);
        }
    }

    function createNewUnitType(
        string calldata _name,
        bool _isCombatant,
        uint256 _size,
        uint256 _movementSpeed,
        uint256 _lootCapacity,
        uint256 _foodConsumption,
        uint256 _buildTime,
        uint256[] calldata _resourceCosts
    ) external onlyOperator {
        require(unitTypes.length < UnitTable.TYPES, "Armies carry eleven unit types.");
        _push(_name, _isCombatant, _size, _movementSpeed, _lootCapacity, _foodConsumption, _buildTime, _resourceCosts);
    }

    function modifyUnit(
        uint256 _typeId,
        string calldata _name,
        bool _isCombatant,
        uint256 _size,
        uint256 _movementSpeed,
        uint256 _lootCapacity,
        uint256 _buildTime,
        uint256 _foodConsumption,
        uint256[] calldata _resourceCosts
    ) external onlyOperator {
        require(_typeId < unitTypes.length, "There is no such unit type.");
        require(_size > 0 && _movementSpeed > 0, "A unit needs a size and a speed.");
        require(_resourceCosts.length == UnitTable.RESOURCES, "A cost has six resources.");
        unitTypes[_typeId] =
            UnitType(_name, _isCombatant, _size, _movementSpeed, _lootCapacity, _foodConsumption, _buildTime);
        costsOf[_typeId] = _resourceCosts;
    }

    function setStrengthThresholds(uint256 _pathetic, uint256 _weak, uint256 _formidable, uint256 _powerful)
        external
        onlyOperator
    {
        require(_pathetic < _weak && _weak < _formidable && _formidable < _powerful, "Thresholds must rise.");
        strengthThresholds = [_pathetic, _weak, _formidable, _powerful];
    }

    function getUnitTypeCount() external view returns (uint256) {
        return unitTypes.length;
    }

    function getUnitName(uint256 _typeId) external view returns (string memory) {
        return _typeId < unitTypes.length ? unitTypes[_typeId].name : "";
    }

    function getUnitIsCombatant(uint256 _typeId) external view returns (bool) {
        return _typeId < unitTypes.length && unitTypes[_typeId].isCombatant;
    }

    function getUnitSize(uint256 _typeId) public view returns (uint256) {
        return _typeId < unitTypes.length ? unitTypes[_typeId].size : 0;
    }

    function getUnitMovementSpeed(uint256 _typeId) external view returns (uint256) {
        return _typeId < unitTypes.length ? unitTypes[_typeId].movementSpeed : 0;
    }

    function getUnitLootCapacity(uint256 _typeId) external view returns (uint256) {
        return _typeId < unitTypes.length ? unitTypes[_typeId].lootCapacity : 0;
    }

    function getUnitFoodConsumption(uint256 _typeId) external view returns (uint256) {
        return _typeId < unitTypes.length ? unitTypes[_typeId].foodConsumption : 0;
    }

    function getUnitBuildTime(uint256 _typeId) external view returns (uint256) {
        return _typeId < unitTypes.length ? unitTypes[_typeId].buildTime : 0;
    }

    function getUnitResourceCosts(uint256 _typeId) external view returns (uint256[] memory resourceCosts) {
        return _typeId < unitTypes.length ? costsOf[_typeId] : new uint256[](UnitTable.RESOURCES);
    }

    /// @notice The summed strength of every unit that the empire has at home.
    function getPredictiveStrength(uint256 _empireId) public view returns (uint256) {
        uint256 total;
        if (_empireId == 0 || address(externalContracts) == address(0)) return 0;
        uint256[] memory units = IUnitTotals(externalContracts.unitOwnership()).getTotalUnitBalancesOfEmpire(_empireId);
        for (uint256 t = 0; t < units.length && t < UnitTable.TYPES; t++) {
            total += units[t] * UnitTable.spec(t).strength;
        }
        return total;
    }

    /// @notice The empire's strength class: 0 without any strength, then 1 pathetic, 2 weak, 3 average, 4 formidable
    /// and 5 powerful.
    function getStrengthOfEmpire(uint256 _empireId) external view returns (uint256) {
        uint256 strength = getPredictiveStrength(_empireId);
        if (strength == 0) return 0;
        uint256 rating = 1;
        while (rating < 5 && strength >= strengthThresholds[rating - 1]) rating++;
        return rating;
    }

    /// @notice The capacity that a list of units takes.
    function sizeOf(uint256[] memory _units) external view returns (uint256 size) {
        UnitList.check(_units);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            size += _units[t] * getUnitSize(t);
        }
    }

    function _push(
        string memory name,
        bool combatant,
        uint256 size,
        uint256 speed,
        uint256 loot,
        uint256 food,
        uint256 buildTime,
        uint256[] memory costs
    ) private {
        require(costs.length == UnitTable.RESOURCES, "A cost has six resources.");
        costsOf[unitTypes.length] = costs;
        unitTypes.push(UnitType(name, combatant, size, speed, loot, food, buildTime));
    }
}
