using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Shared texts of durations and amounts, the CSV line splitter, the data folders and small helpers.</summary>
public static partial class Util
{
    static string? dataFolder;

    [GeneratedRegex("(?:^|,)(\"(?:[^\"]+|\"\")*\"|[^,]*)")]
    private static partial Regex CsvField();

    /// <summary>The same field led by its comma: a match that is never empty, so a scan never skips a character.</summary>
    [GeneratedRegex(",(\"(?:[^\"]+|\"\")*\"|[^,]*)")]
    private static partial Regex CsvNextField();

    /// <summary>Remaining upgrade time: "&lt;1m", minutes, or hours and minutes.</summary>
    public static string GetBuildingTimeString(long seconds) => seconds switch
    {
        < 60 => "<1m",
        < 3600 => Invariant($"{seconds / 60}m"),
        _ => Invariant($"{seconds / 3600}h {seconds % 3600 / 60}m"),
    };

    /// <summary>A duration in its largest whole unit: days, hours, minutes or seconds.</summary>
    public static string GetTimeString(int seconds) => seconds switch
    {
        >= 86400 => Invariant($"{seconds / 86400}d"),
        >= 3600 => Invariant($"{seconds / 3600}h"),
        >= 60 => Invariant($"{seconds / 60}m"),
        _ => Invariant($"{seconds}s"),
    };

    public static string GetTimeString(float seconds) => GetTimeString((int)seconds);

    /// <summary>A duration in its two largest units.</summary>
    public static string GetTimeString2(int seconds) => seconds switch
    {
        >= 86400 => Invariant($"{seconds / 86400}d {seconds % 86400 / 3600}h"),
        >= 3600 => Invariant($"{seconds / 3600}h {seconds % 3600 / 60}m"),
        >= 60 => Invariant($"{seconds / 60}m {seconds % 60}s"),
        _ => Invariant($"{seconds}s"),
    };

    /// <summary>Fails with an overflow for a value outside the 32-bit range.</summary>
    public static string GetTimeString2(BigInteger seconds) => GetTimeString2((int)seconds);

    /// <summary>An amount as a player reads it, wherever it stands: whole, its thousands grouped ("12,480", "-1,500").</summary>
    /// <summary>
    /// The level a locked thing needs, as every lock label writes it: "Lv" and the level in two places, so "Lv 5" and
    /// "Lv10" stand the same width in a column of locks.
    /// </summary>
    public static string LockLevel(int level) => "Lv" + level.ToString(CultureInfo.InvariantCulture).PadLeft(2);

    public static string Amount(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    public static string Amount(BigInteger amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The same with a fixed number of decimals ("5,000.00").</summary>
    public static string Amount(double amount, int decimals) => amount.ToString("N" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// A figure as a player reads it, wherever it stands: thousands grouped, and decimals (up to <paramref name="decimals"/>)
    /// only where the value is not whole ("1,600", "2.5", "0").
    /// </summary>
    public static string Figure(double value, int decimals = 1)
    {
        double rounded = Math.Round(value, decimals, MidpointRounding.AwayFromZero);
        int shown = 0;
        while (shown < decimals && Math.Abs(rounded * Math.Pow(10, shown) - Math.Round(rounded * Math.Pow(10, shown))) > 1e-9) shown++;
        // A value that rounds to nothing reads 0, never "-0".
        if (rounded == 0) rounded = 0;
        return rounded.ToString("N" + shown.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>An amount, or thousands with a "K": whole thousands with the flag, else one decimal at most; grouped as <see cref="Amount(long)"/>.</summary>
    public static string FormatToK(long amount, bool wholeThousands)
    {
        if (amount > -1000 && amount < 1000) return amount.ToString(CultureInfo.InvariantCulture);
        var magnitude = amount < 0 ? -(BigInteger)amount : amount;
        // Whole numbers throughout: a float would round 99,999,999 up to 100000K.
        var tenths = magnitude / 100;
        string digits = wholeThousands || tenths % 10 == 0
            ? Amount(magnitude / 1000)
            : Amount(tenths / 10) + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
        return (amount < 0 ? "-" : "") + digits + "K";
    }

    public static string FormatToK(float amount, bool wholeThousands) => FormatToK((long)amount, wholeThousands);

    /// <summary>Thieving success in percent for a number of scholars.</summary>
    public static uint GetThieveRate(uint scholars) => scholars == 0 ? 0 : 5 * scholars + 49;

    /// <summary>"HarvestGold" becomes "Harvest Gold".</summary>
    public static string AddSpace(string text) => TextFormat.InsertSpaceBeforeCapital(text);

    /// <summary>
    /// Splits one line of a packaged CSV table. Quoted fields keep their quotes and doubled quotes; nothing is trimmed.
    /// </summary>
    public static List<string> SplitCSV(string line)
    {
        var first = CsvField().Match(line);
        var fields = new List<string> { first.Groups[1].Value };
        for (var next = CsvNextField().Match(line, first.Length); next.Success; next = next.NextMatch())
            fields.Add(next.Groups[1].Value);
        return fields;
    }

    /// <summary>The folder given with --data-dir, or the user's data folder by the system's convention.</summary>
    public static string DataFolder
    {
        get => dataFolder ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppSettings.Instance.AppName);
        set => dataFolder = Path.GetFullPath(value);
    }

    /// <summary>The player's writable folder, "player/" in the data folder, ending with a separator.</summary>
    public static string DataPath => Path.Combine(DataFolder, "player") + Path.DirectorySeparatorChar;

    /// <summary>The read-only content shipped beside the program, ending with a separator.</summary>
    public static string AppContentPath => Path.Combine(AppContext.BaseDirectory, "content") + Path.DirectorySeparatorChar;

    public static bool FileEquals(string first, string second)
    {
        using var a = File.OpenRead(first);
        using var b = File.OpenRead(second);
        return FileStreamEquals(a, b);
    }

    /// <summary>Compares two streams block by block.</summary>
    public static bool FileStreamEquals(Stream first, Stream second)
    {
        const int BlockSize = 2048;
        var a = new byte[BlockSize];
        var b = new byte[BlockSize];
        while (true)
        {
            int readA = first.ReadAtLeast(a, BlockSize, throwOnEndOfStream: false);
            int readB = second.ReadAtLeast(b, BlockSize, throwOnEndOfStream: false);
            if (readA != readB) return false;
            if (readA == 0) return true;
            if (!a.AsSpan(0, readA).SequenceEqual(b.AsSpan(0, readB))) return false;
        }
    }

    public static void SetActive(Transform transform, bool active) => transform.GameObject.SetActive(active);

    /// <summary>The chest-opening sound: the common one, or the rare one.</summary>
    public static void PlaySound(bool common) =>
        AudioManager.Instance.PlayGroupSound(GameSounds.ItemSounds, common ? "OpenChestCommon" : "OpenChestRare");

    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= float.Epsilon;

    /// <summary>A deep copy made by writing the value out and reading it back; fails for a type that cannot be written.</summary>
    public static T DeepClone<T>(T value) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(value, CloneOptions), CloneOptions)!;

    static readonly JsonSerializerOptions CloneOptions = new() { IncludeFields = true };

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
