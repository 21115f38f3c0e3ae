/*
 * Tests the bookmark commands against the stored text, the limit of ten and the settlement reads.
 * Commands are sent as notifications, the proxy holds the list, and a probe collects the answers
 * that a screen would get. Init has to come before any change can be saved, because Save leaves
 * the stored text alone until the list is loaded. The settlement check runs against FakeReads,
 * which answers from dictionaries and notes who was compared.
 */
using System.Numerics;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>The stored bookmarks, their limit, and the chain check that gives them details.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BookmarksTests : DataTest
{
    readonly BookmarksProxy proxy = new();
    readonly List<(string Name, object? Body)> answers = [];

    /// <summary>
    /// Preferences and popups are reset before the proxy and the probe are registered, so each test
    /// starts with no open popup and an empty list of answers.
    /// </summary>
    public BookmarksTests()
    {
        PopupManager.Reset();
        PlayerPrefsManager.Init();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(proxy);
        facade.RegisterMediator(new ProbeMediator("Answers", BookmarkNames.AddCallback, BookmarkNames.RemoveCallback, BookmarkNames.CheckListCallback)
        {
            OnHandle = n => answers.Add((n.Name, n.Body)),
        });
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        base.Dispose();
    }

    static void Send(string name, object? body = null) => TB_Facade.SendNtf(name, body);

    /// <summary>
    /// Loading and saving again shows what was kept. In "7,,7,x,8" the empty part and the x are not
    /// numbers and the second 7 is a repeat, which leaves "7,8"; of twelve tiles the first ten
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("1204,abc,33871", "1204,33871")]
    [InlineData("1,2,3,4,5,6,7,8,9,10,11,12", "1,2,3,4,5,6,7,8,9,10")]
    [InlineData("7,,7,x,8", "7,8")]
    [InlineData("", "")]
    public void The_stored_text_loads_the_first_ten_readable_tiles_each_once(string stored, string saved)
    {
        PlayerPrefsManager.SaveBookmarksDatas(stored);
        Send(BookmarkNames.Init);
        Send(BookmarkNames.Save);
        Assert.Equal(saved, PlayerPrefsManager.GetBookmarksDatas());
    }

    [Fact]
    public void Marks_survive_a_restart_and_nothing_is_saved_before_the_stored_list_is_loaded()
    {
        PlayerPrefsManager.SaveBookmarksDatas("40");
        // Leaving at the login page saves before the game has loaded the list: the stored list stays.
        Send(BookmarkNames.Save);
        // Reading through a new store stands for the restart, so the text has to be really written
        // and not just remembered.
        Assert.Equal("40", NewStore().GetString("Bookmarks"));

        Send(BookmarkNames.Init);
        foreach (int tile in new[] { 5, 9, 7 }) Send(BookmarkNames.Add, tile);
        Send(BookmarkNames.Remove, 9);
        Send(BookmarkNames.Save);
        // New marks go behind the loaded ones in the order they were made: 40, then 5, 9, 7, with
        // 9 taken out again.
        Assert.Equal("40,5,7", NewStore().GetString("Bookmarks"));
        // Marking a marked tile or unmarking an unmarked one answers nothing.
        answers.Clear();
        Send(BookmarkNames.Add, 5);
        Send(BookmarkNames.Remove, 9);
        Assert.Empty(answers);
    }

    [Fact]
    public void The_eleventh_mark_is_refused_with_a_message_and_no_answer_until_one_is_removed()
    {
        Send(BookmarkNames.Init);
        // Ten marks fill the list exactly; the answers are cleared afterwards so that only the
        // refused one could leave a trace.
        for (int tile = 1; tile <= 10; tile++) Send(BookmarkNames.Add, tile);
        answers.Clear();
        Send(BookmarkNames.Add, 11);
        Assert.Empty(answers);
        Assert.False(proxy.IsMark(11));
        Assert.Contains(PopupManager.Host.Open, p => p.Labels.Any(l => l.Text == AddBookmarkCommand.FullText));

        Send(BookmarkNames.Remove, 3);
        // Nine marks remain after the removal, so there is room for one more.
        Assert.True(proxy.CanMark());
        Send(BookmarkNames.Add, 11);
        Assert.Equal([BookmarkNames.RemoveCallback, BookmarkNames.AddCallback], answers.Select(a => a.Name));
        Assert.True(proxy.IsMark(11));
    }

    [Fact]
    public void The_check_fills_the_details_drops_a_vanished_settlement_and_keeps_an_entry_whose_read_failed()
    {
        var reads = new FakeReads();
        // Each stored tile stands for one case: 200 is read in full, 300 answers with empty names
        // and counts as vanished, 400 has no settlement entry so its read gives null, and 500 is a
        // second good one. Tile 100 is the player's capital.
        reads.Settlements[100] = (1, 0);
        reads.Settlements[200] = (2, 0);
        reads.Settlements[300] = (3, 4);
        // The name ends in zero characters, which have to be cut off before it equals "Rome".
        reads.Answers[(2, 0)] = new Movement.GetBookmarkDataOutputDTO { Name = "Rome\0\0", OwnerName = "Rome", Distance = 123_456, RelativeStrength = 5, RelativeWealth = 1 };
        reads.Answers[(3, 4)] = new Movement.GetBookmarkDataOutputDTO { Name = "", OwnerName = "", Distance = 0 };
        reads.Answers[(5, 0)] = new Movement.GetBookmarkDataOutputDTO { Name = "Ur", OwnerName = "Ur", Distance = 6000 };
        reads.Settlements[500] = (5, 0);
        GameServices.Current = GameServices.Current with { BookmarkReads = reads };
        var mine = new MyCitiesDataProxy();
        TB_Facade.GetInstance()!.RegisterProxy(mine);
        mine.SetCapitalIDs(0, 1, 100, "Home");
        // A capital tile of 0 means that no settlement of the player is known, so there is nothing
        // to measure from.
        MyCitiesDataProxy.CapitalTileID = 0;
        PlayerPrefsManager.SaveBookmarksDatas("300,200,400,500");
        Send(BookmarkNames.Init);

        // With no settlement of the player's known, the check answers false and touches nothing.
        Send(BookmarkNames.CheckList);
        Assert.Equal((BookmarkNames.CheckListCallback, (object?)false), answers[^1]);

        MyCitiesDataProxy.CapitalTileID = 100;
        OnMainThread(async () =>
        {
            Send(BookmarkNames.CheckList);
            // The fakes return finished tasks, so one yield is enough for the check to end before
            // its answer is read.
            await Task.Yield();
        });
        Assert.Equal((BookmarkNames.CheckListCallback, (object?)true), answers[^1]);
        var details = proxy.GetDatas().ToDictionary(e => e.Tile, e => e.Entry.data);
        // Tile 300 is gone while tile 400 stays with null details: a failed read must not cost the
        // player a bookmark.
        Assert.Equal([200, 400, 500], details.Keys);
        Assert.Equal(new BookmarkData(200, "Rome", "Rome", 123_456, GarrisonType.Overwhelming, ProductivityType.Low), details[200]);
        Assert.Equal("20", details[200]!.DistanceText);
        Assert.Null(details[400]);
        Assert.Equal("1", details[500]!.DistanceText);
        // No Save was sent after the check, so the check itself has written the shortened list.
        Assert.Equal("200,400,500", PlayerPrefsManager.GetBookmarksDatas());
        // Each comparison starts from the capital, which tile 100 gives as empire 1, town 0.
        Assert.All(reads.Compared, c => Assert.Equal((BigInteger.One, BigInteger.Zero), (c.Empire, c.Town)));
    }

    /// <summary>
    /// A step is 6,000 units and the rest is dropped: 11,999 still gives 1, and 123,456 / 6,000 =
    /// 20.58 gives 20. Only 1 takes the singular, so 0 reads "0 steps".
    /// </summary>
    [Theory]
    [InlineData(5999, "0 steps")]
    [InlineData(6000, "1 step")]
    [InlineData(11_999, "1 step")]
    [InlineData(123_456, "20 steps")]
    public void A_distance_shows_in_whole_steps(long distance, string shown)
    {
        var bookmark = new BookmarkData(1, "", "", distance, 0, 0);
        Assert.Equal(shown, bookmark.DistanceText + " " + bookmark.StepsWord);
    }

    sealed class FakeReads : IBookmarkReads
    {
        public Dictionary<int, (BigInteger, BigInteger)> Settlements { get; } = [];
        public Dictionary<(BigInteger, BigInteger), Movement.GetBookmarkDataOutputDTO> Answers { get; } = [];
        public List<(BigInteger Empire, BigInteger Town)> Compared { get; } = [];

        /// <summary>
        /// A tile without an entry gives null, which the check treats as a failed read; the cast
        /// makes the whole expression nullable.
        /// </summary>
        public Task<(BigInteger Empire, BigInteger Town)?> SettlementOn(int worldId, int tileId) =>
            Task.FromResult(Settlements.TryGetValue(tileId, out var s) ? s : ((BigInteger, BigInteger)?)null);

        /// <summary>
        /// Notes only the asking side, then looks up the other one; a pair without an answer gives
        /// null.
        /// </summary>
        public Task<Movement.GetBookmarkDataOutputDTO?> Compare(BigInteger empire, BigInteger town, BigInteger otherEmpire, BigInteger otherTown)
        {
            Compared.Add((empire, town));
            return Task.FromResult(Answers.GetValueOrDefault((otherEmpire, otherTown)));
        }
    }
}
