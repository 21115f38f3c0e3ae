// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Operated} from "./Operated.sol";
import {ExternalContracts} from "../ExternalContracts.sol";
import {IEmpires, ICapitalRecords, ITiles, ITowns} from "./Interfaces.sol";

/// @notice What every rule contract shares: the operator (its owner), the registry, the checks on who calls, and the
/// settlement look-ups.
abstract contract TamberBase is Operated {
    ExternalContracts public externalContracts;

    /// @notice Points this contract at the registry of the realm's contracts.
    function setExternalContracts(address _contractAddress) external onlyOperator {
        externalContracts = ExternalContracts(_contractAddress);
    }

    /// @dev The internal writes that one state owner offers the others.
    modifier onlyGame() {
        require(externalContracts.isGameContract(msg.sender), "Only the realm's own contracts may do this.");
        _;
    }

    modifier onlyGameOrOperator() {
        require(
            msg.sender == owner() || externalContracts.isGameContract(msg.sender),
            "Only the realm's operator may do this."
        );
        _;
    }

    /// @dev Refuses a sender that does not hold the empire's capital.
    function _requireEmpireOwner(uint256 empireId) internal view {
        address holder = IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId);
        require(holder != address(0), "There is no such empire.");
        require(holder == msg.sender, "This empire is not yours.");
    }

    /// @dev The world and tile of an empire's settlement (town 0 is the capital); tile 0 when it has none such.
    function _settlementTile(uint256 empireId, uint256 townId) internal view returns (uint256 worldId, uint256 tileId) {
        if (empireId == 0) return (0, 0);
        if (townId == 0) return ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(empireId);
        ITowns towns = ITowns(externalContracts.townOwnership());
        if (towns.getTownEmpireId(townId) != empireId) return (0, 0);
        return towns.getTownTile(townId);
    }

    /// @dev Which empire and settlement stand on a tile; zeros for none.
    function _settlementAt(uint256 worldId, uint256 tileId) internal view returns (uint256 empireId, uint256 townId) {
        if (tileId == 0) return (0, 0);
        (empireId, townId,) = ITiles(externalContracts.tileValidator()).settlementAt(worldId, tileId);
    }

    function _requireSettlement(uint256 empireId, uint256 townId)
        internal
        view
        returns (uint256 worldId, uint256 tileId)
    {
        (worldId, tileId) = _settlementTile(empireId, townId);
        require(tileId != 0, "There is no such settlement.");
    }
}
