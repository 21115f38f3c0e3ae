using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Storage;

namespace Tamberlow;

/// <summary>
/// The game's own preference keys with caches of their parsed values. A new application version wipes them once,
/// sparing the tutorial record and the accepted start-up warning. Features read the caches directly and write
/// through the Save operations, which update the store and the cache together.
/// </summary>
public static class PlayerPrefsManager
{
    /// <summary>The keys, each stored under its name as written.</summary>
    public enum KeyNames
    {
        LastCrestShapeType = 0,
        LastCrestShapePaint = 1,
        LastCrestPatternType = 2,
        LastCrestPatternPaint = 3,
        LastBorderOutlayer = 4,
        LastBorderInnerLayer = 5,
        LastBorderType = 6,
        Bookmarks = 7,
        TutorialRecord = 8,
        FaucetTempGold = 9,
        BarracksPopup = 10,
        BeforeGameTutorialFinished = 11,
        ERCAccepted = 12,
    }

    public const string LocalDataVersion = "LocalDataVersion";
    public const int BarracksPopupDataMaxLength = 100;

    static PreferenceStore Store => Preferences.Store;

    public static bool IsSetuped { get; private set; }

    public static CrestTypeData? crestTypeData { get; private set; }
    public static BorderTypeData? borderTypedata { get; private set; }
    public static string bookmarksData { get; private set; } = "";
    public static Dictionary<int, int> tutorialData { get; private set; } = [];
    /// <summary>Device-local time in 100-nanosecond ticks; a reset of the caches leaves it.</summary>
    public static long tempGoldTimestamp { get; private set; }
    public static List<BigInteger> barracksPopupData { get; private set; } = [];

    static string Key(KeyNames key) => key.ToString();

    static bool Has(KeyNames key) => Store.HasKey(Key(key));

    static int Int(KeyNames key) => Store.GetInt(Key(key));

    static string Text(KeyNames key) => Store.GetString(Key(key));

    /// <summary>
    /// Reads the keys once per run, after wiping them when the stored data version is not this application's.
    /// A malformed value is logged and skipped, so one bad entry never blocks a start.
    /// </summary>
    public static void Init()
    {
        if (IsSetuped) return;
        IsSetuped = true;
        InitData();
        if (Store.HasKey(LocalDataVersion) && Store.GetString(LocalDataVersion) != AppSettings.Version) ClearDatas();
        Store.SetString(LocalDataVersion, AppSettings.Version);

        if (Has(KeyNames.LastCrestPatternType))
            crestTypeData = new CrestTypeData
            {
                CrestShapeType = (CrestShapeType)Int(KeyNames.LastCrestShapeType),
                ShapePaint = (Colors)Int(KeyNames.LastCrestShapePaint),
                CrestFigureType = (CrestPatternType)Int(KeyNames.LastCrestPatternType),
                FigurePaint = (Colors)Int(KeyNames.LastCrestPatternPaint),
            };
        if (Has(KeyNames.LastBorderType))
            borderTypedata = new BorderTypeData
            {
                Outlayer = (Colors)Int(KeyNames.LastBorderOutlayer),
                InnerLayer = (Colors)Int(KeyNames.LastBorderInnerLayer),
                BorderType = (BorderType)Int(KeyNames.LastBorderType),
            };
        if (Has(KeyNames.Bookmarks)) bookmarksData = Text(KeyNames.Bookmarks);
        if (Has(KeyNames.TutorialRecord) && Text(KeyNames.TutorialRecord).Length > 0)
            foreach (var entry in Text(KeyNames.TutorialRecord).Split('|'))
                Parse(KeyNames.TutorialRecord, entry, () =>
                {
                    var parts = entry.Split(',');
                    if (parts.Length != 2) throw new FormatException("an entry is an id and a step");
                    if (!tutorialData.TryAdd(ParseInt(parts[0]), ParseInt(parts[1]))) throw new FormatException("the tutorial is listed twice");
                });
        if (Has(KeyNames.FaucetTempGold))
            Parse(KeyNames.FaucetTempGold, Text(KeyNames.FaucetTempGold), () =>
                tempGoldTimestamp = long.Parse(Text(KeyNames.FaucetTempGold), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        if (Has(KeyNames.BarracksPopup) && Text(KeyNames.BarracksPopup).Length > 0)
            foreach (var part in Text(KeyNames.BarracksPopup).Split('|'))
                Parse(KeyNames.BarracksPopup, part, () =>
                    barracksPopupData.Add(BigInteger.Parse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)));
    }

    static int ParseInt(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    static void Parse(KeyNames key, string value, Action parse)
    {
        try
        {
            parse();
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Error($"PlayerPrefsManager: skipped the malformed {key} value \"{value}\": {e.Message}");
        }
    }

    /// <summary>Resets the caches; the faucet time stays.</summary>
    public static void InitData()
    {
        crestTypeData = null;
        borderTypedata = null;
        bookmarksData = "";
        tutorialData = [];
        barracksPopupData = [];
    }

    /// <summary>Deletes every key but the tutorial record and the accepted warning, then resets the caches.</summary>
    public static void ClearDatas()
    {
        foreach (var key in Enum.GetValues<KeyNames>())
            if (key is not KeyNames.TutorialRecord and not KeyNames.ERCAccepted) Store.DeleteKey(Key(key));
        InitData();
    }

    public static void ClearTutorialDatas()
    {
        Store.DeleteKey(Key(KeyNames.TutorialRecord));
        InitData();
    }

    public static void ClearBarracksPopupDatas()
    {
        Store.DeleteKey(Key(KeyNames.BarracksPopup));
        InitData();
    }

    /// <summary>The before-game tutorial has been played to its end; the wallet check no longer sends the player to it.</summary>
    public static void SetBeforeGameFinish() => Store.SetInt(Key(KeyNames.BeforeGameTutorialFinished), 1);

    public static void ClearBeforeGameFinish() => Store.DeleteKey(Key(KeyNames.BeforeGameTutorialFinished));

    public static void ResetBeforeGameTutorialFinishedState() => ClearBeforeGameFinish();

    /// <summary>Stores the crest's shape and figure with their paints and caches a copy, which later edits of the record do not reach.</summary>
    public static void SaveCrestDatas(CrestTypeData crest)
    {
        Store.SetInt(Key(KeyNames.LastCrestShapeType), (int)crest.CrestShapeType);
        Store.SetInt(Key(KeyNames.LastCrestShapePaint), (int)crest.ShapePaint);
        Store.SetInt(Key(KeyNames.LastCrestPatternType), (int)crest.CrestFigureType);
        Store.SetInt(Key(KeyNames.LastCrestPatternPaint), (int)crest.FigurePaint);
        crestTypeData = Util.DeepClone(crest);
    }

    public static void SaveBorderDatas(BorderTypeData border)
    {
        Store.SetInt(Key(KeyNames.LastBorderOutlayer), (int)border.Outlayer);
        Store.SetInt(Key(KeyNames.LastBorderInnerLayer), (int)border.InnerLayer);
        Store.SetInt(Key(KeyNames.LastBorderType), (int)border.BorderType);
        borderTypedata = Util.DeepClone(border);
    }

    public static CrestTypeData? GetCrestDatas() => crestTypeData;

    public static BorderTypeData? GetBorderDatas() => borderTypedata;

    public static void SaveBookmarksDatas(string bookmarks)
    {
        Store.SetString(Key(KeyNames.Bookmarks), bookmarks);
        bookmarksData = bookmarks;
    }

    public static string GetBookmarksDatas() => bookmarksData;

    /// <summary>Replaces the progress by the map's entries and stores them as "id,step" joined by "|", in the map's order.</summary>
    public static void SaveTutorialRecordData(Dictionary<int, int> record)
    {
        tutorialData = new Dictionary<int, int>(record);
        var text = string.Join("|", record.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key},{p.Value}")));
        Store.SetString(Key(KeyNames.TutorialRecord), text);
        Log.Line("PlayerPrefsManager.SaveTutorialRecordData: " + text);
    }

    public static Dictionary<int, int> GetTutorialRecordData() => Util.DeepClone(tutorialData);

    public static void RecordTempGoldTimestamp()
    {
        tempGoldTimestamp = DateTime.Now.Ticks;
        Store.SetString(Key(KeyNames.FaucetTempGold), tempGoldTimestamp.ToString(CultureInfo.InvariantCulture));
    }

    public static long GetTempGoldTimestamp() => tempGoldTimestamp;

    /// <summary>Remembers a movement whose popup was shown; a known id changes nothing, and only the newest hundred are kept.</summary>
    public static void AddBarracksPopupData(BigInteger movementId)
    {
        if (barracksPopupData.Contains(movementId)) return;
        barracksPopupData.Add(movementId);
        while (barracksPopupData.Count > BarracksPopupDataMaxLength) barracksPopupData.RemoveAt(0);
        SaveBarracksPopupData();
    }

    public static void SaveBarracksPopupData()
    {
        var text = string.Join("|", barracksPopupData.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        Store.SetString(Key(KeyNames.BarracksPopup), text);
        Log.Line("PlayerPrefsManager.SaveBarracksPopupData: " + text);
    }

    public static List<BigInteger> GetBarracksPopupData() => barracksPopupData;

    /// <summary>True only when the warning was accepted, stored as 1.</summary>
    public static bool CheckERCAccepted() => Has(KeyNames.ERCAccepted) && Int(KeyNames.ERCAccepted) == 1;

    public static void RecordERCAccepted() => Store.SetInt(Key(KeyNames.ERCAccepted), 1);

    public static void ClearERCAccepted() => Store.DeleteKey(Key(KeyNames.ERCAccepted));

    /// <summary>Lets the next <see cref="Init"/> read the store again, as a new run would.</summary>
    internal static void ResetForNewRun() => IsSetuped = false;
}
