# Crafts, equips and dissolves clothing cosmetics.
contract TamberClothingCrafter

function approveColourForCulture(uint256 _cultureId, uint256 _colourId)
function burnClothing(uint256 _clothingTokenId)
function craftClothing(address _player, uint256 _empireId, uint8 _cultureId, uint8 _colourId, uint16 _unitId) gas 5000000
function dissolveClothing(uint256 _tokenId, uint256 _empireId)
function empireToEquipped(uint256, uint256) returns (uint256)
function equip(uint256 _empireId, uint256 _tokenId)
function invalidateColourForCulture(uint256 _cultureId, uint256 _colourId)
function isApproved(address _address) returns (bool)
function isTokenEquippedBy(uint256 _empireId, uint256 _tokenId) returns (bool)
function mintClothingInstantNoCost(address _player, uint8 _cultureId, uint8 _colourId, uint16 _unitId)
function renounceOwnership()
function setApproved(address _address)
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)
function unequip(uint256 _empireId, uint256 _tokenId)

event OwnershipTransferred(address previousOwner, address newOwner)
