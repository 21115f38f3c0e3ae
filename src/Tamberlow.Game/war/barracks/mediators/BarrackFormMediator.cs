namespace Tamberlow;

/// <summary>
/// A barracks order form's mediator: it fills the form as it shows, opens a tapped unit's card beside it, closes the
/// card as the form leaves, and answers the form's confirm button.
/// </summary>
public abstract class BarrackFormMediator<TView> : Mediator where TView : BarrackUnitsViewBase
{
    protected readonly TView view;

    /// <param name="cardLeavesOnceHidden">The card closes only once the form has left rather than as it starts to.</param>
    protected BarrackFormMediator(string name, TView view, bool cardLeavesOnceHidden = false) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        if (cardLeavesOnceHidden) view.AddHideFinishedListener(HideCard);
        else view.AddHideListener(HideCard);
        view.ensureButton.Clicked += OnConfirm;
        view.onSelectUnit += OnSelectUnit;
    }

    void HideCard() => SendNotification(UnitModelInfoMediator.HideCard);

    protected abstract void OnShow();

    protected abstract void OnConfirm();

    protected virtual void OnSelectUnit(int position) => FormCards.Select(view, position);
}
