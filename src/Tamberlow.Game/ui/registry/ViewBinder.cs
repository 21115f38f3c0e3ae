using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Fills a registry's view properties from the views below an object: for each property in declaration order, the first
/// view of exactly the property's class in depth-first order, inactive objects included. A property without a match keeps its value.
/// </summary>
public static class ViewBinder
{
    public static void Bind(object registry, GameObject root)
    {
        var watch = Stopwatch.StartNew();
        var views = root.GetComponentsInChildren<UIBase>().ToList();
        foreach (var property in ViewProperties(registry.GetType()))
        {
            var view = views.FirstOrDefault(v => v.GetType() == property.PropertyType);
            if (view != null) property.SetValue(registry, view);
        }
        Log.Line("BindUIView duration:" + watch.Elapsed.TotalSeconds.ToString(CultureInfo.InvariantCulture));
    }

    // Declared by the registry's own class only, in source order (metadata tokens follow it).
    static IEnumerable<PropertyInfo> ViewProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.CanWrite && typeof(UIBase).IsAssignableFrom(p.PropertyType))
            .OrderBy(p => p.MetadataToken);
}
