using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// What each side of a replay wears: the clothing that every empire of the player's world has equipped, read once from the
/// chain and decoded per unit type. A read that fails or takes longer than <see cref="GameServices.Current.ClothingTimeout"/>, and an empire the list
/// does not name, give the free defaults, Standard culture in Tan.
/// </summary>
public static class BattleClothing
{
    /// <summary>The world's lists: empire ids, and for each the packed cultures, colours and unit ids of its eleven unit types.</summary>
    public sealed record WorldClothing(IReadOnlyList<BigInteger> EmpireIds, IReadOnlyList<BigInteger> Cultures, IReadOnlyList<BigInteger> Colours, IReadOnlyList<BigInteger> UnitIds);

    internal static async Task<WorldClothing?> ReadFromChain(BigInteger worldId)
    {
        var (_, output) = await NFTUtility.GetEquippedClothingsOfAllEmpire(worldId);
        return output == null ? null : new WorldClothing(output.EmpireIds, output.Cultures, output.Colours, output.UnitIds);
    }

    /// <summary>The attacker's and the defender's clothing for a record, each 11 entries by unit type.</summary>
    public static async Task<(List<ClothingTypeData> Attacker, List<ClothingTypeData> Defender)> ForRecord(BattleData record)
    {
        // Records do not carry their world; a replay is always of a battle in the player's world.
        var world = record.WorldID != 0 ? record.WorldID : new BigInteger(MyCitiesDataProxy.WorldID);
        WorldClothing? output = null;
        try
        {
            var reading = GameServices.Current.ClothingRead(world);
            if (await Task.WhenAny(reading, Task.Delay(GameServices.Current.ClothingTimeout)) == reading) output = await reading;
            else Log.Error("SyncEquipedClothingData Error.", new TimeoutException($"No answer within {GameServices.Current.ClothingTimeout.TotalSeconds} s."));
        }
        catch (Exception e)
        {
            Log.Error("SyncEquipedClothingData Error.", e);
        }
        Log.Line($"AttackerEmpireID:{record.AttackerEmpireID}");
        var attacker = Decode(output, record.AttackerEmpireID);
        Log.Line($"DefenderEmpireID:{record.DefenderEmpireID}");
        return (attacker, Decode(output, record.DefenderEmpireID));
    }

    /// <summary>An empire's clothing from the world's lists: two decimal figures a unit type, least significant first.</summary>
    public static List<ClothingTypeData> Decode(WorldClothing? output, int empireId)
    {
        try
        {
            if (output == null) throw new InvalidOperationException("The world's clothing was not read.");
            int i = output.EmpireIds.ToList().IndexOf(new BigInteger(empireId));
            if (i < 0) return Defaults();
            var cultures = ContractUtility.DecodeUint256ToArray(output.Cultures[i], 2, BattleArmy.FORM_MAX);
            var colours = ContractUtility.DecodeUint256ToArray(output.Colours[i], 2, BattleArmy.FORM_MAX);
            var units = ContractUtility.DecodeUint256ToArray(output.UnitIds[i], 2, BattleArmy.FORM_MAX);
            var list = new List<ClothingTypeData>();
            for (int j = 0; j < BattleArmy.FORM_MAX; j++)
            {
                list.Add(new ClothingTypeData((UnitType)j) { CityType = CultureOf(cultures[j]), ClothingPaint = PaintOf(colours[j]) });
                Log.Line($"j:{j} EmpireID:{empireId} Culture:{cultures[j]} Colour:{colours[j]} UnitId:{units[j]}");
            }
            return list;
        }
        catch (Exception e)
        {
            Log.Error("GetEquipedClothingData Error.");
            Log.Line(e.Message);
            return Defaults();
        }
    }

    // A number that names no culture or paint (0 is "none equipped") wears the default, so every unit has a model.
    static Culture CultureOf(int value) => value > 0 && Enum.IsDefined((Culture)value) ? (Culture)value : Culture.Standard;

    static Colors PaintOf(int value) => value > 0 && Enum.IsDefined((Colors)value) ? (Colors)value : Colors.Tan;

    /// <summary>The paint that a side in the free default wears on the field, as its standard's trim: the attacker red, the defender blue.</summary>
    public static Colors SidePaint(Side side) => side == Side.Army ? Colors.Red : Colors.Blue;

    /// <summary>
    /// Both sides as the field shows them: a unit type in the free default paint wears its side's paint, or the other
    /// side's when the enemy's own paint is that one, so the two armies never meet in one colour unless both chose it.
    /// Cultures and chosen paints stay as they are.
    /// </summary>
    public static (List<ClothingTypeData> Attacker, List<ClothingTypeData> Defender) InSideColours(IReadOnlyList<ClothingTypeData>? attacker, IReadOnlyList<ClothingTypeData>? defender)
    {
        var a = Complete(attacker);
        var d = Complete(defender);
        var shownA = new List<ClothingTypeData>(a.Count);
        var shownD = new List<ClothingTypeData>(d.Count);
        for (int t = 0; t < BattleArmy.FORM_MAX; t++)
        {
            shownA.Add(Dressed(a[t], Side.Army, d[t]));
            shownD.Add(Dressed(d[t], Side.Enemy, a[t]));
        }
        return (shownA, shownD);
    }

    static List<ClothingTypeData> Complete(IReadOnlyList<ClothingTypeData>? list) =>
        [.. Enumerable.Range(0, BattleArmy.FORM_MAX).Select(t => list != null && list.Count > t ? list[t] : new ClothingTypeData((UnitType)t))];

    static ClothingTypeData Dressed(ClothingTypeData own, Side side, ClothingTypeData other)
    {
        if (!Paints.IsDefault(own.ClothingPaint)) return own;
        var paint = SidePaint(side);
        if (!Paints.IsDefault(other.ClothingPaint) && Paints.Normalize(other.ClothingPaint) == paint) paint = SidePaint(side == Side.Army ? Side.Enemy : Side.Army);
        return new ClothingTypeData { TokenID = own.TokenID, CityType = own.CityType, ClothingPaint = paint, UnitType = own.UnitType };
    }

    public static List<ClothingTypeData> Defaults() => [.. Enumerable.Range(0, BattleArmy.FORM_MAX).Select(t => new ClothingTypeData((UnitType)t))];
}
