using System.Numerics;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// A world's towns read page by page and joined into one list: the whole list in one call grows with the world (a
/// full world needs more gas than a realm gives one read), a page does not.
/// </summary>
public static class TownPages
{
    /// <summary>Towns a read asks for at once: about 15M gas on a full world, well under a realm's read gas.</summary>
    public const int Size = 256;

    /// <summary>Reads pages from the start until the world's count is reached; none when a page cannot be read.</summary>
    public static async Task<Towns.GetTownsOfWorldOutputDTO?> ReadAll(Func<BigInteger, BigInteger, Task<Towns.GetTownsOfWorldPageOutputDTO?>> page)
    {
        var all = new Towns.GetTownsOfWorldOutputDTO { TownIds = [], TileIDs = [], EmpireIds = [], Names = [], BuildingLevels = [] };
        var seen = new HashSet<BigInteger>();
        BigInteger start = 0;
        while (true)
        {
            var read = await page(start, Size);
            if (read == null) return null;
            for (int i = 0; i < read.TownIds.Count; i++)
            {
                // A town razed between two pages moves the later ones up: one may come twice, never twice in the list.
                if (!seen.Add(read.TownIds[i])) continue;
                all.TownIds.Add(read.TownIds[i]);
                all.TileIDs.Add(read.TileIDs[i]);
                all.EmpireIds.Add(read.EmpireIds[i]);
                all.Names.Add(read.Names[i]);
                all.BuildingLevels.Add(read.BuildingLevels[i]);
            }
            start += read.TownIds.Count;
            if (read.TownIds.Count == 0 || start >= read.Total) return all;
        }
    }
}
