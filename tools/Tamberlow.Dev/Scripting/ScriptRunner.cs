using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Input;

namespace Tamberlow.Dev.Scripting;

/// <summary>Carries out play scripts against the running game, through the real hit test and input queue.</summary>
public sealed partial class ScriptRunner(IScriptDriver driver, string outDir, TextWriter output)
{
    /// <summary>What kills the realm and the game on purpose; none where the run cannot.</summary>
    public IFaultDriver? Faults { get; init; }

    CrashCommand? armedCrash;

    async Task ExecuteFault(ScriptCommand command)
    {
        var faults = Faults ?? throw new ScriptException(command.Line, "This run cannot kill the realm or the game: kills need a script file and the local realm.");
        switch (command)
        {
            case RealmKillCommand k:
                await faults.KillRealm(k.Moment);
                await driver.NextFrame();
                break;
            case CrashCommand c:
                armedCrash = c;
                faults.Crash(c.Line, c.Writing, c.Nth);
                break;
            case CrashedCommand c:
                var armed = armedCrash?.Writing ?? throw new ScriptException(c.Line, "crashed needs a crash writing … before it.");
                await Until(c.Line, () => false, c.Seconds, $"The game was not killed writing its {armed} within {Seconds(c.Seconds)} s.");
                break;
        }
    }

    RandomPlay? random;

    /// <summary>The seconds each kind of line has taken so far.</summary>
    public PlayTimes Times { get; } = new();

    readonly Stopwatch sinceStart = new();

    /// <summary>Seconds since the script's first line began.</summary>
    public double ScriptSeconds => sinceStart.Elapsed.TotalSeconds;

    /// <summary>The last steps of a random play, for a game that ended in the middle of one.</summary>
    public IEnumerable<string> LastRandomSteps => random?.Trail ?? [];

    /// <summary>The restart that ended the run early; the lines after it run in a new game.</summary>
    public RestartCommand? RestartAt { get; private set; }

    /// <summary>Runs the commands in order, up to a restart; on the first failure writes a picture and the visible texts and returns false.</summary>
    public async Task<bool> Run(IAsyncEnumerable<ScriptCommand> commands)
    {
        Directory.CreateDirectory(outDir);
        ScriptCommand? current = null;
        sinceStart.Restart();
        try
        {
            await foreach (var command in commands)
            {
                current = command;
                if (command is RestartCommand restart)
                {
                    RestartAt = restart;
                    return true;
                }
                var took = Stopwatch.StartNew();
                int framesBefore = driver.DrawnFrames;
                await Execute(command);
                // Where a play spends its time: the lines that held it up for a second or more, and the seconds of each kind.
                double seconds = took.Elapsed.TotalSeconds;
                Times.Add(command, seconds);
                if (seconds >= SlowLineSeconds)
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"line {command.Line}: {seconds:0.0} s ({PlayTimes.KindOf(command)}, ending {sinceStart.Elapsed.TotalSeconds:0.0} s into the script, {driver.DrawnFrames - framesBefore} frames)"));
            }
            return true;
        }
        catch (ScriptException e)
        {
            await ReportFailure(e.Message);
            return false;
        }
        catch (Exception e)
        {
            await ReportFailure($"line {current?.Line ?? 0}: {e.Message}");
            return false;
        }
    }

    async Task ReportFailure(string message)
    {
        output.WriteLine($"Script failed at {message}");
        try { await driver.SaveScreenshot(Path.Combine(outDir, "failure.png")); }
        catch (Exception e) { output.WriteLine($"(no picture: {e.Message})"); }
        output.WriteLine("Visible texts:");
        foreach (var c in driver.VisibleControls().Where(c => c.Text.Length > 0))
            output.WriteLine($"  \"{c.Text}\"");
    }

    async Task Execute(ScriptCommand command)
    {
        switch (command)
        {
            case ClickCommand c:
                await Press(c.Line, c.Target, 0);
                break;
            case HoldCommand h:
                await Press(h.Line, h.Target, h.Seconds);
                break;
            case PointCommand p:
                await Settle(p.Target);
                Pointer = Resolve(p.Line, p.Target, mustTakeInput: false);
                driver.Enqueue(new PointerEvent(PointerPhase.Move, Pointer, PointerButton.None));
                await driver.NextFrame();
                break;
            case DragCommand d:
                await Drag(new Vector2(d.X1, d.Y1), new Vector2(d.X2, d.Y2));
                break;
            case WheelCommand w:
                if (w.At is { } at) Pointer = at;
                if (w.OverMap) Pointer = BesideInterface(w.Line, Pointer);
                driver.Enqueue(new WheelEvent(Pointer, w.Delta));
                await driver.NextFrame();
                break;
            case KeyCommand k:
                var key = ParseKey(k.Line, k.Key, out var modifiers);
                driver.Enqueue(new KeyEvent(key, true, modifiers));
                driver.Enqueue(new KeyEvent(key, false, modifiers));
                await driver.NextFrame();
                break;
            case ScrollCommand s:
                await ScrollToEnd(s);
                break;
            case ScrollToCommand s:
                await ScrollTo(s);
                break;
            case TypeCommand t:
                driver.Enqueue(new TextEvent(t.Text));
                await driver.NextFrame();
                break;
            case WaitCommand w:
                await Until(w.Line, () => FindText(w.Text) != null, w.Seconds, $"\"{w.Text}\" did not appear within {Seconds(w.Seconds)} s.");
                SinceOrder(w.Line);
                break;
            case WaitBarCommand b:
                string kind = b.Kind.ToString().ToLowerInvariant();
                await Until(b.Line, () => driver.ShownNameBars().Contains((b.Name, b.Kind)), b.Seconds,
                    $"No {kind} name bar \"{b.Name}\" stood in view within {Seconds(b.Seconds)} s (in view: {string.Join(", ", driver.ShownNameBars().Select(n => $"{n.Kind.ToString().ToLowerInvariant()} \"{n.Name}\""))}).");
                SinceOrder(b.Line);
                break;
            case TutorialSwitchCommand t:
                AppSettings.UseSwitch(t.Setting, t.On);
                break;
            case WalletCommand w:
                var state = await driver.WalletState();
                if (w.Mark) wallet = state;
                else if (wallet is not { } marked) throw new ScriptException(w.Line, "wallet unchanged needs a wallet mark before it.");
                else if (state != marked)
                    throw new ScriptException(w.Line, $"The game's wallet sent {state.Sent - marked.Sent} transaction(s) and its balance moved by {state.Balance - marked.Balance} wei since the mark.");
                break;
            case NoticeCommand n:
                var notices = driver.PendingNotices();
                if (notices.Any(text => text.Contains(n.Text, StringComparison.Ordinal)) != n.Pending)
                    throw new ScriptException(n.Line, (n.Pending ? $"No pending notice holds \"{n.Text}\"" : $"A pending notice holds \"{n.Text}\"")
                        + $" (pending: {string.Join("; ", notices.Select(text => $"\"{text}\""))}).");
                break;
            case WaitShowsCommand w:
                await WaitShows(w);
                SinceOrder(w.Line);
                break;
            case WaitEnabledCommand w:
                await Until(w.Line, () => driver.VisibleControls().Any(c => c.Id == w.Target.Id && c.Enabled), w.Seconds, $"{w.Target} was not shown enabled within {Seconds(w.Seconds)} s.");
                break;
            case GoneCommand g:
                await Until(g.Line, () => FindText(g.Text) == null, g.Seconds, $"\"{g.Text}\" was still shown after {Seconds(g.Seconds)} s.");
                break;
            case GoneIdCommand g:
                await Until(g.Line, () => driver.VisibleControls().All(c => c.Id != g.Target.Id), g.Seconds, $"{g.Target} was still shown after {Seconds(g.Seconds)} s.");
                break;
            case SleepCommand s:
                await Sleep(s.Seconds);
                break;
            case StillCommand s:
                await AtRest(s);
                break;
            case SyncCommand s:
                // The loop's rest is the game's pacing, not its work: the pass is started at once, during a pass as soon as it rests.
                int begun = driver.SyncPassesStarted;
                await Until(s.Line, () =>
                {
                    driver.WakeSync();
                    return driver.SyncPassesEnded > begun;
                }, s.Seconds, $"No world sync pass began and ended within {Seconds(s.Seconds)} s.");
                // What the pass stored reaches the screens through notices that the next frames handle.
                await driver.NextFrame();
                await driver.NextFrame();
                break;
            case SkipCommand s:
                await driver.SkipClock(s.Seconds);
                await driver.NextFrame();
                break;
            case ShotCommand s:
                if (s.Now) await driver.NextFrame();
                else await Still(s.Line);
                await driver.SaveScreenshot(Path.Combine(outDir, s.Name + ".png"));
                break;
            case DumpCommand:
                foreach (var c in driver.VisibleControls())
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"#{c.Id} \"{c.Text}\" {c.Rect.Left:0},{c.Rect.Top:0} {c.Rect.Width:0}x{c.Rect.Height:0}{(c.Enabled ? "" : " disabled")}"));
                break;
            case TapSettlementCommand t:
                await TapSettlement(t.Line, t.Name);
                break;
            case TapFreeTileCommand t:
                await TapFreeTile(t.Line, t.Near);
                break;
            case OrderAsCommand o:
                output.WriteLine($"line {o.Line}: {await driver.OrderAs(o.Order)}");
                lastOrder = (o.Line, Stopwatch.StartNew());
                await driver.NextFrame();
                break;
            case RealmCommand r:
                await driver.SetRealm(r.Running);
                await driver.NextFrame();
                break;
            case RealmKillCommand or CrashCommand or CrashedCommand:
                await ExecuteFault(command);
                break;
            case GrantCommand g:
                await driver.Grant(g);
                await driver.NextFrame();
                break;
            case RememberCommand r:
                Remember(r);
                break;
            case ExpectCommand e:
                Expect(e);
                break;
            case ExpectShowsCommand e:
                ExpectShows(e);
                break;
            case ExpectDisabledCommand e:
                if (Shown(e.Line, e.Target).Enabled) throw new ScriptException(e.Line, $"{e.Target} takes input.");
                break;
            case HostileSamplesCommand:
                await driver.AddHostileSamples();
                await driver.NextFrame();
                break;
            case RandomCommand r:
                random = new RandomPlay(driver, output);
                await random.Run(r);
                break;
            case WindowCommand w:
                driver.Resize(w.Width, w.Height);
                await driver.NextFrame();
                await driver.NextFrame();
                break;
            case ExpectWindowCommand w:
                ExpectWindow(w);
                break;
        }
    }

    void ExpectWindow(ExpectWindowCommand w)
    {
        var (window, usable) = driver.WindowPlacement;
        string at = FormattableString.Invariant($"{window.Width}x{window.Height} at {window.Left},{window.Top}");
        output.WriteLine(FormattableString.Invariant($"line {w.Line}: the window is {at}, the display's usable area {usable.Width}x{usable.Height} at {usable.Left},{usable.Top}"));
        if (w.Width is { } width && (window.Width != width || window.Height != w.Height))
            throw new ScriptException(w.Line, FormattableString.Invariant($"the window is {at}, not {width}x{w.Height}."));
        if (w.Width is null && !usable.Contains(window))
            throw new ScriptException(w.Line, FormattableString.Invariant($"the window ({at}) reaches out of the display's usable area ({usable.Width}x{usable.Height} at {usable.Left},{usable.Top})."));
    }

    Vector2 Pointer { get; set; }

    /// <summary>The last order of another empire, and the time since its transactions were mined.</summary>
    (int Line, Stopwatch Clock)? lastOrder;

    (BigInteger Sent, BigInteger Balance)? wallet;

    /// <summary>
    /// The wallet mark, which a restart hands to the game that goes on: what the wallet had sent and held at the mark,
    /// as "SENT:BALANCE" in wei; none before a mark.
    /// </summary>
    public string? WalletMark
    {
        get => wallet is { } w ? string.Create(CultureInfo.InvariantCulture, $"{w.Sent}:{w.Balance}") : null;
        init
        {
            if (value?.Split(':') is [var sent, var balance])
                wallet = (BigInteger.Parse(sent, CultureInfo.InvariantCulture), BigInteger.Parse(balance, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Tells how long after the last order of another empire the first wait after it was met: how long the game took to show it.</summary>
    void SinceOrder(int line)
    {
        if (lastOrder is not { } order) return;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"line {line}: met {order.Clock.Elapsed.TotalSeconds:0.0} s after the order of line {order.Line} was mined"));
        lastOrder = null;
    }

    /// <summary>A line that takes this long or longer is named in the output with its time.</summary>
    const double SlowLineSeconds = 1;

    /// <summary>Longest wait for a control to stop moving before it is pressed.</summary>
    const double SettleSeconds = 3;

    /// <summary>
    /// Seconds a press waits for its control to come, to take input and to be uncovered (a page still loading, a button
    /// that waits for its data, a fade that a loaded machine draws slowly) before the line fails.
    /// </summary>
    public double PressSeconds { get; init; } = 8;

    /// <summary>When the last press went down (a <see cref="Stopwatch"/> timestamp), after its wait for the control to stand still.</summary>
    public long LastPressAt { get; private set; }

    async Task Press(int line, Target target, double seconds)
    {
        await Settle(target);
        var point = await ResolveUncovered(line, target);
        Pointer = point;
        driver.Enqueue(new PointerEvent(PointerPhase.Move, point, PointerButton.None));
        LastPressAt = Stopwatch.GetTimestamp();
        driver.Enqueue(new PointerEvent(PointerPhase.Down, point, PointerButton.Left));
        if (seconds > 0) await Sleep(seconds);
        driver.Enqueue(new PointerEvent(PointerPhase.Up, point, PointerButton.Left));
        await driver.NextFrame();
        await driver.NextFrame();
    }

    async Task Drag(Vector2 from, Vector2 to)
    {
        const int steps = 12;
        driver.Enqueue(new PointerEvent(PointerPhase.Move, from, PointerButton.None));
        driver.Enqueue(new PointerEvent(PointerPhase.Down, from, PointerButton.Left));
        await driver.NextFrame();
        for (int i = 1; i <= steps; i++)
        {
            driver.Enqueue(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps), PointerButton.Left));
            await driver.NextFrame();
        }
        driver.Enqueue(new PointerEvent(PointerPhase.Up, to, PointerButton.Left));
        Pointer = to;
        await driver.NextFrame();
    }

    async Task ScrollToEnd(ScrollCommand s)
    {
        var point = Resolve(s.Line, s.Target, mustTakeInput: false);
        Pointer = point;
        // Wheel away until a frame changes nothing any more, with an end even for an endless list.
        for (int i = 0; i < 400; i++)
        {
            var before = Signature();
            driver.Enqueue(new WheelEvent(point, -5));
            await driver.NextFrame();
            await driver.NextFrame();
            if (Signature() == before) return;
        }
    }

    /// <summary>
    /// Turns the wheel over the list, a notch at a time towards the control (down while it is not made yet), until a
    /// finger could reach it; a list that stops moving first fails the line.
    /// </summary>
    async Task ScrollTo(ScrollToCommand s)
    {
        await Settle(s.List);
        var point = Resolve(s.Line, s.List, mustTakeInput: false);
        Pointer = point;
        for (int i = 0; i < 400; i++)
        {
            if (InReach(s.Line, s.Shown)) return;
            var shown = driver.VisibleControls().FirstOrDefault(c => s.Shown.Id != null ? c.Id == s.Shown.Id : c.Text.Contains(s.Shown.Text!, StringComparison.Ordinal));
            var before = Signature();
            driver.Enqueue(new WheelEvent(point, shown != null && shown.Centre.Y < point.Y ? 1 : -1));
            await driver.NextFrame();
            await driver.NextFrame();
            if (Signature() == before) break;
        }
        if (!InReach(s.Line, s.Shown)) throw new ScriptException(s.Line, $"The list under {s.List} did not bring {s.Shown} into view.");
    }

    bool InReach(int line, Target target)
    {
        try
        {
            Resolve(line, target, mustTakeInput: false);
            return true;
        }
        catch (NotPressableException)
        {
            return false;
        }
    }

    /// <summary>Resolves the target as soon as a finger could press it: shown, uncovered and taking input.</summary>
    async Task<Vector2> ResolveUncovered(int line, Target target)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return Resolve(line, target);
            }
            catch (NotPressableException) when (clock.Elapsed.TotalSeconds < PressSeconds)
            {
                await driver.NextFrame();
                // A control that just came may still slide in; the press lands where it comes to rest.
                await Settle(target);
            }
        }
    }

    /// <summary>Seconds a picture waits for the screen to stop moving.</summary>
    const double StillSeconds = 5;

    /// <summary>Waits until no fade, slide or flight is under way, so a picture shows where the screen comes to rest.</summary>
    async Task Still(int line)
    {
        var clock = Stopwatch.StartNew();
        await driver.NextFrame();
        while (driver.Moving())
        {
            if (clock.Elapsed.TotalSeconds >= StillSeconds)
            {
                output.WriteLine($"line {line}: the screen was still moving after {StillSeconds} s; the picture shows it moving.");
                break;
            }
            await driver.NextFrame();
        }
        await driver.NextFrame();
    }

    /// <summary>Waits until nothing moves and the controls keep their places from one frame to the next.</summary>
    async Task AtRest(StillCommand s)
    {
        var clock = Stopwatch.StartNew();
        string before = Signature();
        while (true)
        {
            await driver.NextFrame();
            string now = Signature();
            bool moving = driver.Moving();
            if (!moving && now == before) return;
            if (clock.Elapsed.TotalSeconds > s.Seconds)
                throw new ScriptException(s.Line, $"The screen did not come to rest within {Seconds(s.Seconds)} s: "
                    + (moving ? "a fade, slide or camera flight was still under way." : "its controls still changed places from frame to frame."));
            before = now;
        }
    }

    /// <summary>Waits while the screen still slides (a page or popup coming in), so the press lands where the control comes to rest.</summary>
    async Task Settle(Target target)
    {
        if (target.IsPoint) return;
        var clock = Stopwatch.StartNew();
        string before = Signature();
        while (clock.Elapsed.TotalSeconds < SettleSeconds)
        {
            await driver.NextFrame();
            string now = Signature();
            // A page that still fades or grows in keeps its controls' places but is not yet at rest.
            if (now == before && !driver.Moving()) return;
            before = now;
        }
    }

    string Signature() => string.Join('|', driver.VisibleControls().Select(c => $"{c.Id}{c.Rect}"));

    /// <summary>Finds the control, and refuses one that is covered, hidden or disabled, as a finger would find it.</summary>
    Vector2 Resolve(int line, Target target, bool mustTakeInput = true)
    {
        if (target.IsPoint) return new Vector2(target.X, target.Y);
        var candidates = driver.VisibleControls()
            .Where(c => target.Id != null ? c.Id == target.Id : c.Text == target.Text)
            .ToList();
        if (candidates.Count == 0 && target.Text != null)
            candidates = [.. driver.VisibleControls().Where(c => c.Text.Contains(target.Text, StringComparison.Ordinal))];
        if (candidates.Count == 0) throw new NotPressableException(line, $"No visible control shows {target}.");
        string? cover = null;
        foreach (var c in candidates)
        {
            // A veil that blocks input (a waiting popup's) covers what lies under it, as it does for a finger. An unnamed
            // caption is no match for itself: the press goes to the button it lies on, which may not take input yet.
            var hits = driver.HitTest(c.Centre);
            int topAt = hits.ToList().FindIndex(h => h.Interactive || h.BlocksInput || (h.Id == c.Id && c.Id.Length > 0));
            var top = topAt < 0 ? null : hits[topAt];
            bool captionOf = c.Id.Length == 0 && top is { Interactive: true } && top.Rect.Contains(c.Rect);
            // An unnamed control shares its empty id with every unnamed panel: it is reached when it is drawn above the
            // first thing that takes the pointer (a title on its own panel), not under it (a popup's card coming in).
            int selfAt = hits.ToList().FindIndex(h => h.Id == c.Id && h.Rect == c.Rect && h.Text == c.Text);
            bool itself = top != null && (c.Id.Length > 0 ? top.Id == c.Id : selfAt >= 0 && selfAt <= topAt);
            if (top == null || !(captionOf || itself || top.Id.StartsWith(c.Id + "/", StringComparison.Ordinal) || c.Id.StartsWith(top.Id + "/", StringComparison.Ordinal)))
            {
                cover ??= top?.Id;
                continue;
            }
            if (mustTakeInput && !top.Enabled)
                throw new NotPressableException(line, $"{target} is disabled.");
            return c.Centre;
        }
        throw new NotPressableException(line, $"{target} is covered by another control ({(string.IsNullOrEmpty(cover) ? "unnamed" : "#" + cover)}).");
    }

    ControlSnapshot? FindText(string text) =>
        driver.VisibleControls().FirstOrDefault(c => c.Text.Contains(text, StringComparison.Ordinal));

    async Task Until(int line, Func<bool> done, double seconds, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new ScriptException(line, failure);
            await driver.NextFrame();
        }
    }

    /// <summary>Leaves the game alone, as a player who waits does: the loop draws only what changes meanwhile.</summary>
    static async Task Sleep(double seconds)
    {
        if (seconds > 0) await Task.Delay(TimeSpan.FromSeconds(seconds));
    }

    static string Seconds(double s) => s.ToString("0.##", CultureInfo.InvariantCulture);

    static Key ParseKey(int line, string name, out KeyModifiers modifiers)
    {
        modifiers = KeyModifiers.None;
        var parts = name.Split('+');
        foreach (var m in parts[..^1])
            modifiers |= m.ToLowerInvariant() switch
            {
                "ctrl" or "control" => KeyModifiers.Control,
                "shift" => KeyModifiers.Shift,
                "alt" => KeyModifiers.Alt,
                _ => throw new ScriptException(line, $"\"{m}\" is not a key modifier (ctrl, shift, alt)."),
            };
        string last = parts[^1];
        // A digit is its key; any other number is no key name (the enum would take it as a value).
        if (last is [>= '0' and <= '9'] digit) return Key.D0 + (digit[0] - '0');
        return !last.All(char.IsAsciiDigit) && Enum.TryParse<Key>(last, ignoreCase: true, out var key) && key != Key.Unknown
            ? key
            : throw new ScriptException(line, $"\"{last}\" is not a key name.");
    }
}
