// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Operated} from "./Operated.sol";
import {ExternalContracts} from "../ExternalContracts.sol";
import {IEmpires} from "./Interfaces.sol";

/// @notice What every rule contract shares: the operator (its owner), the registry, and the checks on who calls.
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
}
