// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {RealmLinked} from "./war/RealmLinked.sol";
import {Combat} from "./war/Combat.sol";
import {UnitList} from "./war/UnitList.sol";
import {UnitTable} from "./war/UnitTable.sol";
import {IMovements, IUnitQueues, IUnitSizes, IUnitStore, MovementRecord} from "./war/WarHooks.sol";
import {IPolicies, IResources, ITowns} from "./core/Interfaces.sol";
import {WarStatistic} from "./war/WarStatistic.sol";
import {DrawGas} from "./core/DrawGas.sol";
import {IVaults, Vault} from "./core/Vaults.sol";

interface IScholarFinds {
    function openTrinketBoxNoCost(uint256 _empireId, uint256 _boxQualityId) external;
}

/// @notice Resolves arrived attacks (raze, thieve, conquer) and sallies against besiegers, and records every battle.
contract TamberMissions is RealmLinked {
    uint256 internal constant RAZE = 1;
    uint256 internal constant THIEVE = 2;
    uint256 internal constant CONQUER = 3;
    uint256 internal constant SALLY = 4;
    uint256 internal constant ID_DIGITS = 1e12;

    /// @notice One battle: `data[0]` = kind + 10 × (attacker empire + 10¹² × (attacker town + 10¹² × (defender
    /// empire + 10¹² × defender town))); `data[1]` and `data[2]` its time, unique; 44 counts, then 6 loot amounts.
    event MissionEvent(
        uint256 indexed worldId,
        uint256 indexed fromTile,
        uint256 indexed toTile,
        uint256[3] data,
        bool victory,
        uint256[] battleUnitsInfo
    );

    /// @notice A won thieve with Scholars among its army tells whether they found a trinket; the trinket itself is the
    /// shop's `TrinketBoxEvent` of the same transaction.
    event ScholarThieveEvent(uint256 indexed worldId, uint256 indexed fromTile, bool isScholar);

    /// @notice The percent chance of a scholar's find: this, plus `trinketStealMultiplier` for every Scholar sent.
    uint256 public trinketStealChance = 49;
    uint256 public trinketStealMultiplier = 5;

    /// @notice A band of army strength and the chests that a find of an army in it opens: the first chest with
    /// `woodBoxPercent`, the second with `jadeBoxPercent`, the third with the rest.
    struct TrinketBoxTier {
        uint256 strengthThresholdStart;
        uint256 strengthThresholdEnd;
        uint256 woodBoxPercent;
        uint256 jadeBoxPercent;
    }

    uint256 internal constant BOX_TIERS = 3;

    /// @notice The tiers by the thieving army's strength (the summed strength of the units sent): a stronger army
    /// finds better chests. An army that no tier holds opens the first chest.
    mapping(uint256 => TrinketBoxTier) public _trinketBoxTiers;

    /// @dev Chance is drawn from this and the block's randomness, never from block hashes.
    uint256 internal seed = 0x7a3b;
    uint256 internal lastBattleTime;

    struct Battle {
        uint256 kind;
        uint256 worldId;
        uint256 fromTile;
        uint256 toTile;
        uint256 attackerEmpire;
        uint256 attackerTown;
        uint256 defenderEmpire;
        uint256 defenderTown;
        uint256[] attackers;
        uint256[] defenders;
    }

    constructor() {
        // Up to twenty infantry finds the first chest; a bigger army the second more often, and a great one the third.
        _trinketBoxTiers[0] = TrinketBoxTier(0, 2_000, 100, 0);
        _trinketBoxTiers[1] = TrinketBoxTier(2_000, 8_000, 60, 40);
        _trinketBoxTiers[2] = TrinketBoxTier(8_000, type(uint256).max, 30, 50);
    }

    function raze(uint256 _movementId) external {
        (MovementRecord memory mv, Battle memory b) = _arrive(_movementId, RAZE);
        require(b.defenderTown != 0, "Only a town can be razed.");
        require(mv.units[UnitTable.SIEGE] != 0, "Razing a town needs a Siege unit.");
        (Combat.Result memory r, uint256[] memory survivors) = _fight(_movementId, mv, b, new uint256[](0));
        if (r.victory) {
            _endTown(b);
            ITowns(externalContracts.townOwnership()).razeTown(b.defenderTown);
            _count(b.attackerEmpire, WarStatistic.TOWNS_RAZED, 1);
        }
        IMovements(externalContracts.unitMovements()).sendHome(_movementId, survivors, mv.carriedResources);
    }

    /// @notice Sets the scholars' find chance: `_baseChance` percent plus `_addChance` for every Scholar sent.
    function modifyScholarThieveChances(uint256 _baseChance, uint256 _addChance) external onlyOperator {
        trinketStealChance = _baseChance;
        trinketStealMultiplier = _addChance;
    }

    /// @notice Sets which chests a find of an army in tier `_tier` opens; the third chest takes what the two leave.
    function modifyTrinketBoxQualityChances(uint256 _tier, uint256 _woodBoxPercent, uint256 _jadeBoxPercent)
        external
        onlyOperator
    {
        require(_tier < BOX_TIERS, "There is no such chest tier.");
        require(_woodBoxPercent + _jadeBoxPercent <= 100, "The chances of a tier add up to at most 100 percent.");
        TrinketBoxTier storage t = _trinketBoxTiers[_tier];
        (t.woodBoxPercent, t.jadeBoxPercent) = (_woodBoxPercent, _jadeBoxPercent);
    }

    /// @notice Sets the band of army strength of tier `_tier`: from `_strengthThresholdStart` up to, not including,
    /// `_strengthThresholdEnd`.
    function modifyTrinketBoxTierThresholdValues(
        uint256 _tier,
        uint256 _strengthThresholdStart,
        uint256 _strengthThresholdEnd
    ) external onlyOperator {
        require(_tier < BOX_TIERS, "There is no such chest tier.");
        require(_strengthThresholdStart < _strengthThresholdEnd, "A tier's band must end above its start.");
        TrinketBoxTier storage t = _trinketBoxTiers[_tier];
        (t.strengthThresholdStart, t.strengthThresholdEnd) = (_strengthThresholdStart, _strengthThresholdEnd);
    }

    /// @notice The chest that a find of an army of this strength opens with the roll given (0 to 99).
    function trinketBoxOf(uint256 _strength, uint256 _roll) public view returns (uint256) {
        for (uint256 i = 0; i < BOX_TIERS; i++) {
            TrinketBoxTier memory t = _trinketBoxTiers[i];
            if (_strength < t.strengthThresholdStart || _strength >= t.strengthThresholdEnd) continue;
            if (_roll < t.woodBoxPercent) return 0;
            return _roll < t.woodBoxPercent + t.jadeBoxPercent ? 1 : 2;
        }
        return 0;
    }

    function thieve(uint256 _movementId) external {
        (MovementRecord memory mv, Battle memory b) = _arrive(_movementId, THIEVE);
        uint256 scholars = mv.units[UnitTable.SCHOLAR];
        // A find mints on top of the battle, so the order reserves the gas of both before it draws either.
        if (scholars != 0) DrawGas.reserve(DrawGas.BATTLE + DrawGas.TRINKET_BOX);
        Combat.Result memory r = _battle(_movementId, b);
        uint256[] memory survivors = UnitList.minus(mv.units, r.attackerLoss);
        uint256[] memory loot = new uint256[](UnitTable.RESOURCES);
        if (r.victory) loot = getResourcesToThieve(b.defenderEmpire, survivors);
        if (UnitList.total(loot) != 0) {
            IResources(externalContracts.resourcesOwnership()).spendResources(b.defenderEmpire, loot);
            IVaults(externalContracts.bank()).creditShare(b.attackerEmpire, Vault.LOOT, UnitList.total(loot));
        }
        _record(b, r, loot);
        if (r.victory && scholars != 0) _scholarsSearch(b, scholars, _strength(mv.units));
        uint256[] memory carried = mv.carriedResources;
        for (uint256 i = 0; i < UnitTable.RESOURCES; i++) {
            carried[i] += loot[i];
        }
        IMovements(externalContracts.unitMovements()).sendHome(_movementId, survivors, carried);
    }

    function conquer(uint256 _movementId) external {
        (MovementRecord memory mv, Battle memory b) = _arrive(_movementId, CONQUER);
        require(b.defenderTown != 0, "Only a town can be conquered.");
        require(mv.units[UnitTable.SETTLER] != 0, "Conquering a town needs a Settler.");
        require(
            IPolicies(externalContracts.policyOwnership()).isPolicyEnacted(b.attackerEmpire, UnitTable.CONQUEST_POLICY),
            "Enact the Conquest policy to take towns."
        );
        ITowns towns = ITowns(externalContracts.townOwnership());
        require(towns.balanceOf(b.attackerEmpire) < UnitTable.TOWN_LIMIT, "You can only have 6 Towns.");
        (Combat.Result memory r, uint256[] memory survivors) = _fight(_movementId, mv, b, new uint256[](0));
        if (r.victory && survivors[UnitTable.SETTLER] != 0) {
            _endTown(b);
            towns.transferTown(b.defenderEmpire, b.attackerEmpire, b.defenderTown);
            // The Settler stays to rule the town.
            uint256[] memory settler = UnitList.empty();
            settler[UnitTable.SETTLER] = 1;
            IUnitStore(externalContracts.unitOwnership()).releaseUnits(b.attackerEmpire, settler);
            survivors[UnitTable.SETTLER] -= 1;
            _count(b.attackerEmpire, WarStatistic.TOWNS_CONQUERED, 1);
        }
        IMovements(externalContracts.unitMovements()).sendHome(_movementId, survivors, mv.carriedResources);
    }

    /// @notice The besieged settlement strikes an enemy army that has arrived before it.
    function sally(uint256 _empireId, uint256 _townId, uint256[] calldata _strikingUnits, uint256 _interceptMovementId)
        public
    {
        _requireEmpireOwner(_empireId);
        UnitList.check(_strikingUnits);
        require(UnitList.total(_strikingUnits) != 0, "Choose the units that strike.");
        (uint256 worldId, uint256 tile) = _requireSettlement(_empireId, _townId);
        IMovements movements = IMovements(externalContracts.unitMovements());
        MovementRecord memory mv = movements.getMovementData(_interceptMovementId);
        require(
            movements.isOpen(_interceptMovementId) && mv.toTile == tile && mv.worldId == worldId
                && mv.empireId != _empireId,
            "That army does not besiege this settlement."
        );
        require(movements.getHasArrived(_interceptMovementId), "The enemy army has not arrived yet.");
        IUnitStore store = IUnitStore(externalContracts.unitOwnership());
        require(
            _covers(store.getUnitBalancesOfSettlement(_empireId, _townId), _strikingUnits),
            "The settlement does not have these units."
        );
        Battle memory b =
            Battle(SALLY, worldId, tile, mv.fromTile, _empireId, _townId, mv.empireId, 0, _strikingUnits, mv.units);
        Combat.Result memory r = _battle(_interceptMovementId, b);
        store.burnUnits(_empireId, _townId, r.attackerLoss);
        store.releaseUnits(mv.empireId, r.defenderLoss);
        _record(b, r, new uint256[](0));
        uint256[] memory left = UnitList.minus(mv.units, r.defenderLoss);
        if (r.victory || UnitList.total(left) == 0) {
            movements.closeMovement(_interceptMovementId);
            movements.sendHome(_interceptMovementId, left, mv.carriedResources);
        } else {
            movements.changeMovementUnitData(_interceptMovementId, left);
        }
    }

    function strikeFirst(
        uint256 _empireId,
        uint256 _townId,
        uint256[] calldata _strikingUnits,
        uint256 _interceptMovementId
    ) external {
        sally(_empireId, _townId, _strikingUnits, _interceptMovementId);
    }

    /// @notice The most that a thieve can carry off the empire: a share of each of its resources.
    function getMaximumThievable(uint256 _empireId) public view returns (uint256[] memory most) {
        most = new uint256[](UnitTable.RESOURCES);
        if (_empireId == 0) return most;
        uint256[] memory stock = IResources(externalContracts.resourcesOwnership()).getResourceBalances(_empireId);
        for (uint256 i = 0; i < UnitTable.RESOURCES && i < stock.length; i++) {
            most[i] = (stock[i] * UnitTable.THIEVABLE_PERCENT) / 100;
        }
    }

    /// @notice What these units carry off the empire, in millionths: the thievable share, cut to their loot capacity.
    function getResourcesToThieve(uint256 _targetEmpireId, uint256[] memory _attackerUnits)
        public
        view
        returns (uint256[] memory loot)
    {
        loot = getMaximumThievable(_targetEmpireId);
        uint256 capacity;
        IUnitSizes types = IUnitSizes(externalContracts.unitTypeData());
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            if (_attackerUnits[t] != 0) {
                capacity += _attackerUnits[t] * types.getUnitLootCapacity(t) * UnitTable.MILLION;
            }
        }
        uint256 sum = UnitList.total(loot);
        if (sum <= capacity) return loot;
        for (uint256 i = 0; i < UnitTable.RESOURCES; i++) {
            loot[i] = (loot[i] * capacity) / sum;
        }
    }

    // ---- internals ---------------------------------------------------------------------------------------------

    /// @dev Checks an arrived attack and closes its movement, so that nothing resolves it twice.
    function _arrive(uint256 movementId, uint256 kind) private returns (MovementRecord memory mv, Battle memory b) {
        IMovements movements = IMovements(externalContracts.unitMovements());
        mv = movements.getMovementData(movementId);
        require(movements.isOpen(movementId), "This army is no longer on the move.");
        _requireEmpireOwner(mv.empireId);
        require(movements.getHasArrived(movementId), "The army has not arrived yet.");
        (uint256 e, uint256 t) = _settlementAt(mv.worldId, mv.toTile);
        require(e != 0 && e != mv.empireId, "There is nobody to attack there.");
        movements.closeMovement(movementId);
        uint256[] memory defenders = IUnitStore(externalContracts.unitOwnership()).getUnitBalancesOfSettlement(e, t);
        b = Battle(
            kind,
            mv.worldId,
            mv.fromTile,
            mv.toTile,
            mv.empireId,
            movements.getHomeTown(movementId),
            e,
            t,
            mv.units,
            defenders
        );
    }

    function _fight(uint256 movementId, MovementRecord memory mv, Battle memory b, uint256[] memory loot)
        private
        returns (Combat.Result memory r, uint256[] memory survivors)
    {
        r = _battle(movementId, b);
        survivors = UnitList.minus(mv.units, r.attackerLoss);
        _record(b, r, loot);
    }

    /// @dev Fights and books the losses: the attacker's fall on the road, the defender's at home. The luck is drawn
    /// here, so an order goes on from here only with the gas that its costliest outcome needs.
    function _battle(uint256 movementId, Battle memory b) private returns (Combat.Result memory r) {
        DrawGas.reserve(DrawGas.BATTLE);
        seed = uint256(keccak256(abi.encode(seed, block.prevrandao, block.timestamp, movementId)));
        bool sallying = b.kind == SALLY;
        r = Combat.fight(
            b.attackers,
            b.defenders,
            sallying ? UnitTable.HOME_GROUND_PERCENT : 0,
            sallying ? 0 : UnitTable.HOME_GROUND_PERCENT,
            seed % 1000
        );
        if (sallying) return r;
        IUnitStore store = IUnitStore(externalContracts.unitOwnership());
        store.releaseUnits(b.attackerEmpire, r.attackerLoss);
        store.burnUnits(b.defenderEmpire, b.defenderTown, r.defenderLoss);
    }

    /// @dev The scholars of a won thieve find a trinket with the chance that the attack form shows: a free chest of the
    /// tier of the army's strength, opened at once, so that the find is told in the shop's `TrinketBoxEvent` like any
    /// other trinket drawn.
    function _scholarsSearch(Battle memory b, uint256 scholars, uint256 strength) private {
        uint256 roll = uint256(keccak256(abi.encode(seed, "scholars"))) % 100;
        bool found = roll < trinketStealChance + trinketStealMultiplier * scholars;
        if (found) {
            uint256 box = trinketBoxOf(strength, uint256(keccak256(abi.encode(seed, "chest"))) % 100);
            IScholarFinds(externalContracts.iap()).openTrinketBoxNoCost(b.attackerEmpire, box);
        }
        emit ScholarThieveEvent(b.worldId, b.fromTile, found);
    }

    /// @dev The summed strength of an army's units.
    function _strength(uint256[] memory units) private pure returns (uint256 total) {
        for (uint256 t = 0; t < units.length && t < UnitTable.TYPES; t++) {
            if (units[t] != 0) total += units[t] * UnitTable.stats(t).strength;
        }
    }

    /// @dev A lost town's garrison and recruits end with it.
    function _endTown(Battle memory b) private {
        IUnitStore(externalContracts.unitOwnership()).burnAllUnits(b.defenderEmpire, b.defenderTown);
        IUnitQueues(externalContracts.unitQueue()).clearTownQueue(b.defenderEmpire, b.defenderTown);
    }

    function _record(Battle memory b, Combat.Result memory r, uint256[] memory loot) private {
        uint256[] memory info = new uint256[](44 + loot.length);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            info[t] = b.attackers[t];
            info[11 + t] = b.defenders[t];
            info[22 + t] = r.attackerLoss[t];
            info[33 + t] = r.defenderLoss[t];
        }
        for (uint256 i = 0; i < loot.length; i++) {
            info[44 + i] = loot[i];
        }
        uint256 time = block.timestamp > lastBattleTime ? block.timestamp : lastBattleTime + 1;
        lastBattleTime = time;
        uint256 ids = b.attackerEmpire + ID_DIGITS
            * (b.attackerTown + ID_DIGITS * (b.defenderEmpire + ID_DIGITS * b.defenderTown));
        emit MissionEvent(b.worldId, b.fromTile, b.toTile, [b.kind + 10 * ids, time, time], r.victory, info);
        _countBattle(b, r);
    }

    function _countBattle(Battle memory b, Combat.Result memory r) private {
        (uint256 winner, uint256 loser) =
            r.victory ? (b.attackerEmpire, b.defenderEmpire) : (b.defenderEmpire, b.attackerEmpire);
        _count(winner, WarStatistic.BATTLES_WON, 1);
        _count(loser, WarStatistic.BATTLES_LOST, 1);
        if (b.kind == SALLY) {
            if (r.victory) _count(winner, WarStatistic.STRIKE_FIRST_VICTORY, 1);
        } else {
            _count(winner, r.victory ? WarStatistic.ATTACKER_VICTORY : WarStatistic.DEFENDER_VICTORY, 1);
            if (r.victory && b.kind == THIEVE) _count(winner, WarStatistic.THIEVE_VICTORY, 1);
        }
        uint256 attackerLost = UnitList.total(r.attackerLoss);
        uint256 defenderLost = UnitList.total(r.defenderLoss);
        _count(b.attackerEmpire, WarStatistic.UNITS_LOST, attackerLost);
        _count(b.attackerEmpire, WarStatistic.UNITS_DEFEATED, defenderLost);
        _count(b.defenderEmpire, WarStatistic.UNITS_LOST, defenderLost);
        _count(b.defenderEmpire, WarStatistic.UNITS_DEFEATED, attackerLost);
        // The defender of a settlement, and a sally's winner, earn the bounty for the attackers beaten.
        if (b.kind == SALLY ? r.victory : !r.victory) {
            IVaults(externalContracts.bank()).creditBounty(winner, b.kind == SALLY ? defenderLost : attackerLost);
        }
    }

    function _covers(uint256[] memory have, uint256[] memory want) private pure returns (bool) {
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            if (have[t] < want[t]) return false;
        }
        return true;
    }
}
