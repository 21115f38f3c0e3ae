// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberCapitalOwnership} from "../src/TamberCapitalOwnership.sol";

/// @notice A contract that only tests deploy: it logs, refuses with a reason, and has an action that falls due.
contract RealmFixture {
    event Noted(address indexed sender, uint256 indexed value, uint256 time);

    uint256 public notes;

    function note(uint256 value) external {
        require(value != 0, "Zero is not a note.");
        notes += 1;
        emit Noted(msg.sender, value, block.timestamp);
    }

    /// @notice Passes only once the chain's clock has reached `due`.
    function act(uint256 due) external {
        require(block.timestamp >= due, "Not due yet.");
        notes += 1;
    }
}

/// @notice The capitals' token with a free mint, so that tests can own an empire.
contract CapitalOwnershipFixture is TamberCapitalOwnership {
    function mint(address to, uint256 tokenId) external {
        _mint(to, tokenId);
    }
}
