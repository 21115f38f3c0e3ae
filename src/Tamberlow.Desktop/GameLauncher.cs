using Tamberlow.Engine.Host;
using Tamberlow.Realm;

namespace Tamberlow.Desktop;

/// <summary>Starts a play run: checks for a display, connects to the realm, opens the window and runs until it is closed.</summary>
public static class GameLauncher
{
    public static int Play(PlayOptions options)
    {
        if (EngineHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        RealmConnection realm;
        try
        {
            realm = RealmConnection.Open(options, Console.Out).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is RealmException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        try
        {
            using var session = GameSession.Open(options);
            session.Start();
            session.Run();
            return 0;
        }
        finally
        {
            realm.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
