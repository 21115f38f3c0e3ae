# Empire morale; the game never calls it.
contract TamberMorale

function getEmpireMorale(uint256 _empireId) returns (uint256)
function renounceOwnership()
function setDefaultMorale(uint256 _morale)
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
