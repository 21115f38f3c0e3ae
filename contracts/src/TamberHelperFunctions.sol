// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice Small reads that the game needs from every world, starting with the chain's own clock.
contract TamberHelperFunctions {
    /// @notice The chain's current time in Unix seconds; the game keeps its clock offset from it.
    function getCurrentTime() external view returns (uint256 _time) {
        return block.timestamp;
    }
}
