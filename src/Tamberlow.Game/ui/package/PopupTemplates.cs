using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The popup templates by name: each makes a fresh popup object with its card, content lists and scripts.</summary>
public static class PopupTemplates
{
    static readonly Dictionary<string, Action<GameObject, UIPopup>> templates = [];

    /// <summary>Adds or replaces a template; <paramref name="build"/> fills a new popup before it wakes.</summary>
    public static void Register(string name, Action<GameObject, UIPopup> build) => templates[name] = build;

    public static bool Has(string name) => templates.ContainsKey(name);

    /// <summary>A fresh popup of the named template; an unknown name logs an error and gives none.</summary>
    public static UIPopup? Get(string name)
    {
        if (!templates.TryGetValue(name, out var build))
        {
            Log.Error($"No popup template is named \"{name}\".");
            return null;
        }
        var host = new GameObject(name, SceneManager.ActiveScene ?? SceneManager.Persistent);
        var popup = host.AddComponent(new UIPopup());
        build(host, popup);
        _ = popup.Transition;
        return popup;
    }
}
