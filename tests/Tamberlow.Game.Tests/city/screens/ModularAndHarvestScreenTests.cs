/*
 * Checks the texts and states of the modular building panel, the building choice and the harvest
 * result. Each view is made alone, its Root is read, its setters are called, and the rows, notes
 * and buttons are then compared. FailingPreview runs the shared upgrade check with a read that
 * throws, to show what the player sees and whether the panel's waiting circle is ended.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

/// <summary>The modular plot's choice and panel, and the harvest result's rows.</summary>
[Collection(AppStateCollection.Name)]
public sealed class ModularAndHarvestScreenTests : AppStateTest
{
    [Theory]
    [InlineData(BuildingType.IronMine, 4, 2, "+8 metal from 4 Mountain Tiles")]
    [InlineData(BuildingType.TerraceFarm, 2, 3, "+6 food from 2 Hill Tiles")]
    [InlineData(BuildingType.TerraceFarm, 2, 0, "+0 food from 2 Hill Tiles")]
    [InlineData(BuildingType.Quarry, 3, 1, "+3 stone from 3 Hill Tiles")]
    public void The_panel_shows_tiles_times_level_of_the_buildings_resource(BuildingType type, int tiles, int level, string row)
    {
        var view = new ModularPanelView();
        _ = view.Root;
        // Production is tiles times level: 4 mountain tiles at level 2 give 8 metal. Level 0 still
        // shows its row, with "+0".
        view.SetPanel(type, tiles, level);
        Assert.Equal([row], view.Rows);
    }

    [Fact]
    public void A_holy_site_panel_has_a_title_and_no_production_row()
    {
        var view = new ModularPanelView();
        _ = view.Root;
        // There are no rows here even at level 2, unlike a farm at level 0, which keeps a "+0"
        // row.
        view.SetPanel(BuildingType.HolySite, 0, 2);
        Assert.Equal("Holy Site", view.TitleText);
        Assert.Empty(view.Rows);
    }

    /// <summary>A preview whose first read fails, as a dead realm makes it.</summary>
    sealed class FailingPreview : UpgradeInfoCheckCommand
    {
        protected override string AnswerName => CheckModularBuildingUpgradeCommand.Callback;

        /// <summary>
        /// Throws at the call itself and not from a waiting task, so the check has already ended
        /// when Execute returns and the test can look at Running without awaiting it.
        /// </summary>
        protected override Task<object> Gather(object body) => throw new BuildingInfoReads.ReadFailedException("a building level");
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_failed_preview_shows_an_error_and_ends_the_panels_waiting_circle(bool forPanel, int circlesHidden)
    {
        // The test compares the whole list of open popups, so one left by another test would make
        // it fail.
        PopupManager.Reset();
        var hidden = new List<string>();
        // Counts the requests to hide the waiting circle. A check made for the panel must send
        // one, and a check made elsewhere none.
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("CircleProbe", TabletKeyboardMediator.HideWaitingCircle) { OnHandle = n => hidden.Add(n.Name) });
        var check = new FailingPreview();
        check.Execute(new Notification(CheckModularBuildingUpgradeCommand.Name, new ModularBuildingData { type = BuildingType.Farm, forPanel = forPanel }));

        Assert.True(check.Running!.IsCompleted);
        Tamberlow.Engine.Animation.Tweener.Shared.Tick(1);
        // The message is read from the popup's last label, and exactly one popup may be open.
        Assert.Equal([UpgradeInfoCheckCommand.FailedText], PopupManager.Host.Open.Select(p => p.Labels[^1].Text));
        Assert.Equal(circlesHidden, hidden.Count);
        PopupManager.Reset();
    }

    /// <summary>The note under a building's name as a player reads it: nothing while it is hidden.</summary>
    static string Note(ModularBuildingButtonItem button) => button.Root.Widget<Engine.Widgets.Label>("note") is { Visible: true } note ? note.Text : "";

    [Fact]
    public void The_choice_names_the_policy_a_building_waits_for_marks_the_standing_one_and_leaves_unflagged_ones_alone()
    {
        var popup = new ModularBuildingPopup();
        _ = popup.Root;
        // The flags follow the buttons' order and cover only the first three. The fourth has no
        // flag, so it stays usable and without a note.
        popup.SetPolicyChain([true, false, true]);
        // The iron mine is the first button and its flag is true, so it is disabled for standing
        // already and not for want of a policy.
        popup.SetExsistBuilding(BuildingType.IronMine);
        var buttons = popup.ModularBuildingButtons;
        Assert.Equal((false, "Standing here"), (buttons[0].Interactable, Note(buttons[0])));
        Assert.Equal((false, "Enact Sawmill first"), (buttons[1].Interactable, Note(buttons[1])));
        Assert.True(buttons[2].Interactable);
        Assert.Equal(("", true), (Note(buttons[3]), buttons[3].Interactable));
        Assert.Equal(BuildingType.HolySite, buttons[^1].Type);
    }

    [Fact]
    public void A_harvest_shows_whole_units_of_the_resources_that_grew()
    {
        var popup = new HarvestResourcesResultPopup();
        _ = popup.Root;
        // Amounts are cut to whole units towards zero: 2,500,000 wood shows 2, and -999,999 metal
        // shows 0. Stone comes to -1, which is logged as an error and also shown as 0. Food did
        // not change, so its chip is hidden.
        popup.SetCostResNum(new HarvestData { Food = 0, Wood = 2_500_000, Stone = -1_000_000, Metal = -999_999 });
        popup.UpdateHarvestRes();
        var rows = popup.Rows;
        Assert.Equal(("2", true), (rows[ResourcesType.Wood].Text, rows[ResourcesType.Wood].Chip.Visible));
        Assert.False(rows[ResourcesType.Food].Chip.Visible);
        Assert.Equal(("0", "0"), (rows[ResourcesType.Stone].Text, rows[ResourcesType.Metal].Text));
        Assert.Contains(LogLines, l => l.Contains("SetHarvestNum error n < 0: (-1", StringComparison.Ordinal));
        Assert.False(popup.Widget<Engine.Widgets.Label>("nothing").Visible);
        // The same popup is filled again, so the earlier figures must give way; with no gain at
        // all, the "nothing" label appears.
        popup.SetCostResNum(new HarvestData());
        popup.UpdateHarvestRes();
        Assert.True(popup.Widget<Engine.Widgets.Label>("nothing").Visible);
    }
}
