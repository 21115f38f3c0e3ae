using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

public sealed class HostConsoleFormatterTests
{
    [Theory]
    [InlineData(LogLevel.Information, "Made a new realm with chain id 7.", false, "Made a new realm with chain id 7.")]
    [InlineData(LogLevel.Warning, "The node stopped;\nstarting it again.", false, "Warning: The node stopped; starting it again.")]
    [InlineData(LogLevel.Error, "A request failed", true, "Error: A request failed (InvalidOperationException: cut short)")]
    public void WritesTheSentenceWithItsLevelAndNoLoggerName(LogLevel level, string message, bool withError, string expected)
    {
        Exception? error = withError ? new InvalidOperationException("cut short") : null;
        var entry = new LogEntry<string>(level, "Realm", new EventId(0), message, error, (state, _) => state);
        var text = new StringWriter();

        new HostConsoleFormatter().Write(entry, null, text);

        Assert.Equal(expected + Environment.NewLine, text.ToString());
    }
}
