using System.Globalization;

namespace Tamberlow;

/// <summary>
/// Fills the battle log with 24,000 generated battles, AttackerCity0 to AttackerCity23999, shown only: the player
/// database and the battle-log proxy stay as they are.
/// </summary>
public static class BarracksLogPanelViewTest
{
    public const int Passes = 2000;

    static readonly List<int> startUnits1 = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
    static readonly List<int> startUnits2 = [1, 2, 3, 4, 5, 6, 0, 0, 0, 0, 0];
    static readonly List<int> startUnits3 = [1, 0, 3, 0, 5, 6, 0, 0, 0, 0, 11];
    static readonly List<int> startUnits4 = [0, 0, 0, 0, 0, 6, 7, 8, 9, 10, 11];
    static readonly List<int> endUnits1 = [1, 2, 1, 2, 1, 2, 1, 2, 3, 4, 5];
    static readonly List<int> endUnits2 = [1, 2, 1, 2, 1, 2, 0, 0, 0, 0, 0];
    static readonly List<int> endUnits3 = [0, 0, 0, 0, 0, 0, 1, 2, 1, 2, 1];
    static readonly List<int> endUnits4 = [1, 2, 0, 0, 0, 0, 0, 0, 1, 2, 1];

    static int itemCount;
    static Random random = GalleryFrames.SampleRandom();

    public static void TestBattleDatas(BarracksLogPanelView view)
    {
        view.CreateItems(Generate());
        view.UpdateHint();
        view.ViewStatus = BarracksLogPanelView.Status.Loading;
        view.UpdateHint();
    }

    /// <summary>The 24,000 records: twelve a pass, in the fixed order of armies, outcomes and sides.</summary>
    public static List<BattleData> Generate()
    {
        var S = new[] { startUnits1, startUnits2, startUnits3, startUnits4 };
        var E = new[] { endUnits1, endUnits2, endUnits3, endUnits4 };
        (int As, int Al, int Ds, int Dl, bool Victory, bool IsAttacker)[] places =
        [
            (1, 1, 2, 2, false, false), (3, 3, 4, 4, false, false), (1, 3, 2, 4, false, false), (2, 4, 4, 1, false, false),
            (1, 1, 2, 2, true, false), (2, 4, 4, 1, false, true), (3, 3, 4, 4, true, false), (1, 3, 2, 4, false, true),
            (1, 1, 2, 2, true, false), (2, 4, 4, 1, false, false), (3, 3, 4, 4, false, true), (1, 3, 2, 4, true, true),
        ];
        var list = new List<BattleData>(Passes * places.Length);
        for (int pass = 0; pass < Passes; pass++)
            foreach (var p in places)
                list.Add(GenerateBattleData(list.Count, S[p.As - 1], E[p.Al - 1], S[p.Ds - 1], E[p.Dl - 1], p.Victory, p.IsAttacker));
        return list;
    }

    /// <summary>Record k of the list; its time is the shared battle counter, which then moves on.</summary>
    public static BattleData GenerateBattleData(int k, List<int> startAttackerUnits, List<int> lossAttackerUnits, List<int> startDefenderUnits, List<int> lossDefenderUnits, bool victory, bool isAttacker) => new()
    {
        AttackerEmpireID = 1,
        AttackerName = "AttackerCity" + k.ToString(CultureInfo.InvariantCulture),
        DefenderEmpireID = 2,
        DefenderName = "DefenderCity" + k.ToString(CultureInfo.InvariantCulture),
        StartAttackerUnits = [.. startAttackerUnits],
        LossAttackerUnits = [.. lossAttackerUnits],
        StartDefenderUnits = [.. startDefenderUnits],
        LossDefenderUnits = [.. lossDefenderUnits],
        // One plunder a resource the log shows, in whole units of 1 to 98.
        PlunderedResource = [.. Enumerable.Range(0, Enum.GetValues<ResourcesType>().Length).Select(_ => (ulong)random.Next(1, 99) * 1_000_000)],
        BattleTime = itemCount++,
        Victory = victory,
        IsAttacker = isAttacker,
    };

    /// <summary>Starts the numbering and the sample draws again, so that the log is filled the same each time.</summary>
    public static void Reset()
    {
        itemCount = 0;
        random = GalleryFrames.SampleRandom();
    }
}
