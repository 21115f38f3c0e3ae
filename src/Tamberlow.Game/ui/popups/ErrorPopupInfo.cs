using System.Globalization;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The version line of the error popup, with the empire's id once there is one, for reports of problems.</summary>
public static class ErrorPopupInfo
{
    /// <summary>The empire id (the capital's token id), 0 or less before the player has one; the city data sets it.</summary>
    public static Func<long> EmpireId { get; set; } = () => 0;

    public static void Fill(Label text) => text.Text = Line(EmpireId(), AppSettings.Version);

    public static string Line(long empireId, string version) =>
        empireId <= 0 ? "Version: " + version : string.Format(CultureInfo.InvariantCulture, "Empire ID: {0}\r\nVersion: {1}", empireId, version);
}
