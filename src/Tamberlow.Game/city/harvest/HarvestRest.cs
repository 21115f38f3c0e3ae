using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Until when each own settlement's harvest rests, kept in the player's preferences, so that a game started again
/// within the rest keeps the button away for what is left of it. Times are the device's clock in Unix milliseconds.
/// </summary>
public static class HarvestRest
{
    public const string Key = "HarvestRest";

    static long Now => GameServices.Current.UtcNow().ToUnixTimeMilliseconds();

    /// <summary>Starts the rest of the settlement on the tile; rests that are over are dropped from the store.</summary>
    public static void Begin(int tile, double seconds)
    {
        var ends = Read();
        ends[tile] = Now + (long)(seconds * 1000);
        long now = Now;
        Preferences.Store.SetString(Key, string.Join(",", ends.Where(e => e.Value > now)
            .Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.Key}:{e.Value}"))));
    }

    /// <summary>
    /// Seconds the settlement on the tile still rests; 0 when it does not. Never more than a whole rest, so a device
    /// clock set back does not lengthen it.
    /// </summary>
    public static double Left(int tile) =>
        Read().TryGetValue(tile, out long end) ? Math.Clamp((end - Now) / 1000.0, 0, HarvestResourcesAllCommand.RestSeconds) : 0;

    /// <summary>The stored ends by tile; a malformed entry is logged and skipped.</summary>
    static Dictionary<int, long> Read()
    {
        var ends = new Dictionary<int, long>();
        foreach (var entry in Preferences.Store.GetString(Key).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int tile)
                && long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long end))
                ends[tile] = end;
            else Log.Line($"HarvestRest: skipped the malformed entry \"{entry}\".");
        }
        return ends;
    }
}
