namespace Tamberlow;

/// <summary>
/// The game's recruit form on the demo village: the unit table's costs, at most three of a kind, and a confirmation
/// that may be cancelled and opened again; the order goes to the story's recruit.
/// </summary>
public sealed class TutorialBarracksRecruitMediator : Mediator
{
    public new const string NAME = "TutorialBarracksRecruitMediator";

    /// <summary>The most units of one kind the story lets the player choose.</summary>
    public const int Limit = 3;

    readonly BarrackRecruitView view;
    bool onEnsure;

    public TutorialBarracksRecruitMediator(BarrackRecruitView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideListener(() => SendNotification(UnitModelInfoMediator.HideCard));
        view.ensureButton.Clicked += OnEnsure;
        view.actBack = () => Story?.Open(Story.Barracks);
        view.onSelectUnit += position =>
        {
            FormCards.Select(view, position);
            SetCity();
        };
        view.TutorialRecruitLimit = type =>
        {
            if (view.selection[(int)type] is { PlusEnabled: true } pick)
            {
                pick.HoldPlus();
                Story?.Advance();
            }
        };
    }

    static TutorialMainUI? Story => TutorialMainUI.Instance;

    public override IList<string> ListNotificationInterests() => [TutorialSceneNames.GivingMetal];

    public override void HandleNotification(INotification notification) => SetCity();

    void SetCity()
    {
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is TutorialConstProxy demo) view.SetCurrentCity(demo.CityDatas);
    }

    void OnShow()
    {
        if (Story is { } story) story.BackAction = () => story.Open(story.Barracks);
        view.ResetDisplay();
        SetCity();
        if (TB_Facade.GetProxy<UnitDataTableProxy>() is { } table)
            for (int i = 0; i < table.unitDataList.Count; i++) view.SetUnitCost((UnitType)i, table.unitDataList[i].UnitsCost);
        view.RefreshUI();
    }

    void OnEnsure()
    {
        if (!view.notOver || onEnsure) return;
        onEnsure = true;
        var counts = view.GetUnits();
        var popup = PopupManager.ShowBarrackRecruitConfirm();
        popup.SetTexts(Enum.GetValues<UnitType>().ToDictionary(t => t, t => (int)counts[(int)t]), view);
        popup.SetFoodText(view.FoodText);
        popup.confrimButton.Clicked += () =>
        {
            popup.Close();
            SendNotification(TutorialSceneNames.RecruitUnits, view.GetUnits());
            Story?.Advance();
        };
        // A cancelled confirmation can be opened again.
        popup.cancelButton.Clicked += () =>
        {
            popup.Close();
            onEnsure = false;
        };
    }
}
