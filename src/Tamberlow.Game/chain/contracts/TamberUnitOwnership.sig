# Unit balances per settlement and empire, the capacity they take, minting and burning.
contract TamberUnitOwnership

function burnAllUnits(uint256 _empireId, uint256 _townId)
function burnUnits(uint256 _empireId, uint256 _townId, uint256[] _units)
function externalContracts() returns (address)
function getCurrentTakenCapacityOfEmpire(uint256 _empireId) returns (uint256 capacity)
function getTotalUnitBalancesOfEmpire(uint256 _empireId) returns (uint256[])
function getUnitBalancesOfSettlement(uint256 _empireId, uint256 _townId) returns (uint256[])
function importUnitsChunk(address _legacy, uint256 _quantity)
function isApproved(address _address) returns (bool)
function mintUnit(uint256 _empireId, uint256 _townId, uint256 _unitId, uint256 _quantity)
function mintUnits(uint256 _empireId, uint256 _townId, uint256[] _units)
function renounceOwnership()
function setApproved(address _address)
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
