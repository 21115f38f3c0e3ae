// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {IEmpires, ICapitalRecords} from "./core/Interfaces.sol";

interface ITokenList {
    function tokensOf(address _player) external view returns (uint256[] memory);
    function ownerOf(uint256 tokenId) external view returns (address);
}

interface IArchitectures is ITokenList {
    function getArchitectureData(uint256 id) external view returns (uint8 culture, uint8 colour, uint16 buildingId);
    function equippedArchitectures(uint256 empireId, uint256 slot) external view returns (uint256);
}

interface IClothings is ITokenList {
    function getClothingData(uint256 id) external view returns (uint8 culture, uint8 colour, uint16 unitId);
    function equippedClothings(uint256 empireId, uint256 unitType) external view returns (uint256);
}

interface ICrests is ITokenList {
    function getCrestData(uint256 id) external view returns (uint16 fg, uint8 fgColour, uint16 bg, uint8 bgColour);
    function equippedCrest(uint256 empireId) external view returns (uint256);
}

interface IBorders is ITokenList {
    function getBorderData(uint256 id) external view returns (uint8 inner, uint8 outer, uint16 borderType);
    function equippedBorder(uint256 empireId) external view returns (uint256);
}

interface ITrinkets is ITokenList {
    function getTokenTrinketType(uint256 id) external view returns (uint256);
}

/// @notice Read-only views of the cosmetic and trinket tokens a wallet owns and of what empires have equipped. An
/// equipped token that its empire's ruler no longer holds counts as nothing equipped (0, the free default).
contract TamberNFTHelper is TamberBase {
    uint256 internal constant ARCHITECTURE_SLOTS = 9;
    uint256 internal constant UNIT_TYPES = 11;

    function getAllOwnedArchitecturesInfo(address _player)
        external
        view
        returns (
            uint256[] memory tokenIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory buildingIds
        )
    {
        IArchitectures a = IArchitectures(externalContracts.architectureOwnership());
        tokenIds = a.tokensOf(_player);
        (cultures, colours, buildingIds) = _data(a.getArchitectureData, tokenIds);
    }

    function getAllOwnedClothingsInfo(address _player)
        external
        view
        returns (
            uint256[] memory tokenIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory unitIds
        )
    {
        IClothings c = IClothings(externalContracts.clothingOwnership());
        tokenIds = c.tokensOf(_player);
        (cultures, colours, unitIds) = _data(c.getClothingData, tokenIds);
    }

    function getAllOwnedCrestsInfo(address _player)
        external
        view
        returns (
            uint256[] memory tokenIds,
            uint16[] memory foregrounds,
            uint8[] memory foregroundColours,
            uint16[] memory backgrounds,
            uint8[] memory backgroundColours
        )
    {
        ICrests c = ICrests(externalContracts.crestOwnership());
        tokenIds = c.tokensOf(_player);
        uint256 n = tokenIds.length;
        (foregrounds, foregroundColours, backgrounds, backgroundColours) =
        (new uint16[](n), new uint8[](n), new uint16[](n), new uint8[](n));
        for (uint256 i = 0; i < n; i++) {
            (foregrounds[i], foregroundColours[i], backgrounds[i], backgroundColours[i]) = c.getCrestData(tokenIds[i]);
        }
    }

    function getAllOwnedBordersInfo(address _player)
        external
        view
        returns (
            uint256[] memory tokenIds,
            uint8[] memory innerColours,
            uint8[] memory outerColours,
            uint16[] memory borderTypes
        )
    {
        IBorders b = IBorders(externalContracts.borderOwnership());
        tokenIds = b.tokensOf(_player);
        uint256 n = tokenIds.length;
        (innerColours, outerColours, borderTypes) = (new uint8[](n), new uint8[](n), new uint16[](n));
        for (uint256 i = 0; i < n; i++) {
            (innerColours[i], outerColours[i], borderTypes[i]) = b.getBorderData(tokenIds[i]);
        }
    }

    function getAllOwnedTrinketsInfo(address _player)
        external
        view
        returns (uint256[] memory tokenIds, uint256[] memory trinketTypes)
    {
        ITrinkets t = ITrinkets(externalContracts.trinketOwnership());
        tokenIds = t.tokensOf(_player);
        trinketTypes = new uint256[](tokenIds.length);
        for (uint256 i = 0; i < tokenIds.length; i++) {
            trinketTypes[i] = t.getTokenTrinketType(tokenIds[i]);
        }
    }

    /// @notice The token on each of the nine architecture slots (0: the free default), with its data.
    function getEquippedArchitecturesInfo(uint256 _empireId)
        public
        view
        returns (
            uint256[] memory tokenIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory buildingIds
        )
    {
        IArchitectures a = IArchitectures(externalContracts.architectureOwnership());
        tokenIds = _equipped(a, a.equippedArchitectures, ARCHITECTURE_SLOTS, _empireId);
        (cultures, colours, buildingIds) = _data(a.getArchitectureData, tokenIds);
    }

    /// @notice The token worn by each unit type (0: the free default), with its data.
    function getEquippedClothingsInfo(uint256 _empireId)
        public
        view
        returns (
            uint256[] memory tokenIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory unitIds
        )
    {
        IClothings c = IClothings(externalContracts.clothingOwnership());
        tokenIds = _equipped(c, c.equippedClothings, UNIT_TYPES, _empireId);
        (cultures, colours, unitIds) = _data(c.getClothingData, tokenIds);
    }

    function getEquippedCrestInfo(uint256 _empireId)
        public
        view
        returns (uint256 tokenId, uint16 foreground, uint8 foregroundColour, uint16 background, uint8 backgroundColour)
    {
        ICrests c = ICrests(externalContracts.crestOwnership());
        tokenId = _held(c, c.equippedCrest(_empireId), _ruler(_empireId));
        if (tokenId != 0) (foreground, foregroundColour, background, backgroundColour) = c.getCrestData(tokenId);
    }

    function getEquippedBorderInfo(uint256 _empireId)
        public
        view
        returns (uint256 tokenId, uint8 innerColour, uint8 outerColour, uint16 borderType)
    {
        IBorders b = IBorders(externalContracts.borderOwnership());
        tokenId = _held(b, b.equippedBorder(_empireId), _ruler(_empireId));
        if (tokenId != 0) (innerColour, outerColour, borderType) = b.getBorderData(tokenId);
    }

    /// @notice Every empire of the world once; cultures and colours pack the nine slots in two digits each, slot 0
    /// lowest, and buildingIds marks each equipped slot with a 1.
    function getEquippedArchitecturesInfoOfAll(uint256 _worldId)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory buildingIds
        )
    {
        empireIds = _empires(_worldId);
        (cultures, colours, buildingIds) = _architecturesOf(empireIds);
    }

    /// @notice At most `_count` of the world's empires from place `_start` (from 0) of its capital list on, as
    /// getEquippedArchitecturesInfoOfAll gives them, with the world's number of capitals.
    function getEquippedArchitecturesInfoOfAllPage(uint256 _worldId, uint256 _start, uint256 _count)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory buildingIds,
            uint256 total
        )
    {
        (empireIds, total) = _empirePage(_worldId, _start, _count);
        (cultures, colours, buildingIds) = _architecturesOf(empireIds);
    }

    function _architecturesOf(uint256[] memory empireIds)
        private
        view
        returns (uint256[] memory cultures, uint256[] memory colours, uint256[] memory buildingIds)
    {
        uint256 n = empireIds.length;
        (cultures, colours, buildingIds) = (new uint256[](n), new uint256[](n), new uint256[](n));
        for (uint256 i = 0; i < n; i++) {
            (uint256[] memory ids, uint256[] memory c, uint256[] memory k,) = getEquippedArchitecturesInfo(empireIds[i]);
            uint256[] memory equipped = new uint256[](ARCHITECTURE_SLOTS);
            for (uint256 s = 0; s < ARCHITECTURE_SLOTS; s++) {
                equipped[s] = ids[s] == 0 ? 0 : 1;
            }
            (cultures[i], colours[i], buildingIds[i]) = (_pack(c), _pack(k), _pack(equipped));
        }
    }

    /// @notice Every empire of the world once; each entry packs the eleven unit types in two digits each.
    function getEquippedClothingsInfoOfAll(uint256 _worldId)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory unitIds
        )
    {
        empireIds = _empires(_worldId);
        (cultures, colours, unitIds) = _clothingsOf(empireIds);
    }

    /// @notice At most `_count` of the world's empires from place `_start` (from 0) of its capital list on, as
    /// getEquippedClothingsInfoOfAll gives them, with the world's number of capitals.
    function getEquippedClothingsInfoOfAllPage(uint256 _worldId, uint256 _start, uint256 _count)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint256[] memory cultures,
            uint256[] memory colours,
            uint256[] memory unitIds,
            uint256 total
        )
    {
        (empireIds, total) = _empirePage(_worldId, _start, _count);
        (cultures, colours, unitIds) = _clothingsOf(empireIds);
    }

    function _clothingsOf(uint256[] memory empireIds)
        private
        view
        returns (uint256[] memory cultures, uint256[] memory colours, uint256[] memory unitIds)
    {
        uint256 n = empireIds.length;
        (cultures, colours, unitIds) = (new uint256[](n), new uint256[](n), new uint256[](n));
        for (uint256 i = 0; i < n; i++) {
            (, uint256[] memory c, uint256[] memory k, uint256[] memory u) = getEquippedClothingsInfo(empireIds[i]);
            (cultures[i], colours[i], unitIds[i]) = (_pack(c), _pack(k), _pack(u));
        }
    }

    function getEquippedCrestsInfoOfAll(uint256 _worldId)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint16[] memory foreground,
            uint8[] memory foregroundColour,
            uint16[] memory background,
            uint8[] memory backgroundColour
        )
    {
        empireIds = _empires(_worldId);
        (foreground, foregroundColour, background, backgroundColour) = _crestsOf(empireIds);
    }

    /// @notice At most `_count` of the world's empires from place `_start` (from 0) of its capital list on, as
    /// getEquippedCrestsInfoOfAll gives them, with the world's number of capitals.
    function getEquippedCrestsInfoOfAllPage(uint256 _worldId, uint256 _start, uint256 _count)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint16[] memory foreground,
            uint8[] memory foregroundColour,
            uint16[] memory background,
            uint8[] memory backgroundColour,
            uint256 total
        )
    {
        (empireIds, total) = _empirePage(_worldId, _start, _count);
        (foreground, foregroundColour, background, backgroundColour) = _crestsOf(empireIds);
    }

    function _crestsOf(uint256[] memory empireIds)
        private
        view
        returns (
            uint16[] memory foreground,
            uint8[] memory foregroundColour,
            uint16[] memory background,
            uint8[] memory backgroundColour
        )
    {
        uint256 n = empireIds.length;
        (foreground, foregroundColour, background, backgroundColour) =
        (new uint16[](n), new uint8[](n), new uint16[](n), new uint8[](n));
        for (uint256 i = 0; i < n; i++) {
            (, foreground[i], foregroundColour[i], background[i], backgroundColour[i]) =
                getEquippedCrestInfo(empireIds[i]);
        }
    }

    function getEquippedBordersInfoOfAll(uint256 _worldId)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint8[] memory innerColour,
            uint8[] memory outerColour,
            uint16[] memory borderType
        )
    {
        empireIds = _empires(_worldId);
        (innerColour, outerColour, borderType) = _bordersOf(empireIds);
    }

    /// @notice At most `_count` of the world's empires from place `_start` (from 0) of its capital list on, as
    /// getEquippedBordersInfoOfAll gives them, with the world's number of capitals.
    function getEquippedBordersInfoOfAllPage(uint256 _worldId, uint256 _start, uint256 _count)
        external
        view
        returns (
            uint256[] memory empireIds,
            uint8[] memory innerColour,
            uint8[] memory outerColour,
            uint16[] memory borderType,
            uint256 total
        )
    {
        (empireIds, total) = _empirePage(_worldId, _start, _count);
        (innerColour, outerColour, borderType) = _bordersOf(empireIds);
    }

    function _bordersOf(uint256[] memory empireIds)
        private
        view
        returns (uint8[] memory innerColour, uint8[] memory outerColour, uint16[] memory borderType)
    {
        uint256 n = empireIds.length;
        (innerColour, outerColour, borderType) = (new uint8[](n), new uint8[](n), new uint16[](n));
        for (uint256 i = 0; i < n; i++) {
            (, innerColour[i], outerColour[i], borderType[i]) = getEquippedBorderInfo(empireIds[i]);
        }
    }

    // ---- internals ---------------------------------------------------------------------------------------------

    function _empires(uint256 worldId) private view returns (uint256[] memory) {
        return ICapitalRecords(externalContracts.capitalData()).capitalIdsOfWorld(worldId);
    }

    function _empirePage(uint256 worldId, uint256 start, uint256 count)
        private
        view
        returns (uint256[] memory ids, uint256 total)
    {
        return ICapitalRecords(externalContracts.capitalData()).capitalIdsOfWorldPage(worldId, start, count);
    }

    function _ruler(uint256 empireId) private view returns (address) {
        if (empireId == 0) return address(0);
        return IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId);
    }

    /// @dev The token while the wallet holds it, else 0.
    function _held(ITokenList tokens, uint256 tokenId, address wallet) private view returns (uint256) {
        if (tokenId == 0 || wallet == address(0)) return 0;
        try tokens.ownerOf(tokenId) returns (address holder) {
            return holder == wallet ? tokenId : 0;
        } catch {
            return 0;
        }
    }

    /// @dev The token on each of `slots` slots while the empire's ruler holds it, else 0 (the free default).
    function _equipped(
        ITokenList tokens,
        function(uint256, uint256) external view returns (uint256) equippedOn,
        uint256 slots,
        uint256 empireId
    ) private view returns (uint256[] memory ids) {
        ids = new uint256[](slots);
        address ruler = _ruler(empireId);
        for (uint256 slot = 0; slot < slots; slot++) {
            ids[slot] = _held(tokens, equippedOn(empireId, slot), ruler);
        }
    }

    /// @dev Each token's culture, colour and what it dresses (a building or a unit type); zeros for token 0.
    function _data(function(uint256) external view returns (uint8, uint8, uint16) dataOf, uint256[] memory ids)
        private
        view
        returns (uint256[] memory cultures, uint256[] memory colours, uint256[] memory dressed)
    {
        uint256 n = ids.length;
        (cultures, colours, dressed) = (new uint256[](n), new uint256[](n), new uint256[](n));
        for (uint256 i = 0; i < n; i++) {
            if (ids[i] != 0) (cultures[i], colours[i], dressed[i]) = dataOf(ids[i]);
        }
    }

    /// @dev Two decimal digits a value, value 0 lowest; each value is cut to 99.
    function _pack(uint256[] memory values) private pure returns (uint256 packed) {
        uint256 place = 1;
        for (uint256 i = 0; i < values.length; i++) {
            packed += (values[i] > 99 ? 99 : values[i]) * place;
            place *= 100;
        }
    }
}
