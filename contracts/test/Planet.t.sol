// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmSetup} from "./RealmSetup.sol";

/// @notice The planet on chain agrees with the planet generator: neighbours of every tile, terrain and genesis sites.
contract PlanetTest is RealmSetup {
    function setUp() public {
        deployRealm();
    }

    /// @dev Expected values taken from the planet generator's layout; a pentagon's sixth is -1.
    function test_neighboursOfTheLayoutsSpecialTiles() public view {
        int256[7][12] memory cases = [
            [int256(0), 1, 2, 3, 4, 5, -1],
            [int256(6), 1, 7, 17, 16, 30, 15],
            [int256(10080), 9456, 9766, 10400, 10399, 10079, 9765],
            [int256(10081), 9766, 10082, 10401, 10720, 10400, -1],
            [int256(10144), 9829, 10145, 10464, 10463, 10143, 9828],
            [int256(10400), 9766, 10081, 10720, 10719, 10399, 10080],
            [int256(30561), 30242, 30562, 30881, 30880, 30241, -1],
            [int256(30625), 30306, 30626, 30944, 30624, 30305, -1],
            [int256(30880), 30241, 30561, 30881, 31195, 30879, 30560],
            [int256(40955), 40945, 40946, 40956, 40960, 40954, 40944],
            [int256(40960), 40955, 40956, 40961, 40959, 40953, 40954],
            [int256(40961), 40956, 40957, 40958, 40959, 40960, -1]
        ];
        for (uint256 c = 0; c < cases.length; c++) {
            (uint256 n1, uint256 n2, uint256 n3, uint256 n4, uint256 n5, int256 n6) =
                planet.getNeighbors(uint256(cases[c][0]));
            require(
                int256(n1) == cases[c][1] && int256(n2) == cases[c][2] && int256(n3) == cases[c][3]
                    && int256(n4) == cases[c][4] && int256(n5) == cases[c][5] && n6 == cases[c][6],
                "neighbours differ from the layout"
            );
        }
    }

    /// @dev The same checksum over all 40,962 tiles as the generator's layout gives: 323780823.
    function test_everyTilesNeighboursMatchTheLayout() public view {
        uint256 sum = 0;
        for (uint256 id = 0; id < 40962; id++) {
            uint256[6] memory n = planet.neighbourList(id);
            for (uint256 k = 0; k < 6; k++) {
                uint256 value = n[k] == type(uint256).max ? 0 : n[k] + 1;
                sum = (sum * 31 + value + k) % 1_000_000_007;
            }
        }
        require(sum == 323780823, "the neighbour table differs from the layout");
    }

    function test_terrainAndGenesisSitesComeFromTheGenerator() public view {
        require(planet.getTileType(20000) == 8 && planet.harvestTypeOf(20000) == 5, "a jungle tile is a forest");
        require(planet.getTileType(20001) == 3 && planet.harvestTypeOf(20001) == 2, "grassland");
        require(planet.getTileType(1) == 0 && planet.getTileType(40961) == 0, "the poles are water");
        require(planet.getTileType(99999) == 0, "no tile reads as nothing");
        require(planet.isGenesisSite(2041) && planet.isGenesisSite(2331) && !planet.isGenesisSite(2042), "sites");
    }
}
