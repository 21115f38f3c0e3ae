using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>Finds a widget of a view as the plays and the tutorial do: by its id, "View/field".</summary>
static class WidgetIds
{
    public static T Widget<T>(this UIViewBase view, string name) where T : Widget => view.Root.Widget<T>(name);

    public static T Widget<T>(this Engine.Views.View view, string name) where T : Widget => view.Root.Widget<T>(name);

    /// <summary>The widget named <paramref name="name"/> in the scope that <paramref name="root"/> opens (or, without one, its own).</summary>
    public static T Widget<T>(this Widget root, string name) where T : Widget
    {
        string id = (root.Scope ?? ScopeAbove(root)) is { } scope ? $"{scope}/{name}" : name;
        return root.Find(id) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} has the id {id}.");
    }

    static string? ScopeAbove(Widget widget)
    {
        for (var p = widget.Parent; p != null; p = p.Parent)
            if (p.Scope != null) return p.Scope;
        return null;
    }
}
