# How many caravans an empire has, how many are free and how much one carries.
contract TamberMarketCapacity

function externalContracts() returns (address)
function getAvailableCaravansOfEmpire(uint256 _empireId) returns (uint256 _availableCaravans)
function getBaseCapacityPerCaravan() returns (uint256)
function getBaseInterval() returns (uint256)
function getMaxCaravansOfEmpire(uint256 _empireId) returns (uint256 maxCaravans)
function getMaxCargoLimitPerCaravanOfEmpire(uint256 _empireId) returns (uint256 cargoLimit)
function getOccupiedCaravan(uint256 _empireId) returns (uint256 occupiedCaravan)
function grantCaravansOfEmpire(uint256 _empireId, uint256 _usedCaravans)
function renounceOwnership()
function setBaseCapacityPerCaravan(uint256 _baseCapacityPerCaravan)
function setExternalContracts(address _externalContractsAddress)
function spendCaravansOfEmpire(uint256 _empireId, uint256 _usedCaravans)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
