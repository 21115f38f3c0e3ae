using Tamberlow.Engine.Widgets;
using EngineView = Tamberlow.Engine.Views.View;

namespace Tamberlow;

/// <summary>
/// A screen or panel: a declaration of widgets (<see cref="Build"/>) behind an engine view, driven by its mediator
/// through these operations and never through the engine view directly.
/// </summary>
public abstract class UIViewBase : UIBase
{
    EngineView? uiView;

    /// <summary>Invoked when the object is destroyed.</summary>
    public Action? onDestroy;

    /// <summary>Whether the view has a switch for its controls' input (set with the screen's layout).</summary>
    public bool HasCanvasGroup { get; init; } = true;

    /// <summary>Whether the view has a switch for touches reaching it (set with the screen's layout).</summary>
    public bool HasRaycaster { get; init; } = true;

    bool interactable = true, receivesInput = true;

    /// <summary>The engine view, made on first use.</summary>
    protected EngineView UiView => uiView ??= new DeclaredView(this);

    /// <summary>The view's widgets; its ids start with the view's class name.</summary>
    public Widget Root => UiView.Root;

    /// <summary>The view's widget tree, declared once.</summary>
    protected abstract Widget Build();

    public virtual void AddShowListener(Action act) => UiView.AddShowListener(act);

    public virtual void AddShowFinishedListener(Action act) => UiView.AddShowFinishedListener(act);

    public virtual void AddHideListener(Action act) => UiView.AddHideListener(act);

    public virtual void AddHideFinishedListener(Action act) => UiView.AddHideFinishedListener(act);

    public virtual void LoadShowPreset(string presetCategory, string presetName) => UiView.LoadShowPreset(presetCategory, presetName);

    public virtual void LoadHidePreset(string presetCategory, string presetName) => UiView.LoadHidePreset(presetCategory, presetName);

    public virtual void SetInteractableEnable(bool b)
    {
        if (!HasCanvasGroup) return;
        interactable = b;
        UiView.SetInteractableEnable(interactable && receivesInput);
    }

    // The widget tree has one input switch a subtree; both settings must allow input.
    public virtual void SetRaycasterEnable(bool b)
    {
        if (!HasRaycaster) return;
        receivesInput = b;
        UiView.SetInteractableEnable(interactable && receivesInput);
    }

    public virtual bool IsHiding() => UiView.IsHiding;

    public bool IsShow() => UiView.IsShow;

    /// <summary>Shows the view with its animation.</summary>
    public void Show() => UiView.Show();

    public void Hide() => UiView.Hide();

    /// <summary>The engine view behind this component (navigation nodes list these).</summary>
    public EngineView EngineView => UiView;

    protected override void OnDestroy() => onDestroy?.Invoke();

    sealed class DeclaredView(UIViewBase owner) : EngineView
    {
        public override string Name => owner.GetType().Name;

        protected override Widget Build() => owner.Build();
    }
}
