/*
 * Sends an ordinary line, a warning and an error through Log, then compares the file with what
 * reached a captured Console.Error. Log and Console are process-wide, so their settings are saved
 * first and put back in finally.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LogTests
{
    [Fact]
    public void Ordinary_lines_go_to_the_file_alone_and_warnings_and_errors_to_the_console_too()
    {
        string folder = Directory.CreateTempSubdirectory("log-").FullName;
        // The player folder does not exist yet, so OpenFile has to create it.
        string path = Path.Combine(folder, "player", "tamberlow.log");
        var console = new StringWriter();
        var before = (Console.Error, Log.Echo, Log.EchoErrors);
        Console.SetError(console);
        (Log.Echo, Log.EchoErrors) = (false, true);
        try
        {
            Log.OpenFile(path);
            Log.Line("Queued event 201");
            Log.Warning("No sound device; playing on silently.");
            Log.Error("The realm did not answer", new TimeoutException("after 30 s"));
            // Closing first makes sure the lines are on disk and the file can be read.
            Log.Close();

            Assert.Equal(["Queued event 201", "No sound device; playing on silently.", "The realm did not answer: System.TimeoutException: after 30 s"],
                File.ReadAllLines(path));
            Assert.Equal(["No sound device; playing on silently.", "The realm did not answer: System.TimeoutException: after 30 s"],
                console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            // Covers a failure before the Close above, so Close must bear a second call. It comes
            // before the delete, which an open file can block.
            Log.Close();
            Console.SetError(before.Error);
            (Log.Echo, Log.EchoErrors) = (before.Echo, before.EchoErrors);
            Directory.Delete(folder, true);
        }
    }
}
