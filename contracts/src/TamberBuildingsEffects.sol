// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {EffectReads} from "./generated/EffectReads.sol";
import {Balance} from "./generated/Balance.sol";
import {EffectRules} from "./rules/EffectRules.sol";
import {IPolicies} from "./core/Interfaces.sol";

/// @notice What each building gives, at a level or in an empire's settlement. Storage, bank, mine, spice farm and holy
/// site answer in millionths; city hall, recruiting, smelting and the terrain buildings in tenths of a percent. Each
/// rule stands once, in EffectRules; the reads that apply one rule each are generated from effect-reads.json, and the
/// holy site, which also asks for a policy, is read here.
contract TamberBuildingsEffects is EffectReads {
    /// @notice The holy site's inspiration an hour, its gold an hour (with Orthodoxy), and 1 when it suppresses the tiles.
    function getHolySiteEffectByLevel(uint256 _empireId, uint256 _buildingLevel)
        public
        view
        returns (uint256, uint256, uint256)
    {
        uint256 inspiration = EffectRules.holySite(_buildingLevel);
        bool orthodox =
            IPolicies(externalContracts.policyOwnership()).isPolicyEnacted(_empireId, Balance.POLICY_ORTHODOXY);
        return (inspiration, orthodox ? inspiration : 0, _buildingLevel > 0 ? 1 : 0);
    }

    function getHolySiteEffect(uint256 _empireId, uint256 _townId) external view returns (uint256, uint256, uint256) {
        return getHolySiteEffectByLevel(_empireId, _level(_empireId, _townId, Balance.BUILDING_HOLY_SITE));
    }
}
