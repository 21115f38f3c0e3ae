using System.Globalization;
using Tamberlow.Planet.Grid;

namespace Tamberlow;

/// <summary>The six neighbours of a tile from its id alone, by the planet's row layout; no neighbour table is read.</summary>
public static class SortedTileNeighborFormula
{
    public static int[] GetSortedTileNeighbor(int id, Action<string> log)
    {
        log("Start find at: " + DateTime.Now.ToString(CultureInfo.InvariantCulture));
        if (id >= TileLayout.MiddleBandStart && id < TileLayout.SouthBandStart)
            log(TileLayout.Column(id).ToString(CultureInfo.InvariantCulture));
        return TileLayout.Neighbors(id);
    }
}
