namespace Tamberlow.Dev.Scripting;

/// <summary>Where a script goes on after the game was killed on purpose, so that the lines in between run once.</summary>
public static class CrashPlan
{
    /// <summary>Whether the script kills the game, so that every game of it must run in a process of its own.</summary>
    public static bool KillsTheGame(IEnumerable<ScriptCommand> commands) => commands.Any(c => c is CrashCommand);

    /// <summary>
    /// The line after which the next game goes on when the game died by the crash at <paramref name="crashLine"/>:
    /// that line itself, or for an armed one the first <c>crashed</c> after it.
    /// </summary>
    public static int ResumeAfter(IReadOnlyList<ScriptCommand> commands, int crashLine)
    {
        var crash = commands.OfType<CrashCommand>().FirstOrDefault(c => c.Line == crashLine)
            ?? throw new ScriptException(crashLine, "The game died at a line that is no crash.");
        if (crash.Writing == null) return crash.Line;
        return commands.FirstOrDefault(c => c.Line > crash.Line && c is CrashedCommand or CrashCommand) is CrashedCommand crashed
            ? crashed.Line
            : throw new ScriptException(crashLine, "crash writing needs a crashed line after it, before the next crash.");
    }

    /// <summary>Checks every armed crash up front, so that a script does not fail only once a game has died.</summary>
    public static void Check(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var crash in commands.OfType<CrashCommand>()) ResumeAfter(commands, crash.Line);
    }
}
