// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {WarFixture} from "./WarFixture.sol";

/// @notice Every war contract deploys on a plain chain: its code stays under the standard limit.
contract CodeSizeTest is WarFixture {
    function test_everyContractFitsTheLimit() public view {
        address[10] memory all = [
            address(types),
            address(units),
            address(unitCapacity),
            address(queue),
            address(unitMinter),
            address(movement),
            address(missions),
            address(missionsTwo),
            address(market),
            address(caravans)
        ];
        for (uint256 i = 0; i < all.length; i++) {
            require(all[i].code.length > 0 && all[i].code.length <= 24_576, "over the code-size limit");
        }
    }
}
