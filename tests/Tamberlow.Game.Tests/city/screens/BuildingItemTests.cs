/*
 * Follows a BuildingItem through its states by handing it records and clock values directly, so no
 * real time passes. A record first puts the slot in the queue or, if long finished, makes it
 * ready; Tick then moves it on, and UpdateLevel ends the upgrade.
 */
namespace Tamberlow.Game.Tests;

/// <summary>One upgrade slot on the chain clock.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BuildingItemTests : AppStateTest
{
    static BuildingData Record(long start, long end) => new() { Type = BuildingType.Warehouse, StartTimeStamp = start, EndTimeStamp = end, BuildingLevel = 3 };

    /// <summary>
    /// With the end at 1100 the slot still runs at 1103 and is ready at exactly 1105, so the limit
    /// itself counts as finished.
    /// </summary>
    [Theory]
    [InlineData(1055, BuildingItem.Status.Progressing)]
    [InlineData(1103, BuildingItem.Status.Progressing)]
    [InlineData(1105, BuildingItem.Status.Resolve)]
    public void A_slot_runs_until_five_seconds_after_its_end(long now, BuildingItem.Status expected)
    {
        var slot = new BuildingItem(BuildingType.Warehouse, "test");
        slot.UpdateProgressor(Record(1000, 1100), 1000);
        Assert.Equal(BuildingItem.Status.Queue, slot.status);
        slot.Tick(now);
        Assert.Equal(expected, slot.status);
        if (now == 1055)
        {
            // 50 s left of the 100 s span and its 5 s of grace.
            Assert.Equal(1 - 50f / 105, slot.Root.Widget<Engine.Widgets.ProgressBar>("progressor").Value, 3);
            Assert.Equal("<1m", slot.Root.Widget<Engine.Widgets.Label>("progressText").Text);
        }
    }

    [Fact]
    public void A_long_finished_record_is_ready_at_once_and_a_running_slot_ignores_new_records()
    {
        var slot = new BuildingItem(BuildingType.Warehouse, "test");
        // 1110 is past the end and its five seconds, so the slot is ready without a Tick.
        slot.UpdateProgressor(Record(1000, 1100), 1110);
        Assert.Equal(BuildingItem.Status.Resolve, slot.status);

        var running = new BuildingItem(BuildingType.Barracks, "test");
        running.UpdateProgressor(Record(1000, 1100), 1010);
        // This Tick sets the slot running; until then it is only queued.
        running.Tick(1010);
        var first = running.data;
        running.UpdateProgressor(Record(2000, 2100), 1011);
        Assert.Same(first, running.data);
    }

    [Fact]
    public void Queued_upgrades_behind_the_first_show_as_marks_and_a_new_level_is_shown_then_rests()
    {
        var slot = new BuildingItem(BuildingType.Warehouse, "test");
        // The first upgrade is the slot's own, so three in the queue give two marks and one gives
        // none.
        slot.ActiveQueueIcon(3);
        Assert.Equal((BuildingItem.Status.Queue, 2), (slot.status, slot.QueueMarks));
        slot.ActiveQueueIcon(1);
        Assert.Equal(0, slot.QueueMarks);

        slot.UpdateProgressor(Record(1000, 1100), 1200);
        slot.UpdateLevel(4);
        Assert.Equal((BuildingItem.Status.Complete, "Lv 4!"), (slot.status, slot.Root.Widget<Engine.Widgets.Label>("level").Text));
        // Forty steps of 0.1 make four seconds of scene time, enough for the announcement to end
        // and the exclamation mark to go.
        for (int i = 0; i < 40; i++) Tamberlow.Engine.Scenes.SceneManager.Tick(0.1f);
        Assert.Equal((BuildingItem.Status.Normal, "Lv 4"), (slot.status, slot.Root.Widget<Engine.Widgets.Label>("level").Text));
    }
}
