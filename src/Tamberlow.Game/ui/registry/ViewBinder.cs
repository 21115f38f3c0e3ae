using System.Diagnostics;
using System.Globalization;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Fills a registry of views by class from the views below an object: for each class, the first view of exactly that
/// class in depth-first order, inactive objects included. A class without a view below the object keeps its entry.
/// </summary>
public static class ViewBinder
{
    public static void Bind(IDictionary<Type, UIBase> registry, GameObject root)
    {
        var watch = Stopwatch.StartNew();
        var found = new Dictionary<Type, UIBase>();
        foreach (var view in root.GetComponentsInChildren<UIBase>()) found.TryAdd(view.GetType(), view);
        foreach (var (type, view) in found) registry[type] = view;
        Log.Line("BindUIView duration:" + watch.Elapsed.TotalSeconds.ToString(CultureInfo.InvariantCulture));
    }
}
