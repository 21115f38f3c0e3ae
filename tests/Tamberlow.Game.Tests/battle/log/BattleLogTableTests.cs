namespace Tamberlow.Game.Tests;

/// <summary>The battle log's table as the check feeds it, one battle at a time.</summary>
public sealed class BattleLogTableTests : AppStateTest
{
    static BattleData Battle(long time, string defender) => new()
    {
        Time = time,
        IsAttacker = true,
        Victory = true,
        AttackerName = "Thornby",
        DefenderName = defender,
        StartAttackerUnits = [10],
        StartDefenderUnits = [4],
        LossAttackerUnits = [1],
        LossDefenderUnits = [4],
    };

    [Fact]
    public void A_new_battle_takes_its_place_by_time_and_leaves_the_other_rows_as_they_are()
    {
        var view = new BarracksLogPanelView();
        view.CreateItems([Battle(300, "Borg"), Battle(100, "Lowmarch")]);
        var before = view.Rows.ToList();

        view.CreateItem(Battle(200, "Reedmouth"));
        view.CreateItem(Battle(400, "Ashford"));
        // The same battle read again replaces its row.
        view.CreateItem(Battle(100, "Lowmarch Reach"));

        Assert.Equal([400L, 300, 200, 100], view.Data.Select(b => (long)b.Time));
        Assert.Equal(view.Data, view.Rows.Select(r => r.Battle));
        Assert.Same(before[0], view.Rows.ElementAt(1));
        Assert.False(view.Widget<Engine.Widgets.Label>("hint").Visible);
    }
}
