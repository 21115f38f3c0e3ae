/*
 * Checks two guards against overuse: the ledger that decides whether a faucet payment may be made,
 * and the log that condenses repeated failures. TryRecord answers null when it accepts a payment
 * and a refusal text otherwise. The ledger tests pass the time in as seconds, so hours and days go
 * by without waiting, while the log test really sleeps. Within a test the calls build on each
 * other, because every accepted payment counts towards the later ones.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tamberlow.Realm.Accounts;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>The faucet's limits count what was paid in their own window, across restarts; failures log a line at most once a period.</summary>
public sealed class FaucetLedgerTests
{
    /// <summary>
    /// 0.1 ether in wei; the limits are written in ether, so a limit of 0.25 leaves room for two
    /// such payments.
    /// </summary>
    static readonly BigInteger Tenth = BigInteger.Pow(10, 17);

    [Fact]
    public void EachLimitRefusesInItsOwnWindowAndAReopenedLedgerRemembers()
    {
        string path = Path.Combine(TestRealm.NewDataDirectory(), "faucet.db");
        var limits = new RealmLimits.FaucetLimits { NewWalletsPerHour = 2, PerWalletPerDay = 0.25m, AllPerDay = 0.5m };
        const long Start = 1_000_000;
        using (var ledger = new FaucetLedger(path))
        {
            Assert.Null(ledger.TryRecord("0xA", "10.0.0.1", Tenth, Start, limits));
            Assert.Null(ledger.TryRecord("0xB", "10.0.0.1", Tenth, Start, limits));
            Assert.Contains("new wallets", ledger.TryRecord("0xC", "10.0.0.1", Tenth, Start + 10, limits));
            // An hour later a new wallet is funded again; a known one asks beyond its day.
            Assert.Null(ledger.TryRecord("0xC", "10.0.0.1", Tenth, Start + 3601, limits));
            // The lower-case spelling is the same wallet: this is its second payment, 0.2 in all,
            // and the next one would make 0.3 against a limit of 0.25.
            Assert.Null(ledger.TryRecord("0xa", "10.0.0.1", Tenth, Start + 3602, limits));
            Assert.Contains("in a day", ledger.TryRecord("0xA", "10.0.0.1", Tenth, Start + 3603, limits));
            // The fifth accepted payment brings the day to exactly 0.5, which is still allowed. It
            // also shows that refused requests are not counted, since they would have used up the
            // day already.
            Assert.Null(ledger.TryRecord("0xB", "10.0.0.1", Tenth, Start + 3604, limits));
        }
        using (var reopened = new FaucetLedger(path))
        {
            // 0.5 paid in the day: all of it.
            Assert.Contains("paid out", reopened.TryRecord("0xC", "10.0.0.1", Tenth, Start + 3605, limits));
            // The two payments made at Start are now more than a day old. That leaves 0.3 in the
            // window, 0.1 of it for this wallet, so another 0.1 fits both limits.
            Assert.Null(reopened.TryRecord("0xA", "10.0.0.1", Tenth, Start + (24 * 3600) + 1, limits));
        }
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void OneAddressMeetsItsOwnLimitsAndLeavesTheRestToOthers()
    {
        string path = Path.Combine(TestRealm.NewDataDirectory(), "faucet.db");
        var limits = new RealmLimits.FaucetLimits { NewWalletsPerAddressPerHour = 2, PerAddressPerDay = 0.3m, PerWalletPerDay = 0.25m, AllPerDay = 10m };
        const long Start = 1_000_000;
        using (var ledger = new FaucetLedger(path))
        {
            Assert.Null(ledger.TryRecord("0xA", "10.0.0.1", Tenth, Start, limits));
            Assert.Null(ledger.TryRecord("0xB", "10.0.0.1", Tenth, Start, limits));
            Assert.Contains("one network address", ledger.TryRecord("0xC", "10.0.0.1", Tenth, Start + 1, limits));
            Assert.Null(ledger.TryRecord("0xC", "10.0.0.2", Tenth, Start + 2, limits));
            // An hour on, a wallet of the same address is new again, but the address's day holds only 0.3.
            Assert.Null(ledger.TryRecord("0xD", "10.0.0.1", Tenth, Start + 3601, limits));
            // The wallet would reach only 0.2 of its 0.25, so the refusal comes from the address:
            // 0.3 is already paid and this would make 0.4.
            Assert.Contains("this network address", ledger.TryRecord("0xA", "10.0.0.1", Tenth, Start + 3602, limits));
            Assert.Null(ledger.TryRecord("0xE", "10.0.0.3", Tenth, Start + 3603, limits));
        }
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void AFloodOfFailuresLogsOneLineAPeriodWithoutAStackTrace()
    {
        var lines = new List<string>();
        var log = new ErrorLog(new ListLogger(lines), TimeSpan.FromMilliseconds(300));
        Exception failure;
        // Throwing gives the exception a stack trace, which a merely constructed one lacks;
        // without it the test could not notice a trace in the log.
        try
        {
            throw new InvalidOperationException("broken\nagain");
        }
        catch (InvalidOperationException error)
        {
            failure = error;
        }
        // The first call writes a line and the other 999 are only counted, provided the loop ends
        // within the 300 ms period.
        for (int i = 0; i < 1000; i++)
            log.Write("A request failed", failure);
        // Longer than the period, so the next write produces a line again and reports the
        // held-back count.
        Thread.Sleep(400);
        log.Write("A request failed", failure);

        Assert.Equal(2, lines.Count);
        Assert.Equal("A request failed: InvalidOperationException: broken again", lines[0]);
        Assert.Contains("999 more", lines[1]);
        Assert.All(lines, line => Assert.DoesNotContain("\n", line));
    }

    sealed class ListLogger(List<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // A logger that receives the exception may print its stack trace, so the failure has
            // to arrive as part of the message only.
            Assert.Null(exception);
            lines.Add(formatter(state, exception));
        }
    }
}
