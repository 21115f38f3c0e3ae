# Crafts, equips and dissolves border cosmetics.
contract TamberBorderCrafter

function approveColourForCulture(uint256 _cultureId, uint256 _colourId)
function burnBorder(uint256 _borderTokenId)
function craftBorder(address _player, uint256 _empireId, uint8 _innerColourId, uint8 _outerColourId, uint16 _borderTypeId) gas 5000000
function dissolveBorder(uint256 _tokenId, uint256 _empireId)
function empireToEquipped(uint256) returns (uint256)
function equip(uint256 _empireId, uint256 _tokenId)
function invalidateColourForCulture(uint256 _cultureId, uint256 _colourId)
function isApproved(address _address) returns (bool)
function isTokenEquippedBy(uint256 _empireId, uint256 _tokenId) returns (bool)
function mintBorderInstantNoCost(address _player, uint8 _innerColourId, uint8 _outerColourId, uint16 _borderTypeId)
function renounceOwnership()
function setApproved(address _address)
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)
function unequip(uint256 _empireId, uint256 _tokenId)

event OwnershipTransferred(address previousOwner, address newOwner)
