using System.Numerics;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;
using TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>The chain reads of the movement reader; <see cref="ChainMovementReads"/> against the realm, a scripted chain in tests.</summary>
public interface IMovementReads
{
    Task<(bool Success, GetAllMovementDataOfEmpireOutputDTO? Output)> SyncMovementData(BigInteger empireId);

    Task<(bool Success, GetAllEnemyMovementsDataOfEmpireOutputDTO? Output)> SyncEnemyMovementData(BigInteger empireId);

    /// <summary>The settlement on a tile, or none when the read failed.</summary>
    Task<GetSettlementIdFromTileOutputDTO?> GetTargetSettlementID(BigInteger worldId, BigInteger tileId);
}
