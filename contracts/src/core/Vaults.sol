// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The bank's five vaults, by where their gold comes from, and the face through which the rules fill them.
library Vault {
    uint256 internal constant HARVEST = 0;
    uint256 internal constant LOOT = 1;
    uint256 internal constant TRADE = 2;
    uint256 internal constant CRAFT = 3;
    uint256 internal constant BOUNTY = 4;
    uint256 internal constant COUNT = 5;
}

/// @notice The bank (TamberBank) as the rules see it.
interface IVaults {
    /// @notice Puts the bank's share of `earned` (millionths of any resource) into an unlocked vault.
    function creditShare(uint256 empireId, uint256 vaultId, uint256 earned) external;
    /// @notice Puts the bounty for `unitsDefeated` into the bounty vault, once it is unlocked.
    function creditBounty(uint256 empireId, uint256 unitsDefeated) external;
}
