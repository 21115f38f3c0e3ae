using System.Numerics;
using Tamberlow.Engine.Core;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>The newest battle fought from one of the player's settlements, decoded from the player's side.</summary>
public static class BattleLogUtility
{
    /// <summary>The newest battle from the settlement the movement set out from; none without a movement.</summary>
    public static async Task<BattleData?> GetMyLastBattleLog(UnitMovementData? movement)
    {
        if (movement == null)
        {
            Log.Error("movementData is null");
            return null;
        }
        return await GetMyLastBattleLog(movement.fromTown);
    }

    /// <summary>The newest battle that left the settlement's tile (town 0 the capital); none recorded fails.</summary>
    public static async Task<BattleData> GetMyLastBattleLog(int townId)
    {
        BigInteger tile = townId != 0 ? await HelperUtility.GetTownTileID(townId) : MyCitiesDataProxy.CapitalTileID;
        var reader = TBWeb3.GetEventHandler<Missions.MissionEventEventDTO>(WalletManager.Web3, ContractType.TamberMissions);
        var events = await reader.GetAllChangesAsync(reader.CreateFilterInput<BigInteger, BigInteger>(MyCitiesDataProxy.WorldID, tile));
        var newest = events.LastOrDefault()?.Event ?? throw new InvalidOperationException($"No battle left tile {tile}.");
        var battle = MissionBattle.Decode(newest, MyCitiesDataProxy.CapitalCityID);
        await MissionBattle.Name(battle, MissionBattle.Unpack(newest.Data[0]).Kind, _ => Task.FromResult<string?>(null));
        return battle;
    }
}
