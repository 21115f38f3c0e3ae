# Crafting, equipping and dissolving of crests.
contract TamberCrestCrafter

function approveColourForCulture(uint256 _cultureId, uint256 _colourId)
function burnCrest(uint256 _crestTokenId)
function craftCrest(address _player, uint256 _empireId, uint16 _foregroundId, uint8 _foregroundColour, uint16 _backgroundId, uint8 _backgroundColour) gas 5000000
function dissolveCrest(uint256 _tokenId, uint256 _empireId)
function empireToEquipped(uint256) returns (uint256)
function equip(uint256 _empireId, uint256 _tokenId)
function invalidateColourForCulture(uint256 _cultureId, uint256 _colourId)
function isApproved(address _address) returns (bool)
function isTokenEquippedBy(uint256 _empireId, uint256 _tokenId) returns (bool)
function mintCrestInstantNoCost(address _player, uint16 _foregroundId, uint8 _foregroundColour, uint16 _backgroundId, uint8 _backgroundColour)
function renounceOwnership()
function setApproved(address _address)
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)
function unequip(uint256 _empireId, uint256 _tokenId)

event OwnershipTransferred(address previousOwner, address newOwner)
