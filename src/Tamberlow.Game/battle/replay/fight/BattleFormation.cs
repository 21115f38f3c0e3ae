using System.Drawing;
using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The units of one unit type on one side: where the block stands beside the blocks built before it, where each unit
/// stands inside it, which of them survive, and for cavalry the point beside the infantry that they ride to first.
/// </summary>
public sealed class BattleFormation
{
    /// <summary>How far from its slot a unit may stand, as a share of the spacing, so that a block looks mustered, not printed.</summary>
    const float Jitter = 0.12f;

    public UnitType type { get; }

    public ClothingTypeData clothingTypeData { get; }

    /// <summary>X: centre across the field; Y: z of the first row; width and height: extent across and along.</summary>
    public RectangleF rt { get; }

    public Side side { get; }

    public List<UnitBattle> units { get; } = [];

    /// <summary>For cavalry, the offset from a unit's start to where it rides first; zero for every other type.</summary>
    public Vector3 rushPoint { get; }

    readonly BattleLayout layout;

    /// <summary>Told when one of its units dies, so that the side stops offering it as a target.</summary>
    internal Action<UnitBattle>? Fallen { get; set; }

    /// <param name="built">The formations of the lower unit types of this side, already built.</param>
    /// <param name="stats">The battle stats of a unit of this formation's culture and type.</param>
    public BattleFormation(UnitType type, ClothingTypeData clothing, IReadOnlyList<BattleFormation> built, Side side, int count,
        BattleLayout layout, UnitBattleData stats, Random random)
    {
        this.type = type;
        clothingTypeData = clothing;
        this.side = side;
        this.layout = layout;
        var (width, height) = Size(count, layout);
        var (x, y) = Position(type, side, width, built, layout);
        rt = new RectangleF(x, y, width, height);
        rushPoint = RushPoint(type, side, x, y, width, built, layout);
        for (int i = 0; i < count; i++)
        {
            var slot = Slot(i, count);
            var jitter = new Vector3(Spread(random) * layout.Wx, 0, Spread(random) * layout.Wz);
            units.Add(new UnitBattle(this, i, stats, slot + jitter));
        }
    }

    static float Spread(Random random) => (random.NextSingle() * 2 - 1) * Jitter;

    static float Sigma(Side side) => side == Side.Army ? -1 : 1;

    /// <summary>Width and height of a block of n units: a square up to the row limit squared, else that many rows.</summary>
    public static (float Width, float Height) Size(int n, BattleLayout layout)
    {
        if (n <= 0) return (0, 0);
        if ((float)layout.RowMax * layout.RowMax >= n)
        {
            int k = (int)MathF.Floor(MathF.Sqrt(n));
            return (layout.Wx * k, layout.Wz * (n / k));
        }
        return (layout.Wx * (PerRowBeyondSquare(n, layout) - 1), layout.Wz * layout.RowMax);
    }

    // Enough places a row that the row limit holds every unit.
    static int PerRowBeyondSquare(int n, BattleLayout layout) => (n + layout.RowMax - 1) / layout.RowMax;

    /// <summary>Where unit i of n stands on the field, before its small random offset; index 0 stands in the first row.</summary>
    public Vector3 Slot(int i, int n)
    {
        int perRow = (float)layout.RowMax * layout.RowMax >= n ? (int)MathF.Floor(MathF.Sqrt(n)) + 1 : PerRowBeyondSquare(n, layout);
        int r = i / perRow, c = i - r * perRow;
        int lastRow = (n - 1) / perRow;
        // The last, partial row is centred.
        if (r == lastRow && n % perRow != 0) c += (perRow * (lastRow + 1) - n) / 2;
        return side == Side.Army
            ? new Vector3(rt.X - rt.Width / 2 + layout.Wx * c, 0, rt.Y - layout.Wz * r)
            : new Vector3(rt.X + rt.Width / 2 - layout.Wx * c, 0, rt.Y + layout.Wz * r);
    }

    static (float X, float Y) Position(UnitType type, Side side, float w, IReadOnlyList<BattleFormation> f, BattleLayout l)
    {
        float sigma = Sigma(side);
        bool army = side == Side.Army;
        switch (type)
        {
            case UnitType.SpearInfantry:
                return (0, sigma * l.ZStart);
            case UnitType.SwordInfantry or UnitType.TwoHandedInfantry:
                {
                    var spear = f[0].rt;
                    float d = spear.Width > 0 ? spear.Width / 2 + l.Gx : l.Gx / 2;
                    bool left = (type == UnitType.SwordInfantry) == army;
                    return (left ? spear.X - d - w / 2 : spear.X + d + w / 2, spear.Y);
                }
        }
        bool secondLine = (int)type <= (int)UnitType.HeavyCavalry;
        float y = LineY(f, secondLine ? 0 : 3, secondLine ? 2 : 6, side, l);
        // The middle pair of a line stands either side of the centre; the outer pair beside them.
        UnitType middleLeft = secondLine ? UnitType.Archer : UnitType.Siege, middleRight = secondLine ? UnitType.HeavyArcher : UnitType.Wagon;
        UnitType outerLeft = secondLine ? UnitType.LightCavalry : UnitType.Scholar;
        float half = (l.Gx + w) / 2;
        if (type == middleLeft) return (army ? -half : half, y);
        if (type == middleRight) return (army ? half : -half, y);
        var beside = f[(int)(type == outerLeft ? middleLeft : middleRight)].rt;
        bool toLeft = (type == outerLeft) == army;
        return (toLeft ? LeftOf(beside, w, l) : RightOf(beside, w, l), y);
    }

    static float LineY(IReadOnlyList<BattleFormation> f, int from, int to, Side side, BattleLayout l)
    {
        if (side == Side.Army)
        {
            float min = float.MaxValue;
            for (int t = from; t <= to; t++) min = MathF.Min(min, f[t].rt.Y - f[t].rt.Height);
            return min - l.Gz;
        }
        float max = float.MinValue;
        for (int t = from; t <= to; t++) max = MathF.Max(max, f[t].rt.Y + f[t].rt.Height);
        return max + l.Gz;
    }

    static float LeftOf(RectangleF f, float w, BattleLayout l) => f.Width > 0 ? f.X - f.Width / 2 - l.Gx - w / 2 : f.X - w / 2;

    static float RightOf(RectangleF f, float w, BattleLayout l) => f.Width > 0 ? f.X + f.Width / 2 + l.Gx + w / 2 : f.X + w / 2;

    static Vector3 RushPoint(UnitType type, Side side, float x, float y, float w, IReadOnlyList<BattleFormation> f, BattleLayout l)
    {
        if (type is not (UnitType.LightCavalry or UnitType.HeavyCavalry)) return Vector3.Zero;
        bool army = side == Side.Army;
        var flank = f[(int)(type == UnitType.LightCavalry ? UnitType.SwordInfantry : UnitType.TwoHandedInfantry)].rt;
        bool aroundLeft = (type == UnitType.LightCavalry) == army;
        float h = l.Gx / 2, e;
        if (aroundLeft) e = flank.X - flank.Width / 2 <= x + w / 2 ? flank.X - flank.Width / 2 - h - w / 2 : x;
        else e = flank.X + flank.Width / 2 >= x - w / 2 ? flank.X + flank.Width / 2 + h + w / 2 : x;
        float targetZ = Sigma(side) * l.ZStart / 3.5f;
        return new Vector3(e - x, 0, targetZ - y);
    }

    /// <summary>Marks the last min(n, count) units, those of the rearmost rows, as survivors; nothing for n of 0 or less.</summary>
    public void SetIncredibleUnits(int n)
    {
        for (int i = Math.Max(0, units.Count - Math.Max(0, n)); i < units.Count; i++) units[i].isIncredible = true;
    }

    public void StartBattle()
    {
        foreach (var unit in units) unit.StartBattle();
    }
}
