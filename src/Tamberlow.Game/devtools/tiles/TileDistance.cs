/*
 * Counts the way between two tiles by a breadth-first walk over the neighbour lists. Each round
 * searches the neighbours of the current ring for the target and gathers the unseen ones as the
 * next ring, until the target turns up or a ring comes out empty.
 */
using System.Globalization;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The ring distance between two tiles over the stored neighbour lists, ring by ring from the first.</summary>
public static class TileDistance
{
    /// <summary>Found or not, and the count that the log gives: two neighbouring tiles are 2 apart.</summary>
    public static (bool Found, int Distance) GetDistance(IReadOnlyList<TileCoordinateData> tiles, int tileA, int tileB, Action<string> log)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        log("Start find at: " + DateTime.Now.ToString(CultureInfo.InvariantCulture));
        List<int> previous = [tileA], current = [tileA];
        int distance = 0;
        while (tileA != tileB)
        {
            var next = new List<int>();
            bool found = false;
            foreach (int id in current)
            {
                foreach (int n in tiles[id].Neighbors)
                {
                    // A negative id ends the list; entries after it are not read.
                    if (n < 0) break;
                    if (n == tileB)
                    {
                        found = true;
                        break;
                    }
                    // With mutual neighbour lists the last two rings suffice, since a neighbour
                    // lies one ring back, in the same ring or one further.
                    if (!next.Contains(n) && !current.Contains(n) && !previous.Contains(n)) next.Add(n);
                }
                if (found) break;
            }
            distance++;
            if (found)
            {
                log("TotalMilliseconds: " + clock.Elapsed.TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
                log("finish at: " + DateTime.Now.ToString(CultureInfo.InvariantCulture));
                log("tile found distance: " + (distance + 1).ToString(CultureInfo.InvariantCulture));
                // With one tile between the two, the second round finds the target and 3 is
                // returned.
                return (true, distance + 1);
            }
            if (next.Count == 0) break;
            (previous, current) = (current, next);
        }
        log("not found tile!!!");
        return (false, 0);
    }
}
