using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Where the sun stands for a moment in universal time, from the published low-precision solar formulas (good to about
/// a hundredth of a degree this century): the point of the planet where it is overhead, and its zenith and azimuth as
/// seen from latitude 0, longitude 0.
/// </summary>
public readonly record struct SolarPosition(double SubsolarLatitude, double SubsolarLongitude, double Zenith, double Azimuth)
{
    public static SolarPosition At(DateTimeOffset moment)
    {
        double n = (moment.UtcDateTime - new DateTime(2000, 1, 1, 12, 0, 0, DateTimeKind.Utc)).TotalDays;
        double meanLongitude = Normalize(280.460 + 0.9856474 * n);
        double anomaly = Radians(Normalize(357.528 + 0.9856003 * n));
        double ecliptic = Radians(meanLongitude + 1.915 * Math.Sin(anomaly) + 0.020 * Math.Sin(2 * anomaly));
        double obliquity = Radians(23.439 - 0.0000004 * n);
        double declination = Math.Asin(Math.Sin(obliquity) * Math.Sin(ecliptic));
        double rightAscension = Math.Atan2(Math.Cos(obliquity) * Math.Sin(ecliptic), Math.Cos(ecliptic));
        double siderealDegrees = Normalize((18.697374558 + 24.06570982441908 * n) * 15);
        double subsolarLongitude = Normalize180(Degrees(rightAscension) - siderealDegrees);
        // Seen from (0, 0): the hour angle is the sun's longitude west of the meridian.
        double hourAngle = Radians(-subsolarLongitude);
        double zenith = Math.Acos(Math.Clamp(Math.Cos(declination) * Math.Cos(hourAngle), -1, 1));
        double azimuth = Normalize(Degrees(Math.Atan2(Math.Sin(hourAngle), -Math.Tan(declination))) + 180);
        return new SolarPosition(Degrees(declination), subsolarLongitude, Degrees(zenith), azimuth);
    }

    /// <summary>The unit direction from the planet's centre to the point under the sun, in the globe's frame (+Y north).</summary>
    public Vector3 SubsolarDirection
    {
        get
        {
            double lat = Radians(SubsolarLatitude), lon = Radians(SubsolarLongitude);
            return new Vector3((float)(Math.Cos(lat) * Math.Sin(lon)), (float)Math.Sin(lat), (float)(Math.Cos(lat) * Math.Cos(lon)));
        }
    }

    static double Radians(double degrees) => degrees * Math.PI / 180;

    static double Degrees(double radians) => radians * 180 / Math.PI;

    static double Normalize(double degrees) => ((degrees % 360) + 360) % 360;

    static double Normalize180(double degrees) => Normalize(degrees + 180) - 180;
}
