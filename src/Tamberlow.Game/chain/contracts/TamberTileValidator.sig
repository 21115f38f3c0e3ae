# Keeps, per world, which tiles are taken.
contract TamberTileValidator

function externalContracts() returns (address)
function getTileIndexListAmount() returns (uint256)
function getValidCapitalTile(uint256 _worldId) returns (int256) no-output
function isApproved(address _address) returns (bool)
function isUsable(uint256 _tileID, uint256 _worldId) returns (bool)
function modifyTwoTimesNeighboursFromMap(uint256 _tileID, uint256 _worldId, bool _bool)
function nonce() returns (uint256)
function planet() returns (address)
function pushTileIndexList(uint256[] tileIDs)
function renounceOwnership()
function reValidAllTiles(uint256 _worldId)
function setApproved(address _address)
function setExternalContracts(address _externalContractsAddress)
function setSpecificTileValid(uint256 _tileID, uint256 _worldId, bool _occupied)
function tileIDOccupiedMap(uint256, uint256) returns (bool)
function tileIndexList(uint256) returns (uint256)
function townSiteRefusal(uint256 worldId, uint256 tileId) returns (string)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
