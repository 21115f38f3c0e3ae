// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {UnitTable} from "./UnitTable.sol";

/// @notice One battle between two armies. A unit's power is its strength, raised by its bonus against the share of
/// the enemy in each class and lowered by the enemy's armour beyond its piercing; the loser loses at least half,
/// the winner in proportion to the loser's power.
library Combat {
    struct Result {
        bool victory;
        uint256[] attackerLoss;
        uint256[] defenderLoss;
    }

    /// @param attackerBonus and @param defenderBonus are percent added to each side's power; @param luck is 0..999.
    function fight(
        uint256[] memory attacker,
        uint256[] memory defender,
        uint256 attackerBonus,
        uint256 defenderBonus,
        uint256 luck
    ) internal pure returns (Result memory r) {
        uint256 a = (power(attacker, defender) * (100 + attackerBonus)) / 100;
        uint256 d = (power(defender, attacker) * (100 + defenderBonus)) / 100;
        // Luck moves the attacker's power within ± LUCK_PERCENT.
        a = (a * (1000 - UnitTable.LUCK_PERCENT * 10 + (luck % 1000) * UnitTable.LUCK_PERCENT * 2 / 100)) / 1000;
        r.victory = a > d || (a == 0 && d == 0);
        (uint256 winner, uint256 loser) = r.victory ? (a, d) : (d, a);
        uint256 winnerLoss = winner == 0 ? 0 : (500 * loser) / winner;
        uint256 loserLoss = loser == 0 ? 1000 : 500 + (500 * (winner - loser)) / loser;
        if (loserLoss > 1000) loserLoss = 1000;
        if (loser == 0 && winner == 0) loserLoss = 0;
        r.attackerLoss = _losses(attacker, r.victory ? winnerLoss : loserLoss, !r.victory);
        r.defenderLoss = _losses(defender, r.victory ? loserLoss : winnerLoss, r.victory);
    }

    /// @notice What `army` brings to bear against `enemy`.
    function power(uint256[] memory army, uint256[] memory enemy) internal pure returns (uint256 total) {
        uint256[5] memory classWeight;
        uint256 weight;
        uint256 armour;
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            if (enemy[t] == 0) continue;
            UnitTable.Spec memory s = UnitTable.spec(t);
            classWeight[s.unitClass] += enemy[t] * s.size;
            weight += enemy[t] * s.size;
            armour += enemy[t] * s.size * s.armor;
        }
        if (weight != 0) armour /= weight;
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            if (army[t] == 0) continue;
            UnitTable.Spec memory s = UnitTable.spec(t);
            if (s.strength == 0) continue;
            uint256 bonus = weight == 0
                ? 0
                : (s.vsInf
                        * classWeight[UnitTable.CLASS_INFANTRY]
                        + s.vsArch
                        * classWeight[UnitTable.CLASS_ARCHER]
                        + s.vsCav
                        * classWeight[UnitTable.CLASS_CAVALRY]) / weight;
            uint256 unshielded = armour > s.piercing ? armour - s.piercing : 0;
            total += (army[t] * s.strength * (100 + bonus) * 100) / (100 + unshielded);
        }
    }

    function _losses(uint256[] memory army, uint256 perMille, bool roundUp)
        private
        pure
        returns (uint256[] memory loss)
    {
        loss = new uint256[](UnitTable.TYPES);
        for (uint256 t = 0; t < UnitTable.TYPES; t++) {
            uint256 part = army[t] * perMille;
            loss[t] = roundUp ? (part + 999) / 1000 : part / 1000;
        }
    }
}
