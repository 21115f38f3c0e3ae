/*
 * Pins how script lines that kill the realm or the game are parsed and planned. Parse turns lines
 * into commands that carry their line number, counted from one, and CrashPlan then works on the
 * whole list: it tells whether the game gets killed, refuses an armed crash without its crashed
 * line, and finds where to go on. Only parsing and planning happen here; no command is carried
 * out.
 */
using Tamberlow.Dev.Scripting;

namespace Tamberlow.Dev.Tests;

/// <summary>The lines that kill the realm and the game, and where a script goes on after the game died.</summary>
public class FaultScriptTests
{
    static List<ScriptCommand> Parse(params string[] lines) => [.. ScriptParser.ParseAll(lines)];

    [Fact]
    public void ReadsTheKillsAndGoesOnOnceAfterEach()
    {
        // Each line gives one command, so line n is commands[n - 1]; the asserts below count on
        // that when lines are added or moved.
        var commands = Parse(
            "realm kill",
            "realm kill at-send",
            "realm kill after-send",
            "crash",
            "wait \"Welcome back\"",
            "crash writing keys",
            "click \"Sign up\"",
            "wait \"never reached\"",
            "crashed 20",
            "crash writing preferences",
            "click \"Music\"",
            "crashed",
            "crash writing purchases 2",
            "click \"Buy\"",
            "crashed 30");

        Assert.Equal(
            [new RealmKillCommand(1, RealmKillMoment.Now), new RealmKillCommand(2, RealmKillMoment.AtSend), new RealmKillCommand(3, RealmKillMoment.AfterSend), new CrashCommand(4, null)],
            commands[..4]);
        Assert.Equal(new CrashCommand(6, "keys"), commands[5]);
        Assert.Equal(new CrashedCommand(9, 20), commands[8]);
        Assert.Equal(new CrashedCommand(12, ScriptParser.DefaultWaitSeconds), commands[11]);
        Assert.Equal(new CrashCommand(13, "purchases", 2), commands[12]);

        Assert.True(CrashPlan.KillsTheGame(commands));
        // Check throws on a bad plan, so returning is the whole assertion.
        CrashPlan.Check(commands);
        // A kill at once goes on after its own line; a kill in a write after the crashed line that follows it.
        Assert.Equal([4, 9, 12, 15], new[] { 4, 6, 10, 13 }.Select(line => CrashPlan.ResumeAfter(commands, line)));
        // Killing the realm alone does not count as killing the game.
        Assert.False(CrashPlan.KillsTheGame(Parse("realm kill", "restart")));
    }

    [Theory]
    [InlineData("realm kill soon")]
    [InlineData("realm kill \"at-send\"")]
    [InlineData("crash now")]
    [InlineData("crash writing mail")]
    [InlineData("crash writing purchases 0")]
    [InlineData("crash writing purchases soon")]
    [InlineData("crashed later")]
    public void RefusesMistakenKills(string line)
    {
        var error = Assert.Throws<ScriptException>(() => Parse("sleep 1", line));
        Assert.Equal(2, error.Line);
    }

    [Theory]
    [InlineData("crash writing keys", "click \"Sign up\"")]
    [InlineData("crash writing keys", "crash", "crashed")]
    public void AnArmedCrashWithoutItsCrashedLineIsRefusedBeforeAnyGameRuns(params string[] lines)
    {
        var error = Assert.Throws<ScriptException>(() => CrashPlan.Check(Parse(lines)));
        Assert.Equal(1, error.Line);
    }
}
