using System.Numerics;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>The chain reads of the bookmark check; each answers none when the read failed.</summary>
public interface IBookmarkReads
{
    /// <summary>The settlement on a tile of the world: (empire, town), town 0 the capital, zeros for none.</summary>
    Task<(BigInteger Empire, BigInteger Town)?> SettlementOn(int worldId, int tileId);

    /// <summary>The bookmarked settlement (<paramref name="otherEmpire"/>, <paramref name="otherTown"/>) beside the player's.</summary>
    Task<Movement.GetBookmarkDataOutputDTO?> Compare(BigInteger empire, BigInteger town, BigInteger otherEmpire, BigInteger otherTown);
}

/// <summary>The bookmark reads from the helper and unit-movement contracts, with the open wallet.</summary>
public sealed class ChainBookmarkReads : IBookmarkReads
{
    public async Task<(BigInteger Empire, BigInteger Town)?> SettlementOn(int worldId, int tileId) =>
        await HelperUtility.GetTargetSettlementID(worldId, tileId) is { } site ? (site.EmpireId, site.TownId) : null;

    public async Task<Movement.GetBookmarkDataOutputDTO?> Compare(BigInteger empire, BigInteger town, BigInteger otherEmpire, BigInteger otherTown) =>
        (await TBWeb3.QueryDeserializingToObject<Movement.GetBookmarkDataFunction, Movement.GetBookmarkDataOutputDTO>(
            GameServices.Current.Wallet.Web3, ContractType.TamberUnitMovement,
            new Movement.GetBookmarkDataFunction { EmpireId = empire, TownId = town, EmpireIdToCompare = otherEmpire, TownIdToCompare = otherTown })).Output;
}
