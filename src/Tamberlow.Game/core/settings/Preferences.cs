using Tamberlow.Engine.Storage;

namespace Tamberlow;

/// <summary>The player's preference store, kept in the player's folder and saved on every change.</summary>
public static class Preferences
{
    static PreferenceStore? store;

    public static PreferenceStore Store
    {
        get => store ??= new PreferenceStore(Path.Combine(Util.DataPath, "preferences.json"));
        internal set => store = value;
    }
}
