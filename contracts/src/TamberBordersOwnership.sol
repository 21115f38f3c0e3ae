// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberToken} from "./tokens/TamberToken.sol";

/// @notice The border tokens and the colours and type of each, and the border each empire draws.
contract TamberBordersOwnership is TamberToken {
    struct Border {
        uint8 innerColour;
        uint8 outerColour;
        uint16 borderType;
    }

    mapping(uint256 => Border) public borderTokenIdToData;
    /// @dev empire => token (0: the free default border).
    mapping(uint256 => uint256) public equippedBorder;

    constructor() TamberToken("Tamberlow Border", "TBRD") {}

    function mintBorderReceiver(address _player, uint8 _innerColourId, uint8 _outerColourId, uint16 _borderTypeId)
        external
        onlyMinter
        returns (uint256)
    {
        uint256 id = _mintNext(_player);
        borderTokenIdToData[id] = Border(_innerColourId, _outerColourId, _borderTypeId);
        return id;
    }

    function burnBorderReceiver(uint256 _borderTokenId) external onlyMinter {
        _burnByCrafter(_borderTokenId);
    }

    function getBorderData(uint256 _borderTokenId)
        external
        view
        returns (uint8 innerColour, uint8 outerColour, uint16 borderType)
    {
        Border memory b = borderTokenIdToData[_borderTokenId];
        return (b.innerColour, b.outerColour, b.borderType);
    }

    /// @notice A crafter puts a token on an empire, or 0 to go back to the free default; there is one slot.
    function equipReceiver(uint256 _empireId, uint256, uint256 _tokenId) external onlyMinter {
        equippedBorder[_empireId] = _tokenId;
    }

    function equippedOn(uint256 _empireId, uint256) external view returns (uint256) {
        return equippedBorder[_empireId];
    }

    /// @notice The market's sale of a worn border takes it off the seller's empire.
    function releaseSoldToken(uint256 _empireId, uint256 _tokenId) external onlyGame {
        if (equippedBorder[_empireId] == _tokenId) delete equippedBorder[_empireId];
    }
}
