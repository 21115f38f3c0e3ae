// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";

/// @notice Owns the capitals' records (world, tile, time, name) and the list of capitals of every world.
contract TamberCapitalData is TamberBase {
    struct Capital {
        bool isGenesis;
        uint256 worldId;
        uint256 tileId;
        uint256 creationTimestamp;
        string name;
    }

    mapping(uint256 => Capital) internal capitals;
    /// @notice world id => tile id => the capital standing there.
    mapping(uint256 => mapping(uint256 => uint256)) public cityIDByTileID;
    mapping(uint256 => string) public empireIdToEmpireName;
    mapping(uint256 => uint256[]) internal worldCapitals;
    /// @dev Place of a capital in its world's list, from 1.
    mapping(uint256 => uint256) internal placeInWorld;

    function getCapitalData(uint256 _tokenId)
        external
        view
        returns (bool isGenesis, uint256 worldId, uint256 tileId, uint256 creationTimestamp, string memory name)
    {
        Capital storage c = capitals[_tokenId];
        return (c.isGenesis, c.worldId, c.tileId, c.creationTimestamp, c.name);
    }

    function getCapitalLocation(uint256 _tokenId) external view returns (uint256 worldId, uint256 tileId) {
        return (capitals[_tokenId].worldId, capitals[_tokenId].tileId);
    }

    function getCapitalName(uint256 _tokenId) external view returns (string memory name) {
        return capitals[_tokenId].name;
    }

    function isGenesis(uint256 _tokenId) external view returns (bool) {
        return capitals[_tokenId].isGenesis;
    }

    function capitalIdsOfWorld(uint256 worldId) external view returns (uint256[] memory) {
        return worldCapitals[worldId];
    }

    function capitalCountOfWorld(uint256 worldId) external view returns (uint256) {
        return worldCapitals[worldId].length;
    }

    /// @notice At most `count` of a world's capitals from place `start` (from 0) on, with the world's number of
    /// capitals; a start past the end gives an empty list.
    function capitalIdsOfWorldPage(uint256 worldId, uint256 start, uint256 count)
        external
        view
        returns (uint256[] memory ids, uint256 total)
    {
        uint256[] storage all = worldCapitals[worldId];
        total = all.length;
        uint256 from = start < total ? start : total;
        uint256 n = total - from;
        if (count < n) n = count;
        ids = new uint256[](n);
        for (uint256 i = 0; i < n; i++) {
            ids[i] = all[from + i];
        }
    }

    /// @notice The capital at a place of its world's list (from 0), for reads that must not copy the whole list.
    function capitalOfWorldAt(uint256 worldId, uint256 index) external view returns (uint256) {
        return worldCapitals[worldId][index];
    }

    function setCapitalData(
        uint256 _tokenId,
        bool _isGenesis,
        uint256 _worldId,
        uint256 _tileId,
        uint256 _creationTimestamp,
        string calldata _name
    ) external onlyGame {
        require(capitals[_tokenId].creationTimestamp == 0, "This capital already exists.");
        capitals[_tokenId] = Capital(_isGenesis, _worldId, _tileId, _creationTimestamp, _name);
        _enter(_tokenId, _worldId, _tileId);
    }

    /// @notice Moves a capital, also to another world.
    function modifyCapitalLocation(uint256 _tokenId, uint256 _worldId, uint256 _tileId) external onlyGame {
        Capital storage c = capitals[_tokenId];
        require(c.creationTimestamp != 0, "There is no such empire.");
        _leave(_tokenId, c.worldId, c.tileId);
        c.worldId = _worldId;
        c.tileId = _tileId;
        _enter(_tokenId, _worldId, _tileId);
    }

    function modifyCapitalName(uint256 _tokenId, string calldata _name) external onlyGame {
        capitals[_tokenId].name = _name;
    }

    function changeEmpirewideName(uint256 _empireId, string calldata _input) external onlyGame {
        empireIdToEmpireName[_empireId] = _input;
    }

    function _enter(uint256 id, uint256 worldId, uint256 tileId) internal {
        worldCapitals[worldId].push(id);
        placeInWorld[id] = worldCapitals[worldId].length;
        cityIDByTileID[worldId][tileId] = id;
    }

    function _leave(uint256 id, uint256 worldId, uint256 tileId) internal {
        uint256[] storage list = worldCapitals[worldId];
        uint256 place = placeInWorld[id];
        uint256 last = list[list.length - 1];
        list[place - 1] = last;
        placeInWorld[last] = place;
        list.pop();
        placeInWorld[id] = 0;
        delete cityIDByTileID[worldId][tileId];
    }
}
