# Harvests a settlement and records each harvest in an event.
contract TamberHarvester

function cityTimeSinceLastHarvest(uint256) returns (uint256)
function externalContracts() returns (address)
function getHarvestProjection(uint256 _empireId, uint256 _townId, uint256 _seconds) returns (uint256[])
function harvestResources(uint256 _empireId, uint256 _townId)
function maxHoursElapsed() returns (uint256)
function renounceOwnership()
function setExternalContracts(address _externalContractsAddress)
function setMaxHoursElapsed(uint256 _hours)
function setTimeSinceLastHarvest(uint256 _time, uint256 _empireId, uint256 _townId)
function townTimeSinceLastHarvest(uint256) returns (uint256)
function transferOwnership(address _newOwner)

event harvestData(uint256 indexed empireId, uint256 indexed townId, uint256 harvestTime, uint256[] totalYields, uint256 timeElapsed)
event OwnershipTransferred(address previousOwner, address newOwner)
