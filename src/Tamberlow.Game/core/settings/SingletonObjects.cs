using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Creates the scene object that carries a singleton component when no scene has one.</summary>
static class SingletonObjects
{
    public static T Create<T>(string name) where T : Component, new()
    {
        var host = new GameObject(name, SceneManager.ActiveScene ?? SceneManager.Persistent);
        return host.AddComponent<T>();
    }
}
