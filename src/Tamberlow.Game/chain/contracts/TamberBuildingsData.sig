# Building definitions, level caps and the seconds-to-gold rate.
contract TamberBuildingsData

function buildings(uint256) returns (string name, bool capitalCityOnly, bool townOnly, uint256 upgradeTimeBase, uint256 upgradeTimeMultiplier)
function externalContracts() returns (address)
function maxCapitalCityBuildingLevel() returns (uint256)
function maxTownBuildingLevel() returns (uint256)
function renounceOwnership()
function secondsToGold() returns (uint256)
function setExternalContracts(address _contractAddress)
function setMaxCapitalCityBuildingLevel(uint256 _max)
function setMaxTownBuildingLevel(uint256 _max)
function setResourceCosts(uint256 _buildingId, uint256[] _resourceBaseCosts, uint256[] _resourceMultipliers)
function setSecondsToGold(uint256 _amount)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
