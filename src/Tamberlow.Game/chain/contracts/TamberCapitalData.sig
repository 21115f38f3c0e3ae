# Stored data of every capital: genesis flag, world, tile, creation time and name.
contract TamberCapitalData

function changeEmpirewideName(uint256 _empireId, string _input)
function cityIDByTileID(uint256, uint256) returns (uint256)
function empireIdToEmpireName(uint256) returns (string)
function externalContracts() returns (address)
function getCapitalData(uint256 _tokenId) returns (bool isGenesis, uint256 worldId, uint256 tileId, uint256 creationTimestamp, string name)
function getCapitalLocation(uint256 _tokenId) returns (uint256 worldId, uint256 tileId)
function getCapitalName(uint256 _tokenId) returns (string name)
function isGenesis(uint256 _tokenId) returns (bool)
function modifyCapitalLocation(uint256 _tokenId, uint256 _worldId, uint256 _tileId)
function modifyCapitalName(uint256 _tokenId, string _name)
function renounceOwnership()
function setCapitalData(uint256 _tokenId, bool _isGenesis, uint256 _worldId, uint256 _tileId, uint256 _creationTimestamp, string _name)
function setCityIDByTileID(uint256 _worldId, uint256 _tileId, uint256 _capitalId)
function setExternalContracts(address _externalContractsAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
