using System.Diagnostics;
using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Sends the game's custom analytics events and times actions between a start and an end mark.</summary>
public static class AnalyticsManager
{
    /// <summary>Seconds; a longer or negative duration is not reported.</summary>
    public const float TIME_OUT = 600;

    static readonly Dictionary<string, double> dic = [];
    static readonly long started = Stopwatch.GetTimestamp();

    static IAnalyticsSink Sink => GameServices.Current.AnalyticsSink;

    internal static double DefaultClock() => Stopwatch.GetElapsedTime(started).TotalSeconds;

    public static void Custom(string eventName)
    {
        Log.Line("AnalyticsManager Custom: " + eventName);
        Sink.Send(eventName, new Dictionary<string, object?>());
    }

    public static void Custom(string eventName, string parameterName, object? value) => Custom(eventName, (parameterName, value));

    /// <summary>Sends the event with its parameters, in the order given.</summary>
    public static void Custom(string eventName, params (string Name, object? Value)[] parameters)
    {
        Log.Line("AnalyticsManager Custom: " + eventName + string.Concat(parameters.Select(p => "   Param: " + p.Name + " " + Convert.ToString(p.Value, CultureInfo.InvariantCulture))));
        Sink.Send(eventName, parameters.ToDictionary(p => p.Name, p => p.Value));
    }

    /// <summary>Opens a mark, replacing an open one of the same name.</summary>
    public static void MarkStartTime(string name) => dic[name] = GameServices.Current.AnalyticsClock();

    /// <summary>
    /// Closes a mark. A duration within 0 to 600 s is logged in debug mode and, when asked, reported as the event
    /// with its "time"; anything else is only a warning. Without an open mark nothing happens but the warning.
    /// </summary>
    public static void MarkEndTime(string name, bool report)
    {
        if (!dic.Remove(name, out var start))
        {
            Log.Line("AnalysisTime error(dic event not found): " + name);
            return;
        }
        float time = (float)(GameServices.Current.AnalyticsClock() - start);
        if (time > TIME_OUT || time < 0)
        {
            Log.Line("AnalysisTime error(time > TIME_OUT || time < 0): " + name);
            return;
        }
        if (AppSettings.Instance.isDebugMode) Log.Line("AnalysisTime:" + name + "(" + time.ToString(CultureInfo.InvariantCulture));
        if (report) Custom(name, "time", time);
    }

    /// <summary>Seconds since the open mark of that name, 0 when there is none; the mark stays open.</summary>
    public static float GetTime(string name) => dic.TryGetValue(name, out var start) ? (float)(GameServices.Current.AnalyticsClock() - start) : 0;

    internal static void Reset()
    {
        dic.Clear();
    }
}
