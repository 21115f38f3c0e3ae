using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The milestones of the running game: the milestone table, the quests of each page as the checks read them, the
/// start of the daily cycle, every threshold row of the empire and the reward lines of the last claim. Records are
/// shared by reference with the screen and the claims, which find a quest by its key.
/// </summary>
public sealed class MilestoneProxy : Proxy
{
    public new const string NAME = nameof(MilestoneProxy);
    public const string Resource = "CSV\\MilestoneCSV";

    public enum QuestType { DailyQuest = 0, Military = 1, Economic = 2, Development = 3 }

    static readonly QuestType[] MainPages = [QuestType.Military, QuestType.Economic, QuestType.Development];

    public Dictionary<string, MilestonesCfgData> milestoneCfgData { get; private set; } = [];

    public Dictionary<QuestType, List<MilestonesDataBase>> milestoneData { get; private set; } = EmptyPages();

    /// <summary>The start of the current daily cycle, Unix seconds on the chain's clock.</summary>
    public long DailyTime { get; private set; }

    public List<MilestonesRewardPopupData> LastRewardData { get; private set; } = [];

    public List<PersistentMilestonesInfoData> PmsData { get; private set; } = [];

    public MilestoneProxy() : base(NAME) { }

    public override void OnRegister() => LoadFile();

    /// <summary>Reads the packaged milestone table and starts the four page lists empty.</summary>
    public void LoadFile() => Load(CsvTable.ReadRows(Resource));

    /// <summary>Takes the table's record rows; a repeated key is a table error.</summary>
    public void Load(IEnumerable<string> rows)
    {
        var table = new Dictionary<string, MilestonesCfgData>();
        foreach (var row in rows)
        {
            var cfg = MilestonesCfgData.Parse(row);
            if (!table.TryAdd(cfg.msId, cfg)) throw new FormatException($"The milestone {cfg.msId} stands twice in its table.");
        }
        milestoneCfgData = table;
        Log.Line("Milestone Cfg Data load shopData completed: " + table.Count.ToString(CultureInfo.InvariantCulture));
        milestoneData = EmptyPages();
    }

    static Dictionary<QuestType, List<MilestonesDataBase>> EmptyPages() =>
        Enum.GetValues<QuestType>().ToDictionary(t => t, _ => new List<MilestonesDataBase>());

    /// <summary>The title of a quest for its target: the singular title for a target of 1 when there is one.</summary>
    public string GetTitle(string msId, long target)
    {
        if (!milestoneCfgData.TryGetValue(msId, out var cfg))
        {
            Log.Error("MilestoneProxy GetTitle error! id: " + msId);
            return msId;
        }
        if (target == 1 && cfg.titleSingular.Length > 0) return cfg.titleSingular;
        return cfg.title.Replace("{0}", Util.Amount(target), StringComparison.Ordinal);
    }

    // ---- Dailies ----------------------------------------------------------------------------------------------------

    public void ResetDailyQuestCount(int count) => milestoneData[QuestType.DailyQuest] = new List<MilestonesDataBase>(count);

    public void AddDailyQuestByIndex(int index, DailyMilestonesData data) => milestoneData[QuestType.DailyQuest].Add(data);

    public void UpdateDailyTime(long time) => DailyTime = time;

    IEnumerable<DailyMilestonesData> Dailies => milestoneData[QuestType.DailyQuest].OfType<DailyMilestonesData>();

    public int GetDailyQuestTotalCount() => milestoneData[QuestType.DailyQuest].Count;

    public int GetDailyQuestFinishedCount() => Dailies.Count(d => d.IsFinished);

    public int GetDailyQuestCompleteCount() => Dailies.Count(d => !d.IsFinished && d.CurrentValue >= d.TargetValue);

    public void FinishDailyQuestById(string id)
    {
        if (Dailies.FirstOrDefault(d => d.MsId == id) is not { } daily)
        {
            Log.Error("FinishDailyQuestById error: " + id);
            return;
        }
        daily.IsFinished = true;
        daily.UpdateStatus();
    }

    // ---- Persistent milestones ----------------------------------------------------------------------------------------

    public void ResetMainQuest()
    {
        foreach (var page in MainPages) milestoneData[page] = [];
    }

    /// <summary>Lists a persistent quest on its table page; a key the table lacks is on no page.</summary>
    public void AddMainQuestById(PersistentMilestonesData data)
    {
        if (!milestoneCfgData.TryGetValue(data.MsId, out var cfg) || !milestoneData.ContainsKey(cfg.type))
        {
            Log.Error("MilestoneProxy UpdateMainQuestById error! id: " + data.MsId);
            return;
        }
        milestoneData[cfg.type].Add(data);
    }

    IEnumerable<PersistentMilestonesData> Main(QuestType page) => milestoneData[page].OfType<PersistentMilestonesData>();

    public int GetMainQuestCompleteCount(QuestType page) => Main(page).Count(q => !q.IsFinished && q.CurrentProgress >= q.UnclaimedThreshold);

    PersistentMilestonesData? FindMain(string msId, string operation)
    {
        var quest = MainPages.SelectMany(Main).FirstOrDefault(q => q.MsId == msId);
        if (quest == null) Log.Error(operation + " error: " + msId);
        return quest;
    }

    public void FinishMainQuestById(string msId)
    {
        if (FindMain(msId, "FinishMainQuestById") is not { } quest) return;
        quest.IsFinished = true;
        quest.UpdateStatus();
    }

    public void UpdateMainQuestTargetById(string msId, long threshold)
    {
        if (FindMain(msId, "UpdateMainQuestTargetById") is not { } quest) return;
        quest.UnclaimedThreshold = threshold;
        quest.UpdateStatus();
    }

    public void UpdateMainQuestRewardById(string msId, MilestonesRewardsData mrd)
    {
        if (FindMain(msId, "UpdateMainQuestRewardById") is { } quest) quest.Mrd = mrd;
    }

    // ---- Pages and badge --------------------------------------------------------------------------------------------

    /// <summary>The proxy's own list of a page; none for the main page (-1).</summary>
    public List<MilestonesDataBase>? GetTypeData(int page) =>
        milestoneData.TryGetValue((QuestType)page, out var list) ? list : null;

    /// <summary>The quests the player can claim now: complete dailies and persistent quests past their thresholds.</summary>
    public int GetSatisfiedMilestonesCount() => GetDailyQuestCompleteCount() + MainPages.Sum(GetMainQuestCompleteCount);

    // ---- Threshold rows -----------------------------------------------------------------------------------------------

    public void SetPmsData(List<PersistentMilestonesInfoData> rows) => PmsData = rows;

    public List<long> GetPmsIds() => [.. PmsData.Select(r => r.id).Distinct()];

    /// <summary>The next threshold to claim, reached or not: the lowest unclaimed one, the earliest on a tie.</summary>
    public PersistentMilestonesInfoData? GetUnclaimedThresholds(long id) =>
        PmsData.Where(r => r.id == id && !r.isClaimed).OrderBy(r => r.threshold).FirstOrDefault();

    /// <summary>The last unclaimed threshold not yet reached, in list order.</summary>
    public PersistentMilestonesInfoData? GetLastUnclaimedThresholds(long id) =>
        PmsData.LastOrDefault(r => r.id == id && !r.isClaimed && r.currentProgress < r.threshold);

    /// <summary>The reward rows of one threshold, in list order.</summary>
    public PersistentMilestonesInfoData[] GetReward(PersistentMilestonesInfoData row) =>
        [.. PmsData.Where(r => r.id == row.id && r.threshold == row.threshold)];

    // ---- Reward lines -----------------------------------------------------------------------------------------------

    /// <summary>
    /// The reward popup's lines of a claim-layout record: resources of at least one whole unit, units, trinkets by type,
    /// then one line a drawn trinket. Equal trinket types of the trinket rows add up; drawn ones stay one line each.
    /// </summary>
    public void SetLastRewardData(MilestonesRewardsData mrd)
    {
        var lines = new List<MilestonesRewardPopupData>();
        Lines(lines, mrd.ResourceRewards, RewardType.Resource, MilestoneUtility.Scale);
        Lines(lines, mrd.UnitsRewards, RewardType.Unit, 1);
        Lines(lines, mrd.TrinketsRewards, RewardType.Trinket, 1);
        foreach (var t in (mrd.RandomTrinketReward ?? []).Concat(mrd.TrinketsBoxRewards ?? []))
            lines.Add(new MilestonesRewardPopupData(RewardType.Trinket, (int)t, 1));
        LastRewardData = lines;
    }

    static void Lines(List<MilestonesRewardPopupData> lines, long[]? entries, RewardType type, long unit)
    {
        for (int i = 0; entries != null && i < entries.Length; i++)
        {
            if (entries[i] >= unit) lines.Add(new MilestonesRewardPopupData(type, i, entries[i] / unit));
        }
    }

    /// <summary>The six resource statistics, counted in millionths on chain.</summary>
    public static bool IsResourceId(long id) => id is >= (long)PersistentMilestones.FoodHarvested and <= (long)PersistentMilestones.MetalSmelted;

    /// <summary>What the chain counts as one of the milestone's units: a million for a resource statistic, else one.</summary>
    public static long Unit(long id) => IsResourceId(id) ? MilestoneUtility.Scale : 1;

    public static bool IsResourceId(string key) => Enum.TryParse<PersistentMilestones>(key, out var id) && id.ToString() == key && IsResourceId((long)id);
}
