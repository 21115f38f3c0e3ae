// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice Settlement names: stored as text, answered as 32 bytes.
library Names {
    /// @dev Refuses an empty name, one over 32 bytes, and one that shows nothing or begins by turning the text round.
    function check(string memory name) internal pure {
        _refuseUnreadable(bytes(name));
        require(bytes(name).length <= 32, "A name can be at most 32 bytes long.");
    }

    /// @dev Cuts a name to at most 32 bytes without splitting a character; refuses what `check` refuses but length.
    function cut(string memory name) internal pure returns (string memory) {
        bytes memory raw = bytes(name);
        _refuseUnreadable(raw);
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

    /// @dev An empty name, one of only NUL bytes and blanks, and one that begins with a direction control (the marks,
    /// embeddings, overrides and isolates that reorder the text after them) are refused.
    function _refuseUnreadable(bytes memory raw) private pure {
        require(raw.length > 0, "A name cannot be empty.");
        bool shows;
        for (uint256 i = 0; i < raw.length && !shows; i++) {
            bytes1 c = raw[i];
            shows = c != 0x00 && c != 0x20 && (c < 0x09 || c > 0x0D);
        }
        require(shows, "A name must show more than blanks.");
        require(!_startsWithDirectionControl(raw), "A name cannot begin with a text direction control.");
    }

    function _startsWithDirectionControl(bytes memory raw) private pure returns (bool) {
        // U+061C: D8 9C.
        if (raw.length >= 2 && raw[0] == 0xD8 && raw[1] == 0x9C) return true;
        if (raw.length < 3 || raw[0] != 0xE2) return false;
        (bytes1 b, bytes1 c) = (raw[1], raw[2]);
        // U+200E, U+200F and U+202A to U+202E: E2 80 8E/8F and E2 80 AA..AE; U+2066 to U+2069: E2 81 A6..A9.
        if (b == 0x80) return c == 0x8E || c == 0x8F || (c >= 0xAA && c <= 0xAE);
        return b == 0x81 && c >= 0xA6 && c <= 0xA9;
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
