namespace Tamberlow;

/// <summary>
/// The packaged CSV tables: a table is named as it is packaged ("CSV\UnitBattleCSV") and lies in the content folder
/// as that path with ".csv". Rows are split at carriage returns and line feeds, blank rows dropped, the header skipped.
/// </summary>
public static class CsvTable
{
    /// <summary>The file of a packaged table.</summary>
    public static string PathOf(string resourceName) =>
        Path.Combine(Util.AppContentPath, resourceName.Replace('\\', Path.DirectorySeparatorChar) + ".csv");

    /// <summary>The record rows of a packaged table as text; a missing table fails.</summary>
    public static List<string> ReadRows(string resourceName) => Rows(File.ReadAllText(PathOf(resourceName)));

    /// <summary>The record rows of a table's text: every non-empty row after the header.</summary>
    public static List<string> Rows(string text) =>
        text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1).ToList();
}
