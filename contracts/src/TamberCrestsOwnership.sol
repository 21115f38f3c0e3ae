// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberToken} from "./tokens/TamberToken.sol";

/// @notice The crest tokens and the design of each, and the crest each empire bears.
contract TamberCrestsOwnership is TamberToken {
    struct Crest {
        uint16 foreground;
        uint8 foregroundColour;
        uint16 background;
        uint8 backgroundColour;
    }

    mapping(uint256 => Crest) public crestTokenIdToData;
    /// @dev empire => token (0: the free default crest).
    mapping(uint256 => uint256) public equippedCrest;

    constructor() TamberToken("Tamberlow Crest", "TCRS") {}

    function mintCrestReceiver(
        address _player,
        uint16 _foregroundId,
        uint8 _foregroundColour,
        uint16 _backgroundId,
        uint8 _backgroundColour
    ) external onlyMinter returns (uint256) {
        uint256 id = _mintNext(_player);
        crestTokenIdToData[id] = Crest(_foregroundId, _foregroundColour, _backgroundId, _backgroundColour);
        return id;
    }

    function burnCrestReceiver(uint256 _crestTokenId) external onlyMinter {
        _burnByCrafter(_crestTokenId);
    }

    function getCrestData(uint256 _crestTokenId)
        external
        view
        returns (uint16 foreground, uint8 fgColour, uint16 background, uint8 bgColour)
    {
        Crest memory c = crestTokenIdToData[_crestTokenId];
        return (c.foreground, c.foregroundColour, c.background, c.backgroundColour);
    }

    /// @notice A crafter puts a token on an empire, or 0 to go back to the free default; there is one slot.
    function equipReceiver(uint256 _empireId, uint256, uint256 _tokenId) external onlyMinter {
        equippedCrest[_empireId] = _tokenId;
    }

    function equippedOn(uint256 _empireId, uint256) external view returns (uint256) {
        return equippedCrest[_empireId];
    }

    /// @notice The market's sale of a worn crest takes it off the seller's empire.
    function releaseSoldToken(uint256 _empireId, uint256 _tokenId) external onlyGame {
        if (equippedCrest[_empireId] == _tokenId) delete equippedCrest[_empireId];
    }
}
