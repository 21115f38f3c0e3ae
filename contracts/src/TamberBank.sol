// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";
import {IBuildingLevels, IResources} from "./core/Interfaces.sol";
import {Vault} from "./core/Vaults.sol";
import {Balance} from "./generated/Balance.sol";

/// @notice The gold vaults of every empire. Each vault opens at a level of the capital's bank and from then on keeps a
/// share, in gold, of what the empire earns its way: harvests, won thieves, collected trades and crafts; the bounty
/// vault is paid for every attacker beaten in defence. The ruler collects all vaults at once.
contract TamberBank is TamberBase {
    uint256 private constant UNIT = 1_000_000;

    /// @notice empire => vault => gold in millionths.
    mapping(uint256 => mapping(uint256 => uint256)) public empireIdToVaultBalances;
    mapping(address => bool) private approved;

    event VaultCredited(uint256 indexed empireId, uint256 vaultId, uint256 amount);
    event VaultsClaimed(uint256 indexed empireId, uint256 amount);

    function setApproved(address _address) external onlyOperator {
        approved[_address] = true;
    }

    function isApproved(address _address) external view returns (bool) {
        return approved[_address];
    }

    /// @notice The bank level at which a vault opens.
    function unlockLevel(uint256 _vaultId) public pure returns (uint256) {
        if (_vaultId == Vault.HARVEST) return Balance.BANK_HARVEST_VAULT_LEVEL;
        if (_vaultId == Vault.LOOT) return Balance.BANK_LOOT_VAULT_LEVEL;
        if (_vaultId == Vault.TRADE) return Balance.BANK_TRADE_VAULT_LEVEL;
        if (_vaultId == Vault.CRAFT) return Balance.BANK_CRAFT_VAULT_LEVEL;
        return Balance.BANK_BOUNTY_VAULT_LEVEL;
    }

    /// @notice The share, in permille, that a bank of this level keeps of what flows through it.
    function sharePermille(uint256 _bankLevel) public pure returns (uint256) {
        return Balance.BANK_SHARE_PERMILLE_PER_LEVEL * _bankLevel;
    }

    function creditShare(uint256 empireId, uint256 vaultId, uint256 earned) external onlyGameOrApproved {
        require(vaultId < Vault.BOUNTY, "There is no such vault.");
        uint256 level = _bankLevel(empireId);
        if (level < unlockLevel(vaultId)) return;
        _credit(empireId, vaultId, (earned * sharePermille(level)) / 1000);
    }

    function creditBounty(uint256 empireId, uint256 unitsDefeated) external onlyGameOrApproved {
        if (_bankLevel(empireId) < unlockLevel(Vault.BOUNTY)) return;
        _credit(empireId, Vault.BOUNTY, unitsDefeated * Balance.BANK_BOUNTY_GOLD_PER_UNIT * UNIT);
    }

    /// @notice The operator's or an approved contract's deposit of gold into a vault, locked or not.
    function addToVault(uint256 _empireId, uint256 _vaultId, uint256 _amount) external onlyGameOrApproved {
        require(_vaultId < Vault.COUNT, "There is no such vault.");
        _credit(_empireId, _vaultId, _amount);
    }

    /// @notice Moves the gold of every vault to the empire's balance, past its storage limit, so none is lost.
    function claimVaults(uint256 _empireId) external {
        _requireEmpireOwner(_empireId);
        uint256 total = getVaultsTotalValue(_empireId);
        require(total > 0, "There is no gold in the vaults.");
        for (uint256 v = 0; v < Vault.COUNT; v++) {
            empireIdToVaultBalances[_empireId][v] = 0;
        }
        uint256[] memory gold = new uint256[](6);
        gold[5] = total;
        IResources(externalContracts.resourcesOwnership()).grantResourcesIgnoreCapacity(_empireId, gold);
        emit VaultsClaimed(_empireId, total);
    }

    function getVaultBalances(uint256 _empireId) external view returns (uint256[5] memory vaultBalances) {
        for (uint256 v = 0; v < Vault.COUNT; v++) {
            vaultBalances[v] = empireIdToVaultBalances[_empireId][v];
        }
    }

    function getVaultsTotalValue(uint256 _empireId) public view returns (uint256 totalVaultValue) {
        for (uint256 v = 0; v < Vault.COUNT; v++) {
            totalVaultValue += empireIdToVaultBalances[_empireId][v];
        }
    }

    modifier onlyGameOrApproved() {
        require(
            approved[msg.sender] || msg.sender == owner() || externalContracts.isGameContract(msg.sender),
            "Only the realm's own contracts may fill a vault."
        );
        _;
    }

    function _bankLevel(uint256 empireId) private view returns (uint256) {
        if (empireId == 0) return 0;
        return
            IBuildingLevels(externalContracts.buildingsOwnership())
                .getLevelOfBuilding(empireId, 0, Balance.BUILDING_BANK);
    }

    function _credit(uint256 empireId, uint256 vaultId, uint256 amount) private {
        if (amount == 0 || empireId == 0) return;
        empireIdToVaultBalances[empireId][vaultId] += amount;
        emit VaultCredited(empireId, vaultId, amount);
    }
}
