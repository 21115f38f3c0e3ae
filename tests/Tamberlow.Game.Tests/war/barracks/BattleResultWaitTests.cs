namespace Tamberlow.Game.Tests;

/// <summary>A resolved battle's result popup and its replay: the popup must not stand over the fight it reports.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BattleResultWaitTests : AppStateTest
{
    public BattleResultWaitTests() => PopupManager.Reset();

    public override void Dispose()
    {
        BattleReplayHandOver.Starter = null;
        PopupManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_result_popup_waits_until_the_replay_has_left_and_shows_at_once_when_nothing_replays()
    {
        Action? afterReplay = null;
        BattleReplayHandOver.Starter = (_, after) =>
        {
            afterReplay = after;
            return true;
        };
        var waiting = BarrackMediator.ShowResultPopup(new BattleData());
        Assert.False(waiting.IsShow);
        Assert.False(PopupManager.HasPopup());
        afterReplay!();
        Assert.True(waiting.IsShow);
        waiting.Close();

        // A replay that does not start (one already runs, or the scene is gone) leaves the popup to show at once.
        BattleReplayHandOver.Starter = (_, _) => false;
        var refused = BarrackMediator.ShowResultPopup(new BattleData());
        Assert.True(refused.IsShow);
        refused.Close();
        BattleReplayHandOver.Starter = null;
        Assert.True(BarrackMediator.ShowResultPopup(new BattleData()).IsShow);
    }
}
