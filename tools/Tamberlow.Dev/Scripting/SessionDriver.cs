using System.Numerics;
using SkiaSharp;
using Tamberlow.Desktop;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Dev.Scripting;

/// <summary>Drives a running game session for the script runner: the real hit test, input queue and back buffer.</summary>
public sealed class SessionDriver(GameSession session, Func<long, Task>? skipClock = null, Func<bool, Task>? setRealm = null, Func<GrantCommand, Task>? grant = null, string? realmFolder = null) : IScriptDriver
{
    EmpireWallets? wallets;

    readonly List<TaskCompletionSource> frameWaiters = [];

    public IReadOnlyList<ControlSnapshot> VisibleControls() =>
        [.. session.Ui.VisibleWidgets().Reverse().Select(Snapshot)];

    public IReadOnlyList<ControlSnapshot> HitTest(Vector2 point) =>
        [.. session.Ui.HitTest(new SKPoint(point.X, point.Y)).Select(Snapshot)];

    static ControlSnapshot Snapshot(HitEntry e) => new(e.Id ?? "", e.Text ?? "", e.Rect, e.Enabled, e.Interactive, e.Widget.BlocksInput && !e.Widget.PassesPointer);

    public void Enqueue(InputEvent input) => session.Host.Input.Enqueue(input);

    public Task NextFrame()
    {
        var waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        frameWaiters.Add(waiter);
        return waiter.Task;
    }

    /// <summary>Called by the loop after every frame.</summary>
    public void FrameDone()
    {
        if (frameWaiters.Count == 0) return;
        var done = frameWaiters.ToArray();
        frameWaiters.Clear();
        foreach (var w in done) w.TrySetResult();
    }

    public Task SaveScreenshot(string path) => session.Host.SaveScreenshotAsync(path);

    public Task SkipClock(long seconds) =>
        skipClock?.Invoke(seconds) ?? Task.FromException(new InvalidOperationException("skip needs the game to run on a local realm."));

    public void Resize(int width, int height) => session.Host.Window.Resize(width, height);

    public Task SetRealm(bool running) =>
        setRealm?.Invoke(running) ?? Task.FromException(new InvalidOperationException("realm needs the game to run on its local realm."));

    public MapSight? Sight(string settlementName) => MapLook.Sight(settlementName, new SKRect(0, 0, session.Host.Size.Width, session.Host.Size.Height));

    public bool CoversMap(Vector2 point) => session.Ui.Covers(new SKPoint(point.X, point.Y));

    public Task OrderAs(RealmOrder order) =>
        realmFolder == null
            ? Task.FromException(new InvalidOperationException("realm as needs the game to run on a local realm."))
            : (wallets ??= new EmpireWallets(realmFolder)).Run(order);

    public Task Grant(GrantCommand command) =>
        grant?.Invoke(command) ?? Task.FromException(new InvalidOperationException("realm give and realm level need the game to run on a realm."));
}
