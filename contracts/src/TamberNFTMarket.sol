// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {IEmpires} from "./core/Interfaces.sol";
import {IdSet} from "./war/IdSet.sol";

interface IListedTokens {
    function ownerOf(uint256 tokenId) external view returns (address);
    function tokensOf(address player) external view returns (uint256[] memory);
    function isApprovedForAll(address owner, address operator) external view returns (bool);
    function transferFrom(address from, address to, uint256 tokenId) external;
}

interface IGoldTransfer {
    function getResourceBalances(uint256 empireId) external view returns (uint256[] memory);
    function transferGold(uint256 fromEmpireId, uint256 toEmpireId, uint256 goldAmount) external;
}

/// @notice A token that its seller wore before the sale: the token contract takes it off the seller's empire.
interface ISoldWhileWorn {
    function releaseSoldToken(uint256 empireId, uint256 tokenId) external;
}

/// @notice The market on which empires sell cosmetic tokens and trinkets to each other for gold. Nothing is held in
/// escrow: a listed token stays with its owner and is only reserved (one offer a token), and a sale moves the token
/// and the gold at once. Prices are given in whole gold and stored, returned and emitted in millionths.
contract TamberNFTMarket is TamberBase {
    using IdSet for IdSet.Set;

    struct Offer {
        address seller;
        uint256 sellerEmpireId;
        uint256 tokenId;
        uint256 askingPrice;
    }

    /// @notice The highest asking price in whole gold: the most that the game can show and type.
    uint256 public constant MAX_PRICE = 2_147_483_647;
    uint256 internal constant MILLIONTHS = 1_000_000;
    uint256 internal constant GOLD = 5;

    event AcceptOfferListener(
        uint256 indexed sellerEmpireId,
        uint256 indexed buyerEmpireId,
        string indexed nftType,
        uint256 tokenId,
        uint256 timeCreation,
        uint256 askingPrice
    );
    event PostOfferListener(uint256 indexed sellerEmpireId, uint256 tokenId, string nftType);

    /// @dev kind => token => offer; kind => the tokens on offer.
    mapping(uint256 => mapping(uint256 => Offer)) internal offerOf;
    mapping(uint256 => IdSet.Set) internal pool;

    function createOffer(uint256 _empireId, string calldata _NFTTypeKey, uint256 _tokenId, uint256 _askingPrice)
        external
    {
        _requireEmpireOwner(_empireId);
        uint256 kind = _kind(_NFTTypeKey);
        IListedTokens tokens = _tokens(kind);
        require(_ownerOf(tokens, _tokenId) == msg.sender, "This token is not yours.");
        require(!_listed(kind, _tokenId), "This token is already on offer.");
        require(_askingPrice <= MAX_PRICE, "That price is higher than the market allows.");
        require(
            tokens.isApprovedForAll(msg.sender, address(this)), "The market is not yet allowed to move your tokens."
        );
        offerOf[kind][_tokenId] = Offer(msg.sender, _empireId, _tokenId, _askingPrice * MILLIONTHS);
        pool[kind].add(_tokenId);
        emit PostOfferListener(_empireId, _tokenId, _NFTTypeKey);
    }

    /// @notice Buys the offer on a token at the seller and the whole-gold price that the buyer was shown. A listing is
    /// keyed by its token, so a seller may withdraw it and list the token again meanwhile: the sale goes ahead only on
    /// the terms that the buyer agreed to.
    function acceptOffer(
        uint256 _empireId,
        string calldata _NFTTypeKey,
        uint256 _tokenId,
        uint256 _sellerEmpireId,
        uint256 _askingPrice
    ) external {
        _requireEmpireOwner(_empireId);
        uint256 kind = _kind(_NFTTypeKey);
        require(_listed(kind, _tokenId), "This offer is no longer on the market.");
        Offer memory offer = offerOf[kind][_tokenId];
        require(offer.sellerEmpireId != _empireId, "You cannot buy your own offer.");
        require(offer.sellerEmpireId == _sellerEmpireId, "This token is now offered by another empire.");
        require(
            _askingPrice <= MAX_PRICE && offer.askingPrice == _askingPrice * MILLIONTHS,
            "The price of this offer has changed since you saw it."
        );
        uint256[] memory balances = IGoldTransfer(externalContracts.resourcesOwnership()).getResourceBalances(_empireId);
        require(balances[GOLD] >= offer.askingPrice, "You do not have enough gold.");

        _remove(kind, _tokenId);
        if (offer.askingPrice > 0) {
            IGoldTransfer(externalContracts.resourcesOwnership())
                .transferGold(_empireId, offer.sellerEmpireId, offer.askingPrice);
        }
        // Architectures, crests and borders can be sold while worn; the seller's empire takes them off.
        if (kind == 1 || kind == 3 || kind == 4) {
            ISoldWhileWorn(address(_tokens(kind))).releaseSoldToken(offer.sellerEmpireId, _tokenId);
        }
        _tokens(kind).transferFrom(offer.seller, msg.sender, _tokenId);
        emit AcceptOfferListener(
            offer.sellerEmpireId, _empireId, _NFTTypeKey, _tokenId, block.timestamp, offer.askingPrice
        );
    }

    function cancelOffer(uint256 _empireId, string calldata _NFTTypeKey, uint256 _tokenId) external {
        _requireEmpireOwner(_empireId);
        uint256 kind = _kind(_NFTTypeKey);
        require(pool[kind].place[_tokenId] != 0, "This offer is no longer on the market.");
        require(offerOf[kind][_tokenId].sellerEmpireId == _empireId, "This offer is not yours.");
        _remove(kind, _tokenId);
    }

    /// @notice Every open offer of a kind, of every empire.
    function getOfferPool(string calldata _NFTTypeKey) external view returns (Offer[] memory offers) {
        offers = _select(_kind(_NFTTypeKey), 0);
    }

    /// @notice The open offers of one empire of a kind.
    function getOffersOfEmpire(uint256 _empireId, string calldata _NFTTypeKey)
        external
        view
        returns (Offer[] memory offers)
    {
        offers = _empireId == 0 ? new Offer[](0) : _select(_kind(_NFTTypeKey), _empireId);
    }

    /// @notice Whether a token stands on an open offer: such a token is reserved, so that it can be neither crafted
    /// away nor equipped.
    function tokenHasOffer(string calldata _NFTTypeKey, uint256 _tokenId) external view returns (bool) {
        return _listed(_kind(_NFTTypeKey), _tokenId);
    }

    /// @notice Whether a token of the given token contract stands on an open offer: the one read by which crafting
    /// skips reserved trinkets and equipping refuses a listed piece. False for a contract that is no market kind.
    function isListed(address _tokenContract, uint256 _tokenId) external view returns (bool) {
        for (uint256 kind = 0; kind < 5; kind++) {
            if (address(_tokens(kind)) == _tokenContract) return _listed(kind, _tokenId);
        }
        return false;
    }

    /// @notice The tokens of a kind that an empire has on offer.
    function getListedTokensOf(uint256 _empireId, string calldata _NFTTypeKey)
        external
        view
        returns (uint256[] memory tokenIds)
    {
        Offer[] memory own = _empireId == 0 ? new Offer[](0) : _select(_kind(_NFTTypeKey), _empireId);
        tokenIds = new uint256[](own.length);
        for (uint256 i = 0; i < own.length; i++) {
            tokenIds[i] = own[i].tokenId;
        }
    }

    /// @notice The tokens of a kind that the empire's ruler holds and has not put on offer.
    function unreservedTokensOf(uint256 _empireId, string calldata _NFTTypeKey)
        external
        view
        returns (uint256[] memory unreservedTokens)
    {
        address ruler =
            _empireId == 0 ? address(0) : IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(_empireId);
        if (ruler == address(0)) return new uint256[](0);
        uint256 kind = _kind(_NFTTypeKey);
        uint256[] memory held = _tokens(kind).tokensOf(ruler);
        unreservedTokens = new uint256[](held.length);
        uint256 n = 0;
        for (uint256 i = 0; i < held.length; i++) {
            if (!_listed(kind, held[i])) unreservedTokens[n++] = held[i];
        }
        assembly {
            mstore(unreservedTokens, n)
        }
    }

    /// @dev An offer stands while its token is still with the seller and the seller still rules the empire; one whose
    /// token went elsewhere is stale and is neither shown nor sold.
    function _listed(uint256 kind, uint256 tokenId) internal view returns (bool) {
        if (pool[kind].place[tokenId] == 0) return false;
        Offer storage offer = offerOf[kind][tokenId];
        return _ownerOf(_tokens(kind), tokenId) == offer.seller
            && IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(offer.sellerEmpireId) == offer.seller;
    }

    /// @dev The standing offers of a kind, of one empire or (0) of all, in pool order.
    function _select(uint256 kind, uint256 empireId) internal view returns (Offer[] memory list) {
        uint256[] storage ids = pool[kind].ids;
        list = new Offer[](ids.length);
        uint256 n = 0;
        for (uint256 i = 0; i < ids.length; i++) {
            Offer storage offer = offerOf[kind][ids[i]];
            if ((empireId == 0 || offer.sellerEmpireId == empireId) && _listed(kind, ids[i])) list[n++] = offer;
        }
        assembly {
            mstore(list, n)
        }
    }

    function _remove(uint256 kind, uint256 tokenId) internal {
        pool[kind].remove(tokenId);
        delete offerOf[kind][tokenId];
    }

    function _ownerOf(IListedTokens tokens, uint256 tokenId) internal view returns (address holder) {
        try tokens.ownerOf(tokenId) returns (address a) {
            holder = a;
        } catch {
            holder = address(0);
        }
    }

    /// @dev The kind of a key: Trinket 0, Architecture 1, Clothing 2, Crest 3, Border 4, spelled exactly so.
    function _kind(string calldata key) internal pure returns (uint256) {
        bytes32 h = keccak256(bytes(key));
        if (h == keccak256("Trinket")) return 0;
        if (h == keccak256("Architecture")) return 1;
        if (h == keccak256("Clothing")) return 2;
        if (h == keccak256("Crest")) return 3;
        if (h == keccak256("Border")) return 4;
        revert("There is no such kind of token on the market.");
    }

    function _tokens(uint256 kind) internal view returns (IListedTokens) {
        if (kind == 0) return IListedTokens(externalContracts.trinketOwnership());
        if (kind == 1) return IListedTokens(externalContracts.architectureOwnership());
        if (kind == 2) return IListedTokens(externalContracts.clothingOwnership());
        if (kind == 3) return IListedTokens(externalContracts.crestOwnership());
        return IListedTokens(externalContracts.borderOwnership());
    }
}
