using Tamberlow.Engine.Storage;

namespace Tamberlow;

/// <summary>The player's preference store, kept in the player's folder and saved on every change.</summary>
public static class Preferences
{
    /// <summary>The store in force: the services' (a test gives its own through them).</summary>
    public static PreferenceStore Store => GameServices.Current.Preferences;
}
