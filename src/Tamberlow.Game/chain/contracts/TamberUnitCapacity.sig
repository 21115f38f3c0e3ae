# The base unit capacity and the unit capacity of an empire.
contract TamberUnitCapacity

function getBaseUnitCapacity() returns (uint256)
function getUnitCapacityOfEmpire(uint256 _empireId) returns (uint256)
function renounceOwnership()
function setBaseUnitCapacity(uint256 _input)
function setExternalContracts(address _externalContractsAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
