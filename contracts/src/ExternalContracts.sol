// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Operated} from "./core/Operated.sol";

/// @notice The registry in which the realm's contracts find each other by role, and by which they know one another as trusted callers.
contract ExternalContracts is Operated {
    address public architectureCrafter;
    address public architectureOwnership;
    address public bank;
    address public borderCrafter;
    address public borderOwnership;
    address public buildingsEffects;
    address public buildingsOwnership;
    address public buildingsUpgrader;
    address public capitalData;
    address public capitalDataManager;
    address public capitalMinter;
    address public capitalOwnership;
    address public clothingCrafter;
    address public clothingOwnership;
    address public crestCrafter;
    address public crestOwnership;
    address public depositedRelics;
    address public forge;
    address public harvester;
    address public harvesterCore;
    address public helperFunctions;
    address public iap;
    address public market;
    address public marketCapacity;
    address public milestonesData;
    address public milestonesViewer;
    address public missions;
    address public missionsCore;
    address public missionsTwo;
    address public morale;
    address public nftMarket;
    address public planet;
    address public policyEnactment;
    address public policyOwnership;
    address public purchasables;
    address public rarityContract;
    address public relicOwnership;
    address public resourceCapacity;
    address public resourcesOwnership;
    address public tileValidator;
    address public townOwnership;
    address public trinketCrafter;
    address public trinketOwnership;
    address public unitBattle;
    address public unitCap;
    address public unitMinter;
    address public unitMovements;
    address public unitOwnership;
    address public unitQueue;
    address public unitTypeData;

    /// @dev How many roles each address holds: any role makes it one of the realm's own contracts.
    mapping(address => uint256) internal roleCount;

    /// @notice Whether `caller` is one of the realm's own contracts.
    function isGameContract(address caller) external view returns (bool) {
        return caller != address(0) && roleCount[caller] > 0;
    }

    function _assign(address previous, address next) internal {
        if (previous != address(0)) roleCount[previous] -= 1;
        if (next != address(0)) roleCount[next] += 1;
    }

    function setArchitectureCrafterAddress(address _architectureCrafterAddress) external onlyOperator {
        _assign(architectureCrafter, _architectureCrafterAddress);
        architectureCrafter = _architectureCrafterAddress;
    }

    function setArchitectureOwnershipAddress(address _architectureOwnershipAddress) external onlyOperator {
        _assign(architectureOwnership, _architectureOwnershipAddress);
        architectureOwnership = _architectureOwnershipAddress;
    }

    function setBankAddress(address _bankAddress) external onlyOperator {
        _assign(bank, _bankAddress);
        bank = _bankAddress;
    }

    function setBorderCrafterAddress(address _borderCrafterAddress) external onlyOperator {
        _assign(borderCrafter, _borderCrafterAddress);
        borderCrafter = _borderCrafterAddress;
    }

    function setBorderOwnershipAddress(address _borderOwnershipAddress) external onlyOperator {
        _assign(borderOwnership, _borderOwnershipAddress);
        borderOwnership = _borderOwnershipAddress;
    }

    function setBuildingsEffectsContract(address _buildingsEffectsAddress) external onlyOperator {
        _assign(buildingsEffects, _buildingsEffectsAddress);
        buildingsEffects = _buildingsEffectsAddress;
    }

    function setBuildingsOwnershipContract(address _buildingsOwnership) external onlyOperator {
        _assign(buildingsOwnership, _buildingsOwnership);
        buildingsOwnership = _buildingsOwnership;
    }

    function setBuildingsUpgraderContract(address _buildingsUpgraderAddress) external onlyOperator {
        _assign(buildingsUpgrader, _buildingsUpgraderAddress);
        buildingsUpgrader = _buildingsUpgraderAddress;
    }

    function setCapitalDataAddress(address _capitalDataAddress) external onlyOperator {
        _assign(capitalData, _capitalDataAddress);
        capitalData = _capitalDataAddress;
    }

    function setCapitalDataManagerAddress(address _capitalDataManagerAddress) external onlyOperator {
        _assign(capitalDataManager, _capitalDataManagerAddress);
        capitalDataManager = _capitalDataManagerAddress;
    }

    function setCapitalMinterAddress(address _capitalMinterAddress) external onlyOperator {
        _assign(capitalMinter, _capitalMinterAddress);
        capitalMinter = _capitalMinterAddress;
    }

    function setCapitalOwnershipAddress(address _capitalOwnershipAddress) external onlyOperator {
        _assign(capitalOwnership, _capitalOwnershipAddress);
        capitalOwnership = _capitalOwnershipAddress;
    }

    function setClothingCrafterAddress(address _clothingCrafterAddress) external onlyOperator {
        _assign(clothingCrafter, _clothingCrafterAddress);
        clothingCrafter = _clothingCrafterAddress;
    }

    function setClothingOwnershipAddress(address _clothingOwnershipAddress) external onlyOperator {
        _assign(clothingOwnership, _clothingOwnershipAddress);
        clothingOwnership = _clothingOwnershipAddress;
    }

    function setCrestCrafterAddress(address _crestCrafterAddress) external onlyOperator {
        _assign(crestCrafter, _crestCrafterAddress);
        crestCrafter = _crestCrafterAddress;
    }

    function setCrestOwnershipAddress(address _crestOwnershipAddress) external onlyOperator {
        _assign(crestOwnership, _crestOwnershipAddress);
        crestOwnership = _crestOwnershipAddress;
    }

    function setDepositedRelics(address _depositedRelicsAddress) external onlyOperator {
        _assign(depositedRelics, _depositedRelicsAddress);
        depositedRelics = _depositedRelicsAddress;
    }

    function setForgeAddress(address _forgeAddress) external onlyOperator {
        _assign(forge, _forgeAddress);
        forge = _forgeAddress;
    }

    function setHarvesterAddress(address _harvesterAddress) external onlyOperator {
        _assign(harvester, _harvesterAddress);
        harvester = _harvesterAddress;
    }

    function setHarvesterCoreAddress(address _harvesterCoreAddress) external onlyOperator {
        _assign(harvesterCore, _harvesterCoreAddress);
        harvesterCore = _harvesterCoreAddress;
    }

    function setHelperFunctionsAddress(address _helperFunctionsAddress) external onlyOperator {
        _assign(helperFunctions, _helperFunctionsAddress);
        helperFunctions = _helperFunctionsAddress;
    }

    function setIAPAddress(address _IAPAddress) external onlyOperator {
        _assign(iap, _IAPAddress);
        iap = _IAPAddress;
    }

    function setMarketAddress(address _marketAddress) external onlyOperator {
        _assign(market, _marketAddress);
        market = _marketAddress;
    }

    function setMarketCapacityAddress(address _marketCapacityAddress) external onlyOperator {
        _assign(marketCapacity, _marketCapacityAddress);
        marketCapacity = _marketCapacityAddress;
    }

    function setMilestonesDataAddress(address _milestonesDataAddress) external onlyOperator {
        _assign(milestonesData, _milestonesDataAddress);
        milestonesData = _milestonesDataAddress;
    }

    function setMilestonesViewerAddress(address _milestonesViewerAddress) external onlyOperator {
        _assign(milestonesViewer, _milestonesViewerAddress);
        milestonesViewer = _milestonesViewerAddress;
    }

    function setMissionsAddress(address _missionsAddress) external onlyOperator {
        _assign(missions, _missionsAddress);
        missions = _missionsAddress;
    }

    function setMissionsCoreAddress(address _missionsCoreAddress) external onlyOperator {
        _assign(missionsCore, _missionsCoreAddress);
        missionsCore = _missionsCoreAddress;
    }

    function setMissionsTwo(address _missionsTwoAddress) external onlyOperator {
        _assign(missionsTwo, _missionsTwoAddress);
        missionsTwo = _missionsTwoAddress;
    }

    function setMoraleAddress(address _moraleAddress) external onlyOperator {
        _assign(morale, _moraleAddress);
        morale = _moraleAddress;
    }

    function setNFTMarketAddress(address _NFTMarketAddress) external onlyOperator {
        _assign(nftMarket, _NFTMarketAddress);
        nftMarket = _NFTMarketAddress;
    }

    function setPlanetAddress(address _planetAddress) external onlyOperator {
        _assign(planet, _planetAddress);
        planet = _planetAddress;
    }

    function setPolicyEnactmentAddress(address _policyEnactmentAddress) external onlyOperator {
        _assign(policyEnactment, _policyEnactmentAddress);
        policyEnactment = _policyEnactmentAddress;
    }

    function setPolicyOwnershipAddress(address _policyOwnershipAddress) external onlyOperator {
        _assign(policyOwnership, _policyOwnershipAddress);
        policyOwnership = _policyOwnershipAddress;
    }

    function setPurchasablesAddress(address _purchasablesAddress) external onlyOperator {
        _assign(purchasables, _purchasablesAddress);
        purchasables = _purchasablesAddress;
    }

    function setRarityAddress(address _rarityAddress) external onlyOperator {
        _assign(rarityContract, _rarityAddress);
        rarityContract = _rarityAddress;
    }

    function setRelicOwnership(address _relicOwnershipAddress) external onlyOperator {
        _assign(relicOwnership, _relicOwnershipAddress);
        relicOwnership = _relicOwnershipAddress;
    }

    function setResourceCapacityContract(address _resourceCapacityAddress) external onlyOperator {
        _assign(resourceCapacity, _resourceCapacityAddress);
        resourceCapacity = _resourceCapacityAddress;
    }

    function setResourcesOwnershipAddress(address _resourcesOwnershipAddress) external onlyOperator {
        _assign(resourcesOwnership, _resourcesOwnershipAddress);
        resourcesOwnership = _resourcesOwnershipAddress;
    }

    function setTileValidatorAddress(address _tileValidatorAddress) external onlyOperator {
        _assign(tileValidator, _tileValidatorAddress);
        tileValidator = _tileValidatorAddress;
    }

    function setTownOwnershipAddress(address _townOwnershipAddress) external onlyOperator {
        _assign(townOwnership, _townOwnershipAddress);
        townOwnership = _townOwnershipAddress;
    }

    function setTrinketCrafterAddress(address _trinketCrafterAddress) external onlyOperator {
        _assign(trinketCrafter, _trinketCrafterAddress);
        trinketCrafter = _trinketCrafterAddress;
    }

    function setTrinketOwnershipAddress(address _trinketOwnershipAddress) external onlyOperator {
        _assign(trinketOwnership, _trinketOwnershipAddress);
        trinketOwnership = _trinketOwnershipAddress;
    }

    function setUnitBattleAddress(address _unitbattleAddress) external onlyOperator {
        _assign(unitBattle, _unitbattleAddress);
        unitBattle = _unitbattleAddress;
    }

    function setUnitCapAddress(address _unitCapAddress) external onlyOperator {
        _assign(unitCap, _unitCapAddress);
        unitCap = _unitCapAddress;
    }

    function setUnitMinterAddress(address _unitMinterAddress) external onlyOperator {
        _assign(unitMinter, _unitMinterAddress);
        unitMinter = _unitMinterAddress;
    }

    function setUnitMovementsAddress(address _unitMovementsAddress) external onlyOperator {
        _assign(unitMovements, _unitMovementsAddress);
        unitMovements = _unitMovementsAddress;
    }

    function setUnitOwnershipAddress(address _unitOwnershipAddress) external onlyOperator {
        _assign(unitOwnership, _unitOwnershipAddress);
        unitOwnership = _unitOwnershipAddress;
    }

    function setUnitQueueAddress(address _unitQueueAddress) external onlyOperator {
        _assign(unitQueue, _unitQueueAddress);
        unitQueue = _unitQueueAddress;
    }

    function setUnitTypeData(address _unitTypeDataAddress) external onlyOperator {
        _assign(unitTypeData, _unitTypeDataAddress);
        unitTypeData = _unitTypeDataAddress;
    }
}
