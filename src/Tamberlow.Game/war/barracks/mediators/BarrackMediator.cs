/*
 * Links the barracks view to the movement reader, the commands and the popups. An army from
 * MovementUtility enters through an Add method, goes out as a notification, comes back to
 * HandleNotification as a row, and is also put in the movement cache from which the next showing
 * builds its rows. A resolve tap runs the other way: a check command answers with what is allowed,
 * a popup offers it, the chosen order is sent, and the order's callback removes the row. The bribe
 * fields tie a tapped enemy row to the price reading it waits for.
 */
using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Drives the barracks home. For its whole life it turns each army of the movement reader into a list notification and
/// keeps it in the movement cache; while shown it follows the recruit-queue check and the answers of the orders, asks
/// the check commands before a resolve, opens the resolve popups and drives the siege zones of the enemy rows.
/// </summary>
public sealed class BarrackMediator : Mediator
{
    /// <summary>
    /// These names are sent by Add and received again by this mediator's HandleNotification, which
    /// picks the kind of row from the name.
    /// </summary>
    public const string NewBarracksLogSettle = "NEW_BARRACKS_LOG_SETTLE";
    public const string NewBarracksLogMoveout = "NEW_BARRACKS_LOG_MOVEOUT";
    public const string NewBarracksLogDefend = "NEW_BARRACKS_LOG_DEFEND";
    public const string NewBarracksLogAttack = "NEW_BARRACKS_LOG_ATTACK";
    public new const string NAME = "BarrackMediator";

    readonly BarrackView view;
    /// <summary>
    /// Settlement slots as of the last showing; an unused slot is null.
    /// </summary>
    CityData?[] cityDataArray = [];
    /// <summary>
    /// The enemy row whose bribe was tapped and whose price is still awaited. It is null at other
    /// times, and OnBribeRead opens no confirm popup then.
    /// </summary>
    BarracksRow? bribing;
    Engine.Views.Popup? bribeWaiting;

    public BarrackMediator(BarrackView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideListener(OnHide);
        view.DefendRowAdded += _ => TutorialManager.TriggerEvent(TriggerType.OpenUI, "DefenseFirst");
        // A bribe reading is requested on two paths: AskBribe refreshes the row's zone quietly,
        // while OnClickBribe also marks the row as waiting for a confirm popup.
        view.BribeReadWanted += AskBribe;
        view.StrikeTapped += row => SendNotification(BarrackStrikeMediator.OnClickStrikeFirst, row);
        view.BribeTapped += OnClickBribe;
        view.BackButton.Clicked += OnBackToCity;
        view.recruitButton.Clicked += () => UIEvent.Send(WarUi.GoRecruit);
        view.attackButton.Clicked += () => UIEvent.Send(WarUi.GoAttackWho);
        view.movementButton.Clicked += () => UIEvent.Send(WarUi.GoMovementChooseDes);
        view.settlerButton.Clicked += OnSettlerButtonClick;
        view.disbandButton.Clicked += () => UIEvent.Send(WarUi.GoDisband);
        view.logButton.Clicked += () => UIEvent.Send(WarUi.GoLog);
        view.guideButton.Clicked += () => SendNotification(OpenBattleGuideCommand.NAME);
    }

    public override void OnRegister()
    {
        // These delegates are static and outlive the mediator, so each handler added here has its
        // match in OnRemove; one left behind would keep feeding armies to a removed mediator.
        MovementUtility.newAttackAction += AddAttack;
        MovementUtility.newMoveBackAction += AddMoveBack;
        MovementUtility.newSettleAction += AddSettle;
        MovementUtility.newEnemyAction += AddDefend;
    }

    public override void OnRemove()
    {
        MovementUtility.newAttackAction -= AddAttack;
        MovementUtility.newMoveBackAction -= AddMoveBack;
        MovementUtility.newSettleAction -= AddSettle;
        MovementUtility.newEnemyAction -= AddDefend;
        // The sync handlers are normally attached by OnShow and detached by OnHide. Taking them
        // off here covers a removal while the screen is open, and removing a handler that is not
        // attached has no effect.
        MovementUtility.startGetMovementAction -= StartSync;
        MovementUtility.endGetMovementAction -= EndSync;
    }

    public void AddAttack(UnitMovementData movement) => Add(BarrackMediator.NewBarracksLogAttack, movement);
    public void AddMoveBack(UnitMovementData movement) => Add(BarrackMediator.NewBarracksLogMoveout, movement);
    public void AddSettle(UnitMovementData movement) => Add(BarrackMediator.NewBarracksLogSettle, movement);
    public void AddDefend(UnitMovementData movement) => Add(BarrackMediator.NewBarracksLogDefend, movement);

    /// <summary>
    /// Runs whether or not the screen is shown. While it is hidden, HandleNotification drops the
    /// notification, but the cache still receives the army, so OnShow can build its row later.
    /// </summary>
    void Add(string name, UnitMovementData movement)
    {
        SendNotification(name, movement);
        TB_Facade.GetProxy<BarracksMovementDataProxy>()?.Add(movement);
    }

    void StartSync() => SendNotification(TabletKeyboardMediator.ShowWaitingCircle);

    void EndSync()
    {
        SendNotification(TabletKeyboardMediator.HideWaitingCircle);
        view.HideWaitingIcon();
    }

    void OnShow()
    {
        cityDataArray = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDatas().ToArray() ?? [];
        // The movement button depends on there being a second settlement: slots of a town, null
        // and a town count 2 and give true, while a single town counts 1 and gives false.
        view.UpdateMovementBtn(cityDataArray.Count(c => c != null) > 1);
        SendNotification(CheckBarrackLogsCommand.Name);
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Barracks");
        // Attached per showing and detached in OnHide. A second attachment without a detachment
        // between would run StartSync and EndSync twice for each sync.
        MovementUtility.startGetMovementAction += StartSync;
        MovementUtility.endGetMovementAction += EndSync;
        // Gives the view the queues and armies already held by the two proxies, so that known rows
        // can appear without waiting for the log check to end.
        view.CreateItems(ResolveActions, TB_Facade.GetProxy<BarracksRecruitQueuedUnitsProxy>(), TB_Facade.GetProxy<BarracksMovementDataProxy>());
    }

    void OnHide()
    {
        // Both checks serve the visible list, so they end with it; a later showing sends the log
        // check again.
        TaskManager.Cancel(TaskKind.CheckBarrackLogs);
        TaskManager.Cancel(TaskKind.CheckEnemyArrived);
        MovementUtility.startGetMovementAction -= StartSync;
        MovementUtility.endGetMovementAction -= EndSync;
        // A bribe's price asked for behind the waiting popup is not answered on a hidden screen: its popup ends here.
        PopupManager.Hide(bribeWaiting);
        // Forgetting the row matters if the screen is shown again before the price arrives: the
        // late answer then updates the zone at most and opens no confirm popup.
        bribing = null;
        view.ClearAllItems();
    }

    /// <summary>
    /// The order is recruit, attack, movement, settler, defend and has to match what CreateItems
    /// expects. All entries share one delegate type, so swapping two would still compile.
    /// </summary>
    Action<ResolveInfo>[] ResolveActions => [RecruitResolveAction, AttackResolveAction, MovementResolveAction, SettlerResolveAction, DefendResolveAction];

    void RecruitResolveAction(ResolveInfo info) => SendNotification(SendResolveRecruitCommand.Name, info);

    /// <summary>
    /// Opens nothing itself. The check's answer carries the same info back as its first element,
    /// which tells ShowBarracksAttackPopup which army its orders are for.
    /// </summary>
    void AttackResolveAction(ResolveInfo info)
    {
        Log.Line("AttackResolveAction = movementId:" + info.index.ToString(CultureInfo.InvariantCulture));
        SendNotification(CheckAttackCommand.Name, info);
    }

    void MovementResolveAction(ResolveInfo info)
    {
        Log.Line("MovementResolveAction = movementId:" + info.index.ToString(CultureInfo.InvariantCulture));
        SendNotification(CheckMovementCommand.Name, info);
    }

    void SettlerResolveAction(ResolveInfo info)
    {
        Log.Line("SettleResolveAction = movementId:" + info.index.ToString(CultureInfo.InvariantCulture));
        SendNotification(CheckSettleMissionCommand.Name, info);
    }

    /// <summary>
    /// An enemy row's resolve starts no order; strikes and bribes come through the view's
    /// StrikeTapped and BribeTapped instead.
    /// </summary>
    static void DefendResolveAction(ResolveInfo info) => Log.Line("DefendResolveAction = movementId:" + info.index.ToString(CultureInfo.InvariantCulture));

    /// <summary>The planet's settle pick, whose chosen tile opens the settle form.</summary>
    void OnSettlerButtonClick()
    {
        SendNotification(DisplayProspectingGOBJ.Name);
        UIEvent.Send(MapScreens.ProspectingEvent);
    }

    void OnBackToCity() => UIEvent.Send(CityScreens.GoCity(MyCitiesDataProxy.CurrentActiveIndex));

    /// <summary>
    /// A name has to be listed here to reach HandleNotification, so a new case there needs its
    /// entry here as well.
    /// </summary>
    public override IList<string> ListNotificationInterests() =>
    [
        CheckBarrackLogsCommand.CheckBarrackLogsStart, RecruitQueueReader.NewBarracksLogRecruit, CheckBarrackLogsCommand.EndName, BarrackMediator.NewBarracksLogAttack, BarrackMediator.NewBarracksLogMoveout,
        BarrackMediator.NewBarracksLogSettle, BarrackMediator.NewBarracksLogDefend, CheckAttackCommand.Callback, CheckMovementCommand.Callback, CheckSettleMissionCommand.Callback,
        ThieveCommand.Callback, ConquerCommand.Callback, RazeCommand.Callback, AbortAttackCommand.Callback, GarrisonCommand.Callback, SettleCommand.Callback, AbortMovementCommand.Callback,
        StrikeFirstCommand.Callback, BribeCommand.Callback, SendResolveRecruitCommand.Callback, CheckEnemyArrivedCommand.Callback, CheckBribeCommand.Callback,
        BarracksMovementDataProxy.Dropped,
    ];

    public override void HandleNotification(INotification notification)
    {
        // Nothing is handled while the screen is hidden. Rows missed that way come back through
        // the proxies that OnShow passes to CreateItems.
        if (!view.IsShow()) return;
        var body = notification.Body;
        switch (notification.Name)
        {
            case CheckBarrackLogsCommand.CheckBarrackLogsStart:
                SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
                view.ShowWaitingIcon();
                break;
            case RecruitQueueReader.NewBarracksLogRecruit when body is RecruitQueuedUnits queue:
                view.CreateRecruitItem(queue, RecruitResolveAction);
                RefreshCapacity();
                break;
            // The end of the log check takes down both waiting signs, so an empty list does not
            // leave them up. The rows below hide just the view's icon, as soon as the first army
            // appears.
            case CheckBarrackLogsCommand.EndName:
                view.HideWaitingIcon();
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                RefreshCapacity();
                break;
            case BarrackMediator.NewBarracksLogAttack when body is UnitMovementData m:
                view.CreateAttackItem(m, AttackResolveAction);
                view.HideWaitingIcon();
                break;
            case BarrackMediator.NewBarracksLogMoveout when body is UnitMovementData m:
                view.CreateMovementItem(m, MovementResolveAction);
                view.HideWaitingIcon();
                break;
            case BarrackMediator.NewBarracksLogSettle when body is UnitMovementData m:
                view.CreateSettleItem(m, SettlerResolveAction);
                view.HideWaitingIcon();
                break;
            case BarrackMediator.NewBarracksLogDefend when body is UnitMovementData m:
                view.CreateDefendItem(m, DefendResolveAction);
                view.HideWaitingIcon();
                break;
            // Six entries are required because index 5, the thieve rate, is read as well as the
            // three permissions at 1 to 3. A shorter list fails the pattern and is ignored.
            case CheckAttackCommand.Callback when body is IList<object> { Count: >= 6 } a && a[0] is ResolveInfo info:
                ShowBarracksAttackPopup(info, (bool)a[1], (bool)a[2], (bool)a[3], (uint)a[5]);
                break;
            case CheckMovementCommand.Callback when body is IList<object> { Count: >= 2 } a && a[0] is ResolveInfo info:
                ShowMovementMissionPopup(info, (bool)a[1]);
                break;
            case CheckSettleMissionCommand.Callback when body is IList<object> { Count: >= 2 } a && a[0] is ResolveInfo info:
                ShowSettleMissionPopup(info, (bool)a[1]);
                break;
            case ThieveCommand.Callback when body is AttackMissionCallBackData done:
                // Without battle data there is no replay or result popup, but the row is still
                // removed and the capacity still refreshed, since the mission is over either way.
                if (done.battleData is { } thieved)
                {
                    var result = ShowResultPopup(thieved);
                    result.SetMission(done.finishedText);
                    result.SetResource(thieved.PlunderedResource);
                    // A trinket id of 0 means nothing was found and skips the lookup; an id whose
                    // lookup gives null is shown as no find too.
                    var found = done.scholarTrinket != 0 ? TrinketsDataManager.GetTrinketsData(done.scholarTrinket) : null;
                    result.SetScholarResult(found != null, found, ShowScholarFind);
                }
                view.RemoveMovementRows([done.resolveInfo.index]);
                RefreshCapacity();
                break;
            case ConquerCommand.Callback or RazeCommand.Callback when body is AttackMissionCallBackData done:
                if (done.battleData is { } fought)
                {
                    var result = ShowResultPopup(fought);
                    result.SetMission(done.finishedText);
                    result.HideResource();
                }
                view.RemoveMovementRows([done.resolveInfo.index]);
                RefreshCapacity();
                break;
            case AbortAttackCommand.Callback when body is AttackMissionCallBackData done:
                view.RemoveMovementRows([done.resolveInfo.index]);
                break;
            case GarrisonCommand.Callback when body is MovementMissionCallBackData done:
                view.RemoveMovementRows([done.resolveInfo.index]);
                RefreshCapacity();
                break;
            case SettleCommand.Callback or AbortMovementCommand.Callback when body is MovementMissionCallBackData done:
                view.RemoveMovementRows([done.resolveInfo.index]);
                break;
            case StrikeFirstCommand.Callback or BribeCommand.Callback when body is DefendMissionCallBackData done:
                view.RemoveMovementRows([done.resolveInfo.index]);
                break;
            // Here the keys come from the cache, which can drop several armies at once; the order
            // callbacks above pass a single key.
            case BarracksMovementDataProxy.Dropped when body is IEnumerable<BigInteger> gone:
                view.RemoveMovementRows(gone);
                break;
            case CheckBribeCommand.Callback when body is BribeReading reading:
                OnBribeRead(reading);
                break;
            // A recruit resolve empties the whole list, not just its own row.
            case SendResolveRecruitCommand.Callback:
                view.ClearAllItems();
                break;
        }
    }

    void RefreshCapacity() => SendNotification(FirstSyncNames.CheckUnitCapacityTaken, new BigInteger(MyCitiesDataProxy.CapitalCityID));

    /// <summary>The replay of the battle starts; its result popup waits until the replay is over or skipped and the planet is back.</summary>
    public static AttackResultPopUp ShowResultPopup(BattleData battle)
    {
        // The popup is returned before it is due to show, which lets the caller fill in the
        // mission text, resources and scholar result while the replay runs.
        var popup = BattleResultPopup.Make(battle);
        BattleReplayHandOver.Start(battle, () => PopupManager.Show(popup, addToPopupQueue: true));
        return popup;
    }

    /// <summary>
    /// The Scholars' find: their pockets for a moment, then the trinket. Closing the pockets sooner shows the trinket at
    /// once, and it shows only once either way.
    /// </summary>
    public static void ShowScholarFind(TrinketData trinket)
    {
        var pocket = PopupManager.ShowScholarPocketPopup();
        Timer? wait = null;
        bool revealed = false;
        void Reveal()
        {
            if (revealed) return;
            // Set before the pocket is hidden, because hiding it can call Reveal again through the
            // hide listener; that second call must return at once or the trinket would open twice.
            revealed = true;
            TimerManager.ClearTimer(wait);
            PopupManager.Hide(pocket);
            PopupManager.ShowScholarTrinketPopup().SetScholarTrinket(trinket, moreInfo: null, hide: null);
        }
        wait = TimerManager.SetTimeout(ScholarPocketPopup.Seconds, true, Reveal);
        pocket.AddHideListener(Reveal);
    }

    /// <summary>The last resolve-attack popup opened from the barracks (the guided tutorial asks whether it may thieve).</summary>
    public BarracksAttackPopup? AttackPopup { get; private set; }

    /// <summary>
    /// The permissions go to the popup, while all four buttons are wired alike and differ just in
    /// the order they send. The tap closes the popup, but the row stays until the order's callback
    /// arrives.
    /// </summary>
    void ShowBarracksAttackPopup(ResolveInfo info, bool thieve, bool conquer, bool raze, uint thieveRate)
    {
        var popup = PopupManager.ShowBarracksAttack();
        AttackPopup = popup;
        popup.SetButton(thieve, conquer, raze, true);
        popup.SetMissionTips(thieveRate, conquer, raze, true);
        TutorialManager.TriggerEvent(TriggerType.OpenPopup, "Attack");
        void Wire(Engine.Widgets.Button button, string order) => button.Clicked += () =>
        {
            SendNotification(order, info);
            popup.Close();
        };
        Wire(popup.Thieve, ThieveCommand.Name);
        Wire(popup.Conquer, ConquerCommand.Name);
        Wire(popup.Raze, RazeCommand.Name);
        Wire(popup.AbortMission, AbortAttackCommand.Name);
    }

    void ShowMovementMissionPopup(ResolveInfo info, bool garrison)
    {
        var popup = PopupManager.ShowMovementMissionPopup();
        popup.SetButton(garrison);
        popup.Garrison.Clicked += () => { SendNotification(GarrisonCommand.Name, info); popup.Close(); };
        popup.AbortMission.Clicked += () => { SendNotification(AbortMovementCommand.Name, info); popup.Close(); };
    }

    void ShowSettleMissionPopup(ResolveInfo info, bool settle)
    {
        var popup = PopupManager.ShowBarracksSettleMissionPopup();
        popup.SetButton(settle);
        // The tutorial step fires just when settling is allowed, so a popup that offers no
        // settling does not advance it.
        if (settle) TutorialManager.TriggerEvent(TriggerType.OpenPopup, "Settle");
        popup.Settle.Clicked += () => { SendNotification(SettleCommand.Name, info); popup.Close(); };
        // Settlers have no abort order of their own: they share the one for moves, and its
        // callback removes the row by its key.
        popup.AbortMission.Clicked += () => { SendNotification(AbortMovementCommand.Name, info); popup.Close(); };
    }

    // The siege zone of an enemy row.

    /// <summary>The enemy has arrived or the bribe's countdown has run out: the chain is asked for the countdown and the price, which the row shows when the answer comes.</summary>
    void AskBribe(BarracksRow row) => SendNotification(CheckBribeCommand.Name, new BribeAsk(row.Key, row.Zone?.CanBribe == true));

    void OnBribeRead(BribeReading reading)
    {
        // Each reading updates the row's zone first. The rest applies just when a tapped row is
        // waiting, still has its army and has the key the reading was asked for.
        view.ShowBribe(reading);
        if (bribing is not { Movement: { } army } row || row.Key != reading.Ask.MovementId) return;
        // Cleared before a popup opens, so a second reading for the same row cannot open another
        // confirm popup.
        bribing = null;
        PopupManager.Hide(bribeWaiting);
        // No price means the reading failed. The error popup's retry goes through OnClickBribe,
        // which marks the row again and asks afresh.
        if (reading.Cost is not { } cost)
        {
            PopupManager.ShowErrorPopup(OrderCommand<NoBody>.NetworkText, () => OnClickBribe(row));
            return;
        }
        var popup = PopupManager.ShowBribePopupConfirm(army.units, cost);
        popup.ConfrimButton.Clicked += () =>
        {
            popup.Close();
            SendNotification(BribeCommand.Name, new ResolveInfo { index = row.Key });
        };
    }

    /// <summary>The bribe's price is read afresh behind the waiting popup; its answer opens the confirm popup.</summary>
    void OnClickBribe(BarracksRow row)
    {
        // The row and the waiting popup are stored before the request goes out, so that even an
        // immediate answer finds both.
        bribing = row;
        bribeWaiting = PopupManager.ShowWaitingTipsPopup(PopupManager.DefaultWaitingTitle, TipType.AttackTips);
        SendNotification(CheckBribeCommand.Name, new BribeAsk(row.Key, CountdownOver: true));
    }
}
