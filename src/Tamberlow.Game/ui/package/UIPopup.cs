using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A popup on a scene object, made fresh from a template: a card over a dimmed backdrop, its generic content
/// (texts, icons and buttons by position) and its show and hide cycle. Its object is destroyed once it has hidden.
/// </summary>
public sealed class UIPopup : Component
{
    readonly PopupOverlay overlay = new();
    // Per button: the callback set by position, then listeners added for good (the template's and the service's).
    readonly List<(Action? Callback, List<Action> Listeners)> buttonActions = [];
    Transition? transition;
    Widget? card;

    public Widget Card
    {
        get => card ?? throw new InvalidOperationException("A popup needs its card before it wakes.");
        set => card = value;
    }

    public Widget Root { get; } = new();

    public List<Label> Labels { get; } = [];

    public List<Icon> Images { get; } = [];

    public IReadOnlyList<Button> Buttons => buttons;

    readonly List<Button> buttons = [];

    public bool HideOnBackButton { get; set; } = true;

    public bool HideOnContainerClick { get; set; }

    public bool HideOnOverlayClick { get; set; }

    public Transition Transition => transition ??= Build();

    public bool IsVisible => !GameObject.IsDestroyed && Transition.IsVisible;

    public bool Exists => !GameObject.IsDestroyed;

    Transition Build()
    {
        Root.Visible = false;
        Root.Add(overlay);
        Root.Add(Card.Aligned(Align.Center, Align.Center));
        overlay.Tapped += () =>
        {
            if (HideOnOverlayClick) Hide();
        };
        var t = new Transition(Root)
        {
            ShowPreset = AnimationPreset.Find(AnimationPreset.TB, "SimpleScaleShow")!,
            HidePreset = AnimationPreset.Find(AnimationPreset.TB, "SimpleScaleHide")!,
        };
        t.HideFinished += () =>
        {
            Root.Parent?.Remove(Root);
            GameObject.Destroy();
        };
        return t;
    }

    /// <summary>Adds a button to the popup's button list; its callbacks are set by position.</summary>
    public Button AddButton(Button button)
    {
        int index = buttons.Count;
        buttons.Add(button);
        buttonActions.Add((null, []));
        button.Clicked += () =>
        {
            var (callback, listeners) = buttonActions[index];
            callback?.Invoke();
            foreach (var action in listeners.ToArray()) action();
        };
        return button;
    }

    /// <summary>Text i goes to label i; extra texts have no label and are dropped. An empty label takes no room.</summary>
    public void SetLabelTexts(IReadOnlyList<string> texts)
    {
        for (int i = 0; i < texts.Count && i < Labels.Count; i++)
        {
            Labels[i].Text = texts[i];
            if (Labels[i].Parent != null) Labels[i].Visible = texts[i].Length > 0;
        }
    }

    /// <summary>Icon name i goes to image i.</summary>
    public void SetSprites(IReadOnlyList<string?> sprites)
    {
        for (int i = 0; i < sprites.Count && i < Images.Count; i++)
        {
            Images[i].Visible = sprites[i] != null;
            if (sprites[i] is { } name) Images[i].IconName = name;
        }
    }

    /// <summary>Callback i becomes the one callback of button i.</summary>
    public void SetButtonCallbacks(IReadOnlyList<Action?> actions)
    {
        for (int i = 0; i < actions.Count && i < buttons.Count; i++) buttonActions[i] = (actions[i], buttonActions[i].Listeners);
    }

    /// <summary>One more callback on button i, after those already there; nothing when there is no such button.</summary>
    public void AddButtonListener(int index, Action action)
    {
        if (index < buttonActions.Count) buttonActions[index].Listeners.Add(action);
    }

    public void Hide(bool instant = false)
    {
        if (Exists) Transition.Hide(instant);
    }

    protected override void OnDestroy() => Root.Parent?.Remove(Root);
}
