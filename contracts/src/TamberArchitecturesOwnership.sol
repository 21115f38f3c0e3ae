// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberToken} from "./tokens/TamberToken.sol";

/// @notice The architecture tokens and the culture, colour and building of each, and what each empire has put up.
contract TamberArchitecturesOwnership is TamberToken {
    struct Architecture {
        uint8 culture;
        uint8 colour;
        uint16 building;
    }

    /// @dev The nine architecture slots of an empire: seven buildings, then walls and houses.
    uint256 public constant SLOTS = 9;

    mapping(uint256 => Architecture) public architectureTokenIdToData;
    /// @dev empire => slot => token (0: the free default).
    mapping(uint256 => mapping(uint256 => uint256)) public equippedArchitectures;

    constructor() TamberToken("Tamberlow Architecture", "TARC") {}

    function mintArchitectureReceiver(address _player, uint8 _cultureId, uint8 _colourId, uint16 _buildingId)
        external
        onlyMinter
        returns (uint256)
    {
        uint256 id = _mintNext(_player);
        architectureTokenIdToData[id] = Architecture(_cultureId, _colourId, _buildingId);
        return id;
    }

    function burnArchitectureReceiver(uint256 _architectureTokenId) external onlyMinter {
        _burnByCrafter(_architectureTokenId);
    }

    function getArchitectureData(uint256 _architectureTokenId)
        external
        view
        returns (uint8 culture, uint8 colour, uint16 buildingId)
    {
        Architecture memory a = architectureTokenIdToData[_architectureTokenId];
        return (a.culture, a.colour, a.building);
    }

    /// @notice A crafter puts a token on an empire's slot, or 0 to leave the slot to its free default.
    function equipReceiver(uint256 _empireId, uint256 _slot, uint256 _tokenId) external onlyMinter {
        require(_slot < SLOTS, "There is no such slot.");
        equippedArchitectures[_empireId][_slot] = _tokenId;
    }

    function equippedOn(uint256 _empireId, uint256 _slot) external view returns (uint256) {
        return equippedArchitectures[_empireId][_slot];
    }

    /// @notice The market's sale of a worn architecture takes it off every slot of the seller's empire.
    function releaseSoldToken(uint256 _empireId, uint256 _tokenId) external onlyGame {
        for (uint256 slot = 0; slot < SLOTS; slot++) {
            if (equippedArchitectures[_empireId][slot] == _tokenId) delete equippedArchitectures[_empireId][slot];
        }
    }
}
