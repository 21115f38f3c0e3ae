# Tile yields per resource and what a settlement's tiles produce over time.
contract TamberHarvesterCore

function externalContracts() returns (address)
function getResourcesToHarvest(uint256 _empireId, uint256 _townId, uint256 _harvestInSeconds) returns (uint256[], uint256)
function getResourcesToHarvestOfEachTile(uint256 _empireId, uint256 _townId, uint256 _harvestInSeconds) returns (uint256[])
function renounceOwnership()
function setExternalContracts(address _externalContractsAddress)
function setResourceYield(uint256 _tileType, uint256[] _resourceYield)
function tileTypeToResourceYield(uint256, uint256) returns (uint256)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
