using System.Globalization;
using System.Text.RegularExpressions;

namespace Tamberlow;

/// <summary>The account page's two information lines: the empire's region and world, and its id with the game's version.</summary>
public static partial class UserSettingsInfo
{
    /// <summary>"{region} World {id}"; a region value that names no region shows as its number.</summary>
    public static string WorldLine(int worldId)
    {
        int value = worldId / WorldChoice.WorldsPerRegionId;
        string region = Enum.IsDefined((Region)value) ? Spaced().Replace(((Region)value).ToString(), " $0").Trim() : value.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "{0} World {1}", region, worldId);
    }

    public static string UserLine(int empireId) => string.Format(CultureInfo.InvariantCulture, "Empire ID: {0}, Version: {1}", empireId, AppSettings.Version);

    [GeneratedRegex("[A-Z]")]
    private static partial Regex Spaced();
}
