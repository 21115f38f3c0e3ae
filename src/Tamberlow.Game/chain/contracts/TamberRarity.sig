# The rarity of each trinket type, and the trinket types of each rarity.
contract TamberRarity

function externalContracts() returns (address)
function getAllTrinketsRarity() returns (uint256[] trinketIds, uint256[] trinketRarities)
function getRarityCount() returns (uint256)
function getTrinketCountByRarity(uint256 _rarityId) returns (uint256 count)
function getTrinketListByRarity(uint256 _rarityId) returns (uint256[] trinketList)
function getTrinketRarity(uint256 _trinketId) returns (uint256)
function renounceOwnership()
function setExternalContracts(address _contractAddress)
function setTrinketRarity(uint256 _trinketId, uint256 _rarityId)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
