using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The frame, the start-sync panel and the main panel of the main level: their objects, their mediators and their graph nodes.</summary>
public static class FirstRunScreens
{
    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        TabletFrame.Mediator,
        new(StartSyncLoopPanelMediator.NAME, ui => new StartSyncLoopPanelMediator(ui.StartSyncLoopPanelView!)),
        new(MainPanelMediator.NAME, ui => new MainPanelMediator(ui.MainPanelView!)),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = TabletFrame.AddTo(ui);
        Add(ui, new StartSyncLoopPanelView());
        Add(ui, new MainPanelView { Frame = frame });
    }

    static void Add<T>(MainUI ui, T view) where T : UIViewBase
    {
        var child = new GameObject(typeof(T).Name, ui.GameObject.Scene);
        child.Transform.SetParent(ui.GameObject.Transform);
        child.AddComponent(view);
    }
}
