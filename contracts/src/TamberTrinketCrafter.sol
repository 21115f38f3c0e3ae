// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {IEmpires} from "./core/Interfaces.sol";

interface ITrinketTokens {
    function mintTrinketReceiver(address _player) external returns (uint256);
    function setTrinketTypeReciever(uint256 _trinketTokenId, uint256 _typeId) external;
    function tokensOf(address _player) external view returns (uint256[] memory);
    function getTokenTrinketType(uint256 _trinketTokenId) external view returns (uint256);
}

/// @notice Makes trinkets and lists those of an empire. Its address is what every login approves on the token
/// contracts; random finds, dissolving and bulk crafting join it with the crafting screens.
contract TamberTrinketCrafter is TamberBase {
    /// @notice The operator's grant of one trinket of a type.
    function mintTrinket(address _to, uint256 _trinketType, uint256) external onlyOperator {
        ITrinketTokens tokens = ITrinketTokens(externalContracts.trinketOwnership());
        uint256 id = tokens.mintTrinketReceiver(_to);
        tokens.setTrinketTypeReciever(id, _trinketType);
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
}
