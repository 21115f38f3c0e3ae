// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberToken} from "./tokens/TamberToken.sol";

/// @notice The trinket tokens and the trinket type of each token.
contract TamberTrinketOwnership is TamberToken {
    mapping(uint256 => uint256) public trinketTokenIdToType;

    constructor() TamberToken("Tamberlow Trinket", "TTRK") {}

    function mintTrinketReceiver(address _player) external onlyMinter returns (uint256) {
        return _mintNext(_player);
    }

    /// @notice Sets the type of a freshly minted trinket (the name keeps the spelling that callers use).
    function setTrinketTypeReciever(uint256 _trinketTokenId, uint256 _typeId) external onlyMinter {
        _requireOwned(_trinketTokenId);
        trinketTokenIdToType[_trinketTokenId] = _typeId;
    }

    function burnTrinketReceiver(uint256 _trinketId) external onlyMinter {
        _burnByCrafter(_trinketId);
    }

    function getTokenTrinketType(uint256 _trinketTokenId) external view returns (uint256) {
        return trinketTokenIdToType[_trinketTokenId];
    }
}
