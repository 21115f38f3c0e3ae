/*
 * Runs short scripts through a ScriptRunner against a FakeGame and checks whether the run passed
 * and what it wrote. The path is the same in nearly every test: a fake is set up with frame
 * numbers or wallet readings, Run parses the lines and plays them, and the assertions read the
 * output or the inputs, shots, popup and frame count that the fake recorded. A runner lives for
 * one call of Run, so a wallet mark does not carry from call to call, while a fake passed in twice
 * keeps its state. A mistake or failed check must come back as a false result with a message, not
 * as an exception.
 */
using System.Numerics;
using Tamberlow.Dev.Scripting;
using Tamberlow.Engine.Input;

namespace Tamberlow.Dev.Tests;

/// <summary>The runner's checks of what the map shows, of what the game's wallet sent, of notices and controls, and its pictures.</summary>
public sealed class ScriptChecksTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a folder name
    /// of its own and cases running side by side cannot mix their pictures. Only the path is made
    /// here, not the folder.
    /// </summary>
    readonly string outDir = Path.Combine(Path.GetTempPath(), "tamberlow-checks-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, so the check lets a case end
        // normally if its run never created one.
        if (Directory.Exists(outDir)) Directory.Delete(outDir, recursive: true);
    }

    async Task<(bool Passed, string Output)> Run(RandomPlayTests.FakeGame game, params string[] lines)
    {
        var output = new StringWriter();
        bool passed = await new ScriptRunner(game, outDir, output) { PressSeconds = 0.5 }.Run(ScriptParser.ParseAll(lines).ToAsyncEnumerable());
        return (passed, output.ToString());
    }

    /// <summary>A wallet that reads as <paramref name="first"/> at its first look and as <paramref name="later"/> after.</summary>
    static RandomPlayTests.FakeGame WalletMoving((BigInteger, BigInteger) first, (BigInteger, BigInteger) later)
    {
        // The lambda captures this counter, so the first read returns the first pair and later
        // reads the second. The "wallet mark" line has to make that first read: an extra read
        // before it would put the later values in the mark and hide the change.
        int looks = 0;
        return new RandomPlayTests.FakeGame { Wallet = () => looks++ == 0 ? first : later };
    }

    /// <summary>
    /// The pairs are transactions sent and balance. From 4 to 5 sent is 1 transaction, and from
    /// 1000 to 990 is -10 wei, so a change in either figure alone must fail the second line.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, 4, 1000, null)]
    [InlineData(4, 1000, 5, 1000, "line 2: The game's wallet sent 1 transaction(s)")]
    [InlineData(4, 1000, 4, 990, "its balance moved by -10 wei")]
    public async Task A_wallet_that_sent_or_paid_anything_since_its_mark_fails_the_line(int sent, int balance, int sentLater, int balanceLater, string? failure)
    {
        var (passed, output) = await Run(WalletMoving((sent, balance), (sentLater, balanceLater)), "wallet mark", "wallet unchanged");
        Assert.Equal(failure == null, passed);
        if (failure != null) Assert.Contains(failure, output);
    }

    /// <summary>
    /// The list has 16 rows. The second case goes down to a row found by its text and then back up,
    /// so both directions are covered; row30 lies beyond the list and has to end in a failure
    /// instead of endless wheeling.
    /// </summary>
    [Theory]
    [InlineData(new[] { "scroll #List/row0 to #List/row9" }, 9, null)]
    [InlineData(new[] { "scroll #List/row0 to \"Row 11\"", "scroll #List/row11 to #List/row1" }, 1, null)]
    [InlineData(new[] { "scroll #List/row0 to #List/row30" }, -1, "did not bring #List/row30 into view")]
    public async Task A_scroll_to_line_wheels_the_list_towards_the_row_until_a_finger_reaches_it(string[] lines, int row, string? failure)
    {
        var game = new RandomPlayTests.FakeGame { ListRows = 16 };
        // The added click shows that the row can really be pressed after the scroll. A row of -1
        // adds no click, because there the scroll itself is expected to fail.
        var (passed, output) = await Run(game, [.. lines, .. row >= 0 ? new[] { $"click #List/row{row}" } : []]);
        Assert.Equal(failure == null, passed);
        if (failure != null) Assert.Contains(failure, output);
    }

    /// <summary>
    /// A single digit means the digit key, so "key 5" gives D5 and not the key whose enum value is
    /// 5. "key 12" must be refused, although .NET enum parsing accepts plain numbers. Key.Unknown
    /// in a row marks an expected refusal.
    /// </summary>
    [Theory]
    [InlineData("key 5", Key.D5, KeyModifiers.None)]
    [InlineData("key W", Key.W, KeyModifiers.None)]
    [InlineData("key shift+LeftShift", Key.LeftShift, KeyModifiers.Shift)]
    [InlineData("key Escape", Key.Escape, KeyModifiers.None)]
    [InlineData("key 12", Key.Unknown, KeyModifiers.None)]
    public async Task A_key_line_presses_the_key_it_names_and_a_number_names_none(string line, Key key, KeyModifiers modifiers)
    {
        var game = new RandomPlayTests.FakeGame();
        var (passed, output) = await Run(game, line);
        if (key == Key.Unknown)
        {
            Assert.False(passed);
            Assert.Contains("is not a key name", output);
            return;
        }
        Assert.True(passed, output);
        // The whole list of key events is compared, so shift+LeftShift must give one press and one
        // release, both carrying the modifier, with no separate event for the modifier.
        Assert.Equal([new KeyEvent(key, true, modifiers), new KeyEvent(key, false, modifiers)], game.Inputs.OfType<KeyEvent>());
    }

    [Theory]
    [InlineData(4, null)]
    [InlineData(5, "The game's wallet sent 1 transaction(s)")]
    public async Task A_wallet_mark_handed_to_the_game_after_a_restart_holds_there(int sentAfterRestart, string? failure)
    {
        // Two runners and two fakes stand for the game before and after a restart. Only the
        // WalletMark string passes between them, as sent count and balance: "4:1000".
        var before = new ScriptRunner(WalletMoving((4, 1000), (4, 1000)), outDir, new StringWriter());
        Assert.True(await before.Run(ScriptParser.ParseAll(["wallet mark"]).ToAsyncEnumerable()));
        Assert.Equal("4:1000", before.WalletMark);

        var output = new StringWriter();
        // This wallet reads the same at every look, so a failure can only come from comparing it
        // with the mark handed over: 5 sent against 4 is 1 transaction.
        var after = new ScriptRunner(WalletMoving((sentAfterRestart, 1000), (sentAfterRestart, 1000)), outDir, output) { WalletMark = before.WalletMark };
        bool passed = await after.Run(ScriptParser.ParseAll(["wallet unchanged"]).ToAsyncEnumerable());
        Assert.Equal(failure == null, passed);
        if (failure != null) Assert.Contains(failure, output.ToString());
    }

    [Fact]
    public async Task A_wallet_check_without_a_mark_fails() =>
        Assert.Contains("needs a wallet mark", (await Run(new RandomPlayTests.FakeGame(), "wallet unchanged")).Output);

    [Fact]
    public async Task A_name_bar_wait_needs_that_kind_and_name_in_view()
    {
        var game = new RandomPlayTests.FakeGame();
        game.Bars.Add(("Fernley", NameBarKind.Town));
        // A town of the same name is in view, so the wait must compare the kind as well and run
        // out after 0.1 s, listing what it did see.
        var (passed, output) = await Run(game, "wait ruin \"Fernley\" 0.1");
        Assert.False(passed);
        Assert.Contains("in view: town \"Fernley\"", output);

        // The same name with the right kind now satisfies the same line.
        game.Bars[0] = ("Fernley", NameBarKind.Ruin);
        Assert.True((await Run(game, "wait ruin \"Fernley\" 0.1")).Passed);
    }

    [Fact]
    public async Task A_wheel_over_the_map_turns_beside_a_name_bar_under_the_pointer_and_fails_where_all_is_covered()
    {
        // The point 640,320 is the centre of this bar. A wheel with coordinates turns exactly
        // there even though it is covered, while "map" has to find an open place nearby, more than
        // 20 away if it goes straight up or down.
        var bar = new SkiaSharp.SKRect(560, 300, 720, 340);
        var game = new RandomPlayTests.FakeGame { Covers = p => bar.Contains(p.X, p.Y) };
        Assert.True((await Run(game, "wheel -3 640 320", "wheel -3 map")).Passed);
        var wheels = game.Inputs.OfType<WheelEvent>().Select(w => w.Position).ToList();
        Assert.Equal(new Vector2(640, 320), wheels[0]);
        Assert.False(bar.Contains(wheels[1].X, wheels[1].Y));
        Assert.InRange(Vector2.Distance(wheels[0], wheels[1]), 1, 120);

        var (passed, output) = await Run(new RandomPlayTests.FakeGame { Covers = _ => true }, "wheel -3 map");
        Assert.False(passed);
        Assert.Contains("line 1: The interface covers the map all round", output);
    }

    [Fact]
    public async Task A_picture_waits_until_the_screen_stops_moving_unless_it_is_taken_now()
    {
        // The fake's screen moves for 20 frames. "now" takes its picture at frame 1, and the plain
        // shot has to hold back until after frame 20.
        var game = new RandomPlayTests.FakeGame { MovingFrames = 20 };
        Assert.True((await Run(game, "shot flying now", "shot settled")).Passed);
        Assert.Equal(1, game.Shots[0]);
        Assert.True(game.Shots[1] > 20, $"the picture was taken at frame {game.Shots[1]}, while the screen still moved");
    }

    [Fact]
    public async Task A_still_line_waits_for_the_screen_to_stop_moving_and_fails_naming_what_moved()
    {
        var game = new RandomPlayTests.FakeGame { MovingFrames = 20 };
        Assert.True((await Run(game, "still 5")).Passed);
        // The upper bound shows that the line ends soon after the movement does and does not use
        // up its 5 seconds.
        Assert.InRange(game.Frames, 20, 22);

        var (passed, output) = await Run(new RandomPlayTests.FakeGame { MovingFrames = int.MaxValue }, "still 0.1");
        Assert.False(passed);
        Assert.Contains("line 1: The screen did not come to rest within 0.1 s: a fade, slide or camera flight was still under way.", output);
    }

    [Fact]
    public async Task A_sync_line_waits_for_a_pass_that_began_after_it_and_fails_when_none_ends()
    {
        // The pass under way at the line (frames 0 to 9) may have read the chain before it; the next one (10 to 19) has not.
        var game = new RandomPlayTests.FakeGame { SyncPassFrames = 10 };
        Assert.True((await Run(game, "sync 5")).Passed);
        // The line falls in the pass of frames 0 to 9, which does not count, so the earliest good
        // end is that of the pass from 10 to 19.
        Assert.InRange(game.Frames, 20, 25);

        var (passed, output) = await Run(new RandomPlayTests.FakeGame(), "sync 0.1");
        Assert.False(passed);
        Assert.Contains("line 1: No world sync pass began and ended within 0.1 s.", output);
    }

    /// <summary>
    /// Texts match by part: "Harvest ready!" is found in the longer notice and "Sett" in "Settle".
    /// A control that is not there does not count as disabled, and its message has no "it shows"
    /// part.
    /// </summary>
    [Theory]
    [InlineData("notice pending \"Harvest ready!\"", null)]
    [InlineData("notice none \"Harvest ready!\"", "A pending notice holds \"Harvest ready!\" (pending: \"Harvest ready! Return to Thornby\")")]
    [InlineData("notice pending \"to confirm\"", "No pending notice holds \"to confirm\"")]
    [InlineData("expect #Map/settle \"Settle\"", null)]
    [InlineData("expect #Map/settle \"Lv 1\"", "#Map/settle does not show \"Lv 1\" (it shows \"Settle\")")]
    [InlineData("expect #Map/settle disabled", "#Map/settle takes input")]
    [InlineData("expect #Map/gone disabled", "No visible control is #Map/gone")]
    [InlineData("wait #Map/settle \"Sett\" 0.1", null)]
    [InlineData("wait #Map/settle \"Lv 1\" 0.1", "#Map/settle did not show \"Lv 1\" within 0.1 s (it shows \"Settle\")")]
    [InlineData("wait #Map/gone \"Lv 1\" 0.1", "#Map/gone did not show \"Lv 1\" within 0.1 s.")]
    public async Task Notice_and_control_checks_fail_with_what_is_there(string line, string? failure)
    {
        var game = new RandomPlayTests.FakeGame();
        game.Notices.Add("Harvest ready! Return to Thornby");
        var (passed, output) = await Run(game, line);
        Assert.Equal(failure == null, passed);
        if (failure != null) Assert.Contains(failure, output);
    }

    /// <summary>
    /// The two numbers are the frames from which the control is visible and takes input;
    /// int.MaxValue means never. The two failures must stay apart: a control seen but disabled, and
    /// one never seen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "click \"Settle\"", null)]
    [InlineData(30, 0, "click \"Settle\"", null)]
    [InlineData(0, 30, "click #Map/settle", null)]
    [InlineData(0, int.MaxValue, "click \"Settle\"", "\"Settle\" is disabled")]
    [InlineData(int.MaxValue, 0, "click \"Settle\"", "No visible control shows \"Settle\"")]
    public async Task A_press_waits_for_its_control_to_come_and_take_input_and_fails_when_it_never_does(int shownFrom, int enabledFrom, string line, string? failure)
    {
        var game = new RandomPlayTests.FakeGame { SettleShownFrom = shownFrom, SettleEnabledFrom = enabledFrom };
        var (passed, output) = await Run(game, line);
        Assert.Equal(failure == null, passed);
        // A passing run must also have opened the popup, so a press sent before the control takes
        // input would be caught here.
        if (failure != null) Assert.Contains(failure, output);
        else Assert.Equal("SettlePopup", game.Popup);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Gate/enter")]
    public async Task A_press_on_an_unnamed_caption_waits_for_the_button_under_it_to_take_input(string buttonId)
    {
        var game = new RandomPlayTests.FakeGame { UnnamedEnterEnabledFrom = 30, EnterId = buttonId };
        Assert.True((await Run(game, "click \"Enter\"")).Passed);
        Assert.Equal("EnterPopup", game.Popup);
    }

    [Fact]
    public async Task A_press_on_an_unnamed_button_waits_while_an_unnamed_card_lies_over_it()
    {
        // The button takes input from the start but the card covers it until frame 30, so being
        // enabled is not enough for a press.
        var game = new RandomPlayTests.FakeGame { UnnamedEnterEnabledFrom = 0, UnnamedCardUntil = 30 };
        Assert.True((await Run(game, "click \"Enter\"")).Passed);
        Assert.Equal("EnterPopup", game.Popup);
        Assert.True(game.Frames >= 30);
    }
}
