/*
 * Turns script steps into work on a running session's window, input queue and widget tree, and
 * reads popups, navigation, map and wallet state from the game's shared managers. Script time is
 * counted in drawn frames: NextFrame hands out a task and the game loop's call to FrameDone
 * completes it, so FlyTo moves on only while that loop runs. Steps that need a realm go through
 * optional delegates or the realm folder given to the constructor. Faults and sync passes arrive
 * through static events, from construction until Dispose.
 */
using System.Numerics;
using SkiaSharp;
using Tamberlow.Desktop;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Dev.Scripting;

/// <summary>Drives a running game session for the script runner: the real hit test, input queue and back buffer.</summary>
public sealed class SessionDriver : IScriptDriver, IDisposable
{
    /// <summary>
    /// Stays null until the first OrderAs, then is kept so that later orders run on the same
    /// instance.
    /// </summary>
    EmpireWallets? wallets;

    /// <summary>
    /// Waiters for the coming frame. There is no lock here, unlike for faults, so NextFrame and
    /// FrameDone must not overlap.
    /// </summary>
    readonly List<TaskCompletionSource> frameWaiters = [];
    readonly List<string> faults = [];
    readonly GameSession session;
    readonly Func<long, Task>? skipClock;
    readonly Func<bool, Task>? setRealm;
    readonly Func<Task>? addHostileSamples;
    readonly Func<GrantCommand, Task>? grant;
    readonly string? realmFolder;

    public SessionDriver(GameSession session, Func<long, Task>? skipClock = null, Func<bool, Task>? setRealm = null, Func<GrantCommand, Task>? grant = null, Func<Task>? addHostileSamples = null, string? realmFolder = null)
    {
        this.realmFolder = realmFolder;
        this.addHostileSamples = addHostileSamples;
        this.grant = grant;
        this.session = session;
        this.skipClock = skipClock;
        this.setRealm = setRealm;
        // These events are static and hold a reference to the driver, so each subscription made
        // here needs its match in Dispose.
        Log.Faulted += Faulted;
        SyncCitiesTownsDataCommand.PassStarted += SyncStarted;
        SyncCitiesTownsDataCommand.PassEnded += SyncEnded;
    }

    /// <summary>
    /// Counted apart so that a script can tell a pass that began from one that finished. A pass
    /// already under way at subscription adds only to the ended count.
    /// </summary>
    int syncStarted, syncEnded;

    void SyncStarted() => Interlocked.Increment(ref syncStarted);

    void SyncEnded(TimeSpan _) => Interlocked.Increment(ref syncEnded);

    public int SyncPassesStarted => Volatile.Read(ref syncStarted);

    public int SyncPassesEnded => Volatile.Read(ref syncEnded);

    public void WakeSync() => SyncCitiesTownsDataCommand.Wake();

    void Faulted(string line)
    {
        lock (faults) faults.Add(line);
    }

    public IReadOnlyList<string> Faults
    {
        get
        {
            // Hands out a copy made under the lock, so a caller can walk it while Faulted adds
            // more lines.
            lock (faults) return [.. faults];
        }
    }

    public SKSizeI WindowSize => new(session.Host.Size.Width, session.Host.Size.Height);

    public PopupSnapshot? TopPopup() =>
        PopupManager.Host.Open.LastOrDefault(p => p.IsShow) is { } top ? new PopupSnapshot(top.Name, top.Root.ScreenRect) : null;

    /// <summary>The deepest active node of each navigation graph but the main map's, joined; null when only the map shows.</summary>
    public string? Screen()
    {
        // Null also stands for navigation that has not been set up yet.
        if (GraphManager.Instance is not { } graphs) return null;
        var nodes = graphs.Navigator.Graphs
            .Select(g => g.Deepest.Active?.Name)
            .Where(n => n != null && n != GoToNode.PlayerMainPanel)
            .ToList();
        return nodes.Count == 0 ? null : string.Join(" + ", nodes);
    }

    /// <summary>
    /// Without the delegate the error comes as a failed task, so the caller meets it on awaiting,
    /// as with SkipClock, SetRealm and Grant.
    /// </summary>
    public Task AddHostileSamples() =>
        addHostileSamples?.Invoke() ?? Task.FromException(new InvalidOperationException("samples needs the game to run on its local realm."));

    public void Dispose()
    {
        Log.Faulted -= Faulted;
        SyncCitiesTownsDataCommand.PassStarted -= SyncStarted;
        SyncCitiesTownsDataCommand.PassEnded -= SyncEnded;
    }

    /// <summary>
    /// Reverses the order of VisibleWidgets, so a search that takes the first match gets the widget
    /// enumerated last.
    /// </summary>
    public IReadOnlyList<ControlSnapshot> VisibleControls() =>
        [.. session.Ui.VisibleWidgets().Reverse().Select(Snapshot)];

    public IReadOnlyList<ControlSnapshot> HitTest(Vector2 point) =>
        [.. session.Ui.HitTest(new SKPoint(point.X, point.Y)).Select(Snapshot)];

    // A widget with a background takes the pointer as a veil does (a fade over the screen too), so it covers what lies under it.
    static ControlSnapshot Snapshot(HitEntry e) =>
        new(e.Id ?? "", e.Text ?? "", e.Rect, e.Enabled, e.Interactive, !e.Widget.PassesPointer && (e.Widget.BlocksInput || e.Widget.Background != null));

    public void Enqueue(InputEvent input) => session.Host.Input.Enqueue(input);

    public int DrawnFrames => session.Host.DrawnFrames;

    public Task NextFrame()
    {
        // Asynchronous continuations keep the awaiting script code from running inside FrameDone,
        // in the middle of the game loop.
        var waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        frameWaiters.Add(waiter);
        return waiter.Task;
    }

    /// <summary>Called by the loop after every frame.</summary>
    public void FrameDone()
    {
        if (frameWaiters.Count == 0) return;
        // The list is copied and emptied before any waiter completes, so a NextFrame called by
        // resumed code waits for the following frame and not this one.
        var done = frameWaiters.ToArray();
        frameWaiters.Clear();
        foreach (var w in done) w.TrySetResult();
    }

    public Task SaveScreenshot(string path) => session.Host.SaveScreenshotAsync(path);

    public Task SkipClock(long seconds) =>
        skipClock?.Invoke(seconds) ?? Task.FromException(new InvalidOperationException("skip needs the game to run on a local realm."));

    public void Resize(int width, int height) => session.Host.Window.Resize(width, height);

    public (SKRectI Window, SKRectI Usable) WindowPlacement => session.Host.Window.Placement;

    public Task SetRealm(bool running) =>
        setRealm?.Invoke(running) ?? Task.FromException(new InvalidOperationException("realm needs the game to run on its local realm."));

    public MapSight? Sight(string settlementName) => MapLook.Sight(settlementName, Window);

    public MapSight? SightOfTile(int tile) => MapLook.Sight(tile, Window);

    public Task<int> FreeSiteNear(string settlementName) => MapLook.FreeSiteNear(settlementName);

    public async Task<bool> FlyTo(int tile)
    {
        if (CameraManager.Instance is not { } cameras) return false;
        TB_Facade.SendNtf(CameraMoveToTargetCityCommand.NAME, tile, "System.Int32");
        // A flight across the planet takes a few seconds; a frame at most a second even on a slow machine.
        for (int frame = 0; frame < 600; frame++)
        {
            // Waits before the first look at IsFlying, which gives the command just sent a frame
            // in which to start the flight.
            await NextFrame();
            if (!cameras.SphereMoveCam.IsFlying) return true;
        }
        // Still flying after 600 frames, about 10 seconds at 60 frames a second; the flight itself
        // is not stopped.
        return false;
    }

    SKRect Window => new(0, 0, session.Host.Size.Width, session.Host.Size.Height);

    public bool CoversMap(Vector2 point) => session.Ui.Covers(new SKPoint(point.X, point.Y));

    /// <summary>
    /// The wallets get this driver's SkipClock, so a clock skip they ask for also needs the
    /// skipClock delegate.
    /// </summary>
    public Task<string> OrderAs(RealmOrder order) =>
        realmFolder == null
            ? Task.FromException<string>(new InvalidOperationException("realm as needs the game to run on a local realm."))
            : (wallets ??= new EmpireWallets(realmFolder, SkipClock)).Run(order);

    /// <summary>A bar counts when the planet's horizon does not hide it and it stands in the map's free area, clear of the frame.</summary>
    public IReadOnlyList<(string Name, NameBarKind Kind)> ShownNameBars() =>
        [.. CityNameBarGroup.Bars.Where(bar => bar.Shown && InView(bar.Board.ScreenRect)).Select(bar => (bar.Board.Text, bar.Kind))];

    /// <summary>
    /// Only the bar's middle is tested. If the free area began at x = 100, a bar from 80 to 140 has
    /// its middle at 110 and passes, while one from 40 to 140 has it at 90 and does not.
    /// </summary>
    bool InView(SKRect bar) => MapLook.Free(Window).Contains(bar.MidX, bar.MidY);

    /// <summary>
    /// Without a camera manager the last test compares null with true, which gives false.
    /// </summary>
    public bool Moving() =>
        session.Ui.Tweens.Count > 0 || Engine.Animation.Tweener.Shared.Count > 0 || CameraManager.Instance?.SphereMoveCam.IsFlying == true;

    public IReadOnlyList<string> PendingNotices() =>
        NotificationManager.Instance.manager is ToastNotificationService toasts ? [.. toasts.Pending.Select(n => n.Title + " " + n.Body)] : [];

    public async Task<(BigInteger Sent, BigInteger Balance)> WalletState()
    {
        string address = WalletManager.ActiveWallet;
        if (address.Length == 0) throw new InvalidOperationException("No wallet is open in the game yet.");
        var eth = WalletManager.Web3.Eth;
        // Asks for the pending state, so that transactions sent but not yet mined can count. The
        // balance is a second request, so the two values are not one atomic reading.
        var sent = await eth.Transactions.GetTransactionCount.SendRequestAsync(address, Nethereum.RPC.Eth.DTOs.BlockParameter.CreatePending());
        var balance = await eth.GetBalance.SendRequestAsync(address, Nethereum.RPC.Eth.DTOs.BlockParameter.CreatePending());
        return (sent.Value, balance.Value);
    }

    public Task Grant(GrantCommand command) =>
        grant?.Invoke(command) ?? Task.FromException(new InvalidOperationException("realm give and realm level need the game to run on a realm."));
}
