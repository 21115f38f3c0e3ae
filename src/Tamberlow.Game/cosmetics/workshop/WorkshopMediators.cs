/*
 * Ties the workshop panel and the forge screen to the game's data. View events become UI events or
 * notifications; the answers return through the names in ListNotificationInterests to
 * HandleNotification, which redraws from the proxies. WorkshopState supplies the capital's level
 * and resources to both mediators. ForgeMediator itself keeps only the chosen job count and
 * whether a request is pending.
 */
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>The workshop's own data as its screens need it: the capital's workshop level and resources in whole units.</summary>
static class WorkshopState
{
    /// <summary>
    /// Read anew on each use, and null while there is no city proxy; Level and Whole then give 0.
    /// </summary>
    public static CityData? Capital => TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(0);

    public static int Level => Capital?.WorkShopLevel ?? 0;

    /// <summary>
    /// Stored amounts are in millionths, and the cast drops the fraction: 2,999,999 counts as 2.
    /// </summary>
    public static long Whole(ResourcesType resource) => Capital is { } c ? (long)(c.GetResources()[(int)resource] / 1_000_000) : 0;
}

/// <summary>Opens the workshop: reads its counters, the cosmetics and the trinkets, and opens the doors its level allows.</summary>
public sealed class WorkshopPanelMediator : Mediator
{
    public new const string NAME = nameof(WorkshopPanelMediator);

    readonly WorkshopPanelView view;

    public WorkshopPanelMediator(WorkshopPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            // Draws the level already known at once; the reads sent below bring the newer figures.
            view.SetLevel(WorkshopState.Level);
            SendNotification(ForgeNames.SyncWorkshopData);
            SendNotification(CheckOwnedNFTsCommand.Name);
            SendNotification(CheckOwnedTrinketsCommand.Name);
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "Workshop");
        });
        view.DoorChosen += kind => UIEvent.Send(WorkshopUi.CraftEvent(kind));
        view.ForgeButton.Clicked += () => UIEvent.Send(WorkshopUi.GoForge);
        view.GalleryButton.Clicked += () => UIEvent.Send(WorkshopUi.GoGallery);
    }

    public override IList<string> ListNotificationInterests() => [ForgeNames.SyncWorkshopDataCallback, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == ForgeNames.SyncWorkshopDataCallback && TB_Facade.GetProxy<WorkshopProxy>() is { } proxy)
            view.SetReady(proxy.GetWorkshopData().ForgeNum);
        // Runs for both notifications, since a city sync can bring a new workshop level.
        view.SetLevel(WorkshopState.Level);
    }
}

/// <summary>
/// The forge screen: the chosen number of jobs against the forge's real cost of a job and the queue's room, the queue's
/// progress on the chain clock, smelting and collecting.
/// </summary>
public sealed class ForgeMediator : Mediator
{
    public new const string NAME = nameof(ForgeMediator);

    readonly ForgeView view;
    /// <summary>
    /// At least 1; Choose bounds it by the queue's room, and an answer to a smelt request resets
    /// it.
    /// </summary>
    int jobs = 1;
    /// <summary>
    /// True from a smelt or collect click until its answer arrives or the screen is shown again.
    /// </summary>
    bool busy;

    public ForgeMediator(ForgeView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            busy = false;
            SendNotification(ForgeNames.SyncForgeData);
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "Forge");
            Redraw();
        });
        view.Less.Clicked += () => Choose(jobs - 1);
        view.More.Clicked += () => Choose(jobs + 1);
        view.SmeltButton.Clicked += () =>
        {
            // Set before sending, so an answer that arrives during SendNotification can clear it;
            // set afterwards, it would stay on.
            busy = true;
            Redraw();
            SendNotification(ForgeNames.DoForge, jobs);
        };
        view.CollectButton.Clicked += () =>
        {
            busy = true;
            Redraw();
            SendNotification(ForgeNames.HarvestForgeMetal);
        };
        // Redrawing on each tick is what moves the progress and the remaining time between syncs.
        view.Ticked += Redraw;
    }

    ForgeData Forge => TB_Facade.GetProxy<WorkshopProxy>()?.GetForgeData() ?? new ForgeData();

    void Choose(int count)
    {
        // With 5 places and 2 queued the room is 3. A full queue would give 0, and Clamp throws
        // when its maximum is below its minimum, so the room is held at 1.
        int room = Math.Max(1, Forge.maxQueueNum - Forge.items.Count);
        jobs = Math.Clamp(count, 1, room);
        Redraw();
    }

    void Redraw()
    {
        var forge = Forge;
        long metalPerJob = Balance.Workshop.SmeltMetal;
        long wood = forge.jobCost[(int)ResourcesType.Wood] * jobs, stone = forge.jobCost[(int)ResourcesType.Stone] * jobs;
        bool known = forge.jobSeconds > 0;
        bool affordable = Affordable(forge, jobs);
        // Checked again here because the queue may have grown since the count was chosen.
        bool room = forge.items.Count + jobs <= forge.maxQueueNum;
        view.ShowChoice(jobs, jobs * metalPerJob, wood, stone, affordable, room);

        long now = TimeHelper.GetCurrentOffsetUnixTimeSeconds();
        int ready = forge.curCanHarvestNum;
        long total = forge.items.Count * metalPerJob;
        long start = forge.items.Count > 0 ? forge.items[0].startTimeStamp : now;
        // Share of the whole queue, not of one job: start 1000, end 1240 and now 1048 give 0.2. An
        // empty queue or an end not after the start gives 0, which also avoids dividing by zero.
        float share = forge.endTimeStamp > start ? Math.Clamp((float)(now - start) / (forge.endTimeStamp - start), 0, 1) : 0;
        view.ShowQueue(forge.items.Count, forge.maxQueueNum, ready * metalPerJob, total, share, forge.endTimeStamp - now, ready > 0 && !busy);
        view.SetBusy(busy);
    }

    /// <summary>
    /// A job time of 0 means no forge data yet and ends the test before the costs are read.
    /// Otherwise all six resources must cover the count: a cost of 20 for 3 jobs needs 60.
    /// </summary>
    static bool Affordable(ForgeData forge, int count) =>
        forge.jobSeconds > 0 && Enumerable.Range(0, 6).All(r => forge.jobCost[r] * count <= WorkshopState.Whole((ResourcesType)r));

    /// <summary>Fresh forge data: drawn, and the tutorial told when they allow at least one more job.</summary>
    void Refresh()
    {
        // The tutorial check sits here rather than in Redraw, which also runs on each tick.
        Redraw();
        var forge = Forge;
        if (forge.items.Count < forge.maxQueueNum && Affordable(forge, 1)) TutorialManager.TriggerEvent(TriggerType.CanSmelt, "");
    }

    public override IList<string> ListNotificationInterests() =>
        [ForgeNames.SyncForgeDataCallback, ForgeNames.DoForgeCallback, ForgeNames.HarvestForgeMetalCallback, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        // Successful answers return after Refresh; failed ones and the city sync reach the plain
        // Redraw at the end.
        switch (notification.Name)
        {
            case ForgeNames.SyncForgeDataCallback when notification.Body is true:
                Refresh();
                return;
            case ForgeNames.DoForgeCallback:
                // Cleared whether or not the request succeeded, so a failure does not leave the
                // screen busy.
                busy = false;
                jobs = 1;
                if (notification.Body is true)
                {
                    Refresh();
                    return;
                }
                break;
            case ForgeNames.HarvestForgeMetalCallback:
                busy = false;
                if (notification.Body is true)
                {
                    // Asks for the city's resources again after a collection; that callback is
                    // among the interests and redraws the costs against the new amounts.
                    SendNotification(SyncMyCityResourcesCommand.Name);
                    TutorialManager.TriggerEvent(TriggerType.FinishSmelt, "");
                    Refresh();
                    return;
                }
                break;
        }
        Redraw();
    }
}
