using Tamberlow.Engine.Storage;

namespace Tamberlow;

/// <summary>Keeps the window's size between runs: the size the player left it at is the size the next run asks for.</summary>
public static class WindowSizePreference
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";

    /// <summary>The stored size, in window coordinates; the given one while none is stored.</summary>
    public static (int Width, int Height) Load(PreferenceStore store, int width, int height) =>
        store.GetInt(WidthKey) is > 0 and var w && store.GetInt(HeightKey) is > 0 and var h ? (w, h) : (width, height);

    /// <summary>Stores a new size; the file is written only when the size changed.</summary>
    public static void Save(PreferenceStore store, int width, int height)
    {
        if (width <= 0 || height <= 0 || (store.GetInt(WidthKey) == width && store.GetInt(HeightKey) == height)) return;
        store.SetInt(WidthKey, width);
        store.SetInt(HeightKey, height);
    }
}
