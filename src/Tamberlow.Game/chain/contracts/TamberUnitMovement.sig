# Armies between tiles: movements, travel time and food cost, caravan times and bookmark comparisons.
contract TamberUnitMovement

struct Movement(uint256 empireId, uint256 worldId, uint256 fromTile, uint256 toTile, uint256 startTime, uint256 arriveTime, uint256[] units, uint256[] carriedResources)

function changeMovementUnitData(uint256 _movementId, uint256[] _units)
function endMovement(uint256 _movementId)
function externalContracts() returns (address)
function getAllEnemyMovementsDataOfEmpire(uint256 _empireId) returns (uint256[] movementIds, Movement[] mvDataArray, string[] fromNames, string[] toNames)
function getAllMovementDataOfEmpire(uint256 _empireId) returns (uint256[] movementIds, Movement[] mvDataArray, string[] fromNames, string[] toNames, uint256[] status, uint256[] inTileUnit)
function getBookmarkData(uint256 _empireId, uint256 _townId, uint256 _empireIdToCompare, uint256 _townIdToCompare) returns (string name, string ownerName, uint256 distance, uint256 relativeWealth, uint256 relativeStrength)
function getEnemyMovement(uint256 _empireId) returns (uint256[] enemyMovementIDArray)
function getHasArrived(uint256 _movementId) returns (bool)
function getMovementArrayCount() returns (uint256)
function getMovementCountOfEmpire(uint256 _empireId) returns (uint256)
function getMovementData(uint256 _movementId) returns (Movement movement)
function getMovementsOfEmpire(uint256 _empireId) returns (uint256[] movementIds)
function getMovementsOfSettlement(uint256 _empireId, uint256 _townId) returns (uint256[] movementIds)
function getMovementUnits(uint256 _movementId) returns (uint256[] units)
function getTravelFoodCost(uint256 _fromTile, uint256 _toTile, uint256[] _units) returns (uint256 armyFoodCost)
function getTravelTime(uint256 _fromTile, uint256 _toTile, uint256[] _units) returns (uint256 travelTime)
function getTravelTimeCaravan(uint256 _fromTile, uint256 _toTile) returns (uint256 travelTime)
function importMovements(uint256 _amountToImport)
function isApproved(address _address) returns (bool)
function renounceOwnership()
function rushMovement(uint256 _movementId)
function setApproved(address _address)
function setExternalContracts(address _externalContractsAddress)
function startMovement(uint256 _empireId, uint256 _fromTile, uint256 _toTile, uint256[] _units) returns (uint256) no-output
function startMovementReceiver(uint256 _empireId, uint256 _returnFromTile, uint256 _toTile, uint256[] _units, uint256[] _carriedResources) returns (uint256) no-output
function terminateAllMovementsOf(uint256 _empireId)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
