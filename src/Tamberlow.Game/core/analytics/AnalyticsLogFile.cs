using System.Text.Json;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The analytics sink of this game: one JSON line per event appended to a file in the player's folder.
/// Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsLogFile(string path) : IAnalyticsSink
{
    readonly Lock gate = new();

    public string FilePath { get; } = path;

    /// <summary>A failed write is logged and the game goes on: analytics never stop play.</summary>
    public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        var line = JsonSerializer.Serialize(new { time = DateTime.UtcNow, name = eventName, parameters });
        try
        {
            lock (gate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                File.AppendAllText(FilePath, line + "\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The analytics event {eventName} could not be written to {FilePath}", e);
        }
    }
}
