# The capital tokens, one per capital; a token id is also the empire id.
contract TamberCapitalOwnership

function approve(address to, uint256 tokenId)
function balanceOf(address owner) returns (uint256)
function getApproved(uint256 tokenId) returns (address)
function isApprovedForAll(address owner, address operator) returns (bool)
function mintCapitalReceiver(address _to) returns (uint256) no-output
function ownerOf(uint256 tokenId) returns (address)
function renounceOwnership()
function setApprovalForAll(address to, bool approved)
function setExternalContracts(address _externalContractsAddress)
function tokensOfOwner(address owner) returns (uint256[])
function totalSupply() returns (uint256)
function transferOwnership(address _newOwner)

event Approval(address indexed owner, address indexed approved, uint256 indexed tokenId)
event ApprovalForAll(address indexed owner, address indexed operator, bool approved)
event OwnershipTransferred(address previousOwner, address newOwner)
event Transfer(address indexed from, address indexed to, uint256 indexed tokenId)
