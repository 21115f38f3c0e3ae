using System.Globalization;

namespace Tamberlow;

/// <summary>One step of the guided tutorial: which tutorial and step it is, what shows it, and what runs around it.</summary>
public sealed class TutorialRGData
{
    public const int FieldCount = 9;

    public TutorialRGData(IDType id, int step)
    {
        this.id = id;
        this.step = step;
    }

    /// <summary>A row of the step table, read by position; a row that is short or not numeric where it must be is refused.</summary>
    public TutorialRGData(string row)
    {
        var cells = Util.SplitCSV(row);
        if (cells.Count < FieldCount) throw new FormatException($"A tutorial step row needs {FieldCount} fields, not {cells.Count}: \"{row}\".");
        id = (IDType)int.Parse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        step = int.Parse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        isRecord = cells[2] == "1";
        triggerType = cells[3];
        triggerParam = cells[4];
        condition = cells[5];
        isAutoTriggerNext = cells[6] == "1";
        funcStart = cells[7];
        funcEnd = cells[8];
    }

    public IDType id { get; }
    public int step { get; }
    public bool isRecord { get; }
    public string triggerType { get; } = "";
    public string triggerParam { get; } = "";
    public string condition { get; } = "";
    public bool isAutoTriggerNext { get; }
    public string funcStart { get; } = "";
    public string funcEnd { get; } = "";

    public override string ToString() => $"{id},{step}";
}
