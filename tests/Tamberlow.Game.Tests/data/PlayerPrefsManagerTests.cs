/*
 * Checks how PlayerPrefsManager loads, keeps and clears the player's local preferences from one
 * start of the game to the next. Tests usually seed keys or call a Save method, then pass a new
 * store to Restart, so the static fields they read afterwards come from saved data and not from
 * leftovers in memory. Reading through NewStore() likewise shows what was really written out. The
 * manager's fields and GameServices.Current are static state, so the order of swapping the store,
 * resetting and loading matters.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class PlayerPrefsManagerTests : DataTest
{
    /// <summary>
    /// Stands in for closing and reopening the game. The store is swapped before Init so that
    /// loading sees the new one, and the reset between them drops static values that could
    /// otherwise make a failed load look right.
    /// </summary>
    static void Restart(Engine.Storage.PreferenceStore store)
    {
        GameServices.Current = GameServices.Current with { Preferences = store };
        PlayerPrefsManager.ResetForNewRun();
        PlayerPrefsManager.Init();
    }

    [Fact]
    public void The_first_start_wipes_nothing_and_records_the_version()
    {
        // No version has been recorded at this point. A missing version must not be treated as a
        // changed one, or these bookmarks would be lost.
        PlayerPrefsManager.SaveBookmarksDatas("12,40");
        Restart(NewStore());
        Assert.Equal("12,40", PlayerPrefsManager.bookmarksData);
        Assert.Equal(AppSettings.Version, NewStore().GetString(PlayerPrefsManager.LocalDataVersion));
    }

    [Fact]
    public void A_new_version_keeps_only_the_tutorial_record_and_the_accepted_warning()
    {
        var store = Preferences.Store;
        // Any text that differs from AppSettings.Version will do here; it makes the next Init take
        // the path for a changed version.
        store.SetString(PlayerPrefsManager.LocalDataVersion, "an older version");
        store.SetString("TutorialRecord", "1,3|2,5");
        store.SetInt("ERCAccepted", 1);
        store.SetString("Bookmarks", "7");
        store.SetInt("MusicVolume", 40);
        PlayerPrefsManager.SaveCrestDatas(new CrestTypeData { CrestFigureType = CrestPatternType.Crown });
        PlayerPrefsManager.SaveBorderDatas(new BorderTypeData { BorderType = BorderType.SpecialBorder });

        Restart(NewStore());
        Assert.Equal("", PlayerPrefsManager.bookmarksData);
        Assert.Null(PlayerPrefsManager.crestTypeData);
        Assert.Null(PlayerPrefsManager.borderTypedata);
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [2] = 5 }, PlayerPrefsManager.tutorialData);
        Assert.True(PlayerPrefsManager.CheckERCAccepted());
        // The music volume survives as well, so the wipe removes chosen keys and does not empty
        // the whole store.
        Assert.Equal(40, NewStore().GetInt("MusicVolume"));
    }

    [Fact]
    public void Malformed_values_are_skipped_and_logged_and_the_rest_still_loads()
    {
        var store = Preferences.Store;
        // Three entries fail here: "oops" has no pair, "2,x" has no number, and "1,9" repeats key
        // 1, whose first value 3 is kept. With the bad time and the "?" below, that makes the five
        // log lines counted at the end.
        store.SetString("TutorialRecord", "1,3|oops|2,x|1,9|4,6");
        store.SetString("FaucetTempGold", "not a time");
        store.SetString("BarracksPopup", "5|?|7");
        store.SetString("Bookmarks", "3");

        Restart(NewStore());
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [4] = 6 }, PlayerPrefsManager.tutorialData);
        Assert.Equal([5, 7], PlayerPrefsManager.barracksPopupData);
        Assert.Equal("3", PlayerPrefsManager.bookmarksData);
        Assert.Equal(5, LogLines.Count(l => l.StartsWith("PlayerPrefsManager: skipped the malformed", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_last_crest_needs_its_pattern_key_and_is_a_copy()
    {
        // A shape alone is not enough: without the pattern key the crest loads as null, even
        // though the shape is stored.
        Preferences.Store.SetInt("LastCrestShapeType", 2);
        Restart(NewStore());
        Assert.Null(PlayerPrefsManager.crestTypeData);

        var crest = new CrestTypeData { CrestShapeType = CrestShapeType.Banner, CrestFigureType = CrestPatternType.Tiara, ShapePaint = Colors.Red, FigurePaint = Colors.Gold };
        PlayerPrefsManager.SaveCrestDatas(crest);
        // Changing the caller's object after the save must not reach the manager's crest, which
        // would then differ from what was stored.
        crest.ShapePaint = Colors.Blue;
        Assert.Equal(Colors.Red, PlayerPrefsManager.crestTypeData!.ShapePaint);

        Restart(NewStore());
        var read = PlayerPrefsManager.crestTypeData!;
        Assert.Equal((CrestShapeType.Banner, CrestPatternType.Tiara, Colors.Red, Colors.Gold), (read.CrestShapeType, read.CrestFigureType, read.ShapePaint, read.FigurePaint));
    }

    [Fact]
    public void Barracks_popups_keep_the_newest_hundred_and_a_known_id_writes_nothing()
    {
        PlayerPrefsManager.Init();
        for (var id = 1; id <= 100; id++) PlayerPrefsManager.AddBarracksPopupData(id);
        var stored = NewStore().GetString("BarracksPopup");
        LogLines.Clear();
        // Id 50 is already in the list, so the call leaves the stored text unchanged and logs
        // nothing.
        PlayerPrefsManager.AddBarracksPopupData(50);
        Assert.Empty(LogLines);
        Assert.Equal(stored, NewStore().GetString("BarracksPopup"));

        // Id 101 is one more than the limit, so the oldest, 1, drops out. The list then runs from
        // 2 to 101, in order of arrival.
        PlayerPrefsManager.AddBarracksPopupData(101);
        Restart(NewStore());
        Assert.Equal(100, PlayerPrefsManager.barracksPopupData.Count);
        Assert.Equal((BigInteger)2, PlayerPrefsManager.barracksPopupData[0]);
        Assert.Equal((BigInteger)101, PlayerPrefsManager.barracksPopupData[^1]);
    }

    /// <summary>
    /// The stored number is compared with exactly 1; another non-zero value such as 2 does not
    /// count as acceptance.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void The_warning_counts_as_accepted_only_at_one(int stored, bool accepted)
    {
        Preferences.Store.SetInt("ERCAccepted", stored);
        Assert.Equal(accepted, PlayerPrefsManager.CheckERCAccepted());
    }

    [Fact]
    public void Tutorial_progress_round_trips_and_an_empty_map_stores_the_empty_text()
    {
        // Pairs are written in the map's own order and not sorted by key, hence 3 before 1 in the
        // text.
        PlayerPrefsManager.SaveTutorialRecordData(new Dictionary<int, int> { [3] = 1, [1] = 8 });
        Assert.Equal("3,1|1,8", NewStore().GetString("TutorialRecord"));
        var copy = PlayerPrefsManager.GetTutorialRecordData();
        copy[3] = 99;
        Assert.Equal(1, PlayerPrefsManager.tutorialData[3]);

        // An empty map keeps its key in the store instead of deleting it, and loads again as an
        // empty map.
        PlayerPrefsManager.SaveTutorialRecordData([]);
        Assert.True(NewStore().HasKey("TutorialRecord"));
        Restart(NewStore());
        Assert.Empty(PlayerPrefsManager.tutorialData);
    }

    [Fact]
    public void Clearing_the_account_spares_the_tutorial_record_and_the_warning()
    {
        PlayerPrefsManager.RecordERCAccepted();
        PlayerPrefsManager.SaveTutorialRecordData(new Dictionary<int, int> { [1] = 2 });
        Preferences.Store.SetInt("BeforeGameTutorialFinished", 1);
        PlayerPrefsManager.RecordTempGoldTimestamp();
        // ClearDatas leaves the tutorial record alone; removing it takes the separate
        // ClearTutorialDatas call below.
        PlayerPrefsManager.ClearDatas();
        var store = NewStore();
        Assert.False(store.HasKey("BeforeGameTutorialFinished") || store.HasKey("FaucetTempGold"));
        Assert.True(store.HasKey("TutorialRecord") && store.HasKey("ERCAccepted"));
        PlayerPrefsManager.ClearTutorialDatas();
        Assert.False(NewStore().HasKey("TutorialRecord"));
    }
}
