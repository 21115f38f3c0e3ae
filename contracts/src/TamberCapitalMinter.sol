// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {Balance} from "./generated/Balance.sol";
import {Names} from "./core/Names.sol";
import {Amounts} from "./core/Amounts.sol";
import {DrawGas} from "./core/DrawGas.sol";
import {IEmpires, ICapitalRecords, IResources, ITiles, IHarvestClock, IPlanet} from "./core/Interfaces.sol";
import {IERC721} from "@openzeppelin/contracts/token/ERC721/IERC721.sol";

/// @notice Founds capitals: minting one is what creates an empire, with its tile, its name and its starting stock.
contract TamberCapitalMinter is TamberBase {
    uint8 internal constant CAPITAL = 1;
    uint8 internal constant GENESIS = 3;

    /// @notice Founds the sender's empire in a world; the contracts pick the tile.
    function mintCapital(uint256 _worldId, string calldata _name, address _tokenOwner)
        external
        returns (int256 tileIndex, uint256 capitalId)
    {
        require(_tokenOwner == msg.sender, "A capital can only be founded for your own wallet.");
        require(
            IERC721(externalContracts.capitalOwnership()).balanceOf(_tokenOwner) == 0,
            "This wallet already rules an empire."
        );
        _checkWorld(_worldId);
        Names.check(_name);
        DrawGas.reserve(DrawGas.CAPITAL);
        tileIndex = ITiles(externalContracts.tileValidator()).getValidCapitalTile(_worldId);
        require(tileIndex > 0, "No free land was found in this world: choose another.");
        capitalId = _found(_worldId, uint256(tileIndex), _name, _tokenOwner, false);
    }

    /// @notice The operator's free mint of a genesis city on its own tile.
    function mintGenesis(uint256 _worldId, uint256 _tileId, string calldata _name, address _tokenOwner)
        external
        onlyOperator
        returns (uint256)
    {
        _checkWorld(_worldId);
        Names.check(_name);
        require(IPlanet(externalContracts.planet()).isGenesisSite(_tileId), "No genesis city belongs on this tile.");
        return _found(_worldId, _tileId, _name, _tokenOwner, true);
    }

    function _checkWorld(uint256 worldId) internal view {
        require(worldId <= Balance.HIGHEST_WORLD_ID, "There is no such world.");
        require(
            ICapitalRecords(externalContracts.capitalData()).capitalCountOfWorld(worldId) < Balance.CAPITALS_PER_WORLD,
            "This world is full: choose another."
        );
    }

    function _found(uint256 worldId, uint256 tileId, string calldata name, address owner_, bool genesis)
        internal
        returns (uint256 id)
    {
        id = IEmpires(externalContracts.capitalOwnership()).mintCapitalReceiver(owner_);
        ICapitalRecords(externalContracts.capitalData())
            .setCapitalData(id, genesis, worldId, tileId, block.timestamp, name);
        ITiles(externalContracts.tileValidator()).claim(worldId, tileId, id, 0, genesis ? GENESIS : CAPITAL);
        IResources(externalContracts.resourcesOwnership())
            .grantResourcesIgnoreCapacity(id, Amounts.toList(Balance.startingStock()));
        // The first harvest already finds an hour's yield waiting.
        IHarvestClock(externalContracts.harvester())
            .setTimeSinceLastHarvest(block.timestamp - Balance.FIRST_HARVEST_SECONDS, id, 0);
    }
}
