# Resource offers between the empires of a world, carried by caravans.
contract TamberMarket

struct PendingOffer(uint256 worldId, uint256 offerId, uint256 sellerEmpireId, uint256[] resourceToGive, uint256[] resourceToGet, uint256 creationTimestamp)
struct ActiveOffer(uint256 worldId, uint256 offerId, uint256 sellerEmpireId, uint256 buyerEmpireId, uint256[] resourceToGive, uint256[] resourceToGet, uint256 startTime, uint256 endTime)

function acceptOffer(uint256 _offerId, uint256 _buyerEmpireId)
function cancelOffer(uint256 _offerId, uint256 _empireId)
function externalContracts() returns (address)
function getActiveOffer(uint256 _offerId, uint256 _empireId) returns (ActiveOffer)
function getActiveOfferOfEmpire(uint256 _offerId, uint256 _empireId) returns (string sellerName, string buyerName, uint256[] resourceToGive, uint256[] resourceToGet, uint256 startTime, uint256 endTime, uint256 sellerEmpireId, uint256 buyerEmpireId)
function getAllActiveOffersOfEmpire(uint256 _empireId) returns (uint256[] offerIds, string[] sellerNames, string[] buyerNames, uint256[] resourceToGives, uint256[] resourceToGets, uint256[] startTimes, uint256[] endTimes, uint256[] sellerEmpireIds, uint256[] buyerEmpireIds)
function getAllPendingOffersOfEmpire(uint256 _empireId) returns (uint256[] offerIds, uint256[] sellerEmpireIds, string[] sellerNames, uint256[] resourceToGives, uint256[] resourceToGets, uint256[] creationTimestamps)
function getAllPendingOffersOfWorld(uint256 _worldId, uint256 _empireId) returns (uint256[] offerIds, uint256[] sellerEmpireIds, string[] sellerNames, uint256[] resourceToGives, uint256[] resourceToGets, uint256[] creationTimestamps)
function getPendingOffer(uint256 _offerId) returns (PendingOffer)
function getPendingOfferOfEmpire(uint256 _offerId, uint256 _empireId) returns (uint256 sellerEmpireId, string sellerName, uint256[] resourceToGive, uint256[] resourceToGet, uint256 creationTimestamp)
function getPendingOffersOfWorldPage(uint256 _worldId, uint256 _empireId, uint256 _start, uint256 _count) returns (uint256[] offerIds, uint256[] sellerEmpireIds, string[] sellerNames, uint256[] resourceToGives, uint256[] resourceToGets, uint256[] creationTimestamps, uint256 total)
function importActiveOffers(address _legacyAddress, uint256 _empireId)
function importPendingOffers(uint256 _legacyAddress, uint256 _empireId)
function postOffer(uint256 _empireId, uint256[] _resourceToGive, uint256[] _resourceToGet)
function renounceOwnership()
function resolveOffer(uint256 _offerId, uint256 _empireId)
function setExternalContracts(address _contractAddress)
function setRefundPercentage(uint256 _newPercentage)
function transferOwnership(address _newOwner)

event OfferLog(uint256 indexed worldId, uint256 indexed sellerEmpireId, uint256 indexed buyerEmpireId, uint256[] resourceToGive, uint256[] resourceToGet, uint256 endTime)
event OwnershipTransferred(address previousOwner, address newOwner)
event PostOfferListener(uint256 indexed worldId, uint256 indexed sellerEmpireId, uint256 offerId, uint256[] resourceToGive, uint256[] resourceToGet, uint256 creationTimestamp)
