/*
 * Builds the --data-dir option and runs a parsed command line: a parse error ends the run with
 * code 2 before any action starts, otherwise the chosen command's action supplies the exit code.
 */
using System.CommandLine;

namespace Tamberlow.Desktop;

/// <summary>Shared parsing: a mistake gets one plain sentence and a non-zero exit code.</summary>
public static class CommandLine
{
    public static Option<string?> DataDirOption() =>
        new("--data-dir") { Description = "Folder for the player's files and the local realm (default: the user's data folder)." };

    public static int Run(RootCommand root, string[] args)
    {
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Only the first error is shown, without its own full stop, since the next line adds
            // one.
            string message = result.Errors[0].Message.TrimEnd('.');
            Console.Error.WriteLine($"{message}. See --help.");
            return 2;
        }
        return result.Invoke();
    }
}
