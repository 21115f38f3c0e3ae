using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Fills the barracks list with generated incoming armies: two that have arrived and two that arrive 5 s later. The
/// generator's counter is shared with the disband harness and never goes back while the game runs.
/// </summary>
public static class BarrackViewTest
{
    public enum ItemState
    {
        Moving = 0,
        Resolve = 1,
    }

    /// <summary>The seconds until a travelling generated army arrives.</summary>
    public const long remainTime = 5;

    static int generatedIndex = 1;
    static readonly Random random = new();

    public static void Start(BarrackView view)
    {
        view.ClearAllItems();
        TestDefendItem(view, 2, ItemState.Resolve);
        TestDefendItem(view, 2, ItemState.Moving);
    }

    public static void TestDefendItem(BarrackView view, int amount, ItemState state)
    {
        for (int i = 0; i < amount; i++) view.CreateDefendItem(GenerateUnitMovementTest(state), DefendResolveAction);
    }

    /// <summary>Army n: id -n, from and to settlement (n, n) on tile n, eleven random counts on either side.</summary>
    public static UnitMovementData GenerateUnitMovementTest(ItemState state)
    {
        int n = generatedIndex++;
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        return new UnitMovementData
        {
            fromEmpire = n,
            fromTown = n,
            fromEmpireName = "from" + CheckCityNameTest(n, n),
            toEmpire = n,
            toTown = n,
            toEmpireName = "to" + CheckCityNameTest(n, n),
            movementID = -n,
            isAttack = IsAttackTest(),
            fromTile = n,
            toTile = n,
            departureTimestamp = now,
            arrivalTimestamp = state == ItemState.Resolve ? now - remainTime : now + remainTime,
            units = RandomUnits(),
            toTileUnits = RandomUnits(),
        };
    }

    public static string CheckCityNameTest(int cityID, int townId) => string.Create(CultureInfo.InvariantCulture, $"{cityID},{townId}");

    public static UnitMovementData CheckMovementLogsTest(BigInteger movementID) => new() { movementID = movementID, units = RandomUnits() };

    /// <summary>A count from 0 to 99.</summary>
    public static int RandomUnit()
    {
        lock (random) return random.Next(0, 100);
    }

    public static bool IsAttackTest()
    {
        lock (random) return random.Next(2) == 0;
    }

    public static void DefendResolveAction(ResolveInfo resolveInfo) => Log.Line("Resolve generated army " + resolveInfo.index.ToString(CultureInfo.InvariantCulture));

    static int[] RandomUnits() => [.. Enumerable.Range(0, CityData.UnitTypeCount).Select(_ => RandomUnit())];
}

/// <summary>The seven sample armies that the bribe and strike harnesses show, in unit-type order.</summary>
public static class SampleArmies
{
    public static int[][] Build() =>
    [
        [1, 2, 3, 0, 0, 0, 0, 12, 333, 0, 90],
        [0, 0, 0, 0, 0, 0, 0, 12, 333, 0, 90],
        [1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1],
        [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
    ];
}

/// <summary>Each showing of the bribe popup shows the next sample army with the next sample cost; after the seventh it starts again.</summary>
public static class BarracksBribeConfirmPopupTest
{
    static int infoIndex, goldIndex;

    public static void Attach(BarracksBribeConfirmPopup popup) => popup.AddShowListener(() => Test(popup));

    public static void Test(BarracksBribeConfirmPopup popup)
    {
        var armies = SampleArmies.Build();
        BigInteger[] costs = [0, 1, 90, 500, 5000, 5000000, BigInteger.Parse("5000000888888", CultureInfo.InvariantCulture)];
        if (infoIndex >= armies.Length) infoIndex = 0;
        if (goldIndex >= costs.Length) goldIndex = 0;
        popup.SetInfo(armies[infoIndex], costs[goldIndex]);
        infoIndex++;
        goldIndex++;
    }

    /// <summary>Back to the first sample: the gallery draws each page from the start.</summary>
    public static void Reset() => infoIndex = goldIndex = 0;
}

/// <summary>The strike popup's upper and lower armies and settlement headers, each list cycling at its own length.</summary>
public static class BarracksStrikeConfirmPopupTest
{
    /// <summary>A settlement header as the strike popup shows it.</summary>
    public sealed record CityNameInfoData(string cityName, CrestTypeData? crestTypeData, bool isCapital, bool isMine);

    static readonly int[][] Armies = SampleArmies.Build();

    static readonly CityNameInfoData[] Cities =
    [
        new("shanghai", null, false, false),
        new("wuhan", null, true, true),
        new("ChangSha", null, false, true),
        new("hahahahahaha", null, true, false),
        new("QuietRiverBend", null, false, true),
        new("1H", null, true, true),
        new("B", null, false, false),
        new("Drawn and built by the Tamberlow team", null, true, false),
    ];

    static int infoUpIndex, infoDownIndex = 2, cityNameInfoUpIndex, cityNameInfoDownIndex = 2;

    public static void Attach(BarracksStrikeConfirmPopup popup) => popup.AddShowListener(() => Test(popup));

    public static void Test(BarracksStrikeConfirmPopup popup)
    {
        if (infoUpIndex >= Armies.Length) infoUpIndex = 0;
        if (infoDownIndex >= Armies.Length) infoDownIndex = 0;
        if (cityNameInfoUpIndex >= Cities.Length) cityNameInfoUpIndex = 0;
        if (cityNameInfoDownIndex >= Cities.Length) cityNameInfoDownIndex = 0;
        _ = popup.Root;
        popup.SetUpUnitsInfo(Armies[infoUpIndex]);
        var up = Cities[cityNameInfoUpIndex];
        popup.SetUpCityInfo(up.cityName, up.isCapital, up.isMine);
        popup.SetDownUnitsInfo(Armies[infoDownIndex]);
        var down = Cities[cityNameInfoDownIndex];
        popup.SetDownCityInfo(down.cityName, down.isCapital, down.isMine);
        infoUpIndex++;
        infoDownIndex++;
        cityNameInfoUpIndex++;
        cityNameInfoDownIndex++;
    }

    public static void Reset() => (infoUpIndex, infoDownIndex, cityNameInfoUpIndex, cityNameInfoDownIndex) = (0, 2, 0, 2);
}

/// <summary>
/// The disband popup with a generated army, the capacity that it frees and a random destination name, refreshed
/// once a second from 1 s after each showing.
/// </summary>
public sealed class BarracksDisbandConfirmPopupTest(BarracksDisbandConfirmPopup popup)
{
    const string Punctuation = "!\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~";

    readonly UnitDataTableProxy units = new();

    public int unitCost;

    Timer? refresh;

    /// <summary>Refreshes from each showing until the popup hides again, so showings do not pile up refreshes.</summary>
    public void Attach()
    {
        popup.AddShowListener(Test);
        popup.AddHideListener(() => TimerManager.ClearTimer(refresh));
    }

    /// <summary>A refresh 1 s from now and then every second.</summary>
    public void Test()
    {
        TimerManager.ClearTimer(refresh);
        refresh = TimerManager.SetInterval(0f, 0, 1000, false, null, TestUnitInfo);
    }

    public void TestUnitInfo()
    {
        var movement = BarrackViewTest.GenerateUnitMovementTest(BarrackViewTest.ItemState.Moving);
        var order = new SendMovementData { Units = [.. movement.units.Select(c => new BigInteger(c))], Duration = 0 };
        _ = popup.Root;
        popup.SetTexts(order, null);
        unitCost = (int)order.Units.Select((count, type) => units.GetData((UnitType)type).Size * count).Aggregate(BigInteger.Zero, (a, b) => a + b);
        popup.SetUnitCost(unitCost);
        popup.SetToCityName(GetRandomString(RandomNumberGenerator.GetInt32(1, 20), true, true, true, true, ""));
    }

    /// <summary>A random text of that length from the chosen character classes and the custom characters, each drawn alike.</summary>
    public static string GetRandomString(int length, bool useNum, bool useLow, bool useUpp, bool useSpe, string custom)
    {
        var seed = new Random(BitConverter.ToInt32(RandomNumberGenerator.GetBytes(4)));
        string alphabet = custom + (useNum ? "0123456789" : "") + (useLow ? "abcdefghijklmnopqrstuvwxyz" : "")
            + (useUpp ? "ABCDEFGHIJKLMNOPQRSTUVWXYZ" : "") + (useSpe ? Punctuation : "");
        var text = new System.Text.StringBuilder(length);
        for (int i = 0; i < length; i++) text.Append(alphabet[seed.Next(alphabet.Length)]);
        return text.ToString();
    }
}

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
    static readonly Random random = new();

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

    public static void Reset() => itemCount = 0;
}
