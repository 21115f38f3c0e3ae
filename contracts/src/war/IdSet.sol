// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice A list of ids that adds and removes in constant gas; removal moves the last id into the gap.
library IdSet {
    struct Set {
        uint256[] ids;
        mapping(uint256 => uint256) place; // index + 1
    }

    function add(Set storage s, uint256 id) internal {
        if (s.place[id] != 0) return;
        s.ids.push(id);
        s.place[id] = s.ids.length;
    }

    function remove(Set storage s, uint256 id) internal {
        uint256 p = s.place[id];
        if (p == 0) return;
        uint256 last = s.ids[s.ids.length - 1];
        s.ids[p - 1] = last;
        s.place[last] = p;
        s.ids.pop();
        delete s.place[id];
    }
}
