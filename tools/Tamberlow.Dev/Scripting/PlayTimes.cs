using System.Globalization;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Where a play's time went: the seconds spent in each kind of line (sleeps, waits, presses, grants, orders, ...), and
/// the lines that held it up, each with the time since the script began. Read from a play's log to see what to cut.
/// </summary>
public sealed class PlayTimes
{
    readonly Dictionary<string, (double Seconds, int Lines)> byKind = new(StringComparer.Ordinal);

    /// <summary>Adds a line's time under its kind.</summary>
    public void Add(ScriptCommand command, double seconds)
    {
        string kind = KindOf(command);
        var (total, lines) = byKind.GetValueOrDefault(kind);
        byKind[kind] = (total + seconds, lines + 1);
    }

    /// <summary>The kind a line is counted under: its command's name, in lower case, without "Command".</summary>
    public static string KindOf(ScriptCommand command)
    {
        string name = command.GetType().Name;
        if (name.EndsWith("Command", StringComparison.Ordinal)) name = name[..^"Command".Length];
        return name.ToLowerInvariant();
    }

    /// <summary>One line, the kinds by their seconds, most first: "lines by kind: sleep 12.0 s (8), wait 9.1 s (30), ...".</summary>
    public string Summary(double scriptSeconds) =>
        string.Create(CultureInfo.InvariantCulture, $"lines by kind after {scriptSeconds:0.0} s of script: ")
        + string.Join(", ", byKind.OrderByDescending(k => k.Value.Seconds)
            .Select(k => string.Create(CultureInfo.InvariantCulture, $"{k.Key} {k.Value.Seconds:0.0} s ({k.Value.Lines})")));
}
