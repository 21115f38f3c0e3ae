/*
 * Checks script lines against what the visible controls show. Remember stores a control's figure
 * under a name, and a later Expect reads a figure again and passes only if it has grown.
 * ExpectShows looks at the texts on a control once, while WaitShows repeats that look through
 * Until until its time is up. A check that does not hold throws a ScriptException with the script
 * line, which makes Run report the failure and stop.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// The figures part of the runner: a number a control shows, kept under a name and compared with a later one, and the
/// texts a control shows.
/// </summary>
public sealed partial class ScriptRunner
{
    /// <summary>
    /// Names are case-sensitive, and remembering one again replaces its figure.
    /// </summary>
    readonly Dictionary<string, double> remembered = new(StringComparer.Ordinal);

    void Remember(RememberCommand r)
    {
        double value = FigureOf(r.Line, r.Target);
        remembered[r.Name] = value;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"line {r.Line}: {r.Name} = {value:#,0.##} ({r.Target})"));
    }

    void Expect(ExpectCommand e)
    {
        if (!remembered.TryGetValue(e.Name, out double before))
            throw new ScriptException(e.Line, $"Nothing was remembered as {e.Name}.");
        double now = FigureOf(e.Line, e.Target);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"line {e.Line}: {e.Target} shows {now:#,0.##}, {e.Name} was {before:#,0.##}"));
        // An equal figure fails too. The comparison uses the full values but the message rounds to
        // two decimals, so 1.001 against 1.004 fails with both printed as 1.
        if (now <= before)
            throw new ScriptException(e.Line, string.Create(CultureInfo.InvariantCulture, $"{e.Target} shows {now:#,0.##}, not above {e.Name} ({before:#,0.##})."));
    }

    void ExpectShows(ExpectShowsCommand e)
    {
        var texts = TextsOn(Shown(e.Line, e.Target));
        if (!texts.Any(t => t.Contains(e.Text, StringComparison.Ordinal)))
            throw new ScriptException(e.Line, $"{e.Target} does not show \"{e.Text}\" (it shows {Listed(texts)}).");
    }

    async Task WaitShows(WaitShowsCommand w)
    {
        // A control that is not visible yet counts as not showing the text, so the wait goes on;
        // Shown would throw and end it at once.
        bool Shows() => driver.VisibleControls().FirstOrDefault(c => c.Id == w.Target.Id) is { } control
            && TextsOn(control).Any(t => t.Contains(w.Text, StringComparison.Ordinal));
        string failure = $"{w.Target} did not show \"{w.Text}\" within {Seconds(w.Seconds)} s";
        try
        {
            await Until(w.Line, Shows, w.Seconds, failure + ".");
        }
        catch (ScriptException) when (driver.VisibleControls().FirstOrDefault(c => c.Id == w.Target.Id) is { } shown)
        {
            // Reached only when the control is visible after the timeout, to add what it shows
            // instead; otherwise the exception from Until passes through unchanged.
            throw new ScriptException(w.Line, $"{failure} (it shows {Listed(TextsOn(shown))}).");
        }
    }

    /// <summary>The control's own text and the visible texts whose centre lies on it.</summary>
    List<string> TextsOn(ControlSnapshot control) =>
        [.. driver.VisibleControls().Where(c => c.Text.Length > 0 && (c == control || control.Rect.Contains(c.Centre.X, c.Centre.Y))).Select(c => c.Text)];

    static string Listed(List<string> texts) => string.Join(", ", texts.Select(t => $"\"{t}\""));

    ControlSnapshot Shown(int line, Target target) =>
        driver.VisibleControls().FirstOrDefault(c => c.Id == target.Id) ?? throw new ScriptException(line, $"No visible control is {target}.");

    /// <summary>The first number in the text of the control, or else of the first visible text whose centre lies on it.</summary>
    double FigureOf(int line, Target target)
    {
        var controls = driver.VisibleControls();
        var control = Shown(line, target);
        // The control's own text wins even when it holds no number; the texts lying on it are
        // tried only when its own is empty.
        var shown = control.Text.Length > 0 ? control
            : controls.FirstOrDefault(c => c.Text.Length > 0 && control.Rect.Contains(c.Centre.X, c.Centre.Y))
            ?? throw new ScriptException(line, $"{target} shows no text.");
        // Only the first number counts: "1,234.5 / 2,000" matches "1,234.5", which parses as
        // 1234.5 once the commas are removed.
        var match = Figure().Match(shown.Text);
        return match.Success
            ? double.Parse(match.Value.Replace(",", ""), NumberStyles.Float, CultureInfo.InvariantCulture)
            : throw new ScriptException(line, $"{target} shows no number (\"{shown.Text}\").");
    }

    [GeneratedRegex(@"-?\d[\d,]*(\.\d+)?")]
    private static partial Regex Figure();
}
