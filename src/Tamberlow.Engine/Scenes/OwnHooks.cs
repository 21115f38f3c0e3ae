using System.Collections.Concurrent;
using System.Reflection;

namespace Tamberlow.Engine.Scenes;

/// <summary>Which of the frame's two hooks a type of component overrides, looked up once a type.</summary>
static class OwnHooks
{
    static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Known = new();

    public static (bool Update, bool LateUpdate) For(Type type) => Known.GetOrAdd(type, static t => (Own(t, nameof(Component.Update)), Own(t, nameof(Component.LateUpdate))));

    static bool Own(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType != typeof(Component);
}
