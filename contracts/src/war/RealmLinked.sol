// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Ownable} from "@openzeppelin/contracts/access/Ownable.sol";
import {ICapitalData, ICapitals, IRegistry, IStatistics, ITowns} from "./RealmHooks.sol";

/// @notice The common base of the war and trade contracts: the registry they find each other in, the operator
/// (the contract's owner) and the checks of who may call what.
abstract contract RealmLinked is Ownable {
    IRegistry internal registry;
    /// @dev Callers that the operator trusts besides the registry's contracts.
    mapping(address => bool) internal approved;

    constructor() Ownable(msg.sender) {}

    function setExternalContracts(address _contractAddress) external onlyOwner {
        registry = IRegistry(_contractAddress);
    }

    function externalContracts() external view returns (address) {
        return address(registry);
    }

    function setApproved(address _address) external onlyOwner {
        approved[_address] = true;
    }

    function isApproved(address _address) external view returns (bool) {
        return approved[_address];
    }

    /// @dev One of the realm's own contracts, an approved caller, or the operator.
    modifier onlyGame() {
        require(_isGame(msg.sender), "Only the realm may do this.");
        _;
    }

    function _isGame(address caller) internal view returns (bool) {
        return
            caller == owner() || approved[caller]
                || (address(registry) != address(0) && registry.isGameContract(caller));
    }

    modifier onlyOperator() {
        require(msg.sender == owner(), "Only the realm's operator may do this.");
        _;
    }

    /// @dev The wallet that rules an empire, or address 0 when there is no such empire.
    function _rulerOf(uint256 empireId) internal view returns (address) {
        if (empireId == 0) return address(0);
        try ICapitals(registry.capitalOwnership()).ownerOf(empireId) returns (address ruler) {
            return ruler;
        } catch {
            return address(0);
        }
    }

    /// @dev Raises one of the empire's milestone statistics; a realm without statistics counts nothing.
    function _count(uint256 empireId, string memory key, uint256 value) internal {
        address statistics = registry.milestonesData();
        if (statistics != address(0) && value != 0) {
            IStatistics(statistics).increaseMilestoneValue(empireId, key, value);
        }
    }

    /// @dev The world and tile of an empire's settlement (town 0 is the capital); tile 0 when it has none such.
    function _settlementTile(uint256 empireId, uint256 townId) internal view returns (uint256 worldId, uint256 tileId) {
        if (empireId == 0) return (0, 0);
        if (townId == 0) return ICapitalData(registry.capitalData()).getCapitalLocation(empireId);
        ITowns towns = ITowns(registry.townOwnership());
        if (towns.getTownEmpireId(townId) != empireId) return (0, 0);
        return towns.getTownTile(townId);
    }

    function _requireSettlement(uint256 empireId, uint256 townId)
        internal
        view
        returns (uint256 worldId, uint256 tileId)
    {
        (worldId, tileId) = _settlementTile(empireId, townId);
        require(tileId != 0, "There is no such settlement.");
    }

    function _requireRuler(uint256 empireId) internal view {
        require(empireId != 0 && _rulerOf(empireId) == msg.sender, "You do not rule this empire.");
    }
}
