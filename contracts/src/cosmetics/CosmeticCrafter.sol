// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "../core/TamberBase.sol";
import {IBuildingLevels, IResources, IStatistics} from "../core/Interfaces.sol";
import {Statistic} from "../core/Statistic.sol";
import {Balance} from "../generated/Balance.sol";
import {RecipeBook} from "./RecipeBook.sol";
import {IVaults, Vault} from "../core/Vaults.sol";

/// @notice The trinket tokens as a crafter uses them (TamberTrinketOwnership).
interface ITrinketStock {
    function tokensOf(address _player) external view returns (uint256[] memory);
    function getTokenTrinketType(uint256 _trinketTokenId) external view returns (uint256);
    function burnTrinketReceiver(uint256 _trinketId) external;
}

/// @notice What a cosmetic token contract offers its crafter.
interface ICosmeticTokens {
    function ownerOf(uint256 tokenId) external view returns (address);
    function equipReceiver(uint256 _empireId, uint256 _slot, uint256 _tokenId) external;
    function equippedOn(uint256 _empireId, uint256 _slot) external view returns (uint256);
}

/// @notice The token market's reservation of listed tokens (TamberNFTMarket).
interface IListings {
    function isListed(address _tokenContract, uint256 _tokenId) external view returns (bool);
}

/// @notice What the four crafters share: a craft mints the token at once to the crafting wallet, after the workshop
/// level is checked, the recipe's trinkets burned and its gold and inspiration spent; equipping puts a held token on
/// its slot in place of what was there, and unequipping takes it off again (back to the free default).
abstract contract CosmeticCrafter is TamberBase {
    /// @dev The token contract of this crafter's kind.
    function _tokens() internal view virtual returns (ICosmeticTokens);

    /// @dev The slot a token goes on.
    function _slotOf(uint256 tokenId) internal view virtual returns (uint256);

    function equip(uint256 _empireId, uint256 _tokenId) external {
        _requireEmpireOwner(_empireId);
        ICosmeticTokens tokens = _tokens();
        require(_tokenId != 0 && _holder(tokens, _tokenId) == msg.sender, "You do not hold that piece.");
        require(!_listings().isListed(address(tokens), _tokenId), "A piece on offer at the market cannot be equipped.");
        tokens.equipReceiver(_empireId, _slotOf(_tokenId), _tokenId);
    }

    function unequip(uint256 _empireId, uint256 _tokenId) external {
        _requireEmpireOwner(_empireId);
        ICosmeticTokens tokens = _tokens();
        require(_tokenId != 0, "The free look cannot be taken off.");
        uint256 slot = _slotOf(_tokenId);
        require(tokens.equippedOn(_empireId, slot) == _tokenId, "That piece is not equipped.");
        tokens.equipReceiver(_empireId, slot, 0);
    }

    function isTokenEquippedBy(uint256 _empireId, uint256 _tokenId) external view returns (bool) {
        return _tokenId != 0 && _tokens().equippedOn(_empireId, _slotOf(_tokenId)) == _tokenId;
    }

    /// @dev Every check and payment of a craft: the wallet and the empire are the sender's, the workshop stands at
    /// `level`, and the recipe is paid. Refuses, in a sentence, a recipe that does not exist.
    function _pay(address player, uint256 empireId, uint256 level, RecipeBook.Recipe memory recipe, uint256 statistic)
        internal
    {
        require(player == msg.sender, "You may craft only for your own wallet.");
        _requireEmpireOwner(empireId);
        require(recipe.found, "There is no such recipe.");
        require(
            IBuildingLevels(externalContracts.buildingsOwnership())
                .getLevelOfBuilding(empireId, 0, Balance.BUILDING_WORKSHOP) >= level,
            "Your workshop's level is too low for this craft."
        );
        _burn(_pickTrinkets(player, recipe.trinkets));
        if (recipe.gold + recipe.inspiration > 0) {
            uint256[] memory cost = new uint256[](6);
            cost[4] = recipe.inspiration * 1e6;
            cost[5] = recipe.gold * 1e6;
            IResources(externalContracts.resourcesOwnership()).spendResources(empireId, cost);
            // The bank's craft vault keeps its share of what the craft cost.
            IVaults(externalContracts.bank()).creditShare(empireId, Vault.CRAFT, cost[4] + cost[5]);
        }
        IStatistics statistics = IStatistics(externalContracts.milestonesData());
        statistics.raise(empireId, statistic, 1);
        statistics.raise(empireId, Statistic.NFTS_CRAFTED, 1);
    }

    /// @notice The trinket tokens of `player` that a craft needing `types` takes: one token a listed type (0 is no
    /// trinket), so a type listed twice takes two. The one place that picks which trinkets a craft spends.
    function _pickTrinkets(address player, uint256[5] memory types) internal view returns (uint256[] memory picked) {
        ITrinketStock stock = ITrinketStock(externalContracts.trinketOwnership());
        uint256[] memory held = stock.tokensOf(player);
        uint256[] memory heldTypes = new uint256[](held.length);
        // A trinket on offer at the market is reserved: no craft takes it.
        IListings listings = _listings();
        for (uint256 i = 0; i < held.length; i++) {
            heldTypes[i] = listings.isListed(address(stock), held[i]) ? 0 : stock.getTokenTrinketType(held[i]);
        }
        picked = new uint256[](RecipeBook.SLOTS);
        for (uint256 slot = 0; slot < RecipeBook.SLOTS; slot++) {
            if (types[slot] == 0) continue;
            uint256 i = 0;
            while (i < held.length && heldTypes[i] != types[slot]) i++;
            require(i < held.length, "You lack a trinket that this recipe needs.");
            picked[slot] = held[i];
            heldTypes[i] = 0;
        }
    }

    function _burn(uint256[] memory trinkets) private {
        ITrinketStock stock = ITrinketStock(externalContracts.trinketOwnership());
        for (uint256 i = 0; i < trinkets.length; i++) {
            if (trinkets[i] != 0) stock.burnTrinketReceiver(trinkets[i]);
        }
    }

    function _listings() private view returns (IListings) {
        return IListings(externalContracts.nftMarket());
    }

    function _holder(ICosmeticTokens tokens, uint256 tokenId) private view returns (address) {
        try tokens.ownerOf(tokenId) returns (address holder) {
            return holder;
        } catch {
            return address(0);
        }
    }
}
