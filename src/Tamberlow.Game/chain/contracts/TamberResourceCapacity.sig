# Warehouse capacities and the relative wealth of a settlement.
contract TamberResourceCapacity

function baseCapacities(uint256) returns (uint256)
function externalContracts() returns (address)
function getAllResourceCapacities(uint256 _empireId) returns (uint256[])
function getBaseCapacities() returns (uint256[])
function getRelativeWealth(uint256 _empireId, uint256 _targetEmpireId, uint256 _targetTownId) returns (uint256)
function renounceOwnership()
function setBaseCapacities(uint256[] _capacities)
function setExternalContracts(address _externalContractsAddress)
function setGoldWeight(uint256 _goldWeight)
function setWealthThresholdHigh(uint256 _amount)
function setWealthThresholdModerate(uint256 _amount)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
