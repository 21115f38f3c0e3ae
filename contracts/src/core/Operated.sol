// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The realm's operator: one owner address per contract, handed over or given up by the owner alone.
/// @dev The game's records carry OwnershipTransferred with unindexed fields, so the event is declared here that way.
abstract contract Operated {
    address private operator;

    event OwnershipTransferred(address previousOwner, address newOwner);

    constructor() {
        _transferOwnership(msg.sender);
    }

    modifier onlyOperator() {
        require(msg.sender == operator, "Only the realm's operator may do this.");
        _;
    }

    function owner() public view returns (address) {
        return operator;
    }

    function transferOwnership(address _newOwner) external onlyOperator {
        require(_newOwner != address(0), "The operator cannot be nobody: renounce instead.");
        _transferOwnership(_newOwner);
    }

    function renounceOwnership() external onlyOperator {
        _transferOwnership(address(0));
    }

    function _transferOwnership(address next) internal {
        emit OwnershipTransferred(operator, next);
        operator = next;
    }
}
