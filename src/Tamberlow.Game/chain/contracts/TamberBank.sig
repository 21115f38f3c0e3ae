# The gold vaults of every empire.
contract TamberBank

function addToVault(uint256 _empireId, uint256 _vaultId, uint256 _amount)
function claimVaults(uint256 _empireId)
function empireIdToVaultBalances(uint256, uint256) returns (uint256)
function externalContracts() returns (address)
function getVaultBalances(uint256 _empireId) returns (uint256[5] vaultBalances)
function getVaultsTotalValue(uint256 _empireId) returns (uint256 totalVaultValue)
function isApproved(address _address) returns (bool)
function raidVaults(uint256 _empireId) returns (uint256) no-output
function renounceOwnership()
function sacrificeAnimals(uint256 _empireId)
function sacrificeHumans(uint256 _empireId)
function setApproved(address _address)
function setExternalContracts(address _externalContractsAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
