using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;

namespace Tamberlow.Realm.Hosting;

/// <summary>
/// The host's terminal lines: the message alone, with "Warning:" or "Error:" before it when it is one, and no logger
/// name or event id, so that whoever runs a realm reads sentences. An exception that comes with a line adds its type and
/// message to it, never its stack trace.
/// </summary>
internal sealed class HostConsoleFormatter() : ConsoleFormatter(FormatterName)
{
    public const string FormatterName = "realm";

    public override void Write<TState>(in LogEntry<TState> logEntry, IExternalScopeProvider? scopeProvider, TextWriter textWriter)
    {
        string? message = logEntry.Formatter?.Invoke(logEntry.State, logEntry.Exception);
        if (string.IsNullOrEmpty(message)) return;
        if (logEntry.Exception is { } error) message += $" ({error.GetType().Name}: {error.Message})";
        textWriter.WriteLine(Prefix(logEntry.LogLevel) + message.ReplaceLineEndings(" "));
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "Warning: ",
        >= LogLevel.Error and < LogLevel.None => "Error: ",
        _ => "",
    };
}
