# Combat simulation and the combat statistics of unit types; the game never calls it.
contract TamberCombatSimulator

function disparitySoakFloor() returns (uint256)
function externalContracts() returns (address)
function getArmyStrength(uint256[] _army) returns (uint256 armyStrength)
function powerDampenerMax() returns (uint256)
function powerDampenerMin() returns (uint256)
function renounceOwnership()
function scbr_MashedOutput32(uint256 _attackerEmpireId, uint256[] _attackerUnitInput, uint256 _defenderEmpireId, uint256[] _defenderUnitInput, bool _isFirstStrike) returns (bytes32[], bytes32[], bool)
function setDisparitySoakFloor(uint256 _floor)
function setExternalContracts(address _contractAddress)
function setPowerDampenerMax(uint256 _max)
function setPowerDampenerMin(uint256 _min)
function setUnitStats(uint256 _unitId, uint256 _unitClass, uint256 _strength, uint256 _armor, uint256 _armorPiercing, uint256 _vsInfBonus, uint256 _vsArchBonus, uint256 _vsCavBonus, uint256 _siegeFactor)
function simulateCombat(uint256 _attackerEmpireId, uint256[] _attackerUnitInput, uint256 _defenderEmpireId, uint256[] _defenderUnitInput, uint256 _wallFactor, uint256 _rngSeed, bool _isFirstStrike) returns (uint256[], uint256[], bool, uint256)
function simulateCombatByRounds(uint256 _attackerEmpireId, uint256[] _attackerUnitInput, uint256 _defenderEmpireId, uint256[] _defenderUnitInput, uint256 _wallFactor, uint256 _rngSeed, bool _isFirstStrike, uint256 _roundsToCalculate) returns (uint256[], uint256[], bool)
function transferOwnership(address _newOwner)
function unitStats(uint256) returns (uint8 unitClass, uint256 strength, uint256 armor, uint256 armorPiercing, uint256 vsInfBonus, uint256 vsArchBonus, uint256 vsCavBonus, uint256 siegeFactor)

event OwnershipTransferred(address previousOwner, address newOwner)
