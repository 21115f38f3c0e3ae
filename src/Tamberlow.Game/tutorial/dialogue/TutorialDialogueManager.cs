using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The dialogues of the tutorial, one per step, read once a run from their packaged table: a row a line, the rows of
/// one (tutorial, step) in the order they are spoken.
/// </summary>
public static class TutorialDialogueManager
{
    public const string Resource = "CSV\\TutorialDialogueCSV";

    /// <summary>id, step, adviser, text, spotlights, event, waitingMask, canClickNext, blockRayCast, startHide, startDelay, autoPlay, autoPlayDelay, analytic.</summary>
    public const int FieldCount = 14;

    static List<TutorialPlayData>? tutorialPlayDatas;

    public static IReadOnlyList<TutorialPlayData> TutorialPlayDatas => tutorialPlayDatas ??= Parse(CsvTable.ReadRows(Resource));

    public static TutorialPlayData? GetPlayData(IDType id, int step) => TutorialPlayDatas.FirstOrDefault(p => p.iDType == id && p.step == step);

    public static TutorialPlayData? GetPlayData(int index) => index >= 0 && index < TutorialPlayDatas.Count ? TutorialPlayDatas[index] : null;

    /// <summary>Uses other dialogues in place of the packaged ones (tests); null reads the table again on next use.</summary>
    public static void Use(IEnumerable<TutorialPlayData>? dialogues) => tutorialPlayDatas = dialogues?.ToList();

    public static List<TutorialPlayData> Parse(IEnumerable<string> rows)
    {
        var lines = new List<(IDType Id, int Step, TutorialTextData Line)>();
        foreach (var row in rows)
        {
            var c = Util.SplitCSV(row).Select(Unquote).ToList();
            if (c.Count < FieldCount) throw new FormatException($"A tutorial dialogue row needs {FieldCount} fields, not {c.Count}: \"{row}\".");
            lines.Add(((IDType)Int(c[0]), Int(c[1]), new TutorialTextData
            {
                characterIndex = Int(c[2]),
                text = c[3],
                spotlights = c[4].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
                spotLightEvent = c[5] == "Exit" ? SpotLightEvent.Exit : SpotLightEvent.Nothing,
                waitingMask = c[6] == "1",
                CanClickNext = c[7] == "1",
                BlockRayCast = c[8] != "0",
                StartHide = c[9] == "1",
                StartDelay = Float(c[10]),
                AutoPlay = c[11] == "1",
                AutoPlayDelay = Float(c[12]),
                AnalyticEvent = c[13],
            }));
        }
        var dialogues = lines.GroupBy(l => (l.Id, l.Step)).Select(g => new TutorialPlayData(g.Key.Id, g.Key.Step, [.. g.Select(l => l.Line)])).ToList();
        Log.Line($"Tutorial dialogues loaded: {dialogues.Count}");
        return dialogues;
    }

    static int Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    static float Float(string cell) => cell.Length == 0 ? 0 : float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>A quoted cell loses its quotes, and its doubled quotes become one.</summary>
    static string Unquote(string cell) =>
        cell.Length >= 2 && cell[0] == '"' && cell[^1] == '"' ? cell[1..^1].Replace("\"\"", "\"", StringComparison.Ordinal) : cell;
}
