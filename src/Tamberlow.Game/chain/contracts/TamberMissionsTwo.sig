# Resolves arrived moves and settlers, recalls, disbands and bribes, with bribe cost and countdown.
contract TamberMissionsTwo

function abort(uint256 _movementId)
function bribe(uint256 _movementIdIntercept)
function disband(uint256 _empireId, uint256 _townId, uint256[] _units)
function externalContracts() returns (address)
function garrison(uint256 _movementId)
function getAttritionCountdown(uint256 _movementIdIntercept) returns (uint256 countdown)
function getBribeCost(uint256 _movementIdIntercept) returns (uint256 bribeCost)
function renounceOwnership()
function setExternalContracts(address _contractAddress)
function settle(uint256 _movementId, string _name)
function transferOwnership(address _newOwner)
function unitMovementContract() returns (address)

event OwnershipTransferred(address previousOwner, address newOwner)
