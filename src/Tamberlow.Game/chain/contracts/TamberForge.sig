# The metal-smelting queue of an empire, its costs, yields and times.
contract TamberForge

function addSmeltMetal(uint256 _empireId, uint256 _quantity)
function advancedMetalworksSpeedReduction() returns (uint256)
function baseSmeltYield() returns (uint256)
function externalContracts() returns (address)
function getBaseSmeltCost() returns (uint256[])
function getSmeltQueue(uint256 _empireId) returns (uint256 queueLength, uint256[] smeltJobStartTimes, uint256[] smeltJobFinishTimes, uint256 count)
function harvestMetal(uint256 _empireId)
function metalworksCostMult() returns (uint256)
function metalworksSpeedReduction() returns (uint256)
function renounceOwnership()
function setAdvancedMetalworksEffect(uint256 _smeltSpeedBonus)
function setBaseSmeltCost(uint256 _food, uint256 _wood, uint256 _stone, uint256 _insp)
function setBaseSmeltYield(uint256 _yield)
function setExternalContracts(address _externalContractsAddress)
function setMetalworksEffect(uint256 _speedBonus, uint256 _costMultiplier)
function setSmeltTime(uint256 _timeInSeconds)
function smeltJobs(uint256, uint256) returns (uint256 startTime, uint256 finishTime)
function timePerSmeltJob() returns (uint256)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
