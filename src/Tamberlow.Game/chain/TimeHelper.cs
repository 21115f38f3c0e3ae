using System.Globalization;
using System.Numerics;

namespace Tamberlow;

/// <summary>Chain-aligned time and the game's duration and date texts.</summary>
public static partial class TimeHelper
{
    /// <summary>Chain time minus device time, in seconds; 0 until the first refresh succeeds.</summary>
    static long timeOffset;

    static long DeviceUnixSeconds => GameServices.Current.UtcNow().ToUnixTimeSeconds();

    /// <summary>Now on the chain's clock, in Unix seconds: device time + offset − 2.</summary>
    public static long GetCurrentUnixTimeSeconds() => DeviceUnixSeconds + timeOffset - 2;

    public static long GetCurrentOffsetUnixTimeSeconds() => GetCurrentUnixTimeSeconds();

    /// <summary>Takes the chain's current time as read from the contracts.</summary>
    internal static void ApplyChainTime(BigInteger chainTime) => timeOffset = CheckVaildTime(chainTime - DeviceUnixSeconds);

    internal static void ResetOffset() => timeOffset = 0;

    public static string TimeConvertHourMins(long seconds)
    {
        long h = seconds / 3600, m = seconds / 60 - h * 60, r = seconds % 60;
        if (h != 0 && m != 0) return Invariant($"{h}h{m}m");
        if (h != 0) return Invariant($"{h}h");
        if (m != 0) return Invariant($"{m}m");
        return Invariant($"{r}s");
    }

    public static string TimeConvertHourMinsSecs(long seconds)
    {
        long h = seconds / 3600, m = seconds / 60 - h * 60, r = seconds % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m {2}s", h, m, r);
    }

    public static string TimeConvertDayHourMins(long seconds)
    {
        if (seconds > 86399) return Invariant($"{seconds / 86400}d");
        if (seconds >= 3600) return Invariant($"{seconds / 3600}h");
        if (seconds >= 60) return Invariant($"{seconds / 60}m");
        return Invariant($"{seconds}s");
    }

    public static DateTime GetRealDateTimeFromSystem(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToLocalTime().DateTime;

    public static string GetRealTimeFromSystem(long unixSeconds) =>
        GetRealDateTimeFromSystem(unixSeconds).ToString(CultureInfo.CurrentCulture);

    /// <summary>Narrows a chain time to 64 bits; anything above the largest signed value gives that value.</summary>
    public static long CheckVaildTime(BigInteger value) =>
        value > long.MaxValue ? long.MaxValue : value < long.MinValue ? long.MinValue : (long)value;

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
