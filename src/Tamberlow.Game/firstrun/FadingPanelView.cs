using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A full-window fade of the main level, above the screens and popups: it fades the picture in to the night colour or
/// out of it, and catches touches only while it fades. Nothing of the game starts a fade yet; it stands ready for one.
/// </summary>
public sealed class FadingPanelView : UIViewBase
{
    readonly Widget canvasGroup = new Widget { Background = Theme.Current.Space, Width = Length.Fill, Height = Length.Fill }.Named("canvasGroup");

    /// <summary>Seconds of a fade.</summary>
    public float fadeDuration { get; set; } = 1;

    /// <summary>Whether the overlay catches touches now.</summary>
    public bool graphicRaycaster
    {
        get => !canvasGroup.PassesPointer;
        private set => canvasGroup.PassesPointer = !value;
    }

    public float Opacity => canvasGroup.Opacity;

    protected override Widget Build()
    {
        canvasGroup.Opacity = 0;
        canvasGroup.Visible = false;
        graphicRaycaster = false;
        // The view's own root is shown with the level; only the cover in it takes part in a fade.
        return new Widget(canvasGroup) { Width = Length.Fill, Height = Length.Fill };
    }

    /// <summary>From clear to covered; touches are caught until the cover is whole.</summary>
    public Tween FadeIn() => Fade(0, 1, null);

    /// <summary>From covered to clear; at the end the action runs and touches pass again.</summary>
    public Tween FadeOut(Action? completed = null) => Fade(1, 0, completed);

    Tween Fade(float from, float to, Action? completed)
    {
        _ = Root;
        WidgetTweens.For(canvasGroup).KillAll(canvasGroup);
        graphicRaycaster = true;
        canvasGroup.Visible = true;
        canvasGroup.Opacity = from;
        return canvasGroup.FadeTo(to, fadeDuration).OnComplete(() =>
        {
            completed?.Invoke();
            graphicRaycaster = false;
            // A clear overlay leaves the window as it was.
            canvasGroup.Visible = to > 0;
        });
    }

    protected override void Awake() => TB_Facade.GetInstance()?.RegisterMediator(new FadingPanelMediator(this));

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.TutorialLayer);
        EngineView.Show(instant: true);
    }

    protected override void OnDisable()
    {
        GameUi.Remove(this);
        if (TB_Facade.GetMediator(FadingPanelMediator.NAME)?.ViewComponent == this) TB_Facade.GetInstance()?.RemoveMediator(FadingPanelMediator.NAME);
    }
}
