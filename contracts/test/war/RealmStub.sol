// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The realm's land, economy and registry reduced to what the war contracts ask of them, so that their
/// tests run without the rest of the realm. One contract plays every role that is not a war contract.
contract RealmStub {
    struct Town {
        uint256 empireId;
        uint256 worldId;
        uint256 tileId;
        string name;
    }

    mapping(uint256 => address) public rulers;
    mapping(uint256 => uint256[2]) internal capitalAt;
    mapping(uint256 => string) internal capitalNames;
    uint256 public empireCount;
    Town[] internal towns;
    mapping(uint256 => uint256[]) internal townsOf;
    mapping(uint256 => mapping(uint256 => uint256)) public world2tile2town;
    mapping(uint256 => mapping(uint256 => uint256)) internal capitalOnTile;
    mapping(uint256 => uint256[6]) internal stock;
    mapping(uint256 => mapping(uint256 => bool)) public isPolicyEnacted;
    mapping(uint256 => mapping(string => uint256)) public statistics;
    mapping(address => bool) public isGameContract;
    mapping(bytes32 => address) internal roles;
    uint256 public barracksCapacity = 100;

    constructor() {
        towns.push(Town(0, 0, 0, "")); // ids start at 1
    }

    // ---- set-up ----
    function setRole(string memory role, address where) external {
        roles[keccak256(bytes(role))] = where;
        isGameContract[where] = true;
    }

    function addEmpire(address ruler, uint256 worldId, uint256 tileId, string memory name)
        external
        returns (uint256 e)
    {
        e = ++empireCount;
        rulers[e] = ruler;
        capitalAt[e] = [worldId, tileId];
        capitalNames[e] = name;
        capitalOnTile[worldId][tileId] = e;
    }

    function give(uint256 e, uint256[6] memory amounts) external {
        for (uint256 i = 0; i < 6; i++) {
            stock[e][i] += amounts[i];
        }
    }

    function enact(uint256 e, uint256 policyId) external {
        isPolicyEnacted[e][policyId] = true;
    }

    function addTown(uint256 e, uint256 worldId, uint256 tileId) external returns (uint256) {
        _createTown(worldId, tileId, e, "Town");
        return towns.length - 1;
    }

    // ---- registry ----
    function _role(string memory role) internal view returns (address) {
        address found = roles[keccak256(bytes(role))];
        return found == address(0) ? address(this) : found;
    }

    function capitalOwnership() external view returns (address) {
        return _role("capitalOwnership");
    }

    function capitalData() external view returns (address) {
        return _role("capitalData");
    }

    function townOwnership() external view returns (address) {
        return _role("townOwnership");
    }

    function resourcesOwnership() external view returns (address) {
        return _role("resourcesOwnership");
    }

    function buildingsEffects() external view returns (address) {
        return _role("buildingsEffects");
    }

    function buildingsOwnership() external view returns (address) {
        return _role("buildingsOwnership");
    }

    function policyOwnership() external view returns (address) {
        return _role("policyOwnership");
    }

    function milestonesData() external view returns (address) {
        return _role("milestonesData");
    }

    function helperFunctions() external view returns (address) {
        return _role("helperFunctions");
    }

    function unitTypeData() external view returns (address) {
        return _role("unitTypeData");
    }

    function unitOwnership() external view returns (address) {
        return _role("unitOwnership");
    }

    function unitQueue() external view returns (address) {
        return _role("unitQueue");
    }

    function unitCap() external view returns (address) {
        return _role("unitCap");
    }

    function unitMovements() external view returns (address) {
        return _role("unitMovements");
    }

    function unitBattle() external view returns (address) {
        return _role("unitBattle");
    }

    function missions() external view returns (address) {
        return _role("missions");
    }

    function missionsTwo() external view returns (address) {
        return _role("missionsTwo");
    }

    function marketCapacity() external view returns (address) {
        return _role("marketCapacity");
    }

    // ---- capitals ----
    function ownerOf(uint256 e) external view returns (address) {
        require(rulers[e] != address(0), "no such token");
        return rulers[e];
    }

    function getCapitalLocation(uint256 e) external view returns (uint256, uint256) {
        return (capitalAt[e][0], capitalAt[e][1]);
    }

    function getCapitalName(uint256 e) external view returns (string memory) {
        return capitalNames[e];
    }

    // ---- towns ----
    function balanceOf(uint256 e) external view returns (uint256) {
        return townsOf[e].length;
    }

    function townsOfEmpire(uint256 e) external view returns (uint256[] memory) {
        return townsOf[e];
    }

    function getTownTile(uint256 t) external view returns (uint256, uint256) {
        return t < towns.length ? (towns[t].worldId, towns[t].tileId) : (0, 0);
    }

    function getTownEmpireId(uint256 t) external view returns (uint256) {
        return t < towns.length ? towns[t].empireId : 0;
    }

    function getTownName(uint256 t) external view returns (string memory) {
        return t < towns.length ? towns[t].name : "";
    }

    function createTown(uint256 worldId, uint256 tileId, uint256 e, string calldata name) external {
        require(isGameContract[msg.sender], "Only the realm may do this.");
        require(bytes(name).length != 0 && bytes(name).length <= 32, "Give the town a name of up to 32 bytes.");
        _createTown(worldId, tileId, e, name);
    }

    function _createTown(uint256 worldId, uint256 tileId, uint256 e, string memory name) internal {
        require(world2tile2town[worldId][tileId] == 0 && capitalOnTile[worldId][tileId] == 0, "The tile is taken.");
        require(townsOf[e].length < 6, "You can only have 6 Towns.");
        towns.push(Town(e, worldId, tileId, name));
        world2tile2town[worldId][tileId] = towns.length - 1;
        townsOf[e].push(towns.length - 1);
    }

    function transferTown(uint256 from, uint256 to, uint256 t) external {
        require(isGameContract[msg.sender], "Only the realm may do this.");
        require(towns[t].empireId == from, "not the owner");
        _unlist(from, t);
        towns[t].empireId = to;
        townsOf[to].push(t);
    }

    function razeTown(uint256 t) external {
        require(isGameContract[msg.sender], "Only the realm may do this.");
        _unlist(towns[t].empireId, t);
        world2tile2town[towns[t].worldId][towns[t].tileId] = 0;
        towns[t].empireId = 0;
    }

    function _unlist(uint256 e, uint256 t) internal {
        uint256[] storage list = townsOf[e];
        for (uint256 i = 0; i < list.length; i++) {
            if (list[i] == t) {
                list[i] = list[list.length - 1];
                list.pop();
                return;
            }
        }
    }

    // ---- settlements ----
    function getSettlementIdFromTile(uint256 worldId, uint256 tileId) external view returns (uint256, uint256) {
        uint256 e = capitalOnTile[worldId][tileId];
        if (e != 0) return (e, 0);
        uint256 t = world2tile2town[worldId][tileId];
        return t == 0 ? (0, 0) : (towns[t].empireId, t);
    }

    // ---- resources ----
    function getResourceBalances(uint256 e) public view returns (uint256[] memory out) {
        out = new uint256[](6);
        for (uint256 i = 0; i < 6; i++) {
            out[i] = stock[e][i];
        }
    }

    function spendResources(uint256 e, uint256[] calldata amounts) external {
        require(isGameContract[msg.sender], "Only the realm may do this.");
        for (uint256 i = 0; i < 6; i++) {
            require(stock[e][i] >= amounts[i], "Not enough resources.");
            stock[e][i] -= amounts[i];
        }
    }

    function spendGold(uint256 e, uint256 amount) external {
        require(isGameContract[msg.sender], "Only the realm may do this.");
        require(stock[e][5] >= amount, "Not enough gold.");
        stock[e][5] -= amount;
    }

    function grantResources(uint256 e, uint256[] calldata amounts) external {
        require(isGameContract[msg.sender], "Only the realm may do this.");
        for (uint256 i = 0; i < 6; i++) {
            stock[e][i] += amounts[i];
        }
    }

    // ---- effects and statistics ----
    function getBarracksCapacityEffect(uint256) external view returns (uint256) {
        return barracksCapacity;
    }

    function getBarracksRecruitEffect(uint256, uint256) external pure returns (uint256) {
        return 0;
    }

    function getMarketCapacityEffect(uint256) external pure returns (uint256) {
        return 2;
    }

    function getMarketCargoLimitEffect(uint256) external pure returns (uint256) {
        return 1000;
    }

    function increaseMilestoneValue(uint256 e, string calldata key, uint256 value) external {
        require(isGameContract[msg.sender], "Only the realm may do this.");
        statistics[e][key] += value;
    }
}
