# The table of town records; the game never calls it.
contract TamberTownConfig

function externalContracts() returns (address)
function renounceOwnership()
function setExternalContracts(address _contractAddress)
function townArray(uint256) returns (uint256 townId, uint256 worldId, uint256 tileId, uint256 empireId, uint256 creationTimestamp, string name)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
