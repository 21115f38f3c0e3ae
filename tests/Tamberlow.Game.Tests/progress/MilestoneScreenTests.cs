/*
 * Pins down the milestone screens with plain objects and no running realm: the cycle countdown,
 * the building shown behind a page, the reward popup, and the choice of the threshold that a quest
 * lists. The tests share no fields, so each builds its own view, popup or proxy, feeds it
 * hand-made data and reads back the result. The two view tests also depend on the order of their
 * calls, because a page or reward is read before the next one replaces it.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class MilestoneScreenTests
{
    [Theory]
    [InlineData(3600, 82_800, "23h 0m 0s")]
    [InlineData(3601, 82_799, "22h 59m 59s")]
    [InlineData(86_400 + 10, 86_390, "23h 59m 50s")]
    public void The_countdown_runs_to_the_end_of_the_cycle(long since, long left, string shown)
    {
        // The cycle is 86,400 seconds, so since and left add up to that in the first two rows:
        // 3,601 + 82,799. The third row starts a second cycle: 86,410 seconds is 10 into it, which
        // leaves 86,390, or 23h 59m 50s.
        const long start = 1_800_000_000;
        Assert.Equal(left, MilestoneTimerRow.Remaining(start + since, start));
        Assert.Equal(shown, TimeHelper.TimeConvertHourMinsSecs(left));
    }

    /// <summary>
    /// Levels 9 and 10, and 19 and 20, sit on either side of a tier change, so moving a boundary by
    /// one level fails a row. Level 0 has a tier of its own.
    /// </summary>
    [Theory]
    [InlineData(0, ArchitectureLevel.Lv0)]
    [InlineData(9, ArchitectureLevel.Lv1)]
    [InlineData(10, ArchitectureLevel.Lv2)]
    [InlineData(19, ArchitectureLevel.Lv2)]
    [InlineData(20, ArchitectureLevel.Lv3)]
    public void A_building_level_gives_its_display_tier(int level, ArchitectureLevel tier) =>
        Assert.Equal(tier, QuestsBgView.ToArchitectureDisplayLevel(level));

    [Fact]
    public void The_daily_page_shows_an_equipped_city_hall_at_its_tier_and_other_buildings_change_no_page()
    {
        var background = new QuestsBgView();
        var capital = new CityData();
        // The building entries carry no level, so the expected Lv2 has to come from this hall
        // level: 10 is the lowest level of that tier.
        capital.HallLevel = 10;
        background.UpdatePages(
        [
            new ArchitectureTypeData { CityType = Culture.Viking, ArchitecturePaint = Colors.Red, ArchitectureType = ArchitectureType.CityHall },
            new ArchitectureTypeData { CityType = Culture.Viking, ArchitecturePaint = Colors.Red, ArchitectureType = ArchitectureType.Market },
        ], capital);
        background.ShowSubView(MilestoneView.PageType.DailyQuest);
        Assert.Equal(new QuestsBgView.PageOption(Culture.Viking, Colors.Red, ArchitectureLevel.Lv2, ArchitectureType.CityHall), background.Shown);
        Assert.NotNull(background.Model);
        // The red Viking Market in the list must leave this page on its standard look.
        Assert.Equal(new QuestsBgView.PageOption(Culture.Standard, Colors.Tan, ArchitectureLevel.Lv1, ArchitectureType.Bank), background.OptionOf(MilestoneView.PageType.Economic));

        // The daily page had a model just before, so a null here shows that the main page clears
        // it.
        background.ShowSubView(MilestoneView.PageType.MainPage);
        Assert.Null(background.Model);
    }

    [Fact]
    public void The_reward_popup_names_each_reward_and_a_drawn_trinket_by_its_own_name()
    {
        var popup = new MilestoneRewardPopup();
        _ = popup.Root;
        popup.Refresh(MilestoneView.PageType.Military,
        [
            new MilestonesRewardPopupData(RewardType.Resource, 0, 12_345),
            new MilestonesRewardPopupData(RewardType.Unit, 2, 3),
            new MilestonesRewardPopupData(RewardType.Trinket, 12, 1),
        ]);
        var shown = new List<(string, string)>();
        // The popup shows one reward at a time and ok moves to the next, so the labels are read
        // before the click. Three clicks leave Index at 3, one past the last reward.
        for (int i = 0; i < 3; i++)
        {
            var number = popup.Widget<Engine.Widgets.Label>("number");
            shown.Add((popup.Widget<Engine.Widgets.Label>("name").Text, number.Visible ? number.Text : ""));
            popup.Widget<Engine.Widgets.Button>("ok").Click();
        }
        // 12,345 is shortened to +12K, while a small count such as 3 is shown whole. The trinket's
        // number label is hidden, which the loop records as an empty text.
        Assert.Equal([("Food", "+12K"), ("Two Handed Infantry", "+3"), ("Steel", "")], shown);
        Assert.Equal(3, popup.Index);
    }

    [Theory]
    [InlineData(true, MilestonesDataBase.Status.Finished, 100, 60)]
    [InlineData(false, MilestonesDataBase.Status.InProgress, 100, 60)]
    public void A_quest_lists_its_lowest_unclaimed_threshold_and_once_all_are_claimed_names_the_last(bool lastClaimed, MilestonesDataBase.Status status, long threshold, long progress)
    {
        // Thresholds 10 and 50 are claimed in both rows, so 100 is the lowest one open when
        // lastClaimed is false. When it is true nothing is left to claim, and the quest still
        // names 100, now as Finished.
        long spear = (long)PersistentMilestones.SpearInfRecruited;
        var proxy = new MilestoneProxy();
        proxy.SetPmsData(
        [
            new(spear, "", 10, 1, 0, 300_000_000, true, 60),
            new(spear, "", 50, 1, 0, 12_345_000_000, true, 60),
            new(spear, "", 100, 1, 1, 2_000_000_000, lastClaimed, 60),
        ]);
        var quest = CheckPersistentMilestonesInfoCommand.Quest(proxy, spear);
        Assert.Equal((status, threshold), (quest.status, quest.Progress.Target));
        // Progress is compared for the unfinished quest alone; the 60 in the finished row is not
        // checked.
        if (!lastClaimed) Assert.Equal(progress, quest.Progress.Value);
    }
}
