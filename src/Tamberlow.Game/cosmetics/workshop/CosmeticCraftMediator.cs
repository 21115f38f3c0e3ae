using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// The course every craft screen shares: the choice redrawn with its needs, Craft asking in the craft popup, its
/// confirm behind "Beginning crafting...", the answer of its own kind only, the 5 s progress on success while the
/// owned check reads the new piece, and the collect that tells what was crafted and reads the trinkets and resources
/// again. A refused craft keeps the choice. Back walks the screen's pages backwards (closing an open palette first)
/// and leaves from the first page and from the progress page.
/// </summary>
public abstract class CosmeticCraftMediator : Mediator
{
    /// <summary>The seconds the progress page runs before the crafted piece can be collected, whatever the recipe's time.</summary>
    public const long ProgressSeconds = 5;

    /// <summary>The pause between a mined craft and its progress page.</summary>
    public const float ProgressDelaySeconds = 0.2f;

    readonly CosmeticCraftView view;
    Timer? toProgress;
    long readyAt;
    bool completeTold;
    string crafted = "";
    Popup? waiting;
    CraftPopup? asking;

    protected CosmeticCraftMediator(string name, CosmeticCraftView view) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            Begin();
            view.ShowPage(0, FirstTitle());
            Redraw();
            TutorialManager.TriggerEvent(TriggerType.OpenUI, OpenTrigger);
        });
        view.AddHideListener(() =>
        {
            PopupManager.Hide(asking);
            asking = null;
            TimerManager.ClearTimer(toProgress);
            toProgress = null;
            readyAt = 0;
            End();
        });
        view.CraftButton.Clicked += Ask;
        view.CollectButton.Clicked += Collect;
        view.GalleryButton.Clicked += () => UIEvent.Send(WorkshopUi.GalleryEvent(Kind));
        view.Ticked += () =>
        {
            AskAfterUnsettled();
            if (!view.Working || readyAt == 0) return;
            long left = readyAt - TimeHelper.GetCurrentOffsetUnixTimeSeconds();
            view.ShowProgress(1f - Math.Clamp((float)left / ProgressSeconds, 0, 1), left);
            if (left > 0 || completeTold) return;
            completeTold = true;
            Completed();
        };
    }

    protected abstract MintNftType Kind { get; }

    /// <summary>How often a shown screen asks after its craft in doubt.</summary>
    public const long SettleEverySeconds = 3;

    long nextSettle;

    /// <summary>
    /// A craft of this screen whose answer was lost is asked after while the screen shows its choice, so a craft that was
    /// mined moves on to its progress without another press, and one that was not keeps Craft for the player.
    /// </summary>
    void AskAfterUnsettled()
    {
        if (view.Working || MintNftCommand.Unsettled is not { } craft || craft.Body[0] is not MintNftType kind || kind != Kind) return;
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        if (now < nextSettle) return;
        nextSettle = now + SettleEverySeconds;
        SendNotification(SettleCraftCommand.Name);
    }

    /// <summary>The owned-and-equipped check that reads the crafted piece.</summary>
    protected abstract string OwnedCheck { get; }

    /// <summary>The tutorial's name of the screen.</summary>
    protected abstract string OpenTrigger { get; }

    /// <summary>The recipe of the current choice; none while the choice is not whole.</summary>
    protected abstract WorkshopCraftData? Recipe();

    /// <summary>The trinkets the current choice spends, by icon name, paints included.</summary>
    protected abstract IReadOnlyList<string> Trinkets();

    /// <summary>The name of the piece chosen; none while the choice is not whole.</summary>
    protected abstract string? PieceName();

    /// <summary>Opens the screen's own craft popup with the question and the piece chosen; its Craft runs <paramref name="confirm"/>.</summary>
    protected abstract CraftPopup AskCraft(string piece, CraftNeeds needs, Action confirm);

    /// <summary>The title of the crafting and progress pages.</summary>
    protected virtual string? WorkTitle() => null;

    /// <summary>The title of the first page; the screen's heading unless the screen starts on its crafting page.</summary>
    protected virtual string? FirstTitle() => null;

    /// <summary>The craft's body after its kind: the attributes as the crafter takes them.</summary>
    protected abstract IEnumerable<object> Attributes();

    /// <summary>The screen opens: the choice starts afresh.</summary>
    protected abstract void Begin();

    /// <summary>The choices and preview as they stand now.</summary>
    protected abstract void RedrawChoice();

    /// <summary>The screen closes.</summary>
    protected virtual void End() { }

    /// <summary>After each redraw, whether Craft is on.</summary>
    protected virtual void Redrawn(bool canCraft) { }

    /// <summary>The progress has run its course and Collect is on; once a craft.</summary>
    protected virtual void Completed() { }

    /// <summary>The page a collect returns to: the first.</summary>
    protected virtual int AfterCollect => 0;

    /// <summary>The choice changed: the choices, the preview and the needs are drawn again.</summary>
    protected void Redraw()
    {
        RedrawChoice();
        var needs = Needs();
        var name = PieceName();
        view.ShowRecipe(needs, name);
        Redrawn(needs.CanCraft);
    }

    CraftNeeds Needs() => CraftNeeds.Of(Recipe(), Trinkets(), WorkshopState.Whole(ResourcesType.Gold), WorkshopState.Whole(ResourcesType.Inspiration));

    /// <summary>Goes to a page of the screen under its title and draws it.</summary>
    protected void GoTo(int page)
    {
        view.ShowPage(page, page == 0 ? FirstTitle() : WorkTitle());
        Redraw();
    }

    /// <summary>Craft asks first: the popup names the piece and what it spends; its confirm sends the craft.</summary>
    void Ask()
    {
        if (toProgress != null || PieceName() is not { } name || Recipe() == null) return;
        var needs = Needs();
        if (!needs.CanCraft) return;
        asking = AskCraft(name, needs, () => Confirm(name));
    }

    void Confirm(string name)
    {
        PopupManager.Hide(asking);
        asking = null;
        crafted = name;
        waiting = PopupManager.ShowWaitingTipsPopup("Beginning crafting...", TipType.CraftTips);
        SendNotification(MintNftCommand.Name, new List<object> { Kind }.Concat(Attributes()).ToList());
    }

    void Collect()
    {
        readyAt = 0;
        PopupManager.ShowSuccessPopup("", crafted + " crafted!");
        SendNotification(CheckOwnedTrinketsCommand.Name);
        SendNotification(SyncMyCityResourcesCommand.Name);
        End();
        Begin();
        GoTo(AfterCollect);
    }

    void ShowProgressPage()
    {
        toProgress = null;
        if (!view.IsShow() || view.IsHiding()) return;
        readyAt = TimeHelper.GetCurrentOffsetUnixTimeSeconds() + ProgressSeconds;
        completeTold = false;
        view.ShowPage(view.ProgressPage, WorkTitle());
        view.ShowPiece(crafted);
        view.ShowProgress(0, ProgressSeconds);
    }

    public override void OnRegister() => UIEvent.TakeBack(TakeBack);

    public override void OnRemove() => UIEvent.ReleaseBack(TakeBack);

    /// <summary>
    /// Back while the screen shows: an open palette closes, a page after the first goes back one, up to the crafting
    /// page; from the first page and the progress page the screen is left.
    /// </summary>
    bool TakeBack()
    {
        if (!view.IsShow() || view.IsHiding()) return false;
        if (view.PaletteOpen)
        {
            view.HidePalette();
            return true;
        }
        if (view.Page == 0 || view.Working) return false;
        GoTo(view.Page - 1);
        return true;
    }

    public override IList<string> ListNotificationInterests() => [MintNftCommand.Callback, FirstSyncNames.TrinketsAnswer, SyncMyCityResourcesCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == MintNftCommand.Callback && notification.Body is List<object> { Count: > 0 } answer)
        {
            PopupManager.Hide(waiting);
            waiting = null;
            if (answer[0] is not MintNftType kind || kind != Kind) return;
            if (answer[^1] is true)
            {
                SendNotification(OwnedCheck);
                TimerManager.ClearTimer(toProgress);
                toProgress = TimerManager.SetTimeout(ProgressDelaySeconds, true, ShowProgressPage);
                view.CraftButton.EnableUnless(CraftNeeds.CraftingNow);
            }
            else
            {
                // A refused craft leaves nothing spent: the page reads the wallet's trinkets again.
                SendNotification(CheckOwnedTrinketsCommand.Name);
            }
            return;
        }
        if (!view.Working && toProgress == null) Redraw();
    }
}
