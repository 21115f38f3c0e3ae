// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {IEmpires, IStatistics} from "./core/Interfaces.sol";
import {Statistic} from "./core/Statistic.sol";
import {Recipes} from "./generated/Recipes.sol";

interface ITrinketTokens {
    function mintTrinketReceiver(address _player) external returns (uint256);
    function setTrinketTypeReciever(uint256 _trinketTokenId, uint256 _typeId) external;
    function tokensOf(address _player) external view returns (uint256[] memory);
    function getTokenTrinketType(uint256 _trinketTokenId) external view returns (uint256);
}

/// @notice Makes trinkets and lists those of an empire. Its address is what every login approves on the trinket
/// token. Grants name the type; random finds draw it from the finds table, where commoner trinkets stand more often,
/// and tell each find in a `RandomTrinketEvent` to the receiving wallet.
contract TamberTrinketCrafter is TamberBase {
    event RandomTrinketEvent(address indexed addressTo, uint256 trinketType);

    uint256 internal drawNonce;

    /// @notice One trinket of a type; `_empireId` (0 for none) counts it among the empire's collected trinkets.
    function mintTrinket(address _to, uint256 _trinketType, uint256 _empireId) external onlyGameOrOperator {
        _mint(_to, _trinketType, _empireId, 1);
    }

    function mintTrinketBulk(address _to, uint256 _trinketType, uint256 _quantity, uint256 _empireId)
        external
        onlyGameOrOperator
    {
        _mint(_to, _trinketType, _empireId, _quantity);
    }

    /// @notice `_quantity` trinkets drawn at random, each told in a `RandomTrinketEvent`; answers the drawn types.
    function mintRandomTrinkets(address _to, uint256 _quantity, uint256 _empireId)
        external
        onlyGameOrOperator
        returns (uint256[] memory trinketTypes)
    {
        trinketTypes = new uint256[](_quantity);
        bytes memory finds = Recipes.FINDS;
        for (uint256 i = 0; i < _quantity; i++) {
            uint256 seed = uint256(keccak256(abi.encode(drawNonce++, block.prevrandao, block.timestamp, _to)));
            trinketTypes[i] = uint8(finds[seed % finds.length]);
            _mint(_to, trinketTypes[i], _empireId, 1);
            emit RandomTrinketEvent(_to, trinketTypes[i]);
        }
    }

    /// @notice The trinkets that the empire's ruler holds.
    function trinketsOfEmpire(uint256 _empireId) public view returns (uint256[] memory trinketList) {
        address ruler =
            _empireId == 0 ? address(0) : IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(_empireId);
        if (ruler == address(0)) return new uint256[](0);
        return ITrinketTokens(externalContracts.trinketOwnership()).tokensOf(ruler);
    }

    function trinketsOfEmpireByType(uint256 _empireId) external view returns (uint256[] memory trinketTypeList) {
        uint256[] memory ids = trinketsOfEmpire(_empireId);
        trinketTypeList = new uint256[](ids.length);
        ITrinketTokens tokens = ITrinketTokens(externalContracts.trinketOwnership());
        for (uint256 i = 0; i < ids.length; i++) {
            trinketTypeList[i] = tokens.getTokenTrinketType(ids[i]);
        }
    }

    function trinketTypesLength() external pure returns (uint256) {
        return Recipes.TRINKET_TYPES;
    }

    function _mint(address to, uint256 trinketType, uint256 empireId, uint256 quantity) private {
        require(trinketType >= 1 && trinketType <= Recipes.TRINKET_TYPES, "There is no such trinket.");
        require(to != address(0), "Trinkets need a wallet to go to.");
        ITrinketTokens tokens = ITrinketTokens(externalContracts.trinketOwnership());
        for (uint256 i = 0; i < quantity; i++) {
            tokens.setTrinketTypeReciever(tokens.mintTrinketReceiver(to), trinketType);
        }
        if (empireId != 0) {
            IStatistics(externalContracts.milestonesData()).raise(empireId, Statistic.TRINKETS_COLLECTED, quantity);
        }
    }
}
