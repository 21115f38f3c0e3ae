using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A screen or panel on a scene object: its widget tree in the screens' container and its show and hide cycle.</summary>
public sealed class UIView : Component
{
    Transition? transition;

    /// <summary>The view's tree; set before the component wakes, or an empty one is made.</summary>
    public Widget? Root { get; set; }

    /// <summary>Whether the view carries an interactable switch for all its controls.</summary>
    public bool HasCanvasGroup { get; set; } = true;

    /// <summary>Whether the view carries a switch for touches reaching its controls.</summary>
    public bool HasRaycaster { get; set; } = true;

    public bool Interactable { get; private set; } = true;

    public bool ReceivesInput { get; private set; } = true;

    public Transition Transition => transition ??= Attach();

    public bool IsActive => Transition.IsVisible;

    public bool IsHiding => Transition.State == ViewState.Hiding;

    Transition Attach()
    {
        var root = Root ??= new Widget();
        if (root.Parent == null)
        {
            root.Visible = false;
            UiRoot.Screens.Add(root);
        }
        return new Transition(root);
    }

    protected override void Awake() => _ = Transition;

    protected override void OnDestroy()
    {
        if (Root?.Parent is { } parent) parent.Remove(Root);
    }

    public void SetInteractable(bool value)
    {
        Interactable = value;
        Apply();
    }

    public void SetReceivesInput(bool value)
    {
        ReceivesInput = value;
        Apply();
    }

    // The kit has one switch for a subtree's input; both settings must allow it.
    void Apply() => Transition.Root.Enabled = Interactable && ReceivesInput;
}
