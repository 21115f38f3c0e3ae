# Mints, dissolves and burns trinkets, and lists the trinkets of an empire and the names of the trinket types.
contract TamberTrinketCrafter

function burnTrinket(uint256 _trinketId)
function dissolveTrinket(uint256 _tokenId, uint256 _empireId)
function isApproved(address _address) returns (bool)
function mintRandomTrinketByRarity(address _to, uint256 _rarityId, uint256 _empireId)
function mintRandomTrinketByRarityBulk(address _to, uint256 _rarityId, uint256 _quantity, uint256 _empireId)
function mintTrinket(address _to, uint256 _trinketType, uint256 _empireId)
function mintTrinketBulk(address _to, uint256 _trinketType, uint256 _quantity, uint256 _empireId)
function renounceOwnership()
function setApproved(address _address)
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)
function trinketsOfEmpire(uint256 _empireId) returns (uint256[] trinketList)
function trinketsOfEmpireByType(uint256 _empireId) returns (uint256[] trinketTypeList)
function trinketTypes(uint256) returns (string name)
function trinketTypesLength() returns (uint256)
function trinketViewer() returns (string viewer)
function mintRandomTrinkets(address _to, uint256 _quantity, uint256 _empireId) returns (uint256[] trinketTypes)

event OwnershipTransferred(address previousOwner, address newOwner)
event RandomTrinketEvent(address indexed addressTo, uint256 trinketType)
