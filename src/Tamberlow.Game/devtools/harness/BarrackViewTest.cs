using System.Globalization;
using System.Numerics;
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
    static readonly Lock gate = new();
    static Random random = GalleryFrames.SampleRandom();

    /// <summary>Starts the numbering and the sample draws again, so that the same armies are generated after each start.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            random = GalleryFrames.SampleRandom();
            generatedIndex = 1;
        }
    }

    public static void Start(BarrackView view)
    {
        Reset();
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
        lock (gate) return random.Next(0, 100);
    }

    public static bool IsAttackTest()
    {
        lock (gate) return random.Next(2) == 0;
    }

    public static void DefendResolveAction(ResolveInfo resolveInfo) => Log.Line("Resolve generated army " + resolveInfo.index.ToString(CultureInfo.InvariantCulture));

    static int[] RandomUnits() => [.. Enumerable.Range(0, CityData.UnitTypeCount).Select(_ => RandomUnit())];
}
