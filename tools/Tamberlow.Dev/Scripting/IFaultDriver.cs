namespace Tamberlow.Dev.Scripting;

/// <summary>What the script runner needs to break things on purpose: the local realm and the game's own process.</summary>
public interface IFaultDriver
{
    Task KillRealm(RealmKillMoment moment);

    /// <summary>
    /// Kills the game's process at once (never returns), or arms the kill for its <paramref name="nth"/> write of
    /// <paramref name="writing"/> from now.
    /// </summary>
    void Crash(int line, string? writing, int nth = 1);
}
