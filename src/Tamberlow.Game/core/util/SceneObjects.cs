/*
 * All yields undestroyed objects lazily, persistent scene first, so each lookup stops at its first
 * match and returns null when nothing matches.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Searches of every loaded scene, the persistent one included.</summary>
public static class SceneObjects
{
    public static IEnumerable<GameObject> All()
    {
        foreach (var o in SceneManager.Persistent.AllObjects())
            if (!o.IsDestroyed) yield return o;
        // Walks a copy of the scene list, so a caller may load or unload scenes mid-enumeration
        // without invalidating this loop.
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            foreach (var o in scene.AllObjects())
                if (!o.IsDestroyed) yield return o;
    }

    public static GameObject? Find(string name) => All().FirstOrDefault(o => o.Name == name);

    public static GameObject? FindWithTag(string tag) => All().FirstOrDefault(o => o.Tag == tag);

    public static T? FindComponent<T>() where T : class =>
        All().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);
}
