# Starts, rushes, cancels and finishes recruitment (the minting of units through a timed queue).
contract TamberUnitMinter

function cancelMinting(uint256 _empireId, uint256 _queueIndex)
function externalContracts() returns (address)
function finishMinting(uint256 _empireId, uint256 _queueIndex)
function renounceOwnership()
function rushMinting(uint256 _empireId, uint256 _queueIndex)
function secondsToGold() returns (uint256)
function setExternalContracts(address _contractAddress)
function setSecondsToGold(uint256 _amount)
function startMinting(uint256 _empireId, uint256 _townId, uint256[] _units) returns (uint256) no-output
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
