/*
 * Implements the movement reader's interface with queries to the chain and keeps no state between
 * calls. The two bulk reads send an empire id to the unit movement contract, one for the empire's
 * own movements and one for enemy movements, while the settlement lookup is passed on to
 * HelperUtility.
 */
using System.Numerics;
using TB.Contracts.TamberHelperFunctions.ContractDefinition;
using TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>The movement reader's reads against the realm, through the wallet's one chain client.</summary>
public sealed class ChainMovementReads : IMovementReads
{
    /// <summary>
    /// The output may be null, so a caller has to test it along with the success flag.
    /// </summary>
    public Task<(bool Success, GetAllMovementDataOfEmpireOutputDTO? Output)> SyncMovementData(BigInteger empireId) =>
        TBWeb3.QueryDeserializingToObject<GetAllMovementDataOfEmpireFunction, GetAllMovementDataOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberUnitMovement, new() { EmpireId = empireId });

    public Task<(bool Success, GetAllEnemyMovementsDataOfEmpireOutputDTO? Output)> SyncEnemyMovementData(BigInteger empireId) =>
        TBWeb3.QueryDeserializingToObject<GetAllEnemyMovementsDataOfEmpireFunction, GetAllEnemyMovementsDataOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberUnitMovement, new() { EmpireId = empireId });

    /// <summary>
    /// This read has no success flag; null is the only sign that there is no result.
    /// </summary>
    public Task<GetSettlementIdFromTileOutputDTO?> GetTargetSettlementID(BigInteger worldId, BigInteger tileId) =>
        HelperUtility.GetTargetSettlementID(worldId, tileId);
}
