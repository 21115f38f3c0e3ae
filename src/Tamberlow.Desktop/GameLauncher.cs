using Tamberlow.Engine.Host;

namespace Tamberlow.Desktop;

/// <summary>Starts a play run: checks for a display, opens the window and runs until it is closed.</summary>
public static class GameLauncher
{
    public static int Play(PlayOptions options)
    {
        if (EngineHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var session = GameSession.Open(options);
        session.Start();
        session.Run();
        return 0;
    }
}
