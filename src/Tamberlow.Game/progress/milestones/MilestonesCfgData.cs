namespace Tamberlow;

/// <summary>One row of the milestone table: the key, the quest page it is listed on and its titles ("{0}" is the target).</summary>
public sealed record MilestonesCfgData(string msId, MilestoneProxy.QuestType type, string title, string titleSingular)
{
    /// <summary>A row of the table's text; a row with fewer than four fields or a page that is not a number is a table error.</summary>
    public static MilestonesCfgData Parse(string row)
    {
        var cells = Util.SplitCSV(row);
        if (cells.Count < 4) throw new FormatException($"The milestone row \"{row}\" has fewer than four fields.");
        if (!int.TryParse(cells[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int page))
            throw new FormatException($"The milestone row \"{row}\" names no page.");
        return new(cells[0], (MilestoneProxy.QuestType)page, cells[2], cells[3]);
    }
}
