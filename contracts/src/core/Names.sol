// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice Settlement names: stored as text, answered as 32 bytes.
library Names {
    /// @dev Refuses an empty name and one over 32 bytes.
    function check(string memory name) internal pure {
        uint256 length = bytes(name).length;
        require(length > 0, "A name cannot be empty.");
        require(length <= 32, "A name can be at most 32 bytes long.");
    }

    /// @dev Cuts a name to at most 32 bytes without splitting a character; refuses an empty one.
    function cut(string memory name) internal pure returns (string memory) {
        bytes memory raw = bytes(name);
        require(raw.length > 0, "A name cannot be empty.");
        if (raw.length <= 32) return name;
        uint256 end = 32;
        // A UTF-8 continuation byte (10xxxxxx) cannot start a character: step back to the character's first byte.
        while (end > 0 && (uint8(raw[end]) & 0xC0) == 0x80) end--;
        bytes memory out = new bytes(end);
        for (uint256 i = 0; i < end; i++) {
            out[i] = raw[i];
        }
        return string(out);
    }

    function toBytes32(string memory name) internal pure returns (bytes32 result) {
        bytes memory raw = bytes(name);
        if (raw.length == 0) return 0;
        assembly {
            result := mload(add(raw, 32))
        }
        if (raw.length < 32) {
            // Clear what lies past the name's end.
            result &= bytes32(type(uint256).max << (8 * (32 - raw.length)));
        }
    }
}
