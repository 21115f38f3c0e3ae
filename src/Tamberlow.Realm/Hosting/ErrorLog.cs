using Microsoft.Extensions.Logging;

namespace Tamberlow.Realm.Hosting;

/// <summary>
/// Logs a failure as one line, without its stack trace, and each kind of failure at most once a period, counting the
/// ones left out: requests that fail on purpose cannot flood the host's log.
/// </summary>
internal sealed class ErrorLog(ILogger logger, TimeSpan? period = null)
{
    readonly TimeSpan every = period ?? TimeSpan.FromSeconds(10);
    readonly Dictionary<string, (DateTime Next, int Left)> kinds = [];

    public void Write(string what, Exception error)
    {
        DateTime now = DateTime.UtcNow;
        int left;
        lock (kinds)
        {
            if (kinds.TryGetValue(what, out var kind) && now < kind.Next)
            {
                kinds[what] = (kind.Next, kind.Left + 1);
                return;
            }
            left = kinds.TryGetValue(what, out kind) ? kind.Left : 0;
            kinds[what] = (now + every, 0);
        }
        if (left > 0)
            logger.LogError("{What}: {Type}: {Reason} ({Left} more since the last such line)", what, error.GetType().Name, OneLine(error.Message), left);
        else
            logger.LogError("{What}: {Type}: {Reason}", what, error.GetType().Name, OneLine(error.Message));
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
