// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";

interface IBatchArchitectures {
    function getArchitectureData(uint256 id) external view returns (uint8 culture, uint8 colour, uint16 buildingId);
}

interface IBatchClothing {
    function getClothingData(uint256 id) external view returns (uint8 culture, uint8 colour, uint16 unitId);
}

interface IBatchBorders {
    function getBorderData(uint256 id) external view returns (uint8 inner, uint8 outer, uint16 borderType);
}

interface IBatchCrests {
    function getCrestData(uint256 id) external view returns (uint16 fg, uint8 fgColour, uint16 bg, uint8 bgColour);
}

interface IBatchTrinkets {
    function getTokenTrinketType(uint256 id) external view returns (uint256);
}

/// @notice The data of many tokens in one read, entry i for token i; a burned token still has its data.
contract TamberBatcher is TamberBase {
    function getArchitectureDataBatch(uint256[] calldata _architectureTokenIds)
        external
        view
        returns (uint8[] memory culture, uint8[] memory colour, uint16[] memory buildingId)
    {
        IBatchArchitectures a = IBatchArchitectures(externalContracts.architectureOwnership());
        uint256 n = _architectureTokenIds.length;
        (culture, colour, buildingId) = (new uint8[](n), new uint8[](n), new uint16[](n));
        for (uint256 i = 0; i < n; i++) {
            (culture[i], colour[i], buildingId[i]) = a.getArchitectureData(_architectureTokenIds[i]);
        }
    }

    function getClothingDataBatch(uint256[] calldata _clothingTokenIds)
        external
        view
        returns (uint8[] memory culture, uint8[] memory colour, uint16[] memory unitId)
    {
        IBatchClothing c = IBatchClothing(externalContracts.clothingOwnership());
        uint256 n = _clothingTokenIds.length;
        (culture, colour, unitId) = (new uint8[](n), new uint8[](n), new uint16[](n));
        for (uint256 i = 0; i < n; i++) {
            (culture[i], colour[i], unitId[i]) = c.getClothingData(_clothingTokenIds[i]);
        }
    }

    function getBorderDataBatch(uint256[] calldata _borderTokenIds)
        external
        view
        returns (uint8[] memory innerColour, uint8[] memory outerColour, uint16[] memory borderType)
    {
        IBatchBorders b = IBatchBorders(externalContracts.borderOwnership());
        uint256 n = _borderTokenIds.length;
        (innerColour, outerColour, borderType) = (new uint8[](n), new uint8[](n), new uint16[](n));
        for (uint256 i = 0; i < n; i++) {
            (innerColour[i], outerColour[i], borderType[i]) = b.getBorderData(_borderTokenIds[i]);
        }
    }

    function getCrestDataBatch(uint256[] calldata _crestTokenIds)
        external
        view
        returns (
            uint16[] memory foreground,
            uint8[] memory fgColour,
            uint16[] memory background,
            uint8[] memory bgColour
        )
    {
        IBatchCrests c = IBatchCrests(externalContracts.crestOwnership());
        uint256 n = _crestTokenIds.length;
        (foreground, fgColour, background, bgColour) =
        (new uint16[](n), new uint8[](n), new uint16[](n), new uint8[](n));
        for (uint256 i = 0; i < n; i++) {
            (foreground[i], fgColour[i], background[i], bgColour[i]) = c.getCrestData(_crestTokenIds[i]);
        }
    }

    function getTokenTrinketTypeBatch(uint256[] calldata _trinketTokenIds) external view returns (uint256[] memory) {
        IBatchTrinkets t = IBatchTrinkets(externalContracts.trinketOwnership());
        uint256[] memory types = new uint256[](_trinketTokenIds.length);
        for (uint256 i = 0; i < types.length; i++) {
            types[i] = t.getTokenTrinketType(_trinketTokenIds[i]);
        }
        return types;
    }
}
