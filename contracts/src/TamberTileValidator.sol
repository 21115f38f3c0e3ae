// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {TileMath} from "./rules/TileMath.sol";
import {IPlanet} from "./core/Interfaces.sol";
import {DrawGas} from "./core/DrawGas.sol";

interface ICapitalList {
    function capitalCountOfWorld(uint256 worldId) external view returns (uint256);
    function capitalOfWorldAt(uint256 worldId, uint256 index) external view returns (uint256);
    function getCapitalLocation(uint256 _tokenId) external view returns (uint256 worldId, uint256 tileId);
}

/// @notice Owns which settlement stands on each tile of each world, and the rules of where one may stand.
contract TamberTileValidator is TamberBase {
    uint8 internal constant NOTHING = 0;
    uint8 internal constant CAPITAL = 1;
    uint8 internal constant TOWN = 2;
    uint8 internal constant GENESIS = 3;
    uint256 internal constant WATER = 0;
    uint256 internal constant MOUNTAIN = 4;
    uint256 internal constant CAPITAL_TRIES = 64;
    uint256 internal constant CAPITAL_NEAR_TRIES = 32;
    /// @dev A capital placed anywhere keeps to the rows between these, about 58 degrees north and south: the polar caps
    ///      are ice, and the camera sees them only at a slant.
    uint256 internal constant CAPITAL_FIRST_ROW = 32;
    uint256 internal constant CAPITAL_LAST_ROW = 160;

    struct Slot {
        uint128 empireId;
        uint120 townId;
        uint8 kind;
    }

    mapping(uint256 => mapping(uint256 => Slot)) internal slots;
    /// @notice Counts the capital picks, so that each draws another tile.
    uint256 public nonce;

    function planet() public view returns (address) {
        return externalContracts.planet();
    }

    function tileIDOccupiedMap(uint256 tileId, uint256 worldId) external view returns (bool) {
        return slots[worldId][tileId].kind != NOTHING;
    }

    function settlementAt(uint256 worldId, uint256 tileId)
        external
        view
        returns (uint256 empireId, uint256 townId, uint8 kind)
    {
        Slot storage s = slots[worldId][tileId];
        return (s.empireId, s.townId, s.kind);
    }

    function claim(uint256 worldId, uint256 tileId, uint256 empireId, uint256 townId, uint8 kind) external onlyGame {
        require(tileId != 0 && tileId < TileMath.TILE_COUNT, "There is no such tile.");
        require(slots[worldId][tileId].kind == NOTHING, "A settlement already stands on this tile.");
        slots[worldId][tileId] = Slot(uint128(empireId), uint120(townId), kind);
    }

    function release(uint256 worldId, uint256 tileId) external onlyGame {
        delete slots[worldId][tileId];
    }

    /// @notice Whether a capital may stand on a tile: free land, not beside another settlement or a genesis city.
    function isUsable(uint256 _tileID, uint256 _worldId) public view returns (bool) {
        IPlanet p = IPlanet(planet());
        if (!_isBuildableLand(p, _worldId, _tileID)) return false;
        uint256[6] memory ring = TileMath.neighbours(_tileID);
        for (uint256 i = 0; i < 6; i++) {
            if (ring[i] != TileMath.NONE && slots[_worldId][ring[i]].kind != NOTHING) return false;
        }
        return !_genesisAmong(p, _tileID, ring, new uint256[](0));
    }

    /// @notice Why a town may not stand on a tile, or an empty text when it may.
    function townSiteRefusal(uint256 worldId, uint256 tileId) external view returns (string memory) {
        if (tileId == 0 || tileId >= TileMath.TILE_COUNT) return "There is no such tile.";
        IPlanet p = IPlanet(planet());
        uint256 terrain = p.harvestTypeOf(tileId);
        if (terrain == WATER) return "A town cannot stand on water.";
        if (terrain == MOUNTAIN) return "A town cannot stand on a mountain.";
        if (TileMath.isPentagon(tileId)) return "A town cannot stand on this odd tile.";
        if (slots[worldId][tileId].kind != NOTHING) return "A settlement already stands on this tile.";
        uint256[6] memory ring = TileMath.neighbours(tileId);
        uint256[] memory outer = new uint256[](36);
        for (uint256 i = 0; i < 6; i++) {
            if (ring[i] == TileMath.NONE) continue;
            uint8 kind = slots[worldId][ring[i]].kind;
            if (kind == TOWN) return "Another town stands right beside this tile.";
            if (kind == CAPITAL || kind == GENESIS) return "A capital stands too close to this tile.";
            uint256[6] memory around = TileMath.neighbours(ring[i]);
            for (uint256 j = 0; j < 6; j++) {
                outer[6 * i + j] = around[j];
                if (around[j] == TileMath.NONE) continue;
                kind = slots[worldId][around[j]].kind;
                if (kind == CAPITAL || kind == GENESIS) return "A capital stands too close to this tile.";
            }
        }
        if (_genesisAmong(p, tileId, ring, outer)) return "A genesis city stands too close to this tile.";
        return "";
    }

    /// @notice Picks a free tile for a new capital within a short march of the world's capitals; -1 when none is left.
    /// @dev The search runs on a fixed gas of its own, so that whatever tile the block draws it costs no more than
    /// the estimate allowed for; one that finds no land within it answers -1 as one that finds none at all.
    function getValidCapitalTile(uint256 _worldId) external onlyGame returns (int256) {
        uint256 seed = uint256(keccak256(abi.encode(nonce++, block.prevrandao, block.timestamp, _worldId)));
        DrawGas.reserve(DrawGas.CAPITAL_SEARCH + DrawGas.CAPITAL_SEARCH / 32);
        try this.findCapitalTile{gas: DrawGas.CAPITAL_SEARCH}(_worldId, seed) returns (int256 tile) {
            return tile;
        } catch {
            return -1;
        }
    }

    /// @notice The tile that the capital search finds from a seed; -1 when none is found.
    function findCapitalTile(uint256 _worldId, uint256 _seed) external view returns (int256) {
        ICapitalList list = ICapitalList(externalContracts.capitalData());
        uint256 count = list.capitalCountOfWorld(_worldId);
        uint256 seed = _seed;
        for (uint256 attempt = 0; attempt < CAPITAL_TRIES; attempt++) {
            seed = uint256(keccak256(abi.encode(seed)));
            uint256 tile;
            if (count == 0 || attempt >= CAPITAL_NEAR_TRIES) {
                // An empty world, or a crowded neighbourhood: anywhere on the planet short of the polar caps.
                uint256 first = TileMath.rowStart(CAPITAL_FIRST_ROW);
                tile = first + (seed % (TileMath.rowStart(CAPITAL_LAST_ROW + 1) - first));
            } else {
                (, tile) = list.getCapitalLocation(list.capitalOfWorldAt(_worldId, seed % count));
                // A short walk away from a neighbour's capital, longer as the near land fills up.
                uint256 steps = Balance.CAPITAL_SPREAD_STEPS + attempt / 4;
                for (uint256 step = 0; step < steps; step++) {
                    uint256[6] memory ring = TileMath.neighbours(tile);
                    uint256 next = ring[uint256(keccak256(abi.encode(seed, step))) % 6];
                    tile = next == TileMath.NONE ? ring[0] : next;
                }
            }
            if (isUsable(tile, _worldId)) return int256(tile);
        }
        return -1;
    }

    /// @dev Whether a genesis site is the tile or one of the listed tiles around it. Two steps span at most two rows
    /// of 320 tiles, so only the few sites with nearby ids need comparing.
    function _genesisAmong(IPlanet p, uint256 tileId, uint256[6] memory ring, uint256[] memory outer)
        internal
        view
        returns (bool)
    {
        uint256 reach = 2 * TileMath.MAX_COLUMN + 16;
        uint256[] memory sites = p.genesisSitesBetween(tileId > reach ? tileId - reach : 0, tileId + reach);
        for (uint256 s = 0; s < sites.length; s++) {
            if (sites[s] == tileId) return true;
            for (uint256 i = 0; i < 6; i++) {
                if (ring[i] == sites[s]) return true;
            }
            for (uint256 i = 0; i < outer.length; i++) {
                if (outer[i] == sites[s]) return true;
            }
        }
        return false;
    }

    function _isBuildableLand(IPlanet p, uint256 worldId, uint256 tileId) internal view returns (bool) {
        if (tileId == 0 || tileId >= TileMath.TILE_COUNT || TileMath.isPentagon(tileId)) return false;
        uint256 terrain = p.harvestTypeOf(tileId);
        return terrain != WATER && terrain != MOUNTAIN && slots[worldId][tileId].kind == NOTHING;
    }
}
