// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice Holds the place of a role whose contract comes later (the crafters, the bank, the forge, the shop), so
/// that the game finds an address for every role it looks up. It refuses every call in a sentence until the role's
/// own contract takes its place in the deployment plan.
contract TamberReservedRole {
    fallback() external payable {
        revert("This part of the realm is not open yet.");
    }
}
