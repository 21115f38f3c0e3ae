# The level of every building of every settlement.
contract TamberBuildingsOwnership

function capitalCityToBuildingLevel(uint256, uint256) returns (uint256)
function externalContracts() returns (address)
function getLevelOfAllBuildingsInSettlement(uint256 _empireId, uint256 _townId) returns (uint256[] levelOfAll)
function getLevelOfAllBuildingsOfAllCapitals(uint256 _start, uint256 _end, uint256 _worldId) returns (uint256[] buildingLevels)
function getLevelOfAllBuildingsOfAllTowns(uint256 _start, uint256 _end, uint256 _worldId) returns (uint256[] buildingLevels)
function getLevelOfAllBuildingsOfCapitalsPage(uint256 _worldId, uint256 _start, uint256 _count) returns (uint256[] buildingLevels, uint256 total)
function getLevelOfBuilding(uint256 _empireId, uint256 _townId, uint256 _buildingId) returns (uint256)
function getTotalLevelOfBuilding(uint256 _empireId, uint256 _buildingId) returns (uint256)
function hasModularBuilding(uint256 _empireId, uint256 _townId) returns (bool, uint256 buildingId)
function isApproved(address _address) returns (bool)
function levelUpBuildingReceiver(uint256 _empireId, uint256 _townId, uint256 _buildingId) returns (uint256) no-output
function renounceOwnership()
function setApproved(address _address)
function setBuildingLevelReceiver(uint256 _empireId, uint256 _townId, uint256 _buildingId, uint256 _level) gas 150000
function setExternalContracts(address _contractAddress)
function townToBuildingLevel(uint256, uint256) returns (uint256)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
