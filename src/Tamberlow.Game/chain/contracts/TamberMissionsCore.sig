# Battle results and thieving amounts; the game never calls it.
contract TamberMissionsCore

function externalContracts() returns (address)
function getBattleResult(uint256 _attackerEmpireId, uint256[] _attackerUnits, uint256 _defenderEmpireId, uint256[] _defenderUnits, bool _isFirstStrike) returns (bool _victory, uint256[] _attackersRemaining, uint256[] _defenderLoss)
function getMaximumThievable(uint256 _empireId, uint256 _townId) returns (uint256[])
function getResourcesToThieve(uint256 _targetEmpireId, uint256 _targetTownId, uint256[] _attackerUnits) returns (uint256[])
function renounceOwnership()
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
