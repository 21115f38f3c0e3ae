# Resolves arrived attacks (raze, thieve, conquer) and first strikes, and records every battle.
contract TamberMissions

function conquer(uint256 _movementId)
function externalContracts() returns (address)
function modifyScholarThieveChances(uint256 _baseChance, uint256 _addChance)
function modifyTrinketBoxQualityChances(uint256 _tier, uint256 _woodBoxPercent, uint256 _jadeBoxPercent)
function modifyTrinketBoxTierThresholdValues(uint256 _tier, uint256 _strengthThresholdStart, uint256 _strengthThresholdEnd)
function raze(uint256 _movementId) gas 6000000
function renounceOwnership()
function sally(uint256 _empireId, uint256 _townId, uint256[] _strikingUnits, uint256 _interceptMovementId) gas 5000000
function setExternalContracts(address _contractAddress)
function strikeFirst(uint256 _empireId, uint256 _townId, uint256[] _strikingUnits, uint256 _interceptMovementId)
function thieve(uint256 _movementId)
function transferOwnership(address _newOwner)
function _trinketBoxTiers(uint256) returns (uint256 strengthThresholdStart, uint256 strengthThresholdEnd, uint256 woodBoxPercent, uint256 jadeBoxPercent)
function trinketStealChance() returns (uint256)
function trinketStealMultiplier() returns (uint256)

event MissionEvent(uint256 indexed worldId, uint256 indexed fromTile, uint256 indexed toTile, uint256[3] data, bool victory, uint256[] battleUnitsInfo)
event OwnershipTransferred(address previousOwner, address newOwner)
event ScholarThieveEvent(uint256 indexed worldId, uint256 indexed fromTile, bool isScholar)
