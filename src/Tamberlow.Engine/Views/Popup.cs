using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Views;

/// <summary>
/// A view shown over everything by a <see cref="PopupHost"/>. Its generic content is three ordered lists that callers fill by
/// position: labels (texts), icons (pictures) and buttons (one click callback each).
/// </summary>
public abstract class Popup : View
{
    readonly Dictionary<Button, Action> callbacks = [];

    protected Popup()
    {
        LoadShowPreset(ViewAnimation.Category, "SimpleScaleShow");
        LoadHidePreset(ViewAnimation.Category, "SimpleScaleHide");
    }

    /// <summary>The template name the popup was made from.</summary>
    public string TemplateName { get; internal set; } = "";

    public PopupHost? Host { get; internal set; }

    /// <summary>Shown through the host's queue (one at a time).</summary>
    public bool Queued { get; internal set; }

    public override string Name => TemplateName.Length > 0 ? TemplateName : base.Name;

    public List<Label> Labels { get; } = [];

    public List<Icon> Images { get; } = [];

    public List<Button> Buttons { get; } = [];

    /// <summary>Text i goes to label i; extra texts are ignored.</summary>
    public void SetTexts(params string[] texts)
    {
        _ = Root;
        for (int i = 0; i < texts.Length && i < Labels.Count; i++) Labels[i].Text = texts[i];
    }

    /// <summary>Interface markup (colour tags, sprites) for label i; never player text.</summary>
    public void SetRichTexts(params string[] texts)
    {
        _ = Root;
        for (int i = 0; i < texts.Length && i < Labels.Count; i++) Labels[i].SetMarkup(texts[i]);
    }

    public void SetImages(params string[] icons)
    {
        _ = Root;
        for (int i = 0; i < icons.Length && i < Images.Count; i++) Images[i].IconName = icons[i];
    }

    /// <summary>Callback i becomes button i's click; a null leaves the button without one.</summary>
    public void SetActions(params Action?[] actions)
    {
        _ = Root;
        for (int i = 0; i < actions.Length && i < Buttons.Count; i++)
        {
            var button = Buttons[i];
            if (callbacks.Remove(button, out var old)) button.Clicked -= old;
            if (actions[i] is { } act)
            {
                callbacks[button] = act;
                button.Clicked += act;
            }
        }
    }

    /// <summary>Hides this popup through its host (taking it out of the queue).</summary>
    public void Close() => Host?.Hide(this);
}
