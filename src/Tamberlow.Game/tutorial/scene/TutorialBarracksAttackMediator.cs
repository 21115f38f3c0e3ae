/*
 * Ties the attack form's events to the story. Each showing resets the form and puts back the fixed
 * costs, and each selection or recalculation writes them again, so the form's own figures don't
 * stay. Confirming only sends the chosen units on in a notification; the march itself is run
 * elsewhere.
 */
namespace Tamberlow;

/// <summary>
/// The game's attack form against the Raiders: ten seconds' march and fifty food whatever is chosen, a confirmation,
/// and the order to the story's attack; the story goes on once three of a kind are chosen.
/// </summary>
public sealed class TutorialBarracksAttackMediator : Mediator
{
    public new const string NAME = "TutorialBarracksAttackMediator";
    /// <summary>
    /// Seconds shown on the form and put in the order; the demo army's arrival is set by
    /// TutorialConstProxy.MarchSeconds, which is 1.
    /// </summary>
    public const int MarchShown = 10;

    readonly BarrackAttackView view;
    bool chosen;

    public TutorialBarracksAttackMediator(BarrackAttackView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideListener(() => SendNotification(UnitModelInfoMediator.HideCard));
        view.ensureButton.Clicked += OnEnsure;
        view.actBack = () => Story?.Open(Story.Barracks);
        view.onSelectUnit += position =>
        {
            FormCards.Select(view, position);
            Costs();
        };
        view.onCalculatetime += _ => Costs();
        view.onCalculateFoodCost += units =>
        {
            Costs();
            // The limit counts per kind: two spearmen and two riders don't advance the story,
            // three of either do. The flag is never cleared, so later changes can't advance it
            // twice.
            if (!chosen && units.Any(u => u >= TutorialBarracksRecruitMediator.Limit))
            {
                chosen = true;
                Story?.Advance();
            }
        };
    }

    static TutorialMainUI? Story => TutorialMainUI.Instance;

    void Costs()
    {
        view.SetTimeCost(MarchShown);
        view.SetFoodCost((ulong)TutorialConstProxy.AttackFood);
    }

    void OnShow()
    {
        if (Story is { } story) story.BackAction = () => story.Open(story.Barracks);
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is TutorialConstProxy demo) view.SetCurrentCity(demo.CityDatas);
        view.ResetDisplay();
        view.SetRightCityName(TutorialConstProxy.RaiderName);
        Costs();
    }

    void OnEnsure()
    {
        var order = new SendMovementData { isAttack = true, Units = view.GetUnits(), StartTime = 0, ArriveTime = MarchShown, Duration = MarchShown };
        var popup = PopupManager.ShowBarrackAttackConfirm();
        popup.SetTexts(order, view);
        // Written out by hand, so it has to be kept in step with TutorialConstProxy.AttackFood, 50
        // units.
        popup.SetFoodText("50");
        popup.confrimButton.Clicked += () =>
        {
            popup.Close();
            SendNotification(TutorialSceneNames.Attack, view.GetUnits());
        };
        popup.cancelButton.Clicked += popup.Close;
    }
}
