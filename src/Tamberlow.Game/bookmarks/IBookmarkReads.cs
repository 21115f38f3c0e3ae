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
