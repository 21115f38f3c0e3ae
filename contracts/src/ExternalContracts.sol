// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {Ownable} from "@openzeppelin/contracts/access/Ownable.sol";

/// @notice The registry in which the realm's contracts find each other by role, and by which they know one another as trusted callers.
contract ExternalContracts is Ownable {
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

    constructor() Ownable(msg.sender) {}

    /// @notice Whether `caller` is one of the realm's own contracts.
    function isGameContract(address caller) external view returns (bool) {
        return caller != address(0) && roleCount[caller] > 0;
    }

    function _assign(address previous, address next) internal {
        if (previous != address(0)) roleCount[previous] -= 1;
        if (next != address(0)) roleCount[next] += 1;
    }

    function setArchitectureCrafterAddress(address _architectureCrafterAddress) external onlyOwner {
        _assign(architectureCrafter, _architectureCrafterAddress);
        architectureCrafter = _architectureCrafterAddress;
    }

    function setArchitectureOwnershipAddress(address _architectureOwnershipAddress) external onlyOwner {
        _assign(architectureOwnership, _architectureOwnershipAddress);
        architectureOwnership = _architectureOwnershipAddress;
    }

    function setBankAddress(address _bankAddress) external onlyOwner {
        _assign(bank, _bankAddress);
        bank = _bankAddress;
    }

    function setBorderCrafterAddress(address _borderCrafterAddress) external onlyOwner {
        _assign(borderCrafter, _borderCrafterAddress);
        borderCrafter = _borderCrafterAddress;
    }

    function setBorderOwnershipAddress(address _borderOwnershipAddress) external onlyOwner {
        _assign(borderOwnership, _borderOwnershipAddress);
        borderOwnership = _borderOwnershipAddress;
    }

    function setBuildingsEffectsContract(address _buildingsEffectsAddress) external onlyOwner {
        _assign(buildingsEffects, _buildingsEffectsAddress);
        buildingsEffects = _buildingsEffectsAddress;
    }

    function setBuildingsOwnershipContract(address _buildingsOwnership) external onlyOwner {
        _assign(buildingsOwnership, _buildingsOwnership);
        buildingsOwnership = _buildingsOwnership;
    }

    function setBuildingsUpgraderContract(address _buildingsUpgraderAddress) external onlyOwner {
        _assign(buildingsUpgrader, _buildingsUpgraderAddress);
        buildingsUpgrader = _buildingsUpgraderAddress;
    }

    function setCapitalDataAddress(address _capitalDataAddress) external onlyOwner {
        _assign(capitalData, _capitalDataAddress);
        capitalData = _capitalDataAddress;
    }

    function setCapitalDataManagerAddress(address _capitalDataManagerAddress) external onlyOwner {
        _assign(capitalDataManager, _capitalDataManagerAddress);
        capitalDataManager = _capitalDataManagerAddress;
    }

    function setCapitalMinterAddress(address _capitalMinterAddress) external onlyOwner {
        _assign(capitalMinter, _capitalMinterAddress);
        capitalMinter = _capitalMinterAddress;
    }

    function setCapitalOwnershipAddress(address _capitalOwnershipAddress) external onlyOwner {
        _assign(capitalOwnership, _capitalOwnershipAddress);
        capitalOwnership = _capitalOwnershipAddress;
    }

    function setClothingCrafterAddress(address _clothingCrafterAddress) external onlyOwner {
        _assign(clothingCrafter, _clothingCrafterAddress);
        clothingCrafter = _clothingCrafterAddress;
    }

    function setClothingOwnershipAddress(address _clothingOwnershipAddress) external onlyOwner {
        _assign(clothingOwnership, _clothingOwnershipAddress);
        clothingOwnership = _clothingOwnershipAddress;
    }

    function setCrestCrafterAddress(address _crestCrafterAddress) external onlyOwner {
        _assign(crestCrafter, _crestCrafterAddress);
        crestCrafter = _crestCrafterAddress;
    }

    function setCrestOwnershipAddress(address _crestOwnershipAddress) external onlyOwner {
        _assign(crestOwnership, _crestOwnershipAddress);
        crestOwnership = _crestOwnershipAddress;
    }

    function setDepositedRelics(address _depositedRelicsAddress) external onlyOwner {
        _assign(depositedRelics, _depositedRelicsAddress);
        depositedRelics = _depositedRelicsAddress;
    }

    function setForgeAddress(address _forgeAddress) external onlyOwner {
        _assign(forge, _forgeAddress);
        forge = _forgeAddress;
    }

    function setHarvesterAddress(address _harvesterAddress) external onlyOwner {
        _assign(harvester, _harvesterAddress);
        harvester = _harvesterAddress;
    }

    function setHarvesterCoreAddress(address _harvesterCoreAddress) external onlyOwner {
        _assign(harvesterCore, _harvesterCoreAddress);
        harvesterCore = _harvesterCoreAddress;
    }

    function setHelperFunctionsAddress(address _helperFunctionsAddress) external onlyOwner {
        _assign(helperFunctions, _helperFunctionsAddress);
        helperFunctions = _helperFunctionsAddress;
    }

    function setIAPAddress(address _IAPAddress) external onlyOwner {
        _assign(iap, _IAPAddress);
        iap = _IAPAddress;
    }

    function setMarketAddress(address _marketAddress) external onlyOwner {
        _assign(market, _marketAddress);
        market = _marketAddress;
    }

    function setMarketCapacityAddress(address _marketCapacityAddress) external onlyOwner {
        _assign(marketCapacity, _marketCapacityAddress);
        marketCapacity = _marketCapacityAddress;
    }

    function setMilestonesDataAddress(address _milestonesDataAddress) external onlyOwner {
        _assign(milestonesData, _milestonesDataAddress);
        milestonesData = _milestonesDataAddress;
    }

    function setMilestonesViewerAddress(address _milestonesViewerAddress) external onlyOwner {
        _assign(milestonesViewer, _milestonesViewerAddress);
        milestonesViewer = _milestonesViewerAddress;
    }

    function setMissionsAddress(address _missionsAddress) external onlyOwner {
        _assign(missions, _missionsAddress);
        missions = _missionsAddress;
    }

    function setMissionsCoreAddress(address _missionsCoreAddress) external onlyOwner {
        _assign(missionsCore, _missionsCoreAddress);
        missionsCore = _missionsCoreAddress;
    }

    function setMissionsTwo(address _missionsTwoAddress) external onlyOwner {
        _assign(missionsTwo, _missionsTwoAddress);
        missionsTwo = _missionsTwoAddress;
    }

    function setMoraleAddress(address _moraleAddress) external onlyOwner {
        _assign(morale, _moraleAddress);
        morale = _moraleAddress;
    }

    function setNFTMarketAddress(address _NFTMarketAddress) external onlyOwner {
        _assign(nftMarket, _NFTMarketAddress);
        nftMarket = _NFTMarketAddress;
    }

    function setPlanetAddress(address _planetAddress) external onlyOwner {
        _assign(planet, _planetAddress);
        planet = _planetAddress;
    }

    function setPolicyEnactmentAddress(address _policyEnactmentAddress) external onlyOwner {
        _assign(policyEnactment, _policyEnactmentAddress);
        policyEnactment = _policyEnactmentAddress;
    }

    function setPolicyOwnershipAddress(address _policyOwnershipAddress) external onlyOwner {
        _assign(policyOwnership, _policyOwnershipAddress);
        policyOwnership = _policyOwnershipAddress;
    }

    function setPurchasablesAddress(address _purchasablesAddress) external onlyOwner {
        _assign(purchasables, _purchasablesAddress);
        purchasables = _purchasablesAddress;
    }

    function setRarityAddress(address _rarityAddress) external onlyOwner {
        _assign(rarityContract, _rarityAddress);
        rarityContract = _rarityAddress;
    }

    function setRelicOwnership(address _relicOwnershipAddress) external onlyOwner {
        _assign(relicOwnership, _relicOwnershipAddress);
        relicOwnership = _relicOwnershipAddress;
    }

    function setResourceCapacityContract(address _resourceCapacityAddress) external onlyOwner {
        _assign(resourceCapacity, _resourceCapacityAddress);
        resourceCapacity = _resourceCapacityAddress;
    }

    function setResourcesOwnershipAddress(address _resourcesOwnershipAddress) external onlyOwner {
        _assign(resourcesOwnership, _resourcesOwnershipAddress);
        resourcesOwnership = _resourcesOwnershipAddress;
    }

    function setTileValidatorAddress(address _tileValidatorAddress) external onlyOwner {
        _assign(tileValidator, _tileValidatorAddress);
        tileValidator = _tileValidatorAddress;
    }

    function setTownOwnershipAddress(address _townOwnershipAddress) external onlyOwner {
        _assign(townOwnership, _townOwnershipAddress);
        townOwnership = _townOwnershipAddress;
    }

    function setTrinketCrafterAddress(address _trinketCrafterAddress) external onlyOwner {
        _assign(trinketCrafter, _trinketCrafterAddress);
        trinketCrafter = _trinketCrafterAddress;
    }

    function setTrinketOwnershipAddress(address _trinketOwnershipAddress) external onlyOwner {
        _assign(trinketOwnership, _trinketOwnershipAddress);
        trinketOwnership = _trinketOwnershipAddress;
    }

    function setUnitBattleAddress(address _unitbattleAddress) external onlyOwner {
        _assign(unitBattle, _unitbattleAddress);
        unitBattle = _unitbattleAddress;
    }

    function setUnitCapAddress(address _unitCapAddress) external onlyOwner {
        _assign(unitCap, _unitCapAddress);
        unitCap = _unitCapAddress;
    }

    function setUnitMinterAddress(address _unitMinterAddress) external onlyOwner {
        _assign(unitMinter, _unitMinterAddress);
        unitMinter = _unitMinterAddress;
    }

    function setUnitMovementsAddress(address _unitMovementsAddress) external onlyOwner {
        _assign(unitMovements, _unitMovementsAddress);
        unitMovements = _unitMovementsAddress;
    }

    function setUnitOwnershipAddress(address _unitOwnershipAddress) external onlyOwner {
        _assign(unitOwnership, _unitOwnershipAddress);
        unitOwnership = _unitOwnershipAddress;
    }

    function setUnitQueueAddress(address _unitQueueAddress) external onlyOwner {
        _assign(unitQueue, _unitQueueAddress);
        unitQueue = _unitQueueAddress;
    }

    function setUnitTypeData(address _unitTypeDataAddress) external onlyOwner {
        _assign(unitTypeData, _unitTypeDataAddress);
        unitTypeData = _unitTypeDataAddress;
    }
}
