# Read-only views of the cosmetic and trinket tokens a wallet owns and empires have equipped.
contract TamberNFTHelper

function externalContracts() returns (address)
function getAllOwnedArchitecturesInfo(address _player) returns (uint256[] tokenIds, uint256[] cultures, uint256[] colours, uint256[] buildingIds)
function getAllOwnedBordersInfo(address _player) returns (uint256[] tokenIds, uint8[] innerColours, uint8[] outerColours, uint16[] borderTypes)
function getAllOwnedClothingsInfo(address _player) returns (uint256[] tokenIds, uint256[] cultures, uint256[] colours, uint256[] unitIds)
function getAllOwnedCrestsInfo(address _player) returns (uint256[] tokenIds, uint16[] foregrounds, uint8[] foregroundColours, uint16[] backgrounds, uint8[] backgroundColours)
function getAllOwnedTrinketsInfo(address _player) returns (uint256[] tokenIds, uint256[] trinketTypes)
function getEquippedArchitecturesInfo(uint256 _empireId) returns (uint256[] tokenIds, uint256[] cultures, uint256[] colours, uint256[] buildingIds)
function getEquippedArchitecturesInfoOfAll(uint256 _worldId) returns (uint256[] empireIds, uint256[] cultures, uint256[] colours, uint256[] buildingIds)
function getEquippedBorderInfo(uint256 _empireId) returns (uint256 tokenId, uint8 innerColour, uint8 outerColour, uint16 borderType)
function getEquippedBordersInfoOfAll(uint256 _worldId) returns (uint256[] empireIds, uint8[] innerColour, uint8[] outerColour, uint16[] borderType)
function getEquippedClothingsInfo(uint256 _empireId) returns (uint256[] tokenIds, uint256[] cultures, uint256[] colours, uint256[] unitIds)
function getEquippedClothingsInfoOfAll(uint256 _worldId) returns (uint256[] empireIds, uint256[] cultures, uint256[] colours, uint256[] unitIds)
function getEquippedCrestInfo(uint256 _empireId) returns (uint256 tokenId, uint16 foreground, uint8 foregroundColour, uint16 background, uint8 backgroundColour)
function getEquippedCrestsInfoOfAll(uint256 _worldId) returns (uint256[] empireIds, uint16[] foreground, uint8[] foregroundColour, uint16[] background, uint8[] backgroundColour)
function renounceOwnership()
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
