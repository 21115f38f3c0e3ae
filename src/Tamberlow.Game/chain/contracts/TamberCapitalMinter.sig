# Founds capitals: minting a capital creates an empire.
contract TamberCapitalMinter

function externalContracts() returns (address)
function mintCapital(uint256 _worldId, string _name, address _tokenOwner) returns (int256 tileIndex, uint256 capitalId) gas 9000000
function mintGenesis(uint256 _worldId, uint256 _tileId, string _name, address _tokenOwner) returns (uint256) no-output
function renounceOwnership()
function setExternalContracts(address _externalContractsAddress)
function transferOwnership(address _newOwner)

event OwnershipTransferred(address previousOwner, address newOwner)
