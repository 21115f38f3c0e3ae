using Tamberlow.Engine.Core;

namespace Tamberlow.Desktop;

/// <summary>Starts a play run: the data folder, the log, then the window.</summary>
public static class GameLauncher
{
    public static int Play(PlayOptions options)
    {
        Directory.CreateDirectory(options.PlayerDir);
        Log.OpenFile(Path.Combine(options.PlayerDir, "tamberlow.log"));
        Log.Line($"{GameInfo.Title} starting, data in {options.DataDir}");
        return 0;
    }
}
