# Reads and edits capitals: records, names, capitals of a world, renaming and migration.
contract TamberCapitalDataManager

function changeNameCost() returns (uint256)
function externalContracts() returns (address)
function getCapitalCity(uint256 _capitalId) returns (bool isGenesis, uint256 worldId, uint256 tileId, uint256 creationTimestamp, string cityName)
function getCapitalCountRange(uint256[] _worldIds) returns (uint256[] count)
function getCapitalsCountOfWorld(uint256 _worldId) returns (uint256 count)
function getCapitalsOfWorld(uint256 _worldId) returns (uint256[] capitalsOfWorld, uint256[] tileIDs, bool[] isGenesis, bytes32[] capitalNames)
function getCapitalsOfWorldPage(uint256 _worldId, uint256 _start, uint256 _count) returns (uint256[] capitalsOfWorld, uint256[] tileIDs, bool[] isGenesis, bytes32[] capitalNames, uint256 total)
function getCityIDByTileID(uint256 _worldId, uint256 _tileId) returns (uint256)
function getCityName(uint256 _capitalId) returns (string cityName)
function initCapitalData(uint256 _worldId, uint256 _tileId, uint256 _capitalId, bool _isGenesis, string _name, uint256 _creationTimestamp)
function migrateCapitalPreserveTileId(uint256 _empireId, uint256 _worldId)
function migrateCapitalRandomTileId(uint256 _empireId, uint256 _worldId)
function renounceOwnership()
function setCapitalName(uint256 _capitalId, string _cityName)
function setEmpirewideName(uint256 _empireId, string _cityName)
function setExternalContracts(address _externalContractsAddress)
function setMigrationPrice(uint256 _goldCost)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
