using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The model viewers drawn as gallery sheets: every unit model of every culture in every paint (one row a paint, the
/// units in a fixed order), every unit through its animation run, and every culture's buildings at their tiers.
/// </summary>
public static class ModelViewers
{
    /// <summary>The units in the viewer's order across a row.</summary>
    public static readonly UnitType[] unitTypeOrder =
    [
        UnitType.Archer, UnitType.HeavyArcher, UnitType.HeavyCavalry, UnitType.LightCavalry, UnitType.Scholar, UnitType.Settler,
        UnitType.Siege, UnitType.SpearInfantry, UnitType.SwordInfantry, UnitType.TwoHandedInfantry, UnitType.Wagon,
    ];

    /// <summary>The animation run, each state held for a while: three attacks, so a swing is seen at three moments.</summary>
    public static readonly UnitPose[] testStateOrder = [UnitPose.Idle, UnitPose.Walk, UnitPose.Attack, UnitPose.Attack, UnitPose.Attack, UnitPose.Dead];

    /// <summary>The paints a culture is drawn in.</summary>
    public static readonly Colors[] Paints = [.. Enumerable.Range((int)Colors.Red, 13).Select(c => (Colors)c)];

    /// <summary>Short names that fit under a cell.</summary>
    static string Short(UnitType type) => type switch
    {
        UnitType.HeavyArcher => "H. Archer",
        UnitType.HeavyCavalry => "H. Cavalry",
        UnitType.LightCavalry => "L. Cavalry",
        UnitType.SpearInfantry => "Spear",
        UnitType.SwordInfantry => "Sword",
        UnitType.TwoHandedInfantry => "Two-hand",
        _ => type.ToString(),
    };

    static IEnumerable<Culture> Cultures => Enum.GetValues<Culture>().Where(c => c != Culture.Invalid);

    public static IReadOnlyList<string> Render(EngineHost host, string folder, string _)
    {
        var written = new List<string>();
        foreach (var culture in Cultures)
        {
            string name = culture.ToString().ToLowerInvariant();
            var rows = Paints.Chunk(5).ToList();
            for (int part = 0; part < rows.Count; part++)
                written.Add(WorldGallery.Sheet(host, Path.Combine(folder, $"models-units-{name}-{(char)('a' + part)}-1280x720.png"), [.. PaintRows(culture, rows[part])], columns: unitTypeOrder.Length));
            written.Add(WorldGallery.Sheet(host, Path.Combine(folder, $"models-animation-{name}-1280x720.png"), [.. AnimationRows(culture)], columns: unitTypeOrder.Length));
            var buildings = WorldGallery.BuildingCells(culture, Colors.Red).ToList();
            written.Add(WorldGallery.Sheet(host, Path.Combine(folder, $"models-buildings-{name}-a-1280x720.png"), buildings[..40], columns: 8));
            written.Add(WorldGallery.Sheet(host, Path.Combine(folder, $"models-buildings-{name}-b-1280x720.png"), buildings[40..], columns: 8));
            written.Add(WorldGallery.Sheet(host, Path.Combine(folder, $"models-settlements-{name}-1280x720.png"),
                [(Settlement(SettlementBases.Capital, culture), $"{culture} capital", 2), (Settlement(SettlementBases.Town, culture), $"{culture} town", 2)], columns: 2));
        }
        return written;
    }

    /// <summary>One row a paint, its first cell named culture_paint, as the viewer names its rows.</summary>
    static IEnumerable<(Mesh? Mesh, string Caption, int Group)> PaintRows(Culture culture, IEnumerable<Colors> paints)
    {
        bool first = true;
        foreach (var paint in paints)
        {
            for (int i = 0; i < unitTypeOrder.Length; i++)
                yield return (UnitModels.Get(unitTypeOrder[i], culture, paint).Bake(UnitPose.Idle, 0), i == 0 ? $"{culture}_{paint}" : first ? Short(unitTypeOrder[i]) : "", 1);
            first = false;
        }
    }

    /// <summary>One row a state of the run, each unit at a moment of it (the attacks early, midway and late in the swing).</summary>
    static IEnumerable<(Mesh? Mesh, string Caption, int Group)> AnimationRows(Culture culture)
    {
        for (int step = 0; step < testStateOrder.Length; step++)
        {
            var pose = testStateOrder[step];
            int attack = testStateOrder.Take(step).Count(p => p == UnitPose.Attack);
            float at = pose switch
            {
                UnitPose.Dead => 1,
                UnitPose.Attack => 0.15f + 0.35f * attack,
                _ => 0.3f,
            };
            for (int i = 0; i < unitTypeOrder.Length; i++)
                yield return (UnitModels.Get(unitTypeOrder[i], culture, Colors.Red).Bake(pose, UnitModel.CycleSeconds(pose) * at),
                    i == 0 ? $"{pose} {step + 1}" : step == 0 ? Short(unitTypeOrder[i]) : "", 1);
        }
    }

    /// <summary>
    /// A settlement base with every building on its anchor (the walls at level 10, the rest at level 3, as far as each
    /// kind goes), a yellow post on each anchor, and soldiers walking the way points, each facing the next along a red path.
    /// </summary>
    static Mesh Settlement(SettlementBase settlement, Culture culture)
    {
        var mesh = new MeshBuilder();
        mesh.Add(settlement.Mesh);
        foreach (var (kind, anchor) in settlement.Anchors)
        {
            int level = Math.Min(kind == ArchitectureType.Walls ? 10 : 3, BuildingModels.MaxLevel(kind));
            if (BuildingModels.Get(kind, Math.Max(level, BuildingModels.MinLevel(kind)), culture, Colors.Red) is { } building)
            {
                mesh.Transform = anchor.Matrix;
                mesh.Add(building);
            }
            mesh.Transform = Matrix4x4.Identity;
            mesh.Box(anchor.Position + new Vector3(0, 1.2f, 0), new Vector3(0.12f, 2.4f, 0.12f), MeshBuilder.Hex("#F2C230"));
        }
        var points = settlement.WayPoints;
        var walker = UnitModels.Get(UnitType.SpearInfantry, culture, Colors.Blue).Bake(UnitPose.Walk, UnitModel.CycleSeconds(UnitPose.Walk) * 0.3f);
        float height = walker.Bounds.Max.Y - walker.Bounds.Min.Y;
        for (int i = 0; i < points.Count; i++)
        {
            var from = points[i];
            var to = points[(i + 1) % points.Count];
            var along = to - from;
            float yaw = MathF.Atan2(along.X, along.Z);
            mesh.Transform = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation((from + to) / 2 + new Vector3(0, 0.03f, 0));
            mesh.Box(Vector3.Zero, new Vector3(0.12f, 0.05f, along.Length()), MeshBuilder.Hex("#D9412B"));
            if (i % 2 == 0)
            {
                mesh.Transform = Matrix4x4.CreateScale(0.9f / MathF.Max(height, 1e-3f)) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(from);
                mesh.Add(walker);
            }
        }
        mesh.Transform = Matrix4x4.Identity;
        return mesh.Build("settlement viewer");
    }
}
