// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {IdSet} from "./war/IdSet.sol";
import {TileDistance} from "./war/TileDistance.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {ICapitalRecords, IResources} from "./core/Interfaces.sol";
import {IVaults, Vault} from "./core/Vaults.sol";

interface ICaravans {
    function spendCaravansOfEmpire(uint256 _empireId, uint256 _usedCaravans) external;
    function grantCaravansOfEmpire(uint256 _empireId, uint256 _usedCaravans) external;
    function getMaxCargoLimitPerCaravanOfEmpire(uint256 _empireId) external view returns (uint256);
}

/// @notice Resource offers between the empires of a world. The seller's side is held from posting; once accepted,
/// caravans carry both sides between the capitals, and each party collects its own side when they arrive.
/// Sides travel as [resource type, amount in whole units].
contract TamberMarket is RealmLinked {
    using IdSet for IdSet.Set;

    struct PendingOffer {
        uint256 worldId;
        uint256 offerId;
        uint256 sellerEmpireId;
        uint256[] resourceToGive;
        uint256[] resourceToGet;
        uint256 creationTimestamp;
    }

    struct ActiveOffer {
        uint256 worldId;
        uint256 offerId;
        uint256 sellerEmpireId;
        uint256 buyerEmpireId;
        uint256[] resourceToGive;
        uint256[] resourceToGet;
        uint256 startTime;
        uint256 endTime;
    }

    struct Offer {
        uint256 worldId;
        uint256 seller;
        uint256 buyer;
        uint256[2] give;
        uint256[2] get;
        uint256 created;
        uint256 start;
        uint256 end;
        bool sellerCollected;
        bool buyerCollected;
    }

    uint256 internal constant MAX_AMOUNT = 2_147_483_647;
    uint256 internal constant PACK = 1e19;

    event PostOfferListener(
        uint256 indexed worldId,
        uint256 indexed sellerEmpireId,
        uint256 offerId,
        uint256[] resourceToGive,
        uint256[] resourceToGet,
        uint256 creationTimestamp
    );
    event OfferLog(
        uint256 indexed worldId,
        uint256 indexed sellerEmpireId,
        uint256 indexed buyerEmpireId,
        uint256[] resourceToGive,
        uint256[] resourceToGet,
        uint256 endTime
    );

    mapping(uint256 => Offer) internal offers;
    uint256 internal offerCount;
    mapping(uint256 => IdSet.Set) internal pendingOfWorld;
    mapping(uint256 => IdSet.Set) internal pendingOfEmpire;
    mapping(uint256 => IdSet.Set) internal activeOfEmpire;
    /// @dev The share of the held side that a cancelled offer gives back, in percent.
    uint256 public refundPercentage = 100;

    function setRefundPercentage(uint256 _newPercentage) external onlyOperator {
        require(_newPercentage <= 100, "A refund is at most 100 percent.");
        refundPercentage = _newPercentage;
    }

    function postOffer(uint256 _empireId, uint256[] calldata _resourceToGive, uint256[] calldata _resourceToGet)
        external
    {
        _requireEmpireOwner(_empireId);
        uint256[2] memory give = _side(_resourceToGive);
        uint256[2] memory get = _side(_resourceToGet);
        require(give[0] != get[0], "Trade one resource for another.");
        ICaravans caravans = ICaravans(externalContracts.marketCapacity());
        require(give[1] <= caravans.getMaxCargoLimitPerCaravanOfEmpire(_empireId), "A caravan cannot carry that much.");
        caravans.spendCaravansOfEmpire(_empireId, 1);
        IResources(externalContracts.resourcesOwnership()).spendResources(_empireId, _millionths(give, 100));
        (uint256 worldId,) = ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(_empireId);
        uint256 id = ++offerCount;
        offers[id] = Offer(worldId, _empireId, 0, give, get, block.timestamp, 0, 0, false, false);
        pendingOfWorld[worldId].add(id);
        pendingOfEmpire[_empireId].add(id);
        emit PostOfferListener(worldId, _empireId, id, _resourceToGive, _resourceToGet, block.timestamp);
    }

    function acceptOffer(uint256 _offerId, uint256 _buyerEmpireId) external {
        _requireEmpireOwner(_buyerEmpireId);
        Offer storage o = _pending(_offerId);
        require(o.seller != _buyerEmpireId, "This is your own offer.");
        (uint256 worldId, uint256 buyerTile) =
            ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(_buyerEmpireId);
        require(worldId == o.worldId, "The offer stands in another world.");
        ICaravans caravans = ICaravans(externalContracts.marketCapacity());
        require(
            o.get[1] <= caravans.getMaxCargoLimitPerCaravanOfEmpire(_buyerEmpireId), "A caravan cannot carry that much."
        );
        caravans.spendCaravansOfEmpire(_buyerEmpireId, 1);
        IResources(externalContracts.resourcesOwnership()).spendResources(_buyerEmpireId, _millionths(o.get, 100));
        (, uint256 sellerTile) = ICapitalRecords(externalContracts.capitalData()).getCapitalLocation(o.seller);
        uint256 travel = (TileDistance.milliSteps(sellerTile, buyerTile) * UnitTable.CARAVAN_STEP_SECONDS) / 1e3;
        o.buyer = _buyerEmpireId;
        o.start = block.timestamp;
        o.end = block.timestamp + (travel == 0 ? 1 : travel);
        pendingOfWorld[o.worldId].remove(_offerId);
        pendingOfEmpire[o.seller].remove(_offerId);
        activeOfEmpire[o.seller].add(_offerId);
        activeOfEmpire[_buyerEmpireId].add(_offerId);
        emit OfferLog(o.worldId, o.seller, _buyerEmpireId, _plain(o.give), _plain(o.get), o.end);
    }

    /// @notice Collects one's own side of an offer whose caravans have arrived, and frees one's caravan.
    function resolveOffer(uint256 _offerId, uint256 _empireId) external {
        _requireEmpireOwner(_empireId);
        Offer storage o = offers[_offerId];
        require(o.buyer != 0, "This offer has not been accepted.");
        require(block.timestamp >= o.end, "The caravans are still on their way.");
        uint256[2] memory side;
        if (_empireId == o.seller && !o.sellerCollected) {
            o.sellerCollected = true;
            side = o.get;
        } else if (_empireId == o.buyer && !o.buyerCollected) {
            o.buyerCollected = true;
            side = o.give;
        } else {
            revert("There is nothing for you to collect.");
        }
        activeOfEmpire[_empireId].remove(_offerId);
        ICaravans(externalContracts.marketCapacity()).grantCaravansOfEmpire(_empireId, 1);
        IResources(externalContracts.resourcesOwnership())
            .grantResourcesIgnoreCapacity(_empireId, _millionths(side, 100));
        IVaults(externalContracts.bank()).creditShare(_empireId, Vault.TRADE, side[1] * UnitTable.MILLION);
    }

    /// @notice Withdraws an offer that nobody has accepted; the held side comes back.
    function cancelOffer(uint256 _offerId, uint256 _empireId) external {
        _requireEmpireOwner(_empireId);
        Offer storage o = _pending(_offerId);
        require(o.seller == _empireId, "This is not your offer.");
        pendingOfWorld[o.worldId].remove(_offerId);
        pendingOfEmpire[_empireId].remove(_offerId);
        o.seller = 0;
        ICaravans(externalContracts.marketCapacity()).grantCaravansOfEmpire(_empireId, 1);
        IResources(externalContracts.resourcesOwnership())
            .grantResourcesIgnoreCapacity(_empireId, _millionths(o.give, refundPercentage));
    }

    // ---- reads -------------------------------------------------------------------------------------------------

    function getPendingOffer(uint256 _offerId) external view returns (PendingOffer memory) {
        Offer storage o = offers[_offerId];
        return PendingOffer(o.worldId, _offerId, o.seller, _plain(o.give), _plain(o.get), o.created);
    }

    function getPendingOfferOfEmpire(uint256 _offerId, uint256 _empireId)
        external
        view
        returns (
            uint256 sellerEmpireId,
            string memory sellerName,
            uint256[] memory resourceToGive,
            uint256[] memory resourceToGet,
            uint256 creationTimestamp
        )
    {
        Offer storage o = offers[_offerId];
        if (o.seller != _empireId || o.buyer != 0) return (0, "", new uint256[](2), new uint256[](2), 0);
        return (o.seller, _name(o.seller), _plain(o.give), _plain(o.get), o.created);
    }

    function getActiveOffer(uint256 _offerId, uint256 _empireId) external view returns (ActiveOffer memory) {
        Offer storage o = offers[_offerId];
        if (o.buyer == 0 || (_empireId != o.seller && _empireId != o.buyer)) {
            return ActiveOffer(0, _offerId, 0, 0, new uint256[](2), new uint256[](2), 0, 0);
        }
        return ActiveOffer(o.worldId, _offerId, o.seller, o.buyer, _plain(o.give), _plain(o.get), o.start, o.end);
    }

    function getActiveOfferOfEmpire(uint256 _offerId, uint256 _empireId)
        external
        view
        returns (
            string memory sellerName,
            string memory buyerName,
            uint256[] memory resourceToGive,
            uint256[] memory resourceToGet,
            uint256 startTime,
            uint256 endTime,
            uint256 sellerEmpireId,
            uint256 buyerEmpireId
        )
    {
        Offer storage o = offers[_offerId];
        if (o.buyer == 0 || (_empireId != o.seller && _empireId != o.buyer)) {
            return ("", "", new uint256[](2), new uint256[](2), 0, 0, 0, 0);
        }
        return (_name(o.seller), _name(o.buyer), _plain(o.give), _plain(o.get), o.start, o.end, o.seller, o.buyer);
    }

    /// @notice The world's open offers, without the caller's own.
    function getAllPendingOffersOfWorld(uint256 _worldId, uint256 _empireId)
        external
        view
        returns (
            uint256[] memory offerIds,
            uint256[] memory sellerEmpireIds,
            string[] memory sellerNames,
            uint256[] memory resourceToGives,
            uint256[] memory resourceToGets,
            uint256[] memory creationTimestamps
        )
    {
        uint256[] memory all = pendingOfWorld[_worldId].ids;
        offerIds = new uint256[](all.length);
        uint256 n;
        for (uint256 i = 0; i < all.length; i++) {
            if (offers[all[i]].seller != _empireId) offerIds[n++] = all[i];
        }
        assembly {
            mstore(offerIds, n)
        }
        return _listPending(offerIds);
    }

    /// @notice The open offers at places `_start` (from 0) to `_start + _count` of the world's list, without the
    /// caller's own, with the length of the whole list: a client reads a full world by pages, each `_count` on from
    /// the last.
    function getPendingOffersOfWorldPage(uint256 _worldId, uint256 _empireId, uint256 _start, uint256 _count)
        external
        view
        returns (
            uint256[] memory offerIds,
            uint256[] memory sellerEmpireIds,
            string[] memory sellerNames,
            uint256[] memory resourceToGives,
            uint256[] memory resourceToGets,
            uint256[] memory creationTimestamps,
            uint256 total
        )
    {
        return _pendingList(_othersOnPage(_worldId, _empireId, _start, _count), pendingOfWorld[_worldId].ids.length);
    }

    function getAllPendingOffersOfEmpire(uint256 _empireId)
        external
        view
        returns (
            uint256[] memory offerIds,
            uint256[] memory sellerEmpireIds,
            string[] memory sellerNames,
            uint256[] memory resourceToGives,
            uint256[] memory resourceToGets,
            uint256[] memory creationTimestamps
        )
    {
        return _listPending(pendingOfEmpire[_empireId].ids);
    }

    /// @notice The empire's accepted offers that it has not collected yet. The parties come by name and, last, by empire:
    /// two capitals may bear one name.
    function getAllActiveOffersOfEmpire(uint256 _empireId)
        external
        view
        returns (
            uint256[] memory offerIds,
            string[] memory sellerNames,
            string[] memory buyerNames,
            uint256[] memory resourceToGives,
            uint256[] memory resourceToGets,
            uint256[] memory startTimes,
            uint256[] memory endTimes,
            uint256[] memory sellerEmpireIds,
            uint256[] memory buyerEmpireIds
        )
    {
        offerIds = activeOfEmpire[_empireId].ids;
        uint256 n = offerIds.length;
        sellerEmpireIds = new uint256[](n);
        buyerEmpireIds = new uint256[](n);
        sellerNames = new string[](n);
        buyerNames = new string[](n);
        resourceToGives = new uint256[](n);
        resourceToGets = new uint256[](n);
        startTimes = new uint256[](n);
        endTimes = new uint256[](n);
        for (uint256 i = 0; i < n; i++) {
            Offer storage o = offers[offerIds[i]];
            sellerNames[i] = _name(o.seller);
            buyerNames[i] = _name(o.buyer);
            resourceToGives[i] = _packed(o.give);
            resourceToGets[i] = _packed(o.get);
            startTimes[i] = o.start;
            endTimes[i] = o.end;
            sellerEmpireIds[i] = o.seller;
            buyerEmpireIds[i] = o.buyer;
        }
    }

    // ---- internals ---------------------------------------------------------------------------------------------

    function _listPending(uint256[] memory ids)
        private
        view
        returns (
            uint256[] memory offerIds,
            uint256[] memory sellerEmpireIds,
            string[] memory sellerNames,
            uint256[] memory resourceToGives,
            uint256[] memory resourceToGets,
            uint256[] memory creationTimestamps
        )
    {
        (
            offerIds, sellerEmpireIds, sellerNames, resourceToGives, resourceToGets, creationTimestamps,
        ) = _pendingList(ids, 0);
    }

    /// @dev The offers at places `start` to `start + count` of the world's open list, without the empire's own.
    function _othersOnPage(uint256 worldId, uint256 empireId, uint256 start, uint256 count)
        private
        view
        returns (uint256[] memory ids)
    {
        uint256[] storage all = pendingOfWorld[worldId].ids;
        uint256 from = start < all.length ? start : all.length;
        uint256 to = all.length - from > count ? from + count : all.length;
        ids = new uint256[](to - from);
        uint256 n;
        for (uint256 i = from; i < to; i++) {
            if (offers[all[i]].seller != empireId) ids[n++] = all[i];
        }
        assembly {
            mstore(ids, n)
        }
    }

    /// @dev The open offers' columns, with `total` passed through.
    function _pendingList(uint256[] memory ids, uint256 total)
        private
        view
        returns (
            uint256[] memory offerIds,
            uint256[] memory sellerEmpireIds,
            string[] memory sellerNames,
            uint256[] memory resourceToGives,
            uint256[] memory resourceToGets,
            uint256[] memory creationTimestamps,
            uint256
        )
    {
        uint256 n = ids.length;
        offerIds = ids;
        sellerEmpireIds = new uint256[](n);
        sellerNames = new string[](n);
        resourceToGives = new uint256[](n);
        resourceToGets = new uint256[](n);
        creationTimestamps = new uint256[](n);
        for (uint256 i = 0; i < n; i++) {
            Offer storage o = offers[ids[i]];
            sellerEmpireIds[i] = o.seller;
            sellerNames[i] = _name(o.seller);
            resourceToGives[i] = _packed(o.give);
            resourceToGets[i] = _packed(o.get);
            creationTimestamps[i] = o.created;
        }
        return (offerIds, sellerEmpireIds, sellerNames, resourceToGives, resourceToGets, creationTimestamps, total);
    }

    function _pending(uint256 offerId) private view returns (Offer storage o) {
        o = offers[offerId];
        require(o.seller != 0 && o.buyer == 0, "This offer is no longer open.");
    }

    function _side(uint256[] calldata side) private pure returns (uint256[2] memory out) {
        require(side.length == 2, "An offer side is a resource and an amount.");
        require(side[0] < UnitTable.RESOURCES, "There is no such resource.");
        require(side[1] >= 1 && side[1] <= MAX_AMOUNT, "Offer between 1 and 2,147,483,647 units.");
        return [side[0], side[1]];
    }

    function _millionths(uint256[2] memory side, uint256 percent) private pure returns (uint256[] memory amounts) {
        amounts = new uint256[](UnitTable.RESOURCES);
        amounts[side[0]] = (side[1] * UnitTable.MILLION * percent) / 100;
    }

    function _plain(uint256[2] memory side) private pure returns (uint256[] memory out) {
        out = new uint256[](2);
        (out[0], out[1]) = (side[0], side[1]);
    }

    function _packed(uint256[2] memory side) private pure returns (uint256) {
        return side[1] * PACK + side[0];
    }

    function _name(uint256 empireId) private view returns (string memory) {
        if (empireId == 0) return "";
        return ICapitalRecords(externalContracts.capitalData()).getCapitalName(empireId);
    }
}
