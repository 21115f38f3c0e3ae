// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {DrawGas} from "./core/DrawGas.sol";
import {IEmpires, IResources, IStatistics} from "./core/Interfaces.sol";
import {Statistic} from "./core/Statistic.sol";
import {ShopSeed} from "./generated/ShopSeed.sol";

interface ITrinketMint {
    function mintTrinketReceiver(address _player) external returns (uint256);
    function setTrinketTypeReciever(uint256 _trinketTokenId, uint256 _typeId) external;
}

interface IRarities {
    function getTrinketListByRarity(uint256 _rarityId) external view returns (uint256[] memory);
}

interface ICosmeticMint {
    function mintArchitectureReceiver(address _player, uint8 _cultureId, uint8 _colourId, uint16 _buildingId)
        external
        returns (uint256);
    function mintClothingReceiver(address _player, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
        external
        returns (uint256);
    function mintCrestReceiver(
        address _player,
        uint16 _foregroundId,
        uint8 _foregroundColour,
        uint16 _backgroundId,
        uint8 _backgroundColour
    ) external returns (uint256);
    function mintBorderReceiver(address _player, uint8 _innerColourId, uint8 _outerColourId, uint16 _borderTypeId)
        external
        returns (uint256);
}

/// @notice The shop: single trinkets, trinket chests and cosmetics for the empire's gold, and the gold of the packs
/// that the realm's server has verified. It starts with the catalogue of the shop table.
contract TamberIAP is TamberBase {
    uint256 private constant PERMILLE = 1000;
    uint256 private constant RARITIES = 6;
    uint256 private constant MOST_CHESTS_AT_ONCE = 20;
    /// @dev The catalogue id of the trinkets in the discount functions.
    uint256 private constant TRINKETS = 0;

    struct Discount {
        uint128 percent;
        uint128 end;
    }

    event TrinketBoxEvent(uint256 indexed empireId, uint256 generatedTrinket);
    event GoldPackGranted(uint256 indexed empireId, bytes32 receipt, uint256 gold);

    uint256[] private catalogue;
    /// @dev trinket type => list price in millionths (0: not on sale).
    mapping(uint256 => uint256) private trinketPrice;
    mapping(uint256 => Discount) private discounts;
    uint256[] private boxPrices;
    /// @dev chest tier => rising permille thresholds, one a rarity: a roll below entry r and not below r - 1 draws rarity r.
    mapping(uint256 => uint256[]) private dropThresholds;
    /// @dev keccak of the key and four fields => price in millionths (0: not on sale).
    mapping(bytes32 => uint256) private nftPrice;
    mapping(bytes32 => bool) public receiptGranted;
    mapping(address => bool) private approved;
    uint256 private seed;

    constructor() {
        (uint256[] memory ids, uint256[] memory prices) = ShopSeed.trinkets();
        for (uint256 i = 0; i < ids.length; i++) {
            _putOnSale(ids[i], prices[i]);
        }
        boxPrices = ShopSeed.chests();
        uint256[6][3] memory rates = [
            [uint256(100), 750, 950, 1000, 1000, 1000],
            [uint256(0), 350, 800, 970, 1000, 1000],
            [uint256(0), 0, 0, 700, 950, 1000]
        ];
        for (uint256 t = 0; t < boxPrices.length && t < rates.length; t++) {
            for (uint256 r = 0; r < RARITIES; r++) {
                dropThresholds[t].push(rates[t][r]);
            }
        }
        (uint256[] memory kinds, uint16[4][] memory fields, uint256[] memory nftPrices) = ShopSeed.cosmetics();
        string[4] memory keys = ["Border", "Crest", "Clothing", "Architecture"];
        for (uint256 i = 0; i < kinds.length; i++) {
            nftPrice[_nftId(keys[kinds[i]], fields[i][0], fields[i][1], fields[i][2], fields[i][3])] = nftPrices[i];
        }
    }

    // ---- the operator's settings ------------------------------------------------------------------------------------

    function setApproved(address _address) external onlyOperator {
        approved[_address] = true;
    }

    function isApproved(address _address) external view returns (bool) {
        return approved[_address];
    }

    /// @notice Puts a trinket type on sale at a price, or changes its price.
    function setTrinketPrice(uint256 _trinketId, uint256 _price) external onlyOperator {
        require(_trinketId != 0 && _price > 0, "A trinket on sale needs an id and a price.");
        _putOnSale(_trinketId, _price);
    }

    function setTrinketBoxPrice(uint256 _boxQualityId, uint256 _price) external onlyOperator {
        require(_boxQualityId < boxPrices.length, "There is no such chest.");
        boxPrices[_boxQualityId] = _price;
    }

    function setTrinketBoxDropThresholds(uint256 _boxQualityId, uint256[] calldata _newThresholds)
        external
        onlyOperator
    {
        require(_boxQualityId < boxPrices.length, "There is no such chest.");
        require(_newThresholds.length == RARITIES, "A chest needs one threshold a rarity.");
        for (uint256 r = 1; r < RARITIES; r++) {
            require(_newThresholds[r] >= _newThresholds[r - 1], "The thresholds must rise.");
        }
        require(_newThresholds[RARITIES - 1] == PERMILLE, "The last threshold must be 1000.");
        dropThresholds[_boxQualityId] = _newThresholds;
    }

    function setItemDiscountByDuration(uint256 _catalogueId, uint256 _itemId, uint256 _discountPerc, uint256 _hours)
        external
        onlyOperator
    {
        _discount(_catalogueId, _itemId, _discountPerc, block.timestamp + _hours * 3600);
    }

    function setItemDiscountByTimestamp(
        uint256 _catalogueId,
        uint256 _itemId,
        uint256 _discountPerc,
        uint256 _endTimestamp
    ) external onlyOperator {
        _discount(_catalogueId, _itemId, _discountPerc, _endTimestamp);
    }

    function resetDiscount(uint256 _catalogueId, uint256 _itemId) external onlyOperator {
        require(_catalogueId == TRINKETS, "Only trinkets take discounts.");
        delete discounts[_itemId];
    }

    function addCatalogueNFT(
        string calldata _NFTKey,
        uint16 _field1,
        uint16 _field2,
        uint16 _field3,
        uint16 _field4,
        uint256 _price
    ) external onlyOperator {
        require(_price > 0, "A cosmetic on sale needs a price.");
        nftPrice[_nftId(_NFTKey, _field1, _field2, _field3, _field4)] = _price;
    }

    function removeCatalogueNFT(string calldata _NFTKey, uint16 _field1, uint16 _field2, uint16 _field3, uint16 _field4)
        external
        onlyOperator
    {
        delete nftPrice[_nftId(_NFTKey, _field1, _field2, _field3, _field4)];
    }

    /// @notice The operator's grant of a verified gold pack: each store receipt pays once.
    function grantGoldPack(uint256 _empireId, bytes32 _receipt, uint256 _gold) external onlyOperator {
        require(!receiptGranted[_receipt], "This purchase has been paid already.");
        require(_gold > 0, "A gold pack holds gold.");
        receiptGranted[_receipt] = true;
        uint256[] memory gold = new uint256[](6);
        gold[5] = _gold;
        IResources(externalContracts.resourcesOwnership()).grantResourcesIgnoreCapacity(_empireId, gold);
        emit GoldPackGranted(_empireId, _receipt, _gold);
    }

    // ---- purchases ----------------------------------------------------------------------------------------------

    function purchaseTrinket(uint256 _empireId, uint256 _trinketId) external {
        address ruler = _ruler(_empireId);
        require(trinketPrice[_trinketId] > 0, "This trinket is not on sale.");
        _pay(_empireId, getTrinketPriceById(_trinketId));
        _mintTrinket(_empireId, ruler, _trinketId);
    }

    /// @notice Buys a chest of a tier and opens it at once: the trinket it holds is drawn in this block.
    function openTrinketBox(uint256 _empireId, uint256 _boxQualityId) external {
        address ruler = _ruler(_empireId);
        require(_boxQualityId < boxPrices.length, "There is no such chest.");
        _pay(_empireId, boxPrices[_boxQualityId]);
        _open(_empireId, ruler, _boxQualityId);
    }

    /// @notice An approved contract's or one of the realm's own contracts' grant of one chest, opened at once.
    function openTrinketBoxNoCost(uint256 _empireId, uint256 _boxQualityId) external {
        _openFree(_empireId, _boxQualityId, 1);
    }

    /// @notice An approved contract's grant of several chests of one tier, each opened at once: one TrinketBoxEvent each.
    function openTrinketBoxNoCostBulk(uint256 _empireId, uint256 _boxQualityId, uint256 _quantity) external {
        _openFree(_empireId, _boxQualityId, _quantity);
    }

    /// @notice Fields: culture, colour, building.
    function purchaseArchitecture(
        uint256 _empireId,
        string calldata _NFTKey,
        uint16 _field1,
        uint16 _field2,
        uint16 _field3
    ) external {
        _purchaseLook(_empireId, _NFTKey, true, _field1, _field2, _field3);
    }

    /// @notice Fields: culture, colour, unit.
    function purchaseClothing(
        uint256 _empireId,
        string calldata _NFTKey,
        uint16 _field1,
        uint16 _field2,
        uint16 _field3
    ) external {
        _purchaseLook(_empireId, _NFTKey, false, _field1, _field2, _field3);
    }

    /// @dev Architecture and clothing are bought alike: charged under their key, then minted by their own ownership.
    function _purchaseLook(
        uint256 _empireId,
        string calldata _NFTKey,
        bool _architecture,
        uint16 _culture,
        uint16 _colour,
        uint16 _item
    ) private {
        address ruler = _buyCosmetic(
            _empireId, _NFTKey, _architecture ? "Architecture" : "Clothing", _culture, _colour, _item, 0
        );
        if (_architecture) {
            ICosmeticMint(externalContracts.architectureOwnership())
                .mintArchitectureReceiver(ruler, uint8(_culture), uint8(_colour), _item);
        } else {
            ICosmeticMint(externalContracts.clothingOwnership())
                .mintClothingReceiver(ruler, uint8(_culture), uint8(_colour), _item);
        }
    }

    /// @notice Fields: figure, shape colour, shape, figure colour.
    function purchaseCrest(
        uint256 _empireId,
        string calldata _NFTKey,
        uint16 _field1,
        uint16 _field2,
        uint16 _field3,
        uint16 _field4
    ) external {
        address ruler = _buyCosmetic(_empireId, _NFTKey, "Crest", _field1, _field2, _field3, _field4);
        ICosmeticMint(externalContracts.crestOwnership())
            .mintCrestReceiver(ruler, _field1, uint8(_field4), _field3, uint8(_field2));
    }

    /// @notice Fields: inner colour, outer colour, border type.
    function purchaseBorder(uint256 _empireId, string calldata _NFTKey, uint16 _field1, uint16 _field2, uint16 _field3)
        external
    {
        address ruler = _buyCosmetic(_empireId, _NFTKey, "Border", _field1, _field2, _field3, 0);
        ICosmeticMint(externalContracts.borderOwnership())
            .mintBorderReceiver(ruler, uint8(_field1), uint8(_field2), _field3);
    }

    // ---- reads --------------------------------------------------------------------------------------------------

    /// @notice The trinkets on sale: their price now (discounted while a discount runs), the discount in percent, and
    /// 1 while it runs.
    function getTrinketCatalogueInfo()
        external
        view
        returns (
            uint256[] memory trinketIDs,
            uint256[] memory price,
            uint256[] memory discountValue,
            uint256[] memory discountActive
        )
    {
        uint256 n = catalogue.length;
        (trinketIDs, price, discountValue, discountActive) =
        (catalogue, new uint256[](n), new uint256[](n), new uint256[](n));
        for (uint256 i = 0; i < n; i++) {
            price[i] = getTrinketPriceById(trinketIDs[i]);
            if (_discounted(trinketIDs[i])) {
                (discountValue[i], discountActive[i]) = (discounts[trinketIDs[i]].percent, 1);
            }
        }
    }

    function getTrinketCatalogueList() external view returns (uint256[] memory) {
        return catalogue;
    }

    /// @notice A trinket's price now; 0 when it is not on sale.
    function getTrinketPriceById(uint256 _trinketId) public view returns (uint256) {
        uint256 list = trinketPrice[_trinketId];
        if (!_discounted(_trinketId)) return list;
        return (list * (100 - discounts[_trinketId].percent)) / 100;
    }

    function getTrinketBoxesInfo() external view returns (uint256[] memory) {
        return boxPrices;
    }

    function numberOfTrinketBoxes() external view returns (uint256) {
        return boxPrices.length;
    }

    /// @notice Every tier's six thresholds, tier 0 first.
    function getTrinketBoxesDropRates() external view returns (uint256[] memory rates) {
        rates = new uint256[](boxPrices.length * RARITIES);
        for (uint256 t = 0; t < boxPrices.length; t++) {
            for (uint256 r = 0; r < RARITIES; r++) {
                rates[t * RARITIES + r] = dropThresholds[t][r];
            }
        }
    }

    /// @notice A cosmetic's price; 0 when it is not on sale.
    function getNFTPrice(string calldata _NFTKey, uint16 _field1, uint16 _field2, uint16 _field3, uint16 _field4)
        external
        view
        returns (uint256)
    {
        return nftPrice[_nftId(_NFTKey, _field1, _field2, _field3, _field4)];
    }

    // ---- inside -------------------------------------------------------------------------------------------------

    function _ruler(uint256 empireId) private view returns (address) {
        _requireEmpireOwner(empireId);
        return msg.sender;
    }

    function _pay(uint256 empireId, uint256 price) private {
        if (price > 0) IResources(externalContracts.resourcesOwnership()).spendGold(empireId, price);
    }

    function _buyCosmetic(
        uint256 empireId,
        string calldata key,
        string memory expected,
        uint16 f1,
        uint16 f2,
        uint16 f3,
        uint16 f4
    ) private returns (address ruler) {
        ruler = _ruler(empireId);
        require(keccak256(bytes(key)) == keccak256(bytes(expected)), "This is not a cosmetic of that kind.");
        uint256 price = nftPrice[_nftId(key, f1, f2, f3, f4)];
        require(price > 0, "This cosmetic is not on sale.");
        _pay(empireId, price);
    }

    function _openFree(uint256 empireId, uint256 tier, uint256 quantity) private {
        require(
            approved[msg.sender] || msg.sender == owner() || externalContracts.isGameContract(msg.sender),
            "Only the realm's operator may grant chests."
        );
        require(tier < boxPrices.length, "There is no such chest.");
        require(quantity > 0 && quantity <= MOST_CHESTS_AT_ONCE, "From 1 to 20 chests may be granted at once.");
        address ruler = IEmpires(externalContracts.capitalOwnership()).ownerOfEmpire(empireId);
        require(ruler != address(0), "There is no such empire.");
        for (uint256 i = 0; i < quantity; i++) {
            DrawGas.reserve(DrawGas.TRINKET_BOX * (quantity - i));
            _open(empireId, ruler, tier);
        }
    }

    /// @dev Draws the rarity by the tier's thresholds, then a trinket of it; a rarity without trinkets gives way to the
    /// nearest lower one, and then to the nearest higher one.
    function _open(uint256 empireId, address ruler, uint256 tier) private {
        DrawGas.reserve(DrawGas.TRINKET_BOX);
        seed = uint256(keccak256(abi.encode(seed, block.prevrandao, empireId, block.timestamp)));
        uint256 roll = seed % PERMILLE;
        uint256[] storage thresholds = dropThresholds[tier];
        uint256 rarity = 0;
        while (rarity < RARITIES - 1 && roll >= thresholds[rarity]) rarity++;
        IRarities rarities = IRarities(externalContracts.rarityContract());
        uint256[] memory list = rarities.getTrinketListByRarity(rarity);
        for (uint256 step = 1; list.length == 0 && step < 2 * RARITIES; step++) {
            uint256 next = step <= rarity ? rarity - step : step;
            if (next < RARITIES) list = rarities.getTrinketListByRarity(next);
        }
        require(list.length > 0, "No trinket is known to the realm yet.");
        uint256 trinket = list[(seed / PERMILLE) % list.length];
        _mintTrinket(empireId, ruler, trinket);
        emit TrinketBoxEvent(empireId, trinket);
    }

    function _mintTrinket(uint256 empireId, address ruler, uint256 trinketType) private {
        ITrinketMint tokens = ITrinketMint(externalContracts.trinketOwnership());
        uint256 id = tokens.mintTrinketReceiver(ruler);
        tokens.setTrinketTypeReciever(id, trinketType);
        IStatistics(externalContracts.milestonesData()).raise(empireId, Statistic.TRINKETS_COLLECTED, 1);
    }

    function _putOnSale(uint256 id, uint256 price) private {
        if (trinketPrice[id] == 0) catalogue.push(id);
        trinketPrice[id] = price;
    }

    function _discount(uint256 catalogueId, uint256 itemId, uint256 percent, uint256 end) private {
        require(catalogueId == TRINKETS, "Only trinkets take discounts.");
        require(trinketPrice[itemId] > 0, "This trinket is not on sale.");
        require(percent > 0 && percent < 100, "A discount is from 1 to 99 percent.");
        require(end > block.timestamp, "A discount must end in the future.");
        discounts[itemId] = Discount(uint128(percent), uint128(end));
    }

    function _discounted(uint256 id) private view returns (bool) {
        return discounts[id].end > block.timestamp;
    }

    function _nftId(string memory key, uint16 f1, uint16 f2, uint16 f3, uint16 f4) private pure returns (bytes32) {
        return keccak256(abi.encode(key, f1, f2, f3, f4));
    }
}
