using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Storage;

namespace Tamberlow;

/// <summary>
/// Keeps the player's choice of quality level between runs: a stored choice wins over the renderer's default, and
/// every later change is stored at once.
/// </summary>
public sealed class QualityPreference : IDisposable
{
    public const string Key = "world.quality";

    readonly PreferenceStore store;

    public QualityPreference(PreferenceStore store)
    {
        this.store = store;
        if (store.HasKey(Key)) QualitySettings.Level = store.GetInt(Key, QualitySettings.Level);
        QualitySettings.Changed += Store;
    }

    void Store(int level) => store.SetInt(Key, level);

    public void Dispose() => QualitySettings.Changed -= Store;
}
