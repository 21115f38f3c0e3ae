# The market on which empires sell cosmetic tokens and trinkets to each other for gold.
contract TamberNFTMarket

struct Offer(address seller, uint256 sellerEmpireId, uint256 tokenId, uint256 askingPrice)

function acceptOffer(uint256 _empireId, string _NFTTypeKey, uint256 _tokenId, uint256 _sellerEmpireId, uint256 _askingPrice)
function cancelOffer(uint256 _empireId, string _NFTTypeKey, uint256 _tokenId)
function createOffer(uint256 _empireId, string _NFTTypeKey, uint256 _tokenId, uint256 _askingPrice)
function deprecateContract(address _newAddr)
function externalContracts() returns (address)
function getListedTokensOf(uint256 _empireId, string _NFTTypeKey) returns (uint256[] tokenIds)
function getOfferPool(string _NFTTypeKey) returns (Offer[] offers)
function getOffersOfEmpire(uint256 _empireId, string _NFTTypeKey) returns (Offer[] offers)
function renounceOwnership()
function setAddresses()
function setExternalContracts(address _contractAddress)
function isListed(address _tokenContract, uint256 _tokenId) returns (bool)
function tokenHasOffer(string _NFTTypeKey, uint256 _tokenId) returns (bool)
function transferOwnership(address _newOwner)
function unreservedTokensOf(uint256 _empireId, string _NFTTypeKey) returns (uint256[] unreservedTokens)

event AcceptOfferListener(uint256 indexed sellerEmpireId, uint256 indexed buyerEmpireId, string indexed nftType, uint256 tokenId, uint256 timeCreation, uint256 askingPrice)
event OwnershipTransferred(address previousOwner, address newOwner)
event PostOfferListener(uint256 indexed sellerEmpireId, uint256 tokenId, string nftType)
