/*
 * Fills the modular panel for the selected town. Showing the panel raises the waiting circle and
 * asks for the building's info with forPanel set; the answer fills the view and takes the circle
 * down. The answer to the building type check arrives separately and sets only the type and the
 * title.
 */
namespace Tamberlow;

/// <summary>The modular panel reads what the selected town's modular building produces each time it is shown.</summary>
public sealed class ModularBuildingMediator : Mediator
{
    public new const string NAME = nameof(ModularBuildingMediator);

    readonly ModularPanelView view;

    public ModularBuildingMediator(ModularPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        // Closing the panel before the answer arrives must take the circle down too.
        view.AddHideListener(() => SendNotification(TabletKeyboardMediator.HideWaitingCircle));
    }

    public BuildingType type { get; private set; } = BuildingType.EmptySlot;

    public override IList<string> ListNotificationInterests() => [CheckModularBuildingTypeCommand.Callback, CheckModularBuildingUpgradeCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        // The two callbacks are told apart by the type of their body, not by name; a body of
        // another type is ignored.
        switch (notification.Body)
        {
            case BuildingType standing:
                type = standing;
                // An empty plot is remembered in type, but the title keeps its last text.
                if (standing != BuildingType.EmptySlot) view.SetTitle(standing);
                break;
            case ModularBuildingUpgradeInfo info:
                // An answer meant for the build popup leaves the panel's figures alone, though it
                // still hides the circle.
                if (info.forPanel) view.SetPanel(info.Type, info.param, (int)info.CurrentLevel);
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                break;
        }
    }

    void OnShow()
    {
        var town = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetTownData(MyCitiesDataProxy.CurrentActiveIndex);
        // A town without a modular building has nothing to ask for, so this leaves before the
        // circle is raised.
        if (town == null || !BuildingKinds.IsModular((BuildingType)town.ModularType)) return;
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        SendNotification(BuildModularBuildingMediator.CheckModularBuildingInfoNotice, new CheckModularBuildingInfo { type = (BuildingType)town.ModularType, forPanel = true });
    }
}
