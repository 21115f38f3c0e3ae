namespace Tamberlow;

/// <summary>
/// A barracks order form shown inside the story: Back returns to the story's barracks, a tapped unit card is chosen and
/// the form's costs are shown again, and the form's confirm button opens the story's own confirmation.
/// </summary>
public abstract class TutorialFormMediator<TView> : Mediator where TView : BarrackUnitsViewBase
{
    protected readonly TView view;

    protected TutorialFormMediator(string name, TView view) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            if (Story is { } story) story.BackAction = () => story.Open(story.Barracks);
            OnShow();
        });
        view.ensureButton.Clicked += OnEnsure;
        view.actBack = () => Story?.Open(Story.Barracks);
        view.onSelectUnit += position =>
        {
            FormCards.Select(view, position);
            OnChosen();
        };
    }

    protected static TutorialMainUI? Story => TutorialMainUI.Instance;

    protected abstract void OnShow();

    /// <summary>Shows the form's costs after a change of what is chosen.</summary>
    protected abstract void OnChosen();

    protected abstract void OnEnsure();
}
