// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {ERC721} from "@openzeppelin/contracts/token/ERC721/ERC721.sol";
import {ERC721Enumerable} from "@openzeppelin/contracts/token/ERC721/extensions/ERC721Enumerable.sol";
import {IERC721} from "@openzeppelin/contracts/token/ERC721/IERC721.sol";
import {TamberBase} from "../core/TamberBase.sol";

/// @notice The common base of the cosmetic and trinket tokens: an enumerable ERC-721 whose tokens approved minters
/// (the crafters, the operator) make and burn, with numbered ids from 1.
abstract contract TamberToken is ERC721Enumerable, TamberBase {
    event MinterAdded(address indexed account);
    event MinterRemoved(address indexed account);

    mapping(address => bool) internal minters;
    uint256 internal lastId;
    string public baseURI;

    constructor(string memory name_, string memory symbol_) ERC721(name_, symbol_) {}

    modifier onlyMinter() {
        require(
            minters[msg.sender] || msg.sender == owner()
                || (address(externalContracts) != address(0) && externalContracts.isGameContract(msg.sender)),
            "Only a crafter may make or break these tokens."
        );
        _;
    }

    function addMinter(address account) external onlyOperator {
        minters[account] = true;
        emit MinterAdded(account);
    }

    function renounceMinter() external {
        require(minters[msg.sender], "You are not a minter.");
        minters[msg.sender] = false;
        emit MinterRemoved(msg.sender);
    }

    function isMinter(address account) external view returns (bool) {
        return minters[account];
    }

    function setBaseURI(string calldata uri) external onlyOperator {
        baseURI = uri;
    }

    function mint(address to, uint256 tokenId) external onlyMinter returns (bool) {
        _mintId(to, tokenId);
        return true;
    }

    function safeMint(address to, uint256 tokenId, bytes calldata _data) external onlyMinter returns (bool) {
        require(tokenId > lastId, "That token id is taken.");
        lastId = tokenId;
        _safeMint(to, tokenId, _data);
        return true;
    }

    /// @notice The holder, or whoever the holder approved, burns a token; its data stays readable.
    function burn(uint256 tokenId) external {
        _update(address(0), tokenId, msg.sender);
    }

    /// @notice Every token id that a wallet owns.
    function tokensOf(address _player) external view returns (uint256[] memory) {
        uint256[] memory ids = new uint256[](balanceOf(_player));
        for (uint256 i = 0; i < ids.length; i++) {
            ids[i] = tokenOfOwnerByIndex(_player, i);
        }
        return ids;
    }

    /// @dev The game names the operator of `setApprovalForAll` `to`.
    function setApprovalForAll(address to, bool approved) public override(ERC721, IERC721) {
        super.setApprovalForAll(to, approved);
    }

    function _baseURI() internal view override returns (string memory) {
        return baseURI;
    }

    /// @dev Mints the next id to `to`.
    function _mintNext(address to) internal returns (uint256 id) {
        id = lastId + 1;
        _mintId(to, id);
    }

    function _mintId(address to, uint256 tokenId) private {
        require(tokenId > lastId, "That token id is taken.");
        lastId = tokenId;
        _mint(to, tokenId);
    }

    /// @dev A crafter's burn: no approval needed.
    function _burnByCrafter(uint256 tokenId) internal {
        _burn(tokenId);
    }
}
