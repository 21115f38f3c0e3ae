# Per-empire views of daily and persistent milestones, their claims and administration.
contract TamberMilestonesViewer

function addAsDaily(string _milestoneKey, uint256 _dailyTarget)
function claimDailyMilestone(uint256 _empireId, uint256 _dailyIndex) gas 5000000
function claimMilestone(uint256 _empireId, string _milestoneKey, uint256 _threshold) gas 5000000
function externalContracts() returns (address)
function getAllPersistentMilestoneInfo(uint256 _empireId) returns (uint256[] ids, uint256[] threshold, uint256[] rewardTypeKey, uint256[] contextId, uint256[] quantity, bool[] isClaimed, uint256[] currentProgress)
function getClaimableDailyMilestones(uint256 _empireId) returns (uint256[] dailiesClaimable)
function getDailyMilestoneIds(uint256 _empireId) returns (uint256[] activeDailies)
function getDailyMilestoneInfo(uint256 _empireId) returns (uint256[] msIds, bool[] isCompleted, uint256[] dailiesValues, uint256[] dailiesTarget, uint256[] rewardIds, uint256[] contextIds, uint256[] quantities)
function getDailyMilestonesProgress(uint256 _empireId) returns (uint256[] dailiesValues, uint256[] dailyTargetValues)
function increaseStat(uint256 _empireId, string _milestoneKey, uint256 _amount)
function isApproved(address _address) returns (bool)
function isDailyValid(uint256 _empireId, string _milestoneKey) returns (bool)
function milestones(uint256) returns (uint256 id, string milestoneKey, uint256 threshold, string rewardTypeKey, uint256 contextId, uint256 quantity)
function removeAsDaily(string _milestoneKey)
function renounceOwnership()
function resetThresholdRewards(string _milestoneKey, uint256 _threshold)
function setApproved(address _address)
function setExternalContracts(address _contractAddress)
function setThresholdReward(string _milestoneKey, uint256 _threshold, string _rewardTypeKey, uint256 _contextId, uint256 _quantity)
function transferOwnership(address _newOwner)
function viewEmpireUnclaimedThresholds(uint256 _empireId, string _milestoneKey) returns (uint256[] unclaimed)

event OwnershipTransferred(address previousOwner, address newOwner)
