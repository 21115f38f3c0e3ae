/*
 * Checks the milestone proxy from its table to what the player is shown: loading the rows, titles,
 * statuses and counts, the next threshold to claim, and the lines and icons for rewards. Tests
 * that need titles or pages load the packaged table first, because a quest is placed on a page by
 * its table row. The others feed the proxy or a quest record directly.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class MilestoneRecordsTests : DataTest
{
    static MilestoneProxy Loaded()
    {
        var proxy = new MilestoneProxy();
        proxy.LoadFile();
        return proxy;
    }

    [Fact]
    public void The_packaged_table_lists_every_statistic_once_on_a_page()
    {
        var proxy = Loaded();
        Assert.Equal(Enum.GetNames<PersistentMilestones>(), proxy.milestoneCfgData.Keys);
        Assert.All(proxy.milestoneCfgData.Values, row => Assert.InRange((int)row.type, 1, 3));
        // Page 0 exists as well, although no table row has type 0.
        Assert.Equal([0, 1, 2, 3], proxy.milestoneData.Keys.Select(k => (int)k).Order());
    }

    [Fact]
    public void Rows_end_in_any_line_break_and_a_repeated_key_is_a_table_error()
    {
        var proxy = new MilestoneProxy();
        // The header and the blank line must not count as rows, and the last line ends in a bare
        // line feed, unlike the others.
        proxy.Load(CsvTable.Rows("msId,type,title,titleSingular\r\nBankLevel,3,Bank {0},\r\n\r\nUnitsRecruited,1,Recruit {0} units,Recruit a unit\n"));
        Assert.Equal(2, proxy.milestoneCfgData.Count);
        Assert.Throws<FormatException>(() => proxy.Load(["BankLevel,3,a,", "BankLevel,3,b,"]));
        Assert.Throws<FormatException>(() => proxy.Load(["BankLevel,x,a,"]));
    }

    /// <summary>
    /// The singular title is used for a target of 1 when there is one; otherwise the target is put
    /// into the general title, with a comma between thousands. An unknown key comes back as its own
    /// title.
    /// </summary>
    [Theory]
    [InlineData("SpearInfRecruited", 1, "Recruit a Spear Infantry")]
    [InlineData("SpearInfRecruited", 2500, "Recruit 2,500 Spear Infantry")]
    [InlineData("BankLevel", 1, "Raise the Bank to level 1")]
    [InlineData("NoSuchKey", 5, "NoSuchKey")]
    public void Titles_take_the_target_or_the_singular_form(string key, long target, string title) =>
        Assert.Equal(title, Loaded().GetTitle(key, target));

    [Fact]
    public void Statuses_and_counts_follow_values_targets_and_claims()
    {
        var proxy = Loaded();
        var atTarget = new DailyMilestonesData { MsId = "FoodHarvested", CurrentValue = 5, TargetValue = 5 };
        var below = new DailyMilestonesData { MsId = "WoodHarvested", CurrentValue = 4, TargetValue = 5 };
        var claimed = new DailyMilestonesData { MsId = "StoneHarvested", CurrentValue = 9, TargetValue = 5, IsFinished = true };
        proxy.ResetDailyQuestCount(3);
        // A value equal to its target is Complete. A claimed quest is Finished whatever its value.
        foreach (var d in new[] { atTarget, below, claimed })
        {
            d.UpdateStatus();
            proxy.AddDailyQuestByIndex(0, d);
        }
        Assert.Equal((MilestonesDataBase.Status.Complete, MilestonesDataBase.Status.InProgress, MilestonesDataBase.Status.Finished), (atTarget.status, below.status, claimed.status));

        var spear = new PersistentMilestonesData { MsId = "SpearInfRecruited", CurrentProgress = 60, UnclaimedThreshold = 50 };
        var bank = new PersistentMilestonesData { MsId = "BankLevel", CurrentProgress = 10, UnclaimedThreshold = 10 };
        // This key has no table row, so the quest belongs to no page and is not counted, although
        // its progress is above its threshold.
        var lost = new PersistentMilestonesData { MsId = "NoSuchKey", CurrentProgress = 10, UnclaimedThreshold = 1 };
        foreach (var q in new[] { spear, bank, lost }) proxy.AddMainQuestById(q);
        // The three are the daily FoodHarvested and the main quests spear (60 of 50) and bank (10
        // of 10).
        Assert.Equal(3, proxy.GetSatisfiedMilestonesCount());
        Assert.DoesNotContain(lost, proxy.milestoneData.Values.SelectMany(l => l));

        proxy.FinishDailyQuestById("FoodHarvested");
        // The new target of 100 is above the progress of 60, so spear drops out. With
        // FoodHarvested claimed, only bank is left to claim, and two of the three dailies are
        // finished.
        proxy.UpdateMainQuestTargetById("SpearInfRecruited", 100);
        Assert.Equal(MilestonesDataBase.Status.InProgress, spear.status);
        Assert.Equal((1, 2, 3), (proxy.GetSatisfiedMilestonesCount(), proxy.GetDailyQuestFinishedCount(), proxy.GetDailyQuestTotalCount()));
    }

    [Fact]
    public void The_next_threshold_is_the_lowest_unclaimed_reached_or_not()
    {
        var proxy = new MilestoneProxy();
        // Threshold 100 is claimed and skipped. The rows are out of order on purpose: 200 must be
        // found behind 300, and its two rows are two rewards of one threshold.
        proxy.SetPmsData([
            new(13, "", 100, 1, 0, 5, true, 250),
            new(13, "", 300, 1, 0, 5, false, 250),
            new(13, "", 200, 1, 0, 5, false, 250),
            new(13, "", 200, 2, 3, 7, false, 250),
        ]);
        Assert.Equal(200, proxy.GetUnclaimedThresholds(13)!.threshold);
        Assert.Equal(300, proxy.GetLastUnclaimedThresholds(13)!.threshold);
        Assert.Equal(2, proxy.GetReward(proxy.GetUnclaimedThresholds(13)!).Length);
        Assert.Null(proxy.GetUnclaimedThresholds(14));
    }

    [Fact]
    public void Reward_lines_show_whole_units_and_one_line_a_drawn_trinket()
    {
        var proxy = new MilestoneProxy();
        var mrd = new MilestonesRewardsData
        {
            ResourceRewards = [12_345_000_000, 500_000, 0, 0, 0, 0],
            UnitsRewards = [0, 0, 3, 0, 0, 0, 0, 0, 0, 0, 0],
            TrinketsRewards = new long[92],
            RandomTrinketReward = [5, 5],
            TrinketsBoxRewards = [12],
        };
        mrd.TrinketsRewards[7] = 2;
        proxy.SetLastRewardData(mrd);
        // Resources are cut to whole units: 12,345,000,000 gives 12,345, and 500,000 is half a
        // unit and gets no line. Counted trinkets share a line, while drawn ones get a line of 1
        // each, even the repeated 5. The box list holds trinket types here, so 12 is a type and
        // not a count.
        Assert.Equal([
            new(RewardType.Resource, 0, 12_345), new(RewardType.Unit, 2, 3), new(RewardType.Trinket, 7, 2),
            new(RewardType.Trinket, 5, 1), new(RewardType.Trinket, 5, 1), new MilestonesRewardPopupData(RewardType.Trinket, 12, 1),
        ], proxy.LastRewardData);
    }

    [Fact]
    public void Reward_icons_show_every_positive_entry_and_none_for_an_empty_record()
    {
        var mrd = MilestonesRewardsData.Preview();
        mrd.ResourceRewards![0] = 500_000;
        mrd.UnitsRewards![2] = 3;
        mrd.TrinketsBoxRewards![1] = 2;
        var quest = new PersistentMilestonesData { Mrd = mrd };
        // Half a unit still gets an icon, with the number 0, unlike the reward lines above. In a
        // preview the box list holds counts by index, so the 2 is a quantity.
        Assert.Equal([0L, 3, 2], quest.GetRewards().Select(i => i.num));
        Assert.Empty(new PersistentMilestonesData { Mrd = new MilestonesRewardsData() }.GetRewards());
    }
}
