/*
 * Checks how AnalyticsManager turns a start mark and an end mark into one timed event, and how
 * AnalyticsLogFile writes events to disk. The constructor swaps in a sink that keeps events in
 * memory and a clock that reads the field now, so a test sets a duration by adding to now between
 * the two marks.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class AnalyticsManagerTests : AppStateTest
{
    readonly RecordingSink sink = new();
    double now = 100;

    public AnalyticsManagerTests()
    {
        GameServices.Current = GameServices.Current with { AnalyticsSink = sink };
        GameServices.Current = GameServices.Current with { AnalyticsClock = () => now };
    }

    [Fact]
    public void AnEndMarkReportsTheDurationOnceAndForgetsTheMark()
    {
        AnalyticsManager.MarkStartTime("BANK_HARVEST_GOLD");
        now += 3.25;
        AnalyticsManager.MarkEndTime("BANK_HARVEST_GOLD", true);
        // The first end mark removed the start, so this one finds none: it sends nothing and logs
        // the error checked below.
        AnalyticsManager.MarkEndTime("BANK_HARVEST_GOLD", true);

        var (name, parameters) = Assert.Single(sink.Events);
        Assert.Equal(("BANK_HARVEST_GOLD", 3.25f), (name, parameters["time"]));
        Assert.Contains("AnalyticsManager Custom: BANK_HARVEST_GOLD   Param: time 3.25", LogLines);
        Assert.Contains("AnalysisTime error(dic event not found): BANK_HARVEST_GOLD", LogLines);
    }

    /// <summary>
    /// The limit of 600 seconds is itself still sent. A negative duration, from a clock that went
    /// back, is dropped.
    /// </summary>
    [Theory]
    [InlineData(600.0, true)]
    [InlineData(600.5, false)]
    [InlineData(-1.0, false)]
    public void OnlyDurationsWithinTheTimeOutAreSent(double seconds, bool sent)
    {
        AnalyticsManager.MarkStartTime("X");
        now += seconds;
        AnalyticsManager.MarkEndTime("X", true);
        Assert.Equal(sent, sink.Events.Count == 1);
        // The mark is gone even when its duration was not sent.
        Assert.Equal(0, AnalyticsManager.GetTime("X"));
    }

    [Fact]
    public void ARepeatedStartCountsFromTheLaterOneAndInternalMarksAreNotSent()
    {
        AnalyticsManager.MarkStartTime("CheckPolicyInfo");
        now += 5;
        AnalyticsManager.MarkStartTime("CheckPolicyInfo");
        now += 2;
        // Counted from the second start, so 2 and not 7.
        Assert.Equal(2, AnalyticsManager.GetTime("CheckPolicyInfo"));
        // With false as the second argument the mark ends without an event.
        AnalyticsManager.MarkEndTime("CheckPolicyInfo", false);
        Assert.Empty(sink.Events);
        Assert.Equal(0, AnalyticsManager.GetTime("never marked"));
    }

    [Fact]
    public void TheLogFileSinkAppendsOneJsonLinePerEvent()
    {
        // The folder does not exist yet, so the log file has to create it.
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "analytics.log");
        try
        {
            var file = new AnalyticsLogFile(path);
            file.Send("CHANGE_MUSIC_VOLUME", new Dictionary<string, object?> { ["volume_type"] = 2 });
            file.Send("TAP_APP_SHOP", new Dictionary<string, object?>());
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
            Assert.Equal("CHANGE_MUSIC_VOLUME", first.RootElement.GetProperty("name").GetString());
            Assert.Equal(2, first.RootElement.GetProperty("parameters").GetProperty("volume_type").GetInt32());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, true);
        }
    }

    sealed class RecordingSink : IAnalyticsSink
    {
        public List<(string Name, IReadOnlyDictionary<string, object?> Parameters)> Events { get; } = [];

        public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters) => Events.Add((eventName, parameters));
    }
}
