# Read-only aggregate views over the game's contracts.
contract TamberHelperFunctions

function externalContracts() returns (address)
function fracExp(uint256 _k, uint256 _q, uint256 _n, uint256 _p) returns (uint256)
function getCurrentTime() returns (uint256 _time)
function getEmpireInfo(uint256 _empireId) returns (uint256 worldId, uint256 tileId, string cityName, uint256[] townIds, uint256[] unitsBalance, uint256[] resourcesBalance, uint256[] buildingLevels, uint256[] townTileIds, bytes32[] townNames, uint256[][] townUnitsBalance, uint256[][] townBuildingLevels)
function getSettlementIdFromTile(uint256 _worldId, uint256 _tileId) returns (uint256 _empireId, uint256 _townId)
function getSettlementInfoFromTile(uint256 _worldId, uint256 _tileId) returns (string settlementInfo)
function mergeArrayToUint256(uint256[] array, uint256 figures) returns (uint256 value)
function mergeArrayToUint256ForMapping(uint256 num, uint256 index, uint256 figures) returns (uint256 value)
function renounceOwnership()
function setExternalContracts(address _contractAddress)
function stringToBytes32(string source) returns (bytes32 result)
function townContract() returns (address)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
