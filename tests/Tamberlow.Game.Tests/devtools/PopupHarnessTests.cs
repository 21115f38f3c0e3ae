/*
 * Drives three war confirm popups through their developer harnesses and reads the widgets they
 * fill. For the bribe and strike popups, Reset puts the harness back at its first sample before
 * Attach ties it to the popup, and a Show then brings the next sample. The disband harness is an
 * object of its own, and its refresh is called directly. Because the sample position outlives a
 * popup, a test that skipped Reset would depend on what ran before it.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests.DevTools;

/// <summary>The popup harnesses, showing after showing: each refresh takes the next sample and the lists start again at their ends.</summary>
[Collection(AppStateCollection.Name)]
public sealed class PopupHarnessTests : AppStateTest
{
    [Fact]
    public void The_bribe_popup_shows_army_and_cost_in_step_and_starts_again_after_the_seventh()
    {
        var popup = WarPopups.Create<BarracksBribeConfirmPopup>(BarracksBribeConfirmPopup.Template);
        BarracksBribeConfirmPopupTest.Reset();
        BarracksBribeConfirmPopupTest.Attach(popup);
        var shown = new List<(string Cost, UnitType[] Kinds)>();
        // Eight showings for seven samples: the eighth has to bring the first one back.
        for (int i = 0; i < 8; i++)
        {
            popup.Show(instant: true);
            // The two rows are copied into a new array here, since the next showing fills the same
            // popup again.
            shown.Add((popup.Widget<Label>("costGold").Text, [.. popup.unitsInfoCenter.FirstRow, .. popup.unitsInfoCenter.SecondRow]));
            popup.Hide(instant: true);
        }

        Assert.Equal(["-0", "-1", "-90", "-500", "-5,000", "-5,000,000", "-5,000,000,888,888", "-0"], shown.Select(s => s.Cost));
        Assert.Equal([UnitType.Settler], shown[5].Kinds);
        // The seventh sample pairs the largest cost with an army of no units, so an empty army
        // must still show its cost.
        Assert.Empty(shown[6].Kinds);
        Assert.Equal(shown[0].Kinds, shown[7].Kinds);
    }

    [Fact]
    public void The_strike_popup_pairs_armies_and_settlements_that_cycle_at_their_own_lengths()
    {
        var popup = WarPopups.Create<BarracksStrikeConfirmPopup>(BarracksStrikeConfirmPopup.Template);
        BarracksStrikeConfirmPopupTest.Reset();
        BarracksStrikeConfirmPopupTest.Attach(popup);
        var shown = new List<(string Up, string Down, int UpKinds)>();
        // Nine showings are one more than the eight settlements and two more than the seven
        // armies, so index 8 gives settlement 8 % 8 = 0 and army 8 % 7 = 1.
        for (int i = 0; i < 9; i++)
        {
            popup.Show(instant: true);
            shown.Add((popup.Widget<Engine.Widgets.Label>("upCityName").Text, popup.Widget<Engine.Widgets.Label>("downCityName").Text, popup.upUnitsInfoCenter.FirstRow.Count() + popup.upUnitsInfoCenter.SecondRow.Count()));
            popup.Hide(instant: true);
        }

        Assert.Equal(("shanghai", 6), (shown[0].Up, shown[0].UpKinds));
        Assert.Equal("ChangSha", shown[0].Down);
        Assert.Equal(("wuhan", 3), (shown[1].Up, shown[1].UpKinds));
        Assert.Equal("hahahahahaha", shown[1].Down);
        // Eight settlements against seven armies: the ninth showing has settlement 0 again over army 1.
        Assert.Equal("shanghai", shown[8].Up);
        Assert.Equal(3, shown[8].UpKinds);
    }

    [Fact]
    public void The_disband_refresh_frees_the_capacity_of_the_generated_army_and_names_a_random_destination()
    {
        var popup = WarPopups.Create<BarracksDisbandConfirmPopup>(BarracksDisbandConfirmPopup.Template);
        var harness = new BarracksDisbandConfirmPopupTest(popup);
        harness.TestUnitInfo();
        // The army is random, so the test ties the label to the harness's own figure instead of to
        // a fixed number.
        Assert.True(harness.unitCost >= 0);
        Assert.Equal("+" + harness.unitCost, popup.Widget<Engine.Widgets.Label>("unitCostContent").Text);

        Assert.Equal("", BarracksDisbandConfirmPopupTest.GetRandomString(new Random(1), 0, true, true, true, true, ""));
        string text = BarracksDisbandConfirmPopupTest.GetRandomString(new Random(2), 5000, true, true, true, true, "");
        Assert.All(text, c => Assert.InRange(c, '!', '~'));
        // The range '!' to '~' is codes 33 to 126, which is 94 characters. With 5000 draws each is
        // expected about 53 times, so a missing character class would lower the count.
        Assert.Equal(94, text.Distinct().Count());
        // With the four classes off, only the custom text is left to draw from, so one letter
        // makes the result certain whatever the seed.
        Assert.Equal("zzz", BarracksDisbandConfirmPopupTest.GetRandomString(new Random(3), 3, false, false, false, false, "z"));
    }
}
