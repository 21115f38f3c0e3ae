using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The update notice's actions: open the game's page in its store, or leave.</summary>
public sealed class UpdateChecker : Component
{
    /// <summary>The store's details page of the game; none is given, so the notice offers no update button.</summary>
    public static string StoreDetailsUrl { get; } = "";

    public static bool CanOpenStore => StoreDetailsUrl.Length > 0;

    public static void UpdateApp()
    {
        if (!CanOpenStore) return;
        Log.Line("Open " + StoreDetailsUrl);
        GameUi.Current?.Platform.OpenUrl(StoreDetailsUrl);
    }

    public static void LeaveApp() => GameServices.Current.Quit();
}
