/*
 * Draws the moving extras of a replayed fight from the state of its BattleFight, which it only
 * reads. Show must come first: it stores the fight and the random source, makes the three
 * instanced renderers and picks the standard bearers. After that each LateUpdate refills the arrow
 * renderers, ages and emits dust, draws it, then moves the standards. Arrows and standards are
 * worked out afresh every frame, while dust lives here in a fixed pool.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// What the fight kicks up: arrows drawn along a visible arc, dust rising from marching feet and hooves, and a standard
/// carried by each formation, which falls with its bearer.
/// </summary>
public sealed class BattleEffects : Component
{
    /// <summary>
    /// Size of the dust pool; while it is full, Raise adds no puffs until old ones expire.
    /// </summary>
    const int MaxDust = 240;
    const float DustLife = 1.4f;
    static readonly Vector3 DustColour = MeshBuilder.Hex("#D9C59A");

    // Drawn larger than life, so a volley reads from where the camera stands.
    static readonly Lazy<Mesh> arrow = new(() => ArrowMesh(1.7f, 0.06f, "arrow"));
    static readonly Lazy<Mesh> heavyArrow = new(() => ArrowMesh(2.2f, 0.09f, "heavy arrow"));
    static readonly Lazy<Mesh> puff = new(() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, DustColour, 1).Build("dust"));

    /// <summary>
    /// Only the first dustCount entries are live, oldest first; Position stays where the puff was
    /// raised, and DrawDust adds the drift.
    /// </summary>
    readonly (Vector3 Position, float Age, float Size)[] dust = new (Vector3, float, float)[MaxDust];
    int dustCount;
    float dustClock;
    InstancedMeshRenderer arrows = null!, heavyArrows = null!, puffs = null!;
    readonly List<(UnitBattle Bearer, MeshRenderer Flag)> standards = [];
    BattleFight? fight;
    Random random = new(1);

    public int ArrowsDrawn => arrows.Count + heavyArrows.Count;

    public int DustDrawn => puffs.Count;

    public void Show(BattleFight battle, Random source)
    {
        fight = battle;
        random = source;
        arrows = Child("Arrows", arrow.Value);
        heavyArrows = Child("Heavy arrows", heavyArrow.Value);
        puffs = Child("Dust", puff.Value);
        foreach (var side in new[] { battle.army, battle.enemy })
            foreach (var form in side.forms)
                if (Bearer(form) is { } bearer)
                {
                    var o = new GameObject($"Standard {side.side} {form.type}", Scene) { Layer = BattleScene.Layer };
                    o.Transform.SetParent(Transform);
                    standards.Add((bearer, o.AddComponent(new MeshRenderer { Mesh = BattleStandard.Of(form.clothingTypeData.ClothingPaint, side.side) })));
                }
        // Poses arrows and standards at once instead of a frame later, so the renderers must exist
        // by now; a step of zero ages no dust.
        LateUpdate(0);
    }

    /// <summary>The standard goes to the middle of the rearmost row, where the survivors stand, so a won fight keeps its colours.</summary>
    static UnitBattle? Bearer(BattleFormation form)
    {
        int n = form.units.Count;
        if (n < 6 || form.type is UnitType.Wagon or UnitType.Siege) return null;
        // Takes the list's last unit as standing in the rearmost row, so the row found below holds
        // at least that unit.
        var last = form.units[n - 1].position.Z;
        var rearRow = form.units.Where(u => MathF.Abs(u.position.Z - last) < 0.5f).ToList();
        return rearRow[rearRow.Count / 2];
    }

    InstancedMeshRenderer Child(string name, Mesh mesh)
    {
        var o = new GameObject(name, Scene) { Layer = BattleScene.Layer };
        o.Transform.SetParent(Transform);
        return o.AddComponent(new InstancedMeshRenderer { Mesh = mesh });
    }

    static Mesh ArrowMesh(float length, float thickness, string name)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0, 0), new Vector3(thickness, thickness, length), MeshBuilder.Hex("#8A6238"));
        b.Cone(new Vector3(0, 0, length / 2), thickness * 2.6f, length * 0.14f, MeshBuilder.Hex("#9AA3AE"), 4);
        b.Box(new Vector3(0, 0, -length * 0.42f), new Vector3(thickness * 5, thickness * 0.6f, length * 0.16f), MeshBuilder.Hex("#F2ECE0"));
        return b.Build(name);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (fight == null) return;
        DrawArrows();
        Raise(deltaTime);
        DrawDust();
        foreach (var (bearer, flag) in standards) Carry(bearer, flag);
    }

    void DrawArrows()
    {
        arrows.Clear();
        heavyArrows.Clear();
        foreach (var a in fight!.Arrows)
        {
            var aim = a.target.position + FxBattle.UNIT_HEIGHT_OFFSET;
            // Progress comes from the distance left, so it follows a moving target: with startDis
            // 20 and 5 left it is 0.75, and the lift below is 4.4 * sin(0.75 pi), about 3.1. The
            // clamp gives 0 when the target is further off than startDis.
            float progress = Math.Clamp(1 - Vector3.Distance(a.position, aim) / MathF.Max(a.startDis, 0.01f), 0, 1);
            // The flight homes in fast; drawn over an arc, it reads as a volley.
            float arc = 0.22f * a.startDis;
            var at = a.position + new Vector3(0, arc * MathF.Sin(MathF.PI * progress), 0);
            var ahead = a.direction with { Y = 0 };
            if (ahead.LengthSquared() < 1e-6f) ahead = Vector3.UnitZ;
            // Adds the slope of the arc, its height differentiated by distance: about 0.69 up at
            // launch, level halfway, 0.69 down at the end.
            ahead = Vector3.Normalize(ahead) + new Vector3(0, arc * MathF.PI * MathF.Cos(MathF.PI * progress) / MathF.Max(a.startDis, 0.01f), 0);
            // CreateWorld points local negative Z along its forward argument, so the heading is
            // negated to bring the arrow's head, at positive Z, to the front.
            var m = Matrix4x4.CreateWorld(at, -Vector3.Normalize(ahead), Vector3.UnitY);
            (a.type == FxType.ArrowHeavy ? heavyArrows : arrows).Add(m);
        }
    }

    void Raise(float dt)
    {
        for (int i = 0; i < dustCount; i++) dust[i].Age += dt;
        int kept = 0;
        for (int i = 0; i < dustCount; i++)
            if (dust[i].Age < DustLife) dust[kept++] = dust[i];
        dustCount = kept;
        dustClock += dt;
        if (dustClock < 0.1f) return;
        // Set to zero rather than reduced by 0.1, so a long frame still brings one round of puffs,
        // not several.
        dustClock = 0;
        foreach (var u in fight!.AllUnits)
        {
            if (u.isDead || dustCount >= MaxDust) continue;
            float speed = u.agent.velocity.Length();
            if (speed < 1) continue;
            bool mounted = u.type is UnitType.LightCavalry or UnitType.HeavyCavalry or UnitType.Wagon or UnitType.Siege;
            // At up to ten rounds a second this is about three puffs a second for a mounted unit
            // and 0.4 for one on foot.
            if (random.NextSingle() > (mounted ? 0.3f : 0.04f)) continue;
            var behind = u.position - u.agent.velocity * 0.12f + new Vector3(random.NextSingle() - 0.5f, 0.1f, random.NextSingle() - 0.5f) * 0.6f;
            dust[dustCount++] = (behind, 0, (mounted ? 1.5f : 0.9f) * (0.8f + 0.4f * random.NextSingle()));
        }
    }

    void DrawDust()
    {
        puffs.Clear();
        for (int i = 0; i < dustCount; i++)
        {
            var (p, age, size) = dust[i];
            // Raise has already dropped puffs that reached DustLife, so k stays below 1. For size
            // 1 the scale below is 0.3 at birth, about 0.70 at half life and nears 0 at the end,
            // so a puff leaves without a jump.
            float k = age / DustLife;
            // Swells, drifts up and thins away.
            float s = size * (0.3f + 0.9f * MathF.Sqrt(k)) * (1 - k * k);
            var m = Matrix4x4.CreateScale(s, s * 0.6f, s) * Matrix4x4.CreateTranslation(p + new Vector3(0.3f * k, 0.25f + 0.9f * k, 0));
            puffs.Add(m, Vector3.Lerp(new Vector3(1.18f), new Vector3(1.1f, 1.07f, 1.02f), k));
        }
    }

    static void Carry(UnitBattle bearer, MeshRenderer flag)
    {
        var side = new Vector3(MathF.Cos(bearer.yaw), 0, -MathF.Sin(bearer.yaw)) * 0.38f;
        flag.Transform.Position = bearer.position + side;
        // The tilt below, about 77 degrees, applies before this yaw, so the pole falls relative to
        // the way the bearer is turned.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, bearer.yaw);
        // A fallen bearer drops the standard.
        flag.Transform.LocalRotation = bearer.isDead ? turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.35f) : turn;
    }
}
