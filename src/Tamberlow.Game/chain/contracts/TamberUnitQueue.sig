# Recruit queues of empires and their settlements, with the conscription bonus and the volunteer-army penalty.
contract TamberUnitQueue

function addUnitQueue(uint256 _empireId, uint256 _townId, uint256[] _units) returns (uint256) no-output
function clearTownQueue(uint256 _empireId, uint256 _townId)
function conscriptionBonus() returns (uint256)
function externalContracts() returns (address)
function getAllQueuesOfEmpire(uint256 _empireId) returns (uint256[] queuedList, string[] names, uint256[][] recruitUnits, uint256[][] unitsBalance, uint256[] startTimestamps, uint256[] endTimestamps)
function getQueueCountOfEmpire(uint256 _empireId) returns (uint256 count)
function getQueueCountOfSettlement(uint256 _empireId, uint256 _townId) returns (uint256 count)
function getQueuedUnitsByIndex(uint256 _empireId, uint256 _queueIndex) returns (uint256 townId, uint256[] units, uint256 startTimestamp, uint256 endTimestamp)
function getQueueListOfSettlement(uint256 _empireId, uint256 _townId) returns (uint256[] queueIndexList)
function queuedUnits(uint256, uint256) returns (uint256 townId, uint256 startTimestamp, uint256 endTimestamp)
function removeUnitQueue(uint256 _empireId, uint256 _queueIndex)
function renounceOwnership()
function setConscriptionBonus(uint256 _bonus)
function setExternalContracts(address _contractAddress)
function setVolunteerArmyPenalty(uint256 _penalty)
function transferOwnership(address _newOwner)
function volunteerArmyPenalty() returns (uint256)

event OwnershipTransferred(address previousOwner, address newOwner)
