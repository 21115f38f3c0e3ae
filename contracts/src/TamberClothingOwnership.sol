// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberToken} from "./tokens/TamberToken.sol";

/// @notice The clothing tokens and the culture, colour and unit of each, and what each empire's unit types wear.
contract TamberClothingOwnership is TamberToken {
    struct Clothing {
        uint8 culture;
        uint8 colour;
        uint16 unit;
    }

    /// @dev The eleven unit types.
    uint256 public constant SLOTS = 11;

    mapping(uint256 => Clothing) public clothingTokenIdToData;
    /// @dev empire => unit type => token (0: the free default).
    mapping(uint256 => mapping(uint256 => uint256)) public equippedClothings;

    constructor() TamberToken("Tamberlow Clothing", "TCLO") {}

    function mintClothingReceiver(address _player, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
        external
        onlyMinter
        returns (uint256)
    {
        uint256 id = _mintNext(_player);
        clothingTokenIdToData[id] = Clothing(_cultureId, _colourId, _unitId);
        return id;
    }

    function burnClothingReceiver(uint256 _clothingTokenId) external onlyMinter {
        _burnByCrafter(_clothingTokenId);
    }

    function getClothingData(uint256 _clothingTokenId)
        external
        view
        returns (uint8 culture, uint8 colour, uint16 unitId)
    {
        Clothing memory c = clothingTokenIdToData[_clothingTokenId];
        return (c.culture, c.colour, c.unit);
    }

    /// @notice A crafter puts a token on an empire's slot, or 0 to leave the slot to its free default.
    function equipReceiver(uint256 _empireId, uint256 _slot, uint256 _tokenId) external onlyMinter {
        require(_slot < SLOTS, "There is no such slot.");
        equippedClothings[_empireId][_slot] = _tokenId;
    }

    function equippedOn(uint256 _empireId, uint256 _slot) external view returns (uint256) {
        return equippedClothings[_empireId][_slot];
    }
}
