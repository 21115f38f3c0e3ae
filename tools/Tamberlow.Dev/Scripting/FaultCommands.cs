namespace Tamberlow.Dev.Scripting;

/// <summary>When a killed realm dies: at once, as the next signed transaction or mail reaches it, or once that one is mined or stored and before its answer leaves.</summary>
public enum RealmKillMoment
{
    Now,
    AtSend,
    AfterSend,
}

/// <summary>Kills the local realm as a crash would (its node killed, its open requests cut, nothing flushed).</summary>
public sealed record RealmKillCommand(int Line, RealmKillMoment Moment) : ScriptCommand(Line);

/// <summary>
/// Kills the game process at once, or arms it to be killed in the middle of its next write of the key file, the
/// preferences or the store's pending purchases (between the temporary file and its rename), or in its <see cref="Nth"/>
/// write of that file from now; the script goes on in a new process on the same data folder.
/// </summary>
public sealed record CrashCommand(int Line, string? Writing, int Nth = 1) : ScriptCommand(Line);

/// <summary>Where the game must have died by the armed write; the new process goes on after this line.</summary>
public sealed record CrashedCommand(int Line, double Seconds) : ScriptCommand(Line);
