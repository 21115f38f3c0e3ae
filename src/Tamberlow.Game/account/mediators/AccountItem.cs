using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Enters the game from the login page: on to the first synchronisation.</summary>
public static class AccountItem
{
    public const string StartSyncLoopPanel = "StartSyncLoopPanel";

    public static void EnterGame()
    {
        Log.Line("EnterGame");
        if (GraphManager.Instance != null) GoToNode.GoTo(StartSyncLoopPanel);
    }
}
