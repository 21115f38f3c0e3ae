/*
 * Passes the settlement lookup to HelperUtility and the comparison to a typed contract query,
 * taking the wallet from GameServices.Current at each call. Neither method catches anything, so an
 * exception reaches the awaiting caller.
 */
using System.Numerics;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>The bookmark reads from the helper and unit-movement contracts, with the open wallet.</summary>
public sealed class ChainBookmarkReads : IBookmarkReads
{
    /// <summary>
    /// Null only when the helper gives nothing; zero ids come back as a value.
    /// </summary>
    public async Task<(BigInteger Empire, BigInteger Town)?> SettlementOn(int worldId, int tileId) =>
        await HelperUtility.GetTargetSettlementID(worldId, tileId) is { } site ? (site.EmpireId, site.TownId) : null;

    public async Task<Movement.GetBookmarkDataOutputDTO?> Compare(BigInteger empire, BigInteger town, BigInteger otherEmpire, BigInteger otherTown) =>
        (await TBWeb3.QueryDeserializingToObject<Movement.GetBookmarkDataFunction, Movement.GetBookmarkDataOutputDTO>(
            GameServices.Current.Wallet.Web3, ContractType.TamberUnitMovement,
            new Movement.GetBookmarkDataFunction { EmpireId = empire, TownId = town, EmpireIdToCompare = otherEmpire, TownIdToCompare = otherTown })).Output;
}
