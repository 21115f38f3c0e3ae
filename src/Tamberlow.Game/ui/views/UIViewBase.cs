using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A screen or panel: a declaration of widgets (<see cref="Build"/>) over the view component of its object, driven by
/// its mediator through these operations and never through the component directly.
/// </summary>
public abstract class UIViewBase : UIBase
{
    UIView? uiView;

    /// <summary>Invoked when the object is destroyed.</summary>
    public Action? onDestroy;

    /// <summary>The view component of this object, looked up once it exists; one is added when the object has none.</summary>
    protected UIView UiView => uiView ??= GameObject.GetComponent<UIView>() ?? GameObject.AddComponent(new UIView { Root = Build() });

    /// <summary>The view's widgets; the mediator fills them with data.</summary>
    public Widget Root => UiView.Transition.Root;

    /// <summary>The view's widget tree, built once.</summary>
    protected virtual Widget Build() => new();

    protected override void Awake()
    {
        UiView.Root!.Scope ??= GetType().Name;
    }

    public virtual void AddShowListener(Action act) => UiView.Transition.ShowStarted += act;

    public virtual void AddShowFinishedListener(Action act) => UiView.Transition.ShowFinished += act;

    public virtual void AddHideListener(Action act) => UiView.Transition.HideStarted += act;

    public virtual void AddHideFinishedListener(Action act) => UiView.Transition.HideFinished += act;

    /// <summary>The next show plays the named preset; an unknown name keeps the current one.</summary>
    public virtual void LoadShowPreset(string presetCategory, string presetName)
    {
        if (AnimationPreset.Find(presetCategory, presetName) is { } preset) UiView.Transition.ShowPreset = preset;
    }

    public virtual void LoadHidePreset(string presetCategory, string presetName)
    {
        if (AnimationPreset.Find(presetCategory, presetName) is { } preset) UiView.Transition.HidePreset = preset;
    }

    public virtual void SetInteractableEnable(bool b)
    {
        if (UiView.HasCanvasGroup) UiView.SetInteractable(b);
    }

    public virtual void SetRaycasterEnable(bool b)
    {
        if (UiView.HasRaycaster) UiView.SetReceivesInput(b);
    }

    public virtual bool IsHiding() => UiView.IsHiding;

    public bool IsShow() => UiView.IsActive;

    /// <summary>Shows the view with its animation.</summary>
    public void Show() => UiView.Transition.Show();

    public void Hide() => UiView.Transition.Hide();

    protected override void OnDestroy() => onDestroy?.Invoke();
}
