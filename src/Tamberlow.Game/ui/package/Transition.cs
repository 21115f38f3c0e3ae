using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The show and hide cycle shared by views and popups: state, the four events and the animated transition of a root
/// widget. A hide that interrupts a show (or the reverse) takes over from where the widget stands.
/// </summary>
public sealed class Transition(Widget root)
{
    Tween? running;

    public Widget Root { get; } = root;

    public ViewState State { get; private set; } = root.Visible ? ViewState.Shown : ViewState.Hidden;

    public AnimationPreset ShowPreset { get; set; } = AnimationPreset.Fade;

    public AnimationPreset HidePreset { get; set; } = AnimationPreset.Fade;

    public event Action? ShowStarted;

    public event Action? ShowFinished;

    public event Action? HideStarted;

    public event Action? HideFinished;

    public bool IsVisible => State is ViewState.Showing or ViewState.Shown;

    public void Show(bool instant = false)
    {
        if (IsVisible) return;
        running?.Kill();
        State = ViewState.Showing;
        Root.Visible = true;
        ShowStarted?.Invoke();
        Play(ShowPreset, instant, show: true, () =>
        {
            State = ViewState.Shown;
            ShowFinished?.Invoke();
        });
    }

    public void Hide(bool instant = false)
    {
        if (!IsVisible) return;
        running?.Kill();
        State = ViewState.Hiding;
        HideStarted?.Invoke();
        Play(HidePreset, instant, show: false, () =>
        {
            State = ViewState.Hidden;
            Root.Visible = false;
            HideFinished?.Invoke();
        });
    }

    void Play(AnimationPreset preset, bool instant, bool show, Action finished)
    {
        if (instant || preset.Duration <= 0)
        {
            preset.Pose(Root, show ? 1 : 0);
            running = null;
            finished();
            return;
        }
        preset.Pose(Root, show ? 0 : 1);
        running = Tweener.Shared.Run(preset.Duration, t => preset.Pose(Root, show ? t : 1 - t), Root).OnComplete(finished);
    }
}
