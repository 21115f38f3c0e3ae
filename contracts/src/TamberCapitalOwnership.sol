// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {ERC721} from "@openzeppelin/contracts/token/ERC721/ERC721.sol";
import {ERC721Enumerable} from "@openzeppelin/contracts/token/ERC721/extensions/ERC721Enumerable.sol";
import {IERC721} from "@openzeppelin/contracts/token/ERC721/IERC721.sol";
import {Operated} from "./core/Operated.sol";

interface IRoles {
    function capitalMinter() external view returns (address);
}

/// @notice The capitals' token: one token a capital, and its id is the empire's id everywhere in the game.
contract TamberCapitalOwnership is ERC721Enumerable, Operated {
    address internal externalContracts;

    constructor() ERC721("Tamberlow Capital", "TCAP") {}

    /// @notice Points this contract at the registry of the world's other contracts.
    function setExternalContracts(address _externalContractsAddress) external onlyOperator {
        externalContracts = _externalContractsAddress;
    }

    /// @notice The holder of an empire's capital; the zero address for an empire that does not exist.
    function ownerOfEmpire(uint256 empireId) external view returns (address) {
        return _ownerOf(empireId);
    }

    /// @notice Mints the next capital to `_to`; only the capital minter, which checks the rules, may.
    function mintCapitalReceiver(address _to) external returns (uint256) {
        require(
            externalContracts != address(0) && msg.sender == IRoles(externalContracts).capitalMinter(),
            "Only the capital minter may found a capital."
        );
        uint256 id = totalSupply() + 1;
        while (_ownerOf(id) != address(0)) id++;
        _mint(_to, id);
        return id;
    }

    /// @notice Every capital that `owner` holds, in the order of the enumeration.
    function tokensOfOwner(address owner) external view returns (uint256[] memory) {
        uint256 count = balanceOf(owner);
        uint256[] memory ids = new uint256[](count);
        for (uint256 i = 0; i < count; i++) {
            ids[i] = tokenOfOwnerByIndex(owner, i);
        }
        return ids;
    }

    /// @dev The game names the operator of `setApprovalForAll` `to`.
    function setApprovalForAll(address to, bool approved) public override(ERC721, IERC721) {
        super.setApprovalForAll(to, approved);
    }
}
