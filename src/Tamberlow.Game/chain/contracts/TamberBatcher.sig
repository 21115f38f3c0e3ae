# Batch reads of cosmetic data and trinket types for many tokens at once.
contract TamberBatcher

function externalContracts() returns (address)
function getArchitectureDataBatch(uint256[] _architectureTokenIds) returns (uint8[] culture, uint8[] colour, uint16[] buildingId)
function getBorderDataBatch(uint256[] _borderTokenIds) returns (uint8[] innerColour, uint8[] outerColour, uint16[] borderType)
function getClothingDataBatch(uint256[] _clothingTokenIds) returns (uint8[] culture, uint8[] colour, uint16[] unitId)
function getCrestDataBatch(uint256[] _crestTokenIds) returns (uint16[] foreground, uint8[] fgColour, uint16[] background, uint8[] bgColour)
function getTokenTrinketTypeBatch(uint256[] _trinketTokenIds) returns (uint256[])
function renounceOwnership()
function setExternalContracts(address _contractAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
