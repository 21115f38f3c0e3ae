using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>The workshop's own data as its screens need it: the capital's workshop level and resources in whole units.</summary>
static class WorkshopState
{
    public static CityData? Capital => TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(0);

    public static int Level => Capital?.WorkShopLevel ?? 0;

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
    int jobs = 1;
    bool busy;
    bool finishedTold;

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
        view.Ticked += Redraw;
    }

    ForgeData Forge => TB_Facade.GetProxy<WorkshopProxy>()?.GetForgeData() ?? new ForgeData();

    void Choose(int count)
    {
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
        bool affordable = known && Enumerable.Range(0, 6).All(r => forge.jobCost[r] * jobs <= WorkshopState.Whole((ResourcesType)r));
        bool room = forge.items.Count + jobs <= forge.maxQueueNum;
        view.ShowChoice(jobs, jobs * metalPerJob, wood, stone, affordable, room);
        if (affordable && room && !busy) TutorialManager.TriggerEvent(TriggerType.CanSmelt, "");

        long now = TimeHelper.GetCurrentOffsetUnixTimeSeconds();
        int ready = forge.curCanHarvestNum;
        long total = forge.items.Count * metalPerJob;
        long start = forge.items.Count > 0 ? forge.items[0].startTimeStamp : now;
        float share = forge.endTimeStamp > start ? Math.Clamp((float)(now - start) / (forge.endTimeStamp - start), 0, 1) : 0;
        view.ShowQueue(forge.items.Count, forge.maxQueueNum, ready * metalPerJob, total, share, forge.endTimeStamp - now, ready > 0 && !busy);
        if (forge.items.Count > 0 && ready == forge.items.Count && !finishedTold)
        {
            finishedTold = true;
            TutorialManager.TriggerEvent(TriggerType.FinishSmelt, "");
        }
        view.SetBusy(busy);
    }

    public override IList<string> ListNotificationInterests() =>
        [ForgeNames.SyncForgeDataCallback, ForgeNames.DoForgeCallback, ForgeNames.HarvestForgeMetalCallback, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ForgeNames.DoForgeCallback:
                busy = false;
                finishedTold = false;
                jobs = 1;
                break;
            case ForgeNames.HarvestForgeMetalCallback:
                busy = false;
                if (notification.Body is true) SendNotification(SyncMyCityResourcesCommand.Name);
                break;
        }
        Redraw();
    }
}

/// <summary>
/// The border craft screen: the two rings' paints, shown live on the planet around the own settlements until the screen
/// ends the preview; the craft, its 5 s progress and the collect that tells what was crafted.
/// </summary>
public sealed class BorderCraftMediator : Mediator
{
    public new const string NAME = nameof(BorderCraftMediator);

    /// <summary>The seconds the progress page runs before the crafted border can be collected.</summary>
    public const long ProgressSeconds = 5;

    readonly BorderCraftView view;
    Colors? outer, inner;
    long readyAt;
    string crafted = "";
    Popup? waiting;

    public BorderCraftMediator(BorderCraftView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            (outer, inner) = (null, null);
            view.ShowWorking(false);
            Redraw();
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "CraftBorder");
        });
        view.AddHideListener(EndPreview);
        view.PaintChosen += (isOuter, paint) =>
        {
            if (isOuter) outer = paint;
            else inner = paint;
            Preview();
            Redraw();
        };
        view.CraftButton.Clicked += Craft;
        view.CollectButton.Clicked += Collect;
        view.Ticked += () =>
        {
            if (!view.Working || readyAt == 0) return;
            long left = readyAt - TimeHelper.GetCurrentOffsetUnixTimeSeconds();
            view.ShowProgress(1f - Math.Clamp((float)left / ProgressSeconds, 0, 1), left);
        };
    }

    static string Name(Colors outerColour, Colors innerColour) => $"{outerColour} & {innerColour} Border";

    /// <summary>The blueprint and one paint a ring, as the crafter spends them, and whether the wallet holds them all.</summary>
    (string Name, bool Held)[] Needs()
    {
        var recipe = TB_Facade.GetProxy<WorkshopCraftProxy>()?.GetBorderData();
        List<string> names = [.. recipe?.trinkets ?? [WorkshopCraftProxy.BorderBlueprint]];
        if (outer is { } o) names.Add(WorkshopCraftProxy.PaintName(o));
        if (inner is { } i) names.Add(WorkshopCraftProxy.PaintName(i));
        var needs = WorkshopCraftData.Needs(names);
        return [.. names.Select(n => (TrinketsDataManager.GetTrinketsData(n)?.GetTrinketName() ?? n, TrinketProxy.Held(n) >= (ulong)needs[n]))];
    }

    void Redraw()
    {
        var needs = Needs();
        bool painted = outer != null && inner != null;
        bool can = painted && needs.All(n => n.Held);
        string text = painted ? "Craft\n" + Name(outer!.Value, inner!.Value) : "Craft";
        view.ShowChoice(outer, inner, needs, can, text);
        if (can) TutorialManager.TriggerEvent(TriggerType.CraftBorderBtnCanUse, "");
    }

    void Preview()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { } gallery) return;
        var border = gallery.GetEquippedBorderDatas(true);
        border.Outlayer = outer ?? border.Outlayer;
        border.InnerLayer = inner ?? border.InnerLayer;
        gallery.BorderPreview = border;
        SendNotification(CityNameBarGroupMediator.ChangeBorderType, border);
    }

    void EndPreview()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is { BorderPreview: not null } gallery)
        {
            gallery.BorderPreview = null;
            SendNotification(CityNameBarGroupMediator.HideBorderPreview);
        }
    }

    void Craft()
    {
        if (outer is not { } o || inner is not { } i) return;
        crafted = Name(o, i);
        waiting = PopupManager.ShowWaitingTipsPopup("Beginning crafting...", TipType.CraftTips);
        SendNotification(MintNftCommand.Name, new List<object> { MintNftType.MintBorder, i, o, BorderType.StandardBorder });
    }

    void Collect()
    {
        view.ShowWorking(false);
        readyAt = 0;
        PopupManager.ShowSuccessPopup("", crafted + " crafted!");
        TutorialManager.TriggerEvent(TriggerType.FinishCraft, "");
        SendNotification(CheckOwnedTrinketsCommand.Name);
        SendNotification(SyncMyCityResourcesCommand.Name);
        (outer, inner) = (null, null);
        EndPreview();
        Redraw();
    }

    public override IList<string> ListNotificationInterests() => [MintNftCommand.Callback, FirstSyncNames.TrinketsAnswer];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == MintNftCommand.Callback && notification.Body is List<object> { Count: > 0 } answer)
        {
            PopupManager.Hide(waiting);
            waiting = null;
            if (answer[0] is not MintNftType.MintBorder) return;
            if (answer[^1] is true)
            {
                SendNotification(CheckOwnedAndEquippedBordersCommand.Name);
                readyAt = TimeHelper.GetCurrentOffsetUnixTimeSeconds() + ProgressSeconds;
                view.ShowWorking(true, crafted);
                view.ShowProgress(0, ProgressSeconds);
            }
            else
            {
                // A refused craft leaves nothing spent: the page reads the wallet's trinkets again.
                SendNotification(CheckOwnedTrinketsCommand.Name);
            }
            return;
        }
        if (!view.Working) Redraw();
    }
}
