/*
 * Tests the step that copies the packaged files to the data folder at start-up and skips the copy
 * when a complete, current one is there. Info.txt in the data folder carries the version and a
 * finish mark, and the step relies on it together with the state of the copied files. The
 * constructor lays out a small package for each test. Whether a copy took place is read from the
 * log.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class StreamingAssetsToDataPathTests : DataTest
{
    /// <summary>
    /// The list names one file per line, and anything after a '|' is ignored. One entry lies in a
    /// subfolder, which the copy has to create in the data folder.
    /// </summary>
    public StreamingAssetsToDataPathTests()
    {
        File.WriteAllText(PackageFolder + "files.txt", "TB_Planet.db|ignored\nmaps/extra.bin\n");
        File.WriteAllText(PackageFolder + "TB_Planet.db", "planet, version one");
        Directory.CreateDirectory(PackageFolder + "maps");
        File.WriteAllBytes(PackageFolder + "maps/extra.bin", [1, 2, 3]);
    }

    string Info => File.ReadAllText(DataFolder + "Info.txt");

    /// <summary>
    /// A log line is written for each file unpacked, so the log is cleared first and then searched.
    /// The prefix must match the logged text exactly, or this reports false.
    /// </summary>
    async Task<bool> CopiedOnThisStart()
    {
        LogLines.Clear();
        await StreamingAssetsToDataPath.Execute();
        return LogLines.Any(l => l.StartsWith("正在解包文件:>", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_first_start_copies_and_the_second_does_not()
    {
        Assert.True(await CopiedOnThisStart());
        Assert.Equal("planet, version one", File.ReadAllText(DataFolder + "TB_Planet.db"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFolder + "maps/extra.bin"));
        Assert.Equal($"Version|{AppSettings.Version}\nAssetsReady|Finish\n", Info);

        // Stands for player data saved between two starts. A second copy would replace the
        // database and lose this row.
        PlayerDatabaseManager.InsertAll([new TradeLogData { Id = 1 }]);
        PlayerDatabaseManager.CloseConnect();
        Assert.False(await CopiedOnThisStart());
        Assert.Contains("Assets verification succeeded", LogLines);
        Assert.Single(PlayerDatabaseManager.GetTable<TradeLogData>());
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("cut")]
    [InlineData("outdated")]
    [InlineData("no finish")]
    [InlineData("old version")]
    public async Task A_stale_copy_is_made_again_in_full(string stale)
    {
        await StreamingAssetsToDataPath.Execute();
        PlayerDatabaseManager.InsertAll([new TradeLogData { Id = 1 }]);
        PlayerDatabaseManager.CloseConnect();
        switch (stale)
        {
            case "deleted": File.Delete(DataFolder + "TB_Planet.db"); break;
            case "cut": File.WriteAllText(DataFolder + "TB_Planet.db", "planet, vers"); break;
            // Both texts have the same length, so comparing sizes alone would miss this change.
            case "outdated": File.WriteAllText(PackageFolder + "TB_Planet.db", "planet, version two"); break;
            case "no finish": File.WriteAllText(DataFolder + "Info.txt", $"Version|{AppSettings.Version}\n"); break;
            // The finish mark is present but the version is another one, and the lines are in
            // reverse order, so they must be found by key.
            default: File.WriteAllText(DataFolder + "Info.txt", "AssetsReady|Finish\nVersion|0.0.1-old\n"); break;
        }

        Assert.True(await CopiedOnThisStart());
        Assert.Equal(File.ReadAllText(PackageFolder + "TB_Planet.db"), File.ReadAllText(DataFolder + "TB_Planet.db"));
        // Both files are copied again, even where only one of them was stale.
        Assert.Equal(2, LogLines.Count(l => l.StartsWith("正在解包文件:>", StringComparison.Ordinal)));
        Assert.Equal(2, Info.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // The price of a fresh copy is that rows the player had stored are gone.
        Assert.Empty(PlayerDatabaseManager.GetTable<TradeLogData>());
    }

    [Fact]
    public async Task A_missing_packaged_file_fails_and_leaves_the_copy_unfinished()
    {
        File.Delete(PackageFolder + "maps/extra.bin");
        await Assert.ThrowsAsync<FileNotFoundException>(StreamingAssetsToDataPath.Execute);
        // With no Info.txt there is no finish mark, so the next start will not take this partial
        // copy for a complete one.
        Assert.False(File.Exists(DataFolder + "Info.txt"));
    }

    [Fact]
    public void Info_lines_are_replaced_in_place_or_appended()
    {
        File.WriteAllText(DataFolder + "Info.txt", "AssetsReady|Finish\n");
        StreamingAssetsToDataPath.WriteToInfo("Version", "2");
        Assert.Equal("AssetsReady|Finish\nVersion|2\n", Info);
        // An existing key keeps its place in the file; only a new one is added at the end.
        StreamingAssetsToDataPath.WriteToInfo("AssetsReady", "None");
        Assert.Equal("AssetsReady|None\nVersion|2\n", Info);
        Assert.Equal("2", StreamingAssetsToDataPath.ReadFromInfo("Version"));
        Assert.Equal("", StreamingAssetsToDataPath.ReadFromInfo("Missing"));
    }
}
