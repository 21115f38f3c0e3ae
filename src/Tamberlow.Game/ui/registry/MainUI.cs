using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The main level's registry of screen views: the features place their views below this object, and a mediator's
/// factory or a navigation node finds a view by its class, so the registry names no feature's view.
/// </summary>
public class MainUI : Component
{
    readonly Dictionary<Type, UIBase> views = [];

    public static MainUI? Instance => SceneObjects.FindComponent<MainUI>();

    /// <summary>The view of exactly class <typeparamref name="T"/> below this object, or null when the level has none.</summary>
    public T? View<T>() where T : UIBase => views.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The view of class <typeparamref name="T"/>, for a screen whose mediator cannot stand without it.</summary>
    public T Require<T>() where T : UIBase =>
        View<T>() ?? throw new InvalidOperationException($"The main level has no {typeof(T).Name}.");

    /// <summary>The navigation node's views: the one view of class <typeparamref name="T"/>, or none when the level lacks it.</summary>
    public Engine.Views.View[] Nodes<T>() where T : UIViewBase => View<T>() is { } view ? [view.EngineView] : [];

    /// <summary>The tablet frame that framed screens sit in, once it stands.</summary>
    public TabletKeyboardPadding? Frame => View<TabletKeyboardPadding>();

    /// <summary>Places a view below this object on a child of its own, named after its class, and registers it.</summary>
    public T Add<T>(T view) where T : UIBase
    {
        var child = new GameObject(typeof(T).Name, GameObject.Scene);
        child.Transform.SetParent(GameObject.Transform);
        child.AddComponent(view);
        views.TryAdd(typeof(T), view);
        return view;
    }

    /// <summary>Finds every view below this object again; run at the start of each set-up pass.</summary>
    public void BindUIView() => ViewBinder.Bind(views, GameObject);
}
