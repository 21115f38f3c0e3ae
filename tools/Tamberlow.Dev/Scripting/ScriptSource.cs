using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Tamberlow.Dev.Scripting;

/// <summary>Where script lines come from: a file, or standard input read on a worker so that frames go on meanwhile.</summary>
public static class ScriptSource
{
    /// <summary>The file's commands after line <paramref name="afterLine"/> (where a restarted game goes on).</summary>
    /// <summary>
    /// The commands after the given line. A game that goes on after a restart is a new process whose settings are the
    /// shipped ones again, so the tutorial switches met before that line are given first once more.
    /// </summary>
    public static async IAsyncEnumerable<ScriptCommand> FromFile(string path, int afterLine = 0)
    {
        foreach (var command in ScriptParser.ParseAll(await File.ReadAllLinesAsync(path)))
            if (command.Line > afterLine || command is TutorialSwitchCommand) yield return command;
    }

    public static async IAsyncEnumerable<ScriptCommand> FromStandardInput([EnumeratorCancellation] CancellationToken cancel = default)
    {
        var lines = Channel.CreateUnbounded<string>();
        _ = Task.Run(() =>
        {
            try
            {
                while (Console.In.ReadLine() is { } line) lines.Writer.TryWrite(line);
            }
            finally
            {
                lines.Writer.TryComplete();
            }
        }, cancel);
        int number = 0;
        await foreach (var raw in lines.Reader.ReadAllAsync(cancel))
        {
            number++;
            string text = raw.Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            yield return ScriptParser.Parse(text, number);
        }
    }
}
