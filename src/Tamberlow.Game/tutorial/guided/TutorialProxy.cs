using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The guided tutorial's step table, read from its packaged table, and the record of the finished steps, kept in the
/// preferences: the highest finished step of each tutorial, which never goes down.
/// </summary>
public sealed class TutorialProxy : Proxy
{
    public new const string NAME = "TutorialProxy";
    public const string Resource = "CSV\\TutorialRealGameCSV";

    /// <summary>The trigger types whose parameter must equal the step's; the other known types match on the type alone.</summary>
    static readonly HashSet<string> ComparesParam =
    [
        nameof(TriggerType.OpenUI), nameof(TriggerType.BarrackRecruitSelectUnit), nameof(TriggerType.BarrackFinishRecruit),
        nameof(TriggerType.SelectPolicy), nameof(TriggerType.FinishPolicy), nameof(TriggerType.OpenPopup), nameof(TriggerType.GetBankBalance),
    ];

    static readonly HashSet<string> IgnoresParam =
    [
        nameof(TriggerType.FinishSmelt), nameof(TriggerType.FinishBuildingUpgrade), nameof(TriggerType.CraftBorderBtnCanUse),
        nameof(TriggerType.FinishCraft), nameof(TriggerType.CanSmelt),
    ];

    readonly List<(IDType Id, Dictionary<int, TutorialRGData> Steps)> realGameData = [];
    Dictionary<int, int> recordRGData = [];

    readonly IReadOnlyList<string>? rows;

    /// <summary>A proxy over the packaged table, or over the given rows (tests).</summary>
    public TutorialProxy(IReadOnlyList<string>? rows = null) : base(NAME) => this.rows = rows;

    /// <summary>The tutorials in table order, each with its steps by number.</summary>
    public IReadOnlyList<(IDType Id, Dictionary<int, TutorialRGData> Steps)> Tutorials => realGameData;

    public override void OnRegister() => LoadFile();

    /// <summary>Takes the record from the preferences and reads the table again.</summary>
    public void LoadFile() => Load(rows ?? CsvTable.ReadRows(Resource));

    public void Load(IEnumerable<string> rows)
    {
        recordRGData = PlayerPrefsManager.GetTutorialRecordData();
        realGameData.Clear();
        foreach (var row in rows)
        {
            var data = new TutorialRGData(row);
            var index = realGameData.FindIndex(t => t.Id == data.id);
            if (index < 0)
            {
                realGameData.Add((data.id, []));
                index = realGameData.Count - 1;
            }
            if (!realGameData[index].Steps.TryAdd(data.step, data))
                Log.Error($"TutorialProxy load tutorialRGTA error(is Exsit):{data.id},{data.step}");
        }
        Log.Line("TutorialProxy load tutorialRGTA completed");
    }

    public TutorialRGData? GetTutorial(IDType id, int step) =>
        realGameData.FirstOrDefault(t => t.Id == id).Steps?.GetValueOrDefault(step);

    public bool IsFinishedStep(IDType id, int step) => recordRGData.TryGetValue((int)id, out int done) && done >= step;

    /// <summary>Records a step as finished; the record rises only, and is saved whole on each change.</summary>
    public void CompleteStep(IDType id, int step)
    {
        if (recordRGData.TryGetValue((int)id, out int done) && done >= step) return;
        recordRGData[(int)id] = step;
        SaveLocalRecordData();
    }

    /// <summary>Records a step and the steps after it that the same trigger shows (the rest of its page's guide) as finished.</summary>
    public void CloseGuide(TutorialRGData step)
    {
        if (realGameData.FirstOrDefault(t => t.Id == step.id).Steps is not { } steps) return;
        int last = step.step;
        while (steps.TryGetValue(last + 1, out var next) && next.triggerType == step.triggerType && next.triggerParam == step.triggerParam) last++;
        CompleteStep(step.id, last);
    }

    public void SaveLocalRecordData() => PlayerPrefsManager.SaveTutorialRecordData(recordRGData);

    /// <summary>
    /// The first unfinished step, in table order, that the trigger shows and whose condition holds now. Steps at or
    /// below a tutorial's record are never shown again.
    /// </summary>
    public TutorialRGData? GetVaildTutorial(string type, string param)
    {
        bool compare = ComparesParam.Contains(type);
        if (!compare && !IgnoresParam.Contains(type)) return null;
        foreach (var (id, steps) in realGameData)
        {
            int done = recordRGData.GetValueOrDefault((int)id);
            for (int n = done + 1; n <= steps.Count; n++)
            {
                if (!steps.TryGetValue(n, out var step) || step.triggerType != type) continue;
                if (compare && step.triggerParam != param) continue;
                if (CheckCondition(step.condition)) return step;
            }
        }
        return null;
    }

    public static bool CheckCondition(string condition) => TutorialConditions.Check(condition);
}
