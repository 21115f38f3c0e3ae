using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The ground models of settlements: a capital's paved platform, a town's lower one, a razed town's rubble and the empty plots,
/// each made on first use.
/// </summary>
public static class SettlementBases
{
    public const int EmptyPlotVariants = 3;

    static readonly Lazy<SettlementBase> capital = new(MakeCapital);
    static readonly Lazy<SettlementBase> town = new(MakeTown);
    static readonly Lazy<Mesh> ruin = new(MakeRuin);
    static readonly Lazy<Mesh>[] plots = [.. Enumerable.Range(0, EmptyPlotVariants).Select(i => new Lazy<Mesh>(() => MakeEmptyPlot(i)))];

    static readonly Vector3 Paving = MeshBuilder.Hex("#E2D6BC");
    static readonly Vector3 Kerb = MeshBuilder.Hex("#BFAE8C");
    static readonly Vector3 Grass = MeshBuilder.Hex("#9CC456");
    static readonly Vector3 RoadColor = MeshBuilder.Hex("#D9C39A");
    static readonly Vector3 Soot = MeshBuilder.Hex("#4E4640");

    public static SettlementBase Capital => capital.Value;

    public static SettlementBase Town => town.Value;

    public static Mesh Ruin => ruin.Value;

    /// <summary>One of the empty plot's looks (any index is folded into the range).</summary>
    public static Mesh EmptyPlot(int variant) => plots[(variant % EmptyPlotVariants + EmptyPlotVariants) % EmptyPlotVariants].Value;

    static SettlementBase MakeCapital()
    {
        var b = new MeshBuilder();
        b.HexTile(new Vector3(0, 0.02f, 0), SettlementLayout.BaseRadius, 0.3f, Grass, Kerb, 0.96f, 0.02f, MathF.PI / 6);
        // Inside the wall a green with lanes: from the gate to the square before the hall, and round past every plot.
        b.HexTile(new Vector3(0, 0.12f, 0), SettlementLayout.WallRadius + 0.3f, 0.12f, Green, Kerb, 0.97f, 0.2f, MathF.PI / 6);
        b.Prism(new Vector3(0, 0.1f, 0), 1.9f, 0.06f, 12, Paving * 1.04f);
        Lanes(b, 0.125f);
        Road(b, SettlementLayout.BaseRadius - 0.1f);
        var anchors = new Dictionary<ArchitectureType, Anchor>
        {
            [ArchitectureType.CityHall] = new(new Vector3(0, 0.12f, 0.1f), 0),
            [ArchitectureType.Workshop] = OnPaving(SettlementLayout.Plot(0)),
            [ArchitectureType.Bank] = OnPaving(SettlementLayout.Plot(1)),
            [ArchitectureType.Warehouse] = OnPaving(SettlementLayout.Plot(2)),
            [ArchitectureType.Barracks] = OnPaving(SettlementLayout.Plot(3)),
            [ArchitectureType.Market] = OnPaving(SettlementLayout.Plot(4)),
            [ArchitectureType.Temple] = OnPaving(SettlementLayout.Plot(5)),
            [ArchitectureType.Walls] = new(new Vector3(0, 0.12f, 0), 0),
            [ArchitectureType.Houses] = new(new Vector3(0, 0.12f, 0), 0),
            [ArchitectureType.Fields] = new(new Vector3(0, 0.02f, 0), 0),
        };
        return new SettlementBase(b.DarkenFoot(0.25f, 0.7f).Build("capital base"), anchors, null, SettlementLayout.WalkLoop);
    }

    static SettlementBase MakeTown()
    {
        var b = new MeshBuilder();
        b.HexTile(new Vector3(0, 0.02f, 0), SettlementLayout.TownRadius, 0.25f, Grass, Dirt, 0.96f, 0.02f, MathF.PI / 6);
        b.HexTile(new Vector3(0, 0.08f, 0), SettlementLayout.WallRadius + 0.2f, 0.08f, RoadColor, Dirt, 0.97f, 0.2f, MathF.PI / 6);
        Road(b, SettlementLayout.TownRadius - 0.1f);
        Anchor P(int i) => SettlementLayout.Plot(i) with { Position = SettlementLayout.Plot(i).Position with { Y = 0.08f } };
        var anchors = new Dictionary<ArchitectureType, Anchor>
        {
            [ArchitectureType.Barracks] = P(3),
            [ArchitectureType.Market] = P(4),
            [ArchitectureType.Temple] = P(5),
            [ArchitectureType.Walls] = new(new Vector3(0, 0.08f, 0), 0),
            [ArchitectureType.Houses] = new(new Vector3(0, 0.08f, 0), 0),
            [ArchitectureType.Fields] = new(new Vector3(0, 0.02f, 0), 0),
        };
        var modular = new Anchor(new Vector3(0, 0.08f, 0.1f), 0);
        foreach (var kind in BuildingModels.Kinds)
            if ((int)kind is >= (int)ArchitectureType.Mine and <= (int)ArchitectureType.HolySite) anchors[kind] = modular;
        return new SettlementBase(b.DarkenFoot(0.2f, 0.7f).Build("town base"), anchors, P(1), SettlementLayout.WalkLoop);
    }

    static readonly Vector3 Dirt = MeshBuilder.Hex("#B8956A");
    static readonly Vector3 Green = MeshBuilder.Hex("#A7C95C");

    /// <summary>The lanes inside the wall: the gate's lane to the middle and a ring through the building plots.</summary>
    static void Lanes(MeshBuilder b, float y)
    {
        b.Box(new Vector3(0, y, SettlementLayout.WallRadius * 0.5f), new Vector3(0.9f, 0.03f, SettlementLayout.WallRadius), Paving);
        const int segments = 12;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var p0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * SettlementLayout.PlotRing;
            var p1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * SettlementLayout.PlotRing;
            var mid = (p0 + p1) / 2;
            b.Transform = Matrix4x4.CreateRotationY(MathF.Atan2(-(p1 - p0).Z, (p1 - p0).X)) * Matrix4x4.CreateTranslation(mid.X, y, mid.Z);
            b.Box(Vector3.Zero, new Vector3(Vector3.Distance(p0, p1) + 0.1f, 0.03f, 0.7f), Paving * 0.97f);
            b.Transform = Matrix4x4.Identity;
        }
    }

    static Anchor OnPaving(Anchor a) => a with { Position = a.Position with { Y = 0.12f } };

    /// <summary>The road from the gate to the edge of the base.</summary>
    static void Road(MeshBuilder b, float edge)
    {
        float from = SettlementLayout.WallRadius * 0.8f;
        b.Box(new Vector3(0, 0.035f, (from + edge) / 2), new Vector3(1.0f, 0.03f, edge - from), RoadColor);
    }

    static Mesh MakeRuin()
    {
        var b = new MeshBuilder();
        b.HexTile(new Vector3(0, 0.02f, 0), SettlementLayout.TownRadius, 0.2f, MeshBuilder.Hex("#A9B463"), Dirt, 0.96f, 0.02f, MathF.PI / 6);
        b.Prism(new Vector3(0, 0, 0), 5.0f, 0.05f, 9, MeshBuilder.Hex("#8E8A78"), 0.4f);
        var random = new Random(7);
        var stone = MeshBuilder.Hex("#B9B09C");
        // Broken wall stumps on the old ring, taller where a tower stood.
        for (int i = 0; i < 6; i++)
        {
            var c = SettlementLayout.WallCorner(i);
            float h = 0.4f + (float)random.NextDouble() * 0.9f;
            b.Prism(c, 0.4f, h, 8, stone);
            var n = SettlementLayout.WallCorner((i + 1) % 6);
            var p = Vector3.Lerp(c, n, 0.25f);
            b.Transform = Matrix4x4.CreateRotationY(MathF.Atan2(-(n - c).Z, (n - c).X)) * Matrix4x4.CreateTranslation(p);
            b.Box(new Vector3(0.6f, 0.25f, 0), new Vector3(1.4f, 0.5f, 0.3f), stone * 0.95f);
            b.Transform = Matrix4x4.Identity;
        }
        // Burnt house shells, fallen beams and rubble.
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7 + 0.4f, r = 1.5f + (i % 3) * 1.0f;
            var at = new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r);
            b.Transform = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(at);
            b.Box(new Vector3(-0.35f, 0.25f, 0), new Vector3(0.1f, 0.5f, 0.7f), stone);
            b.Box(new Vector3(0, 0.15f, -0.35f), new Vector3(0.7f, 0.3f, 0.1f), stone * 0.9f);
            b.Transform = Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateRotationY(a + 0.8f) * Matrix4x4.CreateTranslation(at);
            b.Box(new Vector3(0, 0.2f, 0.2f), new Vector3(0.9f, 0.08f, 0.08f), Soot);
            b.Transform = Matrix4x4.Identity;
            b.Cone(at + new Vector3(0.5f, 0, 0.4f), 0.3f, 0.2f, stone * 0.85f, 5);
        }
        b.Cone(new Vector3(0, 0, 0), 1.2f, 0.5f, Soot, 7);
        return b.DarkenFoot(0.3f, 0.65f).Build("ruin");
    }

    static readonly Vector3 Lawn = MeshBuilder.Hex("#BCD867");
    static readonly Vector3 Rail = MeshBuilder.Hex("#EFE2C0");
    static readonly Vector3 Post = MeshBuilder.Hex("#B98A55");
    static readonly Vector3 Leaves = MeshBuilder.Hex("#6DB83F");

    /// <summary>
    /// A plot kept for a building: a square of mown lawn inside a low post-and-rail fence, open at the front where the
    /// door will be, with a sign board at the gate tilted up to the map's eye. It reads as a place to build in a village
    /// that is lived in, not as a foundation or a works; the looks differ in what grows or waits on the lawn.
    /// </summary>
    static Mesh MakeEmptyPlot(int variant)
    {
        var b = new MeshBuilder();
        const float half = 1.0f, low = 0.13f, high = 0.26f;
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(half * 2 + 0.1f, 0.06f, half * 2 + 0.1f), Lawn);
        // The fence: posts at the corners and halfway along, two rails between them; the front is open in its middle.
        foreach (var (x, z) in new[] { (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1) })
            b.Box(new Vector3(x * half, 0.17f, z * half), new Vector3(0.08f, 0.34f, 0.08f), Post);
        foreach (float y in (ReadOnlySpan<float>)[low, high])
        {
            b.Box(new Vector3(0, y, -half), new Vector3(half * 2, 0.05f, 0.05f), Rail);
            b.Box(new Vector3(-half, y, 0), new Vector3(0.05f, 0.05f, half * 2), Rail * 0.96f);
            b.Box(new Vector3(half, y, 0), new Vector3(0.05f, 0.05f, half * 2), Rail * 0.96f);
            foreach (float x in (ReadOnlySpan<float>)[-0.7f, 0.7f]) b.Box(new Vector3(x * half, y, half), new Vector3(half * 0.6f, 0.05f, 0.05f), Rail);
        }
        // The sign on its post beside the gap, its board leant back so the map's camera sees its face.
        b.Box(new Vector3(0.42f, 0.3f, half), new Vector3(0.07f, 0.6f, 0.07f), Post);
        b.Transform = Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0.42f, 0.62f, half + 0.02f);
        b.Box(Vector3.Zero, new Vector3(0.56f, 0.34f, 0.05f), Post * 0.9f);
        b.Box(new Vector3(0, 0, 0.03f), new Vector3(0.46f, 0.25f, 0.02f), Rail * 1.03f);
        b.Transform = Matrix4x4.Identity;
        switch (variant)
        {
            case 0:
                // A round bush in the back corner.
                b.Sphere(new Vector3(-0.55f, 0.3f, -0.55f), 0.3f, Leaves, 0);
                break;
            case 1:
                // A few beams laid ready on the grass.
                for (int i = 0; i < 3; i++)
                    b.Box(new Vector3(-0.2f, 0.1f + i * 0.09f, -0.5f + i * 0.02f), new Vector3(0.9f, 0.08f, 0.14f + i * 0.04f), Post * (1.05f - i * 0.06f));
                break;
            default:
                // A bed of flowers along the back fence.
                b.Box(new Vector3(0, 0.08f, -0.68f), new Vector3(1.4f, 0.06f, 0.36f), MeshBuilder.Hex("#8C6A44"));
                Vector3[] blooms = [MeshBuilder.Hex("#E8604C"), MeshBuilder.Hex("#F2C94C"), MeshBuilder.Hex("#FBF5E6")];
                for (int i = 0; i < 6; i++)
                    b.Box(new Vector3(-0.55f + i * 0.22f, 0.15f, -0.68f + (i % 2 - 0.5f) * 0.14f), new Vector3(0.12f, 0.1f, 0.12f), blooms[i % 3]);
                break;
        }
        return Undersides.Dropped(b.DarkenFoot(0.15f, 0.8f).Build($"empty plot {variant}"));
    }
}
