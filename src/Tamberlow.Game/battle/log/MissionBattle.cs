using System.Numerics;
using Nethereum.Contracts;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Turns one recorded battle into a battle record from the player's side. The event's first value packs the kind of
/// mission and both sides' empire and town ids (12 decimal digits each), so the side and the outcome never depend on
/// who holds the tiles now.
/// </summary>
public static class MissionBattle
{
    public const int GroupSize = 11;
    static readonly BigInteger IdDigits = BigInteger.Pow(10, 12);

    public readonly record struct Sides(MissionKind Kind, BigInteger AttackerEmpire, BigInteger AttackerTown, BigInteger DefenderEmpire, BigInteger DefenderTown);

    public static Sides Unpack(BigInteger packed)
    {
        var kind = (MissionKind)(int)(packed % 10);
        var ids = packed / 10;
        var attackerEmpire = ids % IdDigits;
        ids /= IdDigits;
        var attackerTown = ids % IdDigits;
        ids /= IdDigits;
        return new Sides(kind, attackerEmpire, attackerTown, ids % IdDigits, ids / IdDigits);
    }

    /// <summary>Whether the battle involved the empire, on either side.</summary>
    public static bool Involves(Missions.MissionEventEventDTO e, BigInteger empire)
    {
        var sides = Unpack(e.Data[0]);
        return sides.AttackerEmpire == empire || sides.DefenderEmpire == empire;
    }

    /// <summary>The record of a battle seen by <paramref name="empire"/>, without names; fewer than four unit groups fail.</summary>
    public static BattleData Decode(Missions.MissionEventEventDTO e, BigInteger empire)
    {
        var sides = Unpack(e.Data[0]);
        var groups = HelperUtility.SplitList(e.BattleUnitsInfo, GroupSize);
        if (groups.Count < 4) throw new FormatException($"A battle carries {e.BattleUnitsInfo.Count} unit values, fewer than four groups.");
        bool attacker = sides.AttackerEmpire == empire;
        var battle = new BattleData
        {
            WorldID = e.WorldId,
            AttackerEmpireID = (int)sides.AttackerEmpire,
            AttackerTownID = sides.AttackerTown,
            DefenderEmpireID = (int)sides.DefenderEmpire,
            DefenderTownID = sides.DefenderTown,
            Victory = e.Victory,
            IsAttacker = attacker,
            StartAttackerUnits = Counts(groups[0]),
            StartDefenderUnits = Counts(groups[1]),
            LossAttackerUnits = Counts(groups[2]),
            LossDefenderUnits = Counts(groups[3]),
            Time = e.Data[1],
            PlunderedResource = groups.Count >= 5 ? [.. groups[4].Select(v => (ulong)v)] : null,
        };
        battle.ResultType = ResultOf(sides.Kind, attacker, e.Victory);
        return battle;
    }

    /// <summary>
    /// The wording of the outcome for the player. A town lost to a razing reads as razed on the defeat popup, and a won
    /// strike first as the enemy repelled from the besieged settlement.
    /// </summary>
    public static BattleResultType ResultOf(MissionKind kind, bool playerAttacked, bool attackerWon) => (kind, playerAttacked, attackerWon) switch
    {
        (MissionKind.Raze, true, true) => BattleResultType.Victory_Raze,
        (MissionKind.Raze, true, false) => BattleResultType.Defeat_Raze,
        (MissionKind.Raze, false, true) => BattleResultType.Victory_Raze,
        (MissionKind.Raze, false, false) => BattleResultType.DefensiveVictory_Raze,
        (MissionKind.Thieve, true, true) => BattleResultType.Victory_Thieve,
        (MissionKind.Thieve, true, false) => BattleResultType.Defeat_Thieve,
        (MissionKind.Thieve, false, true) => BattleResultType.Defeated_Thieve,
        (MissionKind.Thieve, false, false) => BattleResultType.DefensiveVictory_Thieve,
        (MissionKind.Conquer, true, true) => BattleResultType.Victory_Conquer,
        (MissionKind.Conquer, true, false) => BattleResultType.Defeat_Conquer,
        (MissionKind.Conquer, false, true) => BattleResultType.Defeated_Conquer,
        (MissionKind.Conquer, false, false) => BattleResultType.DefensiveVictory_Conquer,
        // A strike first: the sallying settlement is the attacker of the event.
        (_, true, true) => BattleResultType.DefensiveVictory_Conquer,
        (_, true, false) => BattleResultType.Defeat_Conquer,
        (_, false, true) => BattleResultType.Defeat_Conquer,
        (_, false, false) => BattleResultType.DefensiveVictory_Conquer,
    };

    /// <summary>
    /// The settlement the result text names: the player's own for a defence that held, the other side's for a defeat
    /// of the player's attack, and the attacked settlement otherwise.
    /// </summary>
    public static string? ResultName(BattleData battle)
    {
        string? own = battle.IsAttacker ? battle.AttackerName : battle.DefenderName;
        string? other = battle.IsAttacker ? battle.DefenderName : battle.AttackerName;
        return battle.ResultType switch
        {
            BattleResultType.DefensiveVictory_Conquer or BattleResultType.DefensiveVictory_Raze or BattleResultType.DefensiveVictory_Thieve => own,
            BattleResultType.Defeat_Conquer or BattleResultType.Defeat_Raze or BattleResultType.Defeat_Thieve => other,
            _ => battle.DefenderName,
        };
    }

    /// <summary>
    /// Fills both names from the ids; a town that the battle razed is named by its burn, since nothing stands on its
    /// tile any more. <paramref name="names"/> caches names within one pass.
    /// </summary>
    public static async Task Name(BattleData battle, MissionKind kind, Func<BigInteger, Task<string?>> burnedName, Dictionary<(BigInteger, BigInteger), string>? names = null,
        Func<BigInteger, BigInteger, Task<string>>? settlementName = null)
    {
        settlementName ??= UnitMovementUtility.SettlementName;
        battle.AttackerName = await NameOf(battle.AttackerEmpireID, battle.AttackerTownID, names, settlementName);
        bool razed = kind == MissionKind.Raze && battle.Victory && !battle.DefenderTownID.IsZero;
        battle.DefenderName = razed && await burnedName(battle.DefenderTownID) is { } burned
            ? burned
            : await NameOf(battle.DefenderEmpireID, battle.DefenderTownID, names, settlementName);
    }

    static async Task<string> NameOf(BigInteger empire, BigInteger town, Dictionary<(BigInteger, BigInteger), string>? names, Func<BigInteger, BigInteger, Task<string>> settlementName)
    {
        if (names != null && names.TryGetValue((empire, town), out var known)) return known;
        string name = await settlementName(empire, town);
        if (names != null) names[(empire, town)] = name;
        return name;
    }

    /// <summary>The battle that an order's own transaction fought, from its receipt; none there fails.</summary>
    public static async Task<BattleData> FromReceipt(Nethereum.RPC.Eth.DTOs.TransactionReceipt receipt)
    {
        var fought = receipt.DecodeAllEvents<Missions.MissionEventEventDTO>().LastOrDefault()?.Event
            ?? throw new InvalidOperationException("The order's receipt records no battle.");
        var battle = Decode(fought, MyCitiesDataProxy.CapitalCityID);
        var burns = receipt.DecodeAllEvents<Towns.BurnEventDTO>();
        await Name(battle, Unpack(fought.Data[0]).Kind, town => Task.FromResult(burns.LastOrDefault(b => b.Event.TownId == town)?.Event.Name));
        return battle;
    }

    static List<int> Counts(IEnumerable<BigInteger> values) => [.. values.Select(v => (int)v)];
}
