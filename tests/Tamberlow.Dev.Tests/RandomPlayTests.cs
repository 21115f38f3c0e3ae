/*
 * Runs the random player of the script tool against a game faked in memory. Play starts RandomPlay
 * with a fixed seed and turns its ScriptException into a returned message, so a test asserts null
 * for a pass and a text for a failure. RandomPlay reads controls and popups from FakeGame and
 * sends input through Enqueue, which changes the popup, the list scroll or the faults that later
 * reads return. Time is counted in frames: NextFrame moves the counters that decide when buttons
 * appear, waits end and movement stops.
 */
using System.Numerics;
using SkiaSharp;
using Tamberlow.Dev.Scripting;
using Tamberlow.Engine.Input;

namespace Tamberlow.Dev.Tests;

public class RandomPlayTests
{
    /// <summary>A game of one popup over a map: the popup's buttons and Escape close it only as each case says.</summary>
    internal sealed class FakeGame : IScriptDriver
    {
        /// <summary>
        /// Only TopPopup reports this area. It is no control, so a press inside it that misses the
        /// popup's buttons hits nothing of the popup.
        /// </summary>
        static readonly SKRect PopupRect = new(400, 200, 880, 520);
        readonly List<string> faults = [];

        public string? Popup { get; set; }
        public bool EscapeCloses { get; init; }
        public string? CloseText { get; init; }
        public bool Waiting { get; init; }
        /// <summary>
        /// Counts down only while a popup is open and Waiting is set; the default is too large for
        /// a run to reach.
        /// </summary>
        public int WaitFrames { get; set; } = int.MaxValue;
        public string? FaultOnPress { get; init; }
        public string SettleOpens { get; init; } = "SettlePopup";
        /// <summary>The frames from which the settle button is shown and takes input (a page still loading).</summary>
        public int SettleShownFrom { get; init; }
        public int SettleEnabledFrom { get; init; }
        /// <summary>When set, an unnamed Enter button that takes input from that frame and opens EnterPopup.</summary>
        public int? UnnamedEnterEnabledFrom { get; init; }
        /// <summary>The id of that button; its caption has none.</summary>
        public string EnterId { get; init; } = "";
        /// <summary>Frames for which an unnamed card (a popup's, coming in) lies over that button and takes the pointer.</summary>
        public int UnnamedCardUntil { get; init; }
        /// <summary>
        /// Holds the events in the order received, including those that changed nothing, so two
        /// runs can be compared input by input.
        /// </summary>
        public List<InputEvent> Inputs { get; } = [];

        public SKSizeI WindowSize => new(1280, 720);

        public IReadOnlyList<string> Faults => faults;

        /// <summary>Rows of a list that shows four at a time between a header and a footer, which cover the rest.</summary>
        public int ListRows { get; init; }

        /// <summary>How far the list has been wheeled down, in pixels.</summary>
        public float ListScroll { get; private set; }

        /// <summary>
        /// The band between header and footer is 340 - 100 = 240 pixels, four rows of pitch 60. A
        /// row is 50 high, which leaves a gap of 10.
        /// </summary>
        const float RowPitch = 60, ListTop = 100, ListBottom = 340;

        /// <summary>
        /// The list runs from front to back: what covers something is added before it, because
        /// HitTest keeps this order and Enqueue takes the first hit as the topmost. A new control
        /// must be inserted by that rule.
        /// </summary>
        public IReadOnlyList<ControlSnapshot> VisibleControls()
        {
            var list = new List<ControlSnapshot>();
            if (ListRows > 0)
            {
                list.Add(new ControlSnapshot("List/header", "", new SKRect(0, 0, 640, ListTop), true, false, BlocksInput: true));
                list.Add(new ControlSnapshot("List/footer", "", new SKRect(0, ListBottom, 640, 720), true, false, BlocksInput: true));
                for (int i = 0; i < ListRows; i++)
                {
                    // Row 5 starts at 100 + 300 = 400, behind the footer; wheeled down by 120 it
                    // starts at 280, inside the band. Rows out of the band are still listed, just
                    // covered.
                    float top = ListTop + i * RowPitch - ListScroll;
                    list.Add(new ControlSnapshot($"List/row{i}", $"Row {i}", new SKRect(20, top, 620, top + RowPitch - 10), true, true));
                }
            }
            // A waiting popup lists no buttons, so there is nothing on it to press until it ends.
            if (Popup != null && !Waiting)
            {
                list.Add(new ControlSnapshot($"{Popup}/confirm", "Confirm", new SKRect(420, 440, 620, 500), true, true));
                if (CloseText != null) list.Add(new ControlSnapshot($"{Popup}/b", CloseText, new SKRect(660, 440, 860, 500), true, true));
            }
            if (UnnamedEnterEnabledFrom is { } enterFrom)
            {
                // The card comes before the caption and the button, and its rectangle encloses
                // both, so until its last frame it takes each press meant for them.
                if (Frames < UnnamedCardUntil) list.Add(new ControlSnapshot("", "", new SKRect(250, 560, 450, 700), true, false, BlocksInput: true));
                // An unnamed button under its unnamed caption, as the kit draws a button without an id.
                list.Add(new ControlSnapshot("", "Enter", new SKRect(320, 610, 380, 630), true, false));
                // Before its frame the button is listed but disabled, and a press on it does
                // nothing.
                list.Add(new ControlSnapshot(EnterId, "Enter", new SKRect(300, 600, 400, 660), Frames >= enterFrom, true));
            }
            if (Frames >= SettleShownFrom)
                list.Add(new ControlSnapshot("Map/settle", "Settle", new SKRect(20, 600, 220, 660), Frames >= SettleEnabledFrom, true));
            return list;
        }

        public IReadOnlyList<ControlSnapshot> HitTest(Vector2 point) => [.. VisibleControls().Where(c => c.Rect.Contains(point.X, point.Y))];

        public void Enqueue(InputEvent input)
        {
            Inputs.Add(input);
            // A negative delta scrolls down, 40 pixels a unit. Ten rows stop at 600 - 240 = 360,
            // where the last row stands just above the footer.
            if (input is WheelEvent wheel && ListRows > 0)
                ListScroll = Math.Clamp(ListScroll - wheel.Delta * 40, 0, ListRows * RowPitch - (ListBottom - ListTop));
            if (input is KeyEvent { Key: Key.Escape, IsDown: true } && EscapeCloses) Popup = null;
            // Presses take effect on release, at the place of the release; the other pointer
            // phases are only recorded.
            if (input is PointerEvent { Phase: PointerPhase.Up } up)
            {
                var hit = HitTest(up.Position).FirstOrDefault();
                // The assignment keeps a popup that is already open, so pressing Settle again
                // neither replaces nor stacks one.
                if (hit?.Text == "Settle") Popup ??= SettleOpens;
                // The caption lies in front of the button but neither interacts nor blocks, so it
                // is passed over to reach the button; a blocking card ends the search instead.
                if (HitTest(up.Position).FirstOrDefault(h => h.Interactive || h.BlocksInput) is { Text: "Enter", Enabled: true }) Popup ??= "EnterPopup";
                if (hit != null && hit.Text == CloseText) Popup = null;
                // The fault is logged after the press has had its other effects, so a press can
                // both open a popup and fail.
                if (hit != null && FaultOnPress == hit.Text) faults.Add("A continuation on the main thread failed: boom");
            }
        }

        /// <summary>Frames drawn so far; for so many more the screen is still moving.</summary>
        public int Frames { get; private set; }
        public int MovingFrames { get; set; }

        /// <summary>The frame at which each picture was taken.</summary>
        public List<int> Shots { get; } = [];

        /// <summary>Frames that each world sync pass takes, one beginning as the last ends; none when zero.</summary>
        public int SyncPassFrames { get; init; }

        /// <summary>
        /// The pass under way counts as started: with passes of 10 frames, frame 25 has 3 started
        /// and 2 ended.
        /// </summary>
        public int SyncPassesStarted => SyncPassFrames == 0 ? 0 : Frames / SyncPassFrames + 1;

        public int SyncPassesEnded => SyncPassFrames == 0 ? 0 : Frames / SyncPassFrames;

        public void WakeSync() { }

        /// <summary>
        /// The only place where time passes in this game. The short delay makes the caller really
        /// wait instead of going on synchronously.
        /// </summary>
        public Task NextFrame()
        {
            if (Popup != null && Waiting && --WaitFrames <= 0) Popup = null;
            Frames++;
            if (MovingFrames > 0) MovingFrames--;
            return Task.Delay(1);
        }

        public PopupSnapshot? TopPopup() => Popup == null ? null : new PopupSnapshot(Popup, PopupRect);

        public string? Screen() => null;

        public Task SaveScreenshot(string path)
        {
            // No file is written; the frame number alone shows when the picture was taken.
            Shots.Add(Frames);
            return Task.CompletedTask;
        }

        public Task SkipClock(long seconds) => Task.CompletedTask;

        public void Resize(int width, int height) { }

        public (SKRectI Window, SKRectI Usable) WindowPlacement => (SKRectI.Create(0, 0, 1280, 720), SKRectI.Create(0, 0, 1280, 720));

        public Task AddHostileSamples() => Task.CompletedTask;

        public Task SetRealm(bool running) => Task.CompletedTask;

        public MapSight? Sight(string settlementName) => null;

        public MapSight? SightOfTile(int tile) => null;

        public Task<bool> FlyTo(int tile) => Task.FromResult(false);

        /// <summary>
        /// The failure travels in the task, so the caller meets it on awaiting and not at the call.
        /// </summary>
        public Task<int> FreeSiteNear(string settlementName) => Task.FromException<int>(new InvalidOperationException("no map"));

        /// <summary>What of the interface lies over the map; nothing by default.</summary>
        public Func<Vector2, bool> Covers { get; init; } = _ => false;

        public bool CoversMap(Vector2 point) => Covers(point);

        public Task<string> OrderAs(RealmOrder order) => Task.FromResult("");

        public List<(string Name, NameBarKind Kind)> Bars { get; } = [];

        public IReadOnlyList<(string Name, NameBarKind Kind)> ShownNameBars() => Bars;

        /// <summary>
        /// A function rather than a value, so a test can let the answer change from one read to the
        /// next.
        /// </summary>
        public Func<(BigInteger Sent, BigInteger Balance)> Wallet { get; set; } = () => (0, 0);

        public Task<(BigInteger Sent, BigInteger Balance)> WalletState() => Task.FromResult(Wallet());

        public Task Grant(GrantCommand grant) => Task.CompletedTask;

        public List<string> Notices { get; } = [];

        public IReadOnlyList<string> PendingNotices() => Notices;

        public bool Moving() => MovingFrames > 0;
    }

    /// <summary>
    /// Gives null when the run passes and the message when it fails. Only ScriptException is
    /// caught; another exception fails the test itself.
    /// </summary>
    static async Task<string?> Play(FakeGame game, int steps = 600, params string[] avoid)
    {
        var output = new StringWriter();
        try
        {
            // The 7 is the seed, the same for each call, so a failing case plays out alike when
            // run again.
            await new RandomPlay(game, output, stuckSeconds: 0).Run(new RandomCommand(1, steps, 7, avoid));
            return null;
        }
        catch (ScriptException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Each case leaves exactly one way out. The popup can come back whenever Settle is pressed, so
    /// the way out has to work each time.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "Close")]
    [InlineData(false, "Not now")]
    public async Task A_popup_that_one_of_its_ways_out_closes_passes(bool escapeCloses, string? closeText) =>
        Assert.Null(await Play(new FakeGame { Popup = "SettlePopup", EscapeCloses = escapeCloses, CloseText = closeText }));

    [Fact]
    public async Task A_popup_that_nothing_closes_fails_the_run_naming_it_and_what_was_tried()
    {
        // Neither EscapeCloses nor CloseText is set, so Confirm is the popup's only button and it
        // closes nothing.
        string? failure = await Play(new FakeGame { Popup = "SettlePopup" });
        Assert.NotNull(failure);
        Assert.Contains("popup SettlePopup stayed on top", failure);
        Assert.Contains("Escape", failure);
    }

    [Fact]
    public async Task A_waiting_popup_is_given_its_time_and_one_that_ends_passes()
    {
        // No input can end this popup; it is cleared by the 300th call of NextFrame.
        var game = new FakeGame { Popup = "WaitingTipsPopup", Waiting = true, WaitFrames = 300 };
        Assert.Null(await Play(game, 300));
        Assert.Null(game.Popup);
    }

    [Fact]
    public async Task An_exception_that_no_code_handled_fails_the_run_at_its_step()
    {
        // Settle both logs the fault and opens a popup. The Close button gives that popup a way
        // out, so the failure comes from the fault and not from a stuck popup.
        string? failure = await Play(new FakeGame { FaultOnPress = "Settle", CloseText = "Close" });
        Assert.NotNull(failure);
        Assert.Matches(@"random step \d+ \(press [^)]+\): an exception that no code handled was logged: A continuation", failure);
    }

    [Fact]
    public async Task A_popup_to_avoid_is_left_at_once_and_nothing_on_it_is_pressed()
    {
        // A fresh game for each run, since faults and popups stay in the object. Pressing Confirm
        // logs a fault, which is how a press on the popup shows.
        static FakeGame DeleteQuestion() => new() { SettleOpens = "DeletePopup", EscapeCloses = true, FaultOnPress = "Confirm" };
        // Unavoided, the run soon presses Confirm on it.
        Assert.NotNull(await Play(DeleteQuestion()));
        // The word Delete is enough to match DeletePopup. Escape closes it, so the run can leave
        // without touching a button.
        Assert.Null(await Play(DeleteQuestion(), 600, "Delete"));
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_inputs()
    {
        // Two equal but separate games, as one shared game would carry its state and inputs into
        // the second run.
        var first = new FakeGame { CloseText = "Close" };
        var second = new FakeGame { CloseText = "Close" };
        await Play(first, 200);
        await Play(second, 200);
        Assert.Equal(first.Inputs, second.Inputs);
    }
}
