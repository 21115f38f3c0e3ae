using Tamberlow.Engine.Core;
namespace Tamberlow;

/// <summary>A quest of the quests screen: its key, its state and the rewards it offers.</summary>
public abstract class MilestonesDataBase
{
    public enum Status { Complete = 0, InProgress = 1, Finished = 2 }

    public string MsId { get; set; } = "";

    public Status status { get; protected set; } = Status.InProgress;

    public bool IsFinished { get; set; }

    /// <summary>The rewards offered, in the preview layout; none until read.</summary>
    public MilestonesRewardsData? Mrd { get; set; }

    /// <summary>Recomputes <see cref="status"/>; every writer of the values or the flag calls it.</summary>
    public abstract void UpdateStatus();

    /// <summary>The value reached and the target to reach, as the rows show them.</summary>
    public abstract (long Value, long Target) Progress { get; }

    protected void Set(long value, long target) =>
        status = IsFinished ? Status.Finished : value < target ? Status.InProgress : Status.Complete;

    /// <summary>The reward icons of the offered rewards, one an entry above 0, never merged.</summary>
    public List<MilestonesRewardIconData> GetRewards()
    {
        var icons = new List<MilestonesRewardIconData>();
        if (Mrd == null)
        {
            Log.Error("GetRewards error: Mrd == null!");
            return icons;
        }
        Add(icons, Mrd.ResourceRewards, i => SpritesPoolManager.GetIconResourceBig((ResourcesType)i), v => v / MilestoneUtility.Scale, i => ((ResourcesType)i).ToString());
        Add(icons, Mrd.UnitsRewards, i => SpritesPoolManager.GetClothingTypeIcon((UnitType)i), v => v, i => ((UnitType)i).ToString());
        Add(icons, Mrd.TrinketsRewards, MilestoneIcons.Trinket, v => v, i => i.ToString(System.Globalization.CultureInfo.InvariantCulture), "td");
        Add(icons, Mrd.RandomTrinketReward, _ => MilestoneIcons.RandomTrinkets, v => v, _ => MilestoneIcons.RandomTrinkets);
        Add(icons, Mrd.TrinketsBoxRewards, _ => MilestoneIcons.Chests, v => v, MilestoneIcons.Chest);
        return icons;
    }

    static void Add(List<MilestonesRewardIconData> icons, long[]? entries, Func<int, string?> sprite, Func<long, long> shown, Func<int, string> name, string what = "sp")
    {
        if (entries == null) return;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] <= 0) continue;
            if (sprite(i) is { } found) icons.Add(new MilestonesRewardIconData(found, shown(entries[i])));
            else Log.Error($"MilestonesData GetRewards error: {what} == null: {name(i)}");
        }
    }
}
