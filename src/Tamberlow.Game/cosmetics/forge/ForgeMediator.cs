namespace Tamberlow;

/// <summary>
/// The forge screen: reads the forge under the waiting circle when it opens, smelts the chosen jobs and collects
/// the finished metal, which flies to the HUD's metal counter.
/// </summary>
public sealed class ForgeMediator : Mediator
{
    public new const string NAME = nameof(ForgeMediator);

    readonly ForgeView view;

    public ForgeMediator(ForgeView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
            SendNotification(ForgeNames.SyncForgeData);
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "Forge");
        });
        view.AddHideListener(() => SendNotification(TabletKeyboardMediator.HideWaitingCircle));
        view.ActForge = jobs => SendNotification(ForgeNames.DoForge, jobs);
        view.ActHarvest = () => SendNotification(ForgeNames.HarvestForgeMetal);
    }

    /// <summary>Fresh forge data and the jobs the capital's wood and stone pay for; the tutorial told when one more job can go in.</summary>
    void Refresh()
    {
        var data = TB_Facade.GetProxy<WorkshopProxy>()?.GetForgeData() ?? new ForgeData();
        view.RefreshUI(data, Payable(data));
        if (view.JobLimit > 0) TutorialManager.TriggerEvent(TriggerType.CanSmelt, "");
    }

    static int Payable(ForgeData data) => ForgeRules.ResourcesMax(data, Whole(ResourcesType.Wood), Whole(ResourcesType.Stone));

    /// <summary>The capital's resource in whole units, taken as a signed 32-bit number.</summary>
    static long Whole(ResourcesType resource) => (int)Math.Min(int.MaxValue, WorkshopState.Whole(resource));

    public override IList<string> ListNotificationInterests() =>
        [ForgeNames.SyncForgeDataCallback, ForgeNames.DoForgeCallback, ForgeNames.HarvestForgeMetalCallback, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        bool ok = notification.Body is true;
        switch (notification.Name)
        {
            case ForgeNames.SyncForgeDataCallback:
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                if (ok && view.IsShow()) Refresh();
                break;
            case ForgeNames.DoForgeCallback:
                // A refused smelt has read the forge again too: the choice is held to what the chain now allows.
                Refresh();
                view.OnForgeCallback(ok);
                break;
            case SyncMyCityResourcesCommand.Callback when view.IsShow():
                view.RefreshPayable(Payable(view.data));
                break;
            case ForgeNames.HarvestForgeMetalCallback:
                var icon = TB_Facade.GetMediator<OutSideUIMediator>() is { } hud ? hud.GetIconTrans((int)ResourcesType.Metal) : null;
                view.OnHarvestCallback(ok, icon, () =>
                {
                    Refresh();
                    SendNotification(SyncMyCityResourcesCommand.Name);
                });
                if (ok) TutorialManager.TriggerEvent(TriggerType.FinishSmelt, "");
                break;
        }
    }
}
