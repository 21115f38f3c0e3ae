using System.Globalization;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The version line of the error popup, with the empire's id once there is one, for reports of problems.</summary>
public static class ErrorPopupInfo
{
    /// <summary>Writes the line for the empire (its capital's token id, 0 or less before it has one) and the build.</summary>
    public static void Fill(Label text) => text.Text = Line(MyCitiesDataProxy.CapitalCityID, AppSettings.Version);

    public static string Line(long empireId, string version) =>
        empireId <= 0 ? "Version: " + version : string.Format(CultureInfo.InvariantCulture, "Empire ID: {0}\r\nVersion: {1}", empireId, version);
}
