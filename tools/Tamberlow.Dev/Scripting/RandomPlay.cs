using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Input;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// A seeded run of random input through the real input queue: presses that favour visible controls, points and drags on the
/// map, wheels, keys with Escape among them, typing, and skips of the realm's clock. After every step it fails the run on an
/// exception that only a catch-all caught; a popup or screen that stays on top for a while has its ways out tried, and the run
/// fails naming it when none leads away.
/// </summary>
public sealed class RandomPlay(IScriptDriver driver, TextWriter output, double stuckSeconds = RandomPlay.StuckSeconds)
{
    /// <summary>Steps, and seconds, that a popup or a screen other than the map may stay on top before its ways out are tried.</summary>
    public const int StuckSteps = 120;
    public const double StuckSeconds = 6;

    /// <summary>The last steps, printed with a failure.</summary>
    const int TrailLength = 12;

    /// <summary>A popup without a control (a waiting one) must end on its own within this many seconds.</summary>
    public const double WaitingPopupSeconds = 130;

    /// <summary>Seconds each way out is given to take the popup or screen away (its hide animation included).</summary>
    const double WayOutSeconds = 1.5;

    /// <summary>Texts and id ends of the controls that lead away from a popup or a screen.</summary>
    static readonly string[] WayOutWords = ["close", "back", "cancel", "ok", "home", "done", "exit", "not now", "later", "x", "×"];

    /// <summary>
    /// Quick inputs (taps, keys, wheels, typing) that share a frame: two, as a fast player's do, so that the run stays
    /// short on a software renderer. Drags and the ways out take frames of their own.
    /// </summary>
    const int QuickInputsPerFrame = 2;

    /// <summary>
    /// Keys pressed, Escape most. No Tab: it would walk the focus onto a control to avoid, and Enter or Space would press it.
    /// </summary>
    static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Escape, Key.Enter, Key.Backspace, Key.Space, Key.Left, Key.Right];

    static readonly string[] Typed = ["a", "Aria", "7", " ", "Ünïcødé", "<b>x</b>", "🏰"];

    readonly Queue<(int Step, string Text)> trail = new(), moves = new();

    /// <summary>Every screen and popup that came on top during the run, printed at its end so that its reach can be read.</summary>
    readonly SortedSet<string> visited = new(StringComparer.Ordinal);

    /// <summary>
    /// The last steps taken, oldest first, after the last steps before them that changed the screen or popup on top
    /// (each names where it led), so that a failure shows the way that reached its place.
    /// </summary>
    public IEnumerable<string> Trail =>
        moves.Where(m => trail.Count == 0 || m.Step < trail.Peek().Step).Concat(trail).Select(s => $"{s.Step}: {s.Text}");
    Random random = new(0);
    IReadOnlyList<string> avoid = [];
    int step, quickInputs, avoidedLeft;
    string action = "";

    public async Task Run(RandomCommand command)
    {
        if (command.Steps < 1) throw new ScriptException(command.Line, "random needs at least one step.");
        random = new Random(command.Seed);
        avoid = command.Avoid;
        output.WriteLine($"Random play of {command.Steps} steps, seed {command.Seed}.");
        int faultsBefore = driver.Faults.Count;
        string? place = Place();
        int placeSince = 0, escapes = 0;
        var clock = Stopwatch.StartNew();
        double placeSeconds = 0;
        for (step = 1; step <= command.Steps; step++)
        {
            action = Place() is { } here && AvoidedPlace(here) ? await LeaveAvoided(command.Line, here) : await Act();
            string? now = Place();
            if (now != null) visited.Add(now);
            string taken = now == place ? action : $"{action} -> {now ?? "the map"}";
            Remember(trail, (step, taken));
            if (now != place) Remember(moves, (step, taken));
            if (step % 1000 == 0) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  step {step} after {clock.Elapsed.TotalSeconds:0.0} s"));
            CheckFaults(command.Line, faultsBefore);
            now = Place();
            if (now != place)
            {
                place = now;
                placeSince = step;
                placeSeconds = clock.Elapsed.TotalSeconds;
            }
            else if (now != null && step - placeSince >= StuckSteps && clock.Elapsed.TotalSeconds - placeSeconds >= stuckSeconds)
            {
                await LeaveOrFail(command.Line, now);
                CheckFaults(command.Line, faultsBefore);
                escapes++;
                place = Place();
                placeSince = step;
                placeSeconds = clock.Elapsed.TotalSeconds;
            }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Random play ended after {command.Steps} steps in {clock.Elapsed.TotalSeconds:0.0} s; {escapes} popups or screens were left by their ways out, {avoidedLeft} avoided ones at once."));
        output.WriteLine($"Reached {visited.Count} screens and popups: {string.Join(", ", visited)}.");
    }

    /// <summary>What is on top: the topmost popup, or else the screen; null on the bare map.</summary>
    string? Place() => driver.TopPopup() is { } popup ? "popup " + popup.Name : driver.Screen() is { } screen ? "screen " + screen : null;

    void CheckFaults(int line, int before)
    {
        var faults = driver.Faults;
        if (faults.Count > before)
            throw Fail(line, $"an exception that no code handled was logged: {faults[before]}");
    }

    static void Remember(Queue<(int, string)> steps, (int, string) taken)
    {
        steps.Enqueue(taken);
        if (steps.Count > TrailLength) steps.Dequeue();
    }

    ScriptException Fail(int line, string message)
    {
        output.WriteLine("The last steps:");
        foreach (string past in Trail) output.WriteLine("  " + past);
        return new(line, $"random step {step} ({action}): {message}");
    }

    async Task<string> Act()
    {
        var size = driver.WindowSize;
        Vector2 AnyPoint() => new(random.Next(size.Width), random.Next(size.Height));
        int roll = random.Next(100);
        if (roll < 55 && PickControl() is { } control)
        {
            var at = new Vector2(control.Rect.Left + (float)random.NextDouble() * control.Rect.Width, control.Rect.Top + (float)random.NextDouble() * control.Rect.Height);
            // Another control may lie over part of this one.
            if (AvoidedAt(at)) return "nothing (an avoided control)";
            await Click(at);
            return $"press {Describe(control)}";
        }
        if (roll < 70)
        {
            var at = AnyPoint();
            if (AvoidedAt(at)) return "nothing (an avoided control)";
            await Click(at);
            return $"press {At(at)}";
        }
        if (roll < 80)
        {
            Vector2 from = AnyPoint(), to = AnyPoint();
            await Drag(from, to);
            return $"drag {At(from)} to {At(to)}";
        }
        if (roll < 84)
        {
            var at = AnyPoint();
            float delta = random.Next(-6, 7);
            driver.Enqueue(new WheelEvent(at, delta));
            await QuickFrame();
            return $"wheel {delta} at {At(at)}";
        }
        if (roll < 94)
        {
            var key = Keys[random.Next(Keys.Length)];
            await Press(key);
            return $"key {key}";
        }
        if (roll < 98)
        {
            string text = Typed[random.Next(Typed.Length)];
            driver.Enqueue(new TextEvent(text));
            await QuickFrame();
            return $"type \"{text}\"";
        }
        long seconds = random.Next(60, 7200);
        await driver.SkipClock(seconds);
        await driver.NextFrame();
        return $"skip {seconds}";
    }

    /// <summary>A visible control that takes input, chosen at random; controls whose text names a thing to avoid are left alone.</summary>
    ControlSnapshot? PickControl()
    {
        var controls = driver.VisibleControls().Where(c => c.Interactive && c.Enabled && !Avoided(c)).ToList();
        return controls.Count == 0 ? null : controls[random.Next(controls.Count)];
    }

    bool Avoided(ControlSnapshot c) => avoid.Any(a => c.Text.Contains(a, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the screen or popup on top is one to avoid, by its name.</summary>
    bool AvoidedPlace(string place) => avoid.Any(a => place.Contains(a, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Leaves a screen or popup to avoid before anything on it is pressed. A press checked against the frame before the one it
    /// lands on can reach such a place past its avoided way in (a page still sliding, a second tap of the same frame).
    /// </summary>
    async Task<string> LeaveAvoided(int line, string place)
    {
        await LeaveOrFail(line, place);
        avoidedLeft++;
        return $"left the avoided {place}";
    }

    /// <summary>Whether a press at the point would land on an avoided control.</summary>
    bool AvoidedAt(Vector2 at) => avoid.Count > 0 && driver.HitTest(at).FirstOrDefault(c => c.Interactive || c.BlocksInput) is { } top && Avoided(top);

    /// <summary>A press and release in one frame, as a quick tap arrives.</summary>
    async Task Click(Vector2 at, bool ownFrame = false)
    {
        driver.Enqueue(new PointerEvent(PointerPhase.Move, at, PointerButton.None));
        driver.Enqueue(new PointerEvent(PointerPhase.Down, at, PointerButton.Left));
        driver.Enqueue(new PointerEvent(PointerPhase.Up, at, PointerButton.Left));
        if (ownFrame) await driver.NextFrame();
        else await QuickFrame();
    }

    /// <summary>Waits for a frame after every <see cref="QuickInputsPerFrame"/> quick inputs.</summary>
    Task QuickFrame() => ++quickInputs % QuickInputsPerFrame == 0 ? driver.NextFrame() : Task.CompletedTask;

    /// <summary>A quick drag over two frames: pressed and half-way in the first, there and released in the second.</summary>
    async Task Drag(Vector2 from, Vector2 to)
    {
        driver.Enqueue(new PointerEvent(PointerPhase.Move, from, PointerButton.None));
        driver.Enqueue(new PointerEvent(PointerPhase.Down, from, PointerButton.Left));
        driver.Enqueue(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, 0.5f), PointerButton.Left));
        await driver.NextFrame();
        driver.Enqueue(new PointerEvent(PointerPhase.Move, to, PointerButton.Left));
        driver.Enqueue(new PointerEvent(PointerPhase.Up, to, PointerButton.Left));
        await driver.NextFrame();
    }

    async Task Press(Key key, bool ownFrame = false)
    {
        driver.Enqueue(new KeyEvent(key, true, KeyModifiers.None));
        driver.Enqueue(new KeyEvent(key, false, KeyModifiers.None));
        if (ownFrame) await driver.NextFrame();
        else await QuickFrame();
    }

    /// <summary>
    /// Tries the ways out of what has stayed on top: a waiting popup is given its time to end; otherwise Escape, then each
    /// visible control that reads as close, back or home. Fails naming the popup or screen when none takes it away.
    /// </summary>
    async Task LeaveOrFail(int line, string place)
    {
        if (driver.TopPopup() is { } popup && !ControlsIn(popup).Any())
        {
            if (await Gone(place, WaitingPopupSeconds)) return;
            throw Fail(line, $"the {place} has no control and was still up after {WaitingPopupSeconds} s.");
        }
        action = $"ways out of the {place}: key Escape";
        await Press(Key.Escape, ownFrame: true);
        if (await Gone(place, WayOutSeconds)) return;
        var tried = new List<string> { "Escape" };
        foreach (var way in WaysOut())
        {
            // The screen may have changed under an earlier try without leaving the place; press what is there now.
            if (!driver.VisibleControls().Any(c => c.Id == way.Id && c.Text == way.Text && c.Enabled)) continue;
            tried.Add(Describe(way));
            action = $"ways out of the {place}: press {Describe(way)}";
            await Click(way.Centre, ownFrame: true);
            if (await Gone(place, WayOutSeconds)) return;
        }
        throw Fail(line, $"the {place} stayed on top through every way out ({string.Join(", ", tried)}).");
    }

    /// <summary>The enabled controls inside the topmost popup.</summary>
    IEnumerable<ControlSnapshot> ControlsIn(PopupSnapshot popup) =>
        driver.VisibleControls().Where(c => c.Interactive && c.Enabled && popup.Rect.Contains(c.Centre.X, c.Centre.Y));

    /// <summary>The controls that read as a way out, those of the topmost popup alone when one shows.</summary>
    List<ControlSnapshot> WaysOut()
    {
        var candidates = driver.TopPopup() is { } popup ? ControlsIn(popup) : driver.VisibleControls().Where(c => c.Interactive && c.Enabled);
        return [.. candidates.Where(c => IsWayOut(c.Text) || IsWayOut(c.Id[(c.Id.LastIndexOf('/') + 1)..]))];
    }

    static bool IsWayOut(string word)
    {
        string w = word.Trim().ToLowerInvariant();
        return w.Length > 0 && WayOutWords.Any(x => w == x || w.StartsWith(x + " ", StringComparison.Ordinal) || w.EndsWith(x, StringComparison.Ordinal) && w.Length > x.Length + 2 && x.Length > 2);
    }

    async Task<bool> Gone(string place, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            await driver.NextFrame();
            if (Place() != place) return true;
        }
        return false;
    }

    static string Describe(ControlSnapshot c) =>
        c.Text.Length > 0 ? $"\"{c.Text}\"" : c.Id.Length > 0 ? $"#{c.Id}" : At(c.Centre);

    static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0} {p.Y:0}");
}
